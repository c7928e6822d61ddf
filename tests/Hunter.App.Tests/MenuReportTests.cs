/*
 * Starts a hunt on a data folder that does not exist yet and checks the menu block of its report,
 * then lists the saved preferences with a second run. The two runs share only the data folder, so
 * what the second one prints has been through the disk.
 */
using System.Text.Json;

namespace Hunter.App.Tests;

public class MenuReportTests
{
    [Fact]
    public void A_fresh_folder_hunt_goes_through_the_first_launch_and_the_report_shows_the_menu_block()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "fresh");
        var report = folder.File("report.json");

        var run = ProgramRun.Of("--headless", "--hunt", "--frames", "120", "--data-dir", data, "--report", report);

        Assert.Equal(0, run.ExitCode);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var menu = json.RootElement.GetProperty("menu");
        Assert.Equal("hunt", menu.GetProperty("screen").GetString());
        Assert.Equal(0, menu.GetProperty("sungas").GetInt32());
        Assert.Equal(0, menu.GetProperty("language").GetInt32());
        // Gathered in report order, so the comparison below checks the order as well as the
        // contents.
        var owned = new List<int>();
        foreach (var item in menu.GetProperty("owned").EnumerateArray())
        {
            owned.Add(item.GetInt32());
        }

        // The catalogue's free starters, 0 to 3, and nothing else.
        Assert.Equal([0, 1, 2, 3], owned);
        var controls = menu.GetProperty("controls");
        Assert.True(controls.GetProperty("easy").GetBoolean());
        Assert.True(controls.GetProperty("pad").GetBoolean());
        // The last argument is a number of decimals: both sides are rounded to three places before
        // they are compared.
        Assert.Equal(0.25, controls.GetProperty("sensitivity").GetDouble(), 3);
        Assert.False(controls.GetProperty("invertY").GetBoolean());
        Assert.Equal(60, controls.GetProperty("fov").GetDouble());

        // The prompt was answered with its default, so the next launch is no first launch.
        var prefs = ProgramRun.Of("prefs", "--data-dir", data);
        // A listing line is key, type and value joined by tabs. Contains leaves room for the other
        // keys the run saved.
        Assert.Contains("HavePlayedBefore\tint\t5", prefs.Output, StringComparison.Ordinal);
        Assert.Contains("GameAdsConsent\tint\t0", prefs.Output, StringComparison.Ordinal);
        Assert.Contains("ControlsSlider\tfloat\t0.25", prefs.Output, StringComparison.Ordinal);
    }
}
