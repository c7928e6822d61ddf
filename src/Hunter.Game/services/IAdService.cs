namespace Hunter.Game.Services;

/// <summary>Kinds of advertisement the service loads; combined when initialising.</summary>
[Flags]
public enum AdKind
{
    None = 0,
    Interstitial = 1,
    Banner = 2,
    RewardedVideo = 4,
    MediumRectangle = 8,
}

/// <summary>How a loaded advertisement is put on screen.</summary>
public enum AdShowStyle
{
    Interstitial,
    BannerBottom,
    BannerTop,
    RewardedVideo,
}

public enum GdprConsent
{
    Unknown,
    Personalized,
    NonPersonalized,
}

public enum CcpaConsent
{
    Unknown,
    OptIn,
    OptOut,
}

/// <summary>The service settings the game applies, in the order it applies them.</summary>
public readonly record struct AdServiceOptions(
    bool LoggingOn,
    bool TestMode,
    bool BannersInSafeArea,
    bool SmartBanners,
    bool TabletBanners,
    bool BannerAnimation,
    bool LocationTracking,
    bool MuteVideosIfCallsMuted,
    bool ChildDirected)
{
    /// <summary>The settings the game always uses.</summary>
    public static AdServiceOptions Game => new(
        LoggingOn: false,
        TestMode: false,
        BannersInSafeArea: true,
        SmartBanners: true,
        TabletBanners: false,
        BannerAnimation: false,
        LocationTracking: false,
        MuteVideosIfCallsMuted: true,
        ChildDirected: false);
}

/// <summary>
/// What the game asks of an advertising service: set-up and consent, per kind whether an ad is loaded
/// and can be shown, load requests, showing by style, banners, and the events that report each ad's fate.
/// </summary>
public interface IAdService
{
    bool IsInitialized { get; }

    void Configure(AdServiceOptions options);

    void DisableNetwork(string networkId);

    void SetAutoCache(AdKind kinds, bool autoCache);

    bool IsAutoCacheEnabled(AdKind kind);

    void Initialize(string appKey, AdKind kinds);

    bool IsLoaded(AdKind kind);

    bool CanShow(AdKind kind, string placement = "default");

    /// <summary>For interstitials: the loaded ad is a cheap pre-cached one.</summary>
    bool IsPrecache(AdKind kind);

    /// <summary>Asks the service to load an ad of the kind now.</summary>
    void Cache(AdKind kinds);

    bool Show(AdShowStyle style, string placement = "default");

    void HideBanner();

    void DestroyBanners();

    /// <summary>Keeps the consent answers in the platform's shared preferences.</summary>
    void UseSharedPreferencesForConsent();

    void SetConsent(GdprConsent gdpr, CcpaConsent ccpa);

    event Action? Initialized;

    event Action<AdKind>? Loaded;

    event Action<AdKind>? FailedToLoad;

    event Action<AdKind>? Shown;

    event Action<AdKind>? ShowFailed;

    event Action<AdKind>? Clicked;

    event Action<AdKind>? Expired;

    event Action? InterstitialClosed;

    /// <summary>A rewarded video closed; true when it was watched to the end.</summary>
    event Action<bool>? RewardedVideoClosed;

    event Action? RewardedVideoFinished;
}
