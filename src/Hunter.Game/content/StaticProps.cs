using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>Puts merged scenery into a scene as static, vertex-coloured meshes.</summary>
public static class StaticProps
{
    /// <summary>A child object drawing the builder's triangles; nothing when the builder is empty.</summary>
    public static GameObject? Spawn(SceneBuilder scene, string name, MeshBuilder builder, GameObject parent) =>
        Spawn(scene.World, name, builder, parent, WorldLayers.Scenery);

    /// <summary>
    /// As above, for triangles in world coordinates: the prop is put at the world's origin whatever its
    /// parent's position, so the parent can stand at its area's reference point.
    /// </summary>
    public static GameObject? Spawn(World world, string name, MeshBuilder builder, GameObject parent, int layer)
    {
        if (builder.IsEmpty)
        {
            return null;
        }

        var prop = world.CreateObject(name, parent);
        prop.Layer = layer;
        prop.Transform.Position = System.Numerics.Vector3.Zero;
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(name);
        renderer.Material = new Material(name, Color4.White);
        renderer.IsStatic = true;
        return prop;
    }

    /// <summary>Ground height under a point, building the edition's ground first if no scene has yet.</summary>
    public static float GroundHeight(World world, float x, float z) => WorldTerrain.Ensure(world).HeightAt(x, z);
}
