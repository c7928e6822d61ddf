/*
 * Checks which web addresses may be opened, how the menu's link panel and share pop-up behave, and
 * how a share asked for in a hunt is paid. The interface tests run on a booted game and press
 * buttons by name through Click, then read the panels with Shown. The recording opener stands
 * where a browser would be started, so an opened address is a list entry. The last test calls the
 * share service's completion handler directly, to report at moments of its own choosing.
 */
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Game.Services;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Services;

public class SocialAndLinkTests
{
    /// <summary>
    /// Finds the button even when it is hidden, so a missing name fails here while a hidden button
    /// is still pressed; use Shown where visibility matters. The one frame afterwards lets the
    /// press take effect.
    /// </summary>
    private static void Click(BootedHunt game, string name)
    {
        var button = MenuMainLoop.FindEvenHidden(game.World, name);
        Assert.NotNull(button);
        BootedHunt.Click(button);
        game.Step();
    }

    /// <summary>
    /// Looks at the whole chain of parents, so a panel under an inactive parent counts as not
    /// shown, and so does a name that is not found.
    /// </summary>
    private static bool Shown(BootedHunt game, string name) => MenuMainLoop.FindEvenHidden(game.World, name) is { ActiveInHierarchy: true };

    /// <summary>
    /// The scheme may be in any case but must be http or https with both slashes. A good scheme is
    /// not enough: a space, a quote or a line break in the rest has the address refused too.
    /// </summary>
    [Theory]
    [InlineData("https://hunter.example/terms", true)]
    [InlineData("http://hunter.example", true)]
    [InlineData("HTTPS://HUNTER.EXAMPLE/A?b=c", true)]
    [InlineData("ftp://hunter.example/file", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@hunter.example", false)]
    [InlineData("https:/hunter.example", false)]
    [InlineData("https://hunter.example/a b", false)]
    [InlineData("https://hunter.example/\";rm -rf ~", false)]
    [InlineData("https://hunter.example/'x'", false)]
    [InlineData("https://hunter.example/\nnext", false)]
    [InlineData("hunter.example/terms", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_and_https_addresses_are_ever_opened(string? address, bool opens)
    {
        Assert.Equal(opens, WebAddress.IsOpenable(address));

        var opener = new RecordingUrlOpener();
        var log = new MemoryLogSink();
        // Open must agree with IsOpenable on every row. An accepted address is opened once without
        // a warning, and a refused one gives one warning and opens nothing. Null is tried on
        // IsOpenable alone and goes to Open as an empty address.
        Assert.Equal(opens, LinkTable.Open(address ?? string.Empty, "Terms", opener, new GameLog(log)));
        Assert.Equal(opens ? 1 : 0, opener.Opened.Count);
        Assert.Equal(opens ? 0 : 1, log.Lines.Count(l => l.StartsWith("warn:", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_menu_link_buttons_open_their_configured_pages_and_refuse_one_that_is_not_web()
    {
        var game = new BootedHunt(Edition.Helvane);
        var opener = (RecordingUrlOpener)game.World.UrlOpener;
        Click(game, "LinksButton");
        Assert.True(Shown(game, "LinksView"));

        Click(game, "LinkTermsButton");
        Click(game, "LinkPrivacyButton");
        Click(game, "LinkGame10Button");
        // The list is compared in order, so each button must have opened its own page, once. The
        // privacy page is looked up by edition, unlike the other two.
        Assert.Equal(new[] { game.Menu.Links.AddressOf(LinkId.Terms), game.Menu.Links.PrivacyOf(Edition.Helvane), game.Menu.Links.AddressOf(LinkId.Game10) }, opener.Opened);
        Assert.EndsWith("helvane", opener.Opened[1], StringComparison.Ordinal);

        // A configured address that is not a web page is refused, logged, and never reaches the opener.
        Assert.Null(ConsoleCommands.Execute(game.World, "link SocialYoutube ftp://hunter.example/videos"));
        // Still the three from before. The command returned null although the address was refused,
        // so its result does not tell whether a page was opened.
        Assert.Equal(3, opener.Opened.Count);
        Assert.Contains(game.Log.Lines, l => l.StartsWith("warn:", StringComparison.Ordinal) && l.Contains("SocialYoutube", StringComparison.Ordinal));
        Assert.True(Shown(game, "LinkRefusedText"));
        // The next good link takes the refusal text away again, so an old warning does not stay
        // beside a page that opened.
        Click(game, "LinkTermsButton");
        Assert.False(Shown(game, "LinkRefusedText"));

        Click(game, "LinksCloseButton");
        Assert.False(Shown(game, "LinksView"));
    }

    /// <summary>
    /// Starts from saved position 6 and compares with the table for the saved language, so both the
    /// language and the position have to be right for the text to match.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void The_share_pop_up_shows_the_message_in_the_players_language_once_and_both_buttons_close_it(int language)
    {
        var game = new BootedHunt(Edition.Ostrel, new Dictionary<string, int> { [SaveKeys.LanguageNo] = language, [SaveKeys.MenuTweetNo] = 6 });
        // Read before the first press, so the expected text does not depend on whether showing the
        // message moves the position on.
        var position = game.MainLoop.MenuTweetNo;
        Click(game, "ShareButton");
        Assert.True(Shown(game, "TweetMessage"));
        Assert.Equal(BottleMessages.ForLanguage(language)[position], game.Menu.TweetMessageLabel!.Text);

        // A second press while it is up changes nothing.
        game.Menu.TweetIconClicked();
        Assert.Equal(BottleMessages.ForLanguage(language)[position], game.Menu.TweetMessageLabel.Text);

        Click(game, "TweetYesButton");
        Assert.False(Shown(game, "TweetMessage"));
        Click(game, "ShareButton");
        Click(game, "TweetCloseButton");
        Assert.False(Shown(game, "TweetMessage"));
    }

    /// <summary>
    /// Positions wrap after 14, so 13 gives 14 and 14 gives 0. Saved values outside the range, such
    /// as 15 or -3, also start again at 0 and so cannot index past the messages.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(13, 14)]
    [InlineData(14, 0)]
    [InlineData(15, 0)]
    [InlineData(-3, 0)]
    public void The_message_position_runs_from_0_to_14_and_starts_again(int saved, int next)
    {
        Assert.Equal(next, MainLoop.NextTweetNo(saved));
    }

    /// <summary>
    /// Takes one game through three reports in turn: one nobody asked for, one that fails and one
    /// that succeeds. XP is read at the start, so a payment for either of the first two would show.
    /// </summary>
    [Fact]
    public void A_finished_share_pays_the_bonus_a_failed_one_offers_the_choice_again_and_a_stray_report_pays_nothing()
    {
        var game = new BootedHunt(Edition.Ostrel).Play();
        var quest = game.MainLoop.OurQuest!;
        var host = game.MainLoop.OurAndroidFacebookHost!;
        quest.BonusRewardAmount = 20;

        // No share was asked for: a report from the service pays nothing.
        var xp = game.MainLoop.XPBarNo;
        host.completionHandler(string.Empty, null);
        // Waits 120 frames before comparing, because an award may reach the XP total some time
        // after it was granted.
        game.Step(120);
        Assert.Equal(xp, game.MainLoop.XPBarNo);

        Assert.Null(ConsoleCommands.Execute(game.World, "share panel"));
        game.Step(2);

        // The offer asks a question: the pointer is free over it, not held for aiming.
        Assert.False(game.World.Input.MouseCaptured);
        Click(game, "SharingYes");
        Assert.True(quest.FacebookWaitObj!.ActiveSelf);
        Assert.True(game.MainLoop.OurSceneController!.GamePaused);
        // The first argument carries the error. With one given, the wait panel closes and the
        // question returns, so the player can choose again.
        host.completionHandler("no network", null);
        Assert.True(quest.FacebookDecideObj!.ActiveSelf);
        Assert.False(quest.FacebookWaitObj.ActiveSelf);

        // Asked again: the desktop's share reports itself done a moment later and the bonus is paid.
        Click(game, "SharingYes");
        game.Step(40);
        Assert.False(quest.FacebookBonusObj!.ActiveSelf);
        Assert.False(game.MainLoop.OurSceneController.GamePaused);
        game.Step(200);
        // The award needs the 200 frames above to arrive. At least 20 is asked for, not exactly
        // 20, so other XP earned meanwhile does not fail the test.
        Assert.True(game.MainLoop.XPBarNo >= xp + 20, $"XP {game.MainLoop.XPBarNo} after the bonus, {xp} before, pending {game.MainLoop.AwardCalc}, tween {game.MainLoop.SungaAwardTweenGUIObj?.ActiveSelf}, shares {host.SharesCompleted}");
    }
}
