using Hunter.Platform;

namespace Hunter.App;

/// <summary>Log lines to the program's error stream.</summary>
internal sealed class TextLogSink : ILogSink
{
    private readonly TextWriter _writer;

    public TextLogSink(TextWriter writer) => _writer = writer;

    public void Write(string level, string message) => _writer.WriteLine($"[{level}] {message}");
}
