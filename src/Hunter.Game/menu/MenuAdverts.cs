using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// The menu's side of the advertising: the polls that put a banner up once the service has one, the
/// interstitial on returning from a hunt, and the sound brought back after a video.
/// The menu owns one; every poll runs as one of the menu's coroutines, so it ends with the menu.
/// </summary>
public sealed class MenuAdverts
{
    private readonly MenuMainLoop _menu;

    public MenuAdverts(MenuMainLoop menu) => _menu = menu;

    /// <summary>Seconds between two questions whether a banner has loaded.</summary>
    public const float BannerPollSeconds = 0.25f;

    /// <summary>Returns to the menu without a completed video after which the interstitial is asked for.</summary>
    public const int InterstitialAfterReturns = 4;

    // One wait each, reused: a poll that runs the whole time the menu is up allocates nothing.
    private readonly WaitForSeconds _topBannerWait = new(BannerPollSeconds);
    private readonly WaitForSeconds _bottomBannerWait = new(BannerPollSeconds);
    private Coroutine? _topBannerCheck;
    private Coroutine? _bottomBannerCheck;

    /// <summary>A banner check is polling.</summary>
    public bool BannerCheckRunning => _topBannerCheck != null || _bottomBannerCheck != null;

    /// <summary>Hides the banner and ends any running banner check.</summary>
    public void HideAds()
    {
        StopBannerChecks();
        _menu.OurAdsManager?.HideBanner();
    }

    /// <summary>The bottom banner while the in-game map is open, as soon as one has loaded.</summary>
    public void ShowAds()
    {
        if (_bottomBannerCheck != null)
        {
            _menu.StopCoroutine(_bottomBannerCheck);
        }

        _bottomBannerCheck = _menu.StartCoroutine(BottomBannerCheck());
    }

    /// <summary>The top banner over the menu, as soon as one has loaded.</summary>
    public void ShowTopAds()
    {
        if (_topBannerCheck != null)
        {
            _menu.StopCoroutine(_topBannerCheck);
        }

        _topBannerCheck = _menu.StartCoroutine(TopBannerCheck());
    }

    /// <summary>After a video: the menu music starts again from silence (the menu fades it up) and the game's sound comes back.</summary>
    public void PlayInterstitialVideoSucuess()
    {
        if (_menu.MusicOn && _menu.MusicTheme != null)
        {
            _menu.MusicTheme.Volume = 0f;
            _menu.MusicTheme.Play();
        }

        _menu.World.Audio.Paused = false;
    }

    /// <summary>Silences every game sound while a video plays.</summary>
    public void PauseVideoListener() => _menu.World.Audio.Paused = true;

    // Every return counts; from the fifth on, each one asks for a video until one is watched to the end.
    internal void CountReturnForInterstitial()
    {
        _menu.MenuRestartCount++;
        if (_menu.MenuRestartCount > InterstitialAfterReturns)
        {
            _menu.OurAdsManager?.RequestInterstitial();
        }
    }

    private bool TopBannerAllowed => _menu.MenuScreen && _menu.GUIMoreViewObj is not { ActiveSelf: true };

    private bool BottomBannerAllowed => _menu.OurMainLoop?.OurNGUIMessages is { MapIsShowing: true } && _menu.MenuViewObj is not { ActiveSelf: true };

    private System.Collections.IEnumerator TopBannerCheck()
    {
        var ads = _menu.OurAdsManager;
        if (ads == null)
        {
            _topBannerCheck = null;
            yield break;
        }

        ads.ISBannerAdReady();
        while (!ads.BannerAdAvailable)
        {
            yield return _topBannerWait;
            ads.ISBannerAdReady();
            if (ads.BannerAdAvailable)
            {
                if (_menu.OurMainLoop?.OurNGUIMessages is { MapIsShowing: true } && _menu.MenuViewObj is { ActiveSelf: true })
                {
                    ads.ShowBannerBottom();
                }

                yield return _topBannerWait;
                break;
            }
        }

        if (TopBannerAllowed)
        {
            ads.ShowBannerTop();
        }

        _topBannerCheck = null;
    }

    private System.Collections.IEnumerator BottomBannerCheck()
    {
        var ads = _menu.OurAdsManager;
        if (ads == null)
        {
            _bottomBannerCheck = null;
            yield break;
        }

        ads.ISBannerAdReady();
        if (!ads.BannerAdAvailable)
        {
            while (!ads.BannerAdAvailable)
            {
                yield return _bottomBannerWait;
                ads.ISBannerAdReady();
            }

            if (BottomBannerAllowed)
            {
                ads.ShowBannerBottom();
            }

            yield return _bottomBannerWait;
        }

        if (BottomBannerAllowed)
        {
            ads.ShowBannerBottom();
        }

        _bottomBannerCheck = null;
    }

    private void StopBannerChecks()
    {
        if (_topBannerCheck != null)
        {
            _menu.StopCoroutine(_topBannerCheck);
            _topBannerCheck = null;
        }

        if (_bottomBannerCheck != null)
        {
            _menu.StopCoroutine(_bottomBannerCheck);
            _bottomBannerCheck = null;
        }
    }
}
