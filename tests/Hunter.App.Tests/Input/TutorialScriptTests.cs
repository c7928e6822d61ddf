/*
 * Plays scripted input through a headless run of the program and checks where the tutorial stands
 * when the run ends. Play gives each run a data folder of its own, passes the script and a report
 * path on the command line, and returns both the JSON report and the preference store reopened
 * from disk. The tests therefore compare what the run said about itself with what it saved. A
 * frame count cuts the run at a chosen moment, while leaving it out lets the script go on to its
 * way out of the tutorial.
 */
using System.Text.Json;
using Hunter.Platform;

namespace Hunter.App.Tests.Input;

/// <summary>The tutorial's two scripts, played on fresh data folders through the input feed as a player's keys and mouse.</summary>
public class TutorialScriptTests
{
    private static string Script(string name)
    {
        // Climbs from the test binaries to the folder holding Hunter.slnx, so the scripts come
        // straight from the source tree.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hunter.slnx")))
            {
                return Path.Combine(dir.FullName, "scripts", name);
            }
        }

        throw new DirectoryNotFoundException("no Hunter.slnx above the test folder");
    }

    private static (JsonElement Report, PrefStore Saved) Play(TempFolder folder, string script, int? frames = null)
    {
        var data = Path.Combine(folder.Path, Guid.NewGuid().ToString("N"));
        var report = folder.File(Guid.NewGuid().ToString("N") + ".json");
        var args = new List<string> { "--headless", "--data-dir", data, "--script", Script(script), "--report", report };
        if (frames != null)
        {
            args.AddRange(new[] { "--frames", frames.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        }

        var run = ProgramRun.Of(args.ToArray());
        // Carries the program's own error text into the failure message.
        Assert.True(run.ExitCode == 0, run.Error);
        var saved = new PrefStore(new FilePrefBackend(Path.Combine(data, FilePrefBackend.DefaultFileName)));
        return (JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone(), saved);
    }

    /// <summary>
    /// The rows cut one script at growing frame counts: at 365 frames the three bottles are down
    /// but no supplies are taken, at 535 all ten are. Changing the script's timing can move these
    /// moments.
    /// </summary>
    [Theory]
    [InlineData(175, "bottles", 0, 0, "SelectHandgun")]
    [InlineData(365, "pickups", 3, 0, "PickUps")]
    [InlineData(535, "archery", 3, 10, "Archery")]
    [InlineData(1070, "complete", 3, 10, "Complete")]
    public void The_played_tutorial_reaches_each_stage_in_order(int frames, string stage, int bottles, int supplies, string speech)
    {
        using var folder = new TempFolder();
        var (report, saved) = Play(folder, "tutorial-play.txt", frames);
        var tutorial = report.GetProperty("tutorial");
        Assert.Equal(stage, tutorial.GetProperty("stage").GetString());
        Assert.Equal(bottles, tutorial.GetProperty("bottlesShot").GetInt32());
        Assert.Equal(supplies, tutorial.GetProperty("pickUps").GetInt32());
        Assert.Equal(speech, tutorial.GetProperty("speech").GetString());
        Assert.True(report.GetProperty("director").GetProperty("Tutorial").GetBoolean());
        // Even at "complete" the saved number is still 0. It becomes 5 only once the run has left
        // the tutorial, as the next test checks.
        Assert.Equal(0, saved.GetInt("TutorialNo"));
        if (stage == "complete")
        {
            Assert.Equal(3, tutorial.GetProperty("zombiesDown").GetInt32());
        }
    }

    [Theory]
    [InlineData("tutorial-play.txt")]
    [InlineData("tutorial-skip.txt")]
    public void Both_ways_out_of_the_tutorial_land_in_the_hunt_and_save_it_done(string script)
    {
        using var folder = new TempFolder();
        var (report, saved) = Play(folder, script);
        Assert.False(report.GetProperty("director").GetProperty("Tutorial").GetBoolean());
        Assert.False(report.GetProperty("director").GetProperty("InMenu").GetBoolean());
        Assert.Equal(5, saved.GetInt("TutorialNo"));

        // Off the island: the hunt's creatures are about the ranger.
        Assert.True(report.GetProperty("creatures").GetProperty("near150").GetInt32() > 0);
        Assert.True(report.GetProperty("ranger").GetProperty("z").GetDouble() > -300.0);
    }
}
