/*
 * Builds the bodies of flying creatures from a WingPlan of measurements and colours, and makes the
 * clips that move them. Build hangs bones under the hips and gives each a mesh through Part, which
 * caches by plan and part name and calls MakePart and AddPart to shape new ones. The clip methods
 * never touch a built body: they address bones by the same name constants and start the hips at
 * HipsHeight, so a clip fits a body made from the same plan. A caller builds first, then adds
 * clips to the returned body's animation, which Build leaves empty and not playing.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>How a flyer is shaped, in metres: a trunk, a neck and head, wings on the shoulders, legs and a tail.</summary>
public sealed record WingPlan(
    float Length,
    float Width,
    float Depth,
    float Span,
    float Chord,
    float NeckLength,
    float NeckRise,
    float HeadLength,
    float BeakLength,
    float LegLength,
    float TailLength,
    Color4 Main,
    Color4 Under,
    Color4 Wing,
    Color4 Accent)
{
    /// <summary>Two pairs of wings, as the big insects have.</summary>
    public bool FourWings { get; init; }

    /// <summary>Dark bands across the trunk.</summary>
    public Color4? Bands { get; init; }

    /// <summary>A bony crest swept back from the skull.</summary>
    public bool Crest { get; init; }

    /// <summary>Legs trail behind the body, as a bird's do in flight.</summary>
    public bool LegsTrail { get; init; }

    /// <summary>Wings folded along the flanks, for a bird standing.</summary>
    public bool Folded { get; init; }

    /// <summary>Head colour where it differs from the trunk's.</summary>
    public Color4? HeadColour { get; init; }

    /// <summary>Big round eyes, as an insect's.</summary>
    public bool CompoundEyes { get; init; }
}

/// <summary>
/// Low-poly flyers on a small rig (hips, neck and head, wings, legs, tail), each part its own mesh so the
/// clips can move it, and the flapping, gliding, diving and falling clips on those bones.
/// </summary>
public static class FlyerBodies
{
    /// <summary>
    /// These names tie bones to clips: Build names leg and wing bones with them and the clip
    /// methods look bones up by them. Write a bone's name through its constant in both places, or
    /// the clip will address a bone the body lacks.
    /// </summary>
    public const string Hips = "Hips";
    public const string Head = "Head";
    public const string Tail = "Tail";
    public const string WingL = "WingL";
    public const string WingR = "WingR";
    public const string HindWingL = "HindWingL";
    public const string HindWingR = "HindWingR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";

    /// <summary>
    /// The key compares by value because WingPlan is a record, so creatures with equal plans share
    /// one mesh per part. A plan changed with a "with" expression is a different key and gets
    /// meshes of its own.
    /// </summary>
    private static readonly SharedMeshes<(WingPlan Plan, string Part)> Meshes = new();

    /// <summary>The body under its own root, with its renderers (wings last) and an animation player without clips.</summary>
    public static CreatureBody Build(SceneBuilder scene, string name, WingPlan plan, GameObject parent, Material material, Material? wingMaterial, out MeshRenderer[] wings)
    {
        // The lambda lets the trunk builder ask for parts by name, and those names must be cases
        // of AddPart, since an unknown name adds no shape. The head sits at NeckEnd, the same
        // point the neck beam is drawn towards, so changing one side alone would part head from
        // neck.
        var trunk = BodyTrunk.Build(
            scene,
            name,
            parent,
            HipsHeight(plan),
            "Trunk",
            headAt: NeckEnd(plan),
            tailAt: new Vector3(0f, 0f, -plan.Length / 2f),
            showTail: plan.TailLength > 0.05f,
            tailTipAt: new Vector3(0f, 0f, -plan.TailLength),
            (bone, part) => Part(bone, plan, part, material));
        var (hips, renderers) = (trunk.Hips, trunk.Renderers);

        // Legs of five centimetres or less are left out altogether, bones included.
        if (plan.LegLength > 0.05f)
        {
            foreach (var (leg, side) in new[] { (LegL, -1f), (LegR, 1f) })
            {
                var bone = scene.CreateObject(leg, hips);
                // Each leg hangs a quarter of the width off centre: a standing flamingo 0.36 wide
                // has them at 0.09 to either side. Trailing legs are also set back by 0.3 of the
                // trunk's length.
                bone.Transform.LocalPosition = new Vector3(side * plan.Width * 0.25f, -plan.Depth * 0.3f, plan.LegsTrail ? -plan.Length * 0.3f : 0f);
                if (plan.LegsTrail)
                {
                    // The leg mesh runs straight down from its bone, so eighty degrees lays it
                    // nearly along the trunk. Flap and Glide leave the legs unkeyed and so keep
                    // this pose, while Strike sets its own.
                    bone.Transform.LocalRotation = Transform.FromEuler(new Vector3(-80f, 0f, 0f));
                }

                renderers.Add(Part(bone, plan, "Leg", material));
            }
        }

        // Wing renderers are gathered apart from the rest so they can be returned on their own as
        // well as within the full list.
        var wingRenderers = new List<MeshRenderer>();
        // The third value places a pair along the trunk as a fraction of its length, forward being
        // positive. On a trunk of 2.6 the front pair sits at 0.468 and the hind pair at -0.312.
        var pairs = plan.FourWings ? new[] { (WingL, WingR, 0.18f), (HindWingL, HindWingR, -0.12f) } : new[] { (WingL, WingR, plan.Folded ? 0f : 0.1f) };
        foreach (var (left, right, along) in pairs)
        {
            foreach (var (wing, side) in new[] { (left, -1f), (right, 1f) })
            {
                var bone = scene.CreateObject(wing, hips);
                bone.Transform.LocalPosition = new Vector3(side * plan.Width * 0.45f, plan.Depth * (plan.Folded ? 0.05f : 0.3f), plan.Length * along);
                // The part name depends on the side alone, so hind wings reuse the front wings'
                // meshes. Without a wing material the wings take the body's.
                var renderer = Part(bone, plan, side < 0f ? "WingL" : "WingR", wingMaterial ?? material);
                wingRenderers.Add(renderer);
            }
        }

        // The order is left then right, front pair before hind pair, and callers that index the
        // wings array rely on it.
        renderers.AddRange(wingRenderers);
        wings = wingRenderers.ToArray();
        var animation = trunk.Root.AddComponent<Animation>();
        // Nothing plays until a caller has added clips and started one.
        animation.PlayAutomatically = false;
        return trunk.Finish(animation, plan.LegLength);
    }

    /// <summary>Half extents of the box shots hit: the trunk and the inner half of the wings.</summary>
    public static Vector3 HitBoxSize(WingPlan plan) =>
        new(Math.Max(plan.Width, plan.Folded ? plan.Width : plan.Span * 0.3f) / 2f, Math.Max(plan.Depth, 0.3f) / 2f, (plan.Length + plan.HeadLength) / 2f);

    /// <summary>
    /// The centre moves forward by 0.3 of the head's length because the box's length covers trunk
    /// and head together, and the head lies ahead of the trunk.
    /// </summary>
    public static Vector3 HitBoxCentre(WingPlan plan, float hipsHeight) => new(0f, hipsHeight, plan.HeadLength * 0.3f);

    /// <summary>
    /// Trailing or folded plans stand the hips a full leg above the root: the standing flamingo
    /// gets 1.05 + 0.2 = 1.25. Other plans ignore the legs, so a bee's hips are at 0.25. Build and
    /// the clips both read this, which keeps an animated body from jumping off its built height.
    /// </summary>
    public static float HipsHeight(WingPlan plan) => plan.LegsTrail || plan.Folded ? plan.LegLength + plan.Depth / 2f : plan.Depth / 2f;

    // ================= Clips =================

    /// <summary>A wing beat of this many seconds: wings up and down, the trunk rising on the down stroke.</summary>
    public static AnimationClip Flap(string name, WingPlan plan, float seconds, float angle, WrapMode wrap = WrapMode.Loop)
    {
        var clip = new AnimationClip(name, seconds, wrap);
        var hips = new Vector3(0f, HipsHeight(plan), 0f);
        // The second angle is 0.7 of the first with its sign turned, so an angle of 40 swings
        // between 40 and -28.
        Wings(clip, plan, seconds, angle, -angle * 0.7f);
        // The highest point, a quarter of the trunk's depth up, falls on the same half-way key
        // where Wings sets its down angle. The first and last keys match, so the hips loop without
        // a jump.
        clip.Bone(Hips).Position(0f, hips).Position(seconds * 0.5f, hips + new Vector3(0f, plan.Depth * 0.25f, 0f)).Position(seconds, hips);
        clip.Bone(Head).Rotation(0f, new Vector3(-4f, 0f, 0f)).Rotation(seconds * 0.5f, new Vector3(4f, 0f, 0f)).Rotation(seconds, new Vector3(-4f, 0f, 0f));
        return clip;
    }

    /// <summary>Wings held out, barely moving; the body banks a little from side to side.</summary>
    public static AnimationClip Glide(string name, WingPlan plan, float seconds = 3f)
    {
        var clip = new AnimationClip(name, seconds, WrapMode.Loop);
        // The same wing keys as a flap but only eight degrees of travel, from 6 to -2.
        Wings(clip, plan, seconds, 6f, -2f);
        var hips = new Vector3(0f, HipsHeight(plan), 0f);
        clip.Bone(Hips).Position(0f, hips).Position(seconds, hips)
            .Rotation(0f, new Vector3(0f, 0f, -8f)).Rotation(seconds * 0.5f, new Vector3(0f, 0f, 8f)).Rotation(seconds, new Vector3(0f, 0f, -8f));
        return clip;
    }

    /// <summary>The dive and bite: wings swept back and high, head lunging, feet thrown forward.</summary>
    public static AnimationClip Strike(string name, WingPlan plan, float seconds = 0.9f)
    {
        var clip = new AnimationClip(name, seconds, WrapMode.Loop);
        var hips = new Vector3(0f, HipsHeight(plan), 0f);
        foreach (var (wing, side) in new[] { (WingL, -1f), (WingR, 1f) })
        {
            // Only the front pair is keyed here, unlike the clips that go through Wingset.
            // Multiplying by side mirrors the sweep and the lift from left to right.
            clip.Bone(wing).Rotation(0f, new Vector3(0f, side * 25f, side * -55f)).Rotation(seconds * 0.5f, new Vector3(0f, side * 35f, side * 20f)).Rotation(seconds, new Vector3(0f, side * 25f, side * -55f));
        }

        // The bite fills the middle of the clip: at 0.9 seconds the head reaches 35 degrees at
        // 0.36 and has snapped back to -25 by 0.54.
        clip.Bone(Head).Rotation(0f, new Vector3(-10f, 0f, 0f)).Rotation(seconds * 0.4f, new Vector3(35f, 0f, 0f)).Rotation(seconds * 0.6f, new Vector3(-25f, 0f, 0f)).Rotation(seconds, new Vector3(-10f, 0f, 0f));
        clip.Bone(Hips).Position(0f, hips).Position(seconds, hips).Rotation(0f, new Vector3(20f, 0f, 0f)).Rotation(seconds, new Vector3(20f, 0f, 0f));
        foreach (var leg in new[] { LegL, LegR })
        {
            // Two equal keys hold the leg still for the whole clip, replacing the trailing pose it
            // was built in.
            clip.Bone(leg).Rotation(0f, new Vector3(-70f, 0f, 0f)).Rotation(seconds, new Vector3(-70f, 0f, 0f));
        }

        return clip;
    }

    /// <summary>Shot from the air: wings go limp and the body rolls over onto its back as it drops.</summary>
    public static AnimationClip Fall(string name, WingPlan plan, float seconds = 1.4f, float tumble = 0f)
    {
        var clip = new AnimationClip(name, seconds);
        var hips = new Vector3(0f, HipsHeight(plan), 0f);
        // Wingset keeps the clip to the wings the plan has, so two-winged and four-winged flyers
        // can share it.
        foreach (var (wing, side) in Wingset(plan))
        {
            clip.Bone(wing).Rotation(0f, Vector3.Zero).Rotation(seconds * 0.4f, new Vector3(0f, 0f, side * 50f)).Rotation(seconds, new Vector3(0f, side * -30f, side * 75f));
        }

        // The hips sink only to half the trunk's depth, never below 0.1: a mallard goes from 0.27
        // to 0.15. The drop out of the sky is not in this clip and has to come from moving the
        // whole creature. Tumble is the pitch at half time and doubles by the end, so 40 finishes
        // at 80.
        clip.Bone(Hips).Position(0f, hips).Position(seconds, new Vector3(0f, Math.Max(0.1f, plan.Depth / 2f), 0f))
            .Rotation(0f, Vector3.Zero).Rotation(seconds * 0.5f, new Vector3(tumble, 0f, 100f)).Rotation(seconds, new Vector3(tumble * 2f, 0f, 170f));
        clip.Bone(Head).Rotation(0f, Vector3.Zero).Rotation(seconds, new Vector3(40f, 0f, 0f));
        return clip;
    }

    /// <summary>A standing bird's clips on its walking body: standing, walking, running, spreading the wings to rise, folding them after landing, falling over.</summary>
    public static void AddStandingClips(Animation animation, WingPlan plan)
    {
        var hips = new Vector3(0f, HipsHeight(plan), 0f);
        var idle = new AnimationClip(ClipNames.Idle, 4f, WrapMode.Loop);
        // The head is down by 1.5 seconds, turns aside while low until 2.8, then comes back to its
        // starting pose so the loop closes.
        idle.Bone(Head).Rotation(0f, Vector3.Zero).Rotation(1.5f, new Vector3(50f, 0f, 0f)).Rotation(2.8f, new Vector3(55f, 20f, 0f)).Rotation(4f, Vector3.Zero);
        idle.Bone(Hips).Position(0f, hips).Position(4f, hips);
        animation.AddClip(idle);
        // Walk and run differ only in numbers: the run takes 0.5 seconds a stride instead of 1.4,
        // swings the legs wider and holds a twelve degree lean.
        animation.AddClip(Stride(ClipNames.Walk, plan, 1.4f, 22f, 0f));
        animation.AddClip(Stride(ClipNames.Run, plan, 0.5f, 38f, -12f));

        var takeOff = new AnimationClip(AIFlamingoCharacterController.TakeOffClip, 0.8f);
        foreach (var (wing, side) in Wingset(plan))
        {
            takeOff.Bone(wing).Rotation(0f, Vector3.Zero).Rotation(0.4f, new Vector3(0f, 0f, side * -80f)).Rotation(0.8f, new Vector3(0f, 0f, side * 40f));
        }

        // The clip ends with the hips 0.3 above their standing height, so whatever plays next
        // starts from a raised body.
        takeOff.Bone(Hips).Position(0f, hips).Position(0.8f, hips + new Vector3(0f, 0.3f, 0f)).Rotation(0f, new Vector3(-12f, 0f, 0f)).Rotation(0.8f, new Vector3(-5f, 0f, 0f));
        animation.AddClip(takeOff);

        var land = new AnimationClip(AIFlamingoCharacterController.LandClip, 0.8f);
        foreach (var (wing, side) in Wingset(plan))
        {
            // The wings end at zero rotation, the pose Build leaves them in, so standing clips
            // that do not key the wings can follow.
            land.Bone(wing).Rotation(0f, new Vector3(0f, 0f, side * -70f)).Rotation(0.5f, new Vector3(0f, 0f, side * -20f)).Rotation(0.8f, Vector3.Zero);
        }

        land.Bone(Hips).Position(0f, hips + new Vector3(0f, 0.2f, 0f)).Position(0.8f, hips);
        animation.AddClip(land);

        var die = new AnimationClip(ClipNames.Die, 1.4f);
        // The hips fall in two steps as the roll to 85 degrees runs through: a flamingo's go from
        // 1.25 to 0.75 at 0.6 seconds, then to 0.2, half its trunk's depth.
        die.Bone(Hips).Position(0f, hips).Position(0.6f, hips * 0.6f).Position(1.4f, new Vector3(0f, plan.Depth / 2f, 0f))
            .Rotation(0f, Vector3.Zero).Rotation(1.4f, new Vector3(0f, 0f, 85f));
        die.Bone(Head).Rotation(0f, Vector3.Zero).Rotation(1.4f, new Vector3(70f, 0f, 0f));
        foreach (var leg in new[] { LegL, LegR })
        {
            die.Bone(leg).Rotation(0f, Vector3.Zero).Rotation(1.4f, new Vector3(-40f, 0f, 0f));
        }

        animation.AddClip(die);
        // The named clip is among those added above, so the default always refers to a clip the
        // player holds.
        animation.DefaultClip = ClipNames.Idle;
    }

    private static AnimationClip Stride(string name, WingPlan plan, float seconds, float swing, float lean)
    {
        var clip = new AnimationClip(name, seconds, WrapMode.Loop);
        var hips = new Vector3(0f, HipsHeight(plan), 0f);
        // The legs use the same swing with opposite signs, so one is forward while the other is
        // back, and each ends where it began.
        clip.Bone(LegL).Rotation(0f, new Vector3(swing, 0f, 0f)).Rotation(seconds / 2f, new Vector3(-swing, 0f, 0f)).Rotation(seconds, new Vector3(swing, 0f, 0f));
        clip.Bone(LegR).Rotation(0f, new Vector3(-swing, 0f, 0f)).Rotation(seconds / 2f, new Vector3(swing, 0f, 0f)).Rotation(seconds, new Vector3(-swing, 0f, 0f));
        // The body bobs twice a stride, at a quarter and three quarters, when both legs pass
        // through the middle of their swing. The lean has equal keys and stays constant.
        clip.Bone(Hips).Position(0f, hips).Position(seconds / 4f, hips + new Vector3(0f, 0.04f, 0f)).Position(seconds / 2f, hips).Position(seconds * 0.75f, hips + new Vector3(0f, 0.04f, 0f)).Position(seconds, hips)
            .Rotation(0f, new Vector3(lean, 0f, 0f)).Rotation(seconds, new Vector3(lean, 0f, 0f));
        clip.Bone(Head).Rotation(0f, new Vector3(-6f, 0f, 0f)).Rotation(seconds / 2f, new Vector3(6f, 0f, 0f)).Rotation(seconds, new Vector3(-6f, 0f, 0f));
        return clip;
    }

    private static void Wings(AnimationClip clip, WingPlan plan, float seconds, float up, float down)
    {
        foreach (var (wing, side) in Wingset(plan))
        {
            // The hind pair beats a little behind the front pair.
            var lag = wing is HindWingL or HindWingR ? seconds * 0.25f : 0f;
            var curve = clip.Bone(wing);
            // Hind wings start part-way through the beat: their lag is a quarter of the clip, so
            // the blend is 0.5. With angles 35 and -24.5 that first key is 5.25, while the front
            // pair starts at the full 35.
            curve.Rotation(0f, new Vector3(0f, 0f, side * -Lerp(up, down, lag / seconds * 2f)));
            curve.Rotation(seconds * 0.5f, new Vector3(0f, 0f, side * -down));
            curve.Rotation(seconds, new Vector3(0f, 0f, side * -up));
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// The side is -1 for left and 1 for right, the factor clips mirror their angles with. The hind
    /// pair is given only for four-winged plans, matching the bones Build makes.
    /// </summary>
    private static IEnumerable<(string Wing, float Side)> Wingset(WingPlan plan)
    {
        yield return (WingL, -1f);
        yield return (WingR, 1f);
        if (plan.FourWings)
        {
            yield return (HindWingL, -1f);
            yield return (HindWingR, 1f);
        }
    }

    // ================= Meshes =================

    private static Vector3 NeckEnd(WingPlan p) => new(0f, p.Depth * 0.2f + p.NeckRise, p.Length / 2f + p.NeckLength);

    /// <summary>
    /// MakePart runs through the cache, so its result may depend on nothing but the plan and the
    /// part name.
    /// </summary>
    private static MeshRenderer Part(GameObject bone, WingPlan plan, string part, Material material) =>
        Meshes.Show(bone, (plan, part), MakePart, material);

    private static Mesh MakePart((WingPlan Plan, string Part) key)
    {
        var b = new MeshBuilder();
        AddPart(b, key.Plan, key.Part);
        return b.ToMesh("Flyer" + key.Part);
    }

    /// <summary>
    /// Shapes are laid out around the bone's own origin, because each mesh turns about its bone: a
    /// leg starts at zero and runs down, a tail starts at zero and runs back.
    /// </summary>
    private static void AddPart(MeshBuilder b, WingPlan p, string part)
    {
        switch (part)
        {
            case "Trunk":
                AddTrunk(b, p);
                break;
            case "Head":
                AddHead(b, p);
                break;
            case "Tail":
                // The minimum thickness here, as on legs, beak and wings, keeps small plans from
                // thinning to a sliver.
                CreatureBodies.AddBeam(b, Vector3.Zero, new Vector3(0f, 0f, -p.TailLength), Math.Max(0.04f, p.Depth * 0.35f), p.Main);
                break;
            case "Leg":
                CreatureBodies.AddBeam(b, Vector3.Zero, new Vector3(0f, -p.LegLength, 0f), Math.Max(0.03f, p.Width * 0.09f), p.Accent);
                b.AddBox(new Vector3(0f, -p.LegLength, 0.04f), new Vector3(p.Width * 0.2f, 0.03f, Math.Max(0.06f, p.Width * 0.3f)), p.Accent);
                break;
            case "WingL":
                AddWing(b, p, -1f);
                break;
            case "WingR":
                AddWing(b, p, 1f);
                break;
        }
    }

    private static void AddTrunk(MeshBuilder b, WingPlan p)
    {
        // Three boxes taper the trunk towards the tail; bands cross it where the plan has them.
        var l = p.Length;
        b.AddBox(new Vector3(0f, -p.Depth / 2f, l * 0.15f), new Vector3(p.Width, p.Depth, l * 0.5f), p.Main);
        b.AddBox(new Vector3(0f, -p.Depth * 0.42f, -l * 0.25f), new Vector3(p.Width * 0.8f, p.Depth * 0.85f, l * 0.35f), p.Main);
        // The belly sits a centimetre lower than the front box, so the two undersides do not share
        // a plane and flicker.
        b.AddBox(new Vector3(0f, -p.Depth * 0.5f - 0.01f, l * 0.05f), new Vector3(p.Width * 0.85f, p.Depth * 0.3f, l * 0.6f), p.Under);
        if (p.Bands is { } band)
        {
            for (var i = 0; i < 3; i++)
            {
                // Bands step forward from the tail end by a fifth of the length: -0.38, -0.18 and
                // 0.02 of it. They are a little wider than the rear box, so they stand proud of
                // it.
                var z = -l * 0.38f + i * l * 0.2f;
                b.AddBox(new Vector3(0f, -p.Depth * 0.47f, z), new Vector3(p.Width * 0.86f, p.Depth * 0.94f, l * 0.08f), band);
            }
        }

        // Plans with almost no neck get no beam: an insect's 0.05 does not pass this test and its
        // head meets the trunk directly.
        if (p.NeckLength > 0.05f)
        {
            CreatureBodies.AddBeam(b, new Vector3(0f, p.Depth * 0.2f, l / 2f - 0.05f), NeckEnd(p) - new Vector3(0f, 0f, 0.02f), Math.Max(0.05f, p.Width * 0.25f), p.HeadColour ?? p.Main);
        }
    }

    private static void AddHead(MeshBuilder b, WingPlan p)
    {
        var h = p.HeadLength;
        var colour = p.HeadColour ?? p.Main;
        // All the skull's measures are multiples of its length, so one number scales the head,
        // crest and eyes together.
        b.AddBox(new Vector3(0f, -h * 0.3f, h * 0.2f), new Vector3(h * 0.6f, h * 0.6f, h), colour);
        if (p.BeakLength > 0.02f)
        {
            // The beak starts just inside the front of the skull, which ends at 0.7 of the head's
            // length, so no gap shows. Its tip droops by 0.15 of its length, about 0.135 for a
            // beak of 0.9.
            CreatureBodies.AddBeam(b, new Vector3(0f, 0f, h * 0.65f), new Vector3(0f, -p.BeakLength * 0.15f, h * 0.65f + p.BeakLength), Math.Max(0.03f, h * 0.3f), p.Accent);
        }

        if (p.Crest)
        {
            CreatureBodies.AddBeam(b, new Vector3(0f, h * 0.2f, 0f), new Vector3(0f, h * 0.5f, -h * 1.4f), h * 0.22f, p.Accent);
        }

        if (p.CompoundEyes)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Each eye reaches 0.525 of the head's length out from the middle, past the
                // skull's side at 0.3, so it bulges.
                b.AddBox(new Vector3(side * h * 0.35f, -h * 0.25f, h * 0.35f), new Vector3(h * 0.35f, h * 0.5f, h * 0.45f), p.Accent);
            }
        }
    }

    private static void AddWing(MeshBuilder b, WingPlan p, float side)
    {
        // A folded wing is sized from the trunk alone; the plan's span and chord have no effect on
        // it.
        if (p.Folded)
        {
            // Folded along the flank, the tips crossing over the tail.
            b.AddBox(new Vector3(side * p.Width * 0.05f, -p.Depth * 0.35f, -p.Length * 0.1f), new Vector3(p.Width * 0.12f, p.Depth * 0.7f, p.Length * 0.85f), p.Wing);
            return;
        }

        // A broad inner half and a narrower, swept outer half, so the outline reads as a wing from below.
        var half = p.Span / 2f;
        var thick = Math.Max(0.02f, p.Depth * 0.06f);
        // The inner box covers the first half of the wing and the outer one runs from 0.49 to 0.95
        // of it, overlapping slightly so the joint stays closed. With a span of 7.5 the half wing
        // is 3.75 and the inner box 1.875 long.
        b.AddBox(new Vector3(side * half * 0.25f, -thick / 2f, -p.Chord * 0.1f), new Vector3(half * 0.5f, thick, p.Chord), p.Wing);
        b.AddBox(new Vector3(side * half * 0.72f, -thick / 2f, -p.Chord * 0.3f), new Vector3(half * 0.46f, thick, p.Chord * 0.55f), p.Wing);
        // This bar runs the full half span along the front edge, thicker than the wing panels, and
        // so reaches past the outer box to the tip.
        b.AddBox(new Vector3(side * half * 0.5f, -thick, p.Chord * 0.35f), new Vector3(half, thick * 1.5f, Math.Max(0.04f, p.Chord * 0.08f)), p.Under);
    }
}
