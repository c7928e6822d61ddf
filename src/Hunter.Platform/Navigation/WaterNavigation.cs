namespace Hunter.Platform;

/// <summary>
/// Which cells each kind of grid lets an agent cross, and the height it carries the agent at. Swimming
/// grids carry their agents on the water's surface (a negative base offset sinks them under it), so a
/// fish over a deep bed does not crawl along the bottom and a crocodile leaving the bank floats.
/// </summary>
public static class WaterNavigation
{
    /// <summary>
    /// Water shallower than this is the wet fringe of a bank: too shallow for a swimmer. Anything deeper
    /// is swum, so a fish can come at a ranger wading up to his knees.
    /// </summary>
    public const float SwimDepth = 0.25f;

    /// <summary>Whether a cell with this ground height (and slope verdict) belongs to the area's grid.</summary>
    public static bool IsWalkable(NavArea area, float groundHeight, float waterLevel, bool gentle)
    {
        var wet = groundHeight < waterLevel;
        var deep = groundHeight < waterLevel - SwimDepth;
        return area switch
        {
            NavArea.LakeBed => gentle && wet,
            NavArea.Water => deep,
            // A bank too steep to climb still lets a swimmer through where the water is deep.
            NavArea.Shore => deep || gentle,
            _ => gentle && !wet,
        };
    }

    /// <summary>Grids whose agents ride the water's surface wherever the ground lies under it.</summary>
    public static bool FloatsOnWater(NavArea area) => area is NavArea.Water or NavArea.Shore;

    /// <summary>The height an agent of the area is carried at over ground of this height.</summary>
    public static float CarryHeight(NavArea area, float groundHeight, float waterLevel) =>
        FloatsOnWater(area) ? MathF.Max(groundHeight, waterLevel) : groundHeight;
}
