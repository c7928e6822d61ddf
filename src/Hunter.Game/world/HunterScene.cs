using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>
/// The hunt's own scene: the director with every reference wired, the scene controller, the game and sky
/// cameras, the ground, the ranger, the animal group, the reference holder, the day-night cycle and the
/// in-game interface. Objects the director only shows and hides are light empty objects for now.
/// </summary>
public static class HunterScene
{
    public const string Name = "HunterScene";

    /// <summary>Where the game camera sits relative to the ranger's feet: behind and above him.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 3f, -6f);

    public static readonly Vector3 RangerStart = Vector3.Zero;

    public static void Build(SceneBuilder scene)
    {
        var sceneControllerObj = scene.CreateObject(ObjectNames.SceneController);
        var sceneController = sceneControllerObj.AddComponent<SceneController>();

        var dayNightObj = scene.CreateObject("DayNightCycle");
        var dayNight = dayNightObj.AddComponent<DayNightCycle>();

        WorldTerrain.Build(scene);

        var mainLoopObj = scene.CreateObject(ObjectNames.MainLoop);
        var mainLoop = mainLoopObj.AddComponent<MainLoop>();
        mainLoop.OurSceneController = sceneController;
        mainLoop.OurDayNightCycle = dayNight;
        mainLoop.IsDravik = Catalogue.IsDravik();
        mainLoop.IsOstrel = Catalogue.IsOstrel();
        mainLoop.IsBrimlow = Catalogue.IsBrimlow();
        mainLoop.IsHelvane = Catalogue.IsHelvane();
        mainLoop.IsKorvath = Catalogue.IsKorvath();
        mainLoop.AnimalsQuestUnlocked = QuestAnimalNumbers();

        BuildCameras(scene, mainLoop);
        var ranger = BuildRanger(scene, mainLoop, sceneController);
        BuildCompanions(scene, mainLoop, ranger);
        BuildInterface(scene, mainLoop);
        BuildTutorial(scene, mainLoop);

        var areaParts = scene.CreateObject("AreaParts");
        areaParts.Tag = Tags.AreaParts;
        var holder = areaParts.AddComponent<GameControlScripts>();
        holder.MainLoopObj = mainLoopObj;
        holder.TutorialObj = mainLoop.TutorialSceneObj;
        holder.AnimalsObj = mainLoop.AnimalsObj;
        holder.OurMainLoop = mainLoop;
        holder.OurQuest = mainLoop.OurQuest;
        holder.Quest = mainLoop.OurQuest;
        holder.OurSceneController = sceneController;
        holder.HumanObj = mainLoop.HumanObj;
        holder.OurAIHumanCharController = ranger;
        holder.OurShooterGameCamera = mainLoop.OurShooterGameCamera;
        holder.OurWeaponStateController = mainLoop.OurWeaponStateController;
        holder.OurCarMain = mainLoop.OurCarMain;
        holder.OurDayNightCycle = dayNight;
        holder.RangerTransform = mainLoop.HumanObj?.Transform;
        mainLoop.OurGameControlScripts = holder;
    }

    /// <summary>Quest animal numbers (1 to 35) for the creatures, in catalogue order; other items have none.</summary>
    public static int[] QuestAnimalNumbers()
    {
        var numbers = new int[MainLoop.ShopListLength];
        var next = 1;
        foreach (var item in Catalogue.Items)
        {
            if (item.Kind == CatalogueKind.Creature && next <= 35)
            {
                numbers[item.Index] = next++;
            }
        }

        return numbers;
    }

    private static void BuildCameras(SceneBuilder scene, MainLoop mainLoop)
    {
        var skyCameras = scene.CreateObject("SkyCameras");
        var skyBox = scene.CreateObject("SkyBoxCamera", skyCameras).AddComponent<Camera>();
        skyBox.Depth = -1f;
        skyBox.CullingMask = 0;
        skyCameras.SetActive(false);

        var cameraObj = scene.CreateObject("GameCamera");
        cameraObj.Transform.Position = RangerStart + CameraOffset;
        cameraObj.Transform.LookAt(RangerStart + new Vector3(0f, 1.2f, 0f));
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = MainLoop.GameFieldOfView;
        camera.Enabled = false;
        var shooterCamera = cameraObj.AddComponent<ShooterGameCamera>();

        var scrollMapCamera = scene.CreateObject("ScrollMapCamera").AddComponent<Camera>();
        scrollMapCamera.Orthographic = true;
        scrollMapCamera.Enabled = false;

        mainLoop.GameCamera = camera;
        mainLoop.SkyBoxCamera = skyBox;
        mainLoop.SkyCamerasObj = skyCameras;
        mainLoop.ScrollMapCamera = scrollMapCamera;
        mainLoop.OurShooterGameCamera = shooterCamera;
    }

    private static AIHumanCharacterController BuildRanger(SceneBuilder scene, MainLoop mainLoop, SceneController sceneController)
    {
        var human = scene.CreateObject(ObjectNames.HumanAI);
        human.Tag = Tags.Ranger;
        human.Transform.Position = RangerStart;
        var weapon = human.AddComponent<WeaponStateController>();
        var ragdoll = human.AddComponent<RagdollInstantiator>();
        var ranger = human.AddComponent<AIHumanCharacterController>();
        ranger.OurSceneController = sceneController;
        ranger.OurWeaponStateController = weapon;
        ranger.OurRagdollInstantiator = ragdoll;
        AddBox(scene, human, "Body", new Vector3(0f, 0.85f, 0f), new Vector3(0.55f, 1.1f, 0.35f), new Color4(0.45f, 0.42f, 0.25f));
        AddBox(scene, human, "Head", new Vector3(0f, 1.6f, 0f), new Vector3(0.3f, 0.3f, 0.3f), new Color4(0.85f, 0.68f, 0.55f));
        AddBox(scene, human, "Hat", new Vector3(0f, 1.8f, 0f), new Vector3(0.5f, 0.08f, 0.5f), new Color4(0.35f, 0.25f, 0.12f));
        human.SetActive(false);
        sceneController.RangerTransform = human.Transform;

        var marker = scene.CreateObject("RangerMarker");
        mainLoop.Ranger = marker.Transform;
        mainLoop.HumanObj = human;
        mainLoop.OurAIHumanCharController = ranger;
        mainLoop.OurWeaponStateController = weapon;
        return ranger;
    }

    private static void BuildCompanions(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        var animals = scene.CreateObject(ObjectNames.AnimalParent);
        mainLoop.AnimalsObj = animals;
        mainLoop.HorseObj = scene.CreateObject("Horse", animals);

        var quest = scene.CreateObject("Quest").AddComponent<Quest>();
        mainLoop.OurQuest = quest;
        mainLoop.QuestObj = scene.CreateObject("QuestScroll", quest.GameObject);

        var vehicles = scene.CreateObject("Vehicles");
        var jeep = scene.CreateObject("Jeep", vehicles);
        mainLoop.VehiclesObj = vehicles;
        mainLoop.JeepAllObj = jeep;
        mainLoop.OurCarMain = jeep.AddComponent<CarMain>();
        mainLoop.OurBikeMain = scene.CreateObject("Bike", vehicles).AddComponent<BikeMain>();
        mainLoop.OurRiverBoatMain = scene.CreateObject("RiverBoat", vehicles).AddComponent<RiverBoatMain>();
        vehicles.SetActive(false);

        mainLoop.OurAIPortalMirror = scene.CreateObject(ObjectNames.PortalMirror).AddComponent<AIPortalMirror>();
        mainLoop.OurAndroidFacebookHost = scene.CreateObject("SocialHost").AddComponent<AndroidFacebookHost>();
        _ = ranger;

        var radar = scene.CreateObject("Radar");
        mainLoop.RadarObj = radar;
        mainLoop.RadarTransform = radar.Transform;
        mainLoop.RadarNorthTrans = scene.CreateObject("RadarNorth", radar).Transform;
        mainLoop.NorthTrans = scene.CreateObject("North").Transform;
        mainLoop.NorthTrans.Position = new Vector3(0f, 0f, 10000f);
        mainLoop.RadarLookAtTransform = mainLoop.GameCamera?.Transform;
        radar.SetActive(false);

        mainLoop.ParachuteObj = Hidden(scene, "Parachute", null);
        mainLoop.ParachuteBoxObj = Hidden(scene, "ParachuteBox", null);
        mainLoop.ParachuteBoxObj.Tag = Tags.ParachuteBox;
        for (var i = 0; i < mainLoop.ParachuteRewardsObj.Length; i++)
        {
            mainLoop.ParachuteRewardsObj[i] = Hidden(scene, "ParachuteReward" + i, null);
        }

        var tracker = Hidden(scene, "StarBurstTracker", null);
        mainLoop.TrackerObj = tracker;
        mainLoop.StarBurstObj = tracker;
        mainLoop.StarBurstTransform = tracker.Transform;
    }

    private static void BuildInterface(SceneBuilder scene, MainLoop mainLoop)
    {
        var canvasObj = scene.CreateObject("CanvasGUI");
        canvasObj.AddComponent<Canvas>().SortOrder = 10;
        mainLoop.CanvasGUIObj = canvasObj;
        mainLoop.OurNGUIMessages = canvasObj.AddComponent<NGUIMessages>();

        var health = scene.CreateObject("HealthAll", canvasObj);
        mainLoop.HealthAllObj = health;
        mainLoop.HealthPercentLabel = Label(scene, health, "HealthPercent", UiAnchor.TopLeft, new Vector2(170, 50), new Color4(1f, 0.45f, 0.4f));
        mainLoop.XPPercentLabel = Label(scene, canvasObj, "XPPercent", UiAnchor.TopLeft, new Vector2(170, 110), new Color4(0.6f, 0.85f, 1f));
        mainLoop.XPSungaLabel = Label(scene, canvasObj, "SungaAmount", UiAnchor.TopLeft, new Vector2(170, 170), new Color4(1f, 0.85f, 0.3f));
        var medikits = scene.CreateObject("MediKitsAmount", canvasObj);
        mainLoop.MediKitsAmountObj = medikits;
        mainLoop.MediKitsLabel = Label(scene, medikits, "MediKits", UiAnchor.TopRight, new Vector2(-170, 50), Color4.White);
        mainLoop.GasCansLabel = Label(scene, canvasObj, "GasCans", UiAnchor.TopRight, new Vector2(-170, 110), Color4.White);
        mainLoop.GasLevelLabel = Label(scene, canvasObj, "GasLevel", UiAnchor.TopRight, new Vector2(-170, 170), Color4.White);
        var clips = scene.CreateObject("ClipCounter", canvasObj);
        mainLoop.ClipCounterObj = clips;
        mainLoop.GunClipsLabel = Label(scene, clips, "GunClips", UiAnchor.BottomRight, new Vector2(-170, -60), Color4.White);
        for (var i = 1; i < mainLoop.GunClipBullets.Length; i++)
        {
            mainLoop.GunClipBullets[i] = Hidden(scene, "GunClipBullet" + i, clips);
        }

        mainLoop.HealthBarTransform = scene.CreateObject("HealthBar", health).Transform;
        mainLoop.XPBarObj = scene.CreateObject("XPBar", canvasObj);
        mainLoop.XPBarTransform = mainLoop.XPBarObj.Transform;

        mainLoop.FadeLongObj = Hidden(scene, "FadeLong", canvasObj);
        mainLoop.BigMapObj = Hidden(scene, "BigMap", canvasObj);
        mainLoop.ScrollMapObj = Hidden(scene, "ScrollMap", canvasObj);
        mainLoop.ScrollMapItemsObj = Hidden(scene, "ScrollMapItems", canvasObj);
        mainLoop.ZipLineTouchObj = Hidden(scene, "ZipLineTouch", canvasObj);
        mainLoop.RifleTouchObj = Hidden(scene, "RifleTouch", canvasObj);
        mainLoop.ScreenTouchObj = Hidden(scene, "ScreenTouch", canvasObj);
        mainLoop.HomeButtonObj = Hidden(scene, "HomeButton", canvasObj);
        mainLoop.TrackerSymbolOn = Hidden(scene, "TrackerSymbolOn", canvasObj);
        mainLoop.TrackerSymbolOff = Hidden(scene, "TrackerSymbolOff", canvasObj);
        mainLoop.TrackerButtonObj = Hidden(scene, "TrackerButton", canvasObj);
        mainLoop.PistolCrossbowItemObj = Hidden(scene, "PistolCrossbowItem", canvasObj);
        mainLoop.RightJoystickObj = Hidden(scene, "RightJoystick", canvasObj);
        mainLoop.LeftJoystickObj = Hidden(scene, "LeftJoystick", canvasObj);
        mainLoop.PauseButtonObj = Hidden(scene, "PauseButton", canvasObj);
        mainLoop.FireButtonObj = Hidden(scene, "FireButton", canvasObj);
        mainLoop.SocialBonusObj = Hidden(scene, "SocialBonus", canvasObj);
        mainLoop.SungaAwardTweenGUIObj = Hidden(scene, "SungaAwardTween", canvasObj);
        mainLoop.SungaAwayTweenGUIObj = Hidden(scene, "SungaAwayTween", canvasObj);
        mainLoop.BloodSplashGUIObj = Hidden(scene, "BloodSplash", canvasObj);
        mainLoop.BloodSlashGUIObj = Hidden(scene, "BloodSlash", canvasObj);
        mainLoop.ContinueObj = Hidden(scene, "Continue", canvasObj);
        mainLoop.ContinueAdObj = Hidden(scene, "ContinueAd", canvasObj);
        mainLoop.ContinueDieObj = Hidden(scene, "ContinueDie", canvasObj);
        mainLoop.VideoBlankObj = Hidden(scene, "VideoBlank", canvasObj);
        for (var i = 0; i < 4; i++)
        {
            mainLoop.DefaultScopeObj[i] = Hidden(scene, "DefaultScope" + i, canvasObj);
            mainLoop.BoxScopeObj[i] = Hidden(scene, "BoxScope" + i, canvasObj);
        }
    }

    private static void BuildTutorial(SceneBuilder scene, MainLoop mainLoop)
    {
        var area = scene.CreateObject("TutorialArea");
        area.Tag = Tags.AreaOffTutorial;
        area.AddComponent<BrimlowIslandMainLoop>();

        var parts = scene.CreateObject("TutorialParts");
        parts.Tag = Tags.TutorialParts;
        mainLoop.OurStarBurstController = parts.AddComponent<StarBurstController>();
        mainLoop.TutorialSceneObj = Hidden(scene, "TutorialScene", null);

        var canvas = mainLoop.CanvasGUIObj;
        mainLoop.TutorialUIObj = Hidden(scene, "TutorialUI", canvas);
        mainLoop.TutorialTeasersObj = Hidden(scene, "TutorialTeasers", canvas);
        mainLoop.TutorialSkipButtonObj = Hidden(scene, "TutorialSkipButton", canvas);
        mainLoop.TutorialSliderObj = Hidden(scene, "TutorialSlider", canvas);
    }

    private static GameObject Hidden(SceneBuilder scene, string name, GameObject? parent)
    {
        var obj = scene.CreateObject(name, parent);
        obj.SetActive(false);
        return obj;
    }

    private static UiLabel Label(SceneBuilder scene, GameObject parent, string name, UiAnchor anchor, Vector2 offset, Color4 color)
    {
        var label = scene.CreateObject(name, parent).AddComponent<UiLabel>();
        label.Anchor = anchor;
        label.Offset = offset;
        label.Size = new Vector2(300, 56);
        label.FontSize = 44f;
        label.Color = color;
        return label;
    }

    private static void AddBox(SceneBuilder scene, GameObject parent, string name, Vector3 centre, Vector3 size, Color4 color)
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = centre;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = BoxMesh(name, size);
        renderer.Material = new Material(name, color);
    }

    /// <summary>A box centred on its origin with one flat normal per face.</summary>
    public static Mesh BoxMesh(string name, Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> normals = stackalloc Vector3[]
        {
            Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
        };
        var vertices = new Vector3[24];
        var vertexNormals = new Vector3[24];
        var indices = new int[36];
        for (var face = 0; face < 6; face++)
        {
            var n = normals[face];
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var centre = n * h;
            var du = u * h;
            var dv = v * h;
            var b = face * 4;
            vertices[b] = centre - du - dv;
            vertices[b + 1] = centre + du - dv;
            vertices[b + 2] = centre + du + dv;
            vertices[b + 3] = centre - du + dv;
            for (var k = 0; k < 4; k++)
            {
                vertexNormals[b + k] = n;
            }

            // Wind each face so that its front looks along the face normal.
            var i = face * 6;
            var forward = Vector3.Dot(Vector3.Cross(vertices[b + 1] - vertices[b], vertices[b + 2] - vertices[b]), n) > 0f;
            indices[i] = b;
            indices[i + 1] = forward ? b + 1 : b + 2;
            indices[i + 2] = forward ? b + 2 : b + 1;
            indices[i + 3] = b;
            indices[i + 4] = forward ? b + 2 : b + 3;
            indices[i + 5] = forward ? b + 3 : b + 2;
        }

        var mesh = new Mesh(name) { Vertices = vertices, Normals = vertexNormals, Indices = indices };
        mesh.Commit();
        return mesh;
    }
}
