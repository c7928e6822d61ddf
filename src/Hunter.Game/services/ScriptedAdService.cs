/*
 * Plays an advertising service in memory: configuration calls are recorded and stored, and
 * questions are answered from state the test sets. A test fills LoadedKinds and picks
 * NextRewardedOutcome, then lets OurAdsManager subscribe and call in. Show raises its events
 * synchronously, so the manager's handlers have run before Show returns. Outcomes that come later,
 * such as the end of a video left open, are raised by the test through the Raise methods.
 */
namespace Hunter.Game.Services;

/// <summary>What a scripted rewarded video does when it is shown.</summary>
public enum RewardedVideoOutcome
{
    WatchedToEnd,
    ClosedEarly,
    ShowFailed,

    /// <summary>The video goes on screen and stays there until the test raises how it ends.</summary>
    StaysOpen,

    /// <summary>The service refuses to show it without raising any event.</summary>
    RefusedSilently,
}

/// <summary>
/// An advertising service for tests: the test sets what is loaded and how a video ends, raises events at
/// will, and reads back every call in order.
/// </summary>
public sealed class ScriptedAdService : IAdService
{
    /// <summary>
    /// Questions such as IsLoaded and CanShow add entries too, so a test comparing the whole list
    /// must count them; IsAutoCacheEnabled and IsPrecache add none.
    /// </summary>
    private readonly List<string> _calls = new();

    /// <summary>
    /// A live view of the list, not a snapshot: it grows with later calls.
    /// </summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>
    /// Showing an ad does not use it up; a kind stays loaded until the test clears it or calls
    /// RaiseExpired.
    /// </summary>
    public AdKind LoadedKinds { get; set; }

    /// <summary>
    /// Only CanShow reads this. Without RewardedVideo here, a loaded video stops at the manager's
    /// CanShow check and Show is not reached.
    /// </summary>
    public AdKind ShowableKinds { get; set; } = AdKind.Interstitial | AdKind.Banner | AdKind.RewardedVideo | AdKind.MediumRectangle;

    public AdKind AutoCacheKinds { get; private set; }

    public bool InterstitialIsPrecache { get; set; }

    /// <summary>
    /// Stays in force for later videos until the test changes it.
    /// </summary>
    public RewardedVideoOutcome NextRewardedOutcome { get; set; } = RewardedVideoOutcome.WatchedToEnd;

    public string? LastAppKey { get; private set; }

    public AdKind InitializedKinds { get; private set; }

    public AdServiceOptions? Options { get; private set; }

    public List<string> DisabledNetworks { get; } = new();

    public GdprConsent Gdpr { get; private set; }

    public CcpaConsent Ccpa { get; private set; }

    public bool ConsentInSharedPreferences { get; private set; }

    public bool IsInitialized { get; private set; }

    public event Action? Initialized;

    public event Action<AdKind>? Loaded;

    public event Action<AdKind>? FailedToLoad;

    public event Action<AdKind>? Shown;

    public event Action<AdKind>? ShowFailed;

    public event Action<AdKind>? Clicked;

    public event Action<AdKind>? Expired;

    public event Action? InterstitialClosed;

    public event Action<bool>? RewardedVideoClosed;

    public event Action? RewardedVideoFinished;

    public void Configure(AdServiceOptions options)
    {
        _calls.Add(nameof(Configure));
        Options = options;
    }

    public void DisableNetwork(string networkId)
    {
        _calls.Add($"{nameof(DisableNetwork)}({networkId})");
        DisabledNetworks.Add(networkId);
    }

    public void SetAutoCache(AdKind kinds, bool autoCache)
    {
        _calls.Add($"{nameof(SetAutoCache)}({kinds},{autoCache})");
        // Other kinds keep their setting: with Banner and RewardedVideo on, switching Banner off
        // leaves RewardedVideo.
        AutoCacheKinds = autoCache ? AutoCacheKinds | kinds : AutoCacheKinds & ~kinds;
    }

    public bool IsAutoCacheEnabled(AdKind kind) => (AutoCacheKinds & kind) == kind;

    public void Initialize(string appKey, AdKind kinds)
    {
        // The key is kept for assertions only; the call record names the kinds, not the key.
        _calls.Add($"{nameof(Initialize)}({kinds})");
        LastAppKey = appKey;
        InitializedKinds = kinds;
        // The Initialized event is not raised here; a test that needs it calls RaiseInitialized.
        IsInitialized = true;
    }

    public bool IsLoaded(AdKind kind)
    {
        _calls.Add($"{nameof(IsLoaded)}({kind})");
        // Each flag asked for must be loaded. None is ruled out by itself, since zero masked with
        // anything equals zero and would pass.
        return (LoadedKinds & kind) == kind && kind != AdKind.None;
    }

    public bool CanShow(AdKind kind, string placement = "default")
    {
        _calls.Add($"{nameof(CanShow)}({kind})");
        return (LoadedKinds & kind) == kind && (ShowableKinds & kind) == kind && kind != AdKind.None;
    }

    public bool IsPrecache(AdKind kind) => kind == AdKind.Interstitial && InterstitialIsPrecache;

    public void Cache(AdKind kinds) => _calls.Add($"{nameof(Cache)}({kinds})");

    public bool Show(AdShowStyle style, string placement = "default")
    {
        _calls.Add($"{nameof(Show)}({style})");
        var kind = style switch
        {
            AdShowStyle.Interstitial => AdKind.Interstitial,
            AdShowStyle.RewardedVideo => AdKind.RewardedVideo,
            _ => AdKind.Banner,
        };
        // Refuses without an event, and looks at LoadedKinds alone, not ShowableKinds.
        if ((LoadedKinds & kind) != kind)
        {
            return false;
        }

        if (kind != AdKind.RewardedVideo)
        {
            Shown?.Invoke(kind);
            return true;
        }

        switch (NextRewardedOutcome)
        {
            case RewardedVideoOutcome.ShowFailed:
                // The event comes before the false return, so the manager's handler has already
                // cleared its request and the failure route runs once, not twice.
                ShowFailed?.Invoke(kind);
                return false;
            case RewardedVideoOutcome.RefusedSilently:
                return false;
            case RewardedVideoOutcome.StaysOpen:
                Shown?.Invoke(kind);
                return true;
            case RewardedVideoOutcome.ClosedEarly:
                Shown?.Invoke(kind);
                // No finished event precedes it, so the manager takes its failure route although
                // Show returns true.
                RewardedVideoClosed?.Invoke(false);
                return true;
            default:
                Shown?.Invoke(kind);
                // Finished comes before closed, and closed carries true, so the manager rewards
                // once and the close adds no failure.
                RewardedVideoFinished?.Invoke();
                RewardedVideoClosed?.Invoke(true);
                return true;
        }
    }

    public void HideBanner() => _calls.Add(nameof(HideBanner));

    public void DestroyBanners() => _calls.Add(nameof(DestroyBanners));

    public void UseSharedPreferencesForConsent()
    {
        _calls.Add(nameof(UseSharedPreferencesForConsent));
        ConsentInSharedPreferences = true;
    }

    public void SetConsent(GdprConsent gdpr, CcpaConsent ccpa)
    {
        _calls.Add($"{nameof(SetConsent)}({gdpr},{ccpa})");
        Gdpr = gdpr;
        Ccpa = ccpa;
    }

    /// <summary>How many handlers listen for a finished rewarded video: one, however often consent was given.</summary>
    public int FinishedListeners => RewardedVideoFinished?.GetInvocationList().Length ?? 0;

    /// <summary>How many handlers listen for a closed rewarded video.</summary>
    public int ClosedListeners => RewardedVideoClosed?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Raises this event alone; to end a StaysOpen video as watched, raise finished first, then
    /// this with true.
    /// </summary>
    public void RaiseRewardedClosed(bool finished) => RewardedVideoClosed?.Invoke(finished);

    public void RaiseRewardedFinished() => RewardedVideoFinished?.Invoke();

    public void RaiseInitialized() => Initialized?.Invoke();

    public void RaiseLoaded(AdKind kind)
    {
        // Updated before the event, so a handler that asks IsLoaded already gets the new answer.
        LoadedKinds |= kind;
        Loaded?.Invoke(kind);
    }

    /// <summary>
    /// Leaves LoadedKinds as it was, unlike RaiseExpired.
    /// </summary>
    public void RaiseFailedToLoad(AdKind kind) => FailedToLoad?.Invoke(kind);

    public void RaiseClicked(AdKind kind) => Clicked?.Invoke(kind);

    public void RaiseExpired(AdKind kind)
    {
        LoadedKinds &= ~kind;
        Expired?.Invoke(kind);
    }

    public void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();
}
