using System.Globalization;

namespace Hunter.Platform;

public enum PrefType
{
    Int,
    Float,
    String,
}

/// <summary>One saved value with its type.</summary>
public readonly record struct PrefEntry(string Key, PrefType Type, int IntValue, float FloatValue, string StringValue)
{
    public static PrefEntry OfInt(string key, int value) => new(key, PrefType.Int, value, 0f, string.Empty);

    public static PrefEntry OfFloat(string key, float value) => new(key, PrefType.Float, 0, value, string.Empty);

    public static PrefEntry OfString(string key, string value) => new(key, PrefType.String, 0, 0f, value);

    public string ValueText => Type switch
    {
        PrefType.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        PrefType.Float => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => StringValue,
    };
}

/// <summary>Where the saved values live between runs.</summary>
public interface IPrefBackend
{
    /// <summary>Reads everything saved; a backend that cannot read its data gives an empty set and says why in the log.</summary>
    IReadOnlyList<PrefEntry> Load(GameLog log);

    /// <summary>Makes the whole set durable at once.</summary>
    void Save(IReadOnlyList<PrefEntry> entries);
}

/// <summary>Keeps values in memory and counts flushes; for tests.</summary>
public sealed class MemoryPrefBackend : IPrefBackend
{
    private List<PrefEntry> _saved = new();

    public int SaveCount { get; private set; }

    public IReadOnlyList<PrefEntry> Saved => _saved;

    public IReadOnlyList<PrefEntry> Load(GameLog log) => _saved;

    public void Save(IReadOnlyList<PrefEntry> entries)
    {
        _saved = new List<PrefEntry>(entries);
        SaveCount++;
    }
}

/// <summary>
/// The game's persistent key-value store of 32-bit ints, floats and strings. Absent keys read 0, 0.0 and "".
/// Writes are buffered; <see cref="Save"/> makes them durable.
/// </summary>
public sealed class PrefStore
{
    /// <summary>
    /// The largest saved float the game can use: its floats are sliders, bars and counters, and a value past
    /// this would overflow once the game scales it (a sensitivity times its turn rate, a distance squared).
    /// </summary>
    public const float MaxFloatMagnitude = 1e9f;

    private readonly Dictionary<string, PrefEntry> _values = new(StringComparer.Ordinal);
    private readonly IPrefBackend _backend;
    private readonly GameLog _log;
    private bool _saveFailing;

    public PrefStore(IPrefBackend backend, GameLog? log = null)
    {
        _backend = backend;
        _log = log ?? new GameLog();
        foreach (var entry in backend.Load(_log))
        {
            if (entry.Type == PrefType.Float && !IsUsableFloat(entry.FloatValue))
            {
                // Edited or damaged by hand: reading it as its default keeps the game running, and the
                // next save drops it.
                _log.Warn($"Saved value \"{entry.Key}\" is {entry.ValueText}, which the game cannot use; it reads as its default.");
                continue;
            }

            _values[entry.Key] = entry;
        }
    }

    public IPrefBackend Backend => _backend;

    /// <summary>A finite float no larger than <see cref="MaxFloatMagnitude"/> either way.</summary>
    public static bool IsUsableFloat(float value) => float.IsFinite(value) && Math.Abs(value) <= MaxFloatMagnitude;

    /// <summary>Writes since the last flush.</summary>
    public bool IsDirty { get; private set; }

    public int Count => _values.Count;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public PrefType? TypeOf(string key) => _values.TryGetValue(key, out var entry) ? entry.Type : null;

    /// <summary>A value saved under another type reads as the default, as a fresh key would.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var entry) && entry.Type == PrefType.Int ? entry.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var entry) && entry.Type == PrefType.Float ? entry.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var entry) && entry.Type == PrefType.String ? entry.StringValue : defaultValue;

    public void SetInt(string key, int value) => Put(PrefEntry.OfInt(key, value));

    public void SetFloat(string key, float value) => Put(PrefEntry.OfFloat(key, value));

    public void SetString(string key, string value) => Put(PrefEntry.OfString(key, value ?? string.Empty));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Flushes every buffered write to the backend.</summary>
    public void Save()
    {
        try
        {
            _backend.Save(Entries());
            IsDirty = false;
            if (_saveFailing)
            {
                _saveFailing = false;
                _log.Info("Saving the game state works again.");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Keep playing; the values stay in memory and the next flush tries again. The game flushes
            // after most writes, so a lasting fault (a full disk, a read-only folder) is told once.
            if (!_saveFailing)
            {
                _saveFailing = true;
                _log.Error($"Could not save the game state: {error.Message}. The game keeps playing and tries again at each save.");
            }
        }
    }

    /// <summary>All values, sorted by key.</summary>
    public List<PrefEntry> Entries()
    {
        var list = new List<PrefEntry>(_values.Values);
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    private void Put(PrefEntry entry)
    {
        if (_values.TryGetValue(entry.Key, out var current) && current.Equals(entry))
        {
            return;
        }

        _values[entry.Key] = entry;
        IsDirty = true;
    }
}
