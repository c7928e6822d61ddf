using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The layers the world's objects live on. Default (0) and the engine's own (1 transparent effects,
/// 2 ignore ray casts, 4 water, 5 interface) keep their numbers; the world adds ground, walls and scenery.
/// </summary>
public static class WorldLayers
{
    public const int Default = Layers.Default;

    /// <summary>Lake, river and ocean surfaces: hit by rays, walked and driven through.</summary>
    public const int Water = Layers.Water;

    /// <summary>The height field of the map.</summary>
    public const int Terrain = 8;

    /// <summary>Camp fences and building walls; vehicles and riders refuse to step off onto them.</summary>
    public const int Walls = 9;

    /// <summary>Trees, rocks, tents and shacks.</summary>
    public const int Scenery = 10;

    /// <summary>What stands under a point: the ground and the water on it, for downward rays.</summary>
    public static readonly int GroundMask = Layers.Mask(Terrain, Water);

    /// <summary>Everything solid a foot can land on, for dismount and exit tests.</summary>
    public static readonly int StandMask = Layers.Mask(Terrain, Walls, Scenery) | Layers.Mask(Water) | Layers.Mask(Default);
}

/// <summary>Collider tags of the world, as the creatures, vehicles and pick-ups compare them; the names are those of <see cref="GameTags"/>.</summary>
public static class WorldTags
{
    public const string Terrain = GameTags.Terrain;

    /// <summary>Lakes and rivers.</summary>
    public const string Water = GameTags.Water;

    /// <summary>The sea around the coasts.</summary>
    public const string Ocean = GameTags.Ocean;

    public const string Wall = GameTags.Wall;

    /// <summary>Rocks, tents and shacks: solid, but not walls.</summary>
    public const string Scenery = GameTags.Scenery;
}
