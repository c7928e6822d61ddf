using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Services;

/// <summary>
/// Owns the advertising service the game talks to: answers whether a rewarded video is ready, shows one,
/// and routes its end to the hunt's continue step. The consent prompt and the banner checks build on this.
/// </summary>
public sealed partial class OurAdsManager : Component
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

    // The handlers are bound once, to the service in use, here and not at each consent answer: a player
    // who answers again must not be rewarded twice for one video.
    private IAdService? _subscribed;
    private bool _videoRequested;

    protected override void Awake()
    {
        if (World.ServiceConfiguration.Length > 0)
        {
            using var reader = new StringReader(World.ServiceConfiguration);
            ServiceConfig.Apply(reader, Settings, Menu?.Links ?? new LinkTable(), World.Log);
        }

        UseService(Service);
        ReadSavedConsent();
    }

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
            _subscribed.ShowFailed -= OnShowFailed;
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
        service.ShowFailed += OnShowFailed;
        _videoRequested = false;
    }

    /// <summary>A rewarded video has been put on screen and has not ended yet.</summary>
    public bool VideoInPlay => _videoRequested;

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
        TmpLoadValue = World.Prefs.GetInt(SaveKeys.GameAdsConsent);
        if (Service.IsInitialized)
        {
            // Started already: a changed answer only changes the consent the service works under.
            ApplyConsent();
            return;
        }

        // Nothing reaches the service before the player has answered, not even where it keeps the answer.
        // The consent answers are kept in the platform's shared preferences; no consent form is asked for.
        Service.UseSharedPreferencesForConsent();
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
        ApplyConsent();
        Service.Initialize(appKey, AdKind.Banner | AdKind.RewardedVideo);
    }

    private void ApplyConsent()
    {
        if (TmpLoadValue == 0)
        {
            Service.SetConsent(GdprConsent.Personalized, CcpaConsent.OptIn);
        }
        else
        {
            Service.SetConsent(GdprConsent.NonPersonalized, CcpaConsent.OptOut);
        }
    }

    /// <summary>
    /// The menu's interstitial: a rewarded video whose end only brings the sound back. The flag that marks
    /// it is raised only when a video is ready and really shown, so a later continue or loan video is never
    /// mistaken for it.
    /// </summary>
    public void RequestInterstitial()
    {
        ISPlayRewardedAdReady();
        if (!RewardedVideoAvailable)
        {
            return;
        }

        PlayInterstitialAd = true;
        if (!ShowRewardedVideo())
        {
            PlayInterstitialAd = false;
        }
    }

    private void ConsentAnswered(int answer)
    {
        World.Prefs.SetInt(SaveKeys.GameAdsConsent, answer);
        World.Prefs.Save();
        OurConsent = answer == 0;
        Menu?.ConsentDid();
        ShowPrivacyButtons(answer);
        InitWithConsent(0);
    }

    public void ISPlayRewardedAdReady() => RewardedVideoAvailable = Service.IsLoaded(AdKind.RewardedVideo);

    public void ISBannerAdReady() => BannerAdAvailable = Service.IsLoaded(AdKind.Banner);

    /// <summary>Shows a rewarded video with the game silenced, or asks for one to be loaded; true when one went on screen.</summary>
    public bool ShowRewardedVideo()
    {
        if (Service.IsLoaded(AdKind.RewardedVideo) && Service.CanShow(AdKind.RewardedVideo))
        {
            var menu = Menu;
            if (menu?.MusicTheme != null)
            {
                menu.MusicTheme.Volume = 0f;
                menu.MusicTheme.Stop();
            }

            World.Audio.Paused = true;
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

            _videoRequested = true;
            var shown = Service.Show(AdShowStyle.RewardedVideo);
            if (!shown && _videoRequested)
            {
                // Refused without an event: the same way back as a failed video, or the game stays silent.
                _videoRequested = false;
                FailureRoute();
            }

            return shown;
        }

        if (!Service.IsAutoCacheEnabled(AdKind.RewardedVideo))
        {
            Service.Cache(AdKind.RewardedVideo);
        }

        return false;
    }

    public void ShowBannerTop() => Service.Show(AdShowStyle.BannerTop);

    public void ShowBannerBottom()
    {
        if (Service.IsLoaded(AdKind.Banner))
        {
            Service.Show(AdShowStyle.BannerBottom);
        }
    }

    public void HideBanner() => Service.HideBanner();

    protected override void OnDestroy() => Service.DestroyBanners();

    private MenuMainLoop? Menu => OurMenuMainLoop ??= World.FindWithTag(GameTags.MenuMainLoop)?.GetComponent<MenuMainLoop>();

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
            _videoRequested = false;
            FailureRoute();
        }
    }

    // A video that could not be put on screen gives no reward, and the sound and covers come back.
    private void OnShowFailed(AdKind kind)
    {
        if ((kind & AdKind.RewardedVideo) != 0 && _videoRequested)
        {
            _videoRequested = false;
            FailureRoute();
        }
    }

    private void OnRewardedClosed(bool finished)
    {
        _videoRequested = false;
        if (!finished)
        {
            FailureRoute();
        }
    }

    private void SuccessRoute()
    {
        _videoRequested = false;
        if (Menu != null)
        {
            Menu.MenuRestartCount = 0;
        }

        if (PlayInterstitialAd)
        {
            PlayInterstitialAd = false;
            RestoreSound();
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
            RestoreSound();
            return;
        }

        if (Menu is { MenuScreen: true })
        {
            Menu.UpgradeVideoFailed();
            return;
        }

        Director?.DieVideoFailed();
    }

    private void RestoreSound()
    {
        if (Menu != null)
        {
            Menu.PlayInterstitialVideoSucuess();
        }
        else
        {
            World.Audio.Paused = false;
        }
    }
}
