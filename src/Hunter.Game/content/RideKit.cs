using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// What the builders of the things the ranger rides share: the colours of his clothes for the figure seated
/// on them, his head and hat, the figure astride, the named marks they place, where each waits by the home
/// camp, the re-entry countdown, and a renderer for a built mesh.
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

    /// <summary>
    /// The figure astride a saddle: on each side a thigh, a shin and an arm (<paramref name="thigh"/>,
    /// <paramref name="shin"/> and <paramref name="arm"/> give the right side's; the left is their mirror), the
    /// body, head and hat; hidden under its holder until the ranger mounts. The pose is the part the ride
    /// turns and lifts as he mounts, leans and falls.
    /// </summary>
    public static (GameObject Rider, Transform Pose) AstrideFigure(
        SceneBuilder scene,
        GameObject root,
        string name,
        string meshName,
        Material material,
        (Vector3 At, Vector3 Size) thigh,
        (Vector3 At, Vector3 Size) shin,
        (Vector3 At, Vector3 Size) arm)
    {
        var rider = scene.CreateObject(name, root);
        var pose = scene.CreateObject(name + "Pose", rider);
        var mesh = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            mesh.AddBox(new Vector3(side * thigh.At.X, thigh.At.Y, thigh.At.Z), thigh.Size, Trousers);
            mesh.AddBox(new Vector3(side * shin.At.X, shin.At.Y, shin.At.Z), shin.Size, Trousers);
            mesh.AddBox(new Vector3(side * arm.At.X, arm.At.Y, arm.At.Z), arm.Size, Khaki);
        }

        mesh.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.42f, 0.62f, 0.26f), Khaki);
        AddHeadAndHat(mesh, new Vector3(0f, 0.64f, 0.04f));
        Renderer(pose, mesh, meshName, material);
        rider.SetActive(false);
        return (rider, pose.Transform);
    }

    public static Transform Mark(SceneBuilder scene, string name, GameObject parent, Vector3 local)
    {
        var mark = scene.CreateObject(name, parent).Transform;
        mark.LocalPosition = local;
        return mark;
    }

    /// <summary>
    /// Where a ride waits when a hunt starts: on the ground <paramref name="dx"/>, <paramref name="dz"/> metres
    /// from the home camp's centre (the map's origin where there is no camp), turned <paramref name="yaw"/> degrees.
    /// </summary>
    public static Transform StartMark(SceneBuilder scene, string name, GameObject parent, float dx, float dz, float yaw)
    {
        var ground = WorldTerrain.Ensure(scene.World);
        var home = ground.Layout.Camps.Count > 0 ? ground.Layout.Camps[0].Centre : Vector2.Zero;
        var start = Mark(scene, name, parent, Vector3.Zero);
        var x = home.X + dx;
        var z = home.Y + dz;
        start.Position = new Vector3(x, ground.HeightAt(x, z), z);
        start.Rotation = Transform.FromEuler(new Vector3(0f, yaw, 0f));
        return start;
    }

    /// <summary>
    /// The re-entry countdown over the top of the screen, shown after the ranger gets off: a dark disc with the
    /// seconds in it, hidden until it counts. <paramref name="prefix"/> names the ride ("Bike" gives
    /// "BikeEnterCounter" and its label "BikeEnterCount").
    /// </summary>
    public static (GameObject Counter, UiLabel Label) EnterCounter(SceneBuilder scene, GameObject canvas, string prefix)
    {
        var counter = UiKit.Image(scene, canvas, prefix + "EnterCounter", UiAnchor.Top, new Vector2(0, 150), new Vector2(110, 110), new Color4(0f, 0f, 0f, 0.45f), "circle");
        counter.RaycastTarget = false;
        var label = UiKit.Label(scene, counter.GameObject, prefix + "EnterCount", UiAnchor.Center, Vector2.Zero, new Vector2(110, 110), 64f, Color4.White);
        counter.GameObject.SetActive(false);
        return (counter.GameObject, label);
    }

    public static MeshRenderer Renderer(GameObject obj, MeshBuilder mesh, string name, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(name);
        renderer.Material = material;
        return renderer;
    }
}
