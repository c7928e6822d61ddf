using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// A scratch-off picture: the pixel under the pointer turns clear each frame. A pointer outside the
/// picture (or not yet on the window) scratches nothing. Shown through an interface image, the pointer is
/// read through that image's rectangle, and a stroke between two frames clears every pixel it crossed, so
/// a quick sweep of the mouse leaves a line rather than dots.
/// </summary>
public sealed class ScracthPicture : Component
{
    public PixelTexture? deform;

    /// <summary>Share of the cover left at or below which a touch takes the rest away (<see cref="ScratchTouch"/>).</summary>
    public float treshhold = 0.05f;

    /// <summary>The image that shows <see cref="deform"/>; null reads the pointer's window pixels as picture pixels.</summary>
    public UiImage? Shown;

    /// <summary>Scratches only while the left button is held, as a finger scratches only while it touches.</summary>
    public bool NeedsPress;

    /// <summary>Told once when no more than <see cref="treshhold"/> of the cover is left.</summary>
    public ScratchTouch? OurScratchTouch;

    /// <summary>Pixels scratched clear so far.</summary>
    public int Scratched;

    private Vector2 _last;
    private bool _hasLast;
    private int _opaqueAtStart;

    /// <summary>Share of the picture still covering, 1 for a fresh cover, 0 when all is scratched away.</summary>
    public float CoverLeft => deform == null || _opaqueAtStart <= 0 ? 0f : Math.Max(0, _opaqueAtStart - Scratched) / (float)_opaqueAtStart;

    /// <summary>A fresh cover of one colour, nothing scratched.</summary>
    public void Renew(Color4 cover)
    {
        Scratched = 0;
        _hasLast = false;
        if (deform != null)
        {
            deform.Fill(cover);
            deform.Apply();
            _opaqueAtStart = deform.CountOpaque();
        }
    }

    protected override void Start()
    {
        if (deform != null && _opaqueAtStart == 0)
        {
            _opaqueAtStart = deform.CountOpaque();
        }
    }

    protected override void Update()
    {
        var texture = deform;
        if (texture == null || (NeedsPress && !World.Input.IsDown(MouseButton.Left)) || (Shown != null && !Shown.IsShown))
        {
            _hasLast = false;
            return;
        }

        if (!TryPicturePoint(texture, out var at))
        {
            _hasLast = false;
            return;
        }

        var changed = false;
        if (_hasLast && Shown != null)
        {
            // Every pixel along the stroke since the last frame, the last one included.
            var steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(at.X - _last.X), MathF.Abs(at.Y - _last.Y)));
            for (var i = 1; i < steps; i++)
            {
                changed |= Clear(texture, Vector2.Lerp(_last, at, i / (float)steps));
            }
        }

        changed |= Clear(texture, at);
        _last = at;
        _hasLast = true;
        if (changed || Shown == null)
        {
            texture.Apply();
        }

        if (OurScratchTouch != null && Scratched > 0 && CoverLeft <= treshhold)
        {
            OurScratchTouch.SctachTouched();
        }
    }

    // The pointer in picture pixels; false off the picture.
    private bool TryPicturePoint(PixelTexture texture, out Vector2 at)
    {
        at = World.Input.MousePosition;
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || at.X < 0f || at.Y < 0f)
        {
            return false;
        }

        if (Shown != null)
        {
            var rect = UiLayout.ForWindow(World.Device.ScreenWidth, World.Device.ScreenHeight).ScreenRectOf(Shown);
            if (rect.Width <= 0f || rect.Height <= 0f || !rect.Contains(at))
            {
                return false;
            }

            at = new Vector2((at.X - rect.X) / rect.Width * texture.Width, (at.Y - rect.Y) / rect.Height * texture.Height);
        }

        return texture.Contains((int)at.X, (int)at.Y);
    }

    private bool Clear(PixelTexture texture, Vector2 at)
    {
        var x = (int)at.X;
        var y = (int)at.Y;
        if (!texture.Contains(x, y) || texture.GetPixel(x, y).A <= 0f)
        {
            return false;
        }

        Scratched++;
        texture.SetPixel(x, y, new Color4(0f, 0f, 0f, 0f));
        return true;
    }
}

/// <summary>The scratch card's cover: touched once it is nearly all scratched away, the rest of it goes.</summary>
public sealed class ScratchTouch : Component
{
    public void SctachTouched() => GameObject.SetActive(false);
}
