using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The numbered areas of the open map. Each area is the ground nearer to its reference point than to any
/// other's; its scene builds a root named for it at that point, holding that ground's trees, bushes and
/// rocks merged into a few static meshes and its rocks' colliders.
/// </summary>
public static class MapAreaScenes
{
    /// <summary>Farthest any of an area's ground lies from its reference point, with room to spare.</summary>
    private const float Reach = 340f;

    /// <summary>The area's reference point, the director's distance tests measure from it.</summary>
    public static Vector2 Centre(int area) => OpenMapLayout.AreaCentre(area);

    public static SceneBuild BuilderFor(int area) => scene => Build(scene, area);

    public static GameObject Build(SceneBuilder scene, int area)
    {
        var world = scene.World;
        var ground = WorldTerrain.Ensure(world);
        var centre = Centre(area);
        var root = scene.CreateObject(SceneNames.MapArea(area));
        root.Transform.Position = new Vector3(centre.X, ground.HeightAt(centre.X, centre.Y), centre.Y);
        if (ground.IsCompact)
        {
            // The compact map has no numbered areas; a stray load leaves an empty root.
            return root;
        }

        var min = Vector2.Max(centre - new Vector2(Reach), ground.Layout.Origin);
        var max = Vector2.Min(centre + new Vector2(Reach), ground.Layout.Max);
        // Start on the scatter lattice of the whole map, so neighbouring areas' candidates never double up.
        min = new Vector2(MathF.Floor(min.X / SceneryScatter.Step), MathF.Floor(min.Y / SceneryScatter.Step)) * SceneryScatter.Step;
        SceneryScatter.Fill(world, ground, root, min, max, (x, z) => OpenMapLayout.AreaAt(x, z) == area, SceneSeed.For(scene));
        return root;
    }
}
