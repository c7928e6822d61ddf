/*
 * Records a hunt played by AimingHunter in process, then replays the recording through the command
 * line in a separate run and compares the state hashes. Both runs start from copies of one
 * prepared save and use the same seed, so the recorded input has to account for everything else.
 * The test first makes sure that the hunt held a kill, a pause and a death, since a replay of an
 * uneventful minute would prove little.
 */
using System.Globalization;
using System.Text.Json;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.App.Tests.Input;

public class ReplayTests
{
    // A hunt with creatures to shoot, unlimited clips and mines to lay, past the tutorial.
    private static void WriteStartingSave(string folder)
    {
        var store = new PrefStore(new FilePrefBackend(Path.Combine(folder, FilePrefBackend.DefaultFileName)));
        store.SetInt("TutorialNo", 5);
        store.SetFloat("ControlsSlider", 0.25f);
        foreach (var owned in new[] { 4, 8, 9, 12, 14, 16, 19, 20, 24, 27, 31, 39, 45 })
        {
            store.SetInt("ShopSQBought" + owned.ToString(CultureInfo.InvariantCulture), 1);
        }

        store.Save();
    }

    /// <summary>
    /// Copies the files directly in the folder, not its subfolders. File.Copy throws if the target
    /// already has a file of that name.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }

    [Fact]
    public void A_recorded_minute_with_kills_a_death_and_a_pause_replays_to_the_same_state()
    {
        using var folder = new TempFolder();
        var start = Path.Combine(folder.Path, "start");
        Directory.CreateDirectory(start);
        WriteStartingSave(start);
        // Each run gets its own copy, so whatever the first one saves cannot change where the
        // replay starts.
        CopyFolder(start, Path.Combine(folder.Path, "played"));
        CopyFolder(start, Path.Combine(folder.Path, "replayed"));
        var recording = folder.File("minute.txt");

        var settings = new RunSettings
        {
            Edition = Edition.Korvath,
            DataFolder = Path.Combine(folder.Path, "played"),
            Headless = true,
            Frames = 1800,
            Hunt = true,
            Seed = 7,
            RecordPath = recording,
        };
        var error = new StringWriter();
        var played = GameRun.Create(settings, error);
        // The hunter needs the world that Create builds and must be in the feed before Run, so it
        // is added between the two. A mine at step 1500 leaves 300 of the 1800 steps to lay it and
        // die on it.
        var hunter = new AimingHunter(played.World, pauseAt: 300, mineAt: 1500);
        played.Host.Feed.Add(hunter);
        Assert.Equal(0, played.Run());
        var playedHash = RunState.StateHash(played.World);

        Assert.True(hunter.Kills >= 1, $"no kill in {hunter.ShotsFired} shots");
        Assert.True(hunter.SawPause, "the hunt never paused");
        Assert.True(hunter.SawDeath, $"the ranger never died ({hunter.Kills} kills, {hunter.ShotsFired} shots)");

        var report = folder.File("replay.json");
        // No frame count is passed, so the recording itself has to end the replay at frame 1800,
        // as checked below.
        var replay = ProgramRun.Of("--headless", "--hunt", "--seed", "7", "--data-dir", Path.Combine(folder.Path, "replayed"), "--script", recording, "--report", report);

        Assert.Equal(0, replay.ExitCode);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(1800, json.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal(playedHash, json.RootElement.GetProperty("stateHash").GetString());
        Assert.True(json.RootElement.GetProperty("ranger").GetProperty("dead").GetBoolean());
        Assert.True(json.RootElement.GetProperty("creatures").GetProperty("near150").GetDouble() > 0);
        // Each recorded line that begins with "at " must have been read back as a script line.
        Assert.Equal(File.ReadAllLines(recording).Count(line => line.StartsWith("at ", StringComparison.Ordinal)), json.RootElement.GetProperty("input").GetProperty("scriptLines").GetInt32());
    }
}
