/*
 * Assembles the jeep under the main loop's jeep object and hands the finished pieces to CarMain,
 * which is also how the steps share state. Build first copies the collaborators onto the car, then
 * runs the part builders; BuildBody must come first because it stores the body object that
 * BuildMarks and BuildSounds read back. Parts shown only at times, such as the figures, the broken
 * glass, the beams and the smoke, are built once and left inactive, so play only has to switch
 * them. Positions are in body space, with the nose towards positive Z and the driver at negative
 * X.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The jeep: an olive open-topped four-by-four with a roll bar, a spare wheel on its tail and big dark
/// tyres, so it reads as a jeep at 30 m; its body on the wheeled-vehicle controller, the seated ranger,
/// the rifle on the roll bar, the driver of the jeep editions, the lamps, the bullet and its camera, the
/// fuel gauge and the re-entry countdown, its synthesised sounds, and the 40 marks the jeep editions
/// start and drive between.
/// </summary>
public static class JeepBuilder
{
    /// <summary>The jeep's own layer: its wheels' rays and the rifle's bullets pass it by.</summary>
    public const int JeepLayer = 16;

    /// <summary>
    /// Taken from the character controller's own count, so the marks and the code that picks among
    /// them cannot drift apart.
    /// </summary>
    public const int SpawnMarkCount = AIHumanCharacterController.JeepSpawnCount;

    /// <summary>
    /// The colours go into the mesh box by box, which lets the shell, wheels, figures and rifle
    /// share one white material.
    /// </summary>
    private static readonly Color4 Olive = new(0.36f, 0.40f, 0.22f);
    private static readonly Color4 DarkOlive = new(0.25f, 0.28f, 0.15f);
    private static readonly Color4 Tyre = new(0.09f, 0.09f, 0.09f);
    private static readonly Color4 Hub = new(0.55f, 0.55f, 0.5f);
    private static readonly Color4 Steel = new(0.18f, 0.19f, 0.2f);
    private static readonly Color4 Seat = new(0.35f, 0.22f, 0.12f);
    private static readonly Color4 Lamp = new(1f, 0.95f, 0.7f);
    /// <summary>
    /// The alpha of 0.35 only shows through materials marked Transparent, so the glass is meshed
    /// apart from the shell.
    /// </summary>
    private static readonly Color4 Glass = new(0.7f, 0.85f, 0.95f, 0.35f);
    private static readonly Color4 DriverShirt = new(0.3f, 0.35f, 0.5f);

    /// <summary>
    /// Needs the main loop's references filled in beforehand: they are copied as they stand at this
    /// moment, and one assigned later does not reach the car. Without a car or a jeep object it
    /// returns and builds nothing.
    /// </summary>
    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        var car = mainLoop.OurCarMain;
        var jeep = mainLoop.JeepAllObj;
        if (car == null || jeep == null)
        {
            return;
        }

        var world = scene.World;
        world.Physics.IgnoreLayerCollision(JeepLayer, SupplyDropBuilder.DebrisLayer);
        // These links come before the part builders because BuildBody passes OurSceneController on
        // to the collision burst.
        car.OurMainLoop = mainLoop;
        car.OurAIHumanCharController = mainLoop.OurAIHumanCharController;
        car.OurShooterGameCamera = mainLoop.OurShooterGameCamera;
        car.OurWeaponStateController = mainLoop.OurWeaponStateController;
        // The aimer is reached through the character controller, so it is null when there is no
        // controller.
        car.OurGunAimer = mainLoop.OurAIHumanCharController?.OurGunAimer;
        car.OurSceneController = mainLoop.OurSceneController;
        car.OurNGUIMessages = mainLoop.OurNGUIMessages;
        car.OurDayNightCycle = mainLoop.OurDayNightCycle;
        // Both masks leave out the jeep's layer: the body would otherwise block the test for a
        // place to step out, and stop bullets fired from the rifle on its own roll bar.
        car.ExitLayerMask = Layers.Without(WorldLayers.StandMask, JeepLayer);
        car.BulletLayerMask = Layers.Without(RangerLayers.ShotMask, JeepLayer);
        // Sits on the jeep object and not on the body, which BuildBody leaves inactive.
        jeep.AddComponent<JeepDesktopControls>().Car = car;
        if (car.OurShooterGameCamera != null)
        {
            car.OurShooterGameCamera.JeepRifle = car;
        }

        var material = new Material("Jeep", Color4.White);
        // BuildBody has to stay ahead of the others: it sets JeepBodyObj and HumanSubObj, and
        // later steps take the body as non-null without testing it.
        BuildBody(scene, car, jeep, material);
        BuildMarks(scene, car, jeep, mainLoop);
        BuildBullet(scene, car, jeep, material);
        BuildHud(scene, car, mainLoop);
        BuildSounds(scene, car, jeep);
    }

    /// <summary>Dust and grit where the body strikes the ground or a rock hard; the bike shares it.</summary>
    internal static void Burst(SceneBuilder scene, GameObject body, Collider collider, SceneController? sceneController)
    {
        var burst = body.AddComponent<JCollide>();
        burst.EffectObj = CollisionBurst.Template(scene);
        burst.handleMe = collider;
        burst.OurSceneController = sceneController;
    }

    private static void BuildBody(SceneBuilder scene, CarMain car, GameObject jeep, Material material)
    {
        var body = scene.CreateObject("JeepBody", jeep);
        body.Layer = JeepLayer;
        var collider = body.AddComponent<BoxCollider>();
        // The box reaches from -0.4 to 0.5 in height. The wheels' footing is near -0.9, so about
        // half a unit stays free beneath it and the springs carry the jeep, not the box.
        collider.Size = new Vector3(1.8f, 0.9f, 3.9f);
        collider.Center = new Vector3(0f, 0.05f, 0f);
        var rigid = body.AddComponent<RigidBody>();
        rigid.Mass = 1200f;
        rigid.Friction = 0.3f;
        rigid.AngularDrag = 0.5f;
        // Kinematic from the start, so gravity and forces leave the body alone until the flag is
        // cleared.
        rigid.IsKinematic = true;
        var vehicle = body.AddComponent<VehicleController>();
        vehicle.GroundMask = Layers.Mask(WorldLayers.Terrain, WorldLayers.Walls, WorldLayers.Scenery);
        // This must run before the wheel loop below, which reads the mounts it creates. The wings
        // are boxes at the same 0.8, 1.35 and -1.35, so moving an axle means moving them too.
        vehicle.SetFourWheels(0.8f, 1.35f, -1.35f, -0.1f, fourWheelDrive: true);
        car.JeepBodyObj = body;
        car.JeepTransform = body.Transform;
        car.JeepRigidBody = rigid;
        car.Vehicle = vehicle;
        Burst(scene, body, collider, car.OurSceneController);

        var shell = new MeshBuilder();

        // Tub, bonnet, grille and wings.
        shell.AddBox(new Vector3(0f, -0.3f, -0.35f), new Vector3(1.7f, 0.75f, 2.6f), Olive);
        shell.AddBox(new Vector3(0f, -0.3f, 1.35f), new Vector3(1.5f, 0.62f, 1.2f), Olive);
        shell.AddBox(new Vector3(0f, -0.3f, 1.97f), new Vector3(1.3f, 0.58f, 0.06f), DarkOlive);
        // Side takes the values -1 and 1, so one set of offsets makes both halves: 0.8 gives boxes
        // at X = -0.8 and 0.8.
        for (var side = -1; side <= 1; side += 2)
        {
            shell.AddBox(new Vector3(side * 0.8f, 0.1f, 1.35f), new Vector3(0.3f, 0.08f, 1.3f), DarkOlive);
            shell.AddBox(new Vector3(side * 0.8f, 0.1f, -1.35f), new Vector3(0.3f, 0.08f, 1.1f), DarkOlive);

            // The lamps in the grille, the lit part of the jeep's face.
            shell.AddBox(new Vector3(side * 0.48f, -0.05f, 1.98f), new Vector3(0.24f, 0.24f, 0.06f), Lamp);
        }

        // Front and rear bumpers, the spare wheel on the tail.
        shell.AddBox(new Vector3(0f, -0.45f, 2.05f), new Vector3(1.8f, 0.14f, 0.14f), Steel);
        shell.AddBox(new Vector3(0f, -0.45f, -1.7f), new Vector3(1.8f, 0.14f, 0.14f), Steel);
        shell.AddBox(new Vector3(0f, -0.25f, -1.78f), new Vector3(0.8f, 0.8f, 0.22f), Tyre);
        // The hub's rear face lies at -1.92 and the tyre's at -1.89, so it stands 0.03 proud and
        // is not buried.
        shell.AddBox(new Vector3(0f, -0.05f, -1.9f), new Vector3(0.35f, 0.35f, 0.04f), Hub);

        // Seats and the wheel.
        for (var side = -1; side <= 1; side += 2)
        {
            shell.AddBox(new Vector3(side * 0.4f, 0.1f, -0.2f), new Vector3(0.55f, 0.15f, 0.55f), Seat);
            shell.AddBox(new Vector3(side * 0.4f, 0.25f, -0.5f), new Vector3(0.55f, 0.6f, 0.12f), Seat);
        }

        // The steering wheel, both figures, the driver's collider and the inside mark all use X =
        // -0.4; move one and the rest must follow.
        shell.AddBox(new Vector3(-0.4f, 0.2f, 0.2f), new Vector3(0.08f, 0.5f, 0.08f), Steel);
        shell.AddBox(new Vector3(-0.4f, 0.68f, 0.22f), new Vector3(0.4f, 0.05f, 0.05f), Steel);

        // The roll bar over the seats, and the windscreen frame.
        for (var side = -1; side <= 1; side += 2)
        {
            shell.AddBox(new Vector3(side * 0.78f, 0.08f, -0.75f), new Vector3(0.07f, 1.05f, 0.07f), Steel);
            shell.AddBox(new Vector3(side * 0.76f, 0.08f, 0.68f), new Vector3(0.06f, 0.65f, 0.06f), DarkOlive);
        }

        // The width is 2 * 0.78 + 0.07 = 1.63, flush with the outer faces of the uprights. They
        // end at 0.08 + 1.05 = 1.13, so the bar at 1.1 overlaps their tops and leaves no gap. The
        // windscreen's top rail is sized the same way.
        shell.AddBox(new Vector3(0f, 1.1f, -0.75f), new Vector3(1.63f, 0.07f, 0.07f), Steel);
        shell.AddBox(new Vector3(0f, 0.7f, 0.68f), new Vector3(1.58f, 0.05f, 0.06f), DarkOlive);
        RideKit.Renderer(body, shell, "JeepShell", material);

        // The pane is a child with its own collider, so switching this one object off removes both
        // the glass and what it blocks.
        var screen = scene.CreateObject("JeepWindScreen", body);
        var glass = new MeshBuilder();
        glass.AddBox(new Vector3(0f, 0.12f, 0.68f), new Vector3(1.46f, 0.56f, 0.02f), Glass);
        RideKit.Renderer(screen, glass, "JeepWindScreen", new Material("JeepGlass", Color4.White) { Transparent = true });
        var screenCollider = screen.AddComponent<BoxCollider>();
        screenCollider.Size = new Vector3(1.46f, 0.56f, 0.04f);
        // A collider is placed by its middle, but AddBox takes the middle of the base: 0.12 + 0.56
        // / 2 = 0.4. Change the glass and this has to be worked out again.
        screenCollider.Center = new Vector3(0f, 0.4f, 0.68f);
        car.JeepWindScreenObj = screen;
        // Two leftover shards in the frame, inactive while the pane is whole.
        var broken = scene.CreateObject("JeepGlassFront", body);
        var shards = new MeshBuilder();
        shards.AddBox(new Vector3(-0.5f, 0.12f, 0.68f), new Vector3(0.3f, 0.15f, 0.02f), Glass);
        shards.AddBox(new Vector3(0.55f, 0.12f, 0.68f), new Vector3(0.25f, 0.22f, 0.02f), Glass);
        RideKit.Renderer(broken, shards, "JeepGlassFront", new Material("JeepGlassBroken", Color4.White) { Transparent = true });
        broken.SetActive(false);
        car.JeepGlassFrontObj = broken;

        // Wheels: each a child the jeep puts at its spring's length and turns as it rolls.
        for (var i = 0; i < 4; i++)
        {
            var wheel = scene.CreateObject("JeepWheel" + i, body);
            var mount = vehicle.Wheels[i].Mount;
            // Starts each wheel one rest length below the mount the vehicle controller reports, so
            // the picture follows the physics set-up and repeats none of its numbers.
            wheel.Transform.LocalPosition = mount - new Vector3(0f, vehicle.SuspensionRest, 0f);
            var spin = scene.CreateObject("JeepWheelSpin" + i, wheel);
            // AddColumn builds upright along Y, and this quarter turn lays the tyre along the
            // axle. It is kept on an inner object so that the outer transform, the one given to
            // the car, starts unrotated and is free to steer and roll.
            spin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            var tyre = new MeshBuilder();
            tyre.AddColumn(new Vector3(0f, -0.16f, 0f), vehicle.WheelRadius, vehicle.WheelRadius, 0.32f, 10, Tyre);
            // The quarter turn sends local +Y to -X, so the outer side is +Y for a wheel at
            // negative X and -Y for the other. The tyre spans -0.16 to 0.16 and the hub 0.15 to
            // 0.17, or -0.17 to -0.15, showing 0.01 on the outside.
            tyre.AddColumn(new Vector3(0f, mount.X < 0 ? 0.15f : -0.17f, 0f), 0.2f, 0.2f, 0.02f, 8, Hub);
            RideKit.Renderer(spin, tyre, "JeepWheel", material);
            // The index matches vehicle.Wheels, so each transform belongs to the wheel of the same
            // number.
            car.WheelTransforms[i] = wheel.Transform;
        }

        // The lamps' beams, shown at night.
        var beams = scene.CreateObject("JeepHeadlights", body);
        var beam = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            // The beam starts at the lamp's middle, -0.05 + 0.24 / 2 = 0.07, and fans out to 3.2
            // across at 14 ahead. For side 1 the far corners lie at X = -1.02 and 2.18, both at
            // height -0.83.
            var from = new Vector3(side * 0.48f, 0.07f, 2.0f);
            var a = from + new Vector3(side * 0.1f - 1.6f, -0.9f, 14f);
            var b = from + new Vector3(side * 0.1f + 1.6f, -0.9f, 14f);
            beam.AddTriangle(from, a, b, new Color4(1f, 0.95f, 0.7f, 0.3f), from + new Vector3(0f, 1f, 4f));
            // The same triangle wound the other way, with its reference point below instead of
            // above, so the thin sheet shows from both sides.
            beam.AddTriangle(from, b, a, new Color4(1f, 0.95f, 0.7f, 0.3f), from + new Vector3(0f, -1f, 4f));
        }

        // The pool of light on the ground ahead, just over the grass at the wheels' footing.
        var pool = new Color4(1f, 0.93f, 0.65f, 0.35f);
        // Widens from 2.4 across at Z = 3 to 6 at Z = 15. It is fixed to the body, so it tilts
        // with the jeep and does not follow uneven ground.
        beam.AddQuad(new Vector3(-1.2f, -0.9f, 3f), new Vector3(1.2f, -0.9f, 3f), new Vector3(3f, -0.9f, 15f), new Vector3(-3f, -0.9f, 15f), pool, new Vector3(0f, -5f, 8f));

        // Unlit keeps the beams bright in the dark, when scene lighting would dim them.
        RideKit.Renderer(beams, beam, "JeepHeadlights", new Material("JeepBeam", Color4.White) { Transparent = true, Unlit = true });
        beams.SetActive(false);
        car.HeadlightsObj = beams;

        var smoke = scene.CreateObject("JeepSmoke", body);
        var puff = new MeshBuilder();
        puff.AddColumn(new Vector3(0.6f, -0.45f, -2.05f), 0.08f, 0.16f, 0.3f, 6, new Color4(0.5f, 0.5f, 0.5f, 0.5f));
        RideKit.Renderer(smoke, puff, "JeepSmoke", new Material("JeepSmoke", Color4.White) { Transparent = true });
        smoke.SetActive(false);
        car.SmokeObj = smoke;

        // Has to run before BuildMarks, which takes the seated ranger's transform from
        // HumanSubObj.
        BuildFigures(scene, car, body, material);

        var rifle = scene.CreateObject("JeepRifle", body);
        var gun = new MeshBuilder();
        // The barrel runs from Z = -1.3 to -0.2 across the roll bar at -0.75, and its base at 1.15
        // sinks slightly into the bar's top at 1.17, so it looks mounted.
        gun.AddBox(new Vector3(0.3f, 1.15f, -0.75f), new Vector3(0.06f, 0.08f, 1.1f), Steel);
        gun.AddBox(new Vector3(0.3f, 1.22f, -0.7f), new Vector3(0.07f, 0.07f, 0.3f), Steel);
        gun.AddBox(new Vector3(0.3f, 1.1f, -1.2f), new Vector3(0.08f, 0.12f, 0.3f), Seat);
        RideKit.Renderer(rifle, gun, "JeepRifle", material);
        car.RiffleObj = rifle;

        // Switched off last, which hides everything beneath it whatever the children's own flags
        // say; the jeep stays unseen until the body is activated.
        body.SetActive(false);
    }

    // The seated ranger at the wheel, and the driver who takes it in the jeep editions.
    private static void BuildFigures(SceneBuilder scene, CarMain car, GameObject body, Material material)
    {
        // The ranger, the driver, the driver's collider and the dead driver are separate inactive
        // children, so the seat starts empty and occupants are swapped by toggling objects.
        var seated = scene.CreateObject("JeepSeatedRanger", body);
        var figure = new MeshBuilder();
        Figure(figure, new Vector3(-0.4f, 0f, -0.2f), RideKit.Khaki);
        RideKit.Renderer(seated, figure, "JeepSeatedRanger", material);
        seated.SetActive(false);
        car.HumanSubObj = seated;

        var driver = scene.CreateObject("JeepDriver", body);
        var driverMesh = new MeshBuilder();
        Figure(driverMesh, new Vector3(-0.4f, 0f, -0.2f), DriverShirt);
        RideKit.Renderer(driver, driverMesh, "JeepDriver", material);
        driver.SetActive(false);
        car.DriverObj = driver;
        var driverCollider = scene.CreateObject("JeepDriverCollider", body);
        var box = driverCollider.AddComponent<BoxCollider>();
        // Centred at 0.7 and 0.9 high, the box covers 0.25 to 1.15, from the thighs up past the
        // shoulders at 0.9. Being its own object, it can be switched apart from the visible
        // driver.
        box.Size = new Vector3(0.5f, 0.9f, 0.4f);
        box.Center = new Vector3(-0.4f, 0.7f, -0.25f);
        driverCollider.SetActive(false);
        car.DriverColObj = driverCollider;
        var dead = scene.CreateObject("JeepDriverDead", body);
        var slumped = new MeshBuilder();
        // The top comes to 0.15 + 0.3 = 0.45, level with the tub's rim, so the slumped body lies
        // down inside the jeep.
        slumped.AddBox(new Vector3(-0.4f, 0.15f, -0.1f), new Vector3(0.45f, 0.3f, 0.7f), DriverShirt);
        RideKit.Renderer(dead, slumped, "JeepDriverDead", material);
        dead.SetActive(false);
        car.DriverDieObj = dead;
    }

    // Sitting: thighs forward on the seat, the body upright, arms reaching to the wheel, head and hat.
    private static void Figure(MeshBuilder mesh, Vector3 seat, Color4 shirt)
    {
        // The thighs start at 0.25 because the seat cushion's top is 0.1 + 0.15 = 0.25; both
        // callers pass a seat height of 0.
        mesh.AddBox(seat + new Vector3(0f, 0.25f, 0.1f), new Vector3(0.4f, 0.16f, 0.5f), RideKit.Trousers);
        mesh.AddBox(seat + new Vector3(0f, 0.3f, -0.15f), new Vector3(0.44f, 0.6f, 0.26f), shirt);
        mesh.AddBox(seat + new Vector3(-0.25f, 0.65f, 0.05f), new Vector3(0.1f, 0.1f, 0.45f), shirt);
        mesh.AddBox(seat + new Vector3(0.25f, 0.65f, 0.05f), new Vector3(0.1f, 0.1f, 0.45f), shirt);
        RideKit.AddHeadAndHat(mesh, seat + new Vector3(0f, 0.9f, -0.14f));
    }

    private static void BuildMarks(SceneBuilder scene, CarMain car, GameObject jeep, MainLoop mainLoop)
    {
        var body = car.JeepBodyObj!;
        car.JeepHumanInsideTrans = RideKit.Mark(scene, "JeepHumanInside", body, new Vector3(-0.4f, 0.2f, -0.25f));
        car.HumanSubTransform = car.HumanSubObj?.Transform;
        // The camera marks are children of the body and turn with it. From the focus, the front
        // mark is 0.5 ahead and the back one 0.9 behind and 0.15 higher.
        car.CameraRifleFocusTransform = RideKit.Mark(scene, "CameraRifleFocus", body, new Vector3(0.2f, 1.45f, 0.1f));
        car.CameraRifleFrontTransform = RideKit.Mark(scene, "CameraRifleFront", body, new Vector3(0.2f, 1.45f, 0.6f));
        car.CameraRifleBackTransform = RideKit.Mark(scene, "CameraRifleBack", body, new Vector3(0.2f, 1.6f, -0.8f));
        // The two exit marks hang on the jeep object at its origin, so the driving body does not
        // carry them along; they must be placed before they are used.
        car.HumanExitTestTransform = RideKit.Mark(scene, "HumanExitTest", jeep, Vector3.Zero);
        car.JeepHumanExitTrans = RideKit.Mark(scene, "JeepHumanExit", jeep, Vector3.Zero);

        // The jeep waits by the home camp, nose out of it.
        car.JeepStartTransform = RideKit.StartMark(scene, "JeepStart", jeep, 9f, -7f, 135f);
        _ = mainLoop;
    }

    private static void BuildBullet(SceneBuilder scene, CarMain car, GameObject jeep, Material material)
    {
        // Parented to the jeep and not the body, so a bullet in flight is not dragged along by the
        // moving body. The visible slug is a child, which lets it be hidden while the camera on
        // the outer object stays available.
        var bullet = scene.CreateObject("JeepBullet", jeep);
        car.BulletTransform = bullet.Transform;
        var shape = scene.CreateObject("JeepBulletShape", bullet);
        var slug = new MeshBuilder();
        slug.AddColumn(new Vector3(0f, -0.02f, 0.6f), 0.02f, 0.005f, 0.08f, 6, new Color4(0.85f, 0.65f, 0.2f));
        // The column narrows along Y from 0.02 to 0.005; the quarter turn about X points that
        // narrow end along +Z, the way the camera behind it looks.
        shape.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        RideKit.Renderer(shape, slug, "JeepBullet", material);
        shape.SetActive(false);
        car.RiffleBulletObj = shape;

        // The bullet's camera rides just behind and above it.
        var eye = scene.CreateObject("BulletCamera", bullet);
        eye.Transform.LocalPosition = new Vector3(0f, 0.08f, -0.3f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 90f;
        camera.FarClipPlane = 60f;
        // The bullet's origin is only 0.3 ahead of the eye, so the near plane has to be closer
        // than that.
        camera.NearClipPlane = 0.05f;
        camera.Depth = 1f;
        // Starts disabled, as an enabled camera would draw its view at once.
        camera.Enabled = false;
        car.BulletCamera = camera;
    }

    private static void BuildHud(SceneBuilder scene, CarMain car, MainLoop mainLoop)
    {
        // The gauge hangs beside the gas can label in that label's parent. If either is missing
        // the gauge is skipped and its fields on the car stay unset, while the countdown below is
        // still built.
        var panel = mainLoop.GasCansLabel?.GameObject.Transform.Parent?.GameObject;
        if (panel != null)
        {
            // The gauge under the cans and the level, shown while the jeep is driven.
            var gas = scene.CreateObject("JeepFuelGauge", panel);
            gas.SetActive(false);
            car.FuelPanelObj = gas;
            // Four gauge pictures: a bar filled to a quarter, a half, three quarters and full, red when low.
            for (var i = 0; i < 4; i++)
            {
                var colour = i == 0 ? new Color4(0.9f, 0.2f, 0.1f) : new Color4(0.95f, 0.8f, 0.3f);
                // Width and centre grow together so the left end stays at -50: picture 0 is 25
                // wide around -37.5 and ends at -25, picture 3 is 100 wide around 0 and ends at
                // 50.
                var gauge = UiKit.Image(scene, gas, "GasGauge" + i, UiAnchor.Bottom, new Vector2(-50 + (i + 1) * 12.5f, 12), new Vector2((i + 1) * 25f, 8), colour, roundness: 0.5f);
                gauge.RaycastTarget = false;
                gauge.GameObject.SetActive(false);
                // Index i holds the picture for i + 1 quarters, and all four start hidden.
                car.GasCansGUIImageObj[i] = gauge.GameObject;
            }
        }

        var canvas = mainLoop.CanvasGUIObj;
        if (canvas != null)
        {
            (car.JeepEnterCounterObj, car.JeepEnterCounterLabel) = RideKit.EnterCounter(scene, canvas, "Jeep");
        }
    }

    private static void BuildSounds(SceneBuilder scene, CarMain car, GameObject jeep)
    {
        var body = car.JeepBodyObj!;
        // Both layers last 0.8, so the rising whine and the cough end together.
        car.EngineStartSound = UiKit.Sound(scene, body, SoundSynth.Mix("JeepEngineStart", SoundSynth.Tone("JeepStartWhine", 0.8f, 30f, 95f, 0.4f, Waveform.Square, 0.02f, 0.2f), SoundSynth.Noise("JeepStartCough", 0.8f, 0.2f, 0.25f, 0.01f, 0.3f, 3)));

        // A loop of the engine's firing at idle: two low harmonics and a rough edge; its pitch follows the speed.
        var idle = SoundSynth.Mix(
            "JeepEngineIdle",
            SoundSynth.Tone("JeepIdleLow", 1f, 48f, 48f, 0.35f, Waveform.Square, 0f, 0f),
            SoundSynth.Tone("JeepIdleHigh", 1f, 96f, 96f, 0.15f, Waveform.Sine, 0f, 0f),
            SoundSynth.Noise("JeepIdleRough", 1f, 0.08f, 0.2f, 0f, 0f, 5));
        car.EngineIdleSound = UiKit.Sound(scene, body, idle);
        // At 48 and 96 cycles over a length of 1, both tones finish on a whole cycle, and the zero
        // fades leave no dip, so the tones repeat without a click at the seam.
        car.EngineIdleSound.Loop = true;
        car.TyreSound = UiKit.Sound(scene, body, SoundSynth.Noise("JeepTyreSlide", 1f, 0.7f, 0.3f, 0f, 0f, 9));
        car.TyreSound.Loop = true;
        // This sound and the others placed on the jeep do not depend on the body being active,
        // unlike the engine, tyre and glass sounds.
        car.HeartbeatSound = UiKit.Sound(scene, jeep, SoundSynth.Tone("JeepHeartbeat", 0.25f, 60f, 40f, 0.5f));
        car.ZoomSound = UiKit.Sound(scene, jeep, SoundSynth.Tone("JeepZoom", 0.3f, 300f, 520f, 0.15f, Waveform.Triangle));
        car.RifleFireSound = UiKit.Sound(scene, jeep, SoundSynth.Noise("JeepRifleFire", 0.6f, 0.6f, 0.8f, 0.001f, 0.5f, 11));
        car.RifleReloadSound = UiKit.Sound(scene, jeep, SoundSynth.Tone("JeepRifleReload", 0.35f, 900f, 600f, 0.3f, Waveform.Square, 0.005f, 0.1f));
        car.GlassSound = UiKit.Sound(scene, body, SoundSynth.Noise("JeepGlassSmash", 0.7f, 0.95f, 0.6f, 0.001f, 0.6f, 13));
        car.HitSound = UiKit.Sound(scene, jeep, SoundSynth.Noise("JeepBulletHit", 0.25f, 0.3f, 0.6f, 0.001f, 0.2f, 17));
    }
}
