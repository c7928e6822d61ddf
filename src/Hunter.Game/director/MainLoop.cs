using System.Numerics;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Game.Vehicles;
using Hunter.Game.World;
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

        // 4
        if (OurSceneController != null)
        {
            OurSceneController.MobileVersion = MobileVersion;
        }

        // 5
        if (Is4x4Edition)
        {
            PlaceCampSites();
        }

        // 6
        if (!OstrelGame)
        {
            foreach (var mound in MeerkatMounds)
            {
                mound?.SetActive(false);
            }
        }

        // 7
        if (BrimlowGame)
        {
            IceBergs?.SetActive(true);
        }

        // 8
        if (OstrelGame || HelvaneGame)
        {
            OctopusObj?.SetActive(false);
            OctopusAIObj?.SetActive(false);
        }

        // 9
        if (Is4x4Edition)
        {
            Hide4x4Scenery();
        }

        // 10
        foreach (var area in TutorialIslandAreas)
        {
            MapAreaLoaded[area] = true;
        }

        // 11
        if (KorvathGame)
        {
            KorvathWristbands[0]?.SetActive(true);
            KorvathWristbands[1]?.SetActive(true);
        }

        // 12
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

    /// <summary>Starts a hunt: reads the saved state, unlocks what the player owns and hands over the screen.</summary>
    public void VarInit()
    {
        // 1
        if (OurMenuMainLoop != null)
        {
            OurMenuMainLoop.MenuScreen = false;
        }

        FadeLongObj?.SetActive(true);

        // 2
        if (GameCamera != null)
        {
            GameCamera.FieldOfView = GameFieldOfView;
        }

        if (SkyBoxCamera != null)
        {
            SkyBoxCamera.FieldOfView = GameFieldOfView;
        }

        SkyCamerasObj?.SetActive(true);
        SetEnabled(GameCamera, true);
        QualityChanged();
        DesktopOptions.ApplyToHunt(this);

        // 3
        BigMapObj?.SetActive(false);
        ScrollMapObj?.SetActive(false);
        ScrollMapItemsObj?.SetActive(false);
        ZipLineTouchObj?.SetActive(false);
        RifleTouchObj?.SetActive(false);
        ScreenTouchObj?.SetActive(false);
        TrackerSymbolOn?.SetActive(false);
        BloodSplashGUIObj?.SetActive(false);
        BloodSlashGUIObj?.SetActive(false);
        HomeButtonObj?.SetActive(true);
        TrackerSymbolOff?.SetActive(true);
        StarBurstTrackerOn = false;

        // 4
        if (OurQuest != null)
        {
            OurQuest.GameOver = false;
        }

        if (OurSceneController != null)
        {
            OurSceneController.GamePaused = false;
        }

        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.GamePaused = false;
        }

        SetEnabled(GameAudioListener, true);

        // 5
        var tutorialNo = Prefs.GetInt(SaveKeys.TutorialNo);
        Tutorial = tutorialNo <= 0;
        if (tutorialNo > 0)
        {
            VehiclesObj?.SetActive(true);
        }

        // 6: the unlocks are those the previous hunt start left; the set-up below refreshes them.
        if (HasPortalEdition)
        {
            var portalUnlocked = AnimalsUnlocked[CatalogueIndex.PortalMirror];
            if (OurAIPortalMirror != null)
            {
                OurAIPortalMirror.PortalActivate = portalUnlocked;
            }

            if (OurAIHumanCharController != null)
            {
                OurAIHumanCharController.PortalUnlocked = portalUnlocked;
            }

            if (portalUnlocked)
            {
                OurAIPortalMirror?.Restart();
            }
        }

        // 7
        if (!Tutorial)
        {
            if (Prefs.GetInt(SaveKeys.ShopSQBought49) > 0)
            {
                AnimalsUnlocked[CatalogueIndex.PistolCrossbow] = true;
            }

            if (AnimalsUnlocked[CatalogueIndex.PistolCrossbow] && OurAIHumanCharController != null)
            {
                OurAIHumanCharController.PistolCrossbowUnlocked = true;
            }
        }

        // 8
        if (!Is4x4Edition)
        {
            HumanObj?.SetActive(true);
        }

        // 9
        TutorialPartsObj ??= World.FindWithTag(Tags.TutorialParts);
        OurAIHumanCharController?.Activate();

        // 10
        if (Tutorial)
        {
            TrackerObj?.SetActive(false);
            TrackerButtonObj?.SetActive(false);
            AnimalsObj?.SetActive(false);
        }
        else
        {
            TutorialTeasersObj?.SetActive(false);
            OurBrimlowIslandMainLoop?.TutorialOff();
            SetTutorialShown(false);
            XPBarObj?.SetActive(true);
            AnimalsObj?.SetActive(true);

            // The tutorial hid the horse; a normal hunt has it back.
            HorseObj?.SetActive(true);
            AnimalsSetUp();
            if (AnimalsUnlocked[CatalogueIndex.PistolCrossbow])
            {
                PistolCrossbowItemObj?.SetActive(true);
            }

            SetEnabled(OurDayNightCycle, true);
        }

        // 11
        if (Ranger != null && HumanObj != null)
        {
            Ranger.Position = HumanObj.Transform.Position;
        }

        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.Tutorial = Tutorial;
            OurShooterGameCamera.Restart();
        }

        OurCarMain?.Restart();
        OurBikeMain?.Restart();
        OurRiverBoatMain?.Restart();

        // 12
        AnimalsObj?.BroadcastMessage(MessageNames.Restart);

        // 13
        PrefsUpdate();

        // 14
        if (!Tutorial)
        {
            OurQuest?.NewQuest();
        }

        // 15
        OurAIHumanCharController?.SceneSetUp();

        // 16
        SungaAwardTweenGUIObj?.SetActive(false);
        SungaAwayTweenGUIObj?.SetActive(false);
        InMenu = false;
        InPause = false;
        if (OurNGUIMessages != null)
        {
            OurNGUIMessages.MapIsShowing = false;
            OurNGUIMessages.MapScrollOpening = false;
            OurNGUIMessages.MapScrollClosing = false;
        }

        CanvasGUIObj?.SetActive(true);
        SocialBonusObj?.SetActive(false);

        // 17
        if (Tutorial)
        {
            StartTutorial();
        }
        else
        {
            FindMapObjects();
        }

        // 18
        RadarObj?.SetActive(true);
        AwardCalc = 0f;
        if (!GyroOn)
        {
            RightJoystickObj?.SetActive(true);
        }

        LeftJoystickObj?.SetActive(true);
        PauseButtonObj?.SetActive(true);
        FireButtonObj?.SetActive(true);
        World.Device.CursorVisible = false;

        // The saved scheme decides which right-hand control aims, so it comes after the joysticks are shown.
        OurShooterGameCamera?.UpdateControls();

        // 19
        AnimalsObj?.BroadcastMessage(MessageNames.UnPause);
        AnimalsObj?.BroadcastMessage(MessageNames.StartRender);

        // 20
        ResetSupplyDrops();

        // 21
        var wide = GameCamera != null ? GameCamera.Aspect >= WideScreenAspect : World.Device.AspectRatio >= WideScreenAspect;
        for (var i = 0; i < 4; i++)
        {
            if (i < DefaultScopeObj.Length)
            {
                DefaultScopeObj[i]?.SetActive(wide);
            }

            if (i < BoxScopeObj.Length)
            {
                BoxScopeObj[i]?.SetActive(!wide);
            }
        }

        // 22
        World.Device.BackgroundLoadingPriority = LoadingPriority.Low;
        World.Device.TargetFrameRate = 30;

        // 23
        OurMenuMainLoop?.MenuToGame();
        if (OurSceneController != null)
        {
            OurSceneController.GamePaused = false;
        }

        OurNGUIMessages?.Restart();
        Enabled = true;
        SetEnabled(GameCamera, true);
    }

    private void StartTutorial()
    {
        SensitivityNo = Math.Clamp(Prefs.GetFloat(SaveKeys.ControlsSlider), SensitivityMin, SensitivityMax);
        SensitivitySliderUI = SensitivityNo;
        TutorialTeasersObj?.SetActive(true);
        HorseObj?.SetActive(false);
        MapAreaObj[20]?.SetActive(false);
        OurBrimlowIslandMainLoop?.TutorialOn();
        SetTutorialShown(true);
        TutorialSkipButtonObj?.SetActive(true);
        TutorialSliderObj?.SetActive(true);
        OurStarBurstController?.SetUp();
        XPBarObj?.SetActive(false);
    }

    private void SetTutorialShown(bool shown)
    {
        TutorialSceneObj?.SetActive(shown);
        TutorialPartsObj?.SetActive(shown);
        TutorialUIObj?.SetActive(shown);
    }

    /// <summary>Brings the saved values into the hunt, repairing those out of range.</summary>
    public void PrefsUpdate()
    {
        // 1
        OurGameControlScripts?.ChangeLanguage();

        // 2
        MenuTweetNo = Prefs.GetInt(SaveKeys.MenuTweetNo);
        GetMenuTweet();
        MenuTweetNo = NextTweetNo(MenuTweetNo);
        Prefs.SetInt(SaveKeys.MenuTweetNo, MenuTweetNo);

        // 3
        GyroOn = Prefs.GetInt(SaveKeys.ControlsGyroOn) == 1;
        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.InvertYOn = Prefs.GetInt(SaveKeys.ControlsInvertYOn) == 1;
        }

        // 4
        SungaAmount = Prefs.GetInt(SaveKeys.SungaAmount);
        SetLabel(XPSungaLabel, SungaAmount);

        // 5
        XPBarNo = Prefs.GetInt(SaveKeys.XPBarNoAmount);
        if (XPBarNo < 0)
        {
            XPBarNo = 0;
            Prefs.SetInt(SaveKeys.XPBarNoAmount, 0);
        }

        SetBarScale(XPBarTransform, XPBarNo);
        XPBarFloatNo = Prefs.GetFloat(SaveKeys.XPBarFloatNo);

        // A value that is not a number would stick the bar for good; the whole-number bar shown is the best guess.
        if (float.IsNaN(XPBarFloatNo))
        {
            XPBarFloatNo = XPBarNo;
            Prefs.SetFloat(SaveKeys.XPBarFloatNo, XPBarFloatNo);
        }

        if (XPBarFloatNo < 0f)
        {
            XPBarFloatNo = 0f;
            Prefs.SetFloat(SaveKeys.XPBarFloatNo, 0f);
        }

        SetPercentLabel(XPPercentLabel, XPBarNo);

        // 6
        HealthBarNo = Prefs.GetInt(SaveKeys.HealthBarNoAmount);
        if (HealthBarNo <= 0)
        {
            HealthBarNo = HealthWhenEmpty;
            Prefs.SetInt(SaveKeys.HealthBarNoAmount, HealthBarNo);
        }

        SetPercentLabel(HealthPercentLabel, HealthBarNo);
        SetBarScale(HealthBarTransform, HealthBarNo);

        // 7
        MediKitsNo = Prefs.GetInt(SaveKeys.MediKitsNo);
        SetLabel(MediKitsLabel, MediKitsNo);

        // 8
        GasCansNo = Prefs.GetInt(SaveKeys.GasCansNo);
        GasLevelNo = Prefs.GetInt(SaveKeys.GasLevelNo);
        if (GasCansNo == 0)
        {
            GasCansNo = 1;
            GasLevelNo = GasLevelFull;
        }

        Prefs.SetInt(SaveKeys.GasCansNo, GasCansNo);
        Prefs.SetInt(SaveKeys.GasLevelNo, GasLevelNo);
        SetLabel(GasCansLabel, GasCansNo);
        SetPercentLabel(GasLevelLabel, GasLevelNo);

        // 9
        GunClipsNo = Prefs.GetInt(SaveKeys.GunClipsNo);
        if (OurWeaponStateController != null)
        {
            OurWeaponStateController.GunClipsNo = GunClipsNo;
        }

        if (GunClipsNo == 0)
        {
            GunClipsNo = ClipsWhenEmpty;
            if (OurWeaponStateController != null)
            {
                OurWeaponStateController.GunClipsNo = ClipsWhenEmpty;
                OurWeaponStateController.bullets = RoundsPerClip;
            }

            Prefs.SetInt(SaveKeys.GunClipsNo, ClipsWhenEmpty);
            Prefs.SetInt(SaveKeys.Bullets, RoundsPerClip);
        }

        // 10
        var rounds = OurWeaponStateController?.bullets ?? 0;
        for (var i = 1; i < GunClipBullets.Length; i++)
        {
            GunClipBullets[i]?.SetActive(false);
        }

        for (var i = 1; i <= rounds && i < GunClipBullets.Length; i++)
        {
            GunClipBullets[i]?.SetActive(true);
        }

        SetLabel(GunClipsLabel, GunClipsNo);

        // 11
        OurShooterGameCamera?.AimSensitivityUpdate();
        Prefs.Save();
    }

    /// <summary>Chooses the post text of the saved language at <see cref="MenuTweetNo"/>.</summary>
    public void GetMenuTweet()
    {
        var ranger = OurAIHumanCharController;
        if (ranger == null)
        {
            return;
        }

        // A language number from a damaged save shows the English texts, as every other text does.
        var texts = Localization.SavedLanguage(Prefs) switch
        {
            0 => ranger.PostMessages0String,
            1 => ranger.PostMessages1String,
            2 => ranger.PostMessages2String,
            3 => ranger.PostMessages3String,
            4 => ranger.PostMessages4String,
            5 => ranger.PostMessages5String,
            6 => ranger.PostMessages6String,
            7 => ranger.PostMessages7String,
            8 => ranger.PostMessages8String,

            // A language number outside the nine (a damaged save) shows English and is left stored as it is.
            _ => ranger.PostMessages0String,
        };

        // A stored index from a damaged save must not reach past the texts.
        if (texts != null && (uint)MenuTweetNo < (uint)texts.Length)
        {
            TweetMessageString = texts[MenuTweetNo];
        }
    }

    /// <summary>Switches on what the player owns in this edition, at each hunt start outside the tutorial.</summary>
    public void AnimalsSetUp()
    {
        // 1
        AnimalsAliveNo = 0;
        var count = Math.Min(ShopListLength, AnimalsUnlocked.Length);
        for (var i = 0; i < count; i++)
        {
            AnimalsUnlocked[i] = false;
            if (Prefs.GetInt(SaveKeys.ShopSQBought(i)) <= 0)
            {
                continue;
            }

            UnlockIfListed(i, Dravik2Game, IsDravik);
            UnlockIfListed(i, DravikOstrelGame, IsDravik);
            UnlockIfListed(i, OstrelGame, IsOstrel);
            UnlockIfListed(i, Ostrel4x4Game, IsOstrel);
            UnlockIfListed(i, BrimlowGame, IsBrimlow);
            UnlockIfListed(i, HelvaneGame, IsHelvane);
            UnlockIfListed(i, KorvathGame, IsKorvath);
        }

        // 2
        AnimalsUnlocked[CatalogueIndex.Crocodile] = !BrimlowGame;
        AnimalsUnlocked[CatalogueIndex.GiantOctopus] = !(OstrelGame || HelvaneGame || DravikOstrelGame || Ostrel4x4Game);

        // 3
        ApplyUnlocks();

        // 4
        var scene = OurSceneController;
        if (scene != null)
        {
            scene.InsectorsaurusDeadCount = 0;
            scene.NewInsectorsaurusSpawn();
            scene.NewInsectorsaurusDest();
            scene.MallardDeadCount = 0;
            scene.NewMallardSpawn();
            scene.NewMallardDest();
            scene.BeeDeadCount = 0;
            scene.NewBeeSpawn();
            scene.NewBeeDest();
            scene.RaptorDeadCount = 0;
            scene.NewSpawn();
            scene.VelociraptorDeadCount = 0;
            scene.NewVelociraptorSpawn();
        }

        // 5
        PlesIsTooFar = true;
        CrocIsTooFar = true;
        PteroEagleTooFar = true;
        Array.Fill(BeeIsTooFar, true);
        Array.Fill(InsIsTooFar, true);
        Array.Fill(VelIsTooFar, true);
        Array.Fill(DunkleIsTooFar, true);
        Array.Fill(MalIsTooFar, true);
        Array.Fill(ScarbIsTooFar, true);
    }

    private void UnlockIfListed(int item, bool editionFlag, bool[] editionList)
    {
        if (!editionFlag || item >= editionList.Length || !editionList[item])
        {
            return;
        }

        AnimalsUnlocked[item] = true;
        AnimalsAliveNo++;
        var questAnimal = item < AnimalsQuestUnlocked.Length ? AnimalsQuestUnlocked[item] : 0;
        if (OurQuest != null && (uint)questAnimal < (uint)OurQuest.AnimalQuestOn.Length)
        {
            OurQuest.AnimalQuestOn[questAnimal] = true;
        }
    }

    private void ApplyUnlocks()
    {
        // The crossbow comes from ownership alone, whatever the edition's list says.
        if (Prefs.GetInt(SaveKeys.ShopSQBought49) > 0)
        {
            AnimalsUnlocked[CatalogueIndex.PistolCrossbow] = true;
        }

        var ranger = OurAIHumanCharController;
        var hud = OurNGUIMessages;

        // The jeep editions are hunted from the jeep: there it is free and always owned.
        var jeep = AnimalsUnlocked[CatalogueIndex.Jeep] || Is4x4Edition;
        if (OurCarMain != null)
        {
            OurCarMain.JeepOn = jeep;
        }

        var bike = AnimalsUnlocked[CatalogueIndex.TrailBike];
        if (OurBikeMain != null)
        {
            OurBikeMain.BikeOn = bike;
        }

        var boat = AnimalsUnlocked[CatalogueIndex.RiverBoat] && !Is4x4Edition;
        if (OurRiverBoatMain != null)
        {
            OurRiverBoatMain.BoatOn = boat;
        }

        if (hud != null)
        {
            hud.MapJeepOn = jeep;
            hud.MapBikeOn = bike;
            hud.MapHorseOn = AnimalsUnlocked[CatalogueIndex.Horse];
            hud.MapBoatOn = boat;
        }

        // The portal is activated here without a restart; the next hunt start restarts it.
        if (HasPortalEdition)
        {
            var portal = AnimalsUnlocked[CatalogueIndex.PortalMirror];
            if (OurAIPortalMirror != null)
            {
                OurAIPortalMirror.PortalActivate = portal;
            }

            if (ranger != null)
            {
                ranger.PortalUnlocked = portal;
            }
        }

        if (OurQuest != null)
        {
            OurQuest.BuildIBaughtPickAxe = AnimalsUnlocked[CatalogueIndex.PickAxe];
        }

        var unlimitedClips = AnimalsUnlocked[CatalogueIndex.UnlimitedClips];
        if (OurWeaponStateController != null)
        {
            OurWeaponStateController.UnlimitedClips = unlimitedClips;
        }

        ClipCounterObj?.SetActive(!unlimitedClips);

        var unlimitedGas = AnimalsUnlocked[CatalogueIndex.UnlimitedGas];
        if (OurCarMain != null)
        {
            OurCarMain.UnlimtedGas = unlimitedGas;
        }

        if (OurBikeMain != null)
        {
            OurBikeMain.UnlimtedGas = unlimitedGas;
        }

        if (ranger != null)
        {
            ranger.MediKitsUnlocked = AnimalsUnlocked[CatalogueIndex.MediKits];
            ranger.ZipLineUnlocked = AnimalsUnlocked[CatalogueIndex.ZipLine] && IsOpenMapEdition;
            ranger.GasCanisterUnlocked = AnimalsUnlocked[CatalogueIndex.GasCanister];
            var mines = AnimalsUnlocked[CatalogueIndex.ProximityMines];
            if (mines && !ranger.MinesUnlocked)
            {
                Prefs.SetInt(SaveKeys.ProxMineCount, StartingProxMines);
            }

            ranger.MinesUnlocked = mines;
            ranger.PistolCrossbowUnlocked = AnimalsUnlocked[CatalogueIndex.PistolCrossbow];
            ranger.UnlimitedLogsUnlocked = AnimalsUnlocked[CatalogueIndex.UnlimitedLogs];
            ranger.NightVisonUnlocked = AnimalsUnlocked[CatalogueIndex.NightVision];
        }

        StarBurstTrackerUnlocked = AnimalsUnlocked[CatalogueIndex.StarBurstTracker];
        TrackerButtonObj?.SetActive(StarBurstTrackerUnlocked);
        TrackerObj?.SetActive(false);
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

    /// <summary>Ends the hunt and gives the screen back to the menu; without a menu a new hunt starts at once.</summary>
    public void GameToMenu()
    {
        // 1
        InMenu = true;
        Tutorial = false;
        Prefs.SetInt(SaveKeys.TutorialNo, 5);
        Prefs.Save();

        // 2
        MenuUIObj ??= World.FindWithTag(Tags.MenuUI);

        // 3
        if (OurQuest != null)
        {
            OurQuest.QuestBuidBegin = false;
            if (OurQuest.AnimalQuestShowing)
            {
                OurQuest.QuestClose();
            }
        }

        QuestObj?.SetActive(false);

        // 4
        JeepAllObj?.SetActive(true);
        if (OurCarMain != null && OurCarMain.JeepRunning)
        {
            OurCarMain.StopJeep();
        }

        OurBikeMain?.StopEngine();
        OurMenuMainLoop?.HideAds();

        // 5
        AnimalsObj?.BroadcastMessage(MessageNames.MakePause, MessageNames.PauseForMenu);
        if (OurSceneController != null)
        {
            OurSceneController.GamePaused = true;
        }

        // 6
        ResetStuff();

        // 7
        HumanObj?.SetActive(false);
        BigMapObj?.SetActive(false);
        ScrollMapObj?.SetActive(false);
        ScrollMapItemsObj?.SetActive(false);
        CanvasGUIObj?.SetActive(false);
        RadarObj?.SetActive(false);
        MenuUIObj?.SetActive(true);

        // 8
        if (OurMenuMainLoop != null)
        {
            OurMenuMainLoop.MenuCharacterOnce = false;
            OurMenuMainLoop.LoadScreenUpdate = false;
            SkyCamerasObj?.SetActive(false);
            SetEnabled(GameCamera, false);
            SetEnabled(GameAudioListener, false);

            // The desktop menu is worked with the pointer the hunt had captured.
            World.Device.CursorVisible = true;
            OurMenuMainLoop.MenuRestart();
        }
        else
        {
            HumanObj?.SetActive(true);
            VarInit();
        }
    }

    /// <summary>Puts the world back as the menu shows it; also used after a continue by video.</summary>
    public void ResetStuff()
    {
        if (OurDayNightCycle != null)
        {
            OurDayNightCycle.SetTime(0f, GameControlScripts.MenuHour);
            OurDayNightCycle.Restart();
            OurDayNightCycle.Enabled = false;
        }

        World.Render.FogStartDistance = 0f;
        HumanObj?.SetActive(false);
        ContinueObj?.SetActive(false);
        ContinueAdObj?.SetActive(false);
        ContinueDieObj?.SetActive(false);
        OurAIHumanCharController?.OurRagdollInstantiator?.DestroyDie();
    }

    /// <summary>Ends the hunt from a button: the menu's fade calls <see cref="GameToMenu"/> when it is dark.</summary>
    public void GameFadeOut()
    {
        Tutorial = false;
        if (OurQuest != null)
        {
            OurQuest.GameOver = true;
        }

        OurNGUIMessages?.PauseResumeClicked();

        // The fade object plays its short fade whenever it comes on; this one goes to black and into the menu.
        var fade = OurMenuMainLoop?.FadeObj;
        fade?.SetActive(true);
        fade?.GetComponent<Fade>()?.FadeOutToMenu();
    }

    /// <summary>Leaves the tutorial for a normal hunt.</summary>
    public void TutorialEnd()
    {
        OurMenuMainLoop?.FadeObj?.SetActive(true);
        TutorialTeasersObj?.SetActive(false);
        TutorialSkipButtonObj?.SetActive(false);
        TutorialSliderObj?.SetActive(false);
        OurBrimlowIslandMainLoop?.TutorialOff();
        OurAIHumanCharController?.UsePistol();
        OurAIHumanCharController?.ItemVeiwClose();
        SetTutorialShown(false);
        Tutorial = false;
        OurMenuMainLoop?.HideAds();
        Prefs.SetInt(SaveKeys.TutorialNo, 5);
        Prefs.Save();
        if (Is4x4Edition)
        {
            OurAIHumanCharController?.Activate();
        }
        else
        {
            foreach (var area in TutorialIslandAreas)
            {
                MapAreaObj[area]?.SetActive(true);
            }
        }

        VarInit();
    }

    public void TutorialOnSliderChange()
    {
        SensitivitySliderUI = Math.Clamp(SensitivitySliderUI, SensitivityMin, SensitivityMax);
        SensitivityNo = SensitivitySliderUI;
        Prefs.SetFloat(SaveKeys.ControlsSlider, SensitivityNo);
        Prefs.Save();
        OurShooterGameCamera?.AimSensitivityUpdate();
    }

    public void TutorialChangeControlsEasy() => OurChooseControlSystem?.ChangeControlsEasy();

    public void TutorialChangeControlsExpert() => OurChooseControlSystem?.ChangeControlsExpert();

    /// <summary>The in-game options button; only with a menu to show them.</summary>
    public void OptionsClicked()
    {
        if (OurMenuMainLoop == null)
        {
            return;
        }

        OurMenuMainLoop.HelpOn();
        CanvasGUIObj?.SetActive(false);
        SetEnabled(GameCamera, false);
    }

    public void OptionsClosed()
    {
        DesktopOptions.ApplyToHunt(this);
        OurShooterGameCamera?.AimSensitivityUpdate();
        OurShooterGameCamera?.UpdateControls();
        CanvasGUIObj?.SetActive(true);
        SetEnabled(GameCamera, true);
        GyroOn = Prefs.GetInt(SaveKeys.ControlsGyroOn) == 1;
    }

    public void TrackerToggle()
    {
        StarBurstTrackerOn = !StarBurstTrackerOn;
        TrackerSymbolOn?.SetActive(StarBurstTrackerOn);
        TrackerSymbolOff?.SetActive(!StarBurstTrackerOn);
        TrackerObj?.SetActive(StarBurstTrackerOn);
        if (StarBurstTrackerOn && StarBurstAgent != null)
        {
            StarBurstAgent.Enabled = true;
            StarBurstAgent.SetDestination(StarBurstNavDest);
        }
    }

    /// <summary>Sends the tracker from the ranger toward the quest animal; the quest target calls it.</summary>
    public void TrackerUpdate()
    {
        if (Tutorial || !StarBurstTrackerOn)
        {
            return;
        }

        if (StarBurstAgent != null)
        {
            StarBurstAgent.IsStopped = true;
        }

        if (StarBurstTransform != null && Ranger != null)
        {
            StarBurstTransform.SetPositionAndRotation(Ranger.Position, Ranger.Rotation);
            StarBurstAgent?.Warp(Ranger.Position);
        }

        if (TrackerTargetTransform != null)
        {
            StarBurstNavDest = TrackerTargetTransform.Position;
        }

        StarBurstObj?.SetActive(true);
        if (StarBurstAgent != null)
        {
            StarBurstAgent.SetDestination(StarBurstNavDest);
            StarBurstAgent.IsStopped = false;
        }
    }

    public void FadeIn() => OurMenuMainLoop?.FadeObj?.SetActive(true);

    /// <summary>A creature reports its kill; the argument (its number) is not needed.</summary>
    public void StatsSetUp(int animalNo)
    {
        _ = animalNo;
        Prefs.Save();
    }

    public void MenuTweetMessage()
    {
    }

    public void MenuFBMessage()
    {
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

    private static int NextTweetNo(int tweetNo) => tweetNo >= LastTweetNo || tweetNo < 0 ? 0 : tweetNo + 1;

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
            label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static void SetPercentLabel(UiLabel? label, int value)
    {
        if (label != null)
        {
            label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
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
