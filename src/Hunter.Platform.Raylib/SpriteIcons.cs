namespace Hunter.Platform.Raylib;

/// <summary>Simple drawn shapes that stand in for named pictures until the game has its own art.</summary>
public enum SpriteShape
{
    Rectangle,
    Circle,
    Ring,
    Diamond,
    Triangle,
    Arrow,
    Cross,
    Plus,
    Star,
    Handgun,
    Crossbow,
    Bow,
    FuelCan,
    Logs,
}

/// <summary>Which shape a sprite name draws as: the first keyword its name contains, else a plain rectangle.</summary>
public static class SpriteIcons
{
    private static readonly (string Keyword, SpriteShape Shape)[] Keywords =
    {
        // Pictures first, the crossbow before the bow and the cross, so each name finds its own.
        ("handgun", SpriteShape.Handgun),
        ("crossbow", SpriteShape.Crossbow),
        ("bow", SpriteShape.Bow),
        ("fuel", SpriteShape.FuelCan),
        ("logs", SpriteShape.Logs),
        ("ring", SpriteShape.Ring),
        ("circle", SpriteShape.Circle),
        ("dot", SpriteShape.Circle),
        ("round", SpriteShape.Circle),
        ("diamond", SpriteShape.Diamond),
        ("arrow", SpriteShape.Arrow),
        ("triangle", SpriteShape.Triangle),
        ("cross", SpriteShape.Cross),
        ("close", SpriteShape.Cross),
        ("plus", SpriteShape.Plus),
        ("add", SpriteShape.Plus),
        ("star", SpriteShape.Star),
        ("square", SpriteShape.Rectangle),
        ("box", SpriteShape.Rectangle),
    };

    /// <summary>The shape for a name, and whether the name matched a keyword at all.</summary>
    public static (SpriteShape Shape, bool Known) Resolve(string name)
    {
        foreach (var (keyword, shape) in Keywords)
        {
            if (name.Contains(keyword, StringComparison.OrdinalIgnoreCase))
            {
                return (shape, true);
            }
        }

        return (SpriteShape.Rectangle, false);
    }
}
