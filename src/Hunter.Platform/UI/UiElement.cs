using System.Numerics;

namespace Hunter.Platform;

public enum UiAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>
/// A rectangle of the interface laid out in a 1920x1080 reference space: an anchor on the parent's
/// rectangle (or the screen), an offset from it and a size. Hosts scale the reference space to the window.
/// </summary>
public abstract class UiElement : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public UiAnchor Anchor = UiAnchor.Center;

    private Vector2 _offset;
    private Vector2 _offsetBeforeStep;
    private int _offsetChangedInStep = -1;

    /// <summary>Offset of the element's centre from its anchor point, reference pixels, +Y down.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (value == _offset)
            {
                return;
            }

            // As transforms do: the offset before the step that first moves it, for frames drawn between steps.
            var step = GameObject?.World.Time.FrameCount ?? -1;
            if (_offsetChangedInStep != step)
            {
                _offsetChangedInStep = step;
                _offsetBeforeStep = _offset;
            }

            _offset = value;
        }
    }

    /// <summary>
    /// Where the frame being drawn shows the offset: a panel sliding in moves smoothly between two steps.
    /// The stepped offset outside a drawn frame, so layout for clicks never depends on the drawing rate.
    /// </summary>
    public Vector2 DrawOffset
    {
        get
        {
            var blend = GameObject?.World.Render.Motion;
            return blend is { Active: true } && _offsetChangedInStep == blend.Step
                && Vector2.DistanceSquared(_offsetBeforeStep, _offset) < MotionBlend.JumpPixels * MotionBlend.JumpPixels
                ? Vector2.Lerp(_offsetBeforeStep, _offset, blend.Alpha)
                : _offset;
        }
    }

    public Vector2 Size = new(100, 100);

    /// <summary>Takes clicks and hides what lies under it from the pointer.</summary>
    public bool RaycastTarget = true;

    protected internal override void OnAddedToWorld() => World.Registry.Add<UiElement>(this);

    protected internal override void OnRemovedFromWorld() => World.Registry.Remove<UiElement>(this);

    /// <summary>Rectangle in reference pixels (x, y of the top-left corner, width, height).</summary>
    public (float X, float Y, float Width, float Height) ReferenceRect
    {
        get
        {
            var parent = GameObject.Parent?.GetComponentInParent<UiElement>();
            var (px, py, pw, ph) = parent != null ? parent.ReferenceRect : (0f, 0f, ReferenceWidth, ReferenceHeight);
            var (ax, ay) = AnchorPoint(Anchor);
            var scale = Transform.LocalScale;
            var width = Size.X * scale.X;
            var height = Size.Y * scale.Y;
            var cx = px + pw * ax + Offset.X;
            var cy = py + ph * ay + Offset.Y;
            return (cx - width / 2f, cy - height / 2f, width, height);
        }
    }

    /// <summary>Where an anchor sits on its parent's rectangle, as fractions of its width and height.</summary>
    public static (float X, float Y) AnchorPoint(UiAnchor anchor) => anchor switch
    {
        UiAnchor.TopLeft => (0f, 0f),
        UiAnchor.Top => (0.5f, 0f),
        UiAnchor.TopRight => (1f, 0f),
        UiAnchor.Left => (0f, 0.5f),
        UiAnchor.Center => (0.5f, 0.5f),
        UiAnchor.Right => (1f, 0.5f),
        UiAnchor.BottomLeft => (0f, 1f),
        UiAnchor.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };

    /// <summary>Opacity from every canvas group above, multiplied.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var alpha = 1f;
            for (var node = GameObject; node != null; node = node.Parent)
            {
                var group = node.GetComponent<CanvasGroup>();
                if (group != null)
                {
                    alpha *= group.Alpha;
                }
            }

            return alpha;
        }
    }

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Drawn and clickable: active, enabled, under an enabled canvas.</summary>
    public bool IsShown
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return false;
            }

            var canvas = Canvas;
            return canvas == null || canvas.IsActiveAndEnabled;
        }
    }
}

/// <summary>The root of an interface; its elements draw over the 3D view in sort order.</summary>
public sealed class Canvas : Component
{
    public int SortOrder;
}

public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;

    /// <summary>When off, the group's elements take no clicks.</summary>
    public bool Interactable = true;
}

/// <summary>A filled rectangle or a named picture (sprite), tinted.</summary>
public sealed class UiImage : UiElement
{
    public Color4 Color = Color4.White;

    /// <summary>A picture by name that the host draws; null draws a plain rectangle.</summary>
    public string? Sprite;

    /// <summary>
    /// A picture the game edits pixel by pixel, drawn stretched over the rectangle and tinted by
    /// <see cref="Color"/>, each pixel a sharp square. Over <see cref="Sprite"/> when both are set. The window
    /// uploads it when first drawn and again only after <see cref="PixelTexture.Apply"/>.
    /// </summary>
    public PixelTexture? Picture;

    /// <summary>Rounded corners as a share of the shorter side, for buttons and badges.</summary>
    public float Roundness;

    /// <summary>Portion drawn from the left, 0 to 1, for bars.</summary>
    public float FillAmount = 1f;
}

public enum UiTextAlign
{
    Left,
    Center,
    Right,
}

public sealed class UiLabel : UiElement
{
    public string Text = string.Empty;

    public float FontSize = 36f;

    public Color4 Color = Color4.White;

    public UiTextAlign Align = UiTextAlign.Center;

    /// <summary>Breaks lines that are wider than the label, at spaces or between ideographs.</summary>
    public bool Wrap;

    /// <summary>
    /// A text this label is about to show bit by bit (a type-writer bubble): the host loads its characters
    /// with the ones on show, so the font is not rebuilt for every new character typed.
    /// </summary>
    public string GlyphsAhead = string.Empty;

    public UiLabel() => RaycastTarget = false;
}

/// <summary>A clickable area that calls its handler; hidden buttons take no clicks.</summary>
public sealed class UiButton : UiElement
{
    public Action? OnClick;

    public bool Interactable = true;

    /// <summary>Where the last click fell on the button, as fractions of its width and height from its top left.</summary>
    public Vector2 ClickPoint { get; private set; } = new(0.5f, 0.5f);

    public void Click()
    {
        if (Interactable && IsShown)
        {
            OnClick?.Invoke();
        }
    }

    /// <summary>A click at a point of the button, for controls that care where they are pressed (a slider's track).</summary>
    public void ClickAt(Vector2 fraction)
    {
        ClickPoint = Vector2.Clamp(fraction, Vector2.Zero, Vector2.One);
        Click();
    }
}
