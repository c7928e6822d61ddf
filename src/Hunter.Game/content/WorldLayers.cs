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
