using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>The advert calls the director, the ad service and the health upkeep make on the menu; the work is <see cref="MenuAdverts"/>.</summary>
public sealed partial class MenuMainLoop
{
    public const float BannerPollSeconds = MenuAdverts.BannerPollSeconds;

    public const int InterstitialAfterReturns = MenuAdverts.InterstitialAfterReturns;

    /// <summary>The menu's banners and interstitials.</summary>
    public MenuAdverts Adverts { get; }

    public bool BannerCheckRunning => Adverts.BannerCheckRunning;

    public void HideAds() => Adverts.HideAds();

    public void ShowAds() => Adverts.ShowAds();

    public void ShowTopAds() => Adverts.ShowTopAds();

    public void PlayInterstitialVideoSucuess() => Adverts.PlayInterstitialVideoSucuess();

    public void PauseVideoListener() => Adverts.PauseVideoListener();
}
