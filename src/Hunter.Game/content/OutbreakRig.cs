/*
 * Builds a survivor or zombie body from code: a tree of named bones, box meshes hung on them, a
 * collider, shadow blobs, a navigation agent and a full set of animation clips. Build makes the
 * bones first, then Part hangs a mesh on each limb, taking it from a static cache shared by all
 * bodies so that the mesh makers run only for a look not seen before. The clips are lists of timed
 * Pose values, which Clip turns into tracks addressed by bone name. The bone names and the two
 * height constants therefore tie the rig and the clips together and must change in both at once.
 * Everything made is returned in one OutbreakBody for the controller to drive.
 */
using System.Numerics;
using Hunter.Game.Zombies;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The outbreak's two bodies on one small rig (pivot at the feet, hips, chest, head, arms, legs) and their
/// clips. They are told apart from far off: the survivor stands upright in bright clothes and walks
/// with a swing; the zombie is hunched with its arms out, grey-green, in torn dark rags, and lurches on
/// a dragging leg.
/// </summary>
public static class OutbreakRig
{
    /// <summary>
    /// These names are used twice, for the objects in Build and for the tracks in Clip. A bone
    /// named differently in one place would not be moved by its track.
    /// </summary>
    public const string PivotBone = "Pivot";
    public const string HipsBone = "Hips";
    public const string ChestBone = "Chest";
    public const string HeadBone = "Head";
    public const string ArmLBone = "ArmL";
    public const string ArmRBone = "ArmR";
    public const string LegLBone = "LegL";
    public const string LegRBone = "LegR";

    /// <summary>The pivot sits this far up, so the agent's base offset of -0.26 puts the feet on the ground.</summary>
    public const float PivotHeight = 0.26f;

    /// <summary>
    /// Equals the length of a leg: the soles in SurvivorLeg and ZombieLeg lie 0.92 below the hips,
    /// so an upright body has its feet exactly at the pivot.
    /// </summary>
    public const float HipsHeight = 0.92f;

    /// <summary>
    /// Colours go into the mesh boxes, while the body's material stays white, so one material
    /// serves a body of many colours.
    /// </summary>
    private static readonly Color4 Skin = new(0.86f, 0.66f, 0.5f);
    private static readonly Color4 Hair = new(0.25f, 0.16f, 0.08f);
    private static readonly Color4 Jeans = new(0.2f, 0.32f, 0.62f);
    private static readonly Color4 Shoes = new(0.12f, 0.1f, 0.08f);

    /// <summary>Survivors' shirts: loud enough to be picked out against grass and rock.</summary>
    private static readonly Color4[] Shirts =
    {
        new(0.98f, 0.45f, 0.05f),
        new(0.98f, 0.85f, 0.1f),
        new(0.1f, 0.8f, 0.95f),
        new(0.95f, 0.15f, 0.2f),
    };

    private static readonly Color4 DeadSkin = new(0.5f, 0.58f, 0.44f);
    private static readonly Color4 DeadSkinDark = new(0.36f, 0.43f, 0.32f);
    private static readonly Color4 Rags = new(0.2f, 0.18f, 0.16f);
    private static readonly Color4 RagsDark = new(0.12f, 0.11f, 0.1f);
    private static readonly Color4 Wound = new(0.35f, 0.05f, 0.05f);
    private static readonly Color4 Socket = new(0.05f, 0.05f, 0.04f);

    /// <summary>
    /// Keyed by look and limb, for example "Survivor2Torso". Anything that changes a mesh's shape
    /// or colour must show in its key, or bodies would be given one another's meshes.
    /// </summary>
    private static readonly SharedMeshes<string> Meshes = new();

    /// <summary>The parts of a built body; the controller's <see cref="OutbreakBody"/> is filled from it.</summary>
    public static OutbreakBody Build(World scene, string name, GameObject parent, bool zombie, int variant)
    {
        var root = scene.CreateObject(name, parent);
        // All zombies share one look and ignore the variant. Survivors repeat after four: variant
        // 6 gives "Survivor2", the same meshes as variant 2. The variant must not be negative for
        // a survivor, as the remainder would then index outside Shirts.
        var look = zombie ? "Zombie" : "Survivor" + (variant % Shirts.Length);
        // Materials are made per body although the meshes are shared, so changing one body's
        // material leaves the others as they are. The fade material starts fully clear and is not
        // put on any renderer here.
        var material = new Material(name, Color4.White);
        var fade = new Material(name + "Fade", Color4.White.WithAlpha(0f)) { Transparent = true };

        var pivot = Bone(scene, root, PivotBone, new Vector3(0f, PivotHeight, 0f));
        var hips = Bone(scene, pivot, HipsBone, new Vector3(0f, HipsHeight, 0f));
        // The chest sits at the same point as the hips but is a bone of its own, so leaning it
        // carries the head and arms along while the legs, which hang from the hips, stay put.
        var chest = Bone(scene, hips, ChestBone, Vector3.Zero);
        var head = Bone(scene, chest, HeadBone, new Vector3(0f, 0.6f, zombie ? 0.06f : 0f));
        var armL = Bone(scene, chest, ArmLBone, new Vector3(-0.29f, 0.55f, 0f));
        var armR = Bone(scene, chest, ArmRBone, new Vector3(0.29f, 0.55f, 0f));
        var legL = Bone(scene, hips, LegLBone, new Vector3(-0.11f, 0f, 0f));
        var legR = Bone(scene, hips, LegRBone, new Vector3(0.11f, 0f, 0f));

        var renderers = new List<MeshRenderer?>
        {
            Part(chest, look + "Torso", material, () => zombie ? ZombieTorso() : SurvivorTorso(Shirts[variant % Shirts.Length])),
            Part(head, look + "Head", material, () => zombie ? ZombieHead() : SurvivorHead(variant)),
            Part(armL, look + "ArmL", material, () => zombie ? ZombieArm(left: true) : SurvivorArm(Shirts[variant % Shirts.Length])),
            Part(armR, look + "ArmR", material, () => zombie ? ZombieArm(left: false) : SurvivorArm(Shirts[variant % Shirts.Length])),
            Part(legL, look + "LegL", material, () => zombie ? ZombieLeg(torn: true) : SurvivorLeg()),
            Part(legR, look + "LegR", material, () => zombie ? ZombieLeg(torn: false) : SurvivorLeg()),
        };

        // Follows the head bone through every clip. At 0.13 up it lies near the middle of the 0.27
        // high skull.
        var headPoint = scene.CreateObject("HeadPoint", head);
        headPoint.Transform.LocalPosition = new Vector3(0f, 0.13f, 0.02f);

        // Hung on the pivot, so the box tips over with a falling body but does not follow a lean
        // of the chest. The zombie's box is deeper and set 0.15 forward for that reason: it spans
        // z from -0.225 to 0.525 and so takes in the hunch.
        var col = scene.CreateObject(name + "Col", pivot);
        // Up over the head, so a shot at the head meets the box.
        col.Transform.LocalPosition = zombie ? new Vector3(0f, 0.9f, 0.15f) : new Vector3(0f, 0.94f, 0f);
        col.AddComponent<BoxCollider>().Size = zombie ? new Vector3(0.6f, 1.8f, 0.75f) : new Vector3(0.55f, 1.88f, 0.4f);
        var rigidBody = col.AddComponent<RigidBody>();
        // Kinematic and without gravity, because the clips and the agent move the body; physics
        // pulling on the box would part it from the mesh.
        rigidBody.IsKinematic = true;
        rigidBody.UseGravity = false;

        // The shadows hang on the root, not the pivot, so they stay flat when the body falls. Blob
        // leaves all three switched off. The one for the dead is stretched to 2.6 times its radius
        // in z, about 1.17 each way, to lie under a stretched-out body.
        var shadow = Blob(scene, root, name + "Shadow", 0.38f, 1f, 0.35f);
        var shadowReal = Blob(scene, root, name + "ShadowReal", 0.42f, 1.2f, 0.55f);
        var deadShadow = Blob(scene, root, name + "DeadShadow", 0.45f, 2.6f, 0.5f);

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = zombie ? 0.6f : 1.2f;
        agent.Acceleration = zombie ? 4f : 10f;
        agent.AngularSpeed = zombie ? 160f : 300f;
        // Derived from PivotHeight so that raising the pivot and lowering the agent cancel out;
        // set apart, the feet would float or sink.
        agent.BaseOffset = -PivotHeight;
        agent.StoppingDistance = zombie ? 0.25f : 4f;

        var animation = root.AddComponent<Animation>();
        // The clips are made afresh for each body, unlike the meshes. The two sets share the names
        // Die1 and Die3, which does not clash because a body gets one set alone.
        foreach (var clip in zombie ? ZombieClips() : SurvivorClips())
        {
            animation.AddClip(clip);
        }

        animation.DefaultClip = zombie ? OutbreakClips.ZombieStand : OutbreakClips.HumanStand;
        animation.PlayAutomatically = true;

        return new OutbreakBody
        {
            Obj = root,
            Transform = root.Transform,
            Animation = animation,
            Agent = agent,
            Renderers = renderers.ToArray(),
            Material = material,
            FadeMaterial = fade,
            ColliderObj = col,
            RigidBody = rigidBody,
            HeadPoint = headPoint.Transform,
            ShadowObj = shadow,
            ShadowRealObj = shadowReal,
            DeadShadowObj = deadShadow,
            HomeParent = parent,
        };
    }

    private static GameObject Bone(World scene, GameObject parent, string name, Vector3 at)
    {
        var bone = scene.CreateObject(name, parent);
        bone.Transform.LocalPosition = at;
        return bone;
    }

    private static MeshRenderer Part(GameObject bone, string key, Material material, Func<MeshBuilder> make)
    {
        // The maker runs when the key is missing from the cache; otherwise the stored mesh is
        // returned and the closure is dropped unused.
        var mesh = Meshes.Get(key, k => make().ToMesh("Outbreak" + k));
        var renderer = bone.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    private static GameObject Blob(World scene, GameObject parent, string name, float radius, float stretch, float alpha)
    {
        var blob = scene.CreateObject(name, parent);
        var builder = new MeshBuilder();
        builder.AddColumn(new Vector3(0f, 0.03f, 0f), radius, radius, 0.01f, 10, new Color4(0.05f, 0.05f, 0.05f));
        // The column is round, so the stretch in z makes an ellipse: radius 0.38 with stretch 1.2
        // would reach 0.456 along z and 0.38 along x.
        blob.Transform.LocalScale = new Vector3(1f, 1f, stretch);
        var renderer = blob.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(name);
        renderer.Material = new Material(name, Color4.White.WithAlpha(alpha)) { Transparent = true };
        renderer.CastShadows = false;
        blob.SetActive(false);
        return blob;
    }

    // ================= Meshes =================

    private static MeshBuilder SurvivorTorso(Color4 shirt)
    {
        var m = new MeshBuilder();
        // Here and in all the limbs a box is given by the middle of its base and its full size, so
        // this one runs from the hips up to 0.6, where the head bone sits.
        m.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.46f, 0.6f, 0.26f), shirt);
        // The band is 0.01 deeper than the shirt, so it stands out 0.005 at front and back; being
        // narrower, it is hidden at the sides.
        m.AddBox(new Vector3(0f, -0.04f, 0f), new Vector3(0.44f, 0.08f, 0.27f), new Color4(0.3f, 0.2f, 0.1f));
        m.AddBox(new Vector3(0f, 0.58f, 0f), new Vector3(0.12f, 0.06f, 0.12f), Skin);
        return m;
    }

    private static MeshBuilder SurvivorHead(int variant)
    {
        var m = new MeshBuilder();
        m.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.24f, 0.27f, 0.25f), Skin);
        m.AddBox(new Vector3(0f, 0.22f, -0.02f), new Vector3(0.26f, 0.08f, 0.27f), Hair);
        m.AddBox(new Vector3(0f, 0.06f, -0.12f), new Vector3(0.25f, 0.18f, 0.05f), Hair);
        // Tests the full variant although the cache key holds only its remainder by four. The two
        // agree because four is even: variants 2 and 6 both get a cap, in the same shirt colour.
        // With an odd number of shirts, one key could stand for heads with and without a cap.
        if (variant % 2 == 0)
        {
            // A cap in the shirt's colour, with a peak.
            var cap = Shirts[variant % Shirts.Length];
            m.AddBox(new Vector3(0f, 0.25f, 0f), new Vector3(0.27f, 0.08f, 0.28f), cap);
            m.AddBox(new Vector3(0f, 0.25f, 0.18f), new Vector3(0.22f, 0.02f, 0.12f), cap);
        }

        return m;
    }

    private static MeshBuilder SurvivorArm(Color4 shirt)
    {
        var m = new MeshBuilder();
        // Arms hang down from the shoulder at y 0. The sleeve ends at -0.3 and the forearm begins
        // at -0.29, and that small overlap keeps a gap from showing.
        m.AddBox(new Vector3(0f, -0.3f, 0f), new Vector3(0.13f, 0.32f, 0.13f), shirt);
        m.AddBox(new Vector3(0f, -0.6f, 0f), new Vector3(0.1f, 0.31f, 0.1f), Skin);
        return m;
    }

    private static MeshBuilder SurvivorLeg()
    {
        var m = new MeshBuilder();
        m.AddBox(new Vector3(0f, -0.84f, 0f), new Vector3(0.17f, 0.84f, 0.18f), Jeans);
        // The shoe's sole at -0.92 must match HipsHeight. Its top at -0.83 overlaps the trouser
        // leg, which ends at -0.84.
        m.AddBox(new Vector3(0f, -0.92f, 0.04f), new Vector3(0.17f, 0.09f, 0.27f), Shoes);
        return m;
    }

    private static MeshBuilder ZombieTorso()
    {
        var m = new MeshBuilder();
        // The rags start at 0.08 instead of at the hips, leaving room for the hem strips below.
        // Skin and wound patches are set to poke out of the cloth by 0.005 to 0.015, since flush
        // faces would flicker.
        m.AddBox(new Vector3(0f, 0.08f, 0f), new Vector3(0.44f, 0.52f, 0.25f), Rags);
        // Torn: grey skin shows through holes at the belly and a shoulder, with a wound.
        m.AddBox(new Vector3(0.08f, 0.12f, 0.1f), new Vector3(0.18f, 0.16f, 0.06f), DeadSkin);
        m.AddBox(new Vector3(-0.16f, 0.46f, 0.02f), new Vector3(0.14f, 0.14f, 0.24f), DeadSkin);
        m.AddBox(new Vector3(0.1f, 0.16f, 0.13f), new Vector3(0.07f, 0.05f, 0.02f), Wound);
        // Ragged hem hanging below the waist.
        for (var i = 0; i < 4; i++)
        {
            var x = -0.17f + i * 0.11f;
            // Gives an uneven but repeatable hem: the drops are 0.06, 0.11, 0.16 and 0.06. Each
            // strip starts at 0.08 minus its drop and is as tall as the drop, so all four tops
            // meet the rags at 0.08.
            var drop = 0.06f + (i * 7 % 3) * 0.05f;
            m.AddBox(new Vector3(x, 0.08f - drop, 0.02f), new Vector3(0.08f, drop, 0.22f), RagsDark);
        }

        m.AddBox(new Vector3(0f, 0.58f, 0f), new Vector3(0.11f, 0.06f, 0.11f), DeadSkinDark);
        return m;
    }

    private static MeshBuilder ZombieHead()
    {
        var m = new MeshBuilder();
        m.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.23f, 0.27f, 0.25f), DeadSkin);
        // Sockets and mouth reach z 0.13 while the face ends at 0.125, so they show as thin plates
        // on its front.
        m.AddBox(new Vector3(-0.055f, 0.13f, 0.12f), new Vector3(0.06f, 0.05f, 0.02f), Socket);
        m.AddBox(new Vector3(0.055f, 0.13f, 0.12f), new Vector3(0.06f, 0.05f, 0.02f), Socket);
        m.AddBox(new Vector3(0f, 0.03f, 0.12f), new Vector3(0.1f, 0.04f, 0.02f), Wound);
        m.AddBox(new Vector3(0.04f, 0.25f, -0.04f), new Vector3(0.12f, 0.04f, 0.14f), RagsDark);
        return m;
    }

    private static MeshBuilder ZombieArm(bool left)
    {
        var m = new MeshBuilder();
        // One sleeve torn off at the shoulder, the other in tatters to the elbow.
        var sleeve = left ? 0.12f : 0.3f;
        m.AddBox(new Vector3(0f, -sleeve, 0f), new Vector3(0.13f, sleeve, 0.13f), Rags);
        // The bare part takes up what the sleeve leaves, 0.54 on the left and 0.36 on the right,
        // so both arms end at the same length. With the hand they reach 0.7, against the
        // survivor's 0.6.
        m.AddBox(new Vector3(0f, -0.66f, 0f), new Vector3(0.1f, 0.66f - sleeve, 0.1f), DeadSkin);
        m.AddBox(new Vector3(0f, -0.7f, 0.02f), new Vector3(0.09f, 0.05f, 0.12f), DeadSkinDark);
        return m;
    }

    private static MeshBuilder ZombieLeg(bool torn)
    {
        var m = new MeshBuilder();
        // The torn left leg shows 0.41 of skin under the cloth, the right 0.06. The foot again
        // ends at -0.92, to agree with HipsHeight.
        var cloth = torn ? 0.45f : 0.8f;
        m.AddBox(new Vector3(0f, -cloth, 0f), new Vector3(0.17f, cloth, 0.18f), RagsDark);
        m.AddBox(new Vector3(0f, -0.86f, 0f), new Vector3(0.13f, 0.86f - cloth, 0.13f), DeadSkin);
        m.AddBox(new Vector3(0f, -0.92f, 0.04f), new Vector3(0.15f, 0.07f, 0.24f), DeadSkinDark);
        return m;
    }

    // ================= Clips =================

    /// <summary>One pose of the whole rig; every key sets every bone, so no clip leaves another's pose behind.</summary>
    private readonly record struct Pose(
        float Fall = 0f,
        float Lift = 0f,
        float Hips = HipsHeight,
        float Sway = 0f,
        float Chest = 0f,
        float Twist = 0f,
        float Head = 0f,
        float ArmL = 0f,
        float ArmR = 0f,
        float Spread = 6f,
        float LegL = 0f,
        float LegR = 0f);

    private static AnimationClip Clip(string name, float length, WrapMode wrap, params (float Time, Pose Pose)[] keys)
    {
        // Turns each pose into one key on every bone at that time. Keys are taken in the order
        // given, so callers list them by rising time, from 0 to the clip's length.
        var clip = new AnimationClip(name, length, wrap);
        foreach (var (time, p) in keys)
        {
            // Position keys replace the bone's resting place, so the pivot's height is added back
            // to Lift, which is an offset. Pose.Hips, by contrast, is the full height, which is
            // why poses write HipsHeight + 0.03f.
            clip.Bone(PivotBone).Rotation(time, new Vector3(p.Fall, 0f, 0f)).Position(time, new Vector3(0f, PivotHeight + p.Lift, 0f));
            clip.Bone(HipsBone).Rotation(time, new Vector3(0f, 0f, p.Sway)).Position(time, new Vector3(0f, p.Hips, 0f));
            // Angles are in degrees. A positive pitch tips what stands up, the chest and head,
            // forward, but swings what hangs down, the arms and legs, backward; ArmL = -78
            // therefore reaches out in front.
            clip.Bone(ChestBone).Rotation(time, new Vector3(p.Chest, 0f, p.Twist));
            clip.Bone(HeadBone).Rotation(time, new Vector3(p.Head, 0f, 0f));
            // Spread is mirrored, so one positive value moves both arms away from the body and a
            // negative one draws them together, as in a grab.
            clip.Bone(ArmLBone).Rotation(time, new Vector3(p.ArmL, 0f, -p.Spread));
            clip.Bone(ArmRBone).Rotation(time, new Vector3(p.ArmR, 0f, p.Spread));
            clip.Bone(LegLBone).Rotation(time, new Vector3(p.LegL, 0f, 0f));
            clip.Bone(LegRBone).Rotation(time, new Vector3(p.LegR, 0f, 0f));
        }

        return clip;
    }

    // Named, so the defaults of the pose apply: a bare new() of a struct would zero every field.
    private static readonly Pose Upright = new(Fall: 0f);

    // Hunched forward, chin up, arms reaching out in front.
    private static readonly Pose Hunched = new(Chest: 32f, Head: -22f, ArmL: -78f, ArmR: -70f, Spread: 2f);

    // Knelt over a victim: the legs sink as if folded under.
    private static readonly Pose Kneeling = new(Lift: -0.42f, Chest: 68f, Head: 20f, ArmL: -105f, ArmR: -100f, LegL: -20f, LegR: 10f);

    /// <summary>
    /// Laid flat, the torso is 0.13 thick on either side of its middle, so a lift of 0.14 keeps the
    /// back just clear of the ground.
    /// </summary>
    private static readonly Pose OnBack = new(Fall: -88f, Lift: 0.14f, Chest: -5f, Head: -10f, ArmL: -150f, ArmR: -120f, Spread: 25f, LegL: -10f, LegR: 8f);

    private static readonly Pose OnFace = new(Fall: 88f, Lift: 0.14f, Head: 10f, ArmL: -20f, ArmR: -160f, Spread: 20f, LegL: 5f, LegR: -8f);

    public static IEnumerable<AnimationClip> SurvivorClips()
    {
        // Loops in both sets end on the same pose they start with; otherwise the body would jump
        // at each turn of the loop.
        yield return Clip(OutbreakClips.HumanStand, 2.4f, WrapMode.Loop,
            (0f, Upright), (1.2f, Upright with { Chest = 2f, ArmL = 3f, ArmR = 3f }), (2.4f, Upright));
        // Each arm swings against the leg on its own side: at 0 the left leg is forward at -25 and
        // the left arm back at 22. Half a second later the sides have changed over, and the hips
        // rise between the two as the legs pass.
        yield return Clip(OutbreakClips.HumanWalk, 1f, WrapMode.Loop,
            (0f, Upright with { Chest = 3f, LegL = -25f, LegR = 25f, ArmL = 22f, ArmR = -22f }),
            (0.25f, Upright with { Chest = 3f, Hips = HipsHeight + 0.03f }),
            (0.5f, Upright with { Chest = 3f, LegL = 25f, LegR = -25f, ArmL = -22f, ArmR = 22f }),
            (0.75f, Upright with { Chest = 3f, Hips = HipsHeight + 0.03f }),
            (1f, Upright with { Chest = 3f, LegL = -25f, LegR = 25f, ArmL = 22f, ArmR = -22f }));
        yield return Clip(OutbreakClips.HumanRun, 0.6f, WrapMode.Loop,
            (0f, Upright with { Chest = 14f, LegL = -48f, LegR = 40f, ArmL = 50f, ArmR = -55f }),
            (0.15f, Upright with { Chest = 14f, Hips = HipsHeight + 0.07f, ArmL = -10f, ArmR = -10f }),
            (0.3f, Upright with { Chest = 14f, LegL = 40f, LegR = -48f, ArmL = -55f, ArmR = 50f }),
            (0.45f, Upright with { Chest = 14f, Hips = HipsHeight + 0.07f, ArmL = -10f, ArmR = -10f }),
            (0.6f, Upright with { Chest = 14f, LegL = -48f, LegR = 40f, ArmL = 50f, ArmR = -55f }));
        // Shared by BattleStance and the first key of Attacked1A, so a survivor caught while
        // standing its ground goes into the grab without a jump.
        var stance = Upright with { Chest = 10f, Head = -8f, ArmL = -70f, ArmR = -55f, Spread = -8f, LegL = -18f, LegR = 16f };
        yield return Clip(OutbreakClips.BattleStance, 1f, WrapMode.Loop,
            (0f, stance), (0.5f, stance with { Hips = HipsHeight - 0.03f, ArmL = -62f, ArmR = -64f }), (1f, stance));
        yield return Clip(OutbreakClips.Attacked1A, 0.6f, WrapMode.Once,
            (0f, stance), (0.3f, Upright with { Chest = -18f, Head = -20f, ArmL = -100f, ArmR = -95f, LegL = 12f, LegR = -10f }),
            (0.6f, Upright with { Chest = -14f, Head = -15f, ArmL = -95f, ArmR = -100f, LegL = 10f, LegR = -12f }));
        // The start and end of Attacked1B and the start of Attacked1C, so the struggle can repeat
        // or lead into breaking loose. Each key changes the base pose, not the key before it: the
        // arm raised at 0.2 is back at -95 by 0.4.
        var struggle = Upright with { Chest = -10f, Head = -12f, ArmL = -95f, ArmR = -95f, LegL = 10f, LegR = -12f };
        yield return Clip(OutbreakClips.Attacked1B, 0.8f, WrapMode.Once,
            (0f, struggle), (0.2f, struggle with { Twist = 16f, ArmL = -110f }), (0.4f, struggle with { Twist = -16f, ArmR = -110f }),
            (0.6f, struggle with { Twist = 14f }), (0.8f, struggle));
        yield return Clip(OutbreakClips.Attacked1C, 0.7f, WrapMode.Once,
            (0f, struggle), (0.25f, Upright with { Chest = 25f, ArmL = -92f, ArmR = -92f, Spread = 0f, LegL = -30f, LegR = 20f }),
            (0.7f, Upright with { Chest = 6f, ArmL = -20f, ArmR = -20f }));
        yield return Clip(OutbreakClips.Idle2, 1f, WrapMode.Once,
            (0f, Upright with { Chest = 6f }), (0.35f, Upright with { Chest = 38f, Head = -25f, ArmL = -25f, ArmR = -25f }),
            (0.7f, Upright with { Chest = 34f, Head = -22f, ArmL = -22f, ArmR = -22f }), (1f, Upright));
        // Hips is a full height here, so 0.05 sets the body down almost on the ground, with the
        // legs turned to point nearly straight ahead.
        var seated = Upright with { Hips = 0.05f, Chest = 24f, Head = 12f, ArmL = -45f, ArmR = -45f, Spread = -12f, LegL = -82f, LegR = -86f };
        yield return Clip(OutbreakClips.Cower, 1f, WrapMode.Loop,
            (0f, seated), (0.5f, seated with { Twist = 3f, Chest = 27f }), (1f, seated));
        // Lift is 0.1 when the body lands at 0.8 and 0.14 at the end, a small settling move. The
        // clip plays once and ends in OnBack, the pose the zombie's GetUp starts from.
        yield return Clip(OutbreakClips.Die1, 1f, WrapMode.Once,
            (0f, Upright), (0.3f, Upright with { Fall = -25f, Chest = -15f, ArmL = -120f, ArmR = -100f, Spread = 20f }),
            (0.8f, OnBack with { Lift = 0.1f }), (1f, OnBack));
        yield return Clip(OutbreakClips.Die3, 1f, WrapMode.Once,
            (0f, Upright), (0.35f, Upright with { Fall = 30f, Chest = 20f, Head = 20f, ArmL = -60f, ArmR = -70f }),
            (0.8f, OnFace with { Lift = 0.1f }), (1f, OnFace));
    }

    public static IEnumerable<AnimationClip> ZombieClips()
    {
        yield return Clip(OutbreakClips.ZombieStand, 2.4f, WrapMode.Loop,
            (0f, Hunched with { Sway = -4f }), (1.2f, Hunched with { Sway = 4f, Chest = 36f, Head = -18f }), (2.4f, Hunched with { Sway = -4f }));
        // The lurch: the left leg swings, the right drags behind; the body rolls over the good leg.
        yield return Clip(OutbreakClips.ZombieWalk, 1.6f, WrapMode.Loop,
            (0f, Hunched with { LegL = -28f, LegR = 10f, Sway = -9f, Twist = 10f, ArmL = -84f, ArmR = -66f }),
            (0.5f, Hunched with { LegL = 0f, LegR = 6f, Sway = 0f, Chest = 38f, Hips = HipsHeight + 0.02f }),
            (0.8f, Hunched with { LegL = 18f, LegR = -8f, Sway = 9f, Twist = -10f, ArmL = -68f, ArmR = -82f }),
            (1.3f, Hunched with { LegL = 6f, LegR = 0f, Sway = 4f, Hips = HipsHeight - 0.04f }),
            (1.6f, Hunched with { LegL = -28f, LegR = 10f, Sway = -9f, Twist = 10f, ArmL = -84f, ArmR = -66f }));
        // The keys are unevenly spaced and the legs unequal, which keeps the limp at speed: the
        // left leg swings through 60 degrees, the right through 38.
        yield return Clip(OutbreakClips.ZombieRun, 1f, WrapMode.Loop,
            (0f, Hunched with { Chest = 42f, LegL = -38f, LegR = 18f, Sway = -11f, Twist = 12f, ArmL = -92f, ArmR = -70f }),
            (0.3f, Hunched with { Chest = 44f, LegL = 0f, LegR = 0f, Hips = HipsHeight + 0.04f }),
            (0.5f, Hunched with { Chest = 42f, LegL = 22f, LegR = -20f, Sway = 11f, Twist = -12f, ArmL = -70f, ArmR = -92f }),
            (0.8f, Hunched with { Chest = 44f, LegL = 4f, LegR = -2f, Hips = HipsHeight - 0.03f }),
            (1f, Hunched with { Chest = 42f, LegL = -38f, LegR = 18f, Sway = -11f, Twist = 12f, ArmL = -92f, ArmR = -70f }));
        // Attack1A ends in this pose and Attack1B starts and ends in it, so the bite follows the
        // lunge smoothly and can be repeated.
        var grab = Hunched with { Chest = 46f, Head = -10f, ArmL = -98f, ArmR = -96f, Spread = -12f, LegL = -22f, LegR = 14f };
        yield return Clip(OutbreakClips.Attack1A, 0.8f, WrapMode.Once,
            (0f, Hunched), (0.4f, grab with { Lift = 0.05f, ArmL = -110f, ArmR = -108f }), (0.8f, grab));
        yield return Clip(OutbreakClips.Attack1B, 2f, WrapMode.Once,
            (0f, grab), (0.25f, grab with { Head = 25f, Twist = 6f }), (0.5f, grab with { Head = -5f, Twist = -6f }),
            (0.75f, grab with { Head = 30f, ArmL = -104f }), (1f, grab with { Head = -5f }), (1.25f, grab with { Head = 28f, Twist = 8f }),
            (1.5f, grab with { Head = -5f, Twist = -8f }), (1.75f, grab with { Head = 25f }), (2f, grab));
        // The last key sits at the clip's length, so both follow FeedStartTime. That constant must
        // stay above 1.2, or the middle key would no longer come before the last.
        yield return Clip(OutbreakClips.FeedGetUp, OutbreakClips.FeedStartTime, WrapMode.Once,
            (0f, Kneeling), (1.2f, Kneeling with { Lift = -0.22f, Chest = 55f, Head = 0f }), (OutbreakClips.FeedStartTime, Hunched));
        // Starts and ends in Kneeling, the first pose of FeedGetUp, so rising after a full round
        // of feeding shows no break.
        yield return Clip(OutbreakClips.Feed, 1.2f, WrapMode.Loop,
            (0f, Kneeling), (0.3f, Kneeling with { Chest = 78f, Head = 45f, ArmL = -118f }), (0.6f, Kneeling with { Twist = 5f }),
            (0.9f, Kneeling with { Chest = 76f, Head = 40f, ArmR = -115f }), (1.2f, Kneeling));
        // Fall goes from -88 through -60 and -20 to 0 while the chest bends forward past its
        // hunch, so the body sits up before it stands. It ends in Hunched, ready for the walk or
        // an attack.
        yield return Clip(OutbreakClips.GetUp, 2f, WrapMode.Once,
            (0f, OnBack), (0.7f, OnBack with { Fall = -60f, Chest = 50f, Head = 10f, ArmL = -60f, ArmR = -40f }),
            (1.4f, Hunched with { Fall = -20f, Chest = 45f, Lift = -0.1f }), (2f, Hunched));
        yield return Clip(OutbreakClips.Die1, 0.9f, WrapMode.Once,
            (0f, Hunched), (0.3f, Hunched with { Fall = -30f, Chest = 10f, ArmL = -130f, ArmR = -110f }),
            (0.7f, OnBack with { Lift = 0.1f }), (0.9f, OnBack));
        // Lift drops to -0.2 at 0.4, so the body sinks as if its knees gave way, then comes up to
        // OnFace's 0.14 to lie on the ground and not in it.
        yield return Clip(OutbreakClips.Die3, 1.2f, WrapMode.Once,
            (0f, Hunched), (0.4f, Hunched with { Fall = 20f, Chest = 50f, Head = 30f, ArmL = -40f, ArmR = -40f, Lift = -0.2f }),
            (0.9f, OnFace with { Lift = 0.1f }), (1.2f, OnFace));
    }
}
