using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// The last picture of one camera that holds still (<see cref="Camera.HoldPicture"/>): drawn once into an
/// off-screen picture, then shown again each frame for the price of one textured quad, until the camera
/// lets go or the window changes size.
/// </summary>
internal sealed class HeldPicture : IDisposable
{
    private readonly OffscreenPicture _picture = new();
    private Camera? _holder;
    private bool _valid;

    /// <summary>Shows the held picture of this camera if there is one; false means draw the camera.</summary>
    public bool Draws(Camera camera, int width, int height)
    {
        if (camera != _holder)
        {
            return false;
        }

        if (!camera.HoldPicture || !_valid || !_picture.Fits(width, height))
        {
            _holder = null;
            _valid = false;
            return false;
        }

        Show(width, height);
        return true;
    }

    /// <summary>Starts drawing the camera into the picture to hold; false draws it to the window as usual.</summary>
    public bool BeginCapture(Camera camera, int width, int height)
    {
        // One picture at a time; a camera with a picture shader draws its own way.
        if ((_holder != null && _holder != camera) || camera.GameObject.GetComponent<ImageEffect>() is { IsActiveAndEnabled: true })
        {
            return false;
        }

        // A picture made again at a new size holds nothing yet.
        if (!_picture.IsMade(width, height))
        {
            _valid = false;
        }

        if (!_picture.Begin(width, height))
        {
            return false;
        }

        _holder = camera;
        return true;
    }

    public void EndCapture(int width, int height)
    {
        _picture.End();
        _valid = true;
        Show(width, height);
    }

    public void Dispose()
    {
        _picture.Dispose();
        _valid = false;
    }

    private void Show(int width, int height)
    {
        _picture.Draw(width, height);
        Rlgl.DrawRenderBatchActive();
    }
}
