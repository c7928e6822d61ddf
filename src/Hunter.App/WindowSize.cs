using System.Globalization;
using Hunter.Platform.Raylib;

namespace Hunter.App;

/// <summary>
/// The window's opening size. HUNTER_WINDOW=WIDTHxHEIGHT (e.g. 1920x1080) opens it at another size than
/// 1280x720, so the interface can be looked at on a large screen without a new command-line option.
/// </summary>
public static class WindowSize
{
    public const string Variable = "HUNTER_WINDOW";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxSide = 16384;

    public static RaylibHostOptions HostOptions(string? screenshotPath, TextWriter error)
    {
        var (width, height) = Parse(Environment.GetEnvironmentVariable(Variable), error);
        var antialiasing = AntialiasingFrom(Environment.GetEnvironmentVariable(AntialiasingVariable), error);
        return new RaylibHostOptions { Title = "Hunter", ScreenshotPath = screenshotPath, Width = width, Height = height, Antialiasing = antialiasing };
    }

    /// <summary>HUNTER_AA=off|msaa|edges draws a whole run with one kind of anti-aliasing, whatever the options say.</summary>
    public const string AntialiasingVariable = "HUNTER_AA";

    public static AntialiasingChoice AntialiasingFrom(string? text, TextWriter error)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case null or "":
                return AntialiasingChoice.FromOptions;
            case "off":
                return AntialiasingChoice.Off;
            case "msaa":
                return AntialiasingChoice.Multisample;
            case "edges":
                return AntialiasingChoice.EdgeFilter;
            default:
                error.WriteLine($"{AntialiasingVariable}='{text}' is not one of off, msaa or edges; the options decide.");
                return AntialiasingChoice.FromOptions;
        }
    }

    /// <summary>Reads "WIDTHxHEIGHT"; anything else is reported and gives the default size.</summary>
    public static (int Width, int Height) Parse(string? text, TextWriter error)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return (DefaultWidth, DefaultHeight);
        }

        var parts = text.Trim().Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= MinWidth and <= MaxSide
            && height is >= MinHeight and <= MaxSide)
        {
            return (width, height);
        }

        error.WriteLine($"{Variable}='{text}' is not a window size like 1920x1080 (at least {MinWidth}x{MinHeight}); opening at {DefaultWidth}x{DefaultHeight}.");
        return (DefaultWidth, DefaultHeight);
    }
}
