using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>Puts merged scenery into a scene as static, vertex-coloured meshes.</summary>
public static class StaticProps
{
    /// <summary>A child object drawing the builder's triangles; nothing when the builder is empty.</summary>
    public static GameObject? Spawn(SceneBuilder scene, string name, MeshBuilder builder, GameObject parent)
    {
        if (builder.IsEmpty)
        {
            return null;
        }

        var prop = scene.CreateObject(name, parent);
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(name);
        renderer.Material = new Material(name, Color4.White);
        renderer.IsStatic = true;
        return prop;
    }

    /// <summary>Ground height under a point, or 0 before the hunt's terrain exists.</summary>
    public static float GroundHeight(Hunter.Platform.World world, float x, float z)
    {
        var field = WorldTerrain.FieldOf(world);
        return field == null ? 0f : field.SampleHeight(x, z);
    }
}
