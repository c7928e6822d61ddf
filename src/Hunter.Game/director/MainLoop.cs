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
    /// <summary>
    /// The last index in use, not a count: NextTweetNo goes from 14 back to 0, so 15 numbers take
    /// turns.
    /// </summary>
    public const int LastTweetNo = 14;
    /// <summary>
    /// Slot 0 is not used by the streaming loops, which start at 1, so 31 slots give room for areas
    /// 1 to 30.
    /// </summary>
    public const int MapAreaSlots = 31;
    public const int HealthWhenEmpty = 15;
    public const int GasLevelFull = 100;
    public const int ClipsWhenEmpty = 3;
    public const int RoundsPerClip = 7;
    public const int StartingProxMines = 3;
    /// <summary>
    /// Parts wide screens from narrow ones: 16:9 is about 1.78 and counts as wide, 16:10 is 1.6 and
    /// does not.
    /// </summary>
    public const float WideScreenAspect = 1.7f;
    public const float SensitivityMin = 0.1f;
    public const float SensitivityMax = 0.9f;
    public const float FarClipDistance = 100f;
    public const float GameFieldOfView = 60f;
    public const float RadarDepth = 40f;

    // The map areas around the tutorial island come with the boot loader, not with the streaming.
    internal static readonly int[] TutorialIslandAreas = { 16, 17, 19, 20 };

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

    /// <summary>
    /// The five lists are indexed by shop item and say which items an edition offers. Editions can
    /// share a list: Dravik2Game and DravikOstrelGame both read IsDravik, OstrelGame and
    /// Ostrel4x4Game both read IsOstrel.
    /// </summary>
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

    /// <summary>
    /// Indexed by shop item and rebuilt from the save by AnimalsSetUp. A value written here lasts
    /// no longer than the next rebuild unless the purchase behind it is saved too.
    /// </summary>
    public bool[] AnimalsUnlocked = new bool[ShopListLength];
    /// <summary>
    /// Maps a shop item to its index in the quest's AnimalQuestOn; UnlockIfListed reads it when a
    /// bought item is switched on.
    /// </summary>
    public int[] AnimalsQuestUnlocked = new int[ShopListLength];
    /// <summary>
    /// Counts the unlocks granted by UnlockIfListed; the crocodile and octopus rules that follow in
    /// AnimalsSetUp do not change it.
    /// </summary>
    public int AnimalsAliveNo;

    public bool StarBurstTrackerUnlocked;
    public bool StarBurstTrackerOn;
    /// <summary>
    /// Keeps the last known target position, so the tracker still has a destination when
    /// TrackerTargetTransform is null.
    /// </summary>
    public Vector3 StarBurstNavDest;

    public int MenuTweetNo;
    public string TweetMessageString = string.Empty;

    /// <summary>
    /// Cull distances indexed by camera layer. QualityChanged fills in layers 2 and 14 and hands
    /// the whole array to the camera.
    /// </summary>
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
    /// <summary>
    /// One slot more than a clip holds, because the rounds are numbered from 1 to 7 and slot 0 is
    /// skipped.
    /// </summary>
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
    /// <summary>
    /// Serves as the distance reference point of each area; an area with a null point is passed
    /// over by the distance tests and so keeps its current state.
    /// </summary>
    public Transform?[] MapArea = new Transform?[MapAreaSlots];
    public string[] MapAreaNameString = NewNames(MapAreaSlots);
    public GameObject?[] MapAreaObj = new GameObject?[MapAreaSlots];
    /// <summary>
    /// True from the moment an area is requested, not from its arrival. It prevents a second
    /// request and does not prove that the area's root can be found yet.
    /// </summary>
    public bool[] MapAreaLoaded = new bool[MapAreaSlots];
    public SceneLoadHandle?[] asyncMap = new SceneLoadHandle?[MapAreaSlots + 1];
    /// <summary>
    /// The area tested last. It steps on by one at each test and wraps to 1, so with AreaLimit 31
    /// one full round takes 30 tests, or 90 frames.
    /// </summary>
    public int MapAreaTest;
    public int MapAreaTestWait;
    public float MapAreaDistance;
    public int MapAreaCheckDistance = 290;
    public bool MapFoundTutorialTrees;

    // ---- Supply drops ----
    public bool ParachuteOff = true;
    public int ParachuteCount;
    /// <summary>
    /// Zero until ResetSupplyDrops draws a value, and a zero limit would launch a crate on the
    /// first counted frame; VarInit therefore draws it before the first hunt frame runs.
    /// </summary>
    public int ParachuteCountMax;
    public bool ParachuteShot;
    public int ParachuteExplodeCount;
    public GameObject? ParachuteObj;
    public GameObject? ParachuteBoxObj;
    /// <summary>
    /// The index is the SupplyKind of the reward, so the order of the objects in the scene data
    /// decides what the ranger gains from each.
    /// </summary>
    public GameObject?[] ParachuteRewardsObj = new GameObject?[4];

    /// <summary>
    /// Jeep editions have the compact drop area and no area streaming, as neither flag here is part
    /// of IsOpenMapEdition.
    /// </summary>
    public bool Is4x4Edition => DravikOstrelGame || Ostrel4x4Game;

    /// <summary>The edition the flags name; the combined one when none of the others is set.</summary>
    public Edition RunningEdition => Editions.FromFlags(BrimlowGame, OstrelGame, Dravik2Game, HelvaneGame, DravikOstrelGame, Ostrel4x4Game);

    public bool IsOpenMapEdition => KorvathGame || OstrelGame || BrimlowGame || Dravik2Game || HelvaneGame;

    /// <summary>The editions in which the portal mirror can be unlocked.</summary>
    public bool HasPortalEdition => KorvathGame || Dravik2Game || BrimlowGame || Is4x4Edition;

    internal PrefStore Prefs => World.Prefs;

    // Each family of the director's work lives in a type of its own; the director calls it where the work always ran.
    private readonly SavedStateBridge _savedState;
    private readonly HealthAndAwards _health;
    private readonly HuntStarter _huntStart;
    private readonly LeavingFlow _leaving;
    private readonly MapAreaLoader _mapAreas;
    private readonly SupplyParachute _parachute;
    private readonly EditionScenery _editionScenery;
    private readonly QualityLevel _quality;
    private readonly RadarFollower _radar;

    /// <summary>Creates the director with the helpers that carry its families of work.</summary>
    public MainLoop()
    {
        _savedState = new SavedStateBridge(this);
        _health = new HealthAndAwards(this);
        _huntStart = new HuntStarter(this);
        _leaving = new LeavingFlow(this);
        _mapAreas = new MapAreaLoader(this);
        _parachute = new SupplyParachute(this);
        _editionScenery = new EditionScenery(this);
        _quality = new QualityLevel(this);
        _radar = new RadarFollower(this);
    }

    protected override void Awake()
    {
        // 1-2: the menu shows first.
        CanvasGUIObj?.SetActive(false);
        var bootLoader = World.FindWithTag(GameTags.LoadingMainLoop);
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

    /// <summary>
    /// Copies the seven edition flags and nothing else. MobileVersion is not part of the source and
    /// keeps its scene value.
    /// </summary>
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

    /// <summary>Called by the menu director when it is created.</summary>
    public void FindParts()
    {
        OurBrimlowIslandMainLoop ??= World.FindWithTag(GameTags.AreaOffTutorial)?.GetComponent<BrimlowIslandMainLoop>();
        if (OurGameControlScripts?.TutorialObj != null)
        {
            TutorialSceneObj = OurGameControlScripts.TutorialObj;
        }

        OurMenuMainLoop = World.FindWithTag(GameTags.MenuMainLoop)?.GetComponent<MenuMainLoop>() ?? OurMenuMainLoop;
        MenuUIObj = World.FindWithTag(GameTags.MenuUI) ?? MenuUIObj;
        OurAdsManager ??= OurMenuMainLoop?.OurAdsManager;
        OurChooseControlSystem ??= World.FindComponent<ChooseControlSystem>(includeInactive: true);
        TutorialPartsObj ??= World.FindWithTag(GameTags.TutorialParts);
        IceBergs ??= World.Find(ObjectNames.IceBergs);
        var messages = OurAndroidFacebookHost?.PostMessagesString;
        if (messages != null && (uint)MenuTweetNo < (uint)messages.Length)
        {
            TweetMessageString = messages[MenuTweetNo];
        }

        MenuTweetNo = NextTweetNo(MenuTweetNo);
    }

    /// <summary>The one quality level: everything on, far clip 100, fog to 70.</summary>
    public void QualityChanged() => _quality.QualityChanged();

    protected override void Update()
    {
        // MapAreas and ParachuteUpdate leave early in the tutorial by their own checks, whereas
        // HealthCheck is called in the tutorial as well.
        if (InMenu)
        {
            return;
        }

        MapAreas();
        ParachuteUpdate();
        HealthCheck();
    }

    protected override void LateUpdate() => _radar.FollowRanger();

    public static int NextTweetNo(int tweetNo) => tweetNo >= LastTweetNo || tweetNo < 0 ? 0 : tweetNo + 1;

    internal static void SetEnabled(Component? component, bool enabled)
    {
        if (component != null)
        {
            component.Enabled = enabled;
        }
    }

    internal static void SetBarScale(Transform? bar, int value)
    {
        if (bar != null)
        {
            var scale = bar.LocalScale;
            bar.LocalScale = new Vector3(value, scale.Y, scale.Z);
        }
    }

    // Labels change only at hunt start and on awards, so building their text here costs nothing per frame.
    internal static void SetLabel(UiLabel? label, int value)
    {
        if (label != null)
        {
            label.Text = XpLabelTexts.Count(value);
        }
    }

    internal static void SetPercentLabel(UiLabel? label, int value)
    {
        if (label != null)
        {
            label.Text = XpLabelTexts.Percent(value);
        }
    }

    /// <summary>
    /// A new bool array starts out all false, hence the fill for flags that must begin as true.
    /// </summary>
    private static bool[] NewFlags(int count)
    {
        var flags = new bool[count];
        Array.Fill(flags, true);
        return flags;
    }

    /// <summary>
    /// Static because a field initializer uses it. Each slot starts with the common prefix, and
    /// AreaRootName adds the number, so slot 7 becomes the prefix followed by 7 unless scene data
    /// gives another name.
    /// </summary>
    private static string[] NewNames(int count)
    {
        var names = new string[count];
        Array.Fill(names, SceneNames.MapAreaPrefix);
        return names;
    }
}
