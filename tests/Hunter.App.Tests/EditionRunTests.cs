/*
 * Runs the program through its command line once for each edition, headless and for 90 frames,
 * then reads the JSON report it wrote. Facts fixed by the edition, such as the boot order and the
 * number of map areas, are compared exactly. Figures that depend on play or on the machine are
 * checked for their JSON kind, sign or order.
 */
using System.Text.Json;
using Hunter.Game.Director;
using Hunter.Tests.Boot;

namespace Hunter.App.Tests;

public class EditionRunTests
{
    [Theory]
    [MemberData(nameof(BootOrders.AllEditions), MemberType = typeof(BootOrders))]
    public void Each_edition_boots_headless_into_a_hunt_and_reports_its_boot_order(Edition edition)
    {
        using var folder = new TempFolder();
        // The test names this folder but does not create it, so the program has to start without
        // any saved data.
        var data = Path.Combine(folder.Path, "empty-data");
        var report = folder.File("report.json");

        var run = ProgramRun.Of("--edition", edition.CommandLineName(), "--headless", "--hunt", "--frames", "90", "--data-dir", data, "--report", report);

        Assert.Equal(0, run.ExitCode);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(edition.CommandLineName(), root.GetProperty("edition").GetString());
        Assert.Equal(90, root.GetProperty("frames").GetInt32());
        // Kept as a list because the order of the scenes is compared too, not just which ones
        // appear.
        var sequence = new List<string>();
        foreach (var scene in root.GetProperty("bootSequence").EnumerateArray())
        {
            sequence.Add(scene.GetString()!);
        }

        Assert.Equal(BootOrders.For(edition), sequence);
        Assert.True(root.GetProperty("huntStarted").GetBoolean());

        var director = root.GetProperty("director");
        Assert.True(director.GetProperty("InMenu").ValueKind is JsonValueKind.True or JsonValueKind.False);
        Assert.True(director.GetProperty("Tutorial").ValueKind is JsonValueKind.True or JsonValueKind.False);
        foreach (var counter in new[] { "SungaAmount", "XPBarNo", "HealthBarNo", "AnimalsAliveNo" })
        {
            Assert.Equal(JsonValueKind.Number, director.GetProperty(counter).ValueKind);
        }

        // The open map's areas have all arrived within the run; the compact map has none.
        var areas = root.GetProperty("mapAreas");
        Assert.Equal(31, areas.GetProperty("max").GetInt32());
        Assert.Equal(edition.Is4x4() ? 0 : 30, areas.GetProperty("loaded").GetArrayLength());
        // The active areas can be no more than the loaded ones, so on a 4x4 edition, with 0
        // loaded, the active list must be empty as well.
        Assert.InRange(areas.GetProperty("active").GetArrayLength(), 0, areas.GetProperty("loaded").GetArrayLength());
        Assert.Equal(JsonValueKind.Number, root.GetProperty("ranger").GetProperty("y").ValueKind);

        var timing = root.GetProperty("timing");
        // Times vary from machine to machine, so the test checks that the median, the 99th
        // percentile and the maximum stand in rising order.
        foreach (var phase in new[] { "updateMs", "drawMs" })
        {
            var figures = timing.GetProperty(phase);
            Assert.True(figures.GetProperty("p50").GetDouble() <= figures.GetProperty("p99").GetDouble());
            Assert.True(figures.GetProperty("p99").GetDouble() <= figures.GetProperty("max").GetDouble());
        }

        Assert.True(timing.GetProperty("allocatedBytesPerFrame").GetDouble() >= 0);
        Assert.True(root.GetProperty("peakWorkingSetMb").GetDouble() > 0);
    }
}
