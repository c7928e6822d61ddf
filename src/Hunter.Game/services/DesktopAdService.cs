using System.Numerics;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Services;

/// <summary>
/// The desktop's advertising: no outside service and nothing sent anywhere. A rewarded "video" is a
/// full-screen sponsor panel of our own that counts down a few seconds; closing it early gives no reward.
/// Banners and interstitials never load. Consent and every operation the game asks for are only recorded.
/// Without a world to draw in (tests that use the service alone) a video counts as watched at once.
/// </summary>
public sealed class DesktopAdService : IAdService
{
    public const float SponsorSeconds = 5f;

    /// <summary>The name of the sponsor panel's object while it is up.</summary>
    public const string SponsorPanelName = "SponsorPanel";

    private readonly List<string> _operations = new();
    private AdKind _kinds;
    private AdKind _autoCache;
    private World? _world;
    private SponsorPanel? _panel;

    public bool IsInitialized { get; private set; }

    /// <summary>What the game asked of the service, in order; kept here, never sent.</summary>
    public IReadOnlyList<string> Operations => _operations;

    public GdprConsent Gdpr { get; private set; }

    public CcpaConsent Ccpa { get; private set; }

    /// <summary>
    /// The text key of what watching to the end earns, shown on the sponsor panel in the menu's language;
    /// the game sets it before each video.
    /// </summary>
    public string Caption { get; set; } = ContinueCaption;

    public const string ContinueCaption = TextKeys.SponsorText;

    /// <summary>The sponsor panel is up.</summary>
    public bool IsShowingVideo => _panel != null && _panel.GameObject.ActiveSelf;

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

    /// <summary>Gives the service a world to put its sponsor panel in; from then on a video is always ready.</summary>
    public void Attach(World world) => _world = world;

    public void Configure(AdServiceOptions options) => _operations.Add("Configure");

    public void DisableNetwork(string networkId) => _operations.Add("DisableNetwork(" + networkId + ")");

    public void SetAutoCache(AdKind kinds, bool autoCache)
    {
        _operations.Add("SetAutoCache(" + kinds + ", " + autoCache + ")");
        _autoCache = autoCache ? _autoCache | kinds : _autoCache & ~kinds;
    }

    public bool IsAutoCacheEnabled(AdKind kind) => (_autoCache & kind) == kind;

    // The key is the publisher's secret: it is neither kept nor recorded.
    public void Initialize(string appKey, AdKind kinds)
    {
        _operations.Add("Initialize(" + kinds + ")");
        _kinds |= kinds;
        IsInitialized = true;
        Initialized?.Invoke();
        if ((kinds & AdKind.RewardedVideo) != 0)
        {
            Loaded?.Invoke(AdKind.RewardedVideo);
        }
    }

    public bool IsLoaded(AdKind kind)
    {
        if (kind != AdKind.RewardedVideo)
        {
            return false;
        }

        return _world != null ? !IsShowingVideo : IsInitialized && (_kinds & AdKind.RewardedVideo) != 0;
    }

    public bool CanShow(AdKind kind, string placement = "default") => IsLoaded(kind);

    public bool IsPrecache(AdKind kind) => false;

    public void Cache(AdKind kinds)
    {
        _operations.Add("Cache(" + kinds + ")");
        if ((kinds & ~AdKind.RewardedVideo) != 0)
        {
            FailedToLoad?.Invoke(kinds & ~AdKind.RewardedVideo);
        }
    }

    public bool Show(AdShowStyle style, string placement = "default")
    {
        _operations.Add("Show(" + style + ")");
        if (style != AdShowStyle.RewardedVideo || !IsLoaded(AdKind.RewardedVideo))
        {
            return false;
        }

        Shown?.Invoke(AdKind.RewardedVideo);
        if (_world == null)
        {
            RewardedVideoFinished?.Invoke();
            RewardedVideoClosed?.Invoke(true);
            return true;
        }

        _panel ??= SponsorPanel.Create(_world, this);
        _panel.Begin(SponsorSeconds, Caption);
        return true;
    }

    public void HideBanner() => _operations.Add("HideBanner");

    public void DestroyBanners() => _operations.Add("DestroyBanners");

    public void UseSharedPreferencesForConsent() => _operations.Add("UseSharedPreferencesForConsent");

    public void SetConsent(GdprConsent gdpr, CcpaConsent ccpa)
    {
        _operations.Add("SetConsent(" + gdpr + ", " + ccpa + ")");
        Gdpr = gdpr;
        Ccpa = ccpa;
    }

    /// <summary>Closes the sponsor panel before its countdown ends: no reward.</summary>
    public void CloseVideoEarly()
    {
        if (_panel != null && IsShowingVideo)
        {
            _panel.Close(watched: false);
        }
    }

    internal void VideoEnded(bool watched)
    {
        if (watched)
        {
            RewardedVideoFinished?.Invoke();
        }

        RewardedVideoClosed?.Invoke(watched);
    }
}

/// <summary>The desktop sponsor panel: covers the screen, counts down, and can be closed early.</summary>
internal sealed class SponsorPanel : Component
{
    private static readonly string[] SecondTexts = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    private DesktopAdService? _service;
    private UiLabel? _countdown;
    private UiLabel? _caption;
    private float _remaining;
    private int _shownSecond = -1;

    public static SponsorPanel Create(World world, DesktopAdService service)
    {
        var root = world.CreateObject(DesktopAdService.SponsorPanelName);
        root.AddComponent<Canvas>().SortOrder = 1000;
        var panel = root.AddComponent<SponsorPanel>();
        panel._service = service;

        var cover = world.CreateObject("SponsorCover", root).AddComponent<UiImage>();
        cover.Size = new Vector2(UiElement.ReferenceWidth * 4f, UiElement.ReferenceHeight * 4f);
        cover.Color = new Color4(0.08f, 0.12f, 0.09f, 0.97f);

        var card = world.CreateObject("SponsorCard", root).AddComponent<UiImage>();
        card.Size = new Vector2(1000, 560);
        card.Color = new Color4(0.86f, 0.78f, 0.58f);
        card.Roundness = 0.08f;
        card.RaycastTarget = false;

        AddLabel(world, card.GameObject, "SponsorTitle", string.Empty, new Vector2(0, -170), 64f, new Color4(0.25f, 0.16f, 0.08f)).Localize(TextKeys.SponsorTitle, TextScope.Menu, fitWidth: 900f);
        panel._caption = AddLabel(world, card.GameObject, "SponsorText", string.Empty, new Vector2(0, -60), 40f, new Color4(0.3f, 0.2f, 0.1f)).Localize(DesktopAdService.ContinueCaption, TextScope.Menu, fitWidth: 900f);
        panel._countdown = AddLabel(world, card.GameObject, "SponsorCountdown", string.Empty, new Vector2(0, 70), 120f, new Color4(0.55f, 0.1f, 0.05f));

        var close = world.CreateObject("SponsorClose", card.GameObject).AddComponent<UiButton>();
        close.Anchor = UiAnchor.TopRight;
        close.Offset = new Vector2(-50, 50);
        close.Size = new Vector2(70, 70);
        close.OnClick = service.CloseVideoEarly;
        var closeMark = world.CreateObject("SponsorCloseMark", close.GameObject).AddComponent<UiImage>();
        closeMark.Sprite = "close";
        closeMark.Size = new Vector2(50, 50);
        closeMark.Color = new Color4(0.3f, 0.15f, 0.08f);
        closeMark.RaycastTarget = false;
        AddLabel(world, card.GameObject, "SponsorCloseHint", string.Empty, new Vector2(0, 220), 30f, new Color4(0.35f, 0.25f, 0.15f)).Localize(TextKeys.SponsorCloseHint, TextScope.Menu, fitWidth: 900f);

        root.SetActive(false);
        return panel;
    }

    public void Begin(float seconds, string caption)
    {
        _caption?.ShowKey(caption);

        _remaining = seconds;
        _shownSecond = -1;
        GameObject.SetActive(true);
        ShowSecond();
    }

    public void Close(bool watched)
    {
        GameObject.SetActive(false);
        _service?.VideoEnded(watched);
    }

    protected override void Update()
    {
        // Real seconds: the game's own clock may be slowed or paused while the panel is up.
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining <= 0f)
        {
            Close(watched: true);
            return;
        }

        ShowSecond();
    }

    private void ShowSecond()
    {
        var second = Math.Clamp((int)MathF.Ceiling(_remaining), 0, SecondTexts.Length - 1);
        if (second != _shownSecond && _countdown != null)
        {
            _shownSecond = second;
            _countdown.Text = SecondTexts[second];
        }
    }

    private static UiLabel AddLabel(World world, GameObject parent, string name, string text, Vector2 offset, float size, Color4 color)
    {
        var label = world.CreateObject(name, parent).AddComponent<UiLabel>();
        label.Text = text;
        label.Offset = offset;
        label.Size = new Vector2(960, size * 1.4f);
        label.FontSize = size;
        label.Color = color;
        return label;
    }
}
