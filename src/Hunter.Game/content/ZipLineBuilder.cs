using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The open map's zip line: a wooden start post with a little deck on a rise near the home camp, a steel
/// cable running 49 m down the slope to an end post, the carriage with its yellow strap, the ranger
/// figure that hangs from it, the strap button by the start and the let-go button while sliding.
/// The site is the first one near the camp whose ground falls far enough under the whole cable.
/// </summary>
public static class ZipLineBuilder
{
    private static readonly Color4 Post = new(0.45f, 0.3f, 0.16f);
    private static readonly Color4 Deck = new(0.62f, 0.45f, 0.25f);
    private static readonly Color4 Steel = new(0.25f, 0.25f, 0.28f);
    private static readonly Color4 Strap = new(0.95f, 0.8f, 0.1f);

    /// <summary>The carriage's run before the figure is let go: 163 frames of 0.3 m.</summary>
    public const float CableRun = 49f;

    /// <summary>The carriage hangs this far above the figure's feet.</summary>
    public const float CarriageAboveFeet = 2.3f;

    /// <summary>The figure's feet at the cable's end stand this high over the ground: one short drop, then the landing.</summary>
    public const float EndClearance = 5.2f;

    public const float MinimumFall = 7.5f;

    public const string ObjectName = "ZipLine";

    /// <summary>A zip line's start on the ground, the cable's direction from there, and the ground's fall under it.</summary>
    public readonly record struct Site(Vector3 Start, Vector3 Direction, float Fall);

    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        var ground = WorldTerrain.Ensure(scene.World);
        if (ground.Layout.Kind != MapKind.Open || FindSite(ground) is not { } site)
        {
            return;
        }

        var root = scene.CreateObject(ObjectName);
        var zip = root.AddComponent<AIZipLineController>();
        mainLoop.OurAIZipLineController = zip;
        var ranger = mainLoop.OurAIHumanCharController;
        zip.OurMainLoop = mainLoop;
        zip.OurAIHumanCharController = ranger;
        zip.OurShooterGameCamera = mainLoop.OurShooterGameCamera;
        zip.OurWeaponStateController = mainLoop.OurWeaponStateController;
        zip.OurSceneController = mainLoop.OurSceneController;
        zip.HumanObj = mainLoop.HumanObj;
        zip.HumanTransform = mainLoop.HumanObj?.Transform;
        zip.HumanShadow = ranger?.ShadowObj;
        zip.HumanRenderer = ranger?.BodyRenderer;
        zip.HumanMaterial = ranger?.HumanMaterial;
        zip.WeaponsGUIObj = mainLoop.OurNGUIMessages?.WeaponButtonsObj;
        zip.JoyLeftObj = mainLoop.LeftJoystickObj;
        zip.JoyRightObj = mainLoop.RightJoystickObj;
        zip.PauseButtonObj = mainLoop.PauseButtonObj;
        zip.GasCanisterObj = ranger?.GasCanisterObj;
        zip.GunAimGUIObj = mainLoop.OurNGUIMessages?.AimTargetObj;
        zip.CompoundBowObj = ranger?.BowObj;
        root.AddComponent<ZipLineDesktopControls>().ZipLine = zip;

        var material = new Material("ZipLine", Color4.White);
        BuildLine(scene, zip, root, site, material);
        BuildFigure(scene, zip, root, material);
        BuildHud(scene, zip, mainLoop);
        zip.Restart();
    }

    /// <summary>
    /// Looks outward from the home camp, ring by ring, for a start on dry ground whose cable of 49 m can
    /// run down a slope falling at least 10 m, with the hanging figure clear of the ground all the way.
    /// </summary>
    public static Site? FindSite(WorldGround ground)
    {
        // The ground is the same for every world built from one layout, so the search runs once per layout.
        lock (SiteCache)
        {
            if (!SiteCache.TryGetValue(ground.Layout, out var site))
            {
                site = Search(ground);
                SiteCache[ground.Layout] = site;
            }

            return site;
        }
    }

    private static readonly Dictionary<MapLayout, Site?> SiteCache = new();

    private static Site? Search(WorldGround ground)
    {
        var layout = ground.Layout;
        var home = layout.Camps.Count > 0 ? layout.Camps[0].Centre : layout.Centre;
        for (var radius = 60f; radius <= 1000f; radius += 10f)
        {
            var around = (int)(radius * MathF.Tau / 10f);
            for (var i = 0; i < around; i++)
            {
                var angle = i * MathF.Tau / around;
                var at = home + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius;
                if (!Dry(ground, at) || NearCamp(layout, at))
                {
                    continue;
                }

                for (var turn = 0; turn < 16; turn++)
                {
                    var heading = turn * MathF.Tau / 16f;
                    var flat = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
                    if (Fits(ground, layout, at, flat, out var site))
                    {
                        return site;
                    }
                }
            }
        }

        return null;
    }

    private static bool Fits(WorldGround ground, MapLayout layout, Vector2 at, Vector2 flat, out Site site)
    {
        site = default;
        var h0 = ground.HeightAt(at.X, at.Y);
        var drop = 0f;
        var run = CableRun;
        for (var pass = 0; pass < 2; pass++)
        {
            var endAt = at + flat * run;
            if (!Dry(ground, endAt) || NearCamp(layout, endAt))
            {
                return false;
            }

            var fall = h0 - ground.HeightAt(endAt.X, endAt.Y);
            if (fall < MinimumFall)
            {
                return false;
            }

            drop = fall - EndClearance;
            run = MathF.Sqrt(CableRun * CableRun - drop * drop);
        }

        // The figure's feet go down the line from the start's ground; the ground stays under them all the way.
        for (var s = 4f; s <= run + 6f; s += 2f)
        {
            var p = at + flat * s;
            var feet = h0 - drop * Math.Min(s, run) / run;
            if (ground.HeightAt(p.X, p.Y) > feet - 0.8f || !Dry(ground, p))
            {
                return false;
            }
        }

        var direction = Vector3.Normalize(new Vector3(flat.X * run, -drop, flat.Y * run));
        site = new Site(new Vector3(at.X, h0, at.Y), direction, h0 - ground.HeightAt(at.X + flat.X * run, at.Y + flat.Y * run));
        return true;
    }

    // Dry ground, and not up on the rim that closes the map off.
    private static bool Dry(WorldGround ground, Vector2 at)
    {
        var layout = ground.Layout;
        var fromCentre = at - layout.Centre;
        var inland = Math.Max(MathF.Abs(fromCentre.X), MathF.Abs(fromCentre.Y)) < layout.Size * 0.4f;
        return inland && ground.HeightAt(at.X, at.Y) > layout.WaterLevel + 1.5f;
    }

    private static bool NearCamp(MapLayout layout, Vector2 at)
    {
        foreach (var camp in layout.Camps)
        {
            if (Vector2.Distance(camp.Centre, at) < camp.Radius + 12f)
            {
                return true;
            }
        }

        return false;
    }

    private static void BuildLine(SceneBuilder scene, AIZipLineController zip, GameObject root, Site site, Material material)
    {
        var flat = Vector3.Normalize(new Vector3(site.Direction.X, 0f, site.Direction.Z));
        var yaw = MathF.Atan2(flat.X, flat.Z) * 180f / MathF.PI;
        var facing = Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f));
        var carriageRest = site.Start + new Vector3(0f, CarriageAboveFeet, 0f);
        var cableEnd = carriageRest + site.Direction * (CableRun + 3f);

        // The posts: the start's behind the strap point, the end's a little past the let-go point.
        var posts = new MeshBuilder();
        var startPost = site.Start - flat * 0.9f;
        posts.AddBox(startPost - new Vector3(0f, 1f, 0f), new Vector3(0.3f, CarriageAboveFeet + 1.6f, 0.3f), Post);
        posts.AddBox(site.Start - new Vector3(0f, 0.05f, 0f) - flat * 0.4f, new Vector3(1.8f, 0.1f, 1.8f), Deck);
        var endGround = WorldTerrain.Ensure(scene.World).HeightAt(cableEnd.X, cableEnd.Z);
        var endPost = new Vector3(cableEnd.X, endGround - 1f, cableEnd.Z);
        posts.AddBox(endPost, new Vector3(0.3f, cableEnd.Y - endPost.Y + 0.4f, 0.3f), Post);
        var postObj = scene.CreateObject("ZipLinePosts", root);
        postObj.Layer = WorldLayers.Scenery;
        RideKit.Renderer(postObj, posts, "ZipLinePosts", material);

        // The cable: a thin bar from the start post's top to the end post's.
        var cableFrom = new Vector3(startPost.X, carriageRest.Y + 0.1f, startPost.Z);
        var cableTo = cableEnd + new Vector3(0f, 0.1f, 0f);
        var cable = scene.CreateObject("ZipLineCable", root);
        var length = Vector3.Distance(cableFrom, cableTo);
        cable.Transform.Position = (cableFrom + cableTo) / 2f;
        cable.Transform.Rotation = Hunter.Platform.Transform.LookRotation(Vector3.Normalize(cableTo - cableFrom), Vector3.UnitY);
        var wire = new MeshBuilder();
        wire.AddBox(new Vector3(0f, -0.02f, 0f), new Vector3(0.04f, 0.04f, length), Steel);
        RideKit.Renderer(cable, wire, "ZipLineCable", material);

        // The carriage slides along its own right axis, which lies along the cable.
        var rotation = RightAlong(site.Direction);
        var rest = scene.CreateObject("ZipLineCarriageRest", root).Transform;
        rest.SetPositionAndRotation(carriageRest, rotation);
        var carriage = scene.CreateObject("ZipLineCarriage", root);
        carriage.Transform.SetPositionAndRotation(carriageRest, rotation);
        var wheels = new MeshBuilder();
        wheels.AddBox(new Vector3(0f, -0.12f, 0f), new Vector3(0.35f, 0.18f, 0.12f), Steel);
        RideKit.Renderer(carriage, wheels, "ZipLineCarriage", material);
        var strap = scene.CreateObject("ZipLineStrap", carriage);
        var band = new MeshBuilder();
        band.AddBox(new Vector3(0f, -0.3f, 0f), new Vector3(0.06f, 0.22f, 0.06f), Strap);
        band.AddBox(new Vector3(0f, -0.34f, 0f), new Vector3(0.5f, 0.05f, 0.05f), Strap);
        RideKit.Renderer(strap, band, "ZipLineStrap", material);
        strap.Transform.LocalRotation = Quaternion.Conjugate(rotation) * facing;
        strap.SetActive(false);
        zip.ZipLineMoveTrans = carriage.Transform;
        zip.ZipLineMoveRestatTrans = rest;
        zip.ZipLineStrapObj = strap;

        var follow = scene.CreateObject("ZipLineHang", carriage).Transform;
        follow.SetPositionAndRotation(carriageRest - new Vector3(0f, CarriageAboveFeet, 0f), facing);
        zip.HumanZipLineFollowTransform = follow;

        var marks = new Transform?[9];
        for (var i = 0; i < marks.Length; i++)
        {
            var mark = scene.CreateObject("ZipLineClearing" + i, root).Transform;
            mark.Position = site.Start - flat * 4f + flat * (i * 7f);
            marks[i] = mark;
        }

        zip.ClearingMarks = marks;

        var start = scene.CreateObject("ZipLineStart", root).Transform;
        start.SetPositionAndRotation(site.Start, facing);
        zip.HumanZipLineStartTransform = start;
    }

    /// <summary>A rotation whose right axis is the direction and whose up is as near the world's up as it can be.</summary>
    public static Quaternion RightAlong(Vector3 direction)
    {
        var right = Vector3.Normalize(direction);
        var up = Vector3.Normalize(Vector3.UnitY - right * Vector3.Dot(right, Vector3.UnitY));
        var forward = Vector3.Cross(right, up);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    // The ranger hanging by both hands from the strap; its root is at his feet, its pose turns about the hands.
    private static void BuildFigure(SceneBuilder scene, AIZipLineController zip, GameObject root, Material material)
    {
        var figure = scene.CreateObject("ZipLineRanger", root);
        var pose = scene.CreateObject("ZipLineRangerPose", figure);
        pose.Transform.LocalPosition = new Vector3(0f, AIZipLineController.HandsHeight, 0f);
        var hands = -AIZipLineController.HandsHeight;
        var mesh = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            mesh.AddBox(new Vector3(side * 0.12f, hands, 0f), new Vector3(0.14f, 0.85f, 0.15f), RideKit.Trousers);
            mesh.AddBox(new Vector3(side * 0.14f, hands + 1.45f, 0f), new Vector3(0.09f, 0.6f, 0.09f), RideKit.Khaki);
        }

        mesh.AddBox(new Vector3(0f, hands + 0.85f, 0f), new Vector3(0.42f, 0.62f, 0.26f), RideKit.Khaki);
        RideKit.AddHeadAndHat(mesh, new Vector3(0f, hands + 1.47f, 0.02f));
        RideKit.Renderer(pose, mesh, "ZipLineRanger", material);

        var shadow = scene.CreateObject("ZipLineRangerShadow", figure);
        var dark = new MeshBuilder();
        dark.AddFadingDisc(new Vector3(0f, 0.03f, 0f), 0.5f, 10, new Color4(0f, 0f, 0f, 0.35f), new Color4(0f, 0f, 0f, 0f));
        RideKit.Renderer(shadow, dark, "ZipLineRangerShadow", new Material("ZipLineShadow", Color4.White) { Transparent = true });
        shadow.SetActive(false);

        figure.SetActive(false);
        zip.HumanSubObj = figure;
        zip.HumanSubTransform = figure.Transform;
        zip.HumanSubPose = pose.Transform;
        zip.HumanSubRealShadowObj = shadow;
    }

    private static void BuildHud(SceneBuilder scene, AIZipLineController zip, MainLoop mainLoop)
    {
        var canvas = mainLoop.CanvasGUIObj;
        if (canvas == null)
        {
            return;
        }

        var strapButton = RoundButton(scene, canvas, "StrapItem", new Vector2(-640, -420), new Color4(0.85f, 0.65f, 0.05f, 0.85f), TextKeys.StrapOn, zip.GameObject, nameof(AIZipLineController.ZipLineStrapOnSetUp));
        strapButton.SetActive(false);
        zip.ItemStrapObj = strapButton;
        if (mainLoop.OurAIHumanCharController != null)
        {
            mainLoop.OurAIHumanCharController.StrapItemObj = strapButton;
        }

        var touch = mainLoop.ZipLineTouchObj ?? scene.CreateObject("ZipLineTouch", canvas);
        RoundButton(scene, touch, "ZipLineLetGo", new Vector2(-200, -470), new Color4(0.2f, 0.45f, 0.25f, 0.85f), TextKeys.LetGo, zip.GameObject, nameof(AIZipLineController.ZipLineReleaseSetUp));
        touch.SetActive(false);
        zip.TouchZipLineObj = touch;
    }

    private static GameObject RoundButton(SceneBuilder scene, GameObject parent, string name, Vector2 offset, Color4 colour, string textKey, GameObject receiver, string message)
    {
        var button = UiKit.Button(scene, parent, name, UiAnchor.BottomRight, offset, new Vector2(150, 150), colour, "circle");
        var sends = button.GameObject.AddComponent<ButtonMessage>();
        sends.Receiver = receiver;
        sends.Message = message;
        button.OnClick = sends.Send;
        UiKit.Label(scene, button.GameObject, name + "Label", UiAnchor.Center, Vector2.Zero, new Vector2(150, 150), 30f, Color4.White).Localize(textKey, fitWidth: 130f);
        return button.GameObject;
    }
}
