/*
 * Assembles the hunt scene by creating its objects and storing references to them on one MainLoop,
 * which the building steps share as their meeting point. Build runs the steps in a fixed order
 * because later ones read what earlier ones stored: the radar takes the game camera, the creature
 * step takes the animal group, and the tutorial takes the canvas. The reference holder comes last
 * and copies the finished references from the MainLoop. Hidden and Label are the small factories
 * that the interface, companion and tutorial steps draw on.
 */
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

    /// <summary>
    /// These four colours go into the boxes of the ranger's body mesh, while the material over that
    /// mesh stays white.
    /// </summary>
    private static readonly Color4 RangerShirt = new(0.45f, 0.42f, 0.25f);
    private static readonly Color4 RangerTrousers = new(0.30f, 0.26f, 0.18f);
    private static readonly Color4 RangerSkin = new(0.85f, 0.68f, 0.55f);
    private static readonly Color4 RangerHat = new(0.35f, 0.25f, 0.12f);

    /// <summary>
    /// Expects a fresh scene, since it creates its objects without looking for existing ones. A
    /// step moved ahead of one it depends on mostly fails quietly, because several lookups accept
    /// null and simply leave a reference empty.
    /// </summary>
    public static void Build(SceneBuilder scene)
    {
        var sceneControllerObj = scene.CreateObject(ObjectNames.SceneController);
        var sceneController = sceneControllerObj.AddComponent<SceneController>();

        var dayNightObj = scene.CreateObject("DayNightCycle");
        var dayNight = dayNightObj.AddComponent<DayNightCycle>();

        // Terrain goes in before the ground-height lookups for the map points, the ranger's start
        // and the spawn markers. CreatureSpawnPoints also asks the world for the terrain field and
        // makes its walkable grid from it, and skips the grid when there is none.
        WorldTerrain.Build(scene);

        var mainLoopObj = scene.CreateObject(ObjectNames.MainLoop);
        var mainLoop = mainLoopObj.AddComponent<MainLoop>();
        mainLoop.OurSceneController = sceneController;
        mainLoop.OurDayNightCycle = dayNight;
        // The five flags take the catalogue's answers as they stand during the build.
        mainLoop.IsDravik = Catalogue.IsDravik();
        mainLoop.IsOstrel = Catalogue.IsOstrel();
        mainLoop.IsBrimlow = Catalogue.IsBrimlow();
        mainLoop.IsHelvane = Catalogue.IsHelvane();
        mainLoop.IsKorvath = Catalogue.IsKorvath();
        mainLoop.AnimalsQuestUnlocked = QuestAnimalNumbers();

        BuildMapAreaPoints(scene, mainLoop);
        // The ranger starts at the map centre, with his height read from the ground there. The
        // same point goes to the camera and ranger steps, so the camera offset is measured from
        // where he really stands.
        var rangerStart = new Vector3(0f, StaticProps.GroundHeight(scene.World, 0f, 0f), 0f);
        // Must precede BuildCompanions, which points the radar at the game camera through a
        // null-tolerant read and would otherwise store null without complaint.
        BuildCameras(scene, mainLoop, rangerStart);
        var ranger = BuildRanger(scene, mainLoop, sceneController, rangerStart);
        BuildCompanions(scene, mainLoop);
        // Needs the AnimalsObj that BuildCompanions made: with null there, the animal group gets
        // no AnimalsController and no footstep table, though the spawn points are still built.
        CreatureScene.Build(scene, mainLoop, sceneController);
        BuildInterface(scene, mainLoop);
        BuildTutorial(scene, mainLoop);

        var areaParts = scene.CreateObject("AreaParts");
        areaParts.Tag = Tags.AreaParts;
        // The holder copies references rather than looking them up later, so a MainLoop field
        // filled after this block would stay empty here. New builder steps whose results belong in
        // the holder therefore go above it.
        var holder = areaParts.AddComponent<GameControlScripts>();
        holder.MainLoopObj = mainLoopObj;
        holder.TutorialObj = mainLoop.TutorialSceneObj;
        holder.AnimalsObj = mainLoop.AnimalsObj;
        holder.OurMainLoop = mainLoop;
        // OurQuest and Quest receive the same component, so a replacement has to be written to
        // both.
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
        // Closes the loop: the holder knows the MainLoop and the MainLoop knows the holder.
        mainLoop.OurGameControlScripts = holder;
    }

    /// <summary>Quest animal numbers (1 to 35) for the creatures, in catalogue order; other items have none.</summary>
    public static int[] QuestAnimalNumbers()
    {
        // Indexed by catalogue index, so ShopListLength must be greater than the highest index of
        // a numbered creature. Slots not written keep 0, which is how an item without a quest
        // number reads.
        var numbers = new int[MainLoop.ShopListLength];
        var next = 1;
        foreach (var item in Catalogue.Items)
        {
            // Creatures past the thirty-fifth fail this test and keep 0.
            if (item.Kind == CatalogueKind.Creature && next <= 35)
            {
                // Numbers follow the order of the list, not the size of the index: if the first
                // two creatures met have indices 12 and 15, slot 12 gets 1 and slot 15 gets 2.
                // Reordering the catalogue's creatures renumbers them.
                numbers[item.Index] = next++;
            }
        }

        return numbers;
    }

    // Reference points of the numbered areas, where their roots will stand once loaded.
    private static void BuildMapAreaPoints(SceneBuilder scene, MainLoop mainLoop)
    {
        var points = scene.CreateObject("MapAreaPoints");
        // Areas count from 1, so this is one past the last area number: with 5 areas it is 6. Slot
        // 0 of the area arrays is left alone, and both arrays need at least this many entries.
        mainLoop.MapAreaMax = SceneNames.MapAreaCount + 1;
        for (var area = 1; area <= SceneNames.MapAreaCount; area++)
        {
            var centre = MapAreaScenes.Centre(area);
            var point = scene.CreateObject("MapAreaPoint" + area, points);
            // The centre is a flat map point, so its Y becomes the world's Z and the height comes
            // from the ground.
            point.Transform.Position = new Vector3(centre.X, StaticProps.GroundHeight(scene.World, centre.X, centre.Y), centre.Y);
            mainLoop.MapArea[area] = point.Transform;
            // The areas share the bare prefix; the area number is not part of the stored string.
            mainLoop.MapAreaNameString[area] = SceneNames.MapAreaPrefix;
        }
    }

    private static void BuildCameras(SceneBuilder scene, MainLoop mainLoop, Vector3 rangerStart)
    {
        var skyCameras = scene.CreateObject("SkyCameras");
        var skyBox = scene.CreateObject("SkyBoxCamera", skyCameras).AddComponent<Camera>();
        skyBox.Depth = -1f;
        skyBox.CullingMask = 0;
        // Switching off the parent hides the sky camera with it, so one SetActive on SkyCamerasObj
        // brings it back.
        skyCameras.SetActive(false);

        var cameraObj = scene.CreateObject("GameCamera");
        cameraObj.Transform.Position = rangerStart + CameraOffset;
        // The position has to be set first, as the aim is worked out from it. The camera sits 3 up
        // and 6 back and looks at a point 1.2 above the feet, so it drops 1.8 over 6, a downward
        // tilt of about 17 degrees.
        cameraObj.Transform.LookAt(rangerStart + new Vector3(0f, 1.2f, 0f));
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = MainLoop.GameFieldOfView;
        // Disables the Camera component alone; the object stays active, and so does the
        // ShooterGameCamera added next.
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

    /// <summary>
    /// Returns the controller so that Build can hand it to the reference holder.
    /// </summary>
    private static AIHumanCharacterController BuildRanger(SceneBuilder scene, MainLoop mainLoop, SceneController sceneController, Vector3 rangerStart)
    {
        var human = scene.CreateObject(ObjectNames.HumanAI);
        human.Tag = Tags.Ranger;
        human.Transform.Position = rangerStart;
        var weapon = human.AddComponent<WeaponStateController>();
        var ragdoll = human.AddComponent<RagdollInstantiator>();
        var ranger = human.AddComponent<AIHumanCharacterController>();
        // The controller gets its partners by direct reference while the object is still active;
        // it is switched off at the end, once everything is attached.
        ranger.OurSceneController = sceneController;
        ranger.OurWeaponStateController = weapon;
        ranger.OurRagdollInstantiator = ragdoll;
        var body = new MeshBuilder();
        // Read as base point and size, the boxes stack from the feet: trousers 0 to 0.3, shirt 0.3
        // to 1.4, head 1.45 to 1.75, hat 1.75 to 1.83. Changing one height means shifting the
        // boxes above it.
        body.AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(0.55f, 1.1f, 0.35f), RangerShirt);
        body.AddBox(new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.3f, 0.3f), RangerTrousers);
        body.AddBox(new Vector3(0f, 1.45f, 0f), new Vector3(0.3f, 0.3f, 0.3f), RangerSkin);
        body.AddBox(new Vector3(0f, 1.75f, 0f), new Vector3(0.5f, 0.08f, 0.5f), RangerHat);
        var bodyObj = scene.CreateObject("Body", human);
        var renderer = bodyObj.AddComponent<MeshRenderer>();
        renderer.Mesh = body.ToMesh("RangerBody");
        renderer.Material = new Material("RangerBody", Color4.White);
        // The ranger starts hidden, but his transform and components are still handed out below,
        // so holders of these references must expect an inactive object.
        human.SetActive(false);
        sceneController.RangerTransform = human.Transform;

        // Ranger and HumanObj refer to the same object, one as its transform and one as the object
        // itself.
        mainLoop.Ranger = human.Transform;
        mainLoop.HumanObj = human;
        mainLoop.OurAIHumanCharController = ranger;
        mainLoop.OurWeaponStateController = weapon;
        return ranger;
    }

    private static void BuildCompanions(SceneBuilder scene, MainLoop mainLoop)
    {
        // CreatureScene later tags this group if it is still untagged and adds its controller, so
        // it must be stored before that step runs.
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
        // One switch on the parent hides jeep, bike and boat together. The three stay active in
        // themselves, so turning the parent on shows them all unless they are switched off
        // individually.
        vehicles.SetActive(false);

        mainLoop.OurAIPortalMirror = scene.CreateObject(ObjectNames.PortalMirror).AddComponent<AIPortalMirror>();
        mainLoop.OurAndroidFacebookHost = scene.CreateObject("SocialHost").AddComponent<AndroidFacebookHost>();

        var radar = scene.CreateObject("Radar");
        mainLoop.RadarObj = radar;
        mainLoop.RadarTransform = radar.Transform;
        mainLoop.RadarNorthTrans = scene.CreateObject("RadarNorth", radar).Transform;
        mainLoop.NorthTrans = scene.CreateObject("North").Transform;
        // North is a point far along +Z instead of a direction. At that distance the ranger's own
        // position hardly bends the bearing: 250 units off to the side shifts it by about 1.4
        // degrees.
        mainLoop.NorthTrans.Position = new Vector3(0f, 0f, 10000f);
        mainLoop.RadarLookAtTransform = mainLoop.GameCamera?.Transform;
        radar.SetActive(false);

        mainLoop.ParachuteObj = Hidden(scene, "Parachute", null);
        mainLoop.ParachuteBoxObj = Hidden(scene, "ParachuteBox", null);
        mainLoop.ParachuteBoxObj.Tag = Tags.ParachuteBox;
        // The loop follows the length of the array MainLoop already holds, so that array decides
        // how many rewards exist.
        for (var i = 0; i < mainLoop.ParachuteRewardsObj.Length; i++)
        {
            mainLoop.ParachuteRewardsObj[i] = Hidden(scene, "ParachuteReward" + i, null);
        }

        var tracker = Hidden(scene, "StarBurstTracker", null);
        // Three fields share this one object, so hiding or moving it through one of them affects
        // the others.
        mainLoop.TrackerObj = tracker;
        mainLoop.StarBurstObj = tracker;
        mainLoop.StarBurstTransform = tracker.Transform;
    }

    /// <summary>
    /// Sets CanvasGUIObj, which BuildTutorial uses as the parent of its own controls.
    /// </summary>
    private static void BuildInterface(SceneBuilder scene, MainLoop mainLoop)
    {
        var canvasObj = scene.CreateObject("CanvasGUI");
        canvasObj.AddComponent<Canvas>().SortOrder = 10;
        mainLoop.CanvasGUIObj = canvasObj;
        mainLoop.OurNGUIMessages = canvasObj.AddComponent<NGUIMessages>();

        var health = scene.CreateObject("HealthAll", canvasObj);
        mainLoop.HealthAllObj = health;
        // Offsets run inward from the anchor, hence negative X on the right and negative Y at the
        // bottom. Rows step by 60 while a label is 56 high, which leaves a gap of 4 between
        // neighbours.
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
        // Bullets count from 1 and slot 0 stays unfilled, so code walking this array must start at
        // 1 or allow for null. As children of the clip counter, they also vanish when it is
        // hidden.
        for (var i = 1; i < mainLoop.GunClipBullets.Length; i++)
        {
            mainLoop.GunClipBullets[i] = Hidden(scene, "GunClipBullet" + i, clips);
        }

        mainLoop.HealthBarTransform = scene.CreateObject("HealthBar", health).Transform;
        mainLoop.XPBarObj = scene.CreateObject("XPBar", canvasObj);
        mainLoop.XPBarTransform = mainLoop.XPBarObj.Transform;

        // From here on the controls start hidden, unlike the labels and bars above, and appear
        // when something activates them.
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
        // The count is fixed here, so both scope arrays need at least four entries or the build
        // stops with an index error.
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
        // Stands apart from TutorialParts, so hiding the content leaves the star burst controller
        // on that object running.
        mainLoop.TutorialSceneObj = Hidden(scene, "TutorialSceneContent", null);

        var canvas = mainLoop.CanvasGUIObj;
        mainLoop.TutorialUIObj = Hidden(scene, "TutorialUI", canvas);
        mainLoop.TutorialTeasersObj = Hidden(scene, "TutorialTeasers", canvas);
        mainLoop.TutorialSkipButtonObj = Hidden(scene, "TutorialSkipButton", canvas);
        mainLoop.TutorialSliderObj = Hidden(scene, "TutorialSlider", canvas);
    }

    /// <summary>
    /// The object is already inactive when the caller gets it, so tags or components added
    /// afterwards land on an inactive object. Callers pass a null parent for things that do not
    /// belong under the canvas.
    /// </summary>
    private static GameObject Hidden(SceneBuilder scene, string name, GameObject? parent)
    {
        var obj = scene.CreateObject(name, parent);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Size and font are shared by all the labels, so changing them here also changes the row
    /// spacing worked out in BuildInterface. The text is left for others to fill in.
    /// </summary>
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
}
