/*
 * Checks how lines of configuration text become advert keys, link addresses and game titles, and
 * that a key reaches the advert service without appearing in the log, the recorded calls or the
 * printed settings. One test hands the text straight to ServiceConfig.Apply; the other gives it to
 * a booted game and follows the key until the privacy prompt is answered.
 */
using Hunter.Game.Director;
using Hunter.Game.Services;
using Hunter.Game.Tests.Menu;
using Hunter.Platform;

namespace Hunter.Game.Tests.Services;

public class ServiceConfigTests
{
    /// <summary>
    /// Accepted in lower case; the same digits in upper case are refused in the first test.
    /// </summary>
    private const string Key = "0123456789abcdef0123456789abcdef0123456789abcdef";

    [Fact]
    public void The_configuration_sets_keys_links_and_titles_skips_wrong_lines_and_never_logs_a_key()
    {
        var ads = new AdSettings();
        var links = new LinkTable();
        var sink = new MemoryLogSink();
        var text = string.Join('\n', new[]
        {
            "# the publisher's settings",
            "adkey.helvane = " + Key,
            "adkey.ostrel = " + Key.ToUpperInvariant(),
            "adkey.nowhere = " + Key,
            "adnetwork.vendor = enginevendor",
            "link.Terms = https://studio.example/terms",
            "link.GamesList = ftp://studio.example/games",
            "privacy.dravik-ostrel = https://studio.example/privacy/do",
            "title.7 = Far North",
            "title.8 = Too Many",
            "link.Privacy = https://studio.example/p",
            "this line has no equals sign",
            "colour.sky = blue",
        });

        var applied = ServiceConfig.Apply(new StringReader(text), ads, links, new GameLog(sink));

        Assert.Equal(6, applied);
        Assert.Equal(Key, ads.AppKeyFor(Edition.Helvane));
        Assert.Equal(string.Empty, ads.AppKeyFor(Edition.Ostrel));
        Assert.Equal("enginevendor", ads.EngineVendorNetworkId);
        Assert.Equal("https://studio.example/terms", links.AddressOf(LinkId.Terms));
        Assert.Equal("ftp://studio.example/games", links.AddressOf(LinkId.GamesList));
        Assert.Equal("https://studio.example/privacy/do", links.PrivacyOf(Edition.DravikOstrel));
        // Titles count from 1 in the text and from 0 in the table, so title.7 is read back at 6,
        // while title.8 is refused.
        Assert.Equal("Far North", links.TitleOf(6));

        // Each wrong line is named by its number; the refused upper-case key is not repeated.
        foreach (var line in new[] { 3, 4, 7, 10, 11, 12, 13 })
        {
            Assert.Contains(sink.Lines, l => l.Contains($"line {line}:", StringComparison.Ordinal) || (line == 3 && l.Contains("ostrel", StringComparison.Ordinal)));
        }

        // Case is ignored so that the refused upper-case spelling would be caught as well.
        Assert.DoesNotContain(sink.Lines, l => l.Contains(Key, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_configured_key_reaches_the_service_when_the_prompt_is_answered_and_nowhere_else()
    {
        var game = new MenuWorld(Edition.Helvane, configure: world => world.ServiceConfiguration = "adkey.helvane = " + Key);
        var ads = new ScriptedAdService();
        game.Menu.OurAdsManager!.UseService(ads);
        game.Click("PrivacyAgreeButton");
        Assert.Equal(Key, ads.LastAppKey);
        Assert.DoesNotContain(ads.Calls, c => c.Contains(Key, StringComparison.Ordinal));
        // The printed form gives the number of keys set and not their values, so it can be logged
        // without giving a key away.
        Assert.Equal("AdSettings(1 of 7 keys set)", game.Menu.OurAdsManager.Settings.ToString());
    }
}
