using System.Text.Json;

namespace Hunter.App.Tests;

/// <summary>A headless run of the real program with its run report read back, one block of it.</summary>
internal static class HeadlessReport
{
    /// <summary>Writes the script's lines, runs it headless and reads the report's <paramref name="block"/>.</summary>
    public static JsonElement OfScript(TempFolder folder, string name, string block, params string[] lines)
    {
        var script = folder.File(name + ".txt");
        File.WriteAllText(script, string.Join('\n', lines) + "\n");
        return Of(folder, name, block, "--script", script);
    }

    /// <summary>Runs headless with the options, the saved state in the folder's "data", and reads the report's <paramref name="block"/>.</summary>
    public static JsonElement Of(TempFolder folder, string name, string block, params string[] options)
    {
        var report = folder.File(name + ".json");
        var run = ProgramRun.Of(["--headless", .. options, "--data-dir", Path.Combine(folder.Path, "data"), "--report", report]);
        Assert.True(run.ExitCode == 0, run.Error);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        return json.RootElement.GetProperty(block).Clone();
    }
}
