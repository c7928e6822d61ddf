using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The river boat: a white open motor boat with a pointed red-striped bow, a bench, a black outboard motor
/// at the stern and the seated ranger at its tiller, so it reads as a boat at 30 m; its floating body, the
/// boarding and exit marks, the barrier across the river mouth that keeps it off the sea, the re-entry
/// countdown, the exit distance label and its engine. It waits on the big lake's shore nearest the home camp.
/// </summary>
public static class BoatBuilder
{
    private static readonly Color4 Hull = new(0.93f, 0.93f, 0.9f);
    private static readonly Color4 Stripe = new(0.8f, 0.12f, 0.1f);
    private static readonly Color4 Wood = new(0.55f, 0.38f, 0.2f);
    private static readonly Color4 Motor = new(0.1f, 0.1f, 0.12f);

    public const float HalfLength = 2.1f;
    public const float HalfWidth = 0.8f;

    /// <summary>How far out from the boat's middle the exit mark and the boarding mark stand.</summary>
    public const float ExitSide = 1.8f;
    public const float BoardingBehind = 2.4f;
    public const float ExitMarkHeight = 1.3f;

    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        var boat = mainLoop.OurRiverBoatMain;
        if (boat == null)
        {
            return;
        }

        var root = boat.GameObject;
        boat.OurMainLoop = mainLoop;
        boat.OurAIHumanCharController = mainLoop.OurAIHumanCharController;
        boat.OurShooterGameCamera = mainLoop.OurShooterGameCamera;
        boat.OurWeaponStateController = mainLoop.OurWeaponStateController;
        boat.OurSceneController = mainLoop.OurSceneController;
        boat.OurNGUIMessages = mainLoop.OurNGUIMessages;
        root.AddComponent<BoatDesktopControls>().Boat = boat;
        if (mainLoop.OurAIHumanCharController != null)
        {
            mainLoop.OurAIHumanCharController.OurRiverBoatMain ??= boat;
        }

        var material = new Material("Boat", Color4.White);
        BuildBody(scene, boat, root, material);
        BuildSeatedRanger(scene, boat, material);
        BuildMarks(scene, boat, root);
        BuildWalls(scene, boat, root);
        BuildHud(scene, boat, mainLoop);
        var idle = SoundSynth.Mix(
            "BoatIdle",
            SoundSynth.Tone("BoatIdleLow", 1f, 55f, 55f, 0.3f, Waveform.Square, 0f, 0f),
            SoundSynth.Noise("BoatIdleChop", 1f, 0.12f, 0.2f, 0f, 0f, 31));
        boat.EngineIdleSound = UiKit.Sound(scene, boat.BoatObj!, idle);
        boat.EngineIdleSound.Loop = true;
        boat.Restart();
    }

    private static void BuildBody(SceneBuilder scene, RiverBoatMain boat, GameObject root, Material material)
    {
        var body = scene.CreateObject("BoatBody", root);
        body.Layer = JeepBuilder.JeepLayer;
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = new Vector3(HalfWidth * 2f, 0.7f, HalfLength * 2f);
        collider.Center = new Vector3(0f, 0.1f, 0f);
        var rigid = body.AddComponent<RigidBody>();
        rigid.Mass = 10f;
        rigid.Drag = 0.3f;
        rigid.AngularDrag = 2f;
        rigid.Friction = 0.1f;
        rigid.UseGravity = false;
        rigid.IsKinematic = true;
        boat.BoatObj = body;
        boat.BoatTransform = body.Transform;
        boat.BoatRigidBody = rigid;

        var hull = new MeshBuilder();
        var inside = new Vector3(0f, 0.2f, 0f);

        // The flat bottom and the two sides, open on top, the transom across the stern.
        var bowStart = HalfLength - 0.9f;
        hull.AddBox(new Vector3(0f, -0.25f, -0.45f), new Vector3(HalfWidth * 2f - 0.1f, 0.08f, bowStart * 2f - 0.5f), Hull);
        for (var side = -1; side <= 1; side += 2)
        {
            hull.AddBox(new Vector3(side * (HalfWidth - 0.04f), -0.25f, -0.45f), new Vector3(0.08f, 0.6f, bowStart * 2f - 0.5f), Hull);
            hull.AddBox(new Vector3(side * (HalfWidth - 0.03f), 0.22f, -0.45f), new Vector3(0.1f, 0.1f, bowStart * 2f - 0.5f), Stripe);
        }

        hull.AddBox(new Vector3(0f, -0.25f, -HalfLength + 0.04f), new Vector3(HalfWidth * 2f, 0.6f, 0.08f), Hull);

        // The pointed bow: two slanted planks meeting ahead, a deck over them.
        var tip = new Vector3(0f, 0.35f, HalfLength);
        var keel = new Vector3(0f, -0.25f, HalfLength - 0.3f);
        var leftTop = new Vector3(-HalfWidth, 0.35f, bowStart);
        var rightTop = new Vector3(HalfWidth, 0.35f, bowStart);
        var leftBottom = new Vector3(-HalfWidth + 0.1f, -0.25f, bowStart);
        var rightBottom = new Vector3(HalfWidth - 0.1f, -0.25f, bowStart);
        hull.AddQuad(leftBottom, leftTop, tip, keel, Hull, inside);
        hull.AddQuad(rightBottom, rightTop, tip, keel, Hull, inside);
        hull.AddTriangle(leftTop, rightTop, tip, Stripe, new Vector3(0f, -1f, bowStart + 0.5f));
        hull.AddTriangle(leftBottom, rightBottom, keel, Hull, new Vector3(0f, 1f, bowStart + 0.3f));

        // Two benches across, and the outboard motor hung on the transom with its tiller.
        hull.AddBox(new Vector3(0f, 0f, 0.3f), new Vector3(HalfWidth * 2f - 0.1f, 0.06f, 0.35f), Wood);
        hull.AddBox(new Vector3(0f, 0f, -1.3f), new Vector3(HalfWidth * 2f - 0.1f, 0.06f, 0.35f), Wood);
        hull.AddBox(new Vector3(0f, 0.05f, -HalfLength - 0.2f), new Vector3(0.3f, 0.45f, 0.35f), Motor);
        hull.AddBox(new Vector3(0f, -0.7f, -HalfLength - 0.15f), new Vector3(0.1f, 0.75f, 0.12f), Motor);
        hull.AddBox(new Vector3(0f, 0.3f, -HalfLength + 0.2f), new Vector3(0.05f, 0.05f, 0.5f), Motor);
        RideKit.Renderer(body, hull, "BoatHull", material);

        var smoke = scene.CreateObject("BoatSmoke", body);
        var puff = new MeshBuilder();
        puff.AddColumn(new Vector3(0f, 0.5f, -HalfLength - 0.2f), 0.06f, 0.16f, 0.35f, 6, new Color4(0.5f, 0.5f, 0.5f, 0.5f));
        RideKit.Renderer(smoke, puff, "BoatSmoke", new Material("BoatSmoke", Color4.White) { Transparent = true });
        smoke.SetActive(false);
        boat.BoatSmokeObj = smoke;

        var shadow = scene.CreateObject("BoatShadow", body);
        var dark = new MeshBuilder();
        dark.AddFadingDisc(new Vector3(0f, -0.22f, 0f), 1f, 12, new Color4(0f, 0f, 0f, 0.3f), new Color4(0f, 0f, 0f, 0f));
        shadow.Transform.LocalScale = new Vector3(1f, 1f, 2.4f);
        RideKit.Renderer(shadow, dark, "BoatShadow", new Material("BoatShadow", Color4.White) { Transparent = true });
        boat.RealShadow = shadow;

        // The wake: a pale foam patch behind the motor, set on the water where the test finds it.
        var splash = scene.CreateObject("BoatWaterSplash", root);
        var foam = new MeshBuilder();
        foam.AddFadingDisc(Vector3.Zero, 1f, 12, new Color4(0.95f, 0.97f, 1f, 0.7f), new Color4(0.95f, 0.97f, 1f, 0f));
        splash.Transform.LocalScale = new Vector3(1.1f, 1f, 1.6f);
        RideKit.Renderer(splash, foam, "BoatWake", new Material("BoatWake", Color4.White) { Transparent = true, Unlit = true });
        splash.SetActive(false);
        boat.WaterSplash = splash;
    }

    // The ranger on the stern bench, a hand on the tiller.
    private static void BuildSeatedRanger(SceneBuilder scene, RiverBoatMain boat, Material material)
    {
        var body = boat.BoatObj!;
        var seat = scene.CreateObject("BoatSeatedRanger", body);
        seat.Transform.LocalPosition = new Vector3(0f, 0.06f, -1.3f);
        var pose = scene.CreateObject("BoatSeatedRangerPose", seat);
        pose.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        var mesh = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            mesh.AddBox(new Vector3(side * 0.12f, -0.45f, 0.2f), new Vector3(0.14f, 0.14f, 0.45f), RideKit.Trousers);
            mesh.AddBox(new Vector3(side * 0.12f, -0.72f, 0.4f), new Vector3(0.12f, 0.3f, 0.12f), RideKit.Trousers);
        }

        mesh.AddBox(new Vector3(0.24f, 0.1f, -0.1f), new Vector3(0.09f, 0.09f, 0.45f), RideKit.Khaki);
        mesh.AddBox(new Vector3(-0.24f, 0.1f, 0.12f), new Vector3(0.09f, 0.09f, 0.4f), RideKit.Khaki);
        mesh.AddBox(new Vector3(0f, -0.4f, 0f), new Vector3(0.42f, 0.62f, 0.26f), RideKit.Khaki);
        RideKit.AddHeadAndHat(mesh, new Vector3(0f, 0.24f, 0.02f));
        RideKit.Renderer(pose, mesh, "BoatSeatedRanger", material);
        seat.SetActive(false);
        boat.HumanSubObj = seat;
        boat.HumanSubTransform = seat.Transform;
        var ranger = boat.OurAIHumanCharController;
        if (ranger != null)
        {
            ranger.BoatSeatedHumanObj = seat;
        }
    }

    private static void BuildMarks(SceneBuilder scene, RiverBoatMain boat, GameObject root)
    {
        var body = boat.BoatObj!;
        boat.BoatEnterTransform = RideKit.Mark(scene, "BoatEnter", body, new Vector3(0f, 0f, -BoardingBehind));
        boat.HumanSubExitTransform = RideKit.Mark(scene, "BoatHumanExit", body, new Vector3(-ExitSide, ExitMarkHeight, 0f));
        boat.WaterDetectTrans = RideKit.Mark(scene, "BoatWaterDetect", body, new Vector3(0f, 1f, -HalfLength - 1.2f));
        boat.HumanExitTestTransform = scene.CreateObject("BoatExitTest", root).Transform;

        var ground = WorldTerrain.Ensure(scene.World);
        var start = scene.CreateObject("BoatStart", root).Transform;
        var (at, yaw) = StartOnShore(ground);
        start.Position = at;
        start.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f));
        boat.BoatStartTransform = start;
    }

    /// <summary>
    /// The lake nearest the home camp, walked from its middle toward the camp until the water is under a
    /// metre deep: there the boat floats with its stern to the shore, bow to the open water.
    /// </summary>
    public static (Vector3 At, float Yaw) StartOnShore(WorldGround ground)
    {
        var layout = ground.Layout;
        var home = layout.Camps.Count > 0 ? layout.Camps[0].Centre : layout.Centre;
        var lake = layout.Kind == MapKind.Open ? OpenMapLayout.Lakes[0].Centre : layout.Centre;
        var toShore = home - lake;
        toShore = toShore.LengthSquared() > 1e-6f ? Vector2.Normalize(toShore) : Vector2.UnitX;
        var point = lake;
        for (var step = 0; step < 400; step++)
        {
            var next = lake + toShore * (step * 0.5f);
            if (ground.HeightAt(next.X, next.Y) > layout.WaterLevel - 1.4f)
            {
                break;
            }

            point = next;
        }

        // Forward is +z at heading 0 and +x at 90: the bow points back toward the lake's middle.
        var yaw = MathF.Atan2(-toShore.X, -toShore.Y) * 180f / MathF.PI;
        return (new Vector3(point.X, layout.WaterLevel, point.Y), yaw);
    }

    // Where the river meets the sea, a line of buoys on a hidden barrier turns the boat back.
    private static void BuildWalls(SceneBuilder scene, RiverBoatMain boat, GameObject root)
    {
        var walls = scene.CreateObject("BoatWalls", root);
        var ground = WorldTerrain.Ensure(scene.World);
        if (ground.Layout.Kind == MapKind.Open)
        {
            var mouth = RiverCrossing(OpenMapLayout.OceanNorthEdge + 20f);
            var barrier = scene.CreateObject("RiverMouthBarrier", walls);
            barrier.Layer = WorldLayers.Walls;
            barrier.Tag = GameTags.Wall;
            barrier.Transform.Position = new Vector3(mouth.X, ground.Layout.WaterLevel, mouth.Y);
            var box = barrier.AddComponent<BoxCollider>();
            box.Size = new Vector3(90f, 4f, 1f);
            var buoys = new MeshBuilder();
            for (var i = -6; i <= 6; i++)
            {
                buoys.AddColumn(new Vector3(i * 6f, -0.2f, 0f), 0.3f, 0.15f, 0.6f, 8, (i & 1) == 0 ? Stripe : Hull);
            }

            RideKit.Renderer(barrier, buoys, "RiverMouthBuoys", new Material("Buoys", Color4.White));
        }

        walls.SetActive(false);
        boat.BoatWallsObj = walls;

        // Nothing stops the walker yet; the set is here for maps that fence the boat's landing stages.
        boat.WallsObj = scene.CreateObject("BoatShoreWalls", root);
    }

    /// <summary>Where the river crosses a line of the map running east-west.</summary>
    public static Vector2 RiverCrossing(float z)
    {
        var river = OpenMapLayout.River;
        for (var i = 1; i < river.Length; i++)
        {
            var a = river[i - 1];
            var b = river[i];
            if ((a.Y - z) * (b.Y - z) <= 0f && MathF.Abs(b.Y - a.Y) > 1e-4f)
            {
                var t = (z - a.Y) / (b.Y - a.Y);
                return Vector2.Lerp(a, b, t);
            }
        }

        return river[^1];
    }

    private static void BuildHud(SceneBuilder scene, RiverBoatMain boat, MainLoop mainLoop)
    {
        var canvas = mainLoop.CanvasGUIObj;
        if (canvas == null)
        {
            return;
        }

        (boat.EnterCounterObj, boat.EnterCounterLabel) = RideKit.EnterCounter(scene, canvas, "Boat");

        // Above the walk button: how far the ground lies below the boat's side.
        var distance = UiKit.Label(scene, canvas, "BoatDistanceTest", UiAnchor.BottomRight, new Vector2(-160, -330), new Vector2(160, 44), 30f, Color4.White);
        distance.GameObject.SetActive(false);
        boat.DistanceTest = distance;
    }
}
