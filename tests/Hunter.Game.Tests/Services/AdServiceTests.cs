/*
 * Exercises two advert services and the per-edition store of application keys. The service tests
 * attach handlers to the finished and closed events before calling Show, then judge the outcome by
 * what those handlers recorded once Show has returned, with no waiting in between. The closed
 * result is a nullable bool, so "never raised" stays distinct from "closed before the end". The
 * key test sets a key for one edition and reads back the stored value, the log and the settings'
 * text.
 */
using Hunter.Game.Director;
using Hunter.Game.Services;
using Hunter.Platform;

namespace Hunter.Game.Tests.Services;

public class AdServiceTests
{
    [Fact]
    public void The_desktop_finishes_a_rewarded_video_at_once_and_never_shows_other_adverts()
    {
        var service = new DesktopAdService();
        var finished = 0;
        bool? closedWatched = null;
        service.RewardedVideoFinished += () => finished++;
        service.RewardedVideoClosed += watched => closedWatched = watched;
        // Nothing is loaded before Initialize. The call below asks for banners too, and the later
        // checks show that asking does not make them available.
        Assert.False(service.IsLoaded(AdKind.RewardedVideo));

        service.Initialize(string.Empty, AdKind.Banner | AdKind.RewardedVideo);

        Assert.True(service.CanShow(AdKind.RewardedVideo));
        Assert.True(service.Show(AdShowStyle.RewardedVideo));
        Assert.Equal(1, finished);
        Assert.True(closedWatched);
        Assert.False(service.IsLoaded(AdKind.Banner));
        Assert.False(service.IsLoaded(AdKind.Interstitial));
        Assert.False(service.Show(AdShowStyle.BannerTop));
        Assert.False(service.Show(AdShowStyle.Interstitial));
    }

    /// <summary>
    /// A failed show raises neither event, so closed stays null; an early close raises only the
    /// closed event, with false.
    /// </summary>
    [Theory]
    [InlineData(RewardedVideoOutcome.WatchedToEnd, 1, true)]
    [InlineData(RewardedVideoOutcome.ClosedEarly, 0, false)]
    [InlineData(RewardedVideoOutcome.ShowFailed, 0, null)]
    public void The_scripted_service_ends_a_video_as_the_test_says(RewardedVideoOutcome outcome, int finished, bool? closed)
    {
        var service = new ScriptedAdService { LoadedKinds = AdKind.RewardedVideo, NextRewardedOutcome = outcome };
        var finishes = 0;
        bool? closedWatched = null;
        service.RewardedVideoFinished += () => finishes++;
        service.RewardedVideoClosed += watched => closedWatched = watched;

        service.Show(AdShowStyle.RewardedVideo);

        Assert.Equal(finished, finishes);
        Assert.Equal(closed, closedWatched);
        Assert.Equal(["Show(RewardedVideo)"], service.Calls);
    }

    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdef", true)]
    [InlineData("0123456789ABCDEF0123456789abcdef0123456789abcdef", false)]
    [InlineData("0123456789abcdef", false)]
    [InlineData("", false)]
    public void Application_keys_must_be_48_lower_case_hex_and_are_never_logged(string key, bool accepted)
    {
        var log = new MemoryLogSink();
        var settings = new AdSettings();

        Assert.Equal(accepted, settings.TrySetAppKey(Edition.Brimlow, key, new GameLog(log)));

        Assert.Equal(accepted ? key : string.Empty, settings.AppKeyFor(Edition.Brimlow));
        // Keys are held per edition: setting Brimlow's must leave Korvath's empty.
        Assert.Equal(string.Empty, settings.AppKeyFor(Edition.Korvath));
        Assert.Equal(accepted ? 0 : 1, log.Lines.Count);
        // Every string contains the empty string, so the searches below would fail for a
        // zero-length key whatever was logged.
        if (key.Length > 0)
        {
            Assert.DoesNotContain(log.Lines, line => line.Contains(key, StringComparison.OrdinalIgnoreCase));
            Assert.DoesNotContain(key, settings.ToString(), StringComparison.OrdinalIgnoreCase);
        }
    }
}
