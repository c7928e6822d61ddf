/*
 * Plays scripted hunts through the headless program and checks the "vehicle" part of the JSON
 * report it writes. The helper writes the script, runs the program and hands back that part; the
 * test compares a run that ends at the wheel with one where the ranger steps off.
 */
using System.Text.Json;

namespace Hunter.App.Tests;

public class VehicleReportTests
{
    private static JsonElement Vehicle(TempFolder folder, string name, params string[] lines)
    {
        // Data, script and report are all named after the run, so two runs in one temp folder
        // don't share saves.
        var data = Path.Combine(folder.Path, name);
        var script = folder.File(name + ".txt");
        // Sorted by frame number, so the two set-up lines fall into place whatever order they are
        // prepended in: 1, 30, then the caller's 31 and on.
        File.WriteAllLines(script, lines.Prepend("at 1 cmd set TutorialNo int 5").Prepend("at 30 cmd hunt").OrderBy(Frame));
        var report = folder.File(name + ".json");
        var run = ProgramRun.Of("--headless", "--data-dir", data, "--script", script, "--report", report);
        Assert.True(run.ExitCode == 0, run.Error);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // Cloned because the document is disposed on return, and its elements can't be read after
        // that.
        return json.RootElement.GetProperty("vehicle").Clone();
    }

    private static int Frame(string line) => int.Parse(line.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_report_follows_the_boat_while_it_is_driven_and_after_the_ranger_steps_off()
    {
        using var folder = new TempFolder();
        var driving = Vehicle(folder, "driving", "at 31 cmd own 68", "at 33 cmd boat near 0", "at 60 cmd boat shore", "at 64 end");
        Assert.Equal("boat", driving.GetProperty("kind").GetString());
        Assert.Equal("driving", driving.GetProperty("phase").GetString());
        Assert.True(driving.GetProperty("mounted").GetBoolean());
        Assert.True(driving.GetProperty("canLeave").GetBoolean());
        Assert.InRange(driving.GetProperty("exitDistance").GetDouble(), 0.5, 2.05);

        var left = Vehicle(folder, "left", "at 31 cmd own 68", "at 33 cmd boat near 0", "at 60 cmd boat shore", "at 64 key E tap", "at 90 end");
        Assert.Equal("boat", left.GetProperty("kind").GetString());
        Assert.Equal("moored", left.GetProperty("phase").GetString());
        Assert.False(left.GetProperty("mounted").GetBoolean());
        Assert.InRange(left.GetProperty("reentryCountdown").GetInt32(), 1, 5);
    }
}
