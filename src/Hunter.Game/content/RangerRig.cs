/*
 * Assembles the playable ranger in code and hands the pieces to the components that run him. Build
 * comes first: it expects an object that already carries the ranger and weapon components, makes
 * the bones, hangs body and weapons on them, and then fills in the references between ranger,
 * weapon, aimer, camera and scene controller. BuildControls has to run later, because it looks up
 * the RangerDesktopControls that Build adds and the interface buttons it takes over. The bone
 * dictionary ties the building steps together: meshes, guns and look segments find their bones in
 * it by name. The menu figure reuses the bone, body and handgun builders without the gameplay
 * wiring.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The ranger as the hunt shows him: a rig of bones with a low-poly body, clothes and hat, the handgun, the
/// pistol crossbow and the first-person compound bow with its ten arrows, every clip they play, the
/// walking companions, the aimer and head look, and the few on-screen controls the weapons need.
/// </summary>
public static partial class RangerRig
{
    /// <summary>
    /// Bone names serve as dictionary keys, scene object names and the bone names in animation
    /// clips, so a changed value has to agree in all of them.
    /// </summary>
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    /// <summary>
    /// BuildBones and BuildBody compose the left and right names from a side and a suffix, such as
    /// "Left" + "UpperArm". If a constant here is changed alone, a lookup like bones[RightHand]
    /// throws for a missing key.
    /// </summary>
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftForearm = "LeftForearm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightForearm = "RightForearm";
    public const string RightHand = "RightHand";
    public const string LeftThigh = "LeftThigh";
    public const string LeftShin = "LeftShin";
    public const string LeftFoot = "LeftFoot";
    public const string RightThigh = "RightThigh";
    public const string RightShin = "RightShin";
    public const string RightFoot = "RightFoot";

    /// <summary>Where the crossbow's bolt count sits (bottom-right anchored, reference pixels).</summary>
    public static readonly Vector2 BoltCountOffset = new(-42, -350);

    public static readonly Vector2 BoltCountSize = new(70, 50);

    /// <summary>
    /// Follows from the leg lengths in BuildBones: 0.95 - 0.04 - 0.44 - 0.42 leaves the foot bones
    /// 0.05 above the object's origin. Lengthen a thigh or shin without raising this and the boots
    /// sink by the same amount.
    /// </summary>
    private const float HipHeight = 0.95f;

    /// <summary>
    /// A turn of -88 degrees about x takes an arm that hangs along -y to 2 degrees below level,
    /// pointing along +z.
    /// </summary>
    private const float AimArm = -88f;

    /// <summary>
    /// Colours go into the meshes box by box, which lets one material serve a whole body. Several
    /// are used beyond their names: HatBand also colours the belt and the holster, Skin the bow's
    /// string, and Flash the arrows' tail fins and the explosion.
    /// </summary>
    private static readonly Color4 Shirt = new(0.47f, 0.44f, 0.26f);
    private static readonly Color4 Vest = new(0.30f, 0.33f, 0.20f);
    private static readonly Color4 Trousers = new(0.33f, 0.27f, 0.18f);
    private static readonly Color4 Boots = new(0.18f, 0.12f, 0.08f);
    private static readonly Color4 Skin = new(0.86f, 0.68f, 0.55f);
    private static readonly Color4 Hat = new(0.45f, 0.32f, 0.16f);
    private static readonly Color4 HatBand = new(0.15f, 0.10f, 0.06f);
    private static readonly Color4 Metal = new(0.16f, 0.16f, 0.18f);
    private static readonly Color4 Wood = new(0.42f, 0.26f, 0.12f);
    private static readonly Color4 Flash = new(1f, 0.85f, 0.35f);

    /// <summary>Builds the rig and companions on the ranger's object and wires the camera, director and scene controller.</summary>
    public static void Build(SceneBuilder scene, GameObject human, MainLoop mainLoop, SceneController sceneController)
    {
        // Both components must be on the object already, and the main loop must have its camera;
        // the null-forgiving marks check nothing, so a missing one fails further down, where it is
        // first used.
        var ranger = human.GetComponent<AIHumanCharacterController>()!;
        var weapon = human.GetComponent<WeaponStateController>()!;
        var camera = mainLoop.OurShooterGameCamera!;
        human.Layer = RangerLayers.Ranger;

        var controller = human.AddComponent<CharacterController>();
        controller.Radius = 0.35f;
        // The centre is half the height, so the capsule's bottom lies at the object's origin, the
        // level from which HipHeight and the spawn points are measured.
        controller.Height = 1.8f;
        controller.Center = new Vector3(0f, 0.9f, 0f);
        // Added for its presence on the object; nothing here configures it, and the discard below
        // marks the local as unread.
        var order = human.AddComponent<ExecutionOrderController>();
        var platform = human.AddComponent<PlatformCharacterController>();
        var motor = human.AddComponent<CharacterMotor>();
        var legs = human.AddComponent<LegAnimator>();
        var animation = human.AddComponent<Animation>();
        _ = order;

        var bones = BuildBones(scene, human);
        var body = new Material("RangerBody", Color4.White);
        // Fully transparent counterpart of the body material. The ranger receives both materials
        // and the list of body renderers, so he has what he needs to swap one for the other.
        var invisible = new Material("RangerBodyInside", new Color4(1f, 1f, 1f, 0f)) { Transparent = true };
        var parts = BuildBody(scene, bones, body);

        AddClips(animation, legs);
        platform.OurSceneController = sceneController;
        platform.CameraTransform = camera.Transform;
        platform.motor = motor;
        platform.StoppingMotor = motor;
        legs.animationComponent = animation;
        legs.motor = motor;
        motor.controller = controller;

        // The aim target is a root object, so it does not move with the ranger, while the rest
        // point is his child and turns with him. Both start 1.5 up and 10 ahead, but the target's
        // offset is along the world's +z, so the two coincide only while he stands unturned.
        var aimTarget = scene.CreateObject("AimTarget").Transform;
        var aimRest = scene.CreateObject("AimRest", human).Transform;
        aimRest.LocalPosition = new Vector3(0f, 1.5f, 10f);
        aimTarget.Position = human.Transform.Position + new Vector3(0f, 1.5f, 10f);

        var gun = BuildHandgun(scene, bones[RightHand]);
        var crossbow = BuildCrossbow(scene, bones[RightHand]);
        // The crossbow shares the right hand with the handgun, so one of them has to be hidden.
        // The starting state is handgun in hand, crossbow off, and the holstered copy off, which
        // BuildHolster sees to itself.
        crossbow.SetActive(false);
        var holstered = BuildHolster(scene, bones[Hips]);

        // The weapon controller refers to clips and groups by name, so these must be the names
        // under which the clips are registered on the same Animation component.
        weapon.gunOnAnimation = RangerClips.GunOn;
        weapon.gunOffAnimation = RangerClips.GunOff;
        weapon.reloadAnimation = RangerClips.Reload;
        weapon.throwAnimation = RangerClips.Throw;
        weapon.fireAnimation = RangerClips.Fire;
        weapon.aimLocomotionGroup = RangerClips.AimGroup;
        weapon.noAimLocomontionGroup = RangerClips.NoAimGroup;
        weapon.muzzleFlash = gun.Flash;
        weapon.spine = bones[Spine];
        // Despite its name this is the upper arm bone, not a gun; the aimer below takes the same
        // bone as its pivot.
        weapon.rightGun = bones[RightUpperArm];
        weapon.aimTarget = aimTarget;
        weapon.Human = human.Transform;
        weapon.HumanAimTransform = aimRest;
        weapon.PistolCrossbowObj = crossbow;
        weapon.HandGunObj = gun.Body;
        weapon.HolsteredGunObj = holstered;
        weapon.OurSceneController = sceneController;
        weapon.animationComponent = animation;
        weapon.motor = motor;
        weapon.legAnimator = legs;

        var aimer = human.AddComponent<GunAimer>();
        aimer.priority = 10;
        aimer.aimPivot = bones[RightUpperArm];
        aimer.aimWeapon = gun.Muzzle;
        // One target object is shared by the weapon, the aimer, the head look and the camera, so
        // moving it redirects them all. Giving one of them its own target would let gun, gaze and
        // camera part ways.
        aimer.aimTarget = aimTarget;
        aimer.AnimalsObj = mainLoop.AnimalsObj;
        aimer.JeepObj = mainLoop.JeepAllObj;
        aimer.HumanObj = human;
        aimer.MainLoopObj = mainLoop.GameObject;
        aimer.OurWeaponStateController = weapon;
        aimer.Explosion = BuildExplosion(scene);

        var headLook = human.AddComponent<HeadLookControllerExtended>();
        headLook.priority = 5;
        headLook.rootNode = human.Transform;
        headLook.targetTransform = aimTarget;
        // Two chains split the look: the torso is capped at 40 and the neck at 60, and the neck is
        // given the higher responsiveness, 6 against 4. Both use bones from the same dictionary,
        // and the last bone of a chain must lie below its first.
        headLook.segments.Add(new BendingSegment { firstTransform = bones[Spine], lastTransform = bones[Chest], thresholdAngleDifference = 0f, bendingMultiplier = 0.6f, maxAngleDifference = 30f, maxBendingAngle = 40f, responsiveness = 4f });
        headLook.segments.Add(new BendingSegment { firstTransform = bones[Neck], lastTransform = bones[Head], thresholdAngleDifference = 0f, bendingMultiplier = 0.7f, maxAngleDifference = 10f, maxBendingAngle = 60f, responsiveness = 6f });
        // The left arm hangs from the chest, so bending the torso carries it along; it is listed
        // here to set how far the look affects it. The right arm is not listed, being the aimer's
        // pivot.
        headLook.nonAffectedJoints.Add(new NonAffectedJoints { joint = bones[LeftUpperArm], effect = 0.3f });

        var sounds = human.AddComponent<SoundEffectController>();
        // Two sources, so a footstep and a shot do not have to share one.
        sounds.gunSource = human.AddComponent<AudioSource>();
        sounds.footSource = human.AddComponent<AudioSource>();
        sounds.fire = SoundSynth.Noise("HandgunShot", 0.35f, 0.8f, 0.9f, 0.001f, 0.3f, 7);
        // The crossbow's shot, whatever the field's name suggests: a falling twang mixed with a
        // short hiss. The handgun's shot is the fire clip above.
        sounds.Pistolfire = SoundSynth.Mix("CrossbowShot", SoundSynth.Tone("CrossbowTwang", 0.25f, 180f, 90f, 0.5f, Waveform.Triangle), SoundSynth.Noise("CrossbowHiss", 0.1f, 0.6f, 0.3f));
        sounds.reload = SoundSynth.Tone("ReloadClick", 0.12f, 900f, 500f, 0.4f, Waveform.Square);
        sounds.footsteps = AmbienceSounds.Footsteps(GroundKind.Grass);
        // The entries carry no ground kind of their own, so position is the only key: 0 grass, 1
        // snow, 2 sand, 3 water. Keep the order when adding a kind. Entry 0 is the same set as the
        // plain footsteps field.
        sounds.groundFootsteps = new[]
        {
            sounds.footsteps,
            AmbienceSounds.Footsteps(GroundKind.Snow),
            AmbienceSounds.Footsteps(GroundKind.Sand),
            AmbienceSounds.Footsteps(GroundKind.Water),
        };
        var ground = WorldTerrain.GroundOf(scene.World);
        // Without a terrain ground the callback is left unset, and no ground lookup is wired for
        // the footsteps.
        if (ground != null)
        {
            // The lookup is flat: x and z choose the ground kind and the height of the feet plays
            // no part.
            sounds.GroundUnder = feet => ground.GroundKindAt(feet.X, feet.Z);
        }
        sounds.weaponController = weapon;

        // The bow hangs from the camera, not from a hand bone. BuildBow sets the ranger's bow
        // object, animation and nocked-arrow point itself and passes back just the audio source.
        BuildBow(scene, ranger, camera, out var bowAudio);
        ranger.BowAudio = bowAudio;
        ranger.ArrowReleaseSound = SoundSynth.Tone("BowRelease", 0.2f, 220f, 120f, 0.5f, Waveform.Triangle);
        ranger.ArrowHitSound = SoundSynth.Noise("ArrowHit", 0.1f, 0.4f, 0.5f);
        BuildArrows(scene, ranger);

        ranger.OurSceneController = sceneController;
        ranger.OurShooterGameCamera = camera;
        ranger.MainLoop = mainLoop;
        ranger.OurAIPortalMirror = mainLoop.OurAIPortalMirror;
        ranger.OurCarMain = mainLoop.OurCarMain;
        ranger.OurQuest = mainLoop.OurQuest;
        ranger.OurGunAimer = aimer;
        ranger.OurWeaponStateController = weapon;
        ranger.OurCharacterController = controller;
        ranger.OurCharacterMotor = motor;
        ranger.OurLegAnimator = legs;
        ranger.AnimalsObj = mainLoop.AnimalsObj;
        ranger.JeepObj = mainLoop.JeepAllObj;
        ranger.HumanMaterial = body;
        ranger.HumanInvMaterial = invisible;
        // Index 0 is the hips mesh, because BuildBody lays that part first; reorder its Part calls
        // and this points at another piece. The same renderer is also in BodyParts.
        ranger.BodyRenderer = parts[0];
        ranger.BodyParts = parts;
        // Water is checked at hip height, about 0.95 above his feet, and not at the ground he
        // stands on.
        ranger.WaterCheckTransform = bones[Hips];
        BuildSpawnPoints(scene, ranger);

        // The camera follows the hips bone, so it picks up what the animation does to the hips;
        // for aiming it gets the root object instead, which the clips' bones do not move.
        camera.Character = bones[Hips];
        camera.aimTarget = aimTarget;
        camera.RangerAimTransform = human.Transform;
        camera.Weapon = weapon;
        camera.mask = RangerLayers.AimMask;
        sceneController.RangerHipsTransform = bones[Hips];

        // BuildControls finds this component later through GetComponent; without it the on-screen
        // controls are not built.
        var controls = human.AddComponent<RangerDesktopControls>();
        controls.Ranger = ranger;
        controls.Weapon = weapon;
        controls.OurSceneController = sceneController;
    }

    /// <summary>
    /// Creates the 17 bones, parents before children, and returns them by name. Offsets are local
    /// to the parent and no rotation is set, so the rest pose stands upright, facing +z, with the
    /// arms hanging along -y; the meshes, guns and clip angles depend on that pose.
    /// </summary>
    private static Dictionary<string, Transform> BuildBones(SceneBuilder scene, GameObject human)
    {
        var bones = new Dictionary<string, Transform>(StringComparer.Ordinal);
        Transform Bone(string name, Transform parent, Vector3 local)
        {
            var bone = scene.CreateObject(name, parent.GameObject).Transform;
            bone.LocalPosition = local;
            // The indexer overwrites without complaint, so a repeated name would replace the
            // earlier bone in the dictionary while both objects stay in the scene.
            bones[name] = bone;
            return bone;
        }

        // Heights add up along the chain: hips 0.95, spine 1.05, chest 1.27, neck 1.53, head 1.61.
        // Changing one offset shifts what hangs below it in the hierarchy.
        var hips = Bone(Hips, human.Transform, new Vector3(0f, HipHeight, 0f));
        var spine = Bone(Spine, hips, new Vector3(0f, 0.1f, 0f));
        var chest = Bone(Chest, spine, new Vector3(0f, 0.22f, 0f));
        var neck = Bone(Neck, chest, new Vector3(0f, 0.26f, 0f));
        Bone(Head, neck, new Vector3(0f, 0.08f, 0f));
        // Left is -x and right is +x, for a ranger facing +z. The factor mirrors the shoulder and
        // hip offsets; the lower joints lie straight below their parents and need no mirroring.
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var upper = Bone(side + "UpperArm", chest, new Vector3(0.22f * x, 0.2f, 0f));
            var fore = Bone(side + "Forearm", upper, new Vector3(0f, -0.29f, 0f));
            Bone(side + "Hand", fore, new Vector3(0f, -0.26f, 0f));
            var thigh = Bone(side + "Thigh", hips, new Vector3(0.1f * x, -0.04f, 0f));
            var shin = Bone(side + "Shin", thigh, new Vector3(0f, -0.44f, 0f));
            Bone(side + "Foot", shin, new Vector3(0f, -0.42f, 0f));
        }

        return bones;
    }

    /// <summary>
    /// Gives each bone one rigid mesh instead of a skinned body, so a joint bends by turning whole
    /// boxes against each other. The renderers come back in the order the parts are laid, hips
    /// first, and share the one material passed in: changing that material's colour changes the
    /// whole body.
    /// </summary>
    private static MeshRenderer?[] BuildBody(SceneBuilder scene, Dictionary<string, Transform> bones, Material material)
    {
        var renderers = new List<MeshRenderer?>();
        // Lays one part: the callback fills a fresh builder in the bone's own space, and the mesh
        // object becomes the bone's child so it follows the animation. A name not in the
        // dictionary throws.
        void Part(string bone, Action<MeshBuilder> shape)
        {
            var mesh = new MeshBuilder();
            shape(mesh);
            var obj = scene.CreateObject(bone + "Mesh", bones[bone].GameObject);
            obj.Layer = RangerLayers.Ranger;
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh.ToMesh("Ranger" + bone);
            renderer.Material = material;
            renderers.Add(renderer);
        }

        Part(Hips, m =>
        {
            // Boxes are placed by the middle of their underside, not by their centre: base -0.1
            // with height 0.22 spans -0.1 to 0.12. The belt, from 0.08 to 0.13, covers the top
            // edge and stands 1 cm proud on each side.
            m.AddBox(new Vector3(0f, -0.1f, 0f), new Vector3(0.36f, 0.22f, 0.22f), Trousers);
            m.AddBox(new Vector3(0f, 0.08f, 0f), new Vector3(0.38f, 0.05f, 0.24f), HatBand);
        });
        // Reaches 0.24 up while the chest bone sits at 0.22 and its shirt starts 0.02 below that,
        // so the two overlap by 4 cm and no gap opens when the torso bends.
        Part(Spine, m => m.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.35f, 0.24f, 0.21f), Shirt));
        Part(Chest, m =>
        {
            m.AddBox(new Vector3(0f, -0.02f, 0f), new Vector3(0.44f, 0.28f, 0.25f), Shirt);
            // The vest wraps the shirt on every side, its back a few millimetres behind the shirt's, so the
            // two never share a face and flicker.
            m.AddBox(new Vector3(0f, -0.04f, 0.004f), new Vector3(0.46f, 0.22f, 0.27f), Vest);
        });
        Part(Neck, m => m.AddColumn(Vector3.Zero, 0.06f, 0.06f, 0.1f, 6, Skin));
        // Nothing else lays a skull for the living rig, so the head has to bring its own.
        Part(Head, m => AddHead(m, withSkull: true));
        foreach (var side in new[] { "Left", "Right" })
        {
            // The base lies at the elbow, 0.29 down, and the height of 0.3 carries the box 1 cm
            // past the shoulder joint. The box length follows the bone offset in BuildBones;
            // change the two together.
            Part(side + "UpperArm", m => m.AddBox(new Vector3(0f, -0.29f, 0f), new Vector3(0.11f, 0.3f, 0.11f), Shirt));
            Part(side + "Forearm", m =>
            {
                m.AddBox(new Vector3(0f, -0.25f, 0f), new Vector3(0.09f, 0.25f, 0.09f), Shirt);
            });
            // The sign puts the thumb on the side facing the body: AddHand multiplies -0.047 by
            // it, so the left thumb lands at +0.047 and the right one at -0.047.
            Part(side + "Hand", m => AddHand(m, Vector3.Zero, side == "Left" ? -1f : 1f));
            Part(side + "Thigh", m => m.AddBox(new Vector3(0f, -0.44f, 0f), new Vector3(0.15f, 0.44f, 0.16f), Trousers));
            Part(side + "Shin", m => m.AddBox(new Vector3(0f, -0.42f, 0f), new Vector3(0.12f, 0.42f, 0.13f), Trousers));
            Part(side + "Foot", m =>
            {
                // Pushed 0.04 forward, the 0.27 long sole runs from -0.095 to 0.175 in z, which
                // gives a short heel and a long toe. The second box is the boot's shaft around the
                // ankle.
                m.AddBox(new Vector3(0f, -0.08f, 0.04f), new Vector3(0.13f, 0.1f, 0.27f), Boots);
                m.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(0.14f, 0.12f, 0.15f), Boots);
            });
        }

        return renderers.ToArray();
    }

    /// <summary>
    /// What Build needs from a finished handgun: the object to show or hide, the point the aimer
    /// aims with, and the flash's renderer, which starts disabled.
    /// </summary>
    private readonly record struct Handgun(GameObject Body, Transform Muzzle, MeshRenderer Flash);

    /// <summary>
    /// Shapes the gun along the hand's -y, the way the arm hangs, so raising the arm forward points
    /// the barrel forward. The menu figure calls this too and ignores the result.
    /// </summary>
    private static Handgun BuildHandgun(SceneBuilder scene, Transform hand)
    {
        var gun = scene.CreateObject("Handgun", hand.GameObject);
        gun.Transform.LocalPosition = new Vector3(0f, -0.12f, 0.03f);
        var mesh = new MeshBuilder();
        mesh.AddBox(new Vector3(0f, -0.12f, 0.02f), new Vector3(0.04f, 0.22f, 0.05f), Metal);
        mesh.AddBox(new Vector3(0f, -0.02f, -0.04f), new Vector3(0.035f, 0.05f, 0.11f), Wood);
        Renderer(gun, mesh, "Handgun", new Material("Handgun", Color4.White));
        var muzzle = scene.CreateObject("Muzzle", gun).Transform;
        muzzle.LocalPosition = new Vector3(0f, -0.24f, 0.02f);
        var flashObj = scene.CreateObject("MuzzleFlash", muzzle.GameObject);
        // The flash is modelled along its own +z; a quarter turn about x lays +z onto -y, the
        // direction the barrel points.
        flashObj.Transform.LocalRotation = Hunter.Platform.Transform.FromEuler(new Vector3(90f, 0f, 0f));
        var flash = new MeshBuilder();
        // A cross centred on the barrel, its arms a little shorter than the bar so no faces lie flush.
        flash.AddBox(new Vector3(0f, -0.015f, 0.06f), new Vector3(0.16f, 0.03f, 0.12f), Flash);
        flash.AddBox(new Vector3(0f, -0.08f, 0.06f), new Vector3(0.03f, 0.16f, 0.11f), Flash);
        var renderer = Renderer(flashObj, flash, "MuzzleFlash", new Material("MuzzleFlash", Color4.White) { Unlit = true });
        // The renderer is switched off, not the object, and it is this renderer that the weapon
        // controller receives as its muzzle flash.
        renderer.Enabled = false;
        return new Handgun(gun, muzzle, renderer);
    }

    // A leather holster on the right hip with the gun's grip showing, for the handgun while it is put away.
    private static GameObject BuildHolster(SceneBuilder scene, Transform hips)
    {
        var holster = scene.CreateObject("HolsteredHandgun", hips.GameObject);
        // At 0.22 the holster, 0.06 wide, has its inner face at 0.19, which is 1 cm clear of the
        // trousers' side at 0.18.
        holster.Transform.LocalPosition = new Vector3(0.22f, -0.12f, 0.02f);
        var mesh = new MeshBuilder();
        mesh.AddBox(new Vector3(0f, -0.06f, 0f), new Vector3(0.06f, 0.18f, 0.09f), HatBand);
        mesh.AddBox(new Vector3(0f, 0.06f, -0.017f), new Vector3(0.04f, 0.1f, 0.05f), Wood);
        mesh.AddBox(new Vector3(0f, 0.065f, 0.03f), new Vector3(0.036f, 0.05f, 0.05f), Metal);
        Renderer(holster, mesh, "HolsteredHandgun", new Material("HolsteredHandgun", Color4.White));
        holster.SetActive(false);
        return holster;
    }

    /// <summary>
    /// Returned active, unlike the holster and the bow, which hide themselves; the caller has to
    /// switch it off while the handgun is in the hand.
    /// </summary>
    private static GameObject BuildCrossbow(SceneBuilder scene, Transform hand)
    {
        var bow = scene.CreateObject("PistolCrossbow", hand.GameObject);
        bow.Transform.LocalPosition = new Vector3(0f, -0.1f, 0.03f);
        var mesh = new MeshBuilder();
        mesh.AddBox(new Vector3(0f, -0.18f, 0.03f), new Vector3(0.05f, 0.34f, 0.05f), Wood);
        mesh.AddBox(new Vector3(0f, -0.32f, 0.05f), new Vector3(0.42f, 0.03f, 0.03f), Metal);
        mesh.AddBox(new Vector3(0f, -0.2f, 0.08f), new Vector3(0.015f, 0.3f, 0.015f), HatBand);
        Renderer(bow, mesh, "PistolCrossbow", new Material("PistolCrossbow", Color4.White));
        return bow;
    }

    /// <summary>
    /// Builds the first-person bow under the camera, so it keeps its place in the view wherever the
    /// ranger looks. The caller still has to pass the audio source on to the ranger.
    /// </summary>
    private static void BuildBow(SceneBuilder scene, AIHumanCharacterController ranger, ShooterGameCamera camera, out AudioSource audio)
    {
        var bow = scene.CreateObject("CompoundBow", camera.GameObject);
        bow.Transform.LocalPosition = new Vector3(0.18f, -0.2f, 0.7f);
        var mesh = new MeshBuilder();
        mesh.AddBox(new Vector3(0f, -0.05f, 0f), new Vector3(0.04f, 0.16f, 0.05f), Wood);
        mesh.AddBox(new Vector3(0f, 0.1f, -0.04f), new Vector3(0.025f, 0.3f, 0.03f), Metal);
        mesh.AddBox(new Vector3(0f, -0.45f, -0.04f), new Vector3(0.025f, 0.3f, 0.03f), Metal);
        mesh.AddBox(new Vector3(0f, -0.2f, -0.18f), new Vector3(0.006f, 0.9f, 0.006f), Skin);
        Renderer(bow, mesh, "CompoundBow", new Material("CompoundBow", Color4.White));
        var animation = bow.AddComponent<Animation>();
        var fire = new AnimationClip(RangerClips.BowFire, 0.6f);
        // A recoil: 8 cm back towards the camera and 4 cm up within 0.08 s, then a slow return
        // until 0.6 s. The first and last keys repeat the bow's LocalPosition set above; if they
        // differ, the bow jumps when the clip starts or stays displaced after it.
        fire.Bone(string.Empty)
            .Position(0f, new Vector3(0.18f, -0.2f, 0.7f))
            .Position(0.08f, new Vector3(0.18f, -0.16f, 0.62f))
            .Position(0.6f, new Vector3(0.18f, -0.2f, 0.7f));
        animation.AddClip(fire);
        // A child of the bow, so the nocked arrow's place moves with the recoil.
        var nocked = scene.CreateObject("NockedArrow", bow).Transform;
        nocked.LocalPosition = new Vector3(-0.02f, -0.05f, -0.1f);
        audio = bow.AddComponent<AudioSource>();
        ranger.BowObj = bow;
        ranger.BowAnimation = animation;
        ranger.FPSArrowTransform = nocked;
        bow.SetActive(false);
    }

    /// <summary>
    /// Fills the ranger's three arrow arrays with a fixed pool, the same index meaning the same
    /// arrow in each. The arrays must already hold at least ArrowCount slots. Mesh and material are
    /// shared, so changing the material alters all the arrows at once.
    /// </summary>
    private static void BuildArrows(SceneBuilder scene, AIHumanCharacterController ranger)
    {
        // The group is a root object, so arrows in flight do not turn or move with the ranger.
        var group = scene.CreateObject("Arrows");
        var mesh = new MeshBuilder();
        // The arrow lies along z with its tip at +z: the shaft spans -0.4 to 0.4, the head sits on
        // the front end and the fin near the back. Each box's y is minus half its height, which
        // centres it on the axis.
        mesh.AddBox(new Vector3(0f, -0.01f, 0f), new Vector3(0.02f, 0.02f, 0.8f), Wood);
        mesh.AddBox(new Vector3(0f, -0.02f, 0.4f), new Vector3(0.04f, 0.04f, 0.06f), Metal);
        mesh.AddBox(new Vector3(0f, -0.03f, -0.36f), new Vector3(0.005f, 0.06f, 0.1f), Flash);
        var arrowMesh = mesh.ToMesh("Arrow");
        var material = new Material("Arrow", Color4.White);
        for (var i = 0; i < AIHumanCharacterController.ArrowCount; i++)
        {
            var arrow = scene.CreateObject("Arrow" + i, group);
            var renderer = arrow.AddComponent<MeshRenderer>();
            renderer.Mesh = arrowMesh;
            renderer.Material = material;
            var cameraObj = scene.CreateObject("ArrowCamera" + i, arrow);
            // Behind the arrow, above it and a little to the right; as the arrow's child, the
            // camera flies along.
            cameraObj.Transform.LocalPosition = new Vector3(0.4f, 0.3f, -1.5f);
            var arrowCamera = cameraObj.AddComponent<Camera>();
            arrowCamera.Depth = 2f;
            // The camera is switched off apart from its arrow, so showing an arrow does not by
            // itself turn its camera on.
            cameraObj.SetActive(false);
            arrow.SetActive(false);
            ranger.ArrowObj[i] = arrow;
            ranger.ArrowTransform[i] = arrow.Transform;
            ranger.ArrowCameraObj[i] = cameraObj;
        }
    }

    /// <summary>
    /// Makes the template for a bolt's explosion and leaves it inactive, so it is neither drawn nor
    /// counting down its 0.4 s; a shown instance has to be activated. The rock shape draws on the
    /// world's random generator, so moving this call can change what later users of that generator
    /// get.
    /// </summary>
    private static GameObject BuildExplosion(SceneBuilder scene)
    {
        var template = scene.CreateObject("BoltExplosion");
        var mesh = new MeshBuilder();
        mesh.AddRock(Vector3.Zero, 0.8f, scene.World.Random, Flash);
        Renderer(template, mesh, "BoltExplosion", new Material("BoltExplosion", new Color4(1f, 0.6f, 0.2f, 0.8f)) { Unlit = true, Transparent = true });
        template.AddComponent<TimedRemoval>().Seconds = 0.4f;
        template.SetActive(false);
        return template;
    }

    // The tutorial is hunted on the island off the open map's south coast; the compact map has no island,
    // so there it starts where the hunt does.
    private static Transform TutorialStart(SceneBuilder scene, GameObject parent)
    {
        var world = scene.World;
        // On the compact map this gives (0, 0), the same spot as HumanSpawn0.
        var start = WorldTerrain.EditionLook(world).Map == MapKind.Open ? OpenMapLayout.TutorialStart : Vector2.Zero;
        var point = scene.CreateObject("TutorialSpawn", parent).Transform;
        // The layout point is flat, so its Y becomes the world's z. The extra 0.05 sets the start
        // just above the ground instead of level with it.
        point.Position = new Vector3(start.X, StaticProps.GroundHeight(world, start.X, start.Y) + 0.05f, start.Y);
        return point;
    }

    // The scene controller's own spawn tables cover the whole map; these points serve the tutorial start
    // and the jeep editions' starts.
    private static void BuildSpawnPoints(SceneBuilder scene, AIHumanCharacterController ranger)
    {
        var points = scene.CreateObject("HumanSpawnPoints");
        var world = scene.World;

        // The first point is where a hunt starts; a respawn draws from the others.
        var start = scene.CreateObject("HumanSpawn0", points).Transform;
        start.Position = new Vector3(0f, StaticProps.GroundHeight(world, 0f, 0f) + 0.05f, 0f);
        ranger.OstrelJeepSpawnTransform[0] = start;
        ranger.TutorialSpawnTransform = TutorialStart(scene, points);
        // Starts at slot 1 because slot 0 holds the hunt's start; laying from 0 would overwrite
        // it.
        SpawnPoints.LayJeepSpawns(scene, points, ranger.OstrelJeepSpawnTransform, first: 1);
    }

    /// <summary>The ranger's on-screen controls, built after the hunt's interface so they can drive its buttons.</summary>
    public static void BuildControls(SceneBuilder scene, MainLoop mainLoop)
    {
        // Does nothing, without an error, when the ranger, his weapon controller or the controls
        // component is missing. Calling it before Build therefore leaves him with no weapon
        // interface.
        var ranger = mainLoop.OurAIHumanCharController;
        var weapon = mainLoop.OurWeaponStateController;
        var controls = ranger?.GetComponent<RangerDesktopControls>();
        if (ranger != null && weapon != null && controls != null)
        {
            BuildMinimalHud(scene, ranger, weapon, controls, mainLoop);
        }
    }

    private static void BuildMinimalHud(SceneBuilder scene, AIHumanCharacterController ranger, WeaponStateController weapon, RangerDesktopControls controls, MainLoop mainLoop)
    {
        // What the weapons need on screen; where the hunt's interface already has a control, the ranger
        // drives that one instead of drawing a second.
        // Under the hunt's interface, so the weapon buttons hide with it in the menu and the loading screen.
        var canvasObj = mainLoop.CanvasGUIObj is { } hud ? scene.CreateObject("RangerMinimalHud", hud) : scene.CreateObject("RangerMinimalHud");
        canvasObj.AddComponent<Canvas>().SortOrder = 11;
        // Image and button are separate components with the same anchor, offset and size, so the
        // area that reacts matches the picture. Move or resize one later and the other has to
        // follow.
        UiButton Button(string name, UiAnchor anchor, Vector2 offset, float size, Color4 color, string sprite, Action click)
        {
            var obj = scene.CreateObject(name, canvasObj);
            var image = obj.AddComponent<UiImage>();
            image.Anchor = anchor;
            image.Offset = offset;
            image.Size = new Vector2(size, size);
            image.Color = color;
            image.Sprite = sprite;
            var button = obj.AddComponent<UiButton>();
            button.Anchor = anchor;
            button.Offset = offset;
            button.Size = new Vector2(size, size);
            button.OnClick = click;
            return button;
        }

        var red = new Color4(0.85f, 0.2f, 0.15f, 0.8f);
        // The crossbow's and the bow's fire buttons take the place of the interface's fire button when drawn.
        var fireOffset = new Vector2(-200, -200);
        const float fireSize = 210f;
        var hudFire = mainLoop.FireButtonObj?.GetComponent<UiButton>();
        if (hudFire != null)
        {
            // A click presses and releases in one go, so it gives a single shot and the trigger is
            // not left held. Assigning OnClick replaces whatever handler the interface's button
            // had.
            hudFire.OnClick = () => { ranger.FirePressed(); ranger.FireReleased(); };
            ranger.FireButtonObj = hudFire.GameObject;
        }
        else
        {
            ranger.FireButtonObj = Button("RangerFireButton", UiAnchor.BottomRight, fireOffset, fireSize, red, "circle", () => { ranger.FirePressed(); ranger.FireReleased(); }).GameObject;
        }

        // Shares its place and size with the bow's button below, so the two cover each other and
        // should not be shown together. The release goes through the common FireReleased.
        ranger.CrossbowFireButtonObj = Button("RangerCrossbowFireButton", UiAnchor.BottomRight, fireOffset, fireSize, new Color4(0.9f, 0.5f, 0.1f, 0.8f), "circle", () => { ranger.CrossbowFirePressed(); ranger.FireReleased(); }).GameObject;
        ranger.CompoundFireButtonObj = Button("RangerBowFireButton", UiAnchor.BottomRight, fireOffset, fireSize, new Color4(0.3f, 0.6f, 0.2f, 0.8f), "circle", () => { ranger.CompoundFirePressed(); ranger.FireReleased(); }).GameObject;

        var hudWeapons = mainLoop.OurNGUIMessages?.WeaponButtonsObj;
        // Any missing link in the chain gives null, and then no reload button is wired: reload and
        // weapon swap have no substitute here, unlike the fire button.
        var reload = hudWeapons?.FindChild("ReloadButton")?.GetComponent<UiButton>();
        if (reload != null)
        {
            reload.OnClick = controls.Reload;
        }

        var swap = hudWeapons?.FindChild("WeaponSwapButton")?.GetComponent<UiButton>();
        if (swap != null)
        {
            swap.OnClick = controls.NextWeapon;
        }

        // A column at the right edge, above the interface's weapon buttons: each a picture of its weapon
        // with its name under it, so the choice reads without trying the buttons. Close enough together
        // that the top one stays clear of the counters under the radar.
        var grey = new Color4(0.2f, 0.2f, 0.2f, 0.6f);
        // Builds one weapon button with its icon and name as children, so hiding the returned
        // object hides all three. A larger y value lies lower on the screen, which is why the
        // offsets from the bottom edge are negative.
        GameObject Chooser(string name, float y, string sprite, string label, Action click)
        {
            var button = Button(name, UiAnchor.BottomRight, new Vector2(-70, y), 90, grey, "square", click);
            button.GetComponent<UiImage>()!.Roundness = 0.25f;
            var icon = UiKit.Image(scene, button.GameObject, name + "Icon", UiAnchor.Center, new Vector2(0, -11), new Vector2(72, 52), Color4.White, sprite);
            // The icon lies over the button and must not catch the pointer, or a tap on the
            // picture would miss the button.
            icon.RaycastTarget = false;
            var text = UiKit.Label(scene, button.GameObject, name + "Label", UiAnchor.Bottom, new Vector2(0, -12), new Vector2(90, 24), 20f, Color4.White);
            text.LocalizeToFit(label, TextScope.Hunt);
            return button.GameObject;
        }

        ranger.PistolButtonObj = Chooser("RangerPistolButton", -470, "icon-handgun", HudLookLabels.Handgun, ranger.UsePistol);
        // The same place, picture and action as the button above, held in a second field; one of
        // the two is enough on screen. The column steps by 98 for buttons of 90, which leaves 8
        // between neighbours.
        ranger.PistolBowButtonObj = Chooser("RangerPistolBowButton", -470, "icon-handgun", HudLookLabels.Handgun, ranger.UsePistol);
        ranger.CrossbowButtonObj = Chooser("RangerCrossbowButton", -568, "icon-crossbow", HudLookLabels.Crossbow, ranger.UsePistolCrossbow);
        ranger.CompoundBowButtonObj = Chooser("RangerBowButton", -666, "icon-bow", HudLookLabels.Bow, ranger.UseCompoundBow);
        // The panel is the whole canvas, so switching it off also hides what is drawn here as a
        // substitute, such as the reticle, sticks or bullet icons. Controls borrowed from the
        // hunt's interface are not under it and stay.
        ranger.WeaponsPanelObj = canvasObj;

        var translucent = new Color4(1f, 1f, 1f, 0.18f);
        // Takes the interface's stick when there is one; otherwise a faint ring stands in, which
        // is a picture and catches no pointer input itself.
        ranger.LeftJoystickObj = mainLoop.LeftJoystickObj ?? Image(scene, canvasObj, "RangerLeftJoystickArea", UiAnchor.BottomLeft, new Vector2(230, -230), 300, translucent, "ring");
        ranger.RightJoystickObj = mainLoop.RightJoystickObj ?? Image(scene, canvasObj, "RangerRightJoystickArea", UiAnchor.BottomRight, new Vector2(-520, -330), 220, translucent, "ring");
        var hudAim = mainLoop.OurNGUIMessages?.AimTargetObj;
        weapon.GunAimTarget = hudAim ?? Image(scene, canvasObj, "RangerAimReticle", UiAnchor.Center, Vector2.Zero, 36, new Color4(1f, 1f, 1f, 0.85f), "ring");
        // Ranger and weapon controller hold the same reticle object, so either one hiding it hides
        // it for both.
        ranger.AimReticleObj = weapon.GunAimTarget;

        // Bullet icons count from 1 and slot 0 stays unused, so the array needs BulletIcons + 1
        // entries. Slot 1 being filled is taken as the sign that the interface built the whole
        // set; the other slots are not checked.
        if (mainLoop.GunClipBullets.Length > WeaponStateController.BulletIcons && mainLoop.GunClipBullets[1] != null)
        {
            for (var i = 1; i <= WeaponStateController.BulletIcons; i++)
            {
                weapon.GunClipBullets[i] = mainLoop.GunClipBullets[i];
            }
        }
        else
        {
            var bullets = scene.CreateObject("RangerBulletIcons", canvasObj);
            for (var i = 1; i <= WeaponStateController.BulletIcons; i++)
            {
                // The row grows leftwards from the right edge in steps of 28: bullet 1 at -60,
                // bullet 2 at -88, bullet 3 at -116. With icons of 22 that leaves 6 between them.
                weapon.GunClipBullets[i] = Image(scene, bullets, "RangerBullet" + i, UiAnchor.BottomRight, new Vector2(-60 - (i - 1) * 28, -60), 22, new Color4(0.95f, 0.8f, 0.3f), "circle");
            }
        }

        weapon.GunClipsLabel = mainLoop.GunClipsLabel ?? Label(scene, canvasObj, "RangerClipCount", UiAnchor.BottomRight, new Vector2(-340, -60));
        // On the clip counter's row, in the strip between it and the screen edge, in the crossbow button's
        // orange: the counter's bullet bar stays readable and the number is not taken for a clip count.
        var bolts = Label(scene, canvasObj, "RangerBoltCount", UiAnchor.BottomRight, BoltCountOffset);
        // Overrides the 160 by 50 box and font size 40 that Label gives, which are too wide for
        // the narrow strip beside the clip counter.
        bolts.Size = BoltCountSize;
        bolts.FontSize = 34f;
        bolts.Color = new Color4(1f, 0.62f, 0.2f);
        weapon.CrossbowArrowsLabel = bolts;
        ranger.CrossbowArrowsCountObj = bolts.GameObject;

        // A strip low in the middle, between the two sticks, so the hunt stays in view while choosing.
        var items = Image(scene, canvasObj, "RangerItemView", UiAnchor.Center, new Vector2(0, 320), 0, new Color4(0.05f, 0.07f, 0.06f, 0.6f), "square");
        var strip = items.GetComponent<UiImage>()!;
        // The Image helper takes one size for both sides, so the panel is made with 0 and gets its
        // real width and height here.
        strip.Size = new Vector2(640, 190);
        strip.Roundness = 0.3f;
        items.SetActive(false);
        ranger.ItemViewObj = items;
    }

    /// <summary>
    /// Draws a square picture that lets the pointer through, so pictures laid over the view do not
    /// swallow taps meant for what lies beneath.
    /// </summary>
    private static GameObject Image(SceneBuilder scene, GameObject parent, string name, UiAnchor anchor, Vector2 offset, float size, Color4 color, string sprite)
    {
        var image = UiKit.Image(scene, parent, name, anchor, offset, new Vector2(size, size), color, sprite);
        image.RaycastTarget = false;
        return image.GameObject;
    }

    private static UiLabel Label(SceneBuilder scene, GameObject parent, string name, UiAnchor anchor, Vector2 offset) =>
        UiKit.Label(scene, parent, name, anchor, offset, new Vector2(160, 50), 40f, Color4.White);

    /// <summary>
    /// Gives an object its one mesh and material and returns the renderer, so a caller can go on to
    /// disable it as the muzzle flash does. BuildArrows does without it because its arrows share a
    /// single finished mesh.
    /// </summary>
    private static MeshRenderer Renderer(GameObject obj, MeshBuilder mesh, string name, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(name);
        renderer.Material = material;
        return renderer;
    }
}
