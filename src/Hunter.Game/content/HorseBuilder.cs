/*
 * Assembles the horse in code and wires each piece into the AHorseCharacterController that runs
 * it. Build adds the controller to the main loop's horse object, then calls one helper each for
 * the body, rider, marks, HUD and sounds. BuildBody must run before BuildMarks and BuildSounds,
 * which read the body object and sound controller it stores on the horse. The moving body and the
 * rider are separate children of the root, so either can be shown, hidden or moved without the
 * other. The sound clips are made on first use and then shared.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The horse: a chestnut with a dark mane and tail, a white blaze and socks and black hooves, built from
/// boxes on jointed legs (shoulder or hip, then knee or hock) so its gaits read from afar; the saddle and
/// the seated rider, its marks, the whistle button and the re-entry countdown, and its synthesised hoof
/// beats, neigh, death cry and the ranger's whistle.
/// </summary>
public static class HorseBuilder
{
    /// <summary>
    /// These colours go into the meshes box by box, which lets the horse's parts share one white
    /// material.
    /// </summary>
    private static readonly Color4 Chestnut = new(0.55f, 0.3f, 0.14f);
    private static readonly Color4 DarkChestnut = new(0.42f, 0.22f, 0.1f);
    private static readonly Color4 Mane = new(0.12f, 0.08f, 0.05f);
    private static readonly Color4 Hoof = new(0.08f, 0.07f, 0.06f);
    private static readonly Color4 White = new(0.95f, 0.93f, 0.88f);
    private static readonly Color4 Saddle = new(0.3f, 0.17f, 0.08f);
    private static readonly Color4 Blanket = new(0.7f, 0.12f, 0.1f);

    /// <summary>Where the legs hang from the body, and their parts' lengths.</summary>
    public const float ForeZ = 0.6f;
    public const float HindZ = -0.6f;
    public const float LegX = 0.17f;
    /// <summary>
    /// Hip height is measured from the pose's origin, not from the ground. With both leg parts
    /// straight the hoof ends at 0.3 - 0.6 - 0.625 = -0.925, so changing one of these three lengths
    /// moves the feet.
    /// </summary>
    public const float HipY = 0.3f;
    public const float UpperLeg = 0.6f;
    public const float LowerLeg = 0.625f;

    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        // Without a horse object in the main loop nothing is built, and the HUD's whistle button
        // is left out too.
        var root = mainLoop.HorseObj;
        if (root == null)
        {
            return;
        }

        var horse = root.AddComponent<AHorseCharacterController>();
        // The references are copied once, so the main loop must already hold its controllers when
        // Build is called; one assigned later does not reach the horse from here.
        horse.OurMainLoop = mainLoop;
        horse.OurAIHumanCharController = mainLoop.OurAIHumanCharController;
        horse.OurShooterGameCamera = mainLoop.OurShooterGameCamera;
        horse.OurWeaponStateController = mainLoop.OurWeaponStateController;
        horse.OurSceneController = mainLoop.OurSceneController;
        horse.OurNGUIMessages = mainLoop.OurNGUIMessages;
        // The gun aimer is reached through the human controller, so it stays null when there is no
        // such controller.
        horse.OurGunAimer = mainLoop.OurAIHumanCharController?.OurGunAimer;
        root.AddComponent<HorseDesktopControls>().Horse = horse;

        var material = new Material("Horse", Color4.White);
        // A second material with zero alpha and transparency on, kept beside the opaque one. The
        // renderers are built with the opaque one, so the horse starts solid.
        var fade = new Material("HorseFade", Color4.White.WithAlpha(0f)) { Transparent = true };
        horse.HorseMaterial = material;
        horse.HorseFadeMaterial = fade;
        // BuildBody collects the trunk, neck, head, mane, tail and leg renderers here. The rider
        // uses the same material but is not in the list, so whatever acts on HorseRenderers leaves
        // the rider alone.
        var renderers = new List<MeshRenderer>();
        BuildBody(scene, horse, root, material, renderers);
        BuildRider(scene, horse, root, material);
        BuildMarks(scene, horse, root);
        BuildHud(scene, horse, mainLoop);
        BuildSounds(scene, horse);
        horse.HorseRenderers = renderers.ToArray();
        // Hidden last, once the helpers have hung their parts on it. The rider and the marks
        // placed under the root are not its children and keep their own state.
        horse.HorseBodyObj!.SetActive(false);
    }

    private static void BuildBody(SceneBuilder scene, AHorseCharacterController horse, GameObject root, Material material, List<MeshRenderer> renderers)
    {
        var body = scene.CreateObject("HorseBody", root);
        horse.HorseBodyObj = body;
        horse.HorseTransform = body.Transform;
        var agent = body.AddComponent<NavAgent>();
        // Lifts the body above the navigation surface by the ride height, which is why things
        // meant to lie on the ground, such as the shadow disc, sit at minus that height.
        agent.BaseOffset = AHorseCharacterController.RideHeight;
        // Read from the controller, so the agent starts with whatever run speed the component has
        // at this moment.
        agent.Speed = horse.HorseRunSpeed;
        agent.AngularSpeed = 240f;
        agent.Acceleration = 6f;
        horse.HorseAgent = agent;

        var model = scene.CreateObject("HorseModel", body);
        horse.HorseModelObj = model;
        // Body, model and pose are nested. The trunk, neck, tail and legs hang from the pose,
        // while the collider, shadow and splash hang from the body, so moving the pose does not
        // shift the hit box or tilt the shadow.
        var pose = scene.CreateObject("HorsePose", model);
        horse.BodyPoseTransform = pose.Transform;

        // Barrel, chest and rump, the saddle blanket and saddle on top.
        var trunk = new MeshBuilder();
        trunk.AddBox(new Vector3(0f, 0.12f, 0f), new Vector3(0.56f, 0.6f, 1.5f), Chestnut);
        trunk.AddBox(new Vector3(0f, 0.16f, 0.68f), new Vector3(0.5f, 0.56f, 0.3f), Chestnut);
        trunk.AddBox(new Vector3(0f, 0.2f, -0.68f), new Vector3(0.54f, 0.58f, 0.3f), DarkChestnut);
        // Boxes are placed by the middle of their underside. The barrel runs from 0.12 to 0.72,
        // the blanket from 0.70 to 0.74 and the saddle from 0.72 to 0.82, so the layers overlap a
        // little and leave no gap.
        trunk.AddBox(new Vector3(0f, 0.7f, -0.05f), new Vector3(0.6f, 0.04f, 0.6f), Blanket);
        trunk.AddBox(new Vector3(0f, 0.72f, -0.05f), new Vector3(0.4f, 0.1f, 0.45f), Saddle);
        trunk.AddBox(new Vector3(0f, 0.8f, 0.14f), new Vector3(0.16f, 0.12f, 0.08f), Saddle);
        // Steps by 2, so side is -1 and then 1, once per flank.
        for (var side = -1; side <= 1; side += 2)
        {
            // The strap's centre at 0.31 lies outside the barrel's half width of 0.28. It runs
            // from 0.30 up to 0.72, the saddle's underside, and the stirrup fills 0.24 to 0.30
            // below it.
            trunk.AddBox(new Vector3(side * 0.31f, 0.3f, -0.05f), new Vector3(0.03f, 0.42f, 0.05f), Saddle);
            trunk.AddBox(new Vector3(side * 0.31f, 0.24f, -0.05f), new Vector3(0.08f, 0.06f, 0.12f), Chrome);
        }

        renderers.Add(RideKit.Renderer(pose, trunk, "HorseTrunk", material));

        // The neck rises from the chest, the head hangs from its top.
        var neck = scene.CreateObject("HorseNeck", pose);
        // This is the pivot the neck turns about. The head and mane are attached to the neck, so
        // they follow when NeckTransform is rotated.
        neck.Transform.LocalPosition = new Vector3(0f, 0.55f, 0.72f);
        horse.NeckTransform = neck.Transform;
        var neckMesh = new MeshBuilder();
        neckMesh.AddBox(new Vector3(0f, -0.1f, 0f), new Vector3(0.26f, 0.9f, 0.36f), Chestnut);
        neckMesh.AddBox(new Vector3(0f, 0.55f, -0.16f), new Vector3(0.08f, 0.1f, 0.12f), Mane);
        renderers.Add(RideKit.Renderer(neck, neckMesh, "HorseNeckMesh", material));
        BuildNeckAndHead(scene, neck, material, renderers);

        // Tail.
        var tail = scene.CreateObject("HorseTail", pose);
        tail.Transform.LocalPosition = new Vector3(0f, 0.66f, -0.84f);
        horse.TailTransform = tail.Transform;
        var tailMesh = new MeshBuilder();
        // The column starts 0.75 below the pivot and is 0.75 tall, so its top meets the pivot and
        // the tail swings from its root.
        tailMesh.AddColumn(new Vector3(0f, -0.75f, -0.05f), 0.05f, 0.1f, 0.75f, 6, Mane);
        renderers.Add(RideKit.Renderer(tail, tailMesh, "HorseTailMesh", material));

        // Legs: a white sock and a black hoof on each lower part.
        for (var leg = 0; leg < 4; leg++)
        {
            // Legs 0 and 1 are the fore pair, 2 and 3 the hind pair; even numbers stand at
            // negative x. Leg 2, for example, is hind at x = -0.17 and z = -0.6. Code that reads
            // the leg arrays depends on this order.
            var fore = leg < 2;
            var x = leg % 2 == 0 ? -LegX : LegX;
            var z = fore ? ForeZ : HindZ;
            var upper = scene.CreateObject("HorseLeg" + leg, pose);
            upper.Transform.LocalPosition = new Vector3(x, HipY, z);
            var upperMesh = new MeshBuilder();
            // Hangs from -0.6 to 0.1 around the hip pivot. The extra 0.1 reaches up into the trunk
            // so that no gap opens as the leg swings.
            upperMesh.AddBox(new Vector3(0f, -UpperLeg, 0f), new Vector3(fore ? 0.15f : 0.18f, UpperLeg + 0.1f, fore ? 0.17f : 0.24f), fore ? Chestnut : DarkChestnut);
            renderers.Add(RideKit.Renderer(upper, upperMesh, "HorseUpperLeg", material));
            var knee = scene.CreateObject("HorseKnee" + leg, upper);
            // The knee is a child of the upper leg, set at its lower end, so a hip swing carries
            // it along and its own rotation bends just the lower part.
            knee.Transform.LocalPosition = new Vector3(0f, -UpperLeg, 0f);
            var lowerMesh = new MeshBuilder();
            // The three boxes stack without gaps: hoof from -0.625 to -0.535, sock up to -0.365,
            // then the chestnut shin up to the knee at 0. The 0.26 is the height of hoof and sock
            // together, 0.09 + 0.17.
            lowerMesh.AddBox(new Vector3(0f, -LowerLeg + 0.26f, 0f), new Vector3(0.1f, LowerLeg - 0.26f, 0.1f), Chestnut);
            lowerMesh.AddBox(new Vector3(0f, -LowerLeg + 0.09f, 0f), new Vector3(0.11f, 0.17f, 0.11f), White);
            lowerMesh.AddBox(new Vector3(0f, -LowerLeg, 0.01f), new Vector3(0.14f, 0.09f, 0.15f), Hoof);
            renderers.Add(RideKit.Renderer(knee, lowerMesh, "HorseLowerLeg", material));
            // Written by index, so the controller must already own both arrays with room for four
            // entries. The same index gives a hip and its own knee.
            horse.LegTransforms[leg] = upper.Transform;
            horse.KneeTransforms[leg] = knee.Transform;
        }

        // The body a shot hits and a blast finds: kinematic, moved with the horse.
        var col = scene.CreateObject("HorseCollider", body);
        col.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.1f);
        col.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.1f, 2.1f);
        var rigid = col.AddComponent<RigidBody>();
        rigid.IsKinematic = true;
        // With gravity off and the body kinematic, physics does not drag the collider away from
        // its parent.
        rigid.UseGravity = false;
        horse.HorseColliderObj = col;
        horse.HorseRigidBody = rigid;

        // Shadows: a soft disc under the horse; the lit shader casts the real one.
        var shadow = scene.CreateObject("HorseShadow", body);
        var dark = new MeshBuilder();
        // The 0.03 raises the disc just off the ground, so it does not fight with the surface for
        // the same depth.
        dark.AddFadingDisc(new Vector3(0f, -AHorseCharacterController.RideHeight + 0.03f, 0f), 1f, 14, new Color4(0f, 0f, 0f, 0.35f), new Color4(0f, 0f, 0f, 0f));
        // Stretches the disc of radius 1 into an oval 1.1 wide and 2.6 long, close to the horse's
        // outline. The height scale must stay 1, or the disc's offset to the ground would change
        // with it.
        shadow.Transform.LocalScale = new Vector3(0.55f, 1f, 1.3f);
        RideKit.Renderer(shadow, dark, "HorseShadowDisc", new Material("HorseShadow", Color4.White) { Transparent = true });
        shadow.SetActive(false);
        horse.SimpleShadowObj = shadow;
        // Holds no mesh here. It gives the controller an object to switch, and like the disc it
        // starts inactive.
        var real = scene.CreateObject("HorseRealShadow", body);
        real.SetActive(false);
        horse.RealShadowObj = real;

        horse.HorseSplashObj = Splash(scene, body, "HorseSplash", 0.9f);

        var sfx = body.AddComponent<AnimalSFXController>();
        // The sound controller gets the same agent that moves the body. Its sources and clips are
        // filled in later by BuildSounds.
        sfx.Agent = agent;
        sfx.OurFootSteps = true;
        horse.OurAnimalSFXController = sfx;
    }

    private static readonly Color4 Chrome = new(0.7f, 0.7f, 0.72f);

    private static void BuildNeckAndHead(SceneBuilder scene, GameObject neck, Material material, List<MeshRenderer> renderers)
    {
        // The neck leans forward from the chest; the head at its top points down its nose.
        var head = scene.CreateObject("HorseHead", neck);
        head.Transform.LocalPosition = new Vector3(0f, 0.78f, 0.05f);
        // A turn of 0.3 radians, about 17 degrees, around the x axis tips the nose, which points
        // along +z, downwards.
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var mesh = new MeshBuilder();
        mesh.AddBox(new Vector3(0f, -0.14f, 0.18f), new Vector3(0.22f, 0.24f, 0.56f), Chestnut);
        // The two vectors add up to a depth of 0.04. Centred at 0.45, the muzzle ends at 0.47,
        // just past the head's front at 0.46, so it shows instead of being buried.
        mesh.AddBox(new Vector3(0f, -0.12f, 0.45f), new Vector3(0.17f, 0.2f, 0.02f) + new Vector3(0f, 0f, 0.02f), DarkChestnut);
        // The blaze starts at 0.1, exactly the top of the head box (-0.14 + 0.24), and lies on it
        // as a thin strip.
        mesh.AddBox(new Vector3(0f, 0.1f, 0.25f), new Vector3(0.07f, 0.02f, 0.35f), White);
        for (var side = -1; side <= 1; side += 2)
        {
            mesh.AddBox(new Vector3(side * 0.07f, 0.08f, -0.05f), new Vector3(0.05f, 0.14f, 0.05f), DarkChestnut);
            // The eyes borrow the dark mane colour. They span 0.11 to 0.12 from the middle, so
            // they begin right at the head's side and stand out by 0.01.
            mesh.AddBox(new Vector3(side * 0.115f, 0.0f, 0.08f), new Vector3(0.01f, 0.04f, 0.04f), Mane);
        }

        renderers.Add(RideKit.Renderer(head, mesh, "HorseHeadMesh", material));

        // The mane along the top of the neck.
        var mane = new MeshBuilder();
        // Attached to the neck rather than the head, so it stays put when the head alone turns. It
        // ends at 0.77, just under the head's pivot at 0.78.
        mane.AddBox(new Vector3(0f, 0.05f, -0.17f), new Vector3(0.06f, 0.72f, 0.06f), Mane);
        renderers.Add(RideKit.Renderer(neck, mane, "HorseMane", material));
    }

    /// <summary>
    /// Builds a flat white disc that fades to nothing at its rim and leaves it inactive for the
    /// controller to show. Horse and rider each get their own object and material, so one can
    /// change without the other.
    /// </summary>
    private static GameObject Splash(SceneBuilder scene, GameObject parent, string name, float radius)
    {
        var splash = scene.CreateObject(name, parent);
        var ring = new MeshBuilder();
        ring.AddFadingDisc(Vector3.Zero, radius, 12, new Color4(1f, 1f, 1f, 0.6f), new Color4(0.8f, 0.9f, 1f, 0f));
        RideKit.Renderer(splash, ring, name + "Ring", new Material(name, Color4.White) { Transparent = true });
        splash.SetActive(false);
        return splash;
    }

    // The seated rider: legs down both flanks, hands forward at the reins.
    private static void BuildRider(SceneBuilder scene, AHorseCharacterController horse, GameObject root, Material material)
    {
        // The rider hangs from the root, not from the horse's body, so hiding or moving the body
        // does not affect it. The helper returns the figure and its inner pose, and the controller
        // keeps both.
        var (rider, pose) = RideKit.AstrideFigure(
            scene,
            root,
            "HorseRider",
            "HorseRiderMesh",
            material,
            thigh: (new Vector3(0.24f, -0.05f, 0.08f), new Vector3(0.13f, 0.14f, 0.38f)),
            shin: (new Vector3(0.33f, -0.55f, 0.22f), new Vector3(0.12f, 0.52f, 0.12f)),
            arm: (new Vector3(0.2f, 0.38f, 0.24f), new Vector3(0.09f, 0.09f, 0.42f)));
        horse.HumanSubObj = rider;
        horse.HumanSubTransform = rider.Transform;
        horse.HumanSubPose = pose;

        var shadow = scene.CreateObject("HorseRiderShadow", rider);
        shadow.SetActive(false);
        horse.HumanSubShadowObj = shadow;
        horse.HumanSubSplashObj = Splash(scene, rider, "HorseRiderSplash", 0.4f);
    }

    private static void BuildMarks(SceneBuilder scene, AHorseCharacterController horse, GameObject root)
    {
        // Marks placed under the body travel with the horse. Those under the root do not follow
        // the body and stay at the root's origin until something moves them.
        var body = horse.HorseBodyObj!;
        // The height 0.82 is the top of the saddle, 0.72 + 0.1, so a change to the saddle's box
        // needs the same change here.
        horse.HorseMountPosition = RideKit.Mark(scene, "HorseMountPosition", body, new Vector3(0f, 0.82f, -0.08f));
        horse.AttackPoint = RideKit.Mark(scene, "HorseAttackPoint", body, new Vector3(0f, 0f, AHorseCharacterController.AttackAhead));
        horse.FacePoint = RideKit.Mark(scene, "HorseFacePoint", root, Vector3.Zero);
        horse.LookAtPivot = RideKit.Mark(scene, "HorseLookAtPivot", root, Vector3.Zero);
        horse.HumanExitPosition = RideKit.Mark(scene, "HumanExitPosition", root, Vector3.Zero);
        horse.HumanExitTestTransform = RideKit.Mark(scene, "HumanExitTestTransform", root, Vector3.Zero);
        horse.TmpTrans = RideKit.Mark(scene, "HorseTmpTrans", root, Vector3.Zero);
        horse.SideViewMark = RideKit.Mark(scene, "HorseSideViewMark", body, new Vector3(0f, -0.55f, 0f));
        horse.SnowHolder = RideKit.Mark(scene, "HorseSnowHolder", root, Vector3.Zero);

        // The horse waits by the home camp, on the far side from the bike.
        horse.HorseStartTransform = RideKit.StartMark(scene, "HorseStart", root, 14f, 9f, 200f);
    }

    private static void BuildHud(SceneBuilder scene, AHorseCharacterController horse, MainLoop mainLoop)
    {
        // With no canvas the horse still works as a model, but the entry counter and whistle
        // button stay unset.
        var canvas = mainLoop.CanvasGUIObj;
        if (canvas == null)
        {
            return;
        }

        (horse.EnterCounterObj, horse.EnterCounterLabel) = RideKit.EnterCounter(scene, canvas, "Horse");

        // The whistle: left of the reload button, clear of the clip counter and the walk button.
        var whistle = UiKit.Button(scene, canvas, "WhistleButton", UiAnchor.BottomRight, new Vector2(-570, -180), new Vector2(120, 120), new Color4(0.55f, 0.35f, 0.15f, 0.85f), "circle");
        var sends = whistle.GameObject.AddComponent<ButtonMessage>();
        // The receiver is the root object that carries the controller, not the body, which starts
        // inactive. The message is a plain string, so the compiler will not notice if the method
        // it names is renamed.
        sends.Receiver = horse.GameObject;
        sends.Message = "Whistle";
        whistle.OnClick = sends.Send;
        // The text is fitted to 104 within a button 120 wide, which leaves 8 clear on each side
        // for longer translations.
        UiKit.Label(scene, whistle.GameObject, "WhistleLabel", UiAnchor.Center, Vector2.Zero, new Vector2(120, 120), 26f, Color4.White).Localize(TextKeys.Whistle, fitWidth: 104f);
        whistle.GameObject.SetActive(false);
        if (mainLoop.OurAIHumanCharController != null)
        {
            // The button starts hidden, and this hands it to the human controller, which gets the
            // reference here so that it can show it.
            mainLoop.OurAIHumanCharController.WhistleButtonObj = whistle.GameObject;
        }
    }

    private static void BuildSounds(SceneBuilder scene, AHorseCharacterController horse)
    {
        // Needs BuildBody to have set both the body and the sound controller; the null-forgiving
        // marks rest on that order.
        var body = horse.HorseBodyObj!;
        var sfx = horse.OurAnimalSFXController!;
        // The head source and CallOut are given the same cached neigh, as the foot source and
        // Footsteps are given the same hoof beat.
        sfx.HeadAudioSource = UiKit.Sound(scene, body, Neigh());
        sfx.FootAudioSource = UiKit.Sound(scene, body, Hoofs()[0]);
        sfx.CallOut = Neigh();
        sfx.Die = DeathCry();
        sfx.Footsteps = Hoofs()[0];
        horse.WhistleSound = UiKit.Sound(scene, body, Whistle());
    }

    /// <summary>
    /// Lazy runs the synthesis on the first call and keeps the clip, so later calls return the same
    /// object. Changing its samples would change it for every user.
    /// </summary>
    private static readonly Lazy<AudioClip> NeighClip = new(() => SoundSynth.Mix(
        "HorseNeigh",
        SoundSynth.Tone("HorseNeighHigh", 0.9f, 980f, 420f, 0.3f, Waveform.Sawtooth, 0.04f, 0.35f),
        SoundSynth.Tone("HorseNeighFifth", 0.75f, 1470f, 640f, 0.12f, Waveform.Triangle, 0.05f, 0.3f),
        SoundSynth.Tone("HorseNeighLow", 0.9f, 300f, 220f, 0.12f, Waveform.Square, 0.02f, 0.3f),
        SoundSynth.Noise("HorseNeighBreath", 0.9f, 0.35f, 0.1f, 0.02f, 0.4f, 41)));

    /// <summary>A whinny: a bright sweep down from high, a second voice a fifth above, breath under both.</summary>
    public static AudioClip Neigh() => NeighClip.Value;

    /// <summary>
    /// A cry falling from 700 to 160 over a full second, with a low-brightness noise burst half as
    /// long beneath it.
    /// </summary>
    private static readonly Lazy<AudioClip> DeathCryClip = new(() => SoundSynth.Mix(
        "HorseDie",
        SoundSynth.Tone("HorseDieCry", 1f, 700f, 160f, 0.35f, Waveform.Sawtooth, 0.02f, 0.5f),
        SoundSynth.Noise("HorseDieThud", 0.5f, 0.08f, 0.5f, 0.002f, 0.3f, 43)));

    public static AudioClip DeathCry() => DeathCryClip.Value;

    private static readonly Lazy<AudioClip> WhistleClip = new(() => SoundSynth.Mix(
        "HorseWhistle",
        SoundSynth.Tone("HorseWhistleRise", 0.6f, 1500f, 2600f, 0.3f, Waveform.Sine, 0.02f, 0.1f),
        SoundSynth.Noise("HorseWhistleAir", 0.6f, 0.9f, 0.03f, 0.02f, 0.1f, 47)));

    /// <summary>The ranger's two-note whistle, rising.</summary>
    public static AudioClip Whistle() => WhistleClip.Value;

    /// <summary>
    /// An array holding a single clip. Callers take element 0, so it must never be empty, and they
    /// all receive the same array.
    /// </summary>
    private static readonly Lazy<AudioClip[]> HoofsClips = new(() => new[]
    {
        SoundSynth.Mix(
            "HorseHoof",
            SoundSynth.Noise("HorseHoofKnock", 0.06f, 0.7f, 0.5f, 0.001f, 0.05f, 51),
            SoundSynth.Tone("HorseHoofThud", 0.07f, 180f, 90f, 0.4f, Waveform.Sine, 0.001f, 0.06f)),
    });

    /// <summary>Hoof beats: a sharp knock on hard ground with a dull thud under it.</summary>
    public static AudioClip[] Hoofs() => HoofsClips.Value;
}
