namespace Hunter.Platform;

/// <summary>World-wide sound state; the listener and the master volume.</summary>
public sealed class AudioSettings
{
    public float MasterVolume { get; set; } = 1f;

    /// <summary>All game sound paused (the menu pauses the listener while a video plays).</summary>
    public bool Paused { get; set; }
}
