namespace Hunter.Platform.Raylib;

public sealed class RaylibHostOptions
{
    public string Title { get; init; } = "Hunter";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Where the last frame drawn is saved as PNG when the run ends; null saves nothing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>4x multisampling; the world's own antialiasing setting asks for it too.</summary>
    public bool Msaa { get; init; }
}
