/*
 * Builds the visible bodies of the swimmers and the octopus from coloured beams and columns, and
 * the animation clips that move them. Build makes a hips, head and tail rig, hangs one mesh on
 * each bone and adds the clips from Clips; BuildOctopus does the same for a mantle with eight
 * arms. Meshes go through one shared store under a shape and part key, and the maker methods draw
 * from that key alone. Clips address bones by object name, so the names used when creating objects
 * and when keying clips must agree.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The water kinds' body shapes.</summary>
public enum WaterShape
{
    /// <summary>
    /// Several switches here name the first two shapes and let the snake fall into the default arm,
    /// so a shape added to this list would silently get the snake's joints, hit box and mesh until
    /// it has cases of its own.
    /// </summary>
    ArmouredFish,
    Plesiosaur,
    WaterSnake,
}

/// <summary>One built water body: its rig and the clips on it.</summary>
public sealed class WaterBody
{
    public required GameObject Root { get; init; }
    /// <summary>
    /// The jump and die clips move and turn this bone while Root stays put, so whatever must follow
    /// the visible body, such as a hit box, belongs under it.
    /// </summary>
    public required Transform Hips { get; init; }
    public required Transform Head { get; init; }
    /// <summary>
    /// In the order hips, head, tail.
    /// </summary>
    public required MeshRenderer[] Renderers { get; init; }
    public required Animation Animation { get; init; }
}

/// <summary>
/// Low-poly swimmers on a three-bone rig (hips, head, tail) with their "Swim", "Jump" and "Die" clips, and
/// the octopus with its eight tentacles and its "OctopusAttack". Each shape reads at 30 m: the fish's
/// pale bony jaw on a dark armoured head, the plesiosaur's neck standing out of the water, the snake's
/// yellow and black bands, the octopus's red dome and curling arms.
/// </summary>
public static class WaterCreatureBodies
{
    public const string HipsBone = "Hips";
    public const string HeadBone = "Head";
    public const string TailBone = "Tail";
    public const float LeapHeight = 2.2f;

    /// <summary>
    /// The key carries shape and part but neither creature name nor material, so a part's mesh may
    /// depend on nothing else. Anything that differs between two animals of one shape has to live
    /// in the material or the transforms.
    /// </summary>
    private static readonly SharedMeshes<(WaterShape Shape, string Part)> Meshes = new();

    /// <summary>
    /// The rig is root, then hips, with head and tail both children of the hips, so a turn of the
    /// hips carries the whole animal. The material is shared by the three renderers.
    /// </summary>
    public static WaterBody Build(SceneBuilder scene, string name, WaterShape shape, GameObject parent, Material material)
    {
        var root = scene.CreateObject(name + "Body", parent);
        var hips = scene.CreateObject(HipsBone, root);
        var head = scene.CreateObject(HeadBone, hips);
        var tail = scene.CreateObject(TailBone, hips);
        // Joint positions relative to the hips. They have to meet the hips mesh: the fish's body
        // beam ends at z -1.2, just where its tail joint sits, and the snake's eight segments of
        // 0.28 end at -2.24, slightly past its joint at -2.2, so no gap shows when the tail
        // swings.
        var (headAt, tailAt) = shape switch
        {
            WaterShape.ArmouredFish => (new Vector3(0f, 0f, 0.8f), new Vector3(0f, 0f, -1.2f)),
            WaterShape.Plesiosaur => (new Vector3(0f, 0.2f, 1.2f), new Vector3(0f, 0f, -1.3f)),
            _ => (new Vector3(0f, 0f, 0.1f), new Vector3(0f, 0f, -2.2f)),
        };
        head.Transform.LocalPosition = headAt;
        tail.Transform.LocalPosition = tailAt;
        var renderers = new[]
        {
            Part(hips, shape, HipsBone, material),
            Part(head, shape, HeadBone, material),
            Part(tail, shape, TailBone, material),
        };

        var animation = root.AddComponent<Animation>();
        foreach (var clip in Clips(shape))
        {
            animation.AddClip(clip);
        }

        // Must name a clip added above; the body then swims without being told to.
        animation.DefaultClip = WaterClipNames.Swim;
        animation.PlayAutomatically = true;
        return new WaterBody { Root = root, Hips = hips.Transform, Head = head.Transform, Renderers = renderers, Animation = animation };
    }

    /// <summary>Half extents of the box shots hit, round the hips.</summary>
    public static Vector3 HitBox(WaterShape shape) => shape switch
    {
        WaterShape.ArmouredFish => new Vector3(0.7f, 0.6f, 2.2f),
        WaterShape.Plesiosaur => new Vector3(1.0f, 1.2f, 2.4f),
        _ => new Vector3(0.5f, 0.35f, 2.0f),
    };

    /// <summary>
    /// Passes MakePart as the maker, with the same key that files the mesh, so the bone name
    /// doubles as the part name.
    /// </summary>
    private static MeshRenderer Part(GameObject bone, WaterShape shape, string part, Material material) =>
        Meshes.Show(bone, (shape, part), MakePart, material);

    /// <summary>
    /// Coordinates in the shape methods are relative to the part's own bone, not to the hips. The
    /// mesh name joins both halves of the key, for example "ArmouredFishHead".
    /// </summary>
    private static Mesh MakePart((WaterShape Shape, string Part) key)
    {
        var (shape, part) = key;
        var b = new MeshBuilder();
        switch (shape)
        {
            case WaterShape.ArmouredFish:
                Fish(b, part);
                break;
            case WaterShape.Plesiosaur:
                Plesiosaur(b, part);
                break;
            default:
                Snake(b, part);
                break;
        }

        return b.ToMesh(shape + part);
    }

    /// <summary>
    /// Takes plain numbers, start point then end point, to keep the shape tables below to one line
    /// a beam.
    /// </summary>
    private static void Beam(MeshBuilder b, float x0, float y0, float z0, float x1, float y1, float z1, float thickness, Color4 color) =>
        CreatureBodies.AddBeam(b, new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), thickness, color);

    // A steel-blue armoured fish: heavy plated head with pale bony jaw blades, a tapering body, a tall forked tail.
    private static void Fish(MeshBuilder b, string part)
    {
        var back = new Color4(0.2f, 0.26f, 0.33f);
        var belly = new Color4(0.62f, 0.66f, 0.64f);
        var plate = new Color4(0.14f, 0.15f, 0.18f);
        var bone = new Color4(0.92f, 0.88f, 0.74f);
        switch (part)
        {
            // The body runs along z with the head end positive. Paired fins are written as two
            // beams with x mirrored, so a change to one side needs the same change on the other.
            case HipsBone:
                Beam(b, 0f, 0.05f, 0.9f, 0f, 0.05f, -1.2f, 1.05f, back);
                Beam(b, 0f, -0.35f, 0.8f, 0f, -0.3f, -1.0f, 0.6f, belly);
                Beam(b, 0f, 0.5f, 0.3f, 0f, 1.0f, -0.4f, 0.22f, back); // dorsal fin
                Beam(b, -0.4f, -0.25f, 0.4f, -1.2f, -0.45f, -0.1f, 0.16f, back); // pectoral fins
                Beam(b, 0.4f, -0.25f, 0.4f, 1.2f, -0.45f, -0.1f, 0.16f, back);
                break;
            case HeadBone:
                Beam(b, 0f, 0.1f, 0f, 0f, 0.05f, 1.3f, 1.2f, plate);
                Beam(b, -0.35f, -0.35f, 0.3f, -0.2f, -0.4f, 1.55f, 0.22f, bone); // jaw blades
                Beam(b, 0.35f, -0.35f, 0.3f, 0.2f, -0.4f, 1.55f, 0.22f, bone);
                Beam(b, -0.45f, 0.3f, 0.9f, -0.5f, 0.3f, 1.0f, 0.18f, bone); // eyes in their rings
                Beam(b, 0.45f, 0.3f, 0.9f, 0.5f, 0.3f, 1.0f, 0.18f, bone);
                break;
            default:
                Beam(b, 0f, 0.05f, 0f, 0f, 0.1f, -1.4f, 0.6f, back);
                Beam(b, 0f, 0.1f, -1.3f, 0f, 1.1f, -2.0f, 0.2f, back); // forked tail
                Beam(b, 0f, 0.05f, -1.3f, 0f, -0.8f, -1.9f, 0.2f, back);
                break;
        }
    }

    // A brown long-necked reptile: broad body with four flippers, the neck rising well clear of the water.
    private static void Plesiosaur(MeshBuilder b, string part)
    {
        var hide = new Color4(0.38f, 0.32f, 0.22f);
        var belly = new Color4(0.72f, 0.66f, 0.5f);
        var flipper = new Color4(0.28f, 0.23f, 0.16f);
        switch (part)
        {
            case HipsBone:
                Beam(b, 0f, 0f, 1.3f, 0f, 0f, -1.3f, 1.4f, hide);
                Beam(b, 0f, -0.45f, 1.0f, 0f, -0.45f, -1.0f, 0.8f, belly);
                Beam(b, -0.6f, -0.3f, 0.8f, -2.0f, -0.5f, 0.3f, 0.18f, flipper);
                Beam(b, 0.6f, -0.3f, 0.8f, 2.0f, -0.5f, 0.3f, 0.18f, flipper);
                Beam(b, -0.6f, -0.3f, -0.8f, -1.7f, -0.5f, -1.3f, 0.16f, flipper);
                Beam(b, 0.6f, -0.3f, -0.8f, 1.7f, -0.5f, -1.3f, 0.16f, flipper);
                break;
            case HeadBone:
                // Three beams climb from the joint, each starting at or close to the end of the
                // one before: up to y 1.3, then 2.5, then level forward for the head. Since they
                // are one mesh on one bone, the neck swings stiffly as a whole.
                Beam(b, 0f, 0f, 0f, 0f, 1.3f, 0.9f, 0.55f, hide);
                Beam(b, 0f, 1.3f, 0.9f, 0f, 2.5f, 1.4f, 0.42f, hide);
                Beam(b, 0f, 2.5f, 1.3f, 0f, 2.55f, 2.1f, 0.4f, hide); // the small head
                Beam(b, -0.18f, 2.65f, 1.7f, 0.18f, 2.65f, 1.7f, 0.1f, new Color4(0.95f, 0.9f, 0.6f));
                break;
            default:
                Beam(b, 0f, 0f, 0f, 0f, 0f, -1.4f, 0.5f, hide);
                break;
        }
    }

    // A sea snake in bright yellow and black rings, its head raised at the surface.
    private static void Snake(MeshBuilder b, string part)
    {
        var yellow = new Color4(0.92f, 0.8f, 0.18f);
        var black = new Color4(0.08f, 0.08f, 0.08f);
        switch (part)
        {
            case HipsBone:
                // Each segment's end sway is the next one's start sway, so the rings join into one
                // wavy body. The last ends at sin(6.4) * 0.25, about 0.03 from the middle line,
                // close to the tail joint at x 0.
                for (var i = 0; i < 8; i++)
                {
                    var z0 = -i * 0.28f;
                    var sway0 = MathF.Sin(i * 0.8f) * 0.25f;
                    var sway1 = MathF.Sin((i + 1) * 0.8f) * 0.25f;
                    Beam(b, sway0, 0f, z0, sway1, 0f, z0 - 0.28f, 0.24f, i % 2 == 0 ? yellow : black);
                }

                break;
            case HeadBone:
                Beam(b, 0f, 0f, 0f, 0f, 0.18f, 0.35f, 0.26f, black);
                Beam(b, 0f, 0.18f, 0.35f, 0f, 0.2f, 0.6f, 0.3f, yellow);
                break;
            default:
                // Six segments of 0.3 reach z -1.8, where the paddle below begins. Thickness falls
                // from 0.22 to 0.095 at the sixth; more segments would need a smaller step, as the
                // tenth would already be below zero.
                for (var i = 0; i < 6; i++)
                {
                    var z0 = -i * 0.3f;
                    Beam(b, MathF.Sin(i * 0.9f) * 0.2f, 0f, z0, MathF.Sin((i + 1) * 0.9f) * 0.2f, 0f, z0 - 0.3f, 0.22f - i * 0.025f, i % 2 == 0 ? black : yellow);
                }

                // A flat paddle tail.
                Beam(b, 0f, -0.1f, -1.8f, 0f, 0.15f, -2.1f, 0.12f, yellow);
                break;
        }
    }

    /// <summary>
    /// Yields swim, jump and die in turn, built as Build's loop asks for them. Only swim asks for
    /// looping; the other two leave the wrap mode to the constructor's default.
    /// </summary>
    private static IEnumerable<AnimationClip> Clips(WaterShape shape)
    {
        var hips = Vector3.Zero;
        // Degrees the tail swings to either side; the head and hips take fractions of it, so this
        // one number sets how lively the whole stroke looks.
        var sway = shape == WaterShape.WaterSnake ? 35f : shape == WaterShape.Plesiosaur ? 10f : 22f;
        var period = shape == WaterShape.WaterSnake ? 0.9f : 1.4f;

        // First and last keys are equal on every bone, so the loop closes without a jerk. Head and
        // hips turn against the tail, and the head adds to the hips it hangs on: for the fish at
        // time 0 the tail is at -22, the hips at 3.3 and the head at 5.5, which puts the head at
        // 8.8 degrees overall.
        var swim = new AnimationClip(WaterClipNames.Swim, period, WrapMode.Loop);
        swim.Bone(TailBone).Rotation(0f, new Vector3(0f, -sway, 0f)).Rotation(period / 2f, new Vector3(0f, sway, 0f)).Rotation(period, new Vector3(0f, -sway, 0f));
        swim.Bone(HeadBone).Rotation(0f, new Vector3(0f, sway * 0.25f, 0f)).Rotation(period / 2f, new Vector3(0f, -sway * 0.25f, 0f)).Rotation(period, new Vector3(0f, sway * 0.25f, 0f));
        swim.Bone(HipsBone).Position(0f, hips).Position(period / 2f, hips + new Vector3(0f, 0.05f, 0f)).Position(period, hips)
            .Rotation(0f, new Vector3(0f, sway * 0.15f, 0f)).Rotation(period / 2f, new Vector3(0f, -sway * 0.15f, 0f)).Rotation(period, new Vector3(0f, sway * 0.15f, 0f));
        yield return swim;

        // Out of the water nose first in an arc, jaws thrown open at the top, and back in tail first.
        var leap = shape == WaterShape.Plesiosaur ? LeapHeight * 0.6f : LeapHeight;
        // The leap is played on the hips bone alone and returns to its rest position at 1.6 s, so
        // the creature's own object has not moved when the clip ends. The hips dip 0.3 first, peak
        // at 0.7 s (2.2 up, or 1.32 for the plesiosaur), and have travelled 1.6 forward by 1.2 s.
        var jump = new AnimationClip(WaterClipNames.Jump, 1.6f);
        jump.Bone(HipsBone)
            .Position(0f, hips).Position(0.2f, hips - new Vector3(0f, 0.3f, 0f)).Position(0.7f, hips + new Vector3(0f, leap, 0.8f)).Position(1.2f, hips + new Vector3(0f, leap * 0.4f, 1.6f)).Position(1.6f, hips)
            .Rotation(0f, Vector3.Zero).Rotation(0.3f, new Vector3(-40f, 0f, 0f)).Rotation(0.75f, new Vector3(-10f, 0f, 0f)).Rotation(1.2f, new Vector3(35f, 0f, 0f)).Rotation(1.6f, Vector3.Zero);
        jump.Bone(HeadBone).Rotation(0f, Vector3.Zero).Rotation(0.6f, new Vector3(-25f, 0f, 0f)).Rotation(0.85f, new Vector3(20f, 0f, 0f)).Rotation(1.6f, Vector3.Zero);
        jump.Bone(TailBone).Rotation(0f, Vector3.Zero).Rotation(0.4f, new Vector3(0f, 35f, 0f)).Rotation(0.8f, new Vector3(0f, -35f, 0f)).Rotation(1.6f, Vector3.Zero);
        yield return jump;

        // Belly up and sinking a little, the tail giving a last few beats.
        var die = new AnimationClip(ClipNames.Die, 1.8f);
        // The roll is about the long axis and stays just short of a half turn. Unlike jump, the
        // last keys don't return to rest, so the pose at the end is the overturned one.
        die.Bone(HipsBone).Rotation(0f, Vector3.Zero).Rotation(0.6f, new Vector3(0f, 0f, 80f)).Rotation(1.4f, new Vector3(0f, 0f, 175f)).Rotation(1.8f, new Vector3(0f, 0f, 178f))
            .Position(0f, hips).Position(1.8f, hips + new Vector3(0f, 0.15f, 0f));
        die.Bone(TailBone).Rotation(0f, Vector3.Zero).Rotation(0.3f, new Vector3(0f, 40f, 0f)).Rotation(0.6f, new Vector3(0f, -40f, 0f)).Rotation(0.9f, new Vector3(0f, 20f, 0f)).Rotation(1.8f, Vector3.Zero);
        yield return die;
    }

    // ================= The octopus =================

    public const int OctopusArms = 8;
    /// <summary>
    /// The attack clip's last keys are written as 6 seconds, so this length and those keys have to
    /// change together or the loop would cut off or stall.
    /// </summary>
    public const float OctopusClipLength = 6f;
    /// <summary>
    /// How far below its root the mantle starts and ends the attack clip.
    /// </summary>
    public const float OctopusSunk = 5f;

    /// <summary>The octopus's body, arms and tentacle-tip markers (index 1 to 7 of the tentacle table).</summary>
    public sealed class OctopusBody
    {
        public required GameObject Root { get; init; }
        /// <summary>
        /// Indexed by arm, 0 to 7. The controller's table is shifted by one against this, which the
        /// code that fills the table takes care of.
        /// </summary>
        public required Transform[] Tips { get; init; }
        public required Animation Animation { get; init; }
    }

    /// <summary>
    /// Arms hang on the mantle and tips on the arms, so the markers follow the slams and can be
    /// used to measure where a tentacle really is.
    /// </summary>
    public static OctopusBody BuildOctopus(SceneBuilder scene, GameObject parent, Material material)
    {
        var root = scene.CreateObject("OctopusBody", parent);
        var mantle = scene.CreateObject("Mantle", root);
        // The shape in the key is only a filler, since MakeOctopusPart looks at the part name
        // alone; what keeps these apart from the fish's meshes is that the names differ from the
        // three bone names.
        Meshes.Show(mantle, (WaterShape.ArmouredFish, "OctopusMantle"), MakeOctopusPart, material);
        var tips = new Transform[OctopusArms];
        for (var i = 0; i < OctopusArms; i++)
        {
            var arm = scene.CreateObject("Arm" + i, mantle);
            // Arms stand evenly on a circle of radius 1.4 and are yawed to point outwards. Arm 2
            // gets 90 degrees, so it sits at (1.4, 0.4, 0) and its own forward axis runs along x.
            var angle = i * MathF.PI * 2f / OctopusArms;
            arm.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * 1.4f, 0.4f, MathF.Cos(angle) * 1.4f);
            arm.Transform.LocalRotation = Transform.FromEuler(new Vector3(0f, angle * 180f / MathF.PI, 0f));
            Meshes.Show(arm, (WaterShape.ArmouredFish, "OctopusArm"), MakeOctopusPart, material);
            var tip = scene.CreateObject("ArmTip" + i, arm);
            // Equals the last point of the arm's curve in MakeOctopusPart; reshaping the arm means
            // moving this too, or the marker leaves the visible tip.
            tip.Transform.LocalPosition = new Vector3(0f, 4.2f, 4.4f);
            tips[i] = tip.Transform;
        }

        var animation = root.AddComponent<Animation>();
        animation.AddClip(AttackClip());
        animation.DefaultClip = WaterClipNames.OctopusAttack;
        animation.PlayAutomatically = true;
        return new OctopusBody { Root = root, Tips = tips, Animation = animation };
    }

    // Rises from under the sea, lashes its arms up and slams them down twice, and sinks back at the end,
    // so a clip playing round and round is an octopus attacking again and again.
    private static AnimationClip AttackClip()
    {
        var clip = new AnimationClip(WaterClipNames.OctopusAttack, OctopusClipLength, WrapMode.Loop);
        var sunk = new Vector3(0f, -OctopusSunk, 0f);
        // Up from 0.9 s to 5.1 s, with the arm slams falling inside that window, and back at the
        // sunk position at 6 s to match the first key.
        clip.Bone("Mantle").Position(0f, sunk).Position(0.9f, Vector3.Zero).Position(5.1f, Vector3.Zero).Position(6f, sunk)
            .Rotation(0f, Vector3.Zero).Rotation(2f, new Vector3(6f, 0f, 0f)).Rotation(4f, new Vector3(-6f, 0f, 0f)).Rotation(6f, Vector3.Zero);
        for (var i = 0; i < OctopusArms; i++)
        {
            // Staggers the arms by 0 to 0.36 s; arms i and i + 4, which face each other, move
            // together. The first and last keys take no lag, so all arms meet in one pose where
            // the loop restarts, and the latest lagged key, 4.76 s, still comes before 6 s.
            var lag = (i % 4) * 0.12f;
            // The same yaw BuildOctopus gives the arm, but in degrees. Every key repeats it,
            // because a key with pitch alone would turn all the arms to one side. The two slams
            // are the keys of 55 and 60 degrees pitch.
            var yaw = i * 360f / OctopusArms;
            clip.Bone("Arm" + i)
                .Rotation(0f, new Vector3(40f, yaw, 0f))
                .Rotation(0.9f + lag, new Vector3(-35f, yaw, 0f))
                .Rotation(1.6f + lag, new Vector3(55f, yaw, 0f))
                .Rotation(2.6f + lag, new Vector3(-40f, yaw + 10f, 0f))
                .Rotation(3.4f + lag, new Vector3(60f, yaw - 10f, 0f))
                .Rotation(4.4f + lag, new Vector3(-20f, yaw, 0f))
                .Rotation(6f, new Vector3(40f, yaw, 0f));
        }

        return clip;
    }

    // The octopus's parts share the water creatures' meshes under names of their own ("OctopusMantle", "OctopusArm").
    private static Mesh MakeOctopusPart((WaterShape Shape, string Part) key)
    {
        var red = new Color4(0.68f, 0.18f, 0.16f);
        var dark = new Color4(0.42f, 0.1f, 0.12f);
        var pale = new Color4(0.95f, 0.75f, 0.65f);
        var b = new MeshBuilder();
        // Any other part name gets the arm, so a third octopus part needs its own branch.
        if (key.Part == "OctopusMantle")
        {
            // The three columns stack: each starts at the height and with the radius where the one
            // below ends, 1.0 with 2.2 and then 2.6 with 1.6.
            b.AddColumn(new Vector3(0f, -0.2f, 0f), 1.9f, 2.2f, 1.2f, 10, red);
            b.AddColumn(new Vector3(0f, 1.0f, 0f), 2.2f, 1.6f, 1.6f, 10, red);
            b.AddColumn(new Vector3(0f, 2.6f, 0f), 1.6f, 0.4f, 1.4f, 10, dark);
            CreatureBodies.AddBeam(b, new Vector3(-1.1f, 1.5f, 1.7f), new Vector3(-0.7f, 1.5f, 2.0f), 0.5f, pale);
            CreatureBodies.AddBeam(b, new Vector3(1.1f, 1.5f, 1.7f), new Vector3(0.7f, 1.5f, 2.0f), 0.5f, pale);
            CreatureBodies.AddBeam(b, new Vector3(-0.9f, 1.5f, 2.0f), new Vector3(-0.9f, 1.5f, 2.1f), 0.22f, new Color4(0.05f, 0.05f, 0.05f));
            CreatureBodies.AddBeam(b, new Vector3(0.9f, 1.5f, 2.0f), new Vector3(0.9f, 1.5f, 2.1f), 0.22f, new Color4(0.05f, 0.05f, 0.05f));
        }
        else
        {
            // Out and up in a curl, thinning to the tip, pale suckers underneath.
            var points = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0.6f, 1.6f), new Vector3(0f, 1.8f, 3.0f), new Vector3(0f, 3.2f, 4.0f), new Vector3(0f, 4.2f, 4.4f) };
            // Five points give four segments, with thickness 0.75, 0.6, 0.45 and 0.3.
            for (var i = 0; i < points.Length - 1; i++)
            {
                var thickness = 0.75f - i * 0.15f;
                CreatureBodies.AddBeam(b, points[i], points[i + 1], thickness, i % 2 == 0 ? red : dark);
                // The sucker strip is scaled from the segment, lowered by 0.3 of its thickness and
                // half as thick, so it keeps its place under the arm as the arm thins.
                CreatureBodies.AddBeam(b, points[i] + new Vector3(0f, -thickness * 0.3f, 0f), points[i + 1] + new Vector3(0f, -thickness * 0.3f, 0f), thickness * 0.5f, pale);
            }
        }

        return b.ToMesh(key.Part);
    }
}
