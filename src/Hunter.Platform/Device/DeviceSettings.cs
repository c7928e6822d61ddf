namespace Hunter.Platform;

public enum LoadingPriority
{
    Low,
    BelowNormal,
    Normal,
    High,
}

/// <summary>Device-wide settings the game asks for; the hosts honour what applies to a desktop.</summary>
public sealed class DeviceSettings
{
    /// <summary>Frames per second the window host caps at; -1 is the platform default (uncapped on the desktop).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>-1: the screen never sleeps.</summary>
    public int SleepTimeout { get; set; } = -2;

    public bool AutorotateToPortrait { get; set; } = true;

    public bool AutorotateToPortraitUpsideDown { get; set; } = true;

    public bool AutorotateToLandscapeLeft { get; set; } = true;

    public bool AutorotateToLandscapeRight { get; set; } = true;

    public LoadingPriority BackgroundLoadingPriority { get; set; } = LoadingPriority.Normal;

    /// <summary>The game's own debug log; warnings and errors are always written.</summary>
    public bool DebugLogEnabled { get; set; } = true;

    public bool CursorVisible { get; set; } = true;

    /// <summary>The game asked to end (the menu's Quit); the program stops after the frame.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>The window covers the whole screen; the window host follows it, and F11 flips it.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>The most frames a second the window draws (0: no cap); the window host follows it.</summary>
    public int FrameCap { get; set; } = FrameRateChoice.DefaultCap;

    /// <summary>The window waits for the display's refresh; the window host follows it.</summary>
    public bool VSync { get; set; } = FrameRateChoice.DefaultVSync;

    /// <summary>The window's size in pixels, written by the host each frame.</summary>
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public float AspectRatio => ScreenHeight <= 0 ? 1f : ScreenWidth / (float)ScreenHeight;
}
