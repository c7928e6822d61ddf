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
        if (PlayInterstitialAd)
        {
            PlayInterstitialAd = false;
            World.Audio.Paused = false;
            return;
        }

        // In the menu the shop's loan takes the reward; that step comes with the shop.
        if (Menu is { MenuScreen: true })
        {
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
            World.Audio.Paused = false;
            return;
        }

        Director?.DieVideoFailed();
    }
}
