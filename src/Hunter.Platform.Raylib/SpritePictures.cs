using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// Small pictures drawn from rectangles, lines and triangles inside a widget's box: the three weapons in
/// side view, muzzle to the right, a fuel can and a stack of logs. Every measure is a share of the box, so
/// a picture keeps its shape at any window size.
/// </summary>
internal static class SpritePictures
{
    public static bool Draw(SpriteShape shape, UiRect rect, Color color)
    {
        switch (shape)
        {
            case SpriteShape.Handgun:
                Handgun(rect, color);
                return true;
            case SpriteShape.Crossbow:
                Crossbow(rect, color);
                return true;
            case SpriteShape.Bow:
                Bow(rect, color);
                return true;
            case SpriteShape.FuelCan:
                FuelCan(rect, color);
                return true;
            case SpriteShape.Logs:
                Logs(rect, color);
                return true;
            default:
                return false;
        }
    }

    // A point of the box given as shares of its width and height from its top-left corner.
    private static Vector2 At(UiRect rect, float x, float y) => new(rect.X + rect.Width * x, rect.Y + rect.Height * y);

    private static void Box(UiRect rect, float x, float y, float width, float height, Color color) =>
        RaylibApi.DrawRectangleRec(new Rectangle(rect.X + rect.Width * x, rect.Y + rect.Height * y, rect.Width * width, rect.Height * height), color);

    private static void Line(UiRect rect, float x0, float y0, float x1, float y1, float thickness, Color color) =>
        RaylibApi.DrawLineEx(At(rect, x0, y0), At(rect, x1, y1), Math.Max(1f, Math.Min(rect.Width, rect.Height) * thickness), color);

    private static void Handgun(UiRect rect, Color color)
    {
        // Slide and barrel, the grip raked back under it, the trigger guard between.
        Box(rect, 0.12f, 0.28f, 0.76f, 0.18f, color);
        Line(rect, 0.30f, 0.42f, 0.20f, 0.80f, 0.17f, color);
        Line(rect, 0.38f, 0.46f, 0.48f, 0.60f, 0.05f, color);
        Line(rect, 0.48f, 0.60f, 0.34f, 0.62f, 0.05f, color);
    }

    private static void Crossbow(UiRect rect, Color color)
    {
        // The stock along the middle, the bow across its front, the string back to the nut, the grip below.
        Box(rect, 0.10f, 0.45f, 0.74f, 0.10f, color);
        Line(rect, 0.78f, 0.12f, 0.84f, 0.50f, 0.07f, color);
        Line(rect, 0.84f, 0.50f, 0.78f, 0.88f, 0.07f, color);
        Line(rect, 0.78f, 0.14f, 0.46f, 0.50f, 0.025f, color);
        Line(rect, 0.46f, 0.50f, 0.78f, 0.86f, 0.025f, color);
        Line(rect, 0.24f, 0.52f, 0.18f, 0.78f, 0.10f, color);
    }

    private static void Bow(UiRect rect, Color color)
    {
        // Two limbs bent away from the straight string, an arrow nocked across it.
        Line(rect, 0.42f, 0.08f, 0.62f, 0.30f, 0.07f, color);
        Line(rect, 0.62f, 0.30f, 0.66f, 0.50f, 0.08f, color);
        Line(rect, 0.66f, 0.50f, 0.62f, 0.70f, 0.08f, color);
        Line(rect, 0.62f, 0.70f, 0.42f, 0.92f, 0.07f, color);
        Line(rect, 0.42f, 0.08f, 0.42f, 0.92f, 0.02f, color);
        Line(rect, 0.14f, 0.50f, 0.80f, 0.50f, 0.03f, color);
        RaylibApi.DrawTriangle(At(rect, 0.92f, 0.50f), At(rect, 0.80f, 0.42f), At(rect, 0.80f, 0.58f), color);
        Line(rect, 0.14f, 0.50f, 0.08f, 0.42f, 0.03f, color);
        Line(rect, 0.14f, 0.50f, 0.08f, 0.58f, 0.03f, color);
    }

    private static void FuelCan(UiRect rect, Color color)
    {
        // A can with its corner cut for the spout and a handle across the top.
        Box(rect, 0.22f, 0.32f, 0.56f, 0.60f, color);
        RaylibApi.DrawTriangle(At(rect, 0.22f, 0.32f), At(rect, 0.60f, 0.32f), At(rect, 0.22f, 0.14f), color);
        Box(rect, 0.22f, 0.14f, 0.18f, 0.20f, color);
        Line(rect, 0.52f, 0.12f, 0.76f, 0.12f, 0.07f, color);
        Line(rect, 0.76f, 0.12f, 0.76f, 0.32f, 0.07f, color);
        Line(rect, 0.22f, 0.14f, 0.10f, 0.04f, 0.07f, color);
    }

    private static void Logs(UiRect rect, Color color)
    {
        // Three logs stacked two and one, their cut ends toward the viewer, rings darker.
        var ring = new Color(color.R / 2, color.G / 2, color.B / 2, color.A);
        var radius = Math.Min(rect.Width, rect.Height) * 0.2f;
        foreach (var (x, y) in new[] { (0.30f, 0.70f), (0.70f, 0.70f), (0.50f, 0.36f) })
        {
            var centre = At(rect, x, y);
            RaylibApi.DrawCircleV(centre, radius, color);
            RaylibApi.DrawRing(centre, radius * 0.45f, radius * 0.6f, 0f, 360f, 16, ring);
        }
    }
}
