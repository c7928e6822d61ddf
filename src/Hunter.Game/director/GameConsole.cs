using System.Text;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The in-game console: the backquote key opens a one-line entry over the game, Enter runs the line as a
/// <see cref="ConsoleCommands"/> command, Esc or the backquote again closes it, Up brings back the last
/// line. The last few results stay on show under the entry. While it is open it holds the keyboard, so
/// the game's own keys do nothing.
/// </summary>
public sealed class GameConsole : Component
{
    public const Key ToggleKey = Key.Backquote;

    /// <summary>Longest line the entry takes; commands are short.</summary>
    public const int MostCharacters = 120;

    public const string Prompt = "> ";

    public GameObject? PanelObj;
    public UiLabel? EntryLabel;

    /// <summary>Result lines, newest first.</summary>
    public UiLabel?[] ResultLabels = Array.Empty<UiLabel?>();

    private readonly StringBuilder _line = new(MostCharacters);
    private readonly List<string> _results = new();
    private string _lastLine = string.Empty;
    private bool _releaseKeyboard;

    public bool IsOpen { get; private set; }

    /// <summary>What the entry holds now.</summary>
    public string Line => _line.ToString();

    /// <summary>The results on show, newest first.</summary>
    public IReadOnlyList<string> Results => _results;

    protected override void Awake() => PanelObj?.SetActive(false);

    protected override void Update()
    {
        var text = World.Input.Text;

        // Closed on the frame before: the keyboard goes back now, so the Esc that closed it pauses nothing.
        if (_releaseKeyboard)
        {
            _releaseKeyboard = false;
            text.Open = false;
        }

        if (!IsOpen)
        {
            if (text.Pressed(ToggleKey) && !text.Open)
            {
                Open();
            }

            return;
        }

        if (text.Pressed(ToggleKey) || text.Pressed(Key.Escape))
        {
            Close();
            return;
        }

        var changed = false;
        foreach (var c in text.Typed)
        {
            // The backquote opens and closes; control characters are the host's, never part of a command.
            if (c != '`' && !char.IsControl(c) && _line.Length < MostCharacters)
            {
                _line.Append(c);
                changed = true;
            }
        }

        if (text.Pressed(Key.Backspace) && _line.Length > 0)
        {
            _line.Length--;
            changed = true;
        }

        if (text.Pressed(Key.Up) && _lastLine.Length > 0)
        {
            _line.Clear().Append(_lastLine);
            changed = true;
        }

        if (text.Pressed(Key.Enter))
        {
            Run();
            changed = true;
        }

        if (changed)
        {
            ShowEntry();
        }
    }

    public void Open()
    {
        IsOpen = true;
        World.Input.Text.Open = true;
        _releaseKeyboard = false;
        _line.Clear();
        PanelObj?.SetActive(true);
        ShowEntry();
        ShowResults();
    }

    public void Close()
    {
        IsOpen = false;
        _releaseKeyboard = true;
        PanelObj?.SetActive(false);
    }

    /// <summary>Runs what the entry holds and shows the result.</summary>
    public void Run()
    {
        var line = _line.ToString().Trim();
        _line.Clear();
        if (line.Length == 0)
        {
            return;
        }

        _lastLine = line;
        string shown;
        if (line.Equals("help", StringComparison.OrdinalIgnoreCase))
        {
            shown = ConsoleCommands.Help();
        }
        else
        {
            var failure = ConsoleCommands.Execute(World, line);
            shown = failure == null ? "ok: " + line : failure;
            World.Log.Info("Console: " + line + (failure == null ? " (done)" : " -> " + failure));
        }

        _results.Insert(0, shown);
        if (_results.Count > Math.Max(1, ResultLabels.Length))
        {
            _results.RemoveAt(_results.Count - 1);
        }

        ShowResults();
    }

    private void ShowEntry()
    {
        if (EntryLabel != null)
        {
            EntryLabel.Text = Prompt + _line + "_";
        }
    }

    private void ShowResults()
    {
        for (var i = 0; i < ResultLabels.Length; i++)
        {
            if (ResultLabels[i] is { } label)
            {
                label.Text = i < _results.Count ? _results[i] : string.Empty;
            }
        }
    }
}
