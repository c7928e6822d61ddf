using Hunter.Game.Director;
using Hunter.Game.Services;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The menu director: from launch to a started hunt, and back again. The backdrop's scroll unrolls onto
/// the menu buttons; Play rolls it up and hands the world to the game director. The shop is
/// <see cref="UpgradeShop"/>, which the menu owns.
/// </summary>
public sealed partial class MenuMainLoop : Component
{
    /// <summary>The saved settings, read when the save is open.</summary>
    public MenuSettings Settings { get; }

    public MenuMainLoop()
    {
        Shop = new UpgradeShop(this);
        Adverts = new MenuAdverts(this);
        Settings = new MenuSettings(this);
        Social = new MenuSocial(this);
    }

    /// <summary>Below this "HavePlayedBefore" value the privacy prompt is still unanswered.</summary>
    public const int AnsweredThreshold = 4;

    /// <summary>Written to "HavePlayedBefore" once the prompt is answered.</summary>
    public const int PromptAnswered = 5;

    public const float FirstRunSensitivity = 0.25f;
    public const float SensitivityMin = 0.1f;
    public const float SensitivityMax = 0.9f;

    /// <summary>Seconds into the scroll's unrolling when the Play button appears.</summary>
    public const float PlayButtonDelay = 0.25f;

    public const string ScrollOpenClip = GameClips.MenuScrollOpen;
    public const string ScrollCloseClip = GameClips.MenuScrollClose;
    public const string GunReloadClip = GameClips.MenuGunReload;

    /// <summary>The options screen another builder may put in the scene; the Options button shows it.</summary>
    public const string OptionsPanelName = "OptionsPanel";

    private const float MusicStep = 0.0125f;
    private const float MusicTop = 0.7f;

    /// <summary>The map area holding the home camp that the menu's camera looks over.</summary>
    public const int MenuViewArea = 30;

    public bool KorvathGame;
    public bool BrimlowGame;
    public bool OstrelGame;
    public bool Dravik2Game;
    public bool HelvaneGame;
    public bool DravikOstrelGame;
    public bool Ostrel4x4Game;

    public IEditionSource? LoadMainLoop;
    public GameControlScripts? GameScript;
    public MainLoop? OurMainLoop;
    public OurAdsManager? OurAdsManager;
    public ChooseControlSystem? ChooseControlSystem;
    public UpgradeReward? UpgradeReward;

    public int HavePlayedBefore;
    public bool MenuScreen;
    public bool MenuScreenUpdate;
    public bool LoadScreenUpdate;
    public bool ScrollIntoMenu;
    public bool ScrollOpen;
    public bool ScrollClose;
    public bool MusicOn;
    public int SungaAmount;
    public float SensitivityNo;
    public bool GyroOn;
    public bool InvertYOn;
    public bool GyroAvailable;
    public bool KeysOn;
    public bool MenuCharacterOnce;

    /// <summary>Returns to the menu since the last fully watched video, in this run of the program.</summary>
    public int MenuRestartCount;

    public int RateMePlayCount;
    public bool HasRated;

    /// <summary>The saved settings have been read: the menu can take a press of Play.</summary>
    public bool PrefsLoaded { get; internal set; }

    public GameObject? MenuViewObj;
    public GameObject? GUIMenuViewObj;
    public GameObject? GUISocialViewObj;
    public GameObject? MenuScrollObj;
    public GameObject? GUIScrollMoreViewObj;
    public GameObject? GUIMoreViewObj;
    public GameObject? MenuPlayButtonObj;
    public GameObject? QuitButtonObj;
    public GameObject? IosPlayButtonObj;
    public GameObject? MenuAwardsButtonObj;
    public GameObject? MenuLeaderButtonObj;
    public GameObject? UpgradeButtonObj;
    public GameObject? MoreButtonObj;
    public GameObject? TweetMessagObj;
    public UiLabel? TweetMessageLabel;
    public GameObject? PrivacyNoticeObj;
    public GameObject? PlayTutorialButtonObj;
    public GameObject? MenuCamerasObj;
    public GameObject? MenuCameraObj;
    public Camera? MenuCamera;
    public GameObject? MenuAudioListenerObj;
    public GameObject? LoadingViewObj;

    /// <summary>The desktop's question before quitting, opened by Escape.</summary>
    public GameObject? QuitConfirmObj;

    /// <summary>The menu fade; enabling it plays one fade.</summary>
    public GameObject? FadeObj;

    public Animation? ScrollMenuAnimation;
    public Animation? MenuRangerAnimation;
    public AudioSource? GunReloadSound;
    public AudioSource? ScrollMenuSound;
    public AudioSource? MusicTheme;
    public UiLabel? MenuSungaAmount;
    public UiLabel? ShopSungaAmount;
    public UiLabel? ItemsSungaAmount;

    public Transform? MenuTransform;
    public Transform? CameraMenuTransform;
    public Transform? Menu4x4UITransform;
    public Transform? Menu4x4UICameraTransform;
    public int LayerMask4x4 = -1;

    private int _shownSunga = int.MinValue;

    public bool Is4x4Edition => DravikOstrelGame || Ostrel4x4Game;

    /// <summary>The edition the flags name; the combined one when none is set.</summary>
    public Edition RunningEdition => Editions.FromFlags(BrimlowGame, OstrelGame, Dravik2Game, HelvaneGame, DravikOstrelGame, Ostrel4x4Game);

    /// <summary>What the player is looking at, by name: for the run report and scripts.</summary>
    public string CurrentScreen =>
        !MenuScreen ? (GUIMoreViewObj is { ActiveInHierarchy: true } ? "options" : "hunt")
        : PrivacyNoticeObj is { ActiveSelf: true } ? "privacy"
        : QuitConfirmObj is { ActiveSelf: true } ? "quit"
        : UpgradesConfirmObj is { ActiveSelf: true } ? "buy"
        : GUIUpgradesViewObj is { ActiveSelf: true } ? "shop"
        : GUIMoreViewObj is { ActiveInHierarchy: true } ? "options"
        : LoadScreenUpdate ? "starting"
        : "menu";

    /// <summary>The privacy prompt is waiting for an answer.</summary>
    public bool PrivacyPending => HavePlayedBefore < AnsweredThreshold;

    protected override void Awake()
    {
        World.Device.BackgroundLoadingPriority = LoadingPriority.High;
        LoadMainLoop = World.FindWithTag(GameTags.LoadingMainLoop)?.GetComponent<IEditionSource>();
        GameScript = World.FindWithTag(GameTags.AreaParts)?.GetComponent<GameControlScripts>();
        if (GameScript != null)
        {
            OurMainLoop = GameScript.OurMainLoop;
            OurMainLoop?.FindParts();
            if (ChooseControlSystem != null && OurMainLoop != null)
            {
                ChooseControlSystem.OurMainLoop = OurMainLoop;
                ChooseControlSystem.OurShooterGameCamera = OurMainLoop.OurShooterGameCamera;
            }
        }

        if (LoadMainLoop != null)
        {
            KorvathGame = LoadMainLoop.KorvathGame;
            BrimlowGame = LoadMainLoop.BrimlowGame;
            OstrelGame = LoadMainLoop.OstrelGame;
            Dravik2Game = LoadMainLoop.Dravik2Game;
            HelvaneGame = LoadMainLoop.HelvaneGame;
            DravikOstrelGame = LoadMainLoop.DravikOstrelGame;
            Ostrel4x4Game = LoadMainLoop.Ostrel4x4Game;
        }

        if (OurAdsManager != null)
        {
            OurAdsManager.OurMenuMainLoop = this;
        }
    }

    protected override void Start()
    {
        World.Device.TargetFrameRate = 30;
        LoadingViewObj = World.FindWithTag(GameTags.LoadingUIRoot);

        if (Is4x4Edition)
        {
            CopyPose(Menu4x4UITransform, MenuTransform);
            CopyPose(Menu4x4UICameraTransform, CameraMenuTransform);
        }

        if (MenuCamera != null)
        {
            MenuCamera.CullingMask = LayerMask4x4;
        }

        MenuCameraObj?.SetActive(true);
        if (LoadingViewObj != null)
        {
            LoadingViewObj.SetActive(false);
            World.Destroy(LoadingViewObj);
            LoadingViewObj = null;
        }

        // The options screen is built by its own builder; when it is in the scene it is the one the Options button opens.
        GUIMoreViewObj = FindEvenHidden(World, OptionsPanelName) ?? GUIMoreViewObj;

        Shop.ShopEditionPass();
        GyroAvailable = false;
        Prefs();
        FadeIn();
        MenuInit();
    }

    /// <summary>Loads the saved settings and the catalogue state.</summary>
    public void Prefs() => Settings.Prefs();

    public void DefaultControls() => Settings.DefaultControls();

    public void SetControls() => Settings.SetControls();

    /// <summary>Shows the main menu and unrolls the scroll onto it.</summary>
    public void MenuInit()
    {
        GUIMoreViewObj?.SetActive(false);
        MenuScreen = true;
        ShowTopAds();
        MenuRangerAnimation?.CrossFade(GunReloadClip);
        GunReloadSound?.Play();
        GUIMenuViewObj?.SetActive(true);
        GUISocialViewObj?.SetActive(true);
        MenuScrollObj?.SetActive(true);
        GUITrymeObj?.SetActive(true);

        SungaAmount = World.Prefs.GetInt(SaveKeys.SungaAmount);
        ShowSungas();

        UpgradeButtonObj?.SetActive(true);
        MoreButtonObj?.SetActive(true);
        MenuAudioListenerObj?.SetActive(true);
        QuitConfirmObj?.SetActive(false);

        Shop.HideShopScreens();
        Shop.ShopPricePass();

        MenuCamerasObj?.SetActive(true);
        MenuViewObj?.SetActive(true);
        HideMenuButtons();

        MenuScreenUpdate = true;
        LoadScreenUpdate = false;
        ScrollIntoMenu = true;
        ScrollOpen = false;
        ScrollClose = false;
        ScrollMenuAnimation?.Play(ScrollOpenClip);
    }

    protected override void Update()
    {
        FadeMusic();
        if (!MenuScreen)
        {
            return;
        }

        if (World.Input.WasPressed(Key.Escape))
        {
            EscapePressed();
        }

        if (MenuScreenUpdate)
        {
            ScrollMenuUpdate();
        }

        if (LoadScreenUpdate)
        {
            ScrollLoadUpdate();
        }
    }

    private void FadeMusic()
    {
        if (MusicTheme == null)
        {
            return;
        }

        if (!MusicOn)
        {
            if (MusicTheme.Volume > 0f)
            {
                MusicTheme.Volume = Math.Max(0f, MusicTheme.Volume - MusicStep);
            }

            if (MusicTheme.Volume <= 0f && MusicTheme.IsClipPlaying)
            {
                MusicTheme.Stop();
            }
        }
        else if (MusicTheme.Volume < MusicTop)
        {
            MusicTheme.Volume += MusicStep;
        }
    }

    /// <summary>The scroll unrolls onto the menu; the Play button appears a quarter second in.</summary>
    public void ScrollMenuUpdate()
    {
        if (ScrollIntoMenu)
        {
            HideMenuButtons();
            ScrollIntoMenu = false;
            ScrollOpen = true;
            ScrollMenuSound?.Play();
        }

        if (ScrollOpen && MenuPlayButtonObj != null && !MenuPlayButtonObj.ActiveSelf && ScrollUnrolledPastPlayDelay())
        {
            MenuPlayButtonObj.SetActive(true);
            QuitButtonObj?.SetActive(true);
        }
    }

    // A scroll without its clip (or one whose clip already ran out) counts as unrolled.
    private bool ScrollUnrolledPastPlayDelay()
    {
        var state = ScrollMenuAnimation?[ScrollOpenClip];
        return state == null || !state.Enabled || state.Time > PlayButtonDelay;
    }

    /// <summary>The Play button: the scroll rolls up and the hunt begins.</summary>
    public void PlayClicked()
    {
        HideAds();
        MenuRangerAnimation?.CrossFade(GunReloadClip);
        GunReloadSound?.Play();
        HideMenuButtons();
        UpgradeButtonObj?.SetActive(false);
        MoreButtonObj?.SetActive(false);
        TweetMessagObj?.SetActive(false);
        LinksViewObj?.SetActive(false);
        GUITrymeObj?.SetActive(false);
        QuitConfirmObj?.SetActive(false);

        ScrollClose = true;
        ScrollMenuAnimation?.Play(ScrollCloseClip);
        MenuScreenUpdate = false;
        LoadScreenUpdate = true;
        ScrollMenuSound?.Play();
    }

    /// <summary>
    /// What a command-line hunt does in place of the player: answers a waiting privacy prompt with its
    /// default (agree) and presses Play, so a fresh data folder starts as a player's first click would.
    /// </summary>
    public void PlayFromCommandLine()
    {
        if (PrivacyPending)
        {
            if (OurAdsManager != null)
            {
                OurAdsManager.ConsentYesClicked();
            }
            else
            {
                ConsentDid();
            }
        }

        PlayClicked();
    }

    /// <summary>The hunt begins once the scroll has rolled up again.</summary>
    public void ScrollLoadUpdate()
    {
        if (ScrollOpen && !IsScrollPlaying(ScrollOpenClip))
        {
            ScrollOpen = false;
            LoadScreenUpdate = false;
            if (GameScript != null)
            {
                GameScript.InMenu = false;
            }

            if (OurMainLoop == null)
            {
                return;
            }

            if (!Is4x4Edition && !OurMainLoop.MapFoundTutorialTrees)
            {
                OurMainLoop.FindTutorialTrees();
            }
            else
            {
                OurMainLoop.VarInit();
            }

            return;
        }

        if (ScrollClose && !IsScrollPlaying(ScrollCloseClip))
        {
            ScrollMenuAnimation?.Play(ScrollOpenClip);
            ScrollMenuSound?.Play();
            ScrollOpen = true;
            ScrollClose = false;
        }
    }

    private bool IsScrollPlaying(string clip) => ScrollMenuAnimation != null && ScrollMenuAnimation.IsPlaying(clip);

    /// <summary>Plays the tutorial again from the options.</summary>
    public void TutorialPlayClicked()
    {
        GUIScrollMoreViewObj?.SetActive(false);
        GUIMoreViewObj?.SetActive(false);
        GUIMenuViewObj?.SetActive(true);
        MenuScrollObj?.SetActive(true);
        World.Prefs.SetInt(SaveKeys.TutorialNo, 0);
        World.Prefs.Save();
        if (OurMainLoop != null)
        {
            OurMainLoop.Tutorial = true;
        }

        PlayClicked();
    }

    public void AnimalChosen()
    {
        MenuCamerasObj?.SetActive(true);
        MenuInit();
        PlayClicked();
    }

    /// <summary>Hides the menu layer as a hunt begins.</summary>
    public void MenuToGame() => MenuViewObj?.SetActive(false);

    /// <summary>Back from a hunt: the director has already hidden the hunt and paused the creatures.</summary>
    public void MenuRestart()
    {
        UpgradesRewardReset();
        var ranger = OurMainLoop?.OurAIHumanCharController;
        if (ranger != null)
        {
            var tent = Is4x4Edition ? 10 : 2;
            if (tent < ranger.SupplyTentObj.Length)
            {
                ranger.SupplyTentObj[tent]?.SetActive(true);
            }
        }

        // The menu's view looks over the home camp, which the hunt may have switched off far from it.
        if (!Is4x4Edition && OurMainLoop != null && OurMainLoop.MapAreaObj.Length > MenuViewArea)
        {
            OurMainLoop.MapAreaObj[MenuViewArea]?.SetActive(true);
        }

        MenuInit();

        Adverts.CountReturnForInterstitial();

        RateMePlayCount = World.Prefs.GetInt(SaveKeys.RateMePlayCount);
        HasRated = World.Prefs.GetInt(SaveKeys.HasRated) == 1;
        if (HasRated || RateMePlayCount < 10)
        {
            World.Prefs.SetInt(SaveKeys.RateMePlayCount, RateMePlayCount + 1);
            World.Prefs.Save();
        }
    }

    /// <summary>The Options button: the options screen over the menu.</summary>
    public void OptionsClicked() => MoreClicked();

    public void MoreClicked()
    {
        // The options screen may come from a builder that ran after this menu's first frame.
        GUIMoreViewObj = FindEvenHidden(World, OptionsPanelName) ?? GUIMoreViewObj;
        HideAds();
        GUIMenuViewObj?.SetActive(false);
        MenuScrollObj?.SetActive(false);

        // The share button would float over the options; the menu shows it again when it opens.
        GUISocialViewObj?.SetActive(false);
        GUIScrollMoreViewObj?.SetActive(true);
        MoreButtonObj?.SetActive(false);
        UpgradeButtonObj?.SetActive(false);
        TweetMessagObj?.SetActive(false);
        LinksViewObj?.SetActive(false);
        QuitConfirmObj?.SetActive(false);

        SensitivityNo = Math.Clamp(World.Prefs.GetFloat(SaveKeys.ControlsSlider), SensitivityMin, SensitivityMax);
        if (OurMainLoop != null)
        {
            OurMainLoop.SensitivitySliderUI = SensitivityNo;
        }

        PlayTutorialButtonObj?.SetActive(true);
        FadeIn();
        GUIMoreViewObj?.SetActive(true);
        GyroAvailable = false;
    }

    /// <summary>Options opened over a running hunt.</summary>
    public void HelpOn()
    {
        HideAds();
        MenuViewObj?.SetActive(true);
        MoreClicked();
        PlayTutorialButtonObj?.SetActive(false);
        MenuAudioListenerObj?.SetActive(false);
    }

    public void MoreClosed()
    {
        World.Prefs.SetFloat(SaveKeys.ControlsSlider, SensitivityNo);
        World.Prefs.Save();
        FadeIn();
        GUIScrollMoreViewObj?.SetActive(false);
        if (MenuScreen)
        {
            MenuInit();
            return;
        }

        GUIMoreViewObj?.SetActive(false);
        MenuViewObj?.SetActive(false);
        OurMainLoop?.OptionsClosed();
        ShowAds();
    }

    public void AwardsClicked() => HideAds();

    public void LeaderClicked() => HideAds();

    /// <summary>The Quit button: the game ends after this frame, the save flushed as on any exit.</summary>
    public void DesktopQuitClicked()
    {
        World.Prefs.Save();
        World.Device.QuitRequested = true;
    }

    public void QuitConfirmNoClicked() => QuitConfirmObj?.SetActive(false);

    // Escape closes whatever is open on top; on the bare menu it asks whether to quit.
    private void EscapePressed()
    {
        if (PrivacyNoticeObj is { ActiveSelf: true } || (GUIMoreViewObj is { ActiveSelf: true }))
        {
            return;
        }

        if (QuitConfirmObj is { ActiveSelf: true })
        {
            QuitConfirmObj.SetActive(false);
        }
        else if (UpgradesConfirmObj is { ActiveSelf: true })
        {
            ClickedBuyNoButton();
        }
        else if (GUIUpgradesViewObj is { ActiveSelf: true })
        {
            ClickedBackButton();
        }
        else if (TweetMessagObj is { ActiveSelf: true })
        {
            TweetMessagObj.SetActive(false);
        }
        else if (LinksViewObj is { ActiveSelf: true })
        {
            LinksCloseClicked();
        }
        else if (GetComponent<ScratchCardMenu>() is { IsOpen: true } card)
        {
            card.ScratchCardCloseClicked();
        }
        else if (MenuScreenUpdate)
        {
            QuitConfirmObj?.SetActive(true);
        }
    }

    /// <summary>The share button: the post text of this hunt in a pop-up.</summary>
    /// <summary>The ad wrapper reports the privacy prompt answered.</summary>
    public void ConsentDid()
    {
        PrivacyNoticeObj?.SetActive(false);
        HavePlayedBefore = PromptAnswered;
        World.Prefs.SetInt(SaveKeys.HavePlayedBefore, PromptAnswered);
        World.Prefs.Save();
    }

    public void FadeIn() => FadeObj?.SetActive(true);

    public void FadeOut() => FadeObj?.SetActive(true);

    /// <summary>The end of the fade to black returns the game to the menu.</summary>
    public void FadeOutEndMenu() => OurMainLoop?.GameToMenu();

    private void HideMenuButtons()
    {
        MenuPlayButtonObj?.SetActive(false);
        QuitButtonObj?.SetActive(false);
        IosPlayButtonObj?.SetActive(false);
        MenuAwardsButtonObj?.SetActive(false);
        MenuLeaderButtonObj?.SetActive(false);
    }

    /// <summary>The three balance labels; the text is made only when the balance changes.</summary>
    internal void ShowSungas()
    {
        if (SungaAmount == _shownSunga)
        {
            return;
        }

        _shownSunga = SungaAmount;
        var text = SungaAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetText(MenuSungaAmount, text);
        SetText(ShopSungaAmount, text);
        SetText(ItemsSungaAmount, text);
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    /// <summary>An object by name, shown or hidden (a screen waits hidden until its button opens it).</summary>
    public static GameObject? FindEvenHidden(World world, string name)
    {
        foreach (var root in world.Roots)
        {
            var found = root.Name == name ? root : root.FindChild(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CopyPose(Transform? from, Transform? to)
    {
        if (from != null && to != null)
        {
            to.SetPositionAndRotation(from.Position, from.Rotation);
        }
    }
}
