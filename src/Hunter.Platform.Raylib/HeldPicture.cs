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
    private RenderTexture2D _target;
    private bool _hasTarget;
    private Camera? _holder;
    private bool _valid;

    /// <summary>Shows the held picture of this camera if there is one; false means draw the camera.</summary>
    public bool Draws(Camera camera, int width, int height)
    {
        if (camera != _holder)
        {
            return false;
        }

        if (!camera.HoldPicture || !_valid || _target.Texture.Width != width || _target.Texture.Height != height)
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

        if (!_hasTarget || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Unload();
            _target = RaylibApi.LoadRenderTexture(width, height);
            _hasTarget = _target.Id != 0;
            if (!_hasTarget)
            {
                return false;
            }
        }

        Rlgl.DrawRenderBatchActive();
        RaylibApi.BeginTextureMode(_target);
        RaylibApi.ClearBackground(Color.Black);
        _holder = camera;
        return true;
    }

    public void EndCapture(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        RaylibApi.EndTextureMode();
        _valid = true;
        Show(width, height);
    }

    public void Dispose() => Unload();

    private void Show(int width, int height)
    {
        // Off-screen pictures are stored bottom-up; a negative source height turns it the right way.
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        RaylibApi.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    private void Unload()
    {
        if (_hasTarget)
        {
            RaylibApi.UnloadRenderTexture(_target);
            _hasTarget = false;
        }

        _valid = false;
    }
}
