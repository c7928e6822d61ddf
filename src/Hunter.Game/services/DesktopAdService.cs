namespace Hunter.Game.Services;

/// <summary>
/// The desktop has no advertising: banners and interstitials never load, and a rewarded video is always
/// ready and counts as watched the moment it is shown, so continuing a hunt and the shop's loan stay playable.
/// </summary>
public sealed class DesktopAdService : IAdService
{
    private AdKind _kinds;
    private AdKind _autoCache;

    public bool IsInitialized { get; private set; }

    public event Action? Initialized;

    public event Action<AdKind>? Loaded;

    public event Action<AdKind>? FailedToLoad;

    public event Action<AdKind>? Shown;

    // Nothing on the desktop is ever shown and then fails, clicked, expired or closed as an interstitial.
    public event Action<AdKind>? ShowFailed
    {
        add { }
        remove { }
    }

    public event Action<AdKind>? Clicked
    {
        add { }
        remove { }
    }

    public event Action<AdKind>? Expired
    {
        add { }
        remove { }
    }

    public event Action? InterstitialClosed
    {
        add { }
        remove { }
    }

    public event Action<bool>? RewardedVideoClosed;

    public event Action? RewardedVideoFinished;

    public void Configure(AdServiceOptions options)
    {
    }

    public void DisableNetwork(string networkId)
    {
    }

    public void SetAutoCache(AdKind kinds, bool autoCache) =>
        _autoCache = autoCache ? _autoCache | kinds : _autoCache & ~kinds;

    public bool IsAutoCacheEnabled(AdKind kind) => (_autoCache & kind) == kind;

    public void Initialize(string appKey, AdKind kinds)
    {
        _kinds |= kinds;
        IsInitialized = true;
        Initialized?.Invoke();
        if ((kinds & AdKind.RewardedVideo) != 0)
        {
            Loaded?.Invoke(AdKind.RewardedVideo);
        }
    }

    public bool IsLoaded(AdKind kind) => IsInitialized && kind == AdKind.RewardedVideo && (_kinds & AdKind.RewardedVideo) != 0;

    public bool CanShow(AdKind kind, string placement = "default") => IsLoaded(kind);

    public bool IsPrecache(AdKind kind) => false;

    public void Cache(AdKind kinds)
    {
        if ((kinds & ~AdKind.RewardedVideo) != 0)
        {
            FailedToLoad?.Invoke(kinds & ~AdKind.RewardedVideo);
        }
    }

    public bool Show(AdShowStyle style, string placement = "default")
    {
        if (style != AdShowStyle.RewardedVideo || !IsLoaded(AdKind.RewardedVideo))
        {
            return false;
        }

        Shown?.Invoke(AdKind.RewardedVideo);
        RewardedVideoFinished?.Invoke();
        RewardedVideoClosed?.Invoke(true);
        return true;
    }

    public void HideBanner()
    {
    }

    public void DestroyBanners()
    {
    }

    public void UseSharedPreferencesForConsent()
    {
    }

    public void SetConsent(GdprConsent gdpr, CcpaConsent ccpa)
    {
    }
}
