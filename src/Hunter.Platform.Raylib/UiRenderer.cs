/*
 * Each frame, Draw works out the layout, has the draw list rebuild its items and the click
 * targets, readies the font atlas for the text in those items, then paints them in list order.
 * Images go out as an uploaded picture when one is ready and as a simple vector shape otherwise;
 * labels go through the font atlas. The frame counter, the current layout and the cache of
 * resolved sprite names are shared between the private methods, so these rely on Draw having set
 * the layout first. Dispose releases the pictures and the font.
 */
using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// Draws the interface over the 3D view in the order <see cref="UiDrawList"/> gives, and keeps the click
/// targets for <see cref="UiPointer"/>.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private const int CircleSegments = 32;
    /// <summary>
    /// Counted in drawn frames, not time: at 60 frames a second this is one sweep every 5 seconds.
    /// </summary>
    private const int SweepPicturesEveryFrames = 300;

    private readonly GameLog _log;
    private readonly FontAtlas _font;
    private readonly UiDrawList _list = new();
    /// <summary>
    /// Remembers unknown names too, as rectangles, so each sprite name is resolved, and its debug
    /// message logged, once per renderer.
    /// </summary>
    private readonly Dictionary<string, SpriteShape> _shapes = new(StringComparer.Ordinal);
    private readonly PictureUploads _pictures = new(new RaylibPictureGpu());
    /// <summary>
    /// Replaced at the start of each Draw; DrawElement reads its Scale to size text.
    /// </summary>
    private UiLayout _layout;
    private int _frame;

    public UiRenderer(GameLog log)
    {
        _log = log;
        _font = new FontAtlas(log);
    }

    /// <summary>What the pointer can click, as drawn last frame.</summary>
    public UiPointer Pointer { get; } = new();

    public void Draw(World world, int width, int height)
    {
        _frame++;
        if (_frame % SweepPicturesEveryFrames == 0)
        {
            _pictures.Sweep(_frame);
        }

        _layout = UiLayout.ForWindow(width, height);
        // Must come before Items is read and before any drawing: it fills both the list and
        // Pointer from the same layout, so click targets match what is painted.
        _list.Build(world, _layout, Pointer);
        var items = _list.Items;

        // New code points first, so the atlas is rebuilt at most once a frame and before any text is drawn.
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Element is UiLabel label)
            {
                if (label.Text.Length > 0)
                {
                    _font.Require(label.Text);
                }

                if (label.GlyphsAhead.Length > 0)
                {
                    _font.Require(label.GlyphsAhead);
                }
            }
        }

        _font.Prepare();
        for (var i = 0; i < items.Count; i++)
        {
            DrawElement(items[i].Element, items[i].Rect, items[i].Alpha);
        }
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _font.Dispose();
    }

    private void DrawElement(UiElement element, UiRect rect, float alpha)
    {
        switch (element)
        {
            case UiImage image:
                DrawImage(image, rect, alpha);
                break;
            case UiLabel label when label.Text.Length > 0:
                // The font size follows the window scale but never drops below 1: size 14 at scale
                // 0.5 draws at 7, and size 1 at 0.5 stays at 1.
                _font.Draw(label.Text, rect, Math.Max(1f, label.FontSize * _layout.Scale), label.Align, Tint(label.Color, alpha), label.Wrap);
                break;
        }
    }

    private void DrawImage(UiImage image, UiRect rect, float alpha)
    {
        var color = Tint(image.Color, alpha);
        // Tested after tinting, so an opaque image inside a fully faded element is skipped as
        // well.
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
        {
            return;
        }

        var clipped = fill < 1f;
        if (clipped)
        {
            // Bars fill from the left: draw the whole picture, shown only up to the filled share.
            Rlgl.DrawRenderBatchActive();
            // Scissoring affects whatever is flushed while it is on, so shapes already batched had
            // to go out first or they would be cut too. Widths round up and stay at least one
            // pixel, so a barely filled bar still shows: 150 wide at 0.25 gives 37.5, clipped at
            // 38.
            RaylibApi.BeginScissorMode((int)rect.X, (int)rect.Y, Math.Max(1, (int)MathF.Ceiling(rect.Width * fill)), (int)MathF.Ceiling(rect.Height));
        }

        // When the picture can't be prepared the image still appears, as its sprite's shape or a
        // plain rectangle.
        if (image.Picture != null && _pictures.Prepare(image.Picture, _frame, out var texture))
        {
            // The whole picture over the rectangle; a bar's fill clips it like any other image.
            var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
            RaylibApi.DrawTexturePro(texture, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, color);
        }
        else
        {
            var shape = image.Sprite == null ? SpriteShape.Rectangle : ShapeFor(image.Sprite);
            // Roundness is doubled for raylib's 0 to 1 scale, so 0.5 already gives fully round
            // ends and larger values change nothing.
            DrawShape(shape, rect, Math.Clamp(image.Roundness * 2f, 0f, 1f), color);
        }

        // Clipping must end before the next element, or that one would be cut to this bar; no path
        // returns between begin and end.
        if (clipped)
        {
            RaylibApi.EndScissorMode();
        }
    }

    private SpriteShape ShapeFor(string sprite)
    {
        if (_shapes.TryGetValue(sprite, out var shape))
        {
            return shape;
        }

        (shape, var known) = SpriteIcons.Resolve(sprite);
        if (!known)
        {
            _log.Debug($"Sprite '{sprite}' has no picture yet; drawn as a rectangle.");
        }

        _shapes.Add(sprite, shape);
        return shape;
    }

    private static void DrawShape(SpriteShape shape, UiRect rect, float roundness, Color color)
    {
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        // Half the shorter side, so circles, rings, diamonds and stars keep their proportions in a
        // long rectangle, while triangles and arrows stretch to fill it.
        var radius = Math.Min(rect.Width, rect.Height) / 2f;
        var bounds = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        // A true result means the shape is already painted, so the plain forms below are only the
        // fallback.
        if (SpritePictures.Draw(shape, rect, color))
        {
            return;
        }

        switch (shape)
        {
            case SpriteShape.Circle:
                RaylibApi.DrawCircleV(centre, radius, color);
                break;
            case SpriteShape.Ring:
                RaylibApi.DrawRing(centre, radius * 0.75f, radius, 0f, 360f, CircleSegments, color);
                break;
            case SpriteShape.Diamond:
                RaylibApi.DrawPoly(centre, 4, radius, 0f, color);
                // With no rotation the four corners lie on the axes, which makes a diamond and not
                // a square.
                break;
            case SpriteShape.Triangle:
                // Screen y grows downward: listing the points top, bottom-left, bottom-right winds them as raylib fills.
                RaylibApi.DrawTriangle(new Vector2(centre.X, rect.Y), new Vector2(rect.X, rect.Y + rect.Height), new Vector2(rect.X + rect.Width, rect.Y + rect.Height), color);
                break;
            case SpriteShape.Arrow:
                RaylibApi.DrawTriangle(new Vector2(rect.X + rect.Width, centre.Y), new Vector2(rect.X, rect.Y), new Vector2(rect.X, rect.Y + rect.Height), color);
                break;
            case SpriteShape.Cross:
                RaylibApi.DrawLineEx(new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height), radius * 0.35f, color);
                RaylibApi.DrawLineEx(new Vector2(rect.X + rect.Width, rect.Y), new Vector2(rect.X, rect.Y + rect.Height), radius * 0.35f, color);
                break;
            case SpriteShape.Plus:
                RaylibApi.DrawRectangleRec(new Rectangle(centre.X - radius * 0.2f, rect.Y, radius * 0.4f, rect.Height), color);
                RaylibApi.DrawRectangleRec(new Rectangle(rect.X, centre.Y - radius * 0.2f, rect.Width, radius * 0.4f), color);
                break;
            case SpriteShape.Star:
                DrawStar(centre, radius, color);
                break;
            default:
                if (roundness > 0f)
                {
                    RaylibApi.DrawRectangleRounded(bounds, roundness, 8, color);
                }
                else
                {
                    RaylibApi.DrawRectangleRec(bounds, color);
                }

                break;
        }
    }

    /// <summary>
    /// Fans ten triangles around the centre, their outer corners alternating between the full
    /// radius and 0.45 of it. The first tip points straight up at -90 degrees and each step adds
    /// 36; for radius 10 the corners lie at 10, 4.5, 10 and so on.
    /// </summary>
    private static void DrawStar(Vector2 centre, float radius, Color color)
    {
        const int points = 5;
        var inner = radius * 0.45f;
        for (var i = 0; i < points * 2; i++)
        {
            var a0 = -MathF.PI / 2f + i * MathF.PI / points;
            var a1 = a0 + MathF.PI / points;
            var r0 = i % 2 == 0 ? radius : inner;
            var r1 = i % 2 == 0 ? inner : radius;
            var p0 = centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r0;
            var p1 = centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r1;
            // Angles grow clockwise on screen because y points down, so p1 goes before p0 to get
            // the winding raylib fills.
            RaylibApi.DrawTriangle(centre, p1, p0, color);
        }
    }

    /// <summary>
    /// Multiplies the two opacities: a colour at 0.5 in an element at 0.5 is drawn at 0.25.
    /// </summary>
    private static Color Tint(Color4 color, float alpha) => LitShader.ToColor(color.WithAlpha(color.A * alpha));
}
