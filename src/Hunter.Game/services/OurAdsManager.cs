using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Services;

/// <summary>
/// Owns the advertising service the game talks to: answers whether a rewarded video is ready, shows one,
/// and routes its end to the hunt's continue step. The consent prompt and the banner checks build on this.
/// </summary>
public sealed class OurAdsManager : Component
{
    public IAdService Service = new DesktopAdService();
    public AdSettings Settings = new();
    public bool RewardedVideoAvailable;
    public bool BannerAdAvailable;
    public bool PlayInterstitialAd;
    public bool OurConsent = true;
    public MenuMainLoop? OurMenuMainLoop;

    /// <summary>Never logged: it is the publisher's secret.</summary>
    public string appKey = string.Empty;

    private IAdService? _subscribed;

    protected override void Awake() => UseService(Service);

    /// <summary>Switches to another service (tests use a scripted one) and listens to its events.</summary>
    public void UseService(IAdService service)
    {
        if (_subscribed != null)
        {
            _subscribed.Loaded -= OnLoaded;
            _subscribed.FailedToLoad -= OnFailedOrExpired;
            _subscribed.Expired -= OnFailedOrExpired;
            _subscribed.RewardedVideoClosed -= OnRewardedClosed;
            _subscribed.RewardedVideoFinished -= SuccessRoute;
        }

        Service = service;
        _subscribed = service;
        if (service is DesktopAdService desktop)
        {
            desktop.Attach(World);
        }

        service.Loaded += OnLoaded;
        service.FailedToLoad += OnFailedOrExpired;
        service.Expired += OnFailedOrExpired;
        service.RewardedVideoClosed += OnRewardedClosed;
        service.RewardedVideoFinished += SuccessRoute;
    }

    /// <summary>The saved consent answer last read: 0 agreed (or never asked), 5 refused.</summary>
    public int TmpLoadValue;

    /// <summary>The mediation networks the game never uses, switched off before the service starts; the engine vendor's comes from the settings, after "tapjoy".</summary>
    public static readonly string[] DisabledNetworksBefore =
    {
        "amazon_ads", "facebook", "fyber", "flurry", "ironsource", "a4g", "chartboost", "inmobi", "inner-active",
        "my_target", "mintegral", "mopub", "ogury", "openx", "pubnative", "smaato", "startapp", "tapjoy",
    };

    public static readonly string[] DisabledNetworksAfter = { "vungle", "yandex" };

    /// <summary>The privacy prompt's agree button.</summary>
    public void ConsentYesClicked() => ConsentAnswered(0);

    /// <summary>The privacy prompt's refuse button.</summary>
    public void ConsentNoClicked() => ConsentAnswered(5);

    /// <summary>Sets the service up with the player's answer and starts it; nothing is asked of it before.</summary>
    public void InitWithConsent(int isConsent)
    {
        _ = isConsent;
        if (Service.IsInitialized)
        {
            return;
        }

        TmpLoadValue = World.Prefs.GetInt(SaveKeys.GameAdsConsent);
        var menu = Menu;
        if (menu != null)
        {
            appKey = Settings.AppKeyFor(menu.RunningEdition);
        }

        Service.Configure(AdServiceOptions.Game);
        foreach (var network in DisabledNetworksBefore)
        {
            Service.DisableNetwork(network);
        }

        if (Settings.EngineVendorNetworkId.Length > 0)
        {
            Service.DisableNetwork(Settings.EngineVendorNetworkId);
        }

        foreach (var network in DisabledNetworksAfter)
        {
            Service.DisableNetwork(network);
        }

        Service.SetAutoCache(AdKind.Banner | AdKind.RewardedVideo, true);
        if (TmpLoadValue == 0)
        {
            Service.SetConsent(GdprConsent.Personalized, CcpaConsent.OptIn);
        }
        else
        {
            Service.SetConsent(GdprConsent.NonPersonalized, CcpaConsent.OptOut);
        }

        Service.Initialize(appKey, AdKind.Banner | AdKind.RewardedVideo);
    }

    private void ConsentAnswered(int answer)
    {
        World.Prefs.SetInt(SaveKeys.GameAdsConsent, answer);
        World.Prefs.Save();
        OurConsent = answer == 0;
        Menu?.ConsentDid();
        InitWithConsent(0);
    }

    public void ISPlayRewardedAdReady() => RewardedVideoAvailable = Service.IsLoaded(AdKind.RewardedVideo);

    public void ISBannerAdReady() => BannerAdAvailable = Service.IsLoaded(AdKind.Banner);

    /// <summary>Shows a rewarded video with the game silenced, or asks for one to be loaded.</summary>
    public void ShowRewardedVideo()
    {
        if (Service.IsLoaded(AdKind.RewardedVideo) && Service.CanShow(AdKind.RewardedVideo))
        {
            World.Audio.Paused = true;
            var menu = Menu;
            if (menu == null || !menu.MenuScreen)
            {
                Director?.VideoBlankObj?.SetActive(true);
            }

            if (Service is DesktopAdService desktop)
            {
                desktop.Caption = menu is not { MenuScreen: true } ? DesktopAdService.ContinueCaption
                    : PlayInterstitialAd ? MenuLabels.SponsorThanks
                    : MenuLabels.OfferWatchToEnd;
            }

            Service.Show(AdShowStyle.RewardedVideo);
        }
        else if (!Service.IsAutoCacheEnabled(AdKind.RewardedVideo))
        {
            Service.Cache(AdKind.RewardedVideo);
        }
    }

    public void ShowBannerBottom()
    {
        if (Service.IsLoaded(AdKind.Banner))
        {
            Service.Show(AdShowStyle.BannerBottom);
        }
    }

    public void HideBanner() => Service.HideBanner();

    protected override void OnDestroy() => Service.DestroyBanners();

    private MenuMainLoop? Menu => OurMenuMainLoop ??= World.FindWithTag(Tags.MenuMainLoop)?.GetComponent<MenuMainLoop>();

    private MainLoop? Director => Menu?.OurMainLoop ?? World.Find(ObjectNames.MainLoop)?.GetComponent<MainLoop>();

    private void OnLoaded(AdKind kind)
    {
        if ((kind & AdKind.RewardedVideo) != 0)
        {
            RewardedVideoAvailable = true;
        }
    }

    private void OnFailedOrExpired(AdKind kind)
    {
        if ((kind & AdKind.RewardedVideo) != 0)
        {
            FailureRoute();
        }
    }

    private void OnRewardedClosed(bool finished)
    {
        if (!finished)
        {
            FailureRoute();
        }
    }

    private void SuccessRoute()
    {
        if (Menu != null)
        {
            Menu.MenuRestartCount = 0;
        }

        if (PlayInterstitialAd)
        {
            PlayInterstitialAd = false;
            World.Audio.Paused = false;
            return;
        }

        if (Menu is { MenuScreen: true })
        {
            Menu.UpgradeVideoSucuess();
            return;
        }

        Director?.DieVideoSuccuess();
    }

    private void FailureRoute()
    {
        if (PlayInterstitialAd)
        {
            PlayInterstitialAd = false;
            World.Audio.Paused = false;
            return;
        }

        if (Menu is { MenuScreen: true })
        {
            Menu.UpgradeVideoFailed();
            return;
        }

        Director?.DieVideoFailed();
    }
}
