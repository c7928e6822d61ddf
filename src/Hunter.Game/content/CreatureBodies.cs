/*
 * Builds low-poly animals from a BodyPlan: a jointed rig, one mesh per body part, and keyframed
 * clips that turn and move the bones. Build sets up the trunk, hangs the legs from the hips, then
 * fills the Animation with what Clips yields; AddGaitClips and AddStillClips add more to a body
 * that Build has returned. Part meshes come from one static cache keyed by plan and part name, and
 * MakePart fills it by drawing boxes, beams, tapers and slabs in the space of the part's bone.
 * Drawing, joint placing and clips work from the same plan figures, so a change of proportion in
 * one has to be matched in the others.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The parts of one built body the controller needs.</summary>
public sealed class CreatureBody
{
    public required GameObject Root { get; init; }
    /// <summary>
    /// AddGaitClips and AddStillClips read this object's local position as the resting place of the
    /// hips, and key the hips bone to it.
    /// </summary>
    public required GameObject Torso { get; init; }
    public required Transform Head { get; init; }
    public required Transform TailTip { get; init; }
    public required MeshRenderer[] Renderers { get; init; }
    /// <summary>
    /// Filled by Build with the clips common to all plans. AddGaitClips looks up the locomotion
    /// clip in it, so that clip has to stay under its name.
    /// </summary>
    public required Animation Animation { get; init; }

    /// <summary>Metres walked per cycle of "locomotion".</summary>
    public required float Stride { get; init; }
}

/// <summary>
/// Low-poly bodies on a small rig (hips, head, tail, legs), each part its own mesh so the clips can move
/// it, and the clips every kind carries, keyframed on those bones.
/// </summary>
public static class CreatureBodies
{
    /// <summary>
    /// The clips find bones by name, so a name changed here must also be the name of the object in
    /// the rig.
    /// </summary>
    public const string HipsBone = "Hips";
    public const string HeadBone = "Head";
    public const string TailBone = "Tail";

    /// <summary>
    /// Order matters: even indices are left and odd right, the first two are front legs. Build
    /// places legs by index, and Clips pairs 0 with 3 as a diagonal and lifts 0 and 1 in an attack.
    /// </summary>
    private static readonly string[] QuadLegs = { "LegFL", "LegFR", "LegBL", "LegBR" };
    /// <summary>
    /// Having two entries is what marks a biped further on: Build and Clips test the array's
    /// length, not the plan's shape.
    /// </summary>
    private static readonly string[] BipedLegs = { "LegL", "LegR" };

    // Meshes are the same for every instance of a kind; build each once.
    private static readonly SharedMeshes<(BodyPlan Plan, string Part)> Meshes = new();

    /// <summary>
    /// The trunk comes first because the legs are parented to its hips and their renderers join its
    /// list. The clips come after, made with the same hips height as the rig.
    /// </summary>
    public static CreatureBody Build(SceneBuilder scene, string name, BodyPlan plan, GameObject parent, Material material)
    {
        var legs = plan.Shape is BodyShape.Biped ? BipedLegs : QuadLegs;
        // Leg length plus half the trunk's depth: with LegLength 1 and Depth 0.6 the hips stand at
        // 1.3 and the belly at 1.
        var hipsHeight = plan.LegLength + plan.Depth / 2f;
        var width = BodyWidth(plan);
        // Head and tail joints sit 0.05 inside the trunk's ends, so the parts overlap it and leave
        // no gap when they turn. A tail of 0.05 or shorter is not shown, though its tip position
        // is still passed on.
        var trunk = BodyTrunk.Build(
            scene,
            name,
            parent,
            hipsHeight,
            "Torso",
            headAt: new Vector3(0f, plan.Depth * 0.2f, plan.Length / 2f - 0.05f),
            tailAt: new Vector3(0f, plan.Depth * 0.15f, -plan.Length / 2f + 0.05f),
            showTail: plan.TailLength > 0.05f,
            tailTipAt: TailEnd(plan),
            (bone, part) => AddPart(bone, plan, part, material));
        var (root, hips, renderers) = (trunk.Root, trunk.Hips, trunk.Renderers);

        for (var i = 0; i < legs.Length; i++)
        {
            var leg = scene.CreateObject(legs[i], hips);
            // Gives -1 for the left legs and 1 for the right, by the order of the name arrays.
            var side = i % 2 == 0 ? -1f : 1f;
            // Two legs stand together a little behind the middle. Four stand at 0.36 of the length
            // ahead of it and behind it, so a body 2 long has them at 0.72 and -0.72.
            var front = legs.Length == 2 ? -0.12f * plan.Length : (i < 2 ? 0.36f : -0.36f) * plan.Length;
            var spread = plan.Shape == BodyShape.Crocodilian ? 0.62f : 0.34f;
            // The leg's top is sunk into the trunk. With LegLength 1 and Depth 0.6 it is at 1.3 -
            // 0.21 = 1.09, which is the length Leg draws, so the sole comes out at height 0.
            leg.Transform.LocalPosition = new Vector3(side * width * spread, -plan.Depth * 0.35f, front);
            // Left and right, front and back legs use one mesh under one key, so a leg's drawing
            // can hold nothing that belongs to one side.
            renderers.Add(AddPart(leg, plan, legs.Length == 2 ? "BipedLeg" : "Leg", material));
        }

        var animation = root.AddComponent<Animation>();
        // Position keys in the clips are whole hips positions, not offsets, which is why they need
        // the height this body was built at.
        foreach (var clip in Clips(plan, legs, hipsHeight))
        {
            animation.AddClip(clip);
        }

        // AddStillClips later replaces this default for bodies that don't walk.
        animation.DefaultClip = ClipNames.Locomotion;
        animation.PlayAutomatically = true;
        return trunk.Finish(animation, plan.LegLength);
    }

    /// <summary>Half extents of the box shots hit, centred on the torso.</summary>
    public static Vector3 HitBoxSize(BodyPlan plan) =>
        new(BodyWidth(plan) * 1.1f, plan.Depth + (plan.Shape == BodyShape.Sauropod ? 0.5f : 0.2f), plan.Length + plan.HeadLength * 0.8f);

    /// <summary>
    /// Width is not in the plan but follows from depth: a Depth of 1 gives 1.5 for a crocodilian,
    /// 0.8 for a biped and 0.85 for the rest. Meshes, leg spacing, the hit box and the height of a
    /// lying body use it, so they change together.
    /// </summary>
    public static float BodyWidth(BodyPlan plan) => plan.Shape switch
    {
        BodyShape.Crocodilian => plan.Depth * 1.5f,
        BodyShape.Biped => plan.Depth * 0.8f,
        _ => plan.Depth * 0.85f,
    };

    /// <summary>
    /// The tail's end in the tail bone's space. Both the tip joint and the tail's mesh take it from
    /// here, so they meet. A quadruped's tail hangs: TailLength 1 ends 0.7 down and 0.5 back, about
    /// 0.86 in a straight line. The others trail it straight behind with a slight drop.
    /// </summary>
    private static Vector3 TailEnd(BodyPlan plan) => plan.Shape switch
    {
        BodyShape.Biped or BodyShape.Crocodilian or BodyShape.Sauropod => new Vector3(0f, -plan.Depth * 0.1f, -plan.TailLength),
        _ => new Vector3(0f, -plan.TailLength * 0.7f, -plan.TailLength * 0.5f),
    };

    /// <summary>
    /// The key is the plan and the part name; the material is not in it, so a mesh must not depend
    /// on the material.
    /// </summary>
    private static MeshRenderer AddPart(GameObject bone, BodyPlan plan, string part, Material material) =>
        Meshes.Show(bone, (plan, part), MakePart, material);

    /// <summary>
    /// Uses the same key and maker as AddPart, so it gives a part's mesh without a scene or a bone.
    /// </summary>
    internal static Mesh PartMesh(BodyPlan plan, string part) => Meshes.Get((plan, part), MakePart);

    /// <summary>
    /// Runs for a key the cache hasn't filled yet. The result is shared, so it must depend on the
    /// key alone, with no randomness or state of one animal.
    /// </summary>
    private static Mesh MakePart((BodyPlan Plan, string Part) key)
    {
        var (plan, part) = key;
        var builder = new MeshBuilder();
        switch (part)
        {
            case "Torso":
                Torso(builder, plan);
                break;
            case "Head":
                HeadAndNeck(builder, plan);
                break;
            case "Tail":
                Tail(builder, plan);
                break;
            default:
                // Names other than the three above end up here as a leg, and BipedLeg alone gets a
                // knee. A new kind of part needs its own case.
                Leg(builder, plan, part == "BipedLeg");
                break;
        }

        return builder.ToMesh(part);
    }

    /// <summary>
    /// Drawn round the torso's middle, with z forward and y up. Features are added on top of the
    /// plain trunk and can be combined, so each must reach past the hide to be seen.
    /// </summary>
    private static void Torso(MeshBuilder b, BodyPlan p)
    {
        var w = BodyWidth(p);
        var d = p.Depth;
        var l = p.Length;
        // Heights are worked out as if a box's position were the middle of its underside: this one
        // goes from -0.5d to 0.25d, and the narrower back from 0.2d to 0.5d, which together make
        // the full depth.
        b.AddBox(new Vector3(0f, -d / 2f, 0f), new Vector3(w, d * 0.75f, l), p.Main);
        b.AddBox(new Vector3(0f, -d / 2f, 0f), new Vector3(w * 0.8f, d * 0.3f, l * 0.85f), p.Under);
        b.AddBox(new Vector3(0f, d * 0.2f, 0f), new Vector3(w * 0.8f, d * 0.3f, l * 0.9f), p.Main);
        var f = p.Features;
        // The moose test must come before the plain hump, since a moose has the Hump flag too and
        // would otherwise get the box.
        if (f.HasFlag(BodyFeature.Hump) && IsMoose(p))
        {
            BodyFeatureShapes.MooseHump(b, p);
        }
        else if (f.HasFlag(BodyFeature.Hump))
        {
            b.AddBox(new Vector3(0f, d * 0.3f, l * 0.25f), new Vector3(w * 0.7f, d * 0.35f, l * 0.35f), Shade(p.Main, 0.85f));
        }

        if (f.HasFlag(BodyFeature.Shag))
        {
            // A darker skirt, a little wider than the trunk, from -0.75d to -0.35d, so it hangs a
            // quarter of the depth below the belly.
            b.AddBox(new Vector3(0f, -d * 0.75f, 0f), new Vector3(w * 1.08f, d * 0.4f, l * 0.95f), Shade(p.Main, 0.75f));
        }

        if (f.HasFlag(BodyFeature.Stripes))
        {
            var stripes = 6;
            for (var i = 0; i < stripes; i++)
            {
                // Dividing by stripes - 1 puts the first band at -0.42l and the last at 0.42l,
                // with 0.168l between neighbours. At least two stripes are needed for the
                // division.
                var z = -l * 0.42f + i * l * 0.84f / (stripes - 1);
                // Four per cent wider than the trunk, so the bands stand proud of the hide and
                // don't fight with its surface.
                b.AddBox(new Vector3(0f, -d * 0.42f, z), new Vector3(w * 1.04f, d * 0.9f, l * 0.05f), p.Accent);
            }
        }

        if (f.HasFlag(BodyFeature.Spots))
        {
            for (var i = 0; i < 10; i++)
            {
                var side = i % 2 == 0 ? -1f : 1f;
                // Integer division puts spots in pairs, one on each side: five rows from -0.4l to
                // 0.4l.
                var z = -l * 0.4f + (i / 2) * l * 0.2f;
                // Steps through -1, 0, 1 as i grows, so the two spots of a row sit at different
                // heights: i = 0 is low, i = 1 level, i = 2 high.
                var y = ((i * 7) % 3 - 1) * d * 0.2f;
                b.AddBox(new Vector3(side * w * 0.5f, y - d * 0.08f, z), new Vector3(0.04f + w * 0.04f, d * 0.16f, l * 0.08f), p.Accent);
            }
        }

        if (f.HasFlag(BodyFeature.Sail))
        {
            BodyFeatureShapes.Sail(b, p);
        }

        if (f.HasFlag(BodyFeature.Shell))
        {
            // Larger than the trunk in width, depth and length, so it encloses it. The ridges
            // below start at 0.42d, just under the shell's top at 0.45d, and stick out to 0.54d.
            b.AddBox(new Vector3(0f, -d * 0.6f, 0f), new Vector3(w * 1.2f, d * 1.05f, l * 1.02f), p.Main);
            for (var i = 0; i < 5; i++)
            {
                var z = -l * 0.4f + i * l * 0.2f;
                b.AddBox(new Vector3(0f, d * 0.42f, z), new Vector3(w * 1.0f, d * 0.12f, l * 0.08f), p.Accent);
            }
        }

        // The shape and neck test is the exact opposite of the first mane case in HeadAndNeck.
        // Change the 0.3 in both, or a plan gets both kinds of mane or half of one.
        if (f.HasFlag(BodyFeature.Mane) && p.Shape == BodyShape.Quadruped && p.NeckRise < 0.3f)
        {
            // A big cat's or a boar's ruff stands round the shoulders.
            b.AddBox(new Vector3(0f, -d * 0.5f, l * 0.38f), new Vector3(w * 1.2f, d * 1.2f, l * 0.2f), p.Accent);
        }

        // Beaked and crested bipeds get no arms, nor do those of length 1.5 or less.
        if (p.Shape == BodyShape.Biped && p.Length > 1.5f && !f.HasFlag(BodyFeature.Beak) && !f.HasFlag(BodyFeature.Crest))
        {
            // Short arms under the chest.
            AddBeam(b, new Vector3(w * 0.3f, -d * 0.3f, l * 0.4f), new Vector3(w * 0.35f, -d * 0.75f, l * 0.5f), d * 0.1f, p.Main);
            AddBeam(b, new Vector3(-w * 0.3f, -d * 0.3f, l * 0.4f), new Vector3(-w * 0.35f, -d * 0.75f, l * 0.5f), d * 0.1f, p.Main);
        }
    }

    /// <summary>
    /// Drawn from the neck's root at the head bone, so neck and head swing as one piece. The
    /// features hang on three points worked out first: neckEnd, headBase and front.
    /// </summary>
    private static void HeadAndNeck(MeshBuilder b, BodyPlan p)
    {
        var d = p.Depth;
        var neckThickness = p.Shape == BodyShape.Sauropod ? d * 0.28f : Math.Max(0.12f, d * 0.38f);
        // Finds the forward reach from the neck's length and rise: length 1 and rise 0.6 give 0.8,
        // plus 0.05. The floor of 0.01 keeps the root real when the rise is as great as the
        // length; the reach is then 0.15.
        var neckEnd = new Vector3(0f, p.NeckRise, MathF.Sqrt(Math.Max(0.01f, p.NeckLength * p.NeckLength - p.NeckRise * p.NeckRise)) + 0.05f);
        AddBeam(b, Vector3.Zero, neckEnd, neckThickness, p.Main);
        // The moose leaves here with its own head, so nothing below, eyes included, is drawn for
        // it. A feature added further down won't show on a moose.
        if (IsMoose(p))
        {
            BodyFeatureShapes.MooseHead(b, p, neckEnd);
            return;
        }

        // Width, height and length. The lower limits in the last case keep small animals' heads
        // visible; a biped without a beak falls there too.
        var headSize = p.Shape switch
        {
            BodyShape.Crocodilian => new Vector3(d * 0.9f, d * 0.45f, p.HeadLength),
            BodyShape.Sauropod => new Vector3(d * 0.2f, d * 0.18f, p.HeadLength),
            BodyShape.Biped when p.Features.HasFlag(BodyFeature.Beak) => new Vector3(d * 0.25f, d * 0.25f, p.HeadLength),
            _ => new Vector3(Math.Max(0.15f, d * 0.5f), Math.Max(0.14f, d * 0.45f), p.HeadLength),
        };
        // The middle of the head's underside. Lowering it by half the height sets the neck's end
        // at mid-head, and 0.35 of the length forward leaves 0.15 overlapping the neck. Adding
        // headSize.Y to it reaches the crown, where horns and antlers root.
        var headBase = neckEnd + new Vector3(0f, -headSize.Y * 0.5f, headSize.Z * 0.35f);
        b.AddBox(headBase, headSize, p.Main);
        var front = headBase + new Vector3(0f, 0f, headSize.Z / 2f);
        var f = p.Features;

        // High-necked and non-quadruped plans get a crest along the neck. The case after it is the
        // head's half of the ruff whose other half Torso draws.
        if (f.HasFlag(BodyFeature.Mane) && (p.Shape != BodyShape.Quadruped || p.NeckRise >= 0.3f))
        {
            AddBeam(b, new Vector3(0f, neckThickness * 0.5f, 0f), neckEnd + new Vector3(0f, neckThickness * 0.5f, -0.05f), neckThickness * 0.5f, p.Accent);
        }
        else if (f.HasFlag(BodyFeature.Mane))
        {
            b.AddBox(headBase + new Vector3(0f, -headSize.Y * 0.3f, -headSize.Z * 0.35f), new Vector3(headSize.X * 1.8f, headSize.Y * 1.8f, headSize.Z * 0.45f), p.Accent);
        }

        if (f.HasFlag(BodyFeature.Trunk))
        {
            var tip = front + new Vector3(0f, -d * 0.75f, headSize.Z * 0.15f);
            AddBeam(b, front + new Vector3(0f, headSize.Y * 0.3f, -0.05f), tip, headSize.X * 0.22f, p.Main);
            // A thin plate more than twice the head's width, which shows as a flap on either side.
            b.AddBox(headBase + new Vector3(0f, 0f, -headSize.Z * 0.1f), new Vector3(headSize.X * 2.2f, headSize.Y * 1.1f, 0.06f), Shade(p.Main, 0.9f));
        }

        if (f.HasFlag(BodyFeature.Tusks))
        {
            // Beside a trunk, tusks scale with the body and point down; without one they scale
            // with the head and turn up. For Depth 2 with a trunk, size is 1.1: 1.1 forward and
            // 0.33 down.
            var size = f.HasFlag(BodyFeature.Trunk) ? d * 0.55f : headSize.Y * 0.5f;
            // Stepping by 2 from -1 visits -1 and 1, so the same figures draw the left side and
            // its mirror image. The other pairs below work alike.
            for (var s = -1; s <= 1; s += 2)
            {
                var root = front + new Vector3(s * headSize.X * 0.3f, 0f, -0.05f);
                AddBeam(b, root, root + new Vector3(s * size * 0.15f, size * (f.HasFlag(BodyFeature.Trunk) ? -0.3f : 0.4f), size), Math.Max(0.03f, size * 0.12f), p.Accent);
            }
        }

        if (f.HasFlag(BodyFeature.Sabres))
        {
            for (var s = -1; s <= 1; s += 2)
            {
                var root = front + new Vector3(s * headSize.X * 0.25f, 0f, -0.04f);
                AddBeam(b, root, root + new Vector3(0f, -headSize.Y * 0.9f, 0.02f), 0.035f, p.Accent);
            }
        }

        if (f.HasFlag(BodyFeature.NoseHorn))
        {
            // A thick pale horn that sweeps up and forward off the snout; a rhino carries a second, shorter one behind it.
            var root = front + new Vector3(0f, headSize.Y * 0.55f, -headSize.Z * 0.12f);
            AddTaper(b, root, root + new Vector3(0f, headSize.Y * 1.5f, headSize.Z * 0.3f), headSize.X * 0.42f, 0.03f, p.Accent);
            // A frilled head or a biped keeps the single horn.
            if (p.Shape == BodyShape.Quadruped && !f.HasFlag(BodyFeature.Frill))
            {
                var second = root + new Vector3(0f, headSize.Y * 0.15f, -headSize.Z * 0.38f);
                AddTaper(b, second, second + new Vector3(0f, headSize.Y * 0.75f, headSize.Z * 0.08f), headSize.X * 0.3f, 0.03f, p.Accent);
            }
        }

        if (f.HasFlag(BodyFeature.BrowHorns))
        {
            for (var s = -1; s <= 1; s += 2)
            {
                var root = headBase + new Vector3(s * headSize.X * 0.35f, headSize.Y, -headSize.Z * 0.2f);
                AddBeam(b, root, root + new Vector3(s * headSize.X * 0.15f, headSize.Y * 0.8f, headSize.Z * 0.45f), headSize.X * 0.12f, p.Accent);
            }
        }

        // Takes precedence over CurvedHorns: a plan with both flags gets the heavy pair and not
        // the curved one.
        if (f.HasFlag(BodyFeature.HeavyHorns))
        {
            // A boss across the brow, then each horn droops out to the side and hooks up at the tip.
            var brow = headBase + new Vector3(0f, headSize.Y * 0.92f, -headSize.Z * 0.3f);
            b.AddBox(brow, new Vector3(headSize.X * 1.25f, headSize.Y * 0.28f, headSize.Z * 0.3f), p.Accent);
            for (var s = -1; s <= 1; s += 2)
            {
                var root = brow + new Vector3(s * headSize.X * 0.55f, headSize.Y * 0.14f, 0f);
                var low = root + new Vector3(s * headSize.X * 0.75f, -headSize.Y * 0.45f, headSize.Z * 0.05f);
                AddTaper(b, root, low, headSize.Y * 0.32f, headSize.Y * 0.2f, p.Accent);
                // Starts at the thickness the first piece ended with, 0.2 of the head's height, so
                // the bend shows no step.
                AddTaper(b, low, low + new Vector3(s * headSize.X * 0.25f, headSize.Y * 1.1f, -headSize.Z * 0.05f), headSize.Y * 0.2f, 0.03f, p.Accent);
            }
        }
        else if (f.HasFlag(BodyFeature.CurvedHorns))
        {
            for (var s = -1; s <= 1; s += 2)
            {
                var root = headBase + new Vector3(s * headSize.X * 0.3f, headSize.Y, -headSize.Z * 0.3f);
                var mid = root + new Vector3(s * headSize.X * 0.7f, headSize.Y * 0.15f, -headSize.Z * 0.05f);
                AddBeam(b, root, mid, headSize.X * 0.14f, p.Accent);
                AddBeam(b, mid, mid + new Vector3(s * headSize.X * 0.1f, headSize.Y * 0.6f, -headSize.Z * 0.15f), headSize.X * 0.1f, p.Accent);
            }
        }

        if (f.HasFlag(BodyFeature.Frill))
        {
            b.AddBox(headBase + new Vector3(0f, -headSize.Y * 0.2f, -headSize.Z * 0.45f), new Vector3(headSize.X * 2.4f, headSize.Y * 2.4f, 0.12f), p.Under);
        }

        if (f.HasFlag(BodyFeature.Antlers))
        {
            for (var s = -1; s <= 1; s += 2)
            {
                var root = headBase + new Vector3(s * headSize.X * 0.25f, headSize.Y, -headSize.Z * 0.3f);
                var top = root + new Vector3(s * headSize.Y * 0.8f, headSize.Y * 2.2f, -headSize.Z * 0.2f);
                AddBeam(b, root, top, 0.035f, p.Accent);
                // Tines branch off at 0.4 and 0.75 of the way up the main beam, so they follow it
                // if root or top moves.
                AddBeam(b, root + (top - root) * 0.4f, root + (top - root) * 0.4f + new Vector3(0f, headSize.Y * 0.6f, headSize.Z * 0.4f), 0.03f, p.Accent);
                AddBeam(b, root + (top - root) * 0.75f, root + (top - root) * 0.75f + new Vector3(s * headSize.Y * 0.3f, headSize.Y * 0.5f, headSize.Z * 0.3f), 0.03f, p.Accent);
            }
        }

        if (f.HasFlag(BodyFeature.PalmAntlers))
        {
            // Each antler grows from the top of the skull: a short stem out to the side, then a broad palm
            // tilted up and out with tines along its rim, so it reads from the side as well as from ahead.
            for (var s = -1; s <= 1; s += 2)
            {
                var root = headBase + new Vector3(s * headSize.X * 0.28f, headSize.Y * 0.95f, -headSize.Z * 0.3f);
                var stemEnd = root + new Vector3(s * headSize.X * 0.55f, headSize.Y * 0.35f, 0f);
                AddTaper(b, root, stemEnd, 0.09f, 0.07f, p.Accent);
                var palmEnd = stemEnd + new Vector3(s * headSize.X * 1.1f, headSize.Y * 0.9f, -headSize.Z * 0.1f);
                AddSlab(b, stemEnd, palmEnd, headSize.Z * 0.85f, 0.06f, p.Accent);
                for (var tine = 0; tine < 3; tine++)
                {
                    // Tines stand at 0.45, 0.72 and 0.99 along the palm and fan from back to
                    // front. Their 0.3 offset stays within the slab's half width, 0.425 of the
                    // head's length at the stem and 0.34 at the far end.
                    var along = 0.45f + tine * 0.27f;
                    var at = stemEnd + (palmEnd - stemEnd) * along + new Vector3(0f, 0.02f, (tine - 1) * headSize.Z * 0.3f);
                    AddTaper(b, at, at + new Vector3(s * headSize.X * 0.12f, headSize.Y * 0.45f, (tine - 1) * headSize.Z * 0.1f), 0.06f, 0.02f, p.Accent);
                }
            }
        }

        if (f.HasFlag(BodyFeature.Crest))
        {
            var root = headBase + new Vector3(0f, headSize.Y, 0f);
            AddBeam(b, root, root + new Vector3(0f, headSize.Y * 1.3f, -headSize.Z * 1.3f), headSize.X * 0.25f, p.Accent);
        }

        if (f.HasFlag(BodyFeature.Beak))
        {
            AddBeam(b, front, front + new Vector3(0f, -headSize.Y * 0.25f, headSize.Z * 0.6f), headSize.X * 0.5f, p.Accent);
        }

        if (f.HasFlag(BodyFeature.Wattle))
        {
            // A moose's bell is its own dark hide; a dinosaur's wattle is bright.
            var wattle = p.Shape == BodyShape.Quadruped ? Shade(p.Main, 0.8f) : p.Accent;
            b.AddBox(headBase + new Vector3(0f, -headSize.Y * 0.9f, 0f), new Vector3(headSize.X * 0.3f, headSize.Y * 0.9f, headSize.Z * 0.3f), wattle);
        }

        if (p.Shape == BodyShape.Crocodilian)
        {
            // Pale teeth along the jaw read as a crocodile's grin from afar.
            b.AddBox(headBase + new Vector3(0f, -0.02f, 0f), new Vector3(headSize.X * 1.02f, 0.05f, headSize.Z * 0.9f), p.Accent);
        }

        // Eyes: small dark blocks that give the head a face from the side.
        for (var s = -1; s <= 1; s += 2)
        {
            // Centred on the side faces of the head, so half of each block is buried. The fixed
            // 0.04 keeps eyes visible on narrow heads.
            b.AddBox(headBase + new Vector3(s * headSize.X * 0.5f, headSize.Y * 0.55f, headSize.Z * 0.1f), new Vector3(0.04f + headSize.X * 0.05f, headSize.Y * 0.18f, headSize.Y * 0.18f), Color4.Black);
        }
    }

    private static void Tail(MeshBuilder b, BodyPlan p)
    {
        var end = TailEnd(p);
        // A quadruped's tail is a thin cord with a tuft at its end; other shapes carry a thick
        // tail in two stages.
        var thickness = p.Shape is BodyShape.Quadruped ? Math.Max(0.05f, p.Depth * 0.1f) : p.Depth * 0.4f;
        if (p.Shape is BodyShape.Quadruped)
        {
            AddBeam(b, Vector3.Zero, end, thickness, p.Main);
            b.AddBox(end + new Vector3(0f, -thickness, 0f), new Vector3(thickness * 2f, thickness * 2.5f, thickness * 2f), p.Accent);
        }
        else
        {
            // The second half is half as thick, so a Depth of 1 gives 0.4 and then 0.2.
            var mid = end * 0.5f;
            AddBeam(b, Vector3.Zero, mid, thickness, p.Main);
            AddBeam(b, mid, end, thickness * 0.5f, p.Main);
        }

        if (p.Features.HasFlag(BodyFeature.ClubTail))
        {
            // Lowered by half its own height, so the club is centred on the tail's end.
            b.AddBox(end + new Vector3(0f, -p.Depth * 0.2f, 0f), new Vector3(p.Depth * 0.5f, p.Depth * 0.4f, p.Depth * 0.5f), p.Accent);
        }
    }

    private static void Leg(MeshBuilder b, BodyPlan p, bool biped)
    {
        // The extra 0.15 of the depth makes up for the joint being set inside the trunk. It goes
        // with the -0.35 in Build: change one without the other and the feet float or sink.
        var length = p.LegLength + p.Depth * 0.15f;
        // Four-legged plans longer than 3.5 get pillar legs at 0.3 of the depth, others 0.16. No
        // leg is thinner than 0.05.
        var thickness = Math.Max(0.05f, biped ? p.Depth * 0.3f : p.Depth * (p.Length > 3.5f ? 0.3f : 0.16f));
        if (biped)
        {
            // Set back by 0.12 of the length, so the thigh slopes backward and the shin comes
            // forward to the foot.
            var knee = new Vector3(0f, -length * 0.5f, -length * 0.12f);
            AddBeam(b, Vector3.Zero, knee, thickness, p.Main);
            AddBeam(b, knee, new Vector3(0f, -length, 0.05f), thickness * 0.55f, p.Main);
            b.AddBox(new Vector3(0f, -length, 0.1f), new Vector3(thickness * 1.2f, 0.06f, thickness * 2.2f), p.Accent);
            return;
        }

        AddBeam(b, Vector3.Zero, new Vector3(0f, -length, 0f), thickness, p.Main);
        // The foot's height is 0.15 of the leg, capped at 0.12, which a leg of 0.8 reaches.
        b.AddBox(new Vector3(0f, -length, 0.02f), new Vector3(thickness * 1.15f, Math.Min(0.12f, length * 0.15f), thickness * 1.3f), Shade(p.Accent, 0.6f));
    }

    /// <summary>A box of square section from one point to another, for necks, legs, horns and tails.</summary>
    public static void AddBeam(MeshBuilder b, Vector3 from, Vector3 to, float thickness, Color4 color)
    {
        var axis = to - from;
        // Ends closer than 0.0001 draw nothing, because normalising a zero vector gives NaN
        // corners.
        if (axis.LengthSquared() < 1e-8f)
        {
            return;
        }

        var dir = Vector3.Normalize(axis);
        // The cross product needs a helper that isn't parallel to the beam. Within about 26
        // degrees of vertical, Y would be too close, so X is used.
        var helper = MathF.Abs(dir.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(dir, helper)) * thickness / 2f;
        // Normalised from the already scaled u, so thickness must be above zero. Both half-axes
        // are half the thickness long: 0.2 gives 0.1 each way.
        var v = Vector3.Normalize(Vector3.Cross(dir, u)) * thickness / 2f;
        Box(b, from, to, u, v, u, v, color);
    }

    /// <summary>A beam that narrows from one end to the other, for horns and tines that come to a point.</summary>
    public static void AddTaper(MeshBuilder b, Vector3 from, Vector3 to, float baseThickness, float tipThickness, Color4 color)
    {
        var axis = to - from;
        if (axis.LengthSquared() < 1e-8f)
        {
            return;
        }

        var dir = Vector3.Normalize(axis);
        var helper = MathF.Abs(dir.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        // Kept at unit length here, unlike in AddBeam, so each end can scale the pair by its own
        // thickness, and a tip of zero comes to a point.
        var u = Vector3.Normalize(Vector3.Cross(dir, helper));
        var v = Vector3.Normalize(Vector3.Cross(dir, u));
        Box(b, from, to, u * baseThickness / 2f, v * baseThickness / 2f, u * tipThickness / 2f, v * tipThickness / 2f, color);
    }

    /// <summary>A flat plate from one point to another, <paramref name="width"/> across its flat side, which faces as near up as it can.</summary>
    public static void AddSlab(MeshBuilder b, Vector3 from, Vector3 to, float width, float thickness, Color4 color)
    {
        var axis = to - from;
        if (axis.LengthSquared() < 1e-8f)
        {
            return;
        }

        var dir = Vector3.Normalize(axis);
        // Level and square to the slab's run, which lets the flat side face up. A vertical run has
        // no such direction, so Z is taken instead.
        var across = Vector3.Cross(Vector3.UnitY, dir);
        across = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitZ;
        var normal = Vector3.Normalize(Vector3.Cross(dir, across));
        var u = across * width / 2f;
        var v = normal * thickness / 2f;
        // The far end is 0.8 of the width, so the plate narrows slightly while its thickness stays
        // the same.
        Box(b, from, to, u, v, u * 0.8f, v, color);
    }

    // Eight corners round two ends, each end spanned by its own pair of half-axes.
    private static void Box(MeshBuilder b, Vector3 from, Vector3 to, Vector3 u0, Vector3 v0, Vector3 u1, Vector3 v1, Color4 color)
    {
        // A point inside the solid that goes with each quad. The two end faces list their corners
        // in the same turning order though they face opposite ways, so that order alone doesn't
        // tell which side is out.
        var centre = (from + to) / 2f;
        Span<Vector3> c = stackalloc Vector3[8];
        // Corners 0 to 3 go round the first end and 4 to 7 round the second in the same order, so
        // n and n + 4 share a long edge. The four side quads depend on that.
        c[0] = from - u0 - v0;
        c[1] = from + u0 - v0;
        c[2] = from + u0 + v0;
        c[3] = from - u0 + v0;
        c[4] = to - u1 - v1;
        c[5] = to + u1 - v1;
        c[6] = to + u1 + v1;
        c[7] = to - u1 + v1;
        b.AddQuad(c[0], c[1], c[2], c[3], color, centre);
        b.AddQuad(c[4], c[5], c[6], c[7], color, centre);
        b.AddQuad(c[0], c[1], c[5], c[4], color, centre);
        b.AddQuad(c[1], c[2], c[6], c[5], color, centre);
        b.AddQuad(c[2], c[3], c[7], c[6], color, centre);
        b.AddQuad(c[3], c[0], c[4], c[7], color, centre);
    }

    // Palms with a bell under the throat: the moose, whose head and withers are drawn as its own.
    private static bool IsMoose(BodyPlan p) =>
        p.Shape == BodyShape.Quadruped && p.Features.HasFlag(BodyFeature.PalmAntlers) && p.Features.HasFlag(BodyFeature.Wattle);

    /// <summary>
    /// Scales the colour and leaves alpha alone; a factor below 1 darkens.
    /// </summary>
    private static Color4 Shade(Color4 c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>The herd's gaits: "Walk" and "Run" are the walking cycle slower and faster, "Idle" a grazing stand.</summary>
    public static void AddGaitClips(CreatureBody body, BodyPlan plan)
    {
        // Needs the locomotion clip that Build adds. Without it the method returns having added
        // nothing, the idle included.
        var walk = body.Animation[ClipNames.Locomotion]?.Clip;
        if (walk == null)
        {
            return;
        }

        // The source cycle lasts 1 second, so its second foot strike at 0.5 falls at 0.65 in the
        // walk and at 0.275 in the run.
        body.Animation.AddClip(Retimed(walk, ClipNames.Walk, 1.3f));
        body.Animation.AddClip(Retimed(walk, ClipNames.Run, 0.55f));
        // Read at the time of the call, so the body must still be in the pose it was built in; a
        // hips position changed by a clip would become the standing height.
        var hips = body.Torso.Transform.LocalPosition;
        var idle = new AnimationClip(ClipNames.Idle, 3f, WrapMode.Loop);
        idle.Bone(HeadBone).Rotation(0f, new Vector3(10f, 0f, 0f)).Rotation(1.5f, new Vector3(45f, 0f, 0f)).Rotation(3f, new Vector3(10f, 0f, 0f));
        idle.Bone(HipsBone).Position(0f, hips).Position(3f, hips);
        body.Animation.AddClip(idle);
        _ = plan;
    }

    /// <summary>
    /// Copies keys and events into a new clip with their times scaled and their values unchanged,
    /// leaving the source as it was. The source's length must not be zero.
    /// </summary>
    private static AnimationClip Retimed(AnimationClip source, string name, float length)
    {
        var scale = length / source.Length;
        var clip = new AnimationClip(name, length, source.WrapMode);
        foreach (var curve in source.Curves)
        {
            var copy = clip.Bone(curve.Bone);
            foreach (var (time, value) in curve.Positions)
            {
                copy.Position(time * scale, value);
            }

            foreach (var (time, value) in curve.Rotations)
            {
                copy.Rotation(time * scale, value);
            }
        }

        foreach (var step in source.Events)
        {
            // Events move by the same scale as the keys; otherwise footfalls would drift from the
            // legs.
            clip.AddEvent(step.Time * scale, step.Message, step.Argument);
        }

        return clip;
    }

    /// <summary>The clips of the still targets: a resting "Idle", and "Up" and "Down" out of and into a mound.</summary>
    public static void AddStillClips(CreatureBody body, BodyPlan plan)
    {
        var hips = body.Torso.Transform.LocalPosition;
        // Deep enough to bury the trunk: with LegLength 0.2 and Depth 0.3 the hips go from 0.35 to
        // -0.21, which puts the back at -0.06.
        var below = hips - new Vector3(0f, plan.LegLength + plan.Depth * 1.2f, 0f);
        var idle = new AnimationClip(ClipNames.Idle, 2f, WrapMode.Loop);
        idle.Bone(HeadBone).Rotation(0f, new Vector3(0f, -25f, 0f)).Rotation(1f, new Vector3(0f, 25f, 0f)).Rotation(2f, new Vector3(0f, -25f, 0f));
        idle.Bone(TailBone).Rotation(0f, new Vector3(0f, 0f, -8f)).Rotation(1f, new Vector3(0f, 0f, 8f)).Rotation(2f, new Vector3(0f, 0f, -8f));
        idle.Bone(HipsBone).Position(0f, hips).Position(2f, hips);
        body.Animation.AddClip(idle);

        // Ends at the hips position the idle holds, and the down clip starts from it, so the three
        // follow on without a jump.
        var up = new AnimationClip(ClipNames.Up, 0.6f);
        up.Bone(HipsBone).Position(0f, below).Position(0.6f, hips);
        body.Animation.AddClip(up);
        var down = new AnimationClip(ClipNames.Down, 0.4f);
        down.Bone(HipsBone).Position(0f, hips).Position(0.4f, below);
        body.Animation.AddClip(down);
        // Replaces the locomotion default that Build set, so this has to run after Build.
        body.Animation.DefaultClip = ClipNames.Idle;
    }

    // ================= Clips =================

    private static IEnumerable<AnimationClip> Clips(BodyPlan p, string[] legs, float hipsHeight)
    {
        var hips = new Vector3(0f, hipsHeight, 0f);
        var biped = legs.Length == 2;
        var swing = biped ? 32f : 26f;

        var walk = new AnimationClip(ClipNames.Locomotion, 1f, WrapMode.Loop);
        for (var i = 0; i < legs.Length; i++)
        {
            // Diagonal pairs step together on four legs; two legs alternate.
            var phase = biped ? i : (i == 0 || i == 3 ? 0 : 1);
            var sign = phase == 0 ? 1f : -1f;
            // Legs 0 and 3 begin at +26 degrees and 1 and 2 at -26, and they trade places at half
            // time. The last key equals the first, so the loop closes without a jerk.
            walk.Bone(legs[i]).Rotation(0f, new Vector3(sign * swing, 0f, 0f)).Rotation(0.5f, new Vector3(-sign * swing, 0f, 0f)).Rotation(1f, new Vector3(sign * swing, 0f, 0f));
        }

        // The body rises by 4 per cent of the leg length twice a cycle, at 0.25 and 0.75, when the
        // swinging legs pass upright.
        var bob = p.LegLength * 0.04f;
        walk.Bone(HipsBone).Position(0f, hips).Position(0.25f, hips + new Vector3(0f, bob, 0f)).Position(0.5f, hips).Position(0.75f, hips + new Vector3(0f, bob, 0f)).Position(1f, hips);
        walk.Bone(TailBone).Rotation(0f, new Vector3(0f, -10f, 0f)).Rotation(0.5f, new Vector3(0f, 10f, 0f)).Rotation(1f, new Vector3(0f, -10f, 0f));
        walk.Bone(HeadBone).Rotation(0f, new Vector3(-3f, 0f, 0f)).Rotation(0.5f, new Vector3(3f, 0f, 0f)).Rotation(1f, new Vector3(-3f, 0f, 0f));
        // The strikes fall where the legs are at the ends of their swing, two per cycle.
        walk.AddEvent(0f, ClipNames.OnFootStrike).AddEvent(0.5f, ClipNames.OnFootStrike);
        yield return walk;

        // An attack lunges the head, and a cat's leap lifts the whole body for the spring.
        var attack = new AnimationClip(ClipNames.Attack, 1.2f);
        attack.Bone(HeadBone).Rotation(0f, Vector3.Zero).Rotation(0.3f, new Vector3(-25f, 0f, 0f)).Rotation(0.6f, new Vector3(30f, 0f, 0f)).Rotation(1.2f, Vector3.Zero);
        // The body first rises and draws back 0.1, then drives 0.3 forward as the head comes down
        // at 0.6, and ends at rest.
        attack.Bone(HipsBone).Position(0f, hips).Position(0.3f, hips + new Vector3(0f, p.LegLength * 0.15f, -0.1f)).Position(0.6f, hips + new Vector3(0f, 0f, 0.3f)).Position(1.2f, hips)
            .Rotation(0f, Vector3.Zero).Rotation(0.3f, new Vector3(-12f, 0f, 0f)).Rotation(0.6f, new Vector3(8f, 0f, 0f)).Rotation(1.2f, Vector3.Zero);
        // The first two legs are forelegs on a four-legged body, which strike slightly apart. On a
        // biped they are the legs it stands on, so they are left alone.
        if (!biped)
        {
            attack.Bone(legs[0]).Rotation(0f, Vector3.Zero).Rotation(0.4f, new Vector3(-60f, 0f, 0f)).Rotation(1.2f, Vector3.Zero);
            attack.Bone(legs[1]).Rotation(0f, Vector3.Zero).Rotation(0.45f, new Vector3(-55f, 0f, 0f)).Rotation(1.2f, Vector3.Zero);
        }

        attack.Bone(TailBone).Rotation(0f, Vector3.Zero).Rotation(0.4f, new Vector3(0f, 40f, 0f)).Rotation(0.8f, new Vector3(0f, -40f, 0f)).Rotation(1.2f, Vector3.Zero);
        yield return attack;

        // Once rolled onto its side, a body rests on half its width rather than its legs. A
        // quadruped of Depth 1 lies with its hips at 0.425 + 0.05 = 0.475.
        var lying = new Vector3(0f, BodyWidth(p) * 0.5f + 0.05f, 0f);
        var die = new AnimationClip(ClipNames.Die, 1.6f);
        // The roll is complete at 1.2 and the same pose is held to 1.6. The clip ends lying down,
        // with no return to rest.
        die.Bone(HipsBone).Rotation(0f, Vector3.Zero).Rotation(0.5f, new Vector3(0f, 0f, 20f)).Rotation(1.2f, new Vector3(0f, 0f, 88f)).Rotation(1.6f, new Vector3(0f, 0f, 88f))
            .Position(0f, hips).Position(0.5f, hips - new Vector3(0f, p.LegLength * 0.3f, 0f)).Position(1.2f, lying).Position(1.6f, lying);
        die.Bone(HeadBone).Rotation(0f, Vector3.Zero).Rotation(1.2f, new Vector3(25f, 0f, 0f)).Rotation(1.6f, new Vector3(30f, 0f, 0f));
        foreach (var leg in legs)
        {
            die.Bone(leg).Rotation(0f, Vector3.Zero).Rotation(1.2f, new Vector3(-15f, 0f, 0f)).Rotation(1.6f, new Vector3(-20f, 0f, 0f));
        }

        yield return die;

        var runDie = new AnimationClip(ClipNames.RunDie, 1.6f);
        // Pitches forward before rolling and carries the hips 1.4 ahead of where they began. That
        // shift is in the hips bone, not the root, so the body ends up lying ahead of its root
        // object.
        runDie.Bone(HipsBone).Rotation(0f, Vector3.Zero).Rotation(0.4f, new Vector3(25f, 0f, 0f)).Rotation(1.0f, new Vector3(20f, 0f, 70f)).Rotation(1.6f, new Vector3(0f, 0f, 88f))
            .Position(0f, hips).Position(0.4f, hips + new Vector3(0f, -p.LegLength * 0.4f, 0.6f)).Position(1.0f, lying + new Vector3(0f, 0f, 1.2f)).Position(1.6f, lying + new Vector3(0f, 0f, 1.4f));
        runDie.Bone(HeadBone).Rotation(0f, Vector3.Zero).Rotation(0.4f, new Vector3(35f, 0f, 0f)).Rotation(1.6f, new Vector3(30f, 0f, 0f));
        yield return runDie;

        var hurt = new AnimationClip(ClipNames.Hurt, 0.6f);
        hurt.Bone(HipsBone).Rotation(0f, Vector3.Zero).Rotation(0.15f, new Vector3(-6f, 0f, 10f)).Rotation(0.35f, new Vector3(0f, 0f, -5f)).Rotation(0.6f, Vector3.Zero).Position(0f, hips).Position(0.6f, hips);
        hurt.Bone(HeadBone).Rotation(0f, Vector3.Zero).Rotation(0.15f, new Vector3(-30f, 15f, 0f)).Rotation(0.6f, Vector3.Zero);
        yield return hurt;

        // Into the shell: the body drops to the ground and the legs fold under it.
        var down = hips - new Vector3(0f, p.LegLength * 0.85f, 0f);
        // The drop of 0.85 of the leg length leaves the belly 0.15 of it off the ground: LegLength
        // 0.4 and Depth 0.6 take the hips from 0.7 to 0.36, with the belly at 0.06.
        var hide = new AnimationClip(ClipNames.Hide, 0.8f);
        hide.Bone(HipsBone).Position(0f, hips).Position(0.8f, down).Rotation(0f, Vector3.Zero).Rotation(0.8f, Vector3.Zero);
        hide.Bone(HeadBone).Rotation(0f, Vector3.Zero).Rotation(0.8f, new Vector3(40f, 0f, 0f));
        // Starts from the exact pose in which the hide clip ends, so a change to one clip's end
        // keys belongs in the other's first keys.
        var outHide = new AnimationClip(ClipNames.OutHide, 0.8f);
        outHide.Bone(HipsBone).Position(0f, down).Position(0.8f, hips).Rotation(0f, Vector3.Zero).Rotation(0.8f, Vector3.Zero);
        outHide.Bone(HeadBone).Rotation(0f, new Vector3(40f, 0f, 0f)).Rotation(0.8f, Vector3.Zero);
        foreach (var leg in legs)
        {
            hide.Bone(leg).Rotation(0f, Vector3.Zero).Rotation(0.8f, new Vector3(85f, 0f, 0f));
            outHide.Bone(leg).Rotation(0f, new Vector3(85f, 0f, 0f)).Rotation(0.8f, Vector3.Zero);
        }

        yield return hide;
        yield return outHide;

        var leapHeight = p.LegLength * 0.8f;
        var runLeap = new AnimationClip(ClipNames.RunLeap, 1.0f);
        // Crouches by 0.2 of the leg length, peaks at 0.8 of it at 0.45, and is down again by
        // 0.75, holding there to the end. The nose goes up on the way and tips down for the
        // landing.
        runLeap.Bone(HipsBone).Position(0f, hips).Position(0.2f, hips - new Vector3(0f, p.LegLength * 0.2f, 0f)).Position(0.45f, hips + new Vector3(0f, leapHeight, 0f)).Position(0.75f, hips).Position(1f, hips)
            .Rotation(0f, Vector3.Zero).Rotation(0.3f, new Vector3(-20f, 0f, 0f)).Rotation(0.6f, new Vector3(15f, 0f, 0f)).Rotation(1f, Vector3.Zero);
        for (var i = 0; i < legs.Length; i++)
        {
            // Forelegs, and both legs of a biped, reach one way by 70 degrees while hind legs
            // stretch the other way by 60.
            var reach = biped || i < 2 ? -70f : 60f;
            runLeap.Bone(legs[i]).Rotation(0f, Vector3.Zero).Rotation(0.45f, new Vector3(reach, 0f, 0f)).Rotation(0.85f, Vector3.Zero).Rotation(1f, Vector3.Zero);
        }

        yield return runLeap;

        var swim = new AnimationClip(ClipNames.SlowSwim, 1.6f, WrapMode.Loop);
        swim.Bone(TailBone).Rotation(0f, new Vector3(0f, -25f, 0f)).Rotation(0.8f, new Vector3(0f, 25f, 0f)).Rotation(1.6f, new Vector3(0f, -25f, 0f));
        foreach (var leg in legs)
        {
            // Legs stay folded back at 70 degrees while the tail does the work. The hips have no
            // keys here, so this clip sets no body height.
            swim.Bone(leg).Rotation(0f, new Vector3(70f, 0f, 0f)).Rotation(1.6f, new Vector3(70f, 0f, 0f));
        }

        yield return swim;
    }
}
