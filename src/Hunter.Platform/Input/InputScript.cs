using System.Globalization;
using System.Numerics;

namespace Hunter.Platform;

/// <summary>One command line of a script: the events it plays, or a screenshot, or the end.</summary>
public readonly record struct InputScriptLine(int LineNumber, int Frame, InputEvent First, InputEvent? Second);

/// <summary>
/// A plain-text script of timed input, one command a line, <c>#</c> comments:
/// <c>at FRAME key NAME down|up|tap</c>, <c>at FRAME mouse DX DY</c>, <c>at FRAME button LEFT|RIGHT down|up|tap</c>,
/// <c>at FRAME pad AXIS VALUE</c>, <c>at FRAME pad BUTTON down|up</c>, <c>at FRAME pointer X Y</c>,
/// <c>at FRAME click WIDGET</c>, <c>at FRAME click X Y</c>, <c>at FRAME cmd TEXT</c>,
/// <c>at FRAME screenshot FILE.png</c>, <c>at FRAME end</c>. FRAME counts simulation steps: a line at
/// frame N goes into the step run after N steps, a screenshot at N shows the world after N steps and an
/// end at N stops the run after N steps. Points are in the 1920x1080 reference layout. Reading stops at
/// the first line that cannot be read, naming it and what is wrong.
/// </summary>
public sealed class InputScript
{
    private readonly List<InputScriptLine> _lines = new();
    private readonly List<(int Frame, string Path)> _screenshots = new();

    private InputScript()
    {
    }

    /// <summary>The lines that play input or commands, in frame order.</summary>
    public IReadOnlyList<InputScriptLine> Lines => _lines;

    /// <summary>Screenshots to take, in frame order.</summary>
    public IReadOnlyList<(int Frame, string Path)> Screenshots => _screenshots;

    /// <summary>Frame of the first end line, or null.</summary>
    public int? EndFrame { get; private set; }

    /// <summary>Command lines in the file (comments and blank lines not counted).</summary>
    public int CommandLineCount { get; private set; }

    /// <summary>The highest frame any line names, 0 for a script without lines.</summary>
    public int LastFrame { get; private set; }

    /// <summary>Reads a script file; on failure <paramref name="problem"/> says where and what.</summary>
    public static InputScript? Load(string path, Func<string, string?>? validateCommand, out string? problem)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"Cannot read the script '{path}': {error.Message}";
            return null;
        }

        return Parse(text, path, validateCommand, out problem);
    }

    public static InputScript? Parse(string text, string sourceName, Func<string, string?>? validateCommand, out string? problem)
    {
        var script = new InputScript();
        var lineNumber = 0;
        var lastFrame = -1;
        using var reader = new StringReader(text);
        for (var raw = reader.ReadLine(); raw != null; raw = reader.ReadLine())
        {
            lineNumber++;
            var line = StripComment(raw).Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var error = script.ReadLine(lineNumber, line, validateCommand, out var frame);
            if (error == null && frame < lastFrame)
            {
                error = $"frame {frame} comes after frame {lastFrame}; lines must be in frame order";
            }

            if (error != null)
            {
                problem = $"{sourceName} line {lineNumber}: '{raw.Trim()}': {error}.";
                return null;
            }

            lastFrame = frame;
            script.CommandLineCount++;
        }

        script.LastFrame = Math.Max(0, lastFrame);
        problem = null;
        return script;
    }

    // A '#' starts a comment at the start of a line or after a space, so names and commands may still hold one.
    private static string StripComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
            {
                return line[..i];
            }
        }

        return line;
    }

    private string? ReadLine(int lineNumber, string line, Func<string, string?>? validateCommand, out int frame)
    {
        frame = 0;
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!words[0].Equals("at", StringComparison.OrdinalIgnoreCase))
        {
            return "a line starts with 'at FRAME'";
        }

        if (words.Length < 3)
        {
            return "expected 'at FRAME' and a command (key, mouse, button, pad, pointer, click, cmd, screenshot, end)";
        }

        if (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out frame))
        {
            return $"the frame must be a whole number of 0 or more, not '{words[1]}'";
        }

        var verb = words[2].ToLowerInvariant();
        var rest = words.AsSpan(3);
        var restText = RestOf(line, 3);
        switch (verb)
        {
            case "key":
                return ReadKey(lineNumber, frame, rest);
            case "button":
                return ReadButton(lineNumber, frame, rest);
            case "mouse":
                return ReadPair(rest, "mouse DX DY", float.MinValue, float.MaxValue, float.MinValue, float.MaxValue, out var travel)
                    ?? Add(lineNumber, frame, InputEvent.MouseMove(frame, travel));
            case "pointer":
                return ReadPair(rest, "pointer X Y", 0f, UiElement.ReferenceWidth, 0f, UiElement.ReferenceHeight, out var at)
                    ?? Add(lineNumber, frame, InputEvent.PointerAt(frame, at));
            case "pad":
                return ReadPad(lineNumber, frame, rest);
            case "click":
                if (rest.Length == 0)
                {
                    return "click needs a widget's object name or a point X Y";
                }

                if (rest.Length == 2 && IsNumber(rest[0]) && IsNumber(rest[1]))
                {
                    return ReadPair(rest, "click X Y", 0f, UiElement.ReferenceWidth, 0f, UiElement.ReferenceHeight, out var point)
                        ?? Add(lineNumber, frame, InputEvent.ClickAt(frame, point));
                }

                return Add(lineNumber, frame, InputEvent.ClickWidget(frame, restText));
            case "cmd":
                if (restText.Length == 0)
                {
                    return "cmd needs the command text";
                }

                var commandProblem = validateCommand?.Invoke(restText);
                return commandProblem != null ? $"cmd: {commandProblem}" : Add(lineNumber, frame, InputEvent.Command(frame, restText));
            case "screenshot":
                if (restText.Length == 0 || !restText.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                {
                    return "screenshot needs a file name ending in .png";
                }

                if (frame < 1)
                {
                    return "a screenshot needs a frame drawn: its frame must be 1 or more";
                }

                _screenshots.Add((frame, restText));
                return null;
            case "end":
                if (rest.Length != 0)
                {
                    return "end takes nothing after it";
                }

                if (frame < 1)
                {
                    return "a run lasts at least one frame: end's frame must be 1 or more";
                }

                EndFrame ??= frame;
                return null;
            default:
                return $"unknown command '{words[2]}' (key, mouse, button, pad, pointer, click, cmd, screenshot, end)";
        }
    }

    private string? ReadKey(int lineNumber, int frame, ReadOnlySpan<string> rest)
    {
        if (rest.Length < 2)
        {
            return "expected 'key NAME down|up|tap'";
        }

        var name = string.Join(' ', rest[..^1].ToArray());
        if (!InputNames.TryKey(name, out var key))
        {
            return $"unknown key '{name}' (names as docs/CONTROLS.md writes them: W, Space, Left Shift, Esc, 1, F11 ...)";
        }

        return rest[^1].ToLowerInvariant() switch
        {
            "down" => Add(lineNumber, frame, InputEvent.KeyDown(frame, key)),
            "up" => Add(lineNumber, frame, InputEvent.KeyUp(frame, key)),
            "tap" => Add(lineNumber, frame, InputEvent.KeyDown(frame, key), InputEvent.KeyUp(frame, key)),
            _ => $"a key goes down, up or tap, not '{rest[^1]}'",
        };
    }

    private string? ReadButton(int lineNumber, int frame, ReadOnlySpan<string> rest)
    {
        if (rest.Length != 2)
        {
            return "expected 'button LEFT|RIGHT down|up|tap'";
        }

        if (!InputNames.TryMouseButton(rest[0], out var button))
        {
            return $"unknown mouse button '{rest[0]}' (LEFT, RIGHT or MIDDLE)";
        }

        return rest[1].ToLowerInvariant() switch
        {
            "down" => Add(lineNumber, frame, InputEvent.ButtonDown(frame, button)),
            "up" => Add(lineNumber, frame, InputEvent.ButtonUp(frame, button)),
            "tap" => Add(lineNumber, frame, InputEvent.ButtonDown(frame, button), InputEvent.ButtonUp(frame, button)),
            _ => $"a button goes down, up or tap, not '{rest[1]}'",
        };
    }

    private string? ReadPad(int lineNumber, int frame, ReadOnlySpan<string> rest)
    {
        if (rest.Length < 2)
        {
            return "expected 'pad AXIS VALUE' or 'pad BUTTON down|up'";
        }

        var name = string.Join(' ', rest[..^1].ToArray());
        var last = rest[^1].ToLowerInvariant();
        if (last is "down" or "up")
        {
            if (!InputNames.TryPadButton(name, out var button))
            {
                return $"unknown pad button '{name}' (A, B, X, Y, Left Bumper, Right Bumper, Left Trigger, Right Trigger, Left Stick, Right Stick, Start, Back)";
            }

            return Add(lineNumber, frame, last == "down" ? InputEvent.PadButtonDown(frame, button) : InputEvent.PadButtonUp(frame, button));
        }

        if (!InputNames.TryPadAxis(name, out var axis))
        {
            return $"unknown pad axis or button '{name}' (axes: Left Stick X, Left Stick Y, Right Stick X, Right Stick Y; a button goes down or up)";
        }

        if (!TryNumber(rest[^1], out var value) || value < -1f || value > 1f)
        {
            return $"a stick axis takes a value from -1 to 1, not '{rest[^1]}'";
        }

        return Add(lineNumber, frame, InputEvent.PadAxisSet(frame, axis, value));
    }

    private static string? ReadPair(ReadOnlySpan<string> rest, string shape, float minX, float maxX, float minY, float maxY, out Vector2 value)
    {
        value = default;
        if (rest.Length != 2 || !TryNumber(rest[0], out var x) || !TryNumber(rest[1], out var y))
        {
            return $"expected '{shape}' with two numbers";
        }

        if (x < minX || x > maxX || y < minY || y > maxY)
        {
            return $"the point lies outside the {UiElement.ReferenceWidth}x{UiElement.ReferenceHeight} reference layout";
        }

        value = new Vector2(x, y);
        return null;
    }

    private string? Add(int lineNumber, int frame, InputEvent first, InputEvent? second = null)
    {
        _lines.Add(new InputScriptLine(lineNumber, frame, first, second));
        return null;
    }

    private static bool IsNumber(string text) => TryNumber(text, out _);

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    // The text after the first words, as written (inner spaces kept).
    private static string RestOf(string line, int words)
    {
        var index = 0;
        for (var w = 0; w < words; w++)
        {
            while (index < line.Length && char.IsWhiteSpace(line[index]))
            {
                index++;
            }

            while (index < line.Length && !char.IsWhiteSpace(line[index]))
            {
                index++;
            }
        }

        return line[index..].Trim();
    }
}
