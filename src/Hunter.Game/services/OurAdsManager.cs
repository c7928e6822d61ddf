using Hunter.Platform;

namespace Hunter.Game.Services;

/// <summary>
/// Owns the advertising service the game talks to. The consent prompt, banners and the routing of video
/// results build on this; for now it answers whether a rewarded video is ready.
/// </summary>
public sealed class OurAdsManager : Component
{
    public IAdService Service = new DesktopAdService();
    public AdSettings Settings = new();
    public bool RewardedVideoAvailable;
    public bool BannerAdAvailable;
    public bool PlayInterstitialAd;
    public bool OurConsent = true;

    /// <summary>Never logged: it is the publisher's secret.</summary>
    public string appKey = string.Empty;

    public void ISPlayRewardedAdReady() => RewardedVideoAvailable = Service.IsLoaded(AdKind.RewardedVideo);

    public void ISBannerAdReady() => BannerAdAvailable = Service.IsLoaded(AdKind.Banner);

    public void HideBanner() => Service.HideBanner();

    protected override void OnDestroy() => Service.DestroyBanners();
}
