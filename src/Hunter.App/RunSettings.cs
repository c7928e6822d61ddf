using Hunter.Game.Director;

namespace Hunter.App;

/// <summary>What one run of the game was asked to do, from the command line.</summary>
public sealed record RunSettings
{
    /// <summary>Frames a headless run lasts when --frames is not given.</summary>
    public const int DefaultHeadlessFrames = 300;

    public const int DefaultSeed = 1;

    public Edition Edition { get; init; } = Edition.Korvath;

    /// <summary>The data folder, already resolved and created.</summary>
    public required string DataFolder { get; init; }

    public bool Headless { get; init; }

    /// <summary>Frames to run; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public bool Hunt { get; init; }

    public int Seed { get; init; } = DefaultSeed;

    /// <summary>The autoplay bot plays: from the menu's Play button on, through deaths and new hunts.</summary>
    public bool Autoplay { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? ReportPath { get; init; }

    /// <summary>The --script file, already read and checked.</summary>
    public Hunter.Platform.InputScript? Script { get; init; }

    public string? ScriptPath { get; init; }

    /// <summary>Where --record writes the run's input.</summary>
    public string? RecordPath { get; init; }

    /// <summary>--fps: the drawing cap asked for, or null for the saved choice.</summary>
    public int? FrameCap { get; init; }

    /// <summary>--vsync: on or off, or null for the saved choice.</summary>
    public bool? VSync { get; init; }

    /// <summary>Scripted and recorded runs step exactly 1/30 s in the window too, so they replay alike.</summary>
    public bool FixedStep => Script != null || RecordPath != null;
}
