using System.Globalization;
using System.Text;

namespace Hunter.Platform;

/// <summary>What a look at the saved-state file found: its good values and, when damaged or unreadable, why.</summary>
public readonly record struct PrefFileContents(IReadOnlyList<PrefEntry> Entries, string? Problem, bool Unreadable);

/// <summary>
/// Keeps the saved state in a text file a person can read and mend:
/// <code>
/// # hunter saved state 1
/// SungaAmount	int	12
/// ControlsSlider	float	0.25
/// Bottle_Date	string	20261223
/// # end	3
/// </code>
/// One <c>key TAB type TAB value</c> line per key; in keys and strings a backslash escapes
/// <c>\\ \t \n \r</c> and <c>\uXXXX</c>, so any text survives. The closing line counts the values, so a file
/// cut short is told from a complete one. Every save writes a temporary file beside the real one, forces
/// it to disk and renames it over the old file, so a crash leaves either the old or the new state, never half.
/// </summary>
public sealed class FilePrefBackend : IPrefBackend
{
    public const string DefaultFileName = "prefs.txt";

    internal const string Header = "# hunter saved state 1";
    internal const string EndMarker = "# end";
    internal const string TempSuffix = ".tmp";

    // A saved state is a few kilobytes; anything this large is not ours and is not read into memory.
    private const long MaxFileBytes = 16L * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly IClock _clock;

    public FilePrefBackend(string filePath)
        : this(filePath, new SystemClock())
    {
    }

    /// <summary>The clock stamps the name a damaged file is moved aside to.</summary>
    public FilePrefBackend(string filePath, IClock clock)
    {
        if (string.IsNullOrWhiteSpace(filePath))
        {
            throw new ArgumentException("The saved state needs a file path.", nameof(filePath));
        }

        FilePath = Path.GetFullPath(filePath);
        _clock = clock;
    }

    public string FilePath { get; }

    /// <summary>Where the last damaged file went, if a load found one.</summary>
    public string? LastCorruptCopy { get; private set; }

    /// <summary>
    /// Reads the file and changes nothing, for a look at the saved state (the listing command): the good
    /// values, and what is wrong with the file when something is. Refuses a path that is not a regular file.
    /// </summary>
    public PrefFileContents Inspect()
    {
        var target = TargetPath();
        RefuseNonRegular(target);
        byte[]? bytes;
        try
        {
            bytes = ReadBounded(target);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new PrefFileContents(Array.Empty<PrefEntry>(), $"it could not be read ({error.Message})", Unreadable: true);
        }

        if (bytes == null)
        {
            return new PrefFileContents(Array.Empty<PrefEntry>(), null, Unreadable: false);
        }

        if (bytes.Length > MaxFileBytes)
        {
            return new PrefFileContents(Array.Empty<PrefEntry>(), $"it is more than {MaxFileBytes} bytes long, far more than a saved state", Unreadable: false);
        }

        var result = Parse(bytes);
        return new PrefFileContents(result.Entries, result.Problem, Unreadable: false);
    }

    public IReadOnlyList<PrefEntry> Load(GameLog log)
    {
        LastCorruptCopy = null;
        var target = TargetPath();
        RefuseNonRegular(target);
        RemoveLeftoverTempFiles(log, target);

        byte[]? bytes;
        try
        {
            bytes = ReadBounded(target);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            MoveAside(log, $"it could not be read ({error.Message})", Array.Empty<PrefEntry>());
            return Array.Empty<PrefEntry>();
        }

        if (bytes == null)
        {
            return Array.Empty<PrefEntry>();
        }

        if (bytes.Length > MaxFileBytes)
        {
            MoveAside(log, $"it is more than {MaxFileBytes} bytes long, far more than a saved state", Array.Empty<PrefEntry>());
            return Array.Empty<PrefEntry>();
        }

        var result = Parse(bytes);
        if (result.Problem != null)
        {
            MoveAside(log, result.Problem, result.Entries);
        }

        return result.Entries;
    }

    public void Save(IReadOnlyList<PrefEntry> entries)
    {
        // A save that is a link stays one: the new contents go to the file it points at.
        var target = TargetPath();
        RefuseNonRegular(target);
        var directory = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var bytes = StrictUtf8.GetBytes(Format(entries));
        var tempPath = target + "." + Guid.NewGuid().ToString("N") + TempSuffix;
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, target, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }

        // The rename lives in the folder's own entries; until they reach the disk a power cut can bring back the old file.
        if (!string.IsNullOrEmpty(directory))
        {
            SaveFileSystem.FlushFolder(directory);
        }
    }

    /// <summary>The file the saved state really lives in: the path itself, or the end of its chain of links.</summary>
    public string TargetPath()
    {
        try
        {
            var info = new FileInfo(FilePath);
            if (info.LinkTarget == null)
            {
                return FilePath;
            }

            var final = info.ResolveLinkTarget(returnFinalTarget: true);
            return final == null ? FilePath : Path.GetFullPath(final.FullName);
        }
        catch (IOException error)
        {
            throw new SavedStateUnusableException($"Saved state '{FilePath}' is a link that leads nowhere usable ({error.Message}).");
        }
    }

    private void RefuseNonRegular(string target)
    {
        if (SaveFileSystem.NonRegularKind(target) is { } kind)
        {
            var where = target == FilePath ? string.Empty : $" (the link leads to '{target}')";
            throw new SavedStateUnusableException($"Saved state '{FilePath}' is {kind}, not a file{where}; it is left as it is.");
        }
    }

    // Null when there is no file; one byte past the limit is enough to know a file is too large.
    private static byte[]? ReadBounded(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > MaxFileBytes)
            {
                break;
            }
        }

        return buffer.ToArray();
    }

    /// <summary>The file text for a set of values.</summary>
    public static string Format(IReadOnlyList<PrefEntry> entries)
    {
        var text = new StringBuilder(64 + entries.Count * 32);
        text.Append(Header).Append('\n');
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            AppendEscaped(text, entry.Key, isKey: true);
            text.Append('\t');
            switch (entry.Type)
            {
                case PrefType.Int:
                    text.Append("int\t").Append(entry.IntValue.ToString(CultureInfo.InvariantCulture));
                    break;
                case PrefType.Float:
                    // The shortest text that parses back to the same bits (NaN keeps only its NaN-ness).
                    text.Append("float\t").Append(entry.FloatValue.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    text.Append("string\t");
                    AppendEscaped(text, entry.StringValue, isKey: false);
                    break;
            }

            text.Append('\n');
        }

        text.Append(EndMarker).Append('\t').Append(entries.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    internal readonly record struct ParseResult(List<PrefEntry> Entries, string? Problem);

    /// <summary>
    /// Reads what it can. Every good line is kept, so one damaged line costs one value, not the player's
    /// progress; the problem says what was wrong first and how much else was.
    /// </summary>
    internal static ParseResult Parse(byte[] bytes)
    {
        var entries = new List<PrefEntry>();
        var byKey = new Dictionary<string, int>(StringComparer.Ordinal);
        string? firstProblem = null;
        var otherProblems = 0;

        void Problem(string what)
        {
            if (firstProblem == null)
            {
                firstProblem = what;
            }
            else
            {
                otherProblems++;
            }
        }

        if (bytes.Length == 0)
        {
            return new ParseResult(entries, "the file is empty");
        }

        var start = 0;
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
        {
            // An editor may have added a byte order mark; it means nothing here.
            start = 3;
        }

        var lineNumber = 0;
        var sawHeader = false;
        int? endCount = null;
        var endLine = 0;
        var valueLines = 0;
        while (start < bytes.Length)
        {
            lineNumber++;
            var newline = Array.IndexOf(bytes, (byte)'\n', start);
            if (newline < 0)
            {
                // A line without its newline was being written when the file was cut; it may be partial.
                Problem($"line {lineNumber} is cut short (the file ends in the middle of it)");
                break;
            }

            var lineLength = newline - start;
            if (lineLength > 0 && bytes[newline - 1] == '\r')
            {
                lineLength--;
            }

            string line;
            try
            {
                line = StrictUtf8.GetString(bytes, start, lineLength);
            }
            catch (DecoderFallbackException)
            {
                Problem($"line {lineNumber} is not text");
                start = newline + 1;
                continue;
            }

            start = newline + 1;

            if (endCount != null)
            {
                if (line.Length > 0)
                {
                    Problem($"line {lineNumber} follows the closing line");
                }

                continue;
            }

            if (line.Length == 0)
            {
                continue;
            }

            if (line[0] == '#')
            {
                if (line == Header)
                {
                    sawHeader |= lineNumber == 1;
                }
                else if (line.StartsWith(EndMarker + "\t", StringComparison.Ordinal))
                {
                    endLine = lineNumber;
                    if (int.TryParse(line.AsSpan(EndMarker.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var count))
                    {
                        endCount = count;
                    }
                    else
                    {
                        Problem($"line {lineNumber}: the closing line has no count of values");
                        endCount = -1;
                    }
                }

                // Any other '#' line is a comment a person added.
                continue;
            }

            valueLines++;
            if (!TryParseLine(line, out var entry, out var lineProblem))
            {
                Problem($"line {lineNumber}: {lineProblem}");
                continue;
            }

            if (byKey.TryGetValue(entry.Key, out var index))
            {
                Problem($"line {lineNumber}: key \"{Printable(entry.Key)}\" appears a second time (the later value is kept)");
                entries[index] = entry;
            }
            else
            {
                byKey[entry.Key] = entries.Count;
                entries.Add(entry);
            }
        }

        if (!sawHeader)
        {
            Problem("line 1 is not the saved-state heading");
        }

        if (endCount == null)
        {
            Problem("the closing line is missing, so the file was cut short");
        }
        else if (endCount >= 0 && endCount != valueLines)
        {
            Problem($"line {endLine}: the closing line counts {endCount} values but the file has {valueLines}");
        }

        var problem = firstProblem == null
            ? null
            : otherProblems == 0 ? firstProblem : $"{firstProblem}; and {otherProblems} more problem{(otherProblems == 1 ? "" : "s")}";
        return new ParseResult(entries, problem);
    }

    private static bool TryParseLine(string line, out PrefEntry entry, out string problem)
    {
        entry = default;
        var firstTab = line.IndexOf('\t');
        var secondTab = firstTab < 0 ? -1 : line.IndexOf('\t', firstTab + 1);
        if (secondTab < 0 || line.IndexOf('\t', secondTab + 1) >= 0)
        {
            problem = "expected key, type and value separated by tabs";
            return false;
        }

        if (!TryUnescape(line.AsSpan(0, firstTab), out var key, out problem))
        {
            problem = "the key " + problem;
            return false;
        }

        var type = line.AsSpan(firstTab + 1, secondTab - firstTab - 1);
        var value = line.AsSpan(secondTab + 1);
        switch (type)
        {
            case "int":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var intValue))
                {
                    problem = $"\"{Printable(key)}\" is an int but its value \"{Printable(value.ToString())}\" is not a whole number from {int.MinValue} to {int.MaxValue}";
                    return false;
                }

                entry = PrefEntry.OfInt(key, intValue);
                problem = string.Empty;
                return true;
            case "float":
                if (value.Length == 0 || char.IsWhiteSpace(value[0]) || char.IsWhiteSpace(value[^1])
                    || !float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var floatValue))
                {
                    problem = $"\"{Printable(key)}\" is a float but its value \"{Printable(value.ToString())}\" is not a number";
                    return false;
                }

                entry = PrefEntry.OfFloat(key, floatValue);
                problem = string.Empty;
                return true;
            case "string":
                if (!TryUnescape(value, out var text, out problem))
                {
                    problem = $"the string of \"{Printable(key)}\" {problem}";
                    return false;
                }

                entry = PrefEntry.OfString(key, text);
                problem = string.Empty;
                return true;
            default:
                problem = $"\"{Printable(key)}\" has the unknown type \"{Printable(type.ToString())}\" (int, float or string)";
                return false;
        }
    }

    private static void AppendEscaped(StringBuilder text, string value, bool isKey)
    {
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            switch (c)
            {
                case '\\':
                    text.Append("\\\\");
                    continue;
                case '\t':
                    text.Append("\\t");
                    continue;
                case '\n':
                    text.Append("\\n");
                    continue;
                case '\r':
                    text.Append("\\r");
                    continue;
            }

            if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
            {
                text.Append(c).Append(value[i + 1]);
                i++;
                continue;
            }

            // Control characters, lone surrogate halves (UTF-8 cannot carry them) and a key's leading '#'
            // (it would read as a comment) are written as code units.
            if (c < ' ' || c == '\u007F' || char.IsSurrogate(c) || (isKey && i == 0 && c == '#'))
            {
                text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                continue;
            }

            text.Append(c);
        }
    }

    private static bool TryUnescape(ReadOnlySpan<char> value, out string result, out string problem)
    {
        result = string.Empty;
        if (value.IndexOf('\\') < 0)
        {
            for (var i = 0; i < value.Length; i++)
            {
                if (value[i] < ' ' || value[i] == '\u007F')
                {
                    problem = $"holds the raw control character U+{(int)value[i]:X4}";
                    return false;
                }
            }

            result = value.ToString();
            problem = string.Empty;
            return true;
        }

        var text = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (c < ' ' || c == '\u007F')
            {
                problem = $"holds the raw control character U+{(int)c:X4}";
                return false;
            }

            if (c != '\\')
            {
                text.Append(c);
                continue;
            }

            if (i + 1 >= value.Length)
            {
                problem = "ends in a lone backslash";
                return false;
            }

            var next = value[++i];
            switch (next)
            {
                case '\\':
                    text.Append('\\');
                    break;
                case 't':
                    text.Append('\t');
                    break;
                case 'n':
                    text.Append('\n');
                    break;
                case 'r':
                    text.Append('\r');
                    break;
                case 'u':
                    if (value.Length - (i + 1) < 4
                        || !int.TryParse(value.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                    {
                        problem = "has a \\u escape without four hex digits";
                        return false;
                    }

                    text.Append((char)code);
                    i += 4;
                    break;
                default:
                    problem = $"has the unknown escape \"\\{next}\"";
                    return false;
            }
        }

        result = text.ToString();
        problem = string.Empty;
        return true;
    }

    // Keeps a log line on one line whatever the file held.
    private static string Printable(string value)
    {
        const int maxLength = 40;
        var text = new StringBuilder(Math.Min(value.Length, maxLength) + 8);
        for (var i = 0; i < value.Length && i < maxLength; i++)
        {
            var c = value[i];
            text.Append(c < ' ' || c == '\u007F' ? '?' : c);
        }

        if (value.Length > maxLength)
        {
            text.Append("...");
        }

        return text.ToString();
    }

    private void MoveAside(GameLog log, string problem, IReadOnlyList<PrefEntry> kept)
    {
        var stamp = _clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var source = TargetPath();
        var target = source + ".corrupt-" + stamp;
        for (var n = 1; File.Exists(target); n++)
        {
            target = source + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        var keptText = kept.Count == 0
            ? "the game starts from defaults"
            : $"the {kept.Count} good value{(kept.Count == 1 ? " was" : "s were")} kept and the rest start from defaults";
        try
        {
            File.Move(source, target);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"Saved state '{FilePath}' is damaged: {problem}. It could not be moved aside ({error.Message}); {keptText}.");
            return;
        }

        LastCorruptCopy = target;

        // Write the values that survived at once, so quitting before the next save does not lose them too.
        var rewritten = string.Empty;
        if (kept.Count > 0)
        {
            try
            {
                Save(kept);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                rewritten = $" (writing them back failed: {error.Message})";
            }
        }

        log.Error($"Saved state '{FilePath}' is damaged: {problem}. The damaged copy was moved to '{target}'; {keptText}{rewritten}.");
    }

    private static void RemoveLeftoverTempFiles(GameLog log, string target)
    {
        var directory = Path.GetDirectoryName(target);
        if (string.IsNullOrEmpty(directory) || !Directory.Exists(directory))
        {
            return;
        }

        try
        {
            // A save that was cut off leaves its temporary file behind; the real file is still whole.
            foreach (var leftover in Directory.EnumerateFiles(directory, Path.GetFileName(target) + ".*" + TempSuffix))
            {
                TryDelete(leftover);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Debug($"Could not tidy temporary saved-state files in '{directory}': {error.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left for the next load to tidy.
        }
    }
}
