/*
 * Turns the program's arguments into a game run or into a read or write of the saved state. The
 * constructor declares the options with their checks and binds the commands to RunGame, ListPrefs
 * and SetPref. Invoke prints parse errors with the usage, or lets the library call the bound
 * method, whose result becomes the exit code. All three methods resolve the data folder first.
 * PrefsCommands does the file work of the two prefs commands, and its Set tries for the same
 * folder lock as RunGame, so a write and a running game do not overwrite each other.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.App;

/// <summary>
/// The command line of <c>hunter</c>: run the game, or list and set the saved state. A wrong option or value
/// prints what is wrong and the usage, and exits with <see cref="UsageExitCode"/>.
/// </summary>
public sealed class HunterCommandLine
{
    /// <summary>
    /// Kept apart from 1, which a well-formed command returns when it could not do its work.
    /// </summary>
    public const int UsageExitCode = 2;

    /// <summary>How long a game waits for the data folder (a game that is just closing lets go quickly).</summary>
    public static readonly TimeSpan GameLockWait = TimeSpan.FromSeconds(1);

    /// <summary>How long <c>prefs set</c> waits for the data folder before giving up.</summary>
    public static readonly TimeSpan PrefsLockWait = TimeSpan.FromSeconds(3);

    private readonly TextWriter _output;
    private readonly TextWriter _error;
    /// <summary>
    /// Looks up a variable by name. Both the data folder and the display check read through it, so
    /// a caller can supply an environment of its own.
    /// </summary>
    private readonly Func<string, string?> _environment;

    /// <summary>
    /// The default is the first listed name, so reordering CommandLineNames changes which edition
    /// starts when the option is left out.
    /// </summary>
    private readonly Option<string> _edition = new("--edition")
    {
        HelpName = "E",
        Description = "The edition to play: " + string.Join(", ", Editions.CommandLineNames) + ".",
        DefaultValueFactory = static _ => Editions.CommandLineNames[0],
    };

    /// <summary>
    /// Recursive makes the option valid after the subcommands too, as in "prefs set KEY VALUE
    /// --type int --data-dir DIR".
    /// </summary>
    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "The folder of the saved game (default $XDG_DATA_HOME/hunter, else ~/.local/share/hunter).",
        Recursive = true,
    };

    private readonly Option<bool> _headless = new("--headless")
    {
        Description = $"Run without a window or sound; {RunSettings.DefaultHeadlessFrames} frames unless --frames says otherwise.",
    };

    private readonly Option<int?> _frames = new("--frames")
    {
        HelpName = "N",
        Description = "End the run after N frames (default: when the window closes).",
    };

    private readonly Option<bool> _hunt = new("--hunt")
    {
        Description = "Start a hunt as soon as the boot has finished, as the menu's Play button does.",
    };

    private readonly Option<bool> _autoplay = new("--autoplay")
    {
        Description = "A bot plays through the player's own input: hunts, aims, fires, reloads, picks up, uses items, pauses, dies and plays again (for soak runs and benchmarks).",
    };

    private readonly Option<int?> _seed = new("--seed")
    {
        HelpName = "N",
        Description = "Seed of the hunt's random draws; without it a window run draws a new one at each launch and a headless run uses 1.",
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        HelpName = "FILE.png",
        Description = "Save the last frame drawn as a PNG (window only).",
    };

    private readonly Option<string?> _report = new("--report")
    {
        HelpName = "FILE.json",
        Description = "Write a JSON report of the run at exit.",
    };

    private readonly Option<string?> _script = new("--script")
    {
        HelpName = "FILE",
        Description = "Play a script of timed input (see docs/CONTROLS.md); a line that cannot be read stops the run before it starts.",
    };

    private readonly Option<string?> _record = new("--record")
    {
        HelpName = "FILE",
        Description = "Write the run's input to FILE as a script that replays it (same --seed, edition and starting save).",
    };

    private readonly Option<int?> _fps = new("--fps")
    {
        HelpName = "N",
        Description = "Draw at most N frames a second: 30, 60, 120, 144, or 0 for no cap (default: the saved choice, else 60). The game still steps 30 times a second.",
    };

    /// <summary>
    /// Held as text with an optional value, so that a bare --vsync is accepted beside "--vsync
    /// off". ParseSwitch checks the word and RunGame turns it into a bool.
    /// </summary>
    private readonly Option<string?> _vsync = new("--vsync")
    {
        HelpName = "on|off",
        Description = "Wait for the display's refresh before showing a frame (default: the saved choice, else on).",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private readonly Option<string> _type = new("--type")
    {
        Description = "The type of the value: int, float or string.",
        Required = true,
    };

    private readonly Argument<string> _key = new("KEY") { Description = "The key to write." };

    private readonly Argument<string> _value = new("VALUE") { Description = "The value to write." };

    private readonly RootCommand _root;

    public HunterCommandLine(TextWriter output, TextWriter error, Func<string, string?>? environment = null)
    {
        _output = output;
        _error = error;
        _environment = environment ?? Environment.GetEnvironmentVariable;

        _edition.Validators.Add(static result =>
        {
            var text = result.GetValueOrDefault<string>();
            if (!Editions.TryParse(text, out _))
            {
                result.AddError($"Unknown edition '{text}'. Choose one of: {string.Join(", ", Editions.CommandLineNames)}.");
            }
        });
        // ParseInteger gives null for unreadable text, and null does not match "< 1", so "abc"
        // gets one error and 0 gets the range error.
        _frames.CustomParser = static result =>
        {
            var frames = ParseInteger(result, "--frames");
            if (frames is < 1)
            {
                result.AddError($"--frames must be at least 1, not {frames}.");
            }

            return frames;
        };
        // After unreadable text the error is already recorded and Invoke stops, so the fallback
        // seed is not played.
        _seed.CustomParser = static result => ParseInteger(result, "--seed") ?? RunSettings.DefaultSeed;
        _screenshot.Validators.Add(static result =>
        {
            var path = result.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(path) || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                result.AddError($"--screenshot needs a file name ending in .png, not '{path}'.");
            }
        });
        _type.AcceptOnlyFromAmong("int", "float", "string");
        // An unknown cap given here is an error that stops the run, while an unknown saved cap is
        // just logged and replaced by the default in FrameRateSettings.
        _fps.CustomParser = static result =>
        {
            var fps = ParseInteger(result, "--fps");
            if (fps.HasValue && FrameRateChoice.Parse(fps.Value) == null)
            {
                result.AddError($"--fps must be one of {string.Join(", ", FrameRateChoice.Caps)}, not {fps}.");
            }

            return fps;
        };
        _vsync.Validators.Add(static result => ParseSwitch(result, "--vsync"));

        _root = new RootCommand("Hunter: a single-player 3D hunting game.")
        {
            _edition, _dataDir, _headless, _frames, _hunt, _autoplay, _seed, _screenshot, _report, _script, _record, _fps, _vsync,
        };
        _root.SetAction(RunGame);

        var set = new Command("set", "Write one saved value.") { _key, _value, _type };
        set.SetAction(SetPref);
        var prefs = new Command("prefs", "List the saved state: one KEY<TAB>TYPE<TAB>VALUE line per key, sorted by key.") { set };
        prefs.SetAction(ListPrefs);
        _root.Subcommands.Add(prefs);
    }

    /// <summary>The program's entry: parses, runs and returns the exit code.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, Func<string, string?>? environment = null)
    {
        return new HunterCommandLine(output, error, environment).Invoke(args);
    }

    /// <summary>
    /// Parse errors are handled before the library's own invocation, so they are printed together
    /// on the error writer and end with the usage exit code.
    /// </summary>
    public int Invoke(string[] args)
    {
        var parsed = _root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var problem in parsed.Errors)
            {
                _error.WriteLine(problem.Message);
            }

            return Usage(parsed);
        }

        // Handing over both writers keeps the library's own text, such as help, on the streams the
        // caller chose.
        return parsed.Invoke(new InvocationConfiguration { Output = _output, Error = _error });
    }

    /// <summary>
    /// Returns null both when no value was given and when it is unreadable; the second case also
    /// adds an error to the result. A sign is accepted, so callers check the range themselves, and
    /// a number beyond 32 bits, such as 3000000000, fails like any other bad text.
    /// </summary>
    private static int? ParseInteger(ArgumentResult result, string option)
    {
        if (result.Tokens.Count == 0)
        {
            return null;
        }

        var text = result.Tokens[0].Value;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        result.AddError($"{option} needs a whole number, not '{text}'.");
        return null;
    }

    // A bare switch means on; "on"/"off", "true"/"false" and "1"/"0" say which.
    private static void ParseSwitch(OptionResult result, string option)
    {
        if (result.Tokens.Count == 0)
        {
            return;
        }

        // Lowercased for the comparison, so "ON" passes; the message quotes the word as it was
        // typed.
        var text = result.Tokens[0].Value.ToLowerInvariant();
        if (text is not ("on" or "true" or "1" or "off" or "false" or "0"))
        {
            result.AddError($"{option} takes on or off, not '{result.Tokens[0].Value}'.");
        }
    }

    /// <summary>
    /// Null counts as on, which is what a bare --vsync means. Other words need no handling because
    /// ParseSwitch has refused them by then.
    /// </summary>
    private static bool IsOff(string? text) => text?.ToLowerInvariant() is "off" or "false" or "0";

    /// <summary>
    /// Prints the problem, if one is given, then the help of the command that was parsed, and
    /// returns the exit code for the caller to pass on. Invoke gives no problem text because it has
    /// already printed the parse errors.
    /// </summary>
    private int Usage(ParseResult parsed, string? problem = null)
    {
        if (problem != null)
        {
            _error.WriteLine(problem);
        }

        _error.WriteLine();

        // The help of the command that was meant, written to the error stream.
        var path = new List<string> { "--help" };
        // Climbs from the parsed command to the root, putting each name in front; the root has no
        // parent and is left out. For "prefs set" the list grows from "--help" to "set --help" and
        // then "prefs set --help".
        for (var node = parsed.CommandResult; node.Parent is CommandResult parent; node = parent)
        {
            path.Insert(0, node.Command.Name);
        }

        // Help goes to the output writer by default, so both writers are set to the error stream
        // here.
        _root.Parse(path).Invoke(new InvocationConfiguration { Output = _error, Error = _error });
        return UsageExitCode;
    }

    /// <summary>
    /// DataFolder.Resolve returns a path even when it reports an error. Turning that into null lets
    /// callers test the folder alone and keeps them from using a path that was refused.
    /// </summary>
    private string? ResolveDataFolder(ParseResult parsed, out string? problem)
    {
        var folder = DataFolder.Resolve(parsed.GetValue(_dataDir), _environment, out problem);
        return problem == null ? folder : null;
    }

    /// <summary>
    /// Checks paths, script and display before taking the lock and building the world, so a refused
    /// run has opened no window. Wrong input returns the usage code; a missing display or a busy
    /// folder returns 1.
    /// </summary>
    private int RunGame(ParseResult parsed)
    {
        var folder = ResolveDataFolder(parsed, out var problem);
        if (folder == null)
        {
            return Usage(parsed, problem);
        }

        var report = parsed.GetValue(_report);
        // The report is written after the last frame, so an unusable path is caught here and not
        // at the end of a long run. CheckWritable returns null when there is nothing to report.
        if (report != null && RunReport.CheckWritable(report) is { } reportProblem)
        {
            return Usage(parsed, reportProblem);
        }

        var record = parsed.GetValue(_record);
        if (record != null && RunInput.CheckRecordable(record) is { } recordProblem)
        {
            return Usage(parsed, recordProblem);
        }

        // A script that cannot be read stops the run before its first frame, naming the line.
        var scriptPath = parsed.GetValue(_script);
        Hunter.Platform.InputScript? script = null;
        if (scriptPath != null)
        {
            script = RunInput.LoadScript(scriptPath, out var scriptProblem);
            // The fault lies in the script and not in the options, so its message is printed
            // without the usage, though the exit code is the same.
            if (script == null)
            {
                _error.WriteLine(scriptProblem);
                return UsageExitCode;
            }
        }

        // The result can be ignored: the option's validator has refused unknown names before this
        // method is called.
        Editions.TryParse(parsed.GetValue(_edition), out var edition);
        var headless = parsed.GetValue(_headless);
        var screenshot = parsed.GetValue(_screenshot);
        // A screenshot is dropped here and not refused. Clearing the path also skips the check
        // below that it can be written.
        if (headless && screenshot != null)
        {
            _error.WriteLine("--screenshot is ignored with --headless: nothing is drawn.");
            screenshot = null;
        }

        if (screenshot != null && OutputFile.CheckWritable(screenshot, "screenshot") is { } screenshotProblem)
        {
            return Usage(parsed, screenshotProblem);
        }

        // Headless runs skip this check, so they work on a machine without a display.
        if (!headless && Hunter.Platform.Raylib.DisplayProbe.Problem(_environment) is { } noDisplay)
        {
            _error.WriteLine(noDisplay);
            return 1;
        }

        // One writer at a time: a second program on this folder would overwrite this run's saves, or lose its own.
        using var folderLock = Hunter.Platform.SaveFolderLock.TryAcquire(folder, GameLockWait, out var lockProblem, out var busy);
        // A null lock has two causes, told apart by busy: another holder ends the run, any other
        // failure lets it go on. The using declaration accepts the null.
        if (folderLock == null)
        {
            _error.WriteLine(lockProblem);
            if (busy)
            {
                return 1;
            }

            // A folder that takes no lock file takes no saves either; the game still plays, and says so when it saves.
            _error.WriteLine("Playing on without the lock.");
        }

        // VSync has three states: null when the option is absent, which leaves the choice to the
        // saved value and then the default, true when it is bare or on, and false when it is off.
        // GetResult is what tells an absent option from a bare one.
        var settings = new RunSettings
        {
            Edition = edition,
            DataFolder = folder,
            Headless = headless,
            Frames = parsed.GetValue(_frames),
            Hunt = parsed.GetValue(_hunt),
            Autoplay = parsed.GetValue(_autoplay),
            // A player's hunts should not all begin alike; headless runs repeat exactly for tests and tools.
            Seed = parsed.GetValue(_seed) ?? (headless ? RunSettings.DefaultSeed : Random.Shared.Next()),
            ScreenshotPath = screenshot,
            ReportPath = report,
            Script = script,
            ScriptPath = scriptPath,
            RecordPath = record,
            FrameCap = parsed.GetValue(_fps),
            VSync = parsed.GetResult(_vsync) == null ? null : !IsOff(parsed.GetValue(_vsync)),
        };
        // The folder lock is released after Run returns, so the save that Run flushes at its end
        // is still written under it.
        return GameRun.Create(settings, _error).Run();
    }

    /// <summary>
    /// Takes no lock, so the state can be listed while a game is running. Resolving the folder
    /// creates it if it is missing.
    /// </summary>
    private int ListPrefs(ParseResult parsed)
    {
        var folder = ResolveDataFolder(parsed, out var problem);
        if (folder == null)
        {
            return Usage(parsed, problem);
        }

        return PrefsCommands.List(folder, _output, _error);
    }

    /// <summary>
    /// Maps the outcome of PrefsCommands.Set to an exit code: null is 0, a refused write prints its
    /// message alone and returns 1, and a wrong key, value or type is shown with the usage.
    /// </summary>
    private int SetPref(ParseResult parsed)
    {
        var folder = ResolveDataFolder(parsed, out var problem);
        if (folder == null)
        {
            return Usage(parsed, problem);
        }

        var key = parsed.GetValue(_key) ?? string.Empty;
        var text = parsed.GetValue(_value) ?? string.Empty;
        var type = parsed.GetValue(_type);
        var error = PrefsCommands.Set(folder, key, text, type, _error, out var refused);
        if (error == null)
        {
            return 0;
        }

        if (refused)
        {
            _error.WriteLine(error);
            return 1;
        }

        return Usage(parsed, error);
    }
}

/// <summary>Reading and writing the saved state from the command line.</summary>
internal static class PrefsCommands
{
    /// <summary>
    /// Prints the saved values and changes nothing, not even a damaged file: the damage is reported and the
    /// exit code is 1, and the game itself moves the file aside when it next starts.
    /// </summary>
    public static int List(string folder, TextWriter output, TextWriter error)
    {
        var backend = new Hunter.Platform.FilePrefBackend(Path.Combine(folder, Hunter.Platform.FilePrefBackend.DefaultFileName));
        Hunter.Platform.PrefFileContents contents;
        try
        {
            // Inspect returns the readable entries together with any problem found, so good values
            // can be printed before the damage is reported.
            contents = backend.Inspect();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error.WriteLine(failure.Message);
            return 1;
        }

        // Sorts a copy, by ordinal comparison, so the order does not depend on the machine's
        // culture; "B" comes before "a".
        var sorted = new List<Hunter.Platform.PrefEntry>(contents.Entries);
        sorted.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        foreach (var entry in sorted)
        {
            // Key and value are escaped so that a tab or line break inside them cannot be taken
            // for a column or line end.
            output.WriteLine($"{Escape(entry.Key)}\t{TypeName(entry.Type)}\t{Escape(entry.ValueText)}");
        }

        if (contents.Problem == null)
        {
            return 0;
        }

        var what = contents.Unreadable ? "cannot be read" : "is damaged";
        // One entry reads "the 1 good value is listed above", three read "the 3 good values are
        // listed above".
        var shown = sorted.Count == 0 ? "nothing could be listed" : $"the {sorted.Count} good value{(sorted.Count == 1 ? " is" : "s are")} listed above";
        error.WriteLine($"Saved state '{backend.FilePath}' {what}: {contents.Problem}; {shown}. Nothing was changed.");
        return 1;
    }

    /// <summary>
    /// Writes and flushes one value; returns what is wrong, or null. <paramref name="refused"/> tells a value
    /// that was fine but could not be written (the folder is busy, the file unusable) from a wrong value.
    /// </summary>
    public static string? Set(string folder, string key, string text, string? type, TextWriter error, out bool refused)
    {
        // Key, type and value are checked before the lock is tried, so wrong input fails at once,
        // without waiting and without opening the file. Those returns leave refused false, which
        // SetPref answers with the usage.
        refused = false;
        if (string.IsNullOrEmpty(key))
        {
            return "The key must not be empty.";
        }

        if (key.AsSpan().IndexOfAny("\t\n\r") >= 0)
        {
            return "The key must not contain tabs or line breaks.";
        }

        // This holds for keys whose type SaveKeyTypes knows; an unknown key passes with whichever
        // type was given.
        if (SaveKeyTypes.TypeOf(key) is { } keyType && TypeName(keyType) != type)
        {
            return $"'{key}' is saved as {TypeName(keyType)}, not {type}: the game would read it as its default. Use --type {TypeName(keyType)}.";
        }

        // Parsed here and stored by the second switch once the lock is held. A string needs no
        // parsing, so it has no case in this switch.
        var intValue = 0;
        var floatValue = 0f;
        switch (type)
        {
            case "int":
                if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out intValue))
                {
                    return $"'{text}' is not a 32-bit integer.";
                }

                break;
            case "float":
                // Parsing alone is not enough: "NaN" parses, and "1e39" overflows to infinity and
                // still counts as parsed, so the finite test has to refuse both.
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out floatValue) || !float.IsFinite(floatValue))
                {
                    return $"'{text}' is not a finite number.";
                }

                // PrefStore's limit is checked separately from finiteness, so a finite number can
                // still be refused here.
                if (!Hunter.Platform.PrefStore.IsUsableFloat(floatValue))
                {
                    return $"'{text}' is too large: a saved float must lie between -{Hunter.Platform.PrefStore.MaxFloatMagnitude:0e0} and {Hunter.Platform.PrefStore.MaxFloatMagnitude:0e0}.";
                }

                break;
        }

        // Read, change and write under the folder's lock, so parallel writers each keep the others' values.
        using var folderLock = Hunter.Platform.SaveFolderLock.TryAcquire(folder, HunterCommandLine.PrefsLockWait, out var lockProblem, out _);
        if (folderLock == null)
        {
            refused = true;
            return lockProblem + " Nothing was written.";
        }

        var log = new Hunter.Platform.GameLog(new TextLogSink(error));
        Hunter.Platform.PrefStore store;
        try
        {
            // Opened once the lock is held, so it reads what the last writer left. If it were
            // opened earlier, a write made in between would be lost when all entries are saved
            // below.
            store = new Hunter.Platform.PrefStore(new Hunter.Platform.FilePrefBackend(Path.Combine(folder, Hunter.Platform.FilePrefBackend.DefaultFileName)), log);
        }
        catch (Hunter.Platform.SavedStateUnusableException failure)
        {
            refused = true;
            return failure.Message + " Nothing was written.";
        }

        // The default case is the string type, since the --type option accepts just the three
        // words.
        switch (type)
        {
            case "int":
                store.SetInt(key, intValue);
                break;
            case "float":
                store.SetFloat(key, floatValue);
                break;
            default:
                store.SetString(key, text);
                break;
        }

        try
        {
            // Writes the store's full set of entries, not the changed key alone. A failure is
            // caught here and returned as text, so the command exits with 1.
            store.Backend.Save(store.Entries());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            refused = true;
            return $"Could not write the saved state: {failure.Message}";
        }

        return null;
    }

    /// <summary>
    /// These words must stay equal to the ones --type accepts, because Set compares them as text;
    /// they are also the type column that List prints.
    /// </summary>
    public static string TypeName(Hunter.Platform.PrefType type) => type switch
    {
        Hunter.Platform.PrefType.Int => "int",
        Hunter.Platform.PrefType.Float => "float",
        _ => "string",
    };

    /// <summary>Keeps one value on one line: backslash, tab and line breaks are written as escapes.</summary>
    public static string Escape(string text)
    {
        if (text.AsSpan().IndexOfAny("\\\t\n\r") < 0)
        {
            return text;
        }

        // The backslash has to be replaced first. Done last, it would double the backslash just
        // written for a tab, and a tab would read like a literal backslash followed by a "t".
        return text.Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("\t", "\\t", StringComparison.Ordinal)
            .Replace("\n", "\\n", StringComparison.Ordinal)
            .Replace("\r", "\\r", StringComparison.Ordinal);
    }
}
