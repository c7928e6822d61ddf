using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Game.Vehicles;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The director of the game world: prepares the world for the edition, starts a hunt, runs its per-frame
/// duties, holds the hunt's copies of the saved progress and hands the screen back to the menu.
/// Every reference is scene data; a missing one skips its step.
/// </summary>
public sealed partial class MainLoop : Component
{
    public const int ShopListLength = 100;
    public const int LanguageCount = 9;
    public const int LastTweetNo = 14;
    public const int MapAreaSlots = 31;
    public const int HealthWhenEmpty = 15;
    public const int GasLevelFull = 100;
    public const int ClipsWhenEmpty = 3;
    public const int RoundsPerClip = 7;
    public const int StartingProxMines = 3;
    public const float WideScreenAspect = 1.7f;
    public const float SensitivityMin = 0.1f;
    public const float SensitivityMax = 0.9f;
    public const float FarClipDistance = 100f;
    public const float GameFieldOfView = 60f;
    public const float RadarDepth = 40f;

    // The map areas around the tutorial island come with the boot loader, not with the streaming.
    private static readonly int[] TutorialIslandAreas = { 16, 17, 19, 20 };

    // ---- Edition ----
    public bool KorvathGame;
    public bool BrimlowGame;
    public bool OstrelGame;
    public bool Dravik2Game;
    public bool HelvaneGame;
    public bool DravikOstrelGame;
    public bool Ostrel4x4Game;

    /// <summary>Touch device; the desktop build leaves it false.</summary>
    public bool MobileVersion;

    public bool[] IsDravik = new bool[ShopListLength];
    public bool[] IsOstrel = new bool[ShopListLength];
    public bool[] IsBrimlow = new bool[ShopListLength];
    public bool[] IsHelvane = new bool[ShopListLength];
    public bool[] IsKorvath = new bool[ShopListLength];

    // ---- Hunt state ----
    public bool InMenu = true;
    public bool InPause;
    public bool Tutorial;
    public bool GyroOn;
    public bool EasyControls;
    public bool EasyPadControls;
    public bool ExpertPadControls;
    public float SensitivityNo;

    /// <summary>The tutorial's sensitivity slider, 0.1 to 0.9.</summary>
    public float SensitivitySliderUI;

    public int SungaAmount;
    public int XPBarNo;
    public float XPBarFloatNo;
    public float AwardCalc;
    public float AwardMinusCalc;
    public int HealthBarNo;
    public int MediKitsNo;
    public int GasCansNo;
    public int GasLevelNo;
    public int GunClipsNo;

    public bool[] AnimalsUnlocked = new bool[ShopListLength];
    public int[] AnimalsQuestUnlocked = new int[ShopListLength];
    public int AnimalsAliveNo;

    public bool StarBurstTrackerUnlocked;
    public bool StarBurstTrackerOn;
    public Vector3 StarBurstNavDest;

    public int MenuTweetNo;
    public string TweetMessageString = string.Empty;

    public float[] distances = new float[Camera.LayerCount];
    public float FarClipPlaneMax = FarClipDistance;

    // ---- Companions ----
    public SceneController? OurSceneController;
    public MenuMainLoop? OurMenuMainLoop;
    public GameControlScripts? OurGameControlScripts;
    public BrimlowIslandMainLoop? OurBrimlowIslandMainLoop;
    public StarBurstController? OurStarBurstController;
    public Quest? OurQuest;
    public NGUIMessages? OurNGUIMessages;
    public AIHumanCharacterController? OurAIHumanCharController;
    public ShooterGameCamera? OurShooterGameCamera;
    public WeaponStateController? OurWeaponStateController;
    public CarMain? OurCarMain;
    public BikeMain? OurBikeMain;
    public RiverBoatMain? OurRiverBoatMain;
    public AIPortalMirror? OurAIPortalMirror;
    public AIZipLineController? OurAIZipLineController;
    public AndroidFacebookHost? OurAndroidFacebookHost;
    public OurAdsManager? OurAdsManager;
    public ChooseControlSystem? OurChooseControlSystem;
    public DayNightCycle? OurDayNightCycle;

    // ---- Cameras and listener ----
    public Camera? GameCamera;
    public Camera? SkyBoxCamera;
    public GameObject? SkyCamerasObj;
    public Camera? ScrollMapCamera;

    /// <summary>The game's audio listener; any component the audio layer provides.</summary>
    public Component? GameAudioListener;

    // ---- World groups ----
    public GameObject? AnimalsObj;
    public GameObject? VehiclesObj;
    public GameObject? JeepAllObj;
    public GameObject? HumanObj;
    public GameObject? HorseObj;

    /// <summary>The director's marker of the ranger, moved to the body at hunt start.</summary>
    public Transform? Ranger;

    public GameObject? MenuUIObj;
    public GameObject? TutorialPartsObj;
    public GameObject? TutorialSceneObj;
    public GameObject? TutorialUIObj;
    public GameObject? TutorialTeasersObj;
    public GameObject? TutorialSkipButtonObj;
    public GameObject? TutorialSliderObj;
    public GameObject? QuestObj;

    // ---- Interface ----
    public GameObject? CanvasGUIObj;
    public GameObject? FadeLongObj;
    public GameObject? BigMapObj;
    public GameObject? ScrollMapObj;
    public GameObject? ScrollMapItemsObj;
    public GameObject? ZipLineTouchObj;
    public GameObject? RifleTouchObj;
    public GameObject? ScreenTouchObj;
    public GameObject? HomeButtonObj;
    public GameObject? TrackerSymbolOn;
    public GameObject? TrackerSymbolOff;
    public GameObject? TrackerButtonObj;
    public GameObject? TrackerObj;
    public GameObject? PistolCrossbowItemObj;
    public GameObject? XPBarObj;
    public GameObject? RadarObj;
    public GameObject? RightJoystickObj;
    public GameObject? LeftJoystickObj;
    public GameObject? PauseButtonObj;
    public GameObject? FireButtonObj;
    public GameObject? SocialBonusObj;
    public GameObject? ClipCounterObj;
    public GameObject?[] DefaultScopeObj = new GameObject?[4];
    public GameObject?[] BoxScopeObj = new GameObject?[4];
    public GameObject?[] GunClipBullets = new GameObject?[RoundsPerClip + 1];

    // ---- Health, award and death display ----
    public GameObject? HealthAllObj;
    public Transform? HealthBarTransform;
    public UiLabel? HealthPercentLabel;
    public GameObject? MediKitsAmountObj;
    public UiLabel? MediKitsLabel;
    public UiLabel? GasCansLabel;
    public UiLabel? GasLevelLabel;
    public UiLabel? GunClipsLabel;
    public Transform? XPBarTransform;
    public UiLabel? XPPercentLabel;
    public UiLabel? XPSungaLabel;
    public GameObject? SungaAwardTweenGUIObj;
    public GameObject? SungaAwayTweenGUIObj;
    public GameObject? BloodSplashGUIObj;
    public GameObject? BloodSlashGUIObj;
    public GameObject? ContinueObj;
    public GameObject? ContinueAdObj;
    public GameObject? ContinueDieObj;
    public GameObject? VideoBlankObj;

    // ---- Radar ----
    public Transform? RadarTransform;
    public Transform? RadarLookAtTransform;
    public Transform? RadarNorthTrans;
    public Transform? NorthTrans;
    public Transform?[] RadarMapTransform = new Transform?[5];

    // ---- Tracker ----
    public GameObject? StarBurstObj;
    public Transform? StarBurstTransform;
    public NavAgent? StarBurstAgent;
    public Transform? TrackerTargetTransform;

    // ---- Edition scenery ----
    public GameObject?[] MeerkatMounds = new GameObject?[40];
    public GameObject? IceBergs;
    public GameObject? OctopusObj;
    public GameObject? OctopusAIObj;
    public GameObject? Cages;
    public GameObject? WallsObj;
    public GameObject? DravikHives;
    public GameObject? OstrelHives;
    public GameObject? OstrelBranches;
    public GameObject? OstrelMounds;
    public GameObject?[] KorvathWristbands = new GameObject?[2];
    public GameObject?[] HivesObj = Array.Empty<GameObject?>();
    public GameObject?[] BranchesObj = Array.Empty<GameObject?>();
    public GameObject? RainObj;

    // ---- Map areas ----
    public int MapAreaMax = 1;
    public Transform?[] MapArea = new Transform?[MapAreaSlots];
    public string[] MapAreaNameString = NewNames(MapAreaSlots);
    public GameObject?[] MapAreaObj = new GameObject?[MapAreaSlots];
    public bool[] MapAreaLoaded = new bool[MapAreaSlots];
    public SceneLoadHandle?[] asyncMap = new SceneLoadHandle?[MapAreaSlots + 1];
    public int MapAreaTest;
    public int MapAreaTestWait;
    public float MapAreaDistance;
    public int MapAreaCheckDistance = 290;
    public bool MapFoundTutorialTrees;

    // ---- Supply drops ----
    public bool ParachuteOff = true;
    public int ParachuteCount;
    public int ParachuteCountMax;
    public bool ParachuteShot;
    public int ParachuteExplodeCount;
    public GameObject? ParachuteObj;
    public GameObject? ParachuteBoxObj;
    public GameObject?[] ParachuteRewardsObj = new GameObject?[4];

    public bool Is4x4Edition => DravikOstrelGame || Ostrel4x4Game;

    public bool IsOpenMapEdition => KorvathGame || OstrelGame || BrimlowGame || Dravik2Game || HelvaneGame;

    /// <summary>The editions in which the portal mirror can be unlocked.</summary>
    public bool HasPortalEdition => KorvathGame || Dravik2Game || BrimlowGame || Is4x4Edition;

    private PrefStore Prefs => World.Prefs;

    protected override void Awake()
    {
        // 1-2: the menu shows first.
        CanvasGUIObj?.SetActive(false);
        var bootLoader = World.FindWithTag(Tags.LoadingMainLoop);
        InMenu = true;
        if (OurSceneController != null)
        {
            OurSceneController.GamePaused = true;
        }

        // 3: without a boot loader (the hunt scene on its own) the flags of the scene data stand.
        var editions = bootLoader?.GetComponent<IEditionSource>();
        if (editions != null)
        {
            CopyEditionFlags(editions);
        }

        // 4: the platform flag for the scene controller.
        if (OurSceneController != null)
        {
            OurSceneController.MobileVersion = MobileVersion;
        }

        // 5: the jeep editions' camp sites.
        if (Is4x4Edition)
        {
            PlaceCampSites();
        }

        // 6: meerkat mounds only where meerkats live.
        if (!OstrelGame)
        {
            foreach (var mound in MeerkatMounds)
            {
                mound?.SetActive(false);
            }
        }

        // 7: icebergs in the ice-age edition.
        if (BrimlowGame)
        {
            IceBergs?.SetActive(true);
        }

        // 8: no octopus where the sea has none.
        if (OstrelGame || HelvaneGame)
        {
            OctopusObj?.SetActive(false);
            OctopusAIObj?.SetActive(false);
        }

        // 9: the jeep editions' scenery.
        if (Is4x4Edition)
        {
            Hide4x4Scenery();
        }

        // 10: the tutorial island's areas count as loaded.
        foreach (var area in TutorialIslandAreas)
        {
            MapAreaLoaded[area] = true;
        }

        // 11: the wristbands of the edition that has them.
        if (KorvathGame)
        {
            KorvathWristbands[0]?.SetActive(true);
            KorvathWristbands[1]?.SetActive(true);
        }

        // 12: the map areas loaded.
        LoadAllMaps();
    }

    public void CopyEditionFlags(IEditionSource editions)
    {
        KorvathGame = editions.KorvathGame;
        BrimlowGame = editions.BrimlowGame;
        OstrelGame = editions.OstrelGame;
        Dravik2Game = editions.Dravik2Game;
        HelvaneGame = editions.HelvaneGame;
        DravikOstrelGame = editions.DravikOstrelGame;
        Ostrel4x4Game = editions.Ostrel4x4Game;
    }

    private void Hide4x4Scenery()
    {
        Cages?.SetActive(false);
        WallsObj?.SetActive(false);
        DravikHives?.SetActive(false);
        OstrelHives?.SetActive(false);
        OstrelBranches?.SetActive(false);
        OstrelMounds?.SetActive(false);

        PlaceRadarTile(0, new Vector3(156.5844f, -300f, -51.85475f), new Vector3(90.67646f, 0f, 90f));
        PlaceRadarTile(1, new Vector3(156.5783f, -300f, -523.5039f), new Vector3(133.3477f, 0f, 40.90676f));
        PlaceRadarTile(2, new Vector3(-391.6429f, -300f, -51.86177f), new Vector3(23.49808f, 0f, 92.72198f));
        PlaceRadarTile(3, new Vector3(712.3717f, -300f, -51.86177f), new Vector3(22.06145f, 0f, 92.72198f));
        PlaceRadarTile(4, new Vector3(156.5912f, -300f, 425.2344f), new Vector3(92.72198f, 0f, 40.90676f));
        if (ScrollMapCamera != null)
        {
            ScrollMapCamera.Transform.Position = new Vector3(155f, 167.0121f, -35f);
            ScrollMapCamera.OrthographicSize = 650f;
        }

        if (Ostrel4x4Game)
        {
            var portal = World.Find(ObjectNames.PortalMirror);
            if (portal != null)
            {
                World.Destroy(portal);
            }
        }
    }

    private void PlaceRadarTile(int tile, Vector3 position, Vector3 scale)
    {
        var transform = RadarMapTransform.Length > tile ? RadarMapTransform[tile] : null;
        if (transform != null)
        {
            transform.Position = position;
            transform.LocalScale = scale;
        }
    }

    /// <summary>Called by the menu director when it is created.</summary>
    public void FindParts()
    {
        OurBrimlowIslandMainLoop ??= World.FindWithTag(Tags.AreaOffTutorial)?.GetComponent<BrimlowIslandMainLoop>();
        if (OurGameControlScripts?.TutorialObj != null)
        {
            TutorialSceneObj = OurGameControlScripts.TutorialObj;
        }

        OurMenuMainLoop = World.FindWithTag(Tags.MenuMainLoop)?.GetComponent<MenuMainLoop>() ?? OurMenuMainLoop;
        MenuUIObj = World.FindWithTag(Tags.MenuUI) ?? MenuUIObj;
        OurAdsManager ??= OurMenuMainLoop?.OurAdsManager;
        OurChooseControlSystem ??= World.FindComponent<ChooseControlSystem>(includeInactive: true);
        TutorialPartsObj ??= World.FindWithTag(Tags.TutorialParts);
        IceBergs ??= World.Find(ObjectNames.IceBergs);
        var messages = OurAndroidFacebookHost?.PostMessagesString;
        if (messages != null && (uint)MenuTweetNo < (uint)messages.Length)
        {
            TweetMessageString = messages[MenuTweetNo];
        }

        MenuTweetNo = NextTweetNo(MenuTweetNo);
    }

    /// <summary>The one quality level: everything on, far clip 100, fog to 70.</summary>
    public void QualityChanged()
    {
        foreach (var hive in HivesObj)
        {
            hive?.SetActive(true);
        }

        foreach (var branch in BranchesObj)
        {
            branch?.SetActive(true);
        }

        if (OurSceneController != null)
        {
            OurSceneController.HighestVersion = true;
            OurSceneController.ShadowsOn = true;
        }

        FarClipPlaneMax = FarClipDistance;
        distances[14] = FarClipDistance;
        distances[2] = 95f;
        RainObj?.SetActive(true);
        if (GameCamera != null)
        {
            GameCamera.SetLayerCullDistances(distances);
            GameCamera.FarClipPlane = FarClipDistance;
        }

        World.Render.FogEndDistance = 70f;
        Prefs.Save();
    }

    protected override void Update()
    {
        if (InMenu)
        {
            return;
        }

        MapAreas();
        ParachuteUpdate();
        HealthCheck();
    }

    protected override void LateUpdate()
    {
        if (InMenu || RadarTransform == null)
        {
            return;
        }

        if (Ranger != null)
        {
            RadarTransform.Position = Ranger.Position;
        }

        RadarTransform.Position -= RadarTransform.Up * RadarDepth;
        var yaw = RadarLookAtTransform != null ? RadarLookAtTransform.EulerAngles.Y : 0f;
        RadarTransform.Rotation = Transform.FromEuler(new Vector3(0f, yaw, 0f));
        if (RadarNorthTrans != null && NorthTrans != null)
        {
            RadarNorthTrans.LookAt(NorthTrans.Position);
        }
    }

    private void ResetSupplyDrops()
    {
        ParachuteOff = true;
        ParachuteCount = 0;
        ParachuteCountMax = World.Random.Range(1200, 12000);
        ParachuteShot = false;
        ParachuteObj?.SetActive(false);
        ParachuteBoxObj?.SetActive(false);
        foreach (var reward in ParachuteRewardsObj)
        {
            reward?.SetActive(false);
        }
    }

    public static int NextTweetNo(int tweetNo) => tweetNo >= LastTweetNo || tweetNo < 0 ? 0 : tweetNo + 1;

    private static void SetEnabled(Component? component, bool enabled)
    {
        if (component != null)
        {
            component.Enabled = enabled;
        }
    }

    private static void SetBarScale(Transform? bar, int value)
    {
        if (bar != null)
        {
            var scale = bar.LocalScale;
            bar.LocalScale = new Vector3(value, scale.Y, scale.Z);
        }
    }

    // Labels change only at hunt start and on awards, so building their text here costs nothing per frame.
    private static void SetLabel(UiLabel? label, int value)
    {
        if (label != null)
        {
            label.Text = XpLabelTexts.Count(value);
        }
    }

    private static void SetPercentLabel(UiLabel? label, int value)
    {
        if (label != null)
        {
            label.Text = XpLabelTexts.Percent(value);
        }
    }

    private static bool[] NewFlags(int count)
    {
        var flags = new bool[count];
        Array.Fill(flags, true);
        return flags;
    }

    private static string[] NewNames(int count)
    {
        var names = new string[count];
        Array.Fill(names, SceneNames.MapAreaPrefix);
        return names;
    }
}
