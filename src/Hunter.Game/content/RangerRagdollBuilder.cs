using System.Numerics;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The ranger's rag doll template: eleven boxes named as the rig's bones, each a body of its own held to
/// its neighbour by a ball joint with a cone, so it folds at the hips, knees, shoulders and neck and comes
/// to rest on the ground. Every part is a direct child of the root: loose bodies must not ride on each other.
/// </summary>
public static class RangerRagdollBuilder
{
    /// <summary>Rag doll parts ignore each other (the joints hold them) and the hidden living ranger.</summary>
    public const int RagdollLayer = 13;

    private static readonly Color4 Shirt = new(0.47f, 0.44f, 0.26f);
    private static readonly Color4 Vest = new(0.30f, 0.33f, 0.20f);
    private static readonly Color4 Trousers = new(0.33f, 0.27f, 0.18f);
    private static readonly Color4 Boots = new(0.18f, 0.12f, 0.08f);
    private static readonly Color4 Skin = new(0.86f, 0.68f, 0.55f);

    public static void Build(SceneBuilder scene, RagdollInstantiator instantiator)
    {
        var physics = scene.World.Physics;
        physics.IgnoreLayerCollision(RagdollLayer, RagdollLayer);
        physics.IgnoreLayerCollision(RagdollLayer, RangerLayers.Ranger);

        var root = scene.CreateObject("RangerRagdoll");
        root.Layer = RagdollLayer;
        var material = new Material("RangerRagdoll", Color4.White);

        var hips = Part(scene, root, material, RangerRig.Hips, new Vector3(0f, 0.95f, 0f), 10f, new Vector3(0f, -0.15f, 0f), new Vector3(0.36f, 0.3f, 0.22f), Trousers);
        var chest = Part(scene, root, material, RangerRig.Chest, new Vector3(0f, 1.27f, 0f), 12f, new Vector3(0f, -0.17f, 0f), new Vector3(0.44f, 0.45f, 0.25f), Shirt, m =>
        {
            m.AddBox(new Vector3(0f, -0.1f, 0f), new Vector3(0.46f, 0.24f, 0.26f), Vest);
            m.AddColumn(new Vector3(0f, 0.26f, 0f), 0.06f, 0.06f, 0.1f, 6, Skin);
        });
        var head = Part(scene, root, material, RangerRig.Head, new Vector3(0f, 1.61f, 0f), 4f, RangerRig.SkullBase, RangerRig.SkullSize, Skin, m => RangerRig.AddHead(m, withSkull: false));
        Join(chest, hips, new Vector3(0f, -0.2f, 0f), 25f);
        Join(head, chest, new Vector3(0f, -0.06f, 0f), 35f);

        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var upper = Part(scene, root, material, side + "UpperArm", new Vector3(0.22f * x, 1.47f, 0f), 2.5f, new Vector3(0f, -0.29f, 0f), new Vector3(0.11f, 0.3f, 0.11f), Shirt);
            var fore = Part(scene, root, material, side + "Forearm", new Vector3(0.22f * x, 1.18f, 0f), 2f, new Vector3(0f, -0.42f, 0f), new Vector3(0.09f, 0.42f, 0.09f), Shirt, m =>
                RangerRig.AddHand(m, new Vector3(0f, -0.38f, 0f), x));
            var thigh = Part(scene, root, material, side + "Thigh", new Vector3(0.1f * x, 0.91f, 0f), 6f, new Vector3(0f, -0.44f, 0f), new Vector3(0.15f, 0.44f, 0.16f), Trousers);
            var shin = Part(scene, root, material, side + "Shin", new Vector3(0.1f * x, 0.47f, 0f), 4f, new Vector3(0f, -0.47f, 0.03f), new Vector3(0.12f, 0.47f, 0.16f), Trousers, m =>
                m.AddBox(new Vector3(0f, -0.48f, 0.04f), new Vector3(0.13f, 0.11f, 0.27f), Boots));
            Join(upper, chest, Vector3.Zero, 80f);
            Join(fore, upper, Vector3.Zero, 70f);
            Join(thigh, hips, Vector3.Zero, 60f);
            Join(shin, thigh, Vector3.Zero, 65f);
        }

        root.SetActive(false);
        instantiator.deadReplacement = root;
    }

    private static RigidBody Part(SceneBuilder scene, GameObject root, Material material, string name, Vector3 at, float mass, Vector3 boxBase, Vector3 boxSize, Color4 color, Action<MeshBuilder>? extra = null)
    {
        var part = scene.CreateObject(name, root);
        part.Layer = RagdollLayer;
        part.Transform.LocalPosition = at;
        var mesh = new MeshBuilder();
        mesh.AddBox(boxBase, boxSize, color);
        extra?.Invoke(mesh);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("Ragdoll" + name);
        renderer.Material = material;
        var box = part.AddComponent<BoxCollider>();
        box.Size = boxSize;
        box.Center = boxBase + new Vector3(0f, boxSize.Y / 2f, 0f);
        var body = part.AddComponent<RigidBody>();
        body.Mass = mass;
        body.Friction = 0.9f;
        body.Drag = 0.1f;
        body.AngularDrag = 3f;

        // A body thrown off a crashing mount moves further in a step than a limb is thick.
        var guard = part.AddComponent<DontGoThroughtThings>();
        guard.layerMask = Layers.DefaultRaycastLayers & ~Layers.Mask(RagdollLayer) & ~Layers.Mask(RangerLayers.Ranger);
        return body;
    }

    private static void Join(RigidBody part, RigidBody to, Vector3 anchor, float cone)
    {
        var joint = part.GameObject.AddComponent<BallJoint>();
        joint.ConnectedBody = to;
        joint.Anchor = anchor;

        // The cone opens downwards from the joint, along the limb at rest, and upwards for the trunk and head.
        joint.Axis = part.GameObject.Name is RangerRig.Chest or RangerRig.Head ? Vector3.UnitY : -Vector3.UnitY;
        joint.ConeDegrees = cone;
    }
}
