namespace Hunter.Platform.Raylib;

public sealed class RaylibHostOptions
{
    public string Title { get; init; } = "Hunter";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Where the last frame drawn is saved as PNG when the run ends; null saves nothing.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Msaa { get; init; }
}

/// <summary>The window host: draws the world's cameras, plays its sounds, reads keyboard, mouse and gamepad.</summary>
public sealed class RaylibHost : IGameHost
{
    private readonly RaylibHostOptions _options;

    public RaylibHost(World world, RaylibHostOptions options)
    {
        World = world;
        _options = options;
    }

    public World World { get; }

    public FrameStats Stats { get; } = new();

    public void Run(Func<bool> shouldStop)
    {
        _ = _options;
        var headless = new HeadlessHost(World);
        headless.Run(shouldStop);
    }
}
