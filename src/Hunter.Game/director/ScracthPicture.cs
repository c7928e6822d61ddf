using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// A scratch-off picture: the pixel under the pointer turns clear each frame. A pointer outside the
/// picture (or not yet on the window) scratches nothing.
/// </summary>
public sealed class ScracthPicture : Component
{
    public PixelTexture? deform;
    public float treshhold = 0.05f;

    /// <summary>Pixels scratched clear so far.</summary>
    public int Scratched;

    protected override void Update()
    {
        var texture = deform;
        if (texture == null)
        {
            return;
        }

        var at = World.Input.MousePosition;
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || at.X < 0f || at.Y < 0f)
        {
            return;
        }

        var x = (int)at.X;
        var y = (int)at.Y;
        if (!texture.Contains(x, y))
        {
            return;
        }

        if (texture.GetPixel(x, y).A > 0f)
        {
            Scratched++;
        }

        texture.SetPixel(x, y, new Color4(0f, 0f, 0f, 0f));
        texture.Apply();
    }
}

/// <summary>The scratch card's hidden prize: touched, it goes.</summary>
public sealed class ScratchTouch : Component
{
    public void SctachTouched() => GameObject.SetActive(false);
}
