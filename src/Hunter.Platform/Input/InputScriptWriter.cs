using System.Globalization;
using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// Writes the events the feed applies as script lines, so the file plays back through
/// <see cref="InputScript"/> into the same run. Numbers are written so they read back exactly.
/// </summary>
public sealed class InputScriptWriter : IInputRecorder, IDisposable
{
    private readonly TextWriter _writer;
    private bool _ended;

    public InputScriptWriter(TextWriter writer, string? heading = null)
    {
        _writer = writer;
        if (heading != null)
        {
            foreach (var line in heading.Split('\n'))
            {
                _writer.WriteLine("# " + line.TrimEnd('\r'));
            }
        }
    }

    /// <summary>Lines written so far, the end line included.</summary>
    public int LinesWritten { get; private set; }

    public void Record(in InputEvent inputEvent)
    {
        var line = Format(inputEvent);
        _writer.WriteLine(line);
        LinesWritten++;
    }

    /// <summary>Writes the end line, so a replay stops where the run did.</summary>
    public void End(int framesRun)
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        _writer.WriteLine($"at {Number(Math.Max(1, framesRun))} end");
        LinesWritten++;
        _writer.Flush();
    }

    public void Dispose() => _writer.Dispose();

    public static string Format(in InputEvent e)
    {
        var at = "at " + Number(e.Step) + " ";
        return e.Kind switch
        {
            InputEventKind.KeyDown => at + "key " + InputNames.Of(e.Key) + " down",
            InputEventKind.KeyUp => at + "key " + InputNames.Of(e.Key) + " up",
            InputEventKind.ButtonDown => at + "button " + InputNames.Of(e.Button) + " down",
            InputEventKind.ButtonUp => at + "button " + InputNames.Of(e.Button) + " up",
            InputEventKind.MouseMove => at + "mouse " + Pair(e.Value),
            InputEventKind.PointerAt => at + "pointer " + Pair(e.Value),
            InputEventKind.PadButtonDown => at + "pad " + InputNames.Of(e.PadButton) + " down",
            InputEventKind.PadButtonUp => at + "pad " + InputNames.Of(e.PadButton) + " up",
            InputEventKind.PadAxisSet => at + "pad " + InputNames.Of(e.PadAxis) + " " + Number(e.Value.X),
            InputEventKind.ClickAt => at + "click " + Pair(e.Value),
            InputEventKind.ClickWidget => at + "click " + e.Text,
            _ => at + "cmd " + e.Text,
        };
    }

    private static string Pair(Vector2 value) => Number(value.X) + " " + Number(value.Y);

    // The shortest text that reads back as the same float.
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
