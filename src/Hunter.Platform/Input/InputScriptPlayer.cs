namespace Hunter.Platform;

/// <summary>Plays a script's lines into the input feed, each at its frame, and hands out its screenshots and end.</summary>
public sealed class InputScriptPlayer : IInputSource
{
    private int _nextLine;
    private int _nextScreenshot;

    public InputScriptPlayer(InputScript script) => Script = script;

    public InputScript Script { get; }

    /// <summary>Input and command lines played so far.</summary>
    public int LinesPlayed => _nextLine;

    /// <summary>The frame of the last line played, or -1 before any.</summary>
    public int LastFramePlayed { get; private set; } = -1;

    public bool Finished => _nextLine >= Script.Lines.Count;

    public void Poll(int step, InputQueue queue)
    {
        var lines = Script.Lines;
        while (_nextLine < lines.Count && lines[_nextLine].Frame <= step)
        {
            var line = lines[_nextLine++];
            queue.Add(line.First);
            if (line.Second is { } second)
            {
                queue.Add(second);
            }

            LastFramePlayed = line.Frame;
        }
    }

    /// <summary>The next screenshot due once <paramref name="framesRun"/> steps have run, or null; ask until null.</summary>
    public string? NextScreenshotDue(int framesRun)
    {
        var shots = Script.Screenshots;
        if (_nextScreenshot < shots.Count && shots[_nextScreenshot].Frame <= framesRun)
        {
            return shots[_nextScreenshot++].Path;
        }

        return null;
    }

    /// <summary>Screenshots left untaken (a run without a window takes none).</summary>
    public int ScreenshotsLeft => Script.Screenshots.Count - _nextScreenshot;

    public bool EndReached(int framesRun) => Script.EndFrame is { } end && framesRun >= end;
}
