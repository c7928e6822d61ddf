using Hunter.Game.Director;
using Hunter.Game.Services;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The menu director: from launch to a started hunt, and back again. This holds what the game director
/// calls on it; the scroll, options, shop and privacy prompt build on it.
/// </summary>
public sealed class MenuMainLoop : Component
{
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

    public GameObject? MenuViewObj;
    public GameObject? GUIMoreViewObj;
    public GameObject? LoadingViewObj;
    public GameObject? MenuAudioListenerObj;

    /// <summary>The menu fade; enabling it plays one fade.</summary>
    public GameObject? FadeObj;

    public bool MenuScreen;
    public bool MenuScreenUpdate;
    public bool LoadScreenUpdate;
    public bool MenuCharacterOnce;
    public int MenuRestartCount;

    // Shop catalogue state, per index; the shop screens read and write these.
    public int[] ShopSQSungaFreeCost = Array.Empty<int>();
    public bool[] ShopKorvath = Array.Empty<bool>();
    public bool[] ShopBrimlow = Array.Empty<bool>();
    public bool[] ShopOstrel2 = Array.Empty<bool>();
    public bool[] ShopDravikOstrel2 = Array.Empty<bool>();
    public bool[] ShopHelvane = Array.Empty<bool>();
    public bool[] ShopDravikOstrel = Array.Empty<bool>();
    public bool[] Shop4x4Ostrel = Array.Empty<bool>();

    protected override void Awake()
    {
        World.Device.BackgroundLoadingPriority = LoadingPriority.High;
        LoadMainLoop = World.FindWithTag(Tags.LoadingMainLoop)?.GetComponent<IEditionSource>();
        GameScript = World.FindWithTag(Tags.AreaParts)?.GetComponent<GameControlScripts>();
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
    }

    protected override void Start()
    {
        World.Device.TargetFrameRate = 30;

        // Taking the loading screen down is left to the full menu; the boot hides its canvas meanwhile.
        LoadingViewObj = World.FindWithTag(Tags.LoadingUIRoot);

        if (OurMainLoop != null)
        {
            OurMainLoop.Tutorial = World.Prefs.GetInt(SaveKeys.TutorialNo) <= 0;
        }

        FadeIn();
        MenuInit();
    }

    public bool Is4x4Edition => DravikOstrelGame || Ostrel4x4Game;

    /// <summary>Shows the main menu.</summary>
    public void MenuInit()
    {
        GUIMoreViewObj?.SetActive(false);
        MenuScreen = true;
        MenuViewObj?.SetActive(true);
        MenuAudioListenerObj?.SetActive(true);
        MenuScreenUpdate = true;
        LoadScreenUpdate = false;
    }

    /// <summary>The Play button: the scroll closes and the hunt begins.</summary>
    public void PlayClicked()
    {
        HideAds();
        MenuScreenUpdate = false;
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
    }

    /// <summary>Hides the menu layer as a hunt begins.</summary>
    public void MenuToGame() => MenuViewObj?.SetActive(false);

    /// <summary>Back from a hunt: the director has already hidden the hunt and paused the creatures.</summary>
    public void MenuRestart()
    {
        MenuRestartCount++;

        // The menu's view looks over the home camp, which the hunt may have switched off far from it.
        if (!Is4x4Edition && OurMainLoop != null && OurMainLoop.MapAreaObj.Length > MenuViewArea)
        {
            OurMainLoop.MapAreaObj[MenuViewArea]?.SetActive(true);
        }

        MenuInit();
        var plays = World.Prefs.GetInt(SaveKeys.RateMePlayCount);
        if (World.Prefs.GetInt(SaveKeys.HasRated) == 1 || plays < 10)
        {
            World.Prefs.SetInt(SaveKeys.RateMePlayCount, plays + 1);
            World.Prefs.Save();
        }
    }

    /// <summary>Options opened over a running hunt.</summary>
    public void HelpOn()
    {
        HideAds();
        MenuViewObj?.SetActive(true);
        GUIMoreViewObj?.SetActive(true);
        MenuAudioListenerObj?.SetActive(false);
    }

    public void FadeIn() => FadeObj?.SetActive(true);

    public void FadeOut() => FadeObj?.SetActive(true);

    /// <summary>The end of the fade to black returns the game to the menu.</summary>
    public void FadeOutEndMenu() => OurMainLoop?.GameToMenu();

    public void HideAds() => OurAdsManager?.HideBanner();

    /// <summary>The bottom banner while the in-game map is open.</summary>
    public void ShowAds() => OurAdsManager?.ShowBannerBottom();

    /// <summary>Takes back a shop item lent for one hunt by a video; the shop fills this in.</summary>
    public void UpgradesRewardReset()
    {
    }
}
