using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;
using Hunter.Platform.Raylib;

namespace Hunter.App;

/// <summary>
/// What a run plays into the input feed and writes out of it: a script (--script), a recording
/// (--record).
/// </summary>
public sealed class RunInput : IDisposable
{
    private readonly World _world;
    private readonly InputScriptWriter? _recording;

    private RunInput(World world, InputScriptPlayer? player, InputScriptWriter? recording)
    {
        _world = world;
        Player = player;
        _recording = recording;
    }

    public InputScriptPlayer? Player { get; }

    /// <summary>Lines the recording holds so far.</summary>
    public int RecordedLines => _recording?.LinesWritten ?? 0;

    /// <summary>Reads the script before the run; null and a problem naming the line when it cannot be read.</summary>
    public static InputScript? LoadScript(string path, out string? problem) =>
        InputScript.Load(path, ConsoleCommands.Validate, out problem);

    /// <summary>Can a recording be written there? Asked before the run.</summary>
    public static string? CheckRecordable(string path) => RunReport.CheckWritable(path, "recording");

    public static RunInput Attach(IGameHost host, RunSettings settings)
    {
        var feed = host.Feed;
        feed.CommandHandler = ConsoleCommands.Execute;
        InputScriptPlayer? player = null;
        if (settings.Script != null)
        {
            player = new InputScriptPlayer(settings.Script);
            feed.Add(player);
            if (host is RaylibHost window)
            {
                window.ScreenshotDue = player.NextScreenshotDue;
            }
        }

        InputScriptWriter? recording = null;
        if (settings.RecordPath != null)
        {
            var heading = $"Recorded by hunter: --edition {settings.Edition.CommandLineName()} --seed {settings.Seed}{(settings.Hunt ? " --hunt" : string.Empty)}\n"
                + "Replay it with --script FILE and the same options, from the same starting save.";
            recording = new InputScriptWriter(new StreamWriter(settings.RecordPath, append: false), heading);
            feed.Recorder = recording;
        }

        return new RunInput(host.World, player, recording);
    }

    /// <summary>True once the script's end line is due.</summary>
    public bool EndReached(int framesRun) => Player?.EndReached(framesRun) ?? false;

    /// <summary>Ends the recording at the frame the run stopped, so its replay stops there too.</summary>
    public void Finish(int framesRun, TextWriter error, bool headless)
    {
        _recording?.End(framesRun);
        if (headless && Player is { ScreenshotsLeft: > 0 } player)
        {
            error.WriteLine($"{player.ScreenshotsLeft} screenshot line(s) of the script were skipped: nothing is drawn without a window.");
        }
    }

    public void Dispose() => _recording?.Dispose();
}
