using System.Text.Json;
using Hunter.Platform;

namespace Hunter.App.Tests.Input;

/// <summary>One of the checkout's scripts played headless on a fresh data folder, as the menu and tutorial script tests play them.</summary>
internal static class ScriptPlay
{
    /// <summary>The path of a script in the checkout's scripts/ folder.</summary>
    public static string Script(string name) => Checkout.PathOf("scripts", name);

    /// <summary>The run (which must end well), its whole report and the saved state it left; cut short after <paramref name="frames"/> when given.</summary>
    public static (ProgramRun Run, JsonElement Report, PrefStore Saved) Play(TempFolder folder, string script, int? frames = null)
    {
        var data = Path.Combine(folder.Path, Guid.NewGuid().ToString("N"));
        var report = folder.File(Guid.NewGuid().ToString("N") + ".json");
        var args = new List<string> { "--headless", "--data-dir", data, "--script", Script(script), "--report", report };
        if (frames != null)
        {
            args.AddRange(new[] { "--frames", frames.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        }

        var run = ProgramRun.Of(args.ToArray());
        Assert.True(run.ExitCode == 0, run.Error);
        var saved = new PrefStore(new FilePrefBackend(Path.Combine(data, FilePrefBackend.DefaultFileName)));
        return (run, JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone(), saved);
    }
}
