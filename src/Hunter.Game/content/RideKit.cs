using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// What the builders of the things the ranger rides share: the colours of his clothes for the figure seated
/// on them, his head and hat, the named marks they place, and a renderer for a built mesh.
/// </summary>
internal static class RideKit
{
    public static readonly Color4 Khaki = new(0.62f, 0.55f, 0.36f);
    public static readonly Color4 Trousers = new(0.3f, 0.28f, 0.2f);
    public static readonly Color4 Skin = new(0.85f, 0.66f, 0.5f);
    public static readonly Color4 Hat = new(0.42f, 0.32f, 0.2f);

    /// <summary>The seated figure's head on its neck, with the hat's brim and crown above it; <paramref name="head"/> is the neck's foot.</summary>
    public static void AddHeadAndHat(MeshBuilder mesh, Vector3 head)
    {
        mesh.AddColumn(head, 0.12f, 0.11f, 0.24f, 8, Skin);
        mesh.AddColumn(head + new Vector3(0f, 0.22f, 0f), 0.22f, 0.22f, 0.03f, 10, Hat);
        mesh.AddColumn(head + new Vector3(0f, 0.25f, 0f), 0.12f, 0.1f, 0.1f, 8, Hat);
    }

    public static Transform Mark(SceneBuilder scene, string name, GameObject parent, Vector3 local)
    {
        var mark = scene.CreateObject(name, parent).Transform;
        mark.LocalPosition = local;
        return mark;
    }

    public static MeshRenderer Renderer(GameObject obj, MeshBuilder mesh, string name, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(name);
        renderer.Material = material;
        return renderer;
    }
}
