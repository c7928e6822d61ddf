using System.Text.Json;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.App.Tests;

/// <summary>
/// The autoplay bot on the fully booted game, headless and seeded, from a save a new player would have
/// after the tutorial: the starter creatures owned (the catalogue's price-0 rows 0 to 3) and the aim
/// sensitivity of the first run.
/// </summary>
public class AutoplayTests
{
    // Minimums, about half of what the seeded runs once gave (seed 1, 5,400 frames: korvath 68/54/15,
    // brimlow 66/54/15, ostrel 27/26/8, dravik2 19/19/4, helvane 39/31/9; with the view over the shoulder
    // korvath 34/30/9, brimlow 41/38/11, ostrel 57/21/6, helvane 48/31/8): shots, hits, kills, deaths.
    // Korvath's seed 4 starts by two fuel cans behind the home camp's fence, which once held the bot
    // turning between them and the herd for the whole hunt (38/36/10 now).
    public static TheoryData<string, int, int, int, int, int> OpenMapEditions => new()
    {
        { "korvath", 1, 30, 25, 6, 0 },
        { "korvath", 4, 19, 18, 5, 0 },
        { "brimlow", 1, 30, 25, 6, 0 },
        { "ostrel", 1, 12, 12, 4, 0 },
        { "dravik2", 1, 9, 9, 2, 0 },
        { "helvane", 1, 18, 14, 4, 0 },
    };

    [Theory]
    [MemberData(nameof(OpenMapEditions))]
    public void The_bot_hunts_every_open_map_edition_with_creatures_always_about(string edition, int seed, int shots, int hits, int kills, int deaths)
    {
        using var folder = new TempFolder();
        var report = Play(folder, edition, seed, frames: 5400);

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
    public void From_a_fresh_data_folder_the_bot_skips_the_tutorial_and_hunts()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "fresh");
        var report = folder.File("fresh.json");

        var run = ProgramRun.Of("--headless", "--autoplay", "--seed", "7", "--frames", "5400", "--data-dir", data, "--report", report);

        // The seeded run once shot 27 times and killed 6; the minimums are about half.
        Assert.True(run.ExitCode == 0, run.Error);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var autoplay = json.RootElement.GetProperty("autoplay");
        Assert.False(json.RootElement.GetProperty("director").GetProperty("Tutorial").GetBoolean(), "the bot is still in the tutorial");
        Assert.True(autoplay.GetProperty("shots").GetInt32() >= 13, $"shots {autoplay}");
        Assert.True(autoplay.GetProperty("kills").GetInt32() >= 3, $"kills {autoplay}");
    }

    [Fact]
    public void The_bot_walks_into_the_camps_and_picks_up_what_lies_there()
    {
        using var folder = new TempFolder();
        var report = Play(folder, "ostrel", seed: 8, frames: 5400);

        // The seeded run collects five; each is a pick-up that lay within reach and was gone after the step.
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
    public void The_bot_plays_through_the_input_feed_so_its_recording_replays_its_hunt()
    {
        using var folder = new TempFolder();
        var recording = folder.File("bot.txt");
        var played = Play(folder, "ostrel", seed: 4, frames: 2400, name: "bot", "--record", recording);

        // Everything the bot did is in the recording, from the privacy answer and Play to its last shot;
        // played back with no bot, it gives the same hunt.
        var lines = File.ReadAllLines(recording);
        Assert.Contains(lines, line => line.EndsWith(" click PlayButton", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains(" pad Left Stick Y ", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains(" mouse ", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.EndsWith(" key F down", StringComparison.Ordinal));
        var data = Prepared(folder, "replay-data");
        var report = folder.File("replay.json");
        var run = ProgramRun.Of("--edition", "ostrel", "--headless", "--seed", "4", "--script", recording, "--data-dir", data, "--report", report);
        Assert.True(run.ExitCode == 0, run.Error);
        using var replay = JsonDocument.Parse(File.ReadAllText(report));

        Assert.True(played.GetProperty("autoplay").GetProperty("shots").GetInt32() > 0);
        Assert.Equal(played.GetProperty("stateHash").GetString(), replay.RootElement.GetProperty("stateHash").GetString());
        Assert.Equal(played.GetProperty("ranger").GetRawText(), replay.RootElement.GetProperty("ranger").GetRawText());
    }

    [Fact]
    public void The_bot_allocates_nothing_per_step_once_the_hunt_is_under_way()
    {
        using var folder = new TempFolder();
        var data = Prepared(folder, "alloc-data");
        var run = GameRun.Create(new RunSettings { DataFolder = data, Edition = Edition.Ostrel, Headless = true, Autoplay = true, Seed = 3, Frames = 3000 }, TextWriter.Null);
        var bot = Assert.Single(run.Host.Feed.Sources);
        var watch = new AllocationWatch(bot, fromStep: 1500);
        run.Host.Feed.Remove(bot);
        run.Host.Feed.Add(watch);

        Assert.Equal(0, run.Run());

        // Busy with the hunt (shots, walks, looks) while watched, and not a byte for it.
        Assert.True(run.Bot!.Counts.Shots > 0);
        Assert.Equal(0L, watch.Bytes);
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

    private static JsonElement Play(TempFolder folder, string edition, int seed, int frames, string name = "run", params string[] more)
    {
        var data = Prepared(folder, name + "-data");
        var report = folder.File(name + ".json");
        string[] arguments =
        [
            "--edition", edition, "--headless", "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data, "--report", report, .. more,
        ];
        var run = ProgramRun.Of(arguments);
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

    // Measures what a source allocates in its own polls from a step on.
    private sealed class AllocationWatch(IInputSource inner, int fromStep) : IInputSource
    {
        public long Bytes { get; private set; }

        public void Poll(int step, InputQueue queue)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            inner.Poll(step, queue);
            if (step >= fromStep)
            {
                Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
    }
}
