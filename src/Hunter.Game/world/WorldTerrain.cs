using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>The ground of the hunt with its sky and fog.</summary>
public static class WorldTerrain
{
    public static GameObject Build(SceneBuilder scene)
    {
        var ground = scene.CreateObject("Terrain");
        var field = new HeightField(65, 4f, new Vector3(-128, 0, -128));
        ground.AddComponent<TerrainRenderer>().HeightField = field;
        return ground;
    }
}
