using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>The hunt's own scene: director, scene controller, game camera, ground, ranger, animal group.</summary>
public static class HunterScene
{
    public const string Name = "HunterScene";

    public static void Build(SceneBuilder scene)
    {
        WorldTerrain.Build(scene);
    }
}
