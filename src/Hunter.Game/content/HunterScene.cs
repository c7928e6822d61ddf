/*
 * Assembles the hunt's scene in one ordered pass, with MainLoop as the shared hub. Build creates
 * the scene controller, the day-night cycle and the director, then runs its own helpers and the
 * other builders, which receive the director and leave their objects in its fields. Later steps
 * read those fields, so the order of calls carries data: the radar needs the game camera, and the
 * reference holder needs the ranger, quest and tutorial objects. The holder is filled near the
 * end, and HudWiring.Link closes the pass by joining what is still unlinked. Much of what is made
 * starts inactive or disabled and waits to be switched on.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Content;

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


    public static void Build(SceneBuilder scene)
    {
        var sceneControllerObj = scene.CreateObject(ObjectNames.SceneController);
        var sceneController = sceneControllerObj.AddComponent<SceneController>();

        var dayNightObj = scene.CreateObject("DayNightCycle");
        var dayNight = dayNightObj.AddComponent<DayNightCycle>();

        // The ground goes in before the area points and the ranger's start, which both ask
        // StaticProps.GroundHeight for a height in this scene's world.
        WorldTerrain.Build(scene);

        var mainLoopObj = scene.CreateObject(ObjectNames.MainLoop);
        var mainLoop = mainLoopObj.AddComponent<MainLoop>();
        mainLoop.OurSceneController = sceneController;
        mainLoop.OurDayNightCycle = dayNight;
        // These answers are copied once, so the director keeps what the Catalogue said while the
        // scene was being built.
        mainLoop.IsDravik = Catalogue.IsDravik();
        mainLoop.IsOstrel = Catalogue.IsOstrel();
        mainLoop.IsBrimlow = Catalogue.IsBrimlow();
        mainLoop.IsHelvane = Catalogue.IsHelvane();
        mainLoop.IsKorvath = Catalogue.IsKorvath();
        mainLoop.AnimalsQuestUnlocked = QuestAnimalNumbers();

        BuildMapAreaPoints(scene, mainLoop);
        // The start is the world's origin raised to ground level. It is worked out once and given
        // to both the cameras and the ranger, so the first view is framed on the spot where he
        // stands.
        var rangerStart = new Vector3(0f, StaticProps.GroundHeight(scene.World, 0f, 0f), 0f);
        BuildCameras(scene, mainLoop, rangerStart);
        var ranger = BuildRanger(scene, mainLoop, sceneController, rangerStart);
        // Needs BuildCameras to have run, and creates the jeep, bike and boat objects before their
        // own builders are called below.
        BuildCompanions(scene, mainLoop);
        HudBuilder.Build(scene, mainLoop);
        RangerRig.BuildControls(scene, mainLoop);
        JeepBuilder.Build(scene, mainLoop);
        BikeBuilder.Build(scene, mainLoop);
        BoatBuilder.Build(scene, mainLoop);
        ZipLineBuilder.Build(scene, mainLoop);
        CanyonBuilder.Build(scene, mainLoop);
        HorseBuilder.Build(scene, mainLoop);
        BuildTutorial(scene, mainLoop);
        HudButtonsBuilder.Build(scene, mainLoop);
        SupplyDropBuilder.Build(scene, mainLoop);
        PickUpBuilder.Build(scene, mainLoop, ranger);
        QuestBuilder.Build(scene, mainLoop);
        ThrownItemsBuilder.Build(scene, mainLoop, ranger);
        PortalBuilder.Build(scene, mainLoop);
        CampFireBuilder.Build(scene, mainLoop, ranger);
        BonesBuilder.Build(scene, mainLoop, ranger);
        BottleAndChestBuilder.Build(scene, mainLoop, ranger);
        ConsoleBuilder.Build(scene);
        ShotEffectsBuilder.Build(scene, mainLoop, ranger);
        AmbienceBuilder.Build(scene, mainLoop);
        WeatherBuilder.Build(scene, mainLoop, ranger);
        SkyHelpersBuilder.Build(scene, mainLoop);

        var areaParts = scene.CreateObject("AreaParts");
        areaParts.Tag = GameTags.AreaParts;
        // The holder takes copies of the director's references as they are now. A builder that
        // assigns one of these fields later would leave the holder with the old value, so such a
        // builder belongs above this point.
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
        // Takes the filled holder and returns the characters that OutbreakBuilder needs, which
        // fixes its place between the two.
        var characters = SceneControllerRig.Build(scene, sceneController, mainLoop, holder);
        OutbreakBuilder.Build(scene, mainLoop, characters);
        CreatureScene.Build(scene, mainLoop, sceneController);
        // Stays last because Link fills empty fields from whatever the director holds at that
        // moment; run earlier, it would copy nulls for controls not yet built.
        HudWiring.Link(mainLoop);
    }

    /// <summary>Quest animal numbers (1 to 35) for the creatures, in catalogue order; other items have none.</summary>
    public static int[] QuestAnimalNumbers()
    {
        // Indexed by catalogue index, not by quest number. New arrays hold zeros, so 0 means "no
        // quest number". If the first two creatures have indexes 4 and 9, then numbers[4] is 1 and
        // numbers[9] is 2. A creature's index must be below ShopListLength, or the write below
        // throws.
        var numbers = new int[MainLoop.ShopListLength];
        var next = 1;
        foreach (var item in Catalogue.Items)
        {
            // After the 35th creature next is 36, so further creatures keep 0.
            if (item.Kind == CatalogueKind.Creature && next <= 35)
            {
                numbers[item.Index] = next++;
            }
        }

        return numbers;
    }

    // Reference points of the numbered areas, where their roots will stand once loaded.
    private static void BuildMapAreaPoints(SceneBuilder scene, MainLoop mainLoop)
    {
        var points = scene.CreateObject("MapAreaPoints");
        // One past the last area, because areas count from 1: with 12 areas it would be 13. Slot 0
        // of MapArea is not filled here.
        mainLoop.MapAreaMax = SceneNames.MapAreaCount + 1;
        for (var area = 1; area <= SceneNames.MapAreaCount; area++)
        {
            var centre = MapAreaScenes.Centre(area);
            var point = scene.CreateObject("MapAreaPoint" + area, points);
            // The centre is a flat map point, so its Y becomes the world's Z and the ground height
            // supplies the world's Y.
            point.Transform.Position = new Vector3(centre.X, StaticProps.GroundHeight(scene.World, centre.X, centre.Y), centre.Y);
            mainLoop.MapArea[area] = point.Transform;
            mainLoop.MapAreaNameString[area] = SceneNames.MapAreaPrefix;
        }
    }

    private static void BuildCameras(SceneBuilder scene, MainLoop mainLoop, Vector3 rangerStart)
    {
        var skyCameras = scene.CreateObject("SkyCameras");
        var skyBox = scene.CreateObject("SkyBoxCamera", skyCameras).AddComponent<Camera>();
        skyBox.Depth = -1f;
        // An empty mask selects no layers, so this camera draws no scene objects, only its
        // background.
        skyBox.CullingMask = 0;
        skyCameras.SetActive(false);

        var cameraObj = scene.CreateObject("GameCamera");
        cameraObj.Transform.Position = rangerStart + CameraOffset;
        // Aims 1.2 above the ranger's feet. From 3 up and 6 back that is a drop of 1.8 over 6, a
        // downward tilt of about 17 degrees.
        cameraObj.Transform.LookAt(rangerStart + new Vector3(0f, 1.2f, 0f));
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = MainLoop.GameFieldOfView;
        // Only the Camera component is off; its object stays active, unlike the sky cameras, whose
        // whole root is deactivated.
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
    /// Builds the ranger with his components and rig, leaves him inactive, and returns the
    /// controller for the builders that take it directly.
    /// </summary>
    private static AIHumanCharacterController BuildRanger(SceneBuilder scene, MainLoop mainLoop, SceneController sceneController, Vector3 rangerStart)
    {
        var human = scene.CreateObject(ObjectNames.HumanAI);
        human.Tag = GameTags.Ranger;
        human.Transform.Position = rangerStart;
        var weapon = human.AddComponent<WeaponStateController>();
        var ragdoll = human.AddComponent<RagdollInstantiator>();
        var ranger = human.AddComponent<AIHumanCharacterController>();
        human.AddComponent<RangerStocks>();
        human.AddComponent<RangerBow>();
        // The families straight after the controller: their frame work follows its own, in this order.
        human.AddComponent<RangerCampFire>();
        human.AddComponent<RangerThrownItems>();
        human.AddComponent<RangerTreasureChest>();
        human.AddComponent<RangerItems>();
        human.AddComponent<RangerMessageBottle>();
        human.AddComponent<RangerBonesAndTraps>();
        ranger.OurSceneController = sceneController;
        ranger.OurWeaponStateController = weapon;
        ranger.OurRagdollInstantiator = ragdoll;
        // The director's Ranger and HumanObj are assigned only further down, so the rig is handed
        // the object itself.
        RangerRig.Build(scene, human, mainLoop, sceneController);
        human.SetActive(false);
        sceneController.RangerTransform = human.Transform;

        mainLoop.Ranger = human.Transform;
        mainLoop.HumanObj = human;
        mainLoop.OurAIHumanCharController = ranger;
        mainLoop.OurWeaponStateController = weapon;
        return ranger;
    }

    private static void BuildCompanions(SceneBuilder scene, MainLoop mainLoop)
    {
        var animals = scene.CreateObject(ObjectNames.AnimalParent);
        mainLoop.AnimalsObj = animals;
        // A child of the animal group, so hiding the group hides the horse too.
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
        // Deactivating the root hides all three vehicles while their own active flags stay on, so
        // activating the root brings them back together.
        vehicles.SetActive(false);

        mainLoop.OurAIPortalMirror = scene.CreateObject(ObjectNames.PortalMirror).AddComponent<AIPortalMirror>();
        mainLoop.OurAndroidFacebookHost = scene.CreateObject("SocialHost").AddComponent<AndroidFacebookHost>();

        var radar = scene.CreateObject("Radar");
        mainLoop.RadarObj = radar;
        mainLoop.RadarTransform = radar.Transform;
        mainLoop.RadarNorthTrans = scene.CreateObject("RadarNorth", radar).Transform;
        mainLoop.NorthTrans = scene.CreateObject("North").Transform;
        // Far enough along +Z that the direction to it hardly changes with position: seen from 500
        // units to the side of the origin, it is off true north by only about 3 degrees.
        mainLoop.NorthTrans.Position = new Vector3(0f, 0f, 10000f);
        // Reads the camera stored by BuildCameras. If the order were reversed, the null check
        // would quietly leave the radar without a target.
        mainLoop.RadarLookAtTransform = mainLoop.GameCamera?.Transform;
        radar.SetActive(false);

        mainLoop.ParachuteObj = Hidden(scene, "Parachute", null);
        mainLoop.ParachuteBoxObj = Hidden(scene, "ParachuteBox", null);
        mainLoop.ParachuteBoxObj.Tag = GameTags.ParachuteBox;
        // The director's own array sets how many rewards are made, so it must already be allocated
        // here.
        for (var i = 0; i < mainLoop.ParachuteRewardsObj.Length; i++)
        {
            mainLoop.ParachuteRewardsObj[i] = Hidden(scene, "ParachuteReward" + i, null);
        }

        // One object fills both the tracker and the star-burst role, so activating or hiding it
        // through either field affects both.
        var tracker = Hidden(scene, "StarBurstTracker", null);
        mainLoop.TrackerObj = tracker;
        mainLoop.StarBurstObj = tracker;
        mainLoop.StarBurstTransform = tracker.Transform;
    }

    private static void BuildTutorial(SceneBuilder scene, MainLoop mainLoop)
    {
        var area = scene.CreateObject("TutorialArea");
        area.Tag = GameTags.AreaOffTutorial;
        area.AddComponent<BrimlowIslandMainLoop>();

        var parts = scene.CreateObject("TutorialParts");
        parts.Tag = GameTags.TutorialParts;
        mainLoop.OurStarBurstController = parts.AddComponent<StarBurstController>();
        mainLoop.TutorialSceneObj = Hidden(scene, "TutorialSceneContent", null);

        var canvas = mainLoop.CanvasGUIObj;
        mainLoop.TutorialUIObj = Hidden(scene, "TutorialUI", canvas);
        // Without a canvas an empty hidden object stands in, so the director still has something
        // to switch.
        mainLoop.TutorialTeasersObj = canvas == null ? Hidden(scene, "TutorialTeasers", null) : TutorialTeaserBuilder.Build(scene, canvas);
        // Comes last because it takes the star-burst controller and the tutorial content object
        // assigned above.
        TutorialIslandBuilder.Build(scene, mainLoop, mainLoop.OurStarBurstController, mainLoop.TutorialSceneObj);
    }

    /// <summary>
    /// Creates an object and deactivates it at once, so whoever shows it later must activate it. A
    /// null parent gives an object that belongs to no group.
    /// </summary>
    private static GameObject Hidden(SceneBuilder scene, string name, GameObject? parent)
    {
        var obj = scene.CreateObject(name, parent);
        obj.SetActive(false);
        return obj;
    }
}
