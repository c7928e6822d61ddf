using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The trail bike: a bright orange dirt bike on two big knobbly wheels, with a tall front fork, wide bars,
/// a high front mudguard and a white number plate, so it reads as a motorbike at 30 m; its body on the
/// wheeled-vehicle controller (four contact rays close together under the two wheels, so it stands as a
/// rider holds it), the rider figure, the marks, the re-entry countdown and its synthesised engine.
/// </summary>
public static class BikeBuilder
{
    private static readonly Color4 Orange = new(0.95f, 0.42f, 0.08f);
    private static readonly Color4 Black = new(0.08f, 0.08f, 0.08f);
    private static readonly Color4 Tyre = new(0.1f, 0.1f, 0.1f);
    private static readonly Color4 Chrome = new(0.7f, 0.7f, 0.72f);
    private static readonly Color4 Plate = new(0.95f, 0.95f, 0.92f);

    public const float FrontZ = 0.72f;
    public const float RearZ = -0.72f;

    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        var bike = mainLoop.OurBikeMain;
        if (bike == null)
        {
            return;
        }

        var root = bike.GameObject;
        bike.OurMainLoop = mainLoop;
        bike.OurAIHumanCharController = mainLoop.OurAIHumanCharController;
        bike.OurShooterGameCamera = mainLoop.OurShooterGameCamera;
        bike.OurWeaponStateController = mainLoop.OurWeaponStateController;
        bike.OurSceneController = mainLoop.OurSceneController;
        bike.OurNGUIMessages = mainLoop.OurNGUIMessages;
        root.AddComponent<BikeDesktopControls>().Bike = bike;

        var material = new Material("Bike", Color4.White);
        BuildBody(scene, bike, root, material);
        BuildRider(scene, bike, root, material);
        BuildMarks(scene, bike, root);
        BuildHud(scene, bike, mainLoop);
        BuildSounds(scene, bike);
    }

    private static void BuildBody(SceneBuilder scene, BikeMain bike, GameObject root, Material material)
    {
        var body = scene.CreateObject("BikeBody", root);
        body.Layer = JeepBuilder.JeepLayer;
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.5f, 0.6f, 1.8f);
        collider.Center = new Vector3(0f, 0.15f, 0f);
        var rigid = body.AddComponent<RigidBody>();
        rigid.Mass = 190f;
        rigid.Friction = 0.3f;
        rigid.AngularDrag = 0.8f;
        rigid.IsKinematic = true;
        var vehicle = body.AddComponent<VehicleController>();
        vehicle.GroundMask = Layers.Mask(WorldLayers.Terrain, WorldLayers.Walls, WorldLayers.Scenery);
        vehicle.WheelRadius = 0.36f;
        vehicle.SuspensionRest = 0.45f;
        vehicle.SpringRate = 7000f;
        vehicle.Damping = 800f;
        vehicle.AntiRoll = 6000f;
        vehicle.EngineForce = 2300f;
        vehicle.ReverseForce = 500f;
        vehicle.BrakeForce = 2600f;
        vehicle.HandBrakeForce = 1800f;
        vehicle.TopSpeed = 22f;
        vehicle.ReverseTopSpeed = 3f;
        vehicle.MaxSteerAngle = 38f;
        vehicle.Grip = 1.15f;
        vehicle.RollingResistance = 40f;
        vehicle.RollInfluence = 0f;
        vehicle.SetFourWheels(0.2f, FrontZ, RearZ, -0.05f, fourWheelDrive: false);
        bike.BikeObj = body;
        bike.BikeTransform = body.Transform;
        bike.BikeRigidBody = rigid;
        bike.Vehicle = vehicle;
        JeepBuilder.Burst(scene, body, collider, bike.OurSceneController);

        var frame = new MeshBuilder();

        // Tank, seat, side panels and the engine block under them.
        frame.AddBox(new Vector3(0f, 0.2f, 0.2f), new Vector3(0.34f, 0.24f, 0.5f), Orange);
        frame.AddBox(new Vector3(0f, 0.3f, -0.35f), new Vector3(0.28f, 0.1f, 0.75f), Black);
        frame.AddBox(new Vector3(0f, 0.1f, -0.3f), new Vector3(0.32f, 0.2f, 0.45f), Orange);
        frame.AddBox(new Vector3(0f, -0.25f, 0.05f), new Vector3(0.3f, 0.35f, 0.4f), Chrome);

        // The rear mudguard swept up behind the seat, the swing arm to the rear wheel.
        frame.AddBox(new Vector3(0f, 0.25f, -0.85f), new Vector3(0.16f, 0.05f, 0.4f), Orange);
        frame.AddBox(new Vector3(0.14f, -0.2f, -0.4f), new Vector3(0.05f, 0.06f, 0.7f), Black);
        frame.AddBox(new Vector3(-0.14f, -0.2f, -0.4f), new Vector3(0.05f, 0.06f, 0.7f), Black);

        // The exhaust along the right side, up under the seat.
        frame.AddBox(new Vector3(0.2f, 0.05f, -0.5f), new Vector3(0.09f, 0.09f, 0.6f), Chrome);

        // The tall front fork, the wide bars and the high front mudguard with the number plate.
        for (var side = -1; side <= 1; side += 2)
        {
            frame.AddBox(new Vector3(side * 0.1f, -0.4f, FrontZ - 0.06f), new Vector3(0.05f, 1.1f, 0.05f), Chrome);
        }

        frame.AddBox(new Vector3(0f, 0.68f, 0.6f), new Vector3(0.8f, 0.04f, 0.04f), Black);
        frame.AddBox(new Vector3(0f, 0.55f, 0.6f), new Vector3(0.06f, 0.15f, 0.06f), Black);
        frame.AddBox(new Vector3(0f, 0.05f, FrontZ), new Vector3(0.18f, 0.04f, 0.5f), Orange);
        frame.AddBox(new Vector3(0f, 0.4f, 0.68f), new Vector3(0.3f, 0.28f, 0.04f), Plate);
        RideKit.Renderer(body, frame, "BikeFrame", material);

        // Standing wheels: still, where the parked bike rests on them.
        for (var i = 0; i < 2; i++)
        {
            var z = i == 0 ? FrontZ : RearZ;
            var standing = scene.CreateObject("BikeWheel" + i, body);
            standing.Transform.LocalPosition = new Vector3(0f, -0.05f - vehicle.SuspensionRest + 0.1f, z);
            Wheel(scene, standing, material, vehicle.WheelRadius);
            bike.BikeWheelsObj[i] = standing;
        }

        // Riding wheels: spun and sprung by the bike as it rolls.
        var riding = scene.CreateObject("BikeRideWheels", body);
        for (var i = 0; i < 2; i++)
        {
            var wheel = scene.CreateObject("BikeRideWheel" + i, riding);
            Wheel(scene, wheel, material, vehicle.WheelRadius);
            bike.WheelTransforms[i] = wheel.Transform;
        }

        riding.SetActive(false);
        bike.BikeRideWheelsObj = riding;

        // Lit while ridden: the headlamp in the number plate and the exhaust's smoke.
        var ridden = scene.CreateObject("BikeOn", body);
        var lamp = new MeshBuilder();
        lamp.AddBox(new Vector3(0f, 0.42f, 0.71f), new Vector3(0.14f, 0.1f, 0.02f), new Color4(1f, 0.95f, 0.7f));
        RideKit.Renderer(ridden, lamp, "BikeLamp", new Material("BikeLamp", Color4.White) { Unlit = true });
        bike.BikeOnObj = ridden;

        var smoke = scene.CreateObject("BikeSmoke", body);
        var puff = new MeshBuilder();
        puff.AddColumn(new Vector3(0.2f, 0.05f, -0.85f), 0.05f, 0.12f, 0.25f, 6, new Color4(0.5f, 0.5f, 0.5f, 0.5f));
        smoke.Transform.LocalRotation = Quaternion.Identity;
        RideKit.Renderer(smoke, puff, "BikeSmoke", new Material("BikeSmoke", Color4.White) { Transparent = true });
        smoke.SetActive(false);
        bike.SmokeObj = smoke;

        var shadow = scene.CreateObject("BikeShadow", body);
        var dark = new MeshBuilder();
        dark.AddFadingDisc(new Vector3(0f, -0.82f, 0f), 1f, 12, new Color4(0f, 0f, 0f, 0.35f), new Color4(0f, 0f, 0f, 0f));
        shadow.Transform.LocalScale = new Vector3(0.45f, 1f, 1.2f);
        RideKit.Renderer(shadow, dark, "BikeShadow", new Material("BikeShadow", Color4.White) { Transparent = true });
        bike.ShadowObj = shadow;

        body.SetActive(false);
    }

    // A knobbly tyre on its side, the hub in the middle.
    private static void Wheel(SceneBuilder scene, GameObject wheel, Material material, float radius)
    {
        var spin = scene.CreateObject(wheel.Name + "Spin", wheel);
        spin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var tyre = new MeshBuilder();
        tyre.AddColumn(new Vector3(0f, -0.07f, 0f), radius, radius, 0.14f, 12, Tyre);
        tyre.AddColumn(new Vector3(0f, -0.08f, 0f), radius * 0.55f, radius * 0.55f, 0.16f, 10, Chrome);
        tyre.AddColumn(new Vector3(0f, -0.09f, 0f), radius * 0.15f, radius * 0.15f, 0.18f, 6, Black);
        RideKit.Renderer(spin, tyre, "BikeWheel", material);
    }

    // The rider astride: his pose turns and lifts under the figure's mark as he mounts, leans and tumbles.
    private static void BuildRider(SceneBuilder scene, BikeMain bike, GameObject root, Material material)
    {
        var (rider, pose) = RideKit.AstrideFigure(
            scene,
            root,
            "BikeRider",
            "BikeRider",
            material,
            thigh: (new Vector3(0.17f, -0.06f, 0.15f), new Vector3(0.14f, 0.14f, 0.42f)),
            shin: (new Vector3(0.2f, -0.55f, 0.3f), new Vector3(0.12f, 0.5f, 0.12f)),
            arm: (new Vector3(0.24f, 0.45f, 0.32f), new Vector3(0.09f, 0.09f, 0.5f)));
        bike.HumanSubObj = rider;
        bike.HumanSubTransform = rider.Transform;
        bike.HumanSubPose = pose;
    }

    private static void BuildMarks(SceneBuilder scene, BikeMain bike, GameObject root)
    {
        var body = bike.BikeObj!;
        bike.BikeRidePoTrans = RideKit.Mark(scene, "BikeRidePo", body, new Vector3(0f, 0.38f, -0.2f));
        bike.HumanBikeRidePo = RideKit.Mark(scene, "HumanBikeRidePo", body, new Vector3(0f, 0.38f, -0.2f));

        // The bike waits on the other side of the home camp from the jeep.
        bike.BikeStartTransform = RideKit.StartMark(scene, "BikeStart", root, -13f, 11f, -45f);
    }

    private static void BuildHud(SceneBuilder scene, BikeMain bike, MainLoop mainLoop)
    {
        // The fuel is the jeep's, and so is its gauge.
        var car = mainLoop.OurCarMain;
        if (car != null)
        {
            bike.FuelPanelObj = car.FuelPanelObj;
            bike.GasCansGUIImageObj = car.GasCansGUIImageObj;
        }

        var canvas = mainLoop.CanvasGUIObj;
        if (canvas != null)
        {
            (bike.EnterCounterObj, bike.EnterCounterLabel) = RideKit.EnterCounter(scene, canvas, "Bike");
        }
    }

    private static void BuildSounds(SceneBuilder scene, BikeMain bike)
    {
        var body = bike.BikeObj!;
        bike.BikeStartSound = UiKit.Sound(scene, body, SoundSynth.Mix("BikeStart", SoundSynth.Tone("BikeStartKick", 0.6f, 60f, 140f, 0.4f, Waveform.Square, 0.01f, 0.15f), SoundSynth.Noise("BikeStartSputter", 0.6f, 0.3f, 0.3f, 0.01f, 0.2f, 21)));

        // A single cylinder's buzz at idle; its pitch follows the speed.
        var idle = SoundSynth.Mix(
            "BikeIdle",
            SoundSynth.Tone("BikeIdleLow", 1f, 70f, 70f, 0.3f, Waveform.Square, 0f, 0f),
            SoundSynth.Tone("BikeIdleHigh", 1f, 140f, 140f, 0.12f, Waveform.Triangle, 0f, 0f),
            SoundSynth.Noise("BikeIdleRough", 1f, 0.1f, 0.15f, 0f, 0f, 23));
        bike.BikeIdleSound = UiKit.Sound(scene, body, idle);
        bike.BikeIdleSound.Loop = true;
        for (var i = 0; i < bike.BikeEngineRevSound.Length; i++)
        {
            var top = 180f + i * 40f;
            bike.BikeEngineRevSound[i] = UiKit.Sound(scene, body, SoundSynth.Tone("BikeRev" + i, 0.7f + i * 0.15f, 90f, top, 0.3f, Waveform.Square, 0.02f, 0.2f));
        }
    }
}
