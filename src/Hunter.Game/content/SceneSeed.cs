using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>A generator per scene, from the map's seed and the scene's name, so scenes loaded in any order look the same.</summary>
public static class SceneSeed
{
    /// <summary>
    /// The map is the same at every launch, so a player learns it: its ground, scenery and tables of points
    /// come from this seed, while the hunt's own draws come from the world's random source.
    /// </summary>
    public const int MapSeed = 1;

    public static GameRandom For(SceneBuilder scene) => new(Mix(MapSeed, scene.Name));

    public static int Mix(int seed, string name)
    {
        // FNV-1a: string.GetHashCode differs from run to run.
        var hash = 2166136261u;
        foreach (var ch in name)
        {
            hash = (hash ^ ch) * 16777619u;
        }

        return (int)(hash ^ (uint)seed * 2654435761u);
    }
}
