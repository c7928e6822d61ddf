using System.Text.Json;

namespace Hunter.App.Tests;

/// <summary>
/// The autoplay bot on the fully booted game, headless and seeded, from a save a new player would have
/// after the tutorial: the starter creatures owned (the catalogue's price-0 rows 0 to 3) and the aim
/// sensitivity of the first run.
/// </summary>
public class AutoplayTests
{
    // Minimums from the seeded runs (seed 1, 5,400 frames): shots, hits, kills, deaths.
    public static TheoryData<string, int, int, int, int> OpenMapEditions => new()
    {
        { "korvath", 15, 12, 3, 0 },
        { "brimlow", 15, 12, 4, 0 },
        { "ostrel", 10, 10, 3, 0 },
        { "dravik2", 10, 10, 2, 0 },
        { "helvane", 4, 4, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(OpenMapEditions))]
    public void The_bot_hunts_every_open_map_edition_with_creatures_always_about(string edition, int shots, int hits, int kills, int deaths)
    {
        using var folder = new TempFolder();
        var report = Play(folder, edition, seed: 1, frames: 5400);

        var autoplay = report.GetProperty("autoplay");
        Assert.True(autoplay.GetProperty("shots").GetInt32() >= shots, $"shots {autoplay}");
        Assert.True(autoplay.GetProperty("hits").GetInt32() >= hits, $"hits {autoplay}");
        Assert.True(autoplay.GetProperty("kills").GetInt32() >= kills, $"kills {autoplay}");
        Assert.True(autoplay.GetProperty("hits").GetInt32() <= autoplay.GetProperty("shots").GetInt32() + autoplay.GetProperty("kills").GetInt32());
        Assert.True(autoplay.GetProperty("hunts").GetInt32() >= 1);

        // Every death ends in a continue or in a new hunt from the menu, and the last one left him alive.
        var died = autoplay.GetProperty("deaths").GetInt32();
        Assert.True(died >= deaths, $"deaths {autoplay}");
        Assert.True(autoplay.GetProperty("continues").GetInt32() + autoplay.GetProperty("hunts").GetInt32() - 1 >= died, $"after a death {autoplay}");
        Assert.False(report.GetProperty("hud").GetProperty("rangerDead").GetBoolean());
        Assert.True(autoplay.GetProperty("mapsOpened").GetInt32() >= 1);

        // What there is to hunt: a mean of at least 4 alive within 150 m, never 60 s with none in sight.
        var creatures = report.GetProperty("creatures");
        Assert.True(creatures.GetProperty("near150").GetDouble() >= 4.0, $"{edition}: near150 {creatures.GetProperty("near150")}");
        Assert.True(creatures.GetProperty("longestUnseenSeconds").GetDouble() < 60.0, $"{edition}: unseen {creatures.GetProperty("longestUnseenSeconds")} s");
    }

    [Fact]
    public void The_bot_walks_into_the_camps_and_picks_up_what_lies_there()
    {
        using var folder = new TempFolder();
        var report = Play(folder, "ostrel", seed: 1, frames: 5400);

        // The seeded run collects six; each is a pick-up that lay within reach and was gone after the step.
        var autoplay = report.GetProperty("autoplay");
        Assert.True(autoplay.GetProperty("pickups").GetInt32() >= 2, $"pickups {autoplay}");
    }

    [Fact]
    public void The_same_seed_plays_the_same_hunt_and_another_seed_another()
    {
        using var folder = new TempFolder();
        var first = Play(folder, "ostrel", seed: 7, frames: 2400, name: "a");
        var again = Play(folder, "ostrel", seed: 7, frames: 2400, name: "b");
        var other = Play(folder, "ostrel", seed: 8, frames: 2400, name: "c");

        Assert.Equal(first.GetProperty("autoplay").GetRawText(), again.GetProperty("autoplay").GetRawText());
        Assert.Equal(first.GetProperty("ranger").GetRawText(), again.GetProperty("ranger").GetRawText());
        Assert.Equal(first.GetProperty("creatures").GetRawText(), again.GetProperty("creatures").GetRawText());
        Assert.True(first.GetProperty("autoplay").GetProperty("shots").GetInt32() > 0);
        Assert.NotEqual(first.GetProperty("ranger").GetRawText(), other.GetProperty("ranger").GetRawText());
    }

    [Fact]
    public void Without_the_bot_the_report_has_no_autoplay_block_and_nobody_fires()
    {
        using var folder = new TempFolder();
        var data = Prepared(folder, "plain");
        var report = folder.File("plain.json");

        var run = ProgramRun.Of("--headless", "--hunt", "--frames", "600", "--data-dir", data, "--report", report);

        Assert.Equal(0, run.ExitCode);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("autoplay").ValueKind);
        Assert.Equal(JsonValueKind.Number, json.RootElement.GetProperty("creatures").GetProperty("near150").ValueKind);
    }

    private static JsonElement Play(TempFolder folder, string edition, int seed, int frames, string name = "run")
    {
        var data = Prepared(folder, name + "-data");
        var report = folder.File(name + ".json");
        var run = ProgramRun.Of(
            "--edition", edition, "--headless", "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data, "--report", report);
        Assert.True(run.ExitCode == 0, run.Error);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        return json.RootElement.Clone();
    }

    // Past the tutorial, the four starter creatures owned, the first run's aim sensitivity.
    private static string Prepared(TempFolder folder, string name)
    {
        var data = Path.Combine(folder.Path, name);
        Set(data, "TutorialNo", "5", "int");
        for (var item = 0; item < 4; item++)
        {
            Set(data, "ShopSQBought" + item.ToString(System.Globalization.CultureInfo.InvariantCulture), "5", "int");
        }

        Set(data, "ControlsSlider", "0.25", "float");
        return data;
    }

    private static void Set(string data, string key, string value, string type)
    {
        var run = ProgramRun.Of("prefs", "set", key, value, "--type", type, "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.Error);
    }
}
