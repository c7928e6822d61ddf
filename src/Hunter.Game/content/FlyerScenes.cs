/*
 * Assembles the flying creatures for a chosen animal set, from body and clips to navigation, sound
 * and controller. Build picks the kinds and counts, and each builder makes a code object, its
 * agent, a FlyerBodies body with clips, and a hit box, then adds the controller and fills it
 * through Wire. Fields particular to a kind are set after Wire, because some of them replace what
 * it assigned. The body is switched off at the end while the code object stays on, so the
 * controller remains reachable with nothing shown.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The flying creatures of each animal set: the dinosaur set's pterodactyl and giant insects, the
/// savanna's flamingos and bees, the woodland's mallards. Each is built off, as the ground kinds are,
/// until the hunt's "Restart" decides.
/// </summary>
public static class FlyerScenes
{
    public const int PteroShopNo = 26;
    public const int InsectShopNo = 57;
    public const int MallardShopNo = 58;
    public const int FlamingoShopNo = 64;

    /// <summary>
    /// The catalogue sells no bees: the giant bees come with the giant insects, so they fly where that item
    /// is sold and bought and the savanna has them (the combined edition).
    /// </summary>
    public const int BeeShopNo = InsectShopNo;

    /// <summary>
    /// The pterodactyl's number sits directly before the flamingos', and HoldsNumber tests the two
    /// as one unbroken range. Moving either number means splitting that test.
    /// </summary>
    public const int PteroUniqueNo = 240;
    public const int FlamingoFirstUniqueNo = 241;
    public const int FlamingoCount = 3;
    public const int InsectCount = 3;
    public const int BeeCount = 5;
    public const int MallardCount = 4;

    /// <summary>Whether a flyer carries this pause number, so the ground kinds' numbering steps round it.</summary>
    public static bool HoldsNumber(int n)
    {
        // The flock's number is also its index into FirstUniqueNo, so the enum's order and that
        // array's order must agree.
        for (var flock = 0; flock < AIInsectCharacterController.FirstUniqueNo.Length; flock++)
        {
            var first = AIInsectCharacterController.FirstUniqueNo[flock];
            // The counts here are the ones Build loops over, so raising a count widens the
            // reserved range as well. A flock not named takes the insects' count.
            var count = flock switch
            {
                (int)InsectFlock.Bee => BeeCount,
                (int)InsectFlock.Mallard => MallardCount,
                _ => InsectCount,
            };
            // The range is half open: with a count of 3, the first number and the two after it are
            // held and the next is free.
            if (n >= first && n < first + count)
            {
                return true;
            }
        }

        // This covers 240 for the pterodactyl and 241 to 243 for the flamingos.
        return n >= PteroUniqueNo && n < FlamingoFirstUniqueNo + FlamingoCount;
    }

    /// <summary>
    /// The arguments follow WingPlan's order, starting with length, width, depth, span and chord,
    /// so a swapped pair still compiles and only shows as an odd shape. Trailing legs put the hips
    /// at 0.45 + 0.225 = 0.675.
    /// </summary>
    public static readonly WingPlan Pterodactyl = new(1.3f, 0.45f, 0.45f, 7.5f, 1.3f, 0.7f, 0.25f, 0.55f, 0.9f, 0.45f, 0.25f,
        new Color4(0.45f, 0.38f, 0.32f), new Color4(0.7f, 0.62f, 0.52f), new Color4(0.55f, 0.36f, 0.28f), new Color4(0.82f, 0.5f, 0.25f))
    { Crest = true, LegsTrail = true };

    /// <summary>
    /// Because the wings are folded, the span and chord given here shape neither the wings nor the
    /// hit box.
    /// </summary>
    public static readonly WingPlan FlamingoStanding = new(0.75f, 0.36f, 0.4f, 0.4f, 0.6f, 0.55f, 0.55f, 0.18f, 0.16f, 1.05f, 0.12f,
        new Color4(0.96f, 0.5f, 0.6f), new Color4(0.98f, 0.68f, 0.74f), new Color4(0.92f, 0.36f, 0.45f), new Color4(0.85f, 0.35f, 0.42f))
    { Folded = true, HeadColour = new Color4(0.98f, 0.62f, 0.7f) };

    /// <summary>
    /// This must stay below FlamingoStanding, since static fields are set in the order they are
    /// written and the copy would otherwise be taken from null. Depth and leg length are unchanged,
    /// so both bodies carry their hips at 1.25.
    /// </summary>
    public static readonly WingPlan FlamingoFlying = FlamingoStanding with { Span = 1.7f, Chord = 0.45f, NeckLength = 0.85f, NeckRise = 0.05f, Folded = false, LegsTrail = true, Wing = new Color4(0.9f, 0.3f, 0.4f) };

    /// <summary>
    /// The neck length of 0.05 falls just outside the test for drawing a neck. Legs neither trail
    /// nor count towards the hips' height, so they reach below the body's root.
    /// </summary>
    public static readonly WingPlan Insectorsaurus = new(2.6f, 0.45f, 0.4f, 3.6f, 0.5f, 0.05f, 0f, 0.45f, 0.1f, 0.35f, 1.4f,
        new Color4(0.2f, 0.55f, 0.35f), new Color4(0.55f, 0.75f, 0.3f), new Color4(0.78f, 0.88f, 0.92f, 0.55f), new Color4(0.7f, 0.1f, 0.1f))
    { FourWings = true, CompoundEyes = true, Bands = new Color4(0.1f, 0.3f, 0.2f) };

    /// <summary>
    /// One pair of wings, unlike the larger insect, so a bee's clips key two wing bones and its
    /// wings array holds two renderers.
    /// </summary>
    public static readonly WingPlan Bee = new(0.8f, 0.5f, 0.5f, 1.2f, 0.35f, 0.02f, 0f, 0.28f, 0.05f, 0.15f, 0.1f,
        new Color4(0.95f, 0.75f, 0.1f), new Color4(0.9f, 0.7f, 0.1f), new Color4(0.85f, 0.9f, 0.95f, 0.55f), new Color4(0.08f, 0.06f, 0.04f))
    { Bands = new Color4(0.08f, 0.06f, 0.04f), CompoundEyes = true };

    public static readonly WingPlan Mallard = new(0.6f, 0.32f, 0.3f, 1.0f, 0.3f, 0.2f, 0.1f, 0.16f, 0.1f, 0.12f, 0.12f,
        new Color4(0.5f, 0.45f, 0.4f), new Color4(0.75f, 0.7f, 0.62f), new Color4(0.45f, 0.38f, 0.3f), new Color4(0.95f, 0.7f, 0.15f))
    { HeadColour = new Color4(0.1f, 0.42f, 0.2f), LegsTrail = true };

    /// <summary>
    /// A set with no case here gets no flyers. The loop index becomes each creature's slot, which
    /// gives it its own name and unique number.
    /// </summary>
    public static void Build(SceneBuilder scene, GameObject set, CreatureSet kind, GameObject? blood)
    {
        switch (kind)
        {
            case CreatureSet.Dravik:
                BuildPterodactyl(scene, set, blood);
                for (var i = 0; i < InsectCount; i++)
                {
                    BuildInsect(scene, set, InsectFlock.Insectorsaurus, i, blood);
                }

                break;
            case CreatureSet.Ostrel:
                for (var i = 0; i < FlamingoCount; i++)
                {
                    BuildFlamingo(scene, set, i, blood);
                }

                for (var i = 0; i < BeeCount; i++)
                {
                    BuildInsect(scene, set, InsectFlock.Bee, i, blood);
                }

                break;
            case CreatureSet.Helvane:
                for (var i = 0; i < MallardCount; i++)
                {
                    BuildInsect(scene, set, InsectFlock.Mallard, i, blood);
                }

                break;
        }
    }

    public static AIPteradactylCharacterController BuildPterodactyl(SceneBuilder scene, GameObject set, GameObject? blood)
    {
        const string name = "Pteradactyl";
        var plan = Pterodactyl;
        var code = scene.CreateObject(name, set);
        // The last argument is the height the agent carries the creature at, so this one cruises
        // eight metres up.
        var agent = Agent(code, 9f, 90f, 8f);
        var (opaque, fade) = CreatureWiring.Materials(name);
        // No wing material is given, so the wings share the body's and change with it; the
        // separate wing list is not needed.
        var body = FlyerBodies.Build(scene, name, plan, code, opaque, null, out _);
        // Clip names come from the controller's own constants, so the controller and the animation
        // agree on what to play.
        body.Animation.AddClip(FlyerBodies.Flap(AIPteradactylCharacterController.FlapClip, plan, 1.1f, 40f));
        body.Animation.AddClip(FlyerBodies.Glide(AIPteradactylCharacterController.GlideClip, plan));
        body.Animation.AddClip(FlyerBodies.Strike(AIPteradactylCharacterController.AttackClip, plan));
        var (col, rigidBody) = HitBox(scene, body, name, plan, 1.3f);

        var ragdoll = body.Root.AddComponent<RagdollInstantiator>();
        var ragFade = new Material(name + "RagFade", Color4.White) { Transparent = true };
        // The replacement hangs under the set and not under this creature, so switching the living
        // body off does not hide it.
        ragdoll.deadReplacement = Ragdoll(scene, set, name, plan, opaque);

        var ai = code.AddComponent<AIPteradactylCharacterController>();
        // One hit brings it down and it is worth 12 experience.
        Wire(ai, code, body, col, rigidBody, opaque, fade, blood, PteroUniqueNo, 1f, 12f);
        ai.AnimalShopNo = PteroShopNo;
        ai.AnimalOn = false;
        ai.AnimalAgent = agent;
        ai.AnimalAttackDamage = 15;
        ai.Pterdactyl = body.Root.Transform;
        ai.PterdactylColObj = col;
        ai.FadeRagPterdactylMat = ragFade;
        ai.OurRagdollInstantiator = ragdoll;
        ai.PterdactylScreamSound = Source(scene, body.Head.GameObject, name + "Scream", FlyerSounds.PteroScream(), 160f);
        ai.PterdactylWingSound = Source(scene, body.Root, name + "Wings", FlyerSounds.BigWings(), 70f, loop: true);
        // Switching off the root takes the hit box, the head and the sounds beneath it along,
        // while the controller on the code object stays on.
        body.Root.SetActive(false);
        return ai;
    }

    public static AIFlamingoCharacterController BuildFlamingo(SceneBuilder scene, GameObject set, int slot, GameObject? blood)
    {
        var name = "Flamingo " + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var code = scene.CreateObject(name, set);
        var agent = Agent(code, 0.3f, 120f, 0.8f);
        var (opaque, fade) = CreatureWiring.Materials(name);
        // Both bodies hang under one holder, so the whole bird can be shown or hidden in one step
        // whichever body is in use.
        var holder = scene.CreateObject(name + "Bodies", code);
        var walk = FlyerBodies.Build(scene, name + "Walk", FlamingoStanding, holder, opaque, null, out _);
        FlyerBodies.AddStandingClips(walk.Animation, FlamingoStanding);
        // The standing bird's feet are on the ground, below the height it is carried at.
        walk.Root.Transform.LocalPosition = new Vector3(0f, -AIFlamingoCharacterController.GroundOffset, 0f);
        // The second body shares the first one's materials, so a fade applied to the material
        // affects both.
        var fly = FlyerBodies.Build(scene, name + "Fly", FlamingoFlying, holder, opaque, null, out _);
        var plan = FlamingoFlying;
        // Take-off plays once, while the other wing beats of this body loop for as long as they
        // are wanted.
        fly.Animation.AddClip(FlyerBodies.Flap(AIFlamingoCharacterController.FlyingTakeOffClip, plan, 0.35f, 65f, WrapMode.Once));
        fly.Animation.AddClip(FlyerBodies.Flap(AIFlamingoCharacterController.FlapClip, plan, 0.5f, 45f));
        fly.Animation.AddClip(FlyerBodies.Glide(AIFlamingoCharacterController.GlideClip, plan));
        fly.Animation.AddClip(FlyerBodies.Flap(AIFlamingoCharacterController.FlyingLandClip, plan, 0.6f, 70f));
        fly.Animation.AddClip(FlyerBodies.Fall(AIFlamingoCharacterController.FlyingDieClip, plan));
        // Each body carries its own hit box, sized from its own plan, so the target changes shape
        // when the bird changes bodies.
        var (walkCol, walkBody) = HitBox(scene, walk, name + "Walk", FlamingoStanding, 1.6f);
        var (flyCol, flyBody) = HitBox(scene, fly, name + "Fly", plan, 1.3f);
        var ripple = Ripple(scene, code, name);

        var ai = code.AddComponent<AIFlamingoCharacterController>();
        // Wire is given the walking body as the bird's main one. The object and renderers it
        // assigns are replaced just below, so it has to run first.
        Wire(ai, code, walk, walkCol, walkBody, opaque, fade, blood, FlamingoFirstUniqueNo + slot, 3f, 4f);
        ai.AnimalObj = holder;
        // Joining both lists lets anything applied to the bird's renderers reach the hidden body
        // too, so it looks the same when it takes over. The separate lists stay available below.
        ai.AnimalRenderers = walk.Renderers.Concat(fly.Renderers).ToArray();
        ai.AnimalShopNo = FlamingoShopNo;
        ai.AnimalAgent = agent;
        ai.AnimalOn = false;
        // Slots are spaced three apart: 0, 3 and 6 for the three birds.
        ai.AnimalWaterNo = slot * 3;
        ai.AnimalWalkObj = walk.Root;
        ai.AnimalWalkBodyObj = walk.Torso;
        ai.AnimalWalkAnimation = walk.Animation;
        ai.AnimalWalkRenderers = walk.Renderers;
        ai.AnimalWalkColTrans = walkCol.Transform;
        ai.AnimalFlyObj = fly.Root;
        ai.AnimalFlyBodyObj = fly.Torso;
        ai.AnimalFlyAnimation = fly.Animation;
        ai.AnimalFlyRenderers = fly.Renderers;
        ai.AnimalFlyColTrans = flyCol.Transform;
        ai.AnimalFlyRigidbody = flyBody;
        ai.AnimalWaterSplashMove = ripple;
        ai.AnimalSplashMoveTransform = ripple.Transform;
        ai.FamingoSound = Source(scene, code, name + "Call", FlyerSounds.FlamingoHonk(), 90f);
        ai.WingSound = Source(scene, fly.Root, name + "Wings", FlyerSounds.BirdWings(), 40f, loop: true);
        // The flying body is off inside the holder, and the holder is off as well. Turning on the
        // holder alone therefore shows the standing bird.
        fly.Root.SetActive(false);
        holder.SetActive(false);
        return ai;
    }

    public static AIInsectCharacterController BuildInsect(SceneBuilder scene, GameObject set, InsectFlock flock, int slot, GameObject? blood)
    {
        // Any flock other than bee or mallard is built as an Insectorsaurus, and the later choices
        // by flock use the same fallback.
        var (plan, prefix) = flock switch
        {
            InsectFlock.Bee => (Bee, "Bee "),
            InsectFlock.Mallard => (Mallard, "Mallard "),
            _ => (Insectorsaurus, "Insectorsaurus "),
        };
        var name = prefix + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var code = scene.CreateObject(name, set);
        var agent = Agent(code, 2.2f, 240f, flock == InsectFlock.Mallard ? 4f : 1.5f);
        // Replaces the 4 that Agent sets for every flyer, giving this kind a quicker change of
        // speed.
        agent.Acceleration = 6f;
        var (opaque, fade) = CreatureWiring.Materials(name);
        // Mallards have solid wings and the insects see-through ones. The material goes to the
        // controller further down, not to Build, which is passed none and starts the wings in the
        // body's.
        var wingsMaterial = new Material(name + "Wings", Color4.White) { Transparent = flock != InsectFlock.Mallard };
        var body = FlyerBodies.Build(scene, name, plan, code, opaque, null, out var wings);
        // Seconds for one full beat: a bee's 0.12 is about eight beats a second, a mallard's 0.35
        // about three.
        var beat = flock switch
        {
            InsectFlock.Bee => 0.12f,
            InsectFlock.Mallard => 0.35f,
            _ => 0.2f,
        };
        body.Animation.AddClip(FlyerBodies.Flap(AIInsectCharacterController.FlyClip, plan, beat, flock == InsectFlock.Mallard ? 50f : 35f));
        body.Animation.AddClip(FlyerBodies.Fall(ClipNames.Die, plan, 1.2f));
        // The same fall as the plain death with a pitch added: 40 degrees half way and 80 at the
        // end, so one shot on the move goes over forwards or backwards as it rolls.
        body.Animation.AddClip(FlyerBodies.Fall(ClipNames.RunDie, plan, 1.2f, 40f));
        var (col, rigidBody) = HitBox(scene, body, name, plan, flock == InsectFlock.Insectorsaurus ? 1.2f : 1.6f);
        var ripple = Ripple(scene, code, name);
        var attack = scene.CreateObject(name + "AttackTarget", code);
        // A point 2.5 metres ahead that turns with the creature, because it is a child of the code
        // object.
        attack.Transform.LocalPosition = new Vector3(0f, 0f, 2.5f);

        var sfx = body.Root.AddComponent<AnimalSFXController>();
        var pitch = flock == InsectFlock.Bee ? 2f : 1f;
        // Neither source has a clip of its own; the clips are held by the sound controller's
        // fields set below.
        sfx.HeadAudioSource = Source(scene, body.Head.GameObject, name + "Voice", null, 90f);
        sfx.FootAudioSource = Source(scene, body.Root, name + "Foot", null, 30f);
        sfx.Agent = agent;
        sfx.CallOut = flock == InsectFlock.Mallard ? FlyerSounds.Quack() : FlyerSounds.InsectAlarm(pitch);
        // Calls with no sound of their own reuse the same clip object: the roar is the call, and
        // the tail and push-over sounds are the death cry.
        sfx.Roar = sfx.CallOut;
        sfx.Die = flock == InsectFlock.Mallard ? FlyerSounds.Quack() : FlyerSounds.InsectDie(pitch);
        sfx.Tail = sfx.Die;
        sfx.PushOver = sfx.Die;

        var ai = code.AddComponent<AIInsectCharacterController>();
        var hits = flock == InsectFlock.Insectorsaurus ? 3f : 1f;
        var xp = flock switch
        {
            InsectFlock.Bee => 3f,
            InsectFlock.Mallard => 3f,
            _ => 8f,
        };
        // The slot is added to the flock's first number, so it must stay below that flock's count
        // or the number leaves the range HoldsNumber reserves.
        Wire(ai, code, body, col, rigidBody, opaque, fade, blood, AIInsectCharacterController.FirstUniqueNo[(int)flock] + slot, hits, xp);
        ai.AnimalBee = flock == InsectFlock.Bee;
        ai.AnimalMallard = flock == InsectFlock.Mallard;
        ai.AnimalShopNo = flock switch
        {
            InsectFlock.Bee => BeeShopNo,
            InsectFlock.Mallard => MallardShopNo,
            _ => InsectShopNo,
        };
        ai.AnimalOn = false;
        ai.AnimalAgent = agent;
        ai.AnimalWaterNo = slot * 2;
        // Mallards do no damage, in keeping with the flags below that make them the only flock
        // here afraid of the ranger and the jeep.
        ai.AnimalAttackDamage = flock switch
        {
            InsectFlock.Bee => 3,
            InsectFlock.Mallard => 0,
            _ => 6,
        };
        ai.AnimalScaredOfRanger = flock == InsectFlock.Mallard;
        ai.AnimalScaredOfRangerJeep = flock == InsectFlock.Mallard;
        // The two flags are opposites: mallards call out and insects roar, though both fields hold
        // the same clip.
        ai.SfxCanCallOut = flock == InsectFlock.Mallard;
        ai.SfxCanRoar = flock != InsectFlock.Mallard;
        ai.AnimalCanRunDie = true;
        ai.AnimalBodyWingsObj = wings.Length > 0 ? wings[0].GameObject.Parent : null;
        // Build lists the front pair first, so on a four-winged insect these are the front left
        // and front right wings. The hind pair is reached only through the full renderer list.
        ai.AnimalWing1Renderer = wings.Length > 0 ? wings[0] : null;
        ai.AnimalWing2Renderer = wings.Length > 1 ? wings[1] : null;
        ai.AnimalWingsMaterial = wingsMaterial;
        ai.AnimalAttackTransform = attack.Transform;
        ai.AnimalWaterSplashStanding = ripple;
        ai.OurAnimalSFXController = sfx;
        ai.WingSound = Source(scene, body.Root, name + "Wings", flock switch
        {
            InsectFlock.Bee => FlyerSounds.BeeBuzz(),
            InsectFlock.Mallard => FlyerSounds.BirdWings(),
            _ => FlyerSounds.InsectDrone(),
        }, 35f, loop: true);
        body.Root.SetActive(false);
        return ai;
    }

    // ================= Parts =================

    private static NavAgent Agent(GameObject code, float speed, float turn, float height)
    {
        var agent = code.AddComponent<NavAgent>();
        // The agent starts disabled, and nothing in these builders turns it on, so a creature does
        // not navigate until something else enables it.
        agent.Enabled = false;
        agent.Speed = speed;
        agent.AngularSpeed = turn;
        agent.Acceleration = 4f;
        // The height is an offset on the agent, so the code object is carried above the surface it
        // navigates on and the body needs no lift of its own.
        agent.BaseOffset = height;
        agent.AutoBraking = false;
        return agent;
    }

    private static (GameObject Col, RigidBody Body) HitBox(SceneBuilder scene, CreatureBody body, string name, WingPlan plan, float grow)
    {
        var col = scene.CreateObject(name + "Col", body.Root);
        // The box is placed at the hips' resting height but hangs from the root, not the hips
        // bone, so bobbing and rolling clips do not move it.
        col.Transform.LocalPosition = FlyerBodies.HitBoxCentre(plan, FlyerBodies.HipsHeight(plan));
        // All three axes grow by the same factor, from 1.2 to 1.6 in the calls here, which makes
        // the target larger than the plan's own measure.
        col.AddComponent<BoxCollider>().Size = FlyerBodies.HitBoxSize(plan) * grow;
        var rigidBody = col.AddComponent<RigidBody>();
        // Kinematic and without gravity, so the box follows the animated creature instead of being
        // pushed or dropped by physics.
        rigidBody.IsKinematic = true;
        rigidBody.UseGravity = false;
        return (col, rigidBody);
    }

    /// <summary>One loose body in the flyer's shape, its wings folded, that falls and tumbles to rest.</summary>
    private static GameObject Ragdoll(SceneBuilder scene, GameObject set, string name, WingPlan plan, Material material)
    {
        // Box and rigid body are on the root itself, so the whole shape falls as one piece with no
        // joints.
        var root = scene.CreateObject(name + "Ragdoll", set);
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(plan.Span * 0.35f, plan.Depth, plan.Length + plan.HeadLength);
        box.Center = new Vector3(0f, plan.Depth / 2f, 0f);
        var rigidBody = root.AddComponent<RigidBody>();
        rigidBody.Mass = 20f;
        rigidBody.Friction = 0.9f;
        rigidBody.Drag = 0.2f;
        rigidBody.AngularDrag = 2f;
        // The wings are drawn in by shortening the span, from 7.5 to 3.375 for the pterodactyl,
        // not by the plan's Folded flag. Being a different plan, it gets its own meshes.
        var folded = plan with { Span = plan.Span * 0.45f };
        var body = FlyerBodies.Build(scene, name + "Rag", folded, root, material, null, out _);
        // Lowers the body so its hips meet the middle of the box. For the pterodactyl the shift is
        // -0.675 + 0.225 = -0.45, which leaves the hips at 0.225, half its depth.
        body.Root.Transform.LocalPosition = new Vector3(0f, -FlyerBodies.HipsHeight(plan) + plan.Depth / 2f, 0f);
        // Left off so that it neither shows nor falls before it is needed.
        root.SetActive(false);
        return root;
    }

    private static GameObject Ripple(SceneBuilder scene, GameObject parent, string name)
    {
        var ripple = scene.CreateObject(name + "Ripple", parent);
        var builder = new MeshBuilder();
        // Lifted 0.02 above its parent's origin, so it does not lie in the same plane as a surface
        // at that height.
        builder.AddColumn(new Vector3(0f, 0.02f, 0f), 0.6f, 0.6f, 0.01f, 12, new Color4(0.85f, 0.92f, 1f));
        var renderer = ripple.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(name + "Ripple");
        // Each ripple has a mesh and material of its own, so fading one leaves the others
        // unchanged.
        renderer.Material = new Material(name + "Ripple", Color4.White.WithAlpha(0.35f)) { Transparent = true };
        renderer.CastShadows = false;
        ripple.SetActive(false);
        return ripple;
    }

    private static AudioSource Source(SceneBuilder scene, GameObject parent, string name, AudioClip? clip, float reach, bool loop = false)
    {
        // The source gets a child object of its own, so it moves with its parent and is silenced
        // when that parent is switched off. The clip may be null for sources that are given sounds
        // later.
        var source = scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.SpatialBlend = 1f;
        source.MinDistance = 4f;
        source.MaxDistance = reach;
        return source;
    }

    /// <summary>
    /// Fills what every flyer's controller needs, whatever its kind. Agent, shop number and the on
    /// flag are not set here, so each builder must set them itself.
    /// </summary>
    private static void Wire(Creature ai, GameObject code, CreatureBody body, GameObject col, RigidBody rigidBody, Material opaque, Material fade, GameObject? blood, int unique, float hits, float xp)
    {
        ai.AnimalUniqueNo = unique;
        ai.AnimalHitCountDie = hits;
        ai.XpAddValue = xp;
        ai.AnimalCodeObj = code;
        ai.AnimalTransform = code.Transform;
        CreatureWiring.WireBody(ai, body.Root, body.Animation, body.Renderers, col, rigidBody, opaque, fade, blood);
    }
}
