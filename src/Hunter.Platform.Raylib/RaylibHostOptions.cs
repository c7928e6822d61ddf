namespace Hunter.Platform.Raylib;

public sealed record RaylibHostOptions
{
    public string Title { get; init; } = "Hunter";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Where the last frame drawn is saved as PNG when the run ends; null saves nothing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Every frame steps exactly 1/30 s, as headless runs do, and the world always reads the window as
    /// focused: scripted, recorded and replayed runs then give the same state as headless ones.
    /// </summary>
    public bool FixedStep { get; init; }

    /// <summary>Reads the keyboard, mouse and gamepad into the input feed; off while a script plays.</summary>
    public bool ReadDevices { get; init; } = true;

    /// <summary>Most frames drawn a second: 30, 60, 120, 144, or 0 for no cap. The simulation steps 30 a second whatever it is.</summary>
    public int FrameCap { get; init; } = FrameRateChoice.DefaultCap;

    /// <summary>Wait for the display's refresh before showing a frame.</summary>
    public bool VSync { get; init; } = FrameRateChoice.DefaultVSync;

    /// <summary>4x multisampling; the world's own antialiasing setting asks for it too.</summary>
    public bool Msaa { get; init; }

    /// <summary>Anti-aliasing forced for a whole run (to compare the kinds), or left to the player's option.</summary>
    public AntialiasingChoice Antialiasing { get; init; }
}

/// <summary>Which anti-aliasing a run draws with.</summary>
public enum AntialiasingChoice
{
    /// <summary>As the world's render settings (the player's option) say.</summary>
    FromOptions,
    Off,

    /// <summary>4x multisampling, fixed when the window opens.</summary>
    Multisample,

    /// <summary>The edge filter over the finished 3D picture.</summary>
    EdgeFilter,
}
