/*
 * Fills the ranger's bone and trap slots while the scene is being built. Build makes one root
 * object, then BuildBones and BuildTraps hang their objects under it and write them into the
 * arrays of ranger.BonesAndTraps. Both number their slots from 1, so slot 0 is left as it was. The
 * meshes are built once and shared between the objects that show them, while a trap's fading
 * material is its own. Bones and dug earth start switched off; the traps are active from the
 * start.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The bones a kill leaves (four small ivory bodies that tumble on the ground, and the chime of picking one
/// up), the point they fly from, and the steel snare traps set inside the camps, each with the patch of
/// dug earth it leaves behind once sprung and faded.
/// </summary>
public static class BonesBuilder
{
    private static readonly Color4 Ivory = new(0.97f, 0.95f, 0.87f);
    /// <summary>
    /// Colours one knuckle of a pair, the other being Ivory, so that the two can be told apart.
    /// </summary>
    private static readonly Color4 Knuckle = new(0.88f, 0.84f, 0.72f);
    private static readonly Color4 Steel = new(0.28f, 0.27f, 0.26f);
    private static readonly Color4 Rust = new(0.52f, 0.30f, 0.16f);
    private static readonly Color4 Earth = new(0.33f, 0.24f, 0.15f);
    private static readonly Color4 Stake = new(0.45f, 0.33f, 0.2f);

    /// <summary>How far in from a camp's fence its trap is set, as a share of the camp's radius.</summary>
    private const float TrapRing = 0.75f;
    /// <summary>
    /// Angle in radians round the camp's centre, from +x toward +z: about 338 degrees, which puts
    /// the trap on the +x side and a little toward -z.
    /// </summary>
    private const float TrapTurn = 5.9f;

    public static void Build(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        var root = scene.CreateObject("BonesAndTraps");
        BuildBones(scene, root, ranger);
        BuildTraps(scene, root, mainLoop, ranger);
    }

    private static void BuildBones(SceneBuilder scene, GameObject root, AIHumanCharacterController ranger)
    {
        // A start point that is already set is kept; a new one is made at the root only when there
        // is none.
        ranger.BoneStartTransform ??= scene.CreateObject("BoneStart", root).Transform;
        var material = new Material("Bones", Color4.White);
        // The two shapes have their own seeds, so their knuckles differ from one another but come
        // out alike on each build.
        var shapes = new[] { BoneMesh("LongBone", 0.6f, 0.085f, 11), BoneMesh("ShortBone", 0.4f, 0.1f, 23) };
        for (var i = 1; i < RangerBonesAndTraps.BoneSlots; i++)
        {
            var bone = scene.CreateObject("Bone" + i, root);
            bone.Layer = SupplyDropBuilder.DebrisLayer;
            // Slots start at 1, hence the i - 1: odd slots get the long bone and even slots the
            // short one.
            var (mesh, size) = shapes[(i - 1) % shapes.Length];
            var renderer = bone.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            var body = SupplyDropBuilder.LoosePiece(bone, size, 1f, 0.9f, 0.6f);
            ranger.BonesAndTraps.BonesObj[i] = bone;
            ranger.BonesAndTraps.BonesTransform[i] = bone.Transform;
            ranger.BonesAndTraps.BonesRigidBody[i] = body;
            // Switched off only after its slot is filled, so the ranger holds the object,
            // transform and body of a bone that is not yet in play.
            bone.SetActive(false);
        }

        var chime = SoundSynth.Mix(
            "BoneXP",
            SoundSynth.Tone("BoneXPLow", 0.12f, 880f, 880f, 0.3f, Waveform.Triangle),
            SoundSynth.Tone("BoneXPHigh", 0.22f, 1320f, 1760f, 0.25f, Waveform.Triangle, 0.06f));
        var sound = scene.CreateObject("BoneXPSound", root).AddComponent<AudioSource>();
        sound.Clip = chime;
        ranger.BonesAndTraps.BoneXPSound = sound;
    }

    /// <summary>A bone lying along x: a shaft with a pair of knuckles at each end; the collider's size with it.</summary>
    private static (Mesh Mesh, Vector3 Size) BoneMesh(string name, float length, float thickness, int seed)
    {
        var random = new GameRandom(seed);
        var mesh = new MeshBuilder();
        // A box is placed by the middle of its underside, so going down half a thickness centres
        // the shaft on the bone's origin, where the knuckles are centred too.
        mesh.AddBox(new Vector3(0f, -thickness / 2f, 0f), new Vector3(length, thickness, thickness), Ivory);
        var knuckle = thickness * 0.85f;
        for (var end = -1; end <= 1; end += 2)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                mesh.AddRock(new Vector3(end * length / 2f, 0f, side * thickness * 0.6f), knuckle, random, side < 0 ? Ivory : Knuckle);
            }
        }

        // The size allows for the knuckles, which reach past the shaft. For the long bone a
        // knuckle is 0.085 * 0.85 = 0.072, giving about 0.74 by 0.14 by 0.23.
        return (mesh.ToMesh(name), new Vector3(length + 2f * knuckle, thickness * 1.6f, thickness + 2f * knuckle));
    }

    private static void BuildTraps(SceneBuilder scene, GameObject root, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        var camps = WorldTerrain.Ensure(scene.World).Layout.Camps;
        // Without camps there is nowhere to set a trap, and the remainder by camps.Count below
        // would divide by zero. The trap slots then stay unfilled.
        if (camps.Count == 0)
        {
            return;
        }

        var look = new Material("SnareTrap", Color4.White);
        var trapMesh = TrapMesh();
        var groundMesh = DugEarthMesh();
        var snap = SoundSynth.Mix(
            "TrapSnap",
            SoundSynth.Noise("TrapSnapClack", 0.08f, 0.9f, 0.6f),
            SoundSynth.Tone("TrapSnapRing", 0.3f, 2400f, 1800f, 0.12f, Waveform.Square));
        for (var i = 1; i < RangerBonesAndTraps.TrapSlots; i++)
        {
            var camp = camps[(i - 1) % camps.Count];
            var angle = TrapTurn;
            // Centre is a map point, so its Y is the world's z. With a radius of 20 the trap lies
            // 15 from the centre, at about +13.9 in x and -5.6 in z.
            var x = camp.Centre.X + MathF.Cos(angle) * camp.Radius * TrapRing;
            var z = camp.Centre.Y + MathF.Sin(angle) * camp.Radius * TrapRing;
            var trap = scene.CreateObject("SnareTrap" + i, root);
            trap.Transform.SetPositionAndRotation(new Vector3(x, StaticProps.GroundHeight(scene.World, x, z), z), Transform.FromEuler(new Vector3(0f, i * 47f, 0f)));

            var body = scene.CreateObject("SnareTrapBody" + i, trap);
            var renderer = body.AddComponent<MeshRenderer>();
            renderer.Mesh = trapMesh;
            renderer.Material = look;
            // A copy for this trap alone, so that it can turn transparent while the others go on
            // using the shared opaque material.
            var fade = look.Copy();
            fade.Transparent = true;

            // A sibling of the trap's body under the same parent, so the earth can be shown in the
            // very place and turn of the trap while the body is hidden.
            var ground = scene.CreateObject("SnareTrapGround" + i, trap);
            var groundRenderer = ground.AddComponent<MeshRenderer>();
            groundRenderer.Mesh = groundMesh;
            groundRenderer.Material = look;
            groundRenderer.CastShadows = false;
            ground.SetActive(false);

            ranger.BonesAndTraps.TrapRenderer[i] = renderer;
            ranger.BonesAndTraps.TrapFadeMaterial[i] = fade;
            ranger.BonesAndTraps.TrapGroundMesh[i] = ground;

            var spring = trap.AddComponent<SnareTrap>();
            spring.TrapNo = i;
            spring.Ranger = ranger;
            // Read from the main loop at this moment, so a controller assigned there after Build
            // does not reach the traps.
            spring.OurSceneController = mainLoop.OurSceneController;
            spring.SnapSound = trap.AddComponent<AudioSource>();
            spring.SnapSound.Clip = snap;
        }
    }

    /// <summary>An open steel jaw trap lying flat: the pan, the toothed ring of its jaws, the two springs and a chain.</summary>
    private static Mesh TrapMesh()
    {
        var mesh = new MeshBuilder();
        mesh.AddColumn(new Vector3(0f, 0.01f, 0f), 0.09f, 0.08f, 0.025f, 10, Rust);
        AddRing(mesh, 0.2f, 0.24f, 0.04f, 20, Steel);
        for (var t = 0; t < 14; t++)
        {
            // Fourteen teeth evenly round the circle, rooted at the ring's top (0.04) and tapering
            // to a point.
            var a = MathF.Tau * t / 14f;
            mesh.AddColumn(new Vector3(MathF.Cos(a) * 0.205f, 0.04f, MathF.Sin(a) * 0.205f), 0.018f, 0f, 0.045f, 4, Steel);
        }

        mesh.AddBox(new Vector3(0f, 0.01f, 0f), new Vector3(0.05f, 0.02f, 0.46f), Steel);
        for (var side = -1; side <= 1; side += 2)
        {
            mesh.AddBox(new Vector3(side * 0.36f, 0.005f, 0f), new Vector3(0.22f, 0.035f, 0.07f), Rust);
            // Bridges the gap between ring and spring: it spans 0.22 to 0.28, over the ring's rim
            // at 0.24 and the spring's inner end at 0.25.
            mesh.AddBox(new Vector3(side * 0.25f, 0.005f, 0f), new Vector3(0.06f, 0.05f, 0.05f), Steel);
        }

        for (var link = 0; link < 5; link++)
        {
            // Links are 0.06 long and set 0.07 apart, so a gap of 0.01 shows between them; the
            // alternating widths look like links turned on edge.
            var along = 0.28f + link * 0.07f;
            mesh.AddBox(new Vector3(0f, 0.005f, -along), new Vector3(link % 2 == 0 ? 0.035f : 0.015f, 0.02f, 0.06f), Steel);
        }

        mesh.AddColumn(new Vector3(0f, 0f, -0.66f), 0.025f, 0.018f, 0.16f, 6, Stake);
        return mesh.ToMesh("SnareTrap");
    }

    /// <summary>The scuffed, dug-over earth and the chain's stake a sprung trap leaves behind.</summary>
    private static Mesh DugEarthMesh()
    {
        var mesh = new MeshBuilder();
        var random = new GameRandom(5);
        mesh.AddColumn(new Vector3(0f, -0.02f, 0f), 0.42f, 0.34f, 0.04f, 9, Earth, 0.3f);
        for (var clod = 0; clod < 6; clod++)
        {
            var a = MathF.Tau * clod / 6f + 0.4f;
            mesh.AddRock(new Vector3(MathF.Cos(a) * 0.38f, 0.02f, MathF.Sin(a) * 0.38f), 0.05f, random, Earth);
        }

        // Same place and size as the stake in TrapMesh, so it does not jump when the earth takes
        // the trap's place.
        mesh.AddColumn(new Vector3(0f, 0f, -0.66f), 0.025f, 0.018f, 0.16f, 6, Stake);
        return mesh.ToMesh("SnareTrapGround");
    }

    /// <summary>A flat ring with its top, outer and inner walls.</summary>
    private static void AddRing(MeshBuilder mesh, float inner, float outer, float height, int sides, Color4 colour)
    {
        // Goes round in flat segments, three quads to a segment and no underside. The last
        // argument of AddQuad is a point behind the face, which decides the side it looks to.
        for (var s = 0; s < sides; s++)
        {
            var a0 = MathF.Tau * s / sides;
            var a1 = MathF.Tau * (s + 1) / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var up = new Vector3(0f, height, 0f);
            var mid = (d0 + d1) * 0.5f * ((inner + outer) / 2f) + up * 0.5f;
            mesh.AddQuad(d0 * inner + up, d0 * outer + up, d1 * outer + up, d1 * inner + up, colour, mid - up);
            mesh.AddQuad(d0 * outer, d1 * outer, d1 * outer + up, d0 * outer + up, colour, mid);
            // The point behind this wall lies out at the outer radius, so the wall faces the hole
            // in the middle; with mid it would only be a matter of the thinner margin, as both lie
            // outside the inner radius.
            mesh.AddQuad(d0 * inner, d1 * inner, d1 * inner + up, d0 * inner + up, colour, (d0 + d1) * 0.5f * outer + up * 0.5f);
        }
    }
}
