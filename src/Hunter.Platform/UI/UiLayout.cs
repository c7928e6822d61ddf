using System.Numerics;

namespace Hunter.Platform;

/// <summary>A rectangle by its top-left corner and size.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 point) =>
        point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;
}

/// <summary>
/// Maps the 1920x1080 reference layout to the window. Sizes scale uniformly by the smaller of the two
/// ratios, so nothing stretches; the root rectangle grows along the longer side to the window's aspect,
/// so elements anchored to a corner or an edge stay on that corner or edge of the window.
/// </summary>
public readonly record struct UiLayout(float Scale, float RootWidth, float RootHeight)
{
    public static UiLayout ForWindow(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);
        var scale = Math.Min(width / UiElement.ReferenceWidth, height / UiElement.ReferenceHeight);
        return new UiLayout(scale, width / scale, height / scale);
    }

    /// <summary>The root rectangle in reference units: the whole window.</summary>
    public UiRect Root => new(0f, 0f, RootWidth, RootHeight);

    /// <summary>An element's rectangle in reference units inside its parent's rectangle.</summary>
    public static UiRect Place(UiRect parent, UiAnchor anchor, Vector2 offset, Vector2 size)
    {
        var (ax, ay) = AnchorPoint(anchor);
        var centreX = parent.X + parent.Width * ax + offset.X;
        var centreY = parent.Y + parent.Height * ay + offset.Y;
        return new UiRect(centreX - size.X / 2f, centreY - size.Y / 2f, size.X, size.Y);
    }

    /// <summary>Reference units to window pixels.</summary>
    public UiRect ToScreen(UiRect reference) =>
        new(reference.X * Scale, reference.Y * Scale, reference.Width * Scale, reference.Height * Scale);

    /// <summary>
    /// Where an element lies on the window, laid out as the drawing lays it out (inside the first element of
    /// each parent object, the widened root at the top), at its stepped offset. For components that read the
    /// pointer over a picture.
    /// </summary>
    public UiRect ScreenRectOf(UiElement element) => ToScreen(ReferenceRectOf(element));

    private UiRect ReferenceRectOf(UiElement element)
    {
        var parentObject = element.GameObject.Parent;
        var parent = parentObject?.GetComponentInParent<UiElement>();
        var parentRect = parent != null ? ReferenceRectOf(parent) : Root;
        var scale = element.Transform.LocalScale;
        return Place(parentRect, element.Anchor, element.Offset, new Vector2(element.Size.X * scale.X, element.Size.Y * scale.Y));
    }

    public static (float X, float Y) AnchorPoint(UiAnchor anchor) => UiElement.AnchorPoint(anchor);
}
