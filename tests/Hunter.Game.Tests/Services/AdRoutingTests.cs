/*
 * Boots a game, puts an advert service in place and checks what the menu and the hunt do when a
 * rewarded video ends, when the privacy prompt is answered and while a banner is awaited. Booted
 * installs the scripted service, Play walks to a place that shows a video and delivers one ending,
 * and the test then reads the flags left on the menu, the director and the adverts manager. The
 * outcome has to be set before the video is asked for, and frames have to be stepped afterwards,
 * before anything is asserted. The banner tests change the loaded state while the menu's check is
 * running.
 */
using Hunter.Game.Director;
using Hunter.Game.Services;
using Hunter.Game.Tests.Menu;
using Hunter.Platform;

namespace Hunter.Game.Tests.Services;

/// <summary>Where the end of each rewarded video goes, on the booted game, with a scripted service in the desktop's place.</summary>
public class AdRoutingTests
{
    /// <summary>
    /// Three places that can put up a rewarded video: the continue panel after a death, the upgrade
    /// loan offer and the return to the menu. A value added here is picked up by Routes at once, so
    /// it also needs a case in both switches below; without one its rows would start no video and
    /// check nothing of their own.
    /// </summary>
    public enum Where
    {
        Continue,
        Loan,
        Interstitial,
    }

    /// <summary>
    /// Four of these are outcomes that the show itself gives. FailedToLoad and Expired come as
    /// separate events from the service, so Play leaves the video open for them and raises the
    /// event by hand.
    /// </summary>
    public enum Ending
    {
        Watched,
        ClosedEarly,
        ShowFailed,
        RefusedSilently,
        FailedToLoad,
        Expired,
    }

    /// <summary>
    /// Starts from a save with the privacy prompt already answered, so no test here has to click
    /// through it. The service goes in before the 12 frames, so the menu settles against the
    /// scripted one with a rewarded video already loaded.
    /// </summary>
    private static (MenuWorld Game, ScriptedAdService Ads) Booted()
    {
        var game = new MenuWorld(Edition.DravikOstrel, saved: MenuFlowTests.Answered);
        var ads = new ScriptedAdService { LoadedKinds = AdKind.RewardedVideo };
        game.Menu.OurAdsManager!.UseService(ads);
        game.Steps(12);
        return (game, ads);
    }

    /// <summary>
    /// Reaches the continue panel through real damage, not by setting flags. The panel comes some
    /// frames after the death, so the loop steps until it is active and gives up after 400 frames;
    /// the assert then names the cause before a caller presses a continue that is not there.
    /// </summary>
    private static void Die(MenuWorld game)
    {
        game.PlayAndWait();
        game.Steps(30);
        game.Director.HealthMinus(200);
        for (var frame = 0; frame < 400 && game.Director.ContinueObj is not { ActiveSelf: true }; frame++)
        {
            game.Host.Step();
        }

        Assert.True(game.Director.ContinueObj!.ActiveSelf, "the continue panel never came");
    }

    /// <summary>
    /// Returns once the ending has been dealt with: the 40 frames at the bottom let the callbacks
    /// and the changes to the menu or hunt run before the caller asserts.
    /// </summary>
    private static void Play(MenuWorld game, ScriptedAdService ads, Where where, Ending ending)
    {
        // FailedToLoad and Expired take the default arm. StaysOpen gives no ending of its own, so
        // the event raised further down is what ends the video. For Expired at the loan, the offer
        // button opens a video that stays up until RaiseExpired.
        ads.NextRewardedOutcome = ending switch
        {
            Ending.Watched => RewardedVideoOutcome.WatchedToEnd,
            Ending.ClosedEarly => RewardedVideoOutcome.ClosedEarly,
            Ending.ShowFailed => RewardedVideoOutcome.ShowFailed,
            Ending.RefusedSilently => RewardedVideoOutcome.RefusedSilently,
            _ => RewardedVideoOutcome.StaysOpen,
        };

        switch (where)
        {
            case Where.Continue:
                Die(game);
                game.Director.PlayDieAd();
                break;
            case Where.Loan:
                game.Click("UpgradeButton");
                game.Steps(40);
                // The offer must be up before its button is pressed, so a failure to open it is
                // reported here and not as a wrong advert result.
                Assert.True(game.Shown("UpgradesOffer"));
                game.Click("UpgradesOfferButton");
                break;
            case Where.Interstitial:
                game.PlayAndWait();
                game.Steps(10);
                // GameToMenu adds one to this count, so 4 becomes 5, the first value at which a
                // return asks for a video. Starting from 4 saves playing four hunts first.
                game.Menu.MenuRestartCount = 4;
                game.Director.GameToMenu();
                break;
        }

        // Raised after the video was asked for, so that the event meets a video in play. Raised
        // before the switch, it would arrive with nothing waiting for it.
        if (ending == Ending.FailedToLoad)
        {
            ads.RaiseFailedToLoad(AdKind.RewardedVideo);
        }
        else if (ending == Ending.Expired)
        {
            ads.RaiseExpired(AdKind.RewardedVideo);
        }

        game.Steps(40);
    }

    /// <summary>
    /// Crosses three places with six endings, which gives 18 rows. Both lists are read from the
    /// enums, so a new ending is tried at every place without a table to update.
    /// </summary>
    public static TheoryData<Where, Ending> Routes()
    {
        var data = new TheoryData<Where, Ending>();
        foreach (var where in Enum.GetValues<Where>())
        {
            foreach (var ending in Enum.GetValues<Ending>())
            {
                data.Add(where, ending);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_video_end_goes_where_it_belongs_and_always_brings_the_sound_back(Where where, Ending ending)
    {
        var (game, ads) = Booted();
        Play(game, ads, where, ending);
        var watched = ending == Ending.Watched;
        var manager = game.Menu.OurAdsManager!;

        // These four checks hold for all 18 rows, whatever the ending was. A PlayInterstitialAd
        // left set, for example, would let the next continue video be taken for the interstitial.
        Assert.False(game.World.Audio.Paused);
        Assert.False(manager.PlayInterstitialAd);
        Assert.False(manager.VideoInPlay);
        Assert.False(game.Director.VideoBlankObj!.ActiveSelf);
        switch (where)
        {
            case Where.Continue:
                // Watched: the ranger is back in a new hunt; otherwise the panel still offers the continue.
                Assert.Equal(!watched, game.Director.ContinueObj!.ActiveSelf);
                Assert.Equal(!watched, game.Director.OurAIHumanCharController!.RangerDead);
                break;
            case Where.Loan:
                // This flag marks the loan that was won, not a video on screen: it is still set
                // after a watched video, when VideoInPlay is already false.
                Assert.Equal(watched, game.Menu.RewardVidAdInPlay);
                break;
            case Where.Interstitial:
                // Only a completed video resets the count; the loan and the hunt are untouched.
                Assert.Equal(watched ? 0 : 5, game.Menu.MenuRestartCount);
                Assert.False(game.Menu.RewardVidAdInPlay);
                Assert.True(game.Menu.MenuScreen);
                break;
        }
    }

    /// <summary>
    /// Runs a return without a video and then a continue with one in the same game, so a mark
    /// wrongly left by the first would spoil the second.
    /// </summary>
    [Fact]
    public void The_interstitial_flag_is_raised_only_for_a_shown_video_so_the_next_continue_is_not_swallowed()
    {
        var (game, ads) = Booted();
        var manager = game.Menu.OurAdsManager!;

        // The fifth return with no video ready: nothing is shown and nothing is marked.
        ads.LoadedKinds = AdKind.None;
        game.PlayAndWait();
        game.Steps(10);
        game.Menu.MenuRestartCount = 4;
        game.Director.GameToMenu();
        game.Steps(5);
        Assert.Equal(5, game.Menu.MenuRestartCount);
        Assert.False(manager.PlayInterstitialAd);
        // Calls keeps the service calls as text in order, so a missing entry means that the show
        // was not even asked for.
        Assert.DoesNotContain("Show(RewardedVideo)", ads.Calls);

        // The continue video of the next hunt is the continue's, not mistaken for the interstitial.
        ads.LoadedKinds = AdKind.RewardedVideo;
        Die(game);
        game.Director.PlayDieAd();
        game.Steps(40);
        Assert.False(game.Director.OurAIHumanCharController!.RangerDead);
        Assert.False(game.Director.ContinueObj!.ActiveSelf);
        // The count stood at 5 after the empty return and has been cleared by the time the
        // continue video is over.
        Assert.Equal(0, game.Menu.MenuRestartCount);
    }

    /// <summary>
    /// Plays seven hunts and lets the count grow by itself. Returns 1 to 4 show nothing, 5 and 6
    /// show a video that is closed early and so leave the count standing, and 7 shows one that is
    /// watched, which sets it back to 0.
    /// </summary>
    [Fact]
    public void From_the_fifth_return_every_return_asks_for_the_interstitial_until_one_is_watched()
    {
        var (game, ads) = Booted();
        ads.NextRewardedOutcome = RewardedVideoOutcome.ClosedEarly;
        var shown = new List<int>();
        for (var hunt = 1; hunt <= 7; hunt++)
        {
            if (hunt == 7)
            {
                ads.NextRewardedOutcome = RewardedVideoOutcome.WatchedToEnd;
            }

            game.PlayAndWait();
            game.Steps(10);
            // Calls grows over the whole test, so the shows are counted before and after each
            // return; a rise means that this return showed a video.
            var before = ads.Calls.Count(c => c == "Show(RewardedVideo)");
            game.Director.GameToMenu();
            game.Steps(20);
            if (ads.Calls.Count(c => c == "Show(RewardedVideo)") > before)
            {
                shown.Add(hunt);
            }
        }

        Assert.Equal(new[] { 5, 6, 7 }, shown);
        Assert.Equal(0, game.Menu.MenuRestartCount);
    }

    /// <summary>
    /// Booted without a saved answer, so the prompt is pending and the service has received no call
    /// until the first click. Four more answers follow, and the last one, a refusal, must win.
    /// </summary>
    [Fact]
    public void Consent_answered_again_keeps_one_set_of_handlers_one_start_and_takes_the_new_answer()
    {
        var game = new MenuWorld(Edition.Ostrel);
        var ads = new ScriptedAdService { LoadedKinds = AdKind.RewardedVideo };
        var manager = game.Menu.OurAdsManager!;
        manager.UseService(ads);
        Assert.True(game.Menu.PrivacyPending);
        Assert.Empty(ads.Calls);

        game.Click("PrivacyAgreeButton");
        Assert.Equal((GdprConsent.Personalized, CcpaConsent.OptIn), (ads.Gdpr, ads.Ccpa));
        manager.ConsentNoClicked();
        manager.InitWithConsent(0);
        manager.ConsentYesClicked();
        manager.ConsentNoClicked();

        // Still one of each after five answers. A second listener would run the end-of-video
        // handling twice for a single video.
        Assert.Equal(1, ads.Calls.Count(c => c.StartsWith("Initialize(", StringComparison.Ordinal)));
        Assert.Equal(1, ads.Calls.Count(c => c.StartsWith("DisableNetwork(amazon_ads", StringComparison.Ordinal)));
        Assert.Equal(1, ads.FinishedListeners);
        Assert.Equal(1, ads.ClosedListeners);
        Assert.Equal((GdprConsent.NonPersonalized, CcpaConsent.OptOut), (ads.Gdpr, ads.Ccpa));
        Assert.Equal(5, game.Prefs.GetInt(SaveKeys.GameAdsConsent));
        Assert.True(ads.ConsentInSharedPreferences);
    }

    /// <summary>
    /// Runs on the game's own service, not the scripted one, to show that the click alone starts
    /// it. Agreement is saved as 0 and refusal as 5, while HavePlayedBefore becomes 5 for both and
    /// so does not tell them apart.
    /// </summary>
    [Theory]
    [InlineData("PrivacyAgreeButton", 0, GdprConsent.Personalized, CcpaConsent.OptIn)]
    [InlineData("PrivacyRefuseButton", 5, GdprConsent.NonPersonalized, CcpaConsent.OptOut)]
    public void The_first_answer_is_stored_and_starts_the_desktop_service_at_once(string button, int stored, GdprConsent gdpr, CcpaConsent ccpa)
    {
        var game = new MenuWorld(Edition.Brimlow);
        Assert.False(game.Ads.IsInitialized);
        game.Click(button);
        Assert.Equal(stored, game.Prefs.GetInt(SaveKeys.GameAdsConsent));
        Assert.Equal(5, game.Prefs.GetInt(SaveKeys.HavePlayedBefore));
        Assert.True(game.Ads.IsInitialized);
        Assert.Equal((gdpr, ccpa), (game.Ads.Gdpr, game.Ads.Ccpa));
        Assert.False(game.Shown("PrivacyNotice"));
    }
}

public class BannerCheckTests
{
    /// <summary>
    /// With the options open the banner must stay down, yet the check must end all the same: the
    /// expected number of shows is 0 and BannerCheckRunning is false in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_banner_that_loads_after_the_menu_opened_goes_up_top_a_quarter_second_after_the_poll_found_it(bool optionsOpen, int shown)
    {
        var game = new MenuWorld(Edition.Ostrel, saved: MenuFlowTests.Answered);
        var ads = new ScriptedAdService();
        var menu = game.Menu;
        menu.OurAdsManager!.UseService(ads);
        game.Steps(5);
        menu.ShowTopAds();
        game.Steps(30);
        // Thirty frames are one second here, so the poll has come round several times, found no
        // banner and is still waiting.
        Assert.True(menu.BannerCheckRunning);
        Assert.DoesNotContain("Show(BannerTop)", ads.Calls);

        ads.RaiseLoaded(AdKind.Banner);
        menu.GUIMoreViewObj!.SetActive(optionsOpen);

        // The poll runs every 0.25 s (7.5 frames): found within 8 frames, shown 0.25 s later.
        game.Steps(8);
        // Even if the poll finds the banner on the first of these frames, the wait of 7.5 frames
        // ends after the eighth (1 + 7.5 = 8.5). The nine frames that follow make 17, past the
        // latest case of 8 + 7.5 = 15.5.
        Assert.DoesNotContain("Show(BannerTop)", ads.Calls);
        game.Steps(9);
        Assert.Equal(shown, ads.Calls.Count(c => c == "Show(BannerTop)"));
        Assert.False(menu.BannerCheckRunning);
    }

    /// <summary>
    /// Both ways of asking for adverts are used first, so one HideAds has to end whatever check
    /// they left running. The banner is then reported loaded, and 30 frames give a leftover poll
    /// about four chances to show it.
    /// </summary>
    [Fact]
    public void Hiding_the_adverts_ends_a_running_check_and_hides_the_banner()
    {
        var game = new MenuWorld(Edition.Ostrel, saved: MenuFlowTests.Answered);
        var ads = new ScriptedAdService();
        game.Menu.OurAdsManager!.UseService(ads);
        game.Menu.ShowTopAds();
        game.Menu.ShowAds();
        game.Steps(10);
        Assert.True(game.Menu.BannerCheckRunning);
        game.Menu.HideAds();
        Assert.False(game.Menu.BannerCheckRunning);
        Assert.Contains("HideBanner", ads.Calls);
        ads.RaiseLoaded(AdKind.Banner);
        game.Steps(30);
        // The prefix catches a banner at any position, not just the top one.
        Assert.DoesNotContain(ads.Calls, c => c.StartsWith("Show(Banner", StringComparison.Ordinal));
    }
}
