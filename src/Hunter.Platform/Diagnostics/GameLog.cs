namespace Hunter.Platform;

/// <summary>Where log lines go; the default writes to standard error.</summary>
public interface ILogSink
{
    void Write(string level, string message);
}

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(string level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}

/// <summary>Collects lines in memory; tests read them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string level, string message)
    {
        lock (_lines)
        {
            _lines.Add($"{level}: {message}");
        }
    }
}

public sealed class GameLog
{
    private readonly ILogSink _sink;

    public GameLog(ILogSink? sink = null) => _sink = sink ?? new ConsoleLogSink();

    /// <summary>Debug lines are dropped while this is off (the boot turns it off).</summary>
    public bool DebugEnabled { get; set; } = true;

    public void Debug(string message)
    {
        if (DebugEnabled)
        {
            _sink.Write("debug", message);
        }
    }

    public void Info(string message) => _sink.Write("info", message);

    public void Warn(string message) => _sink.Write("warn", message);

    public void Error(string message) => _sink.Write("error", message);
}
