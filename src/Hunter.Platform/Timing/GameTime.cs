namespace Hunter.Platform;

/// <summary>Frame clock of one world. The headless host advances it by exactly 1/30 s per frame.</summary>
public sealed class GameTime
{
    public const int FixedStepsPerSecond = 60;

    /// <summary>Frames begun since the world started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Seconds of game time this frame took (scaled).</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since start (scaled).</summary>
    public float TimeSinceStart { get; private set; }

    public float UnscaledTimeSinceStart { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; } = 1f / FixedStepsPerSecond;

    /// <summary>Game time at the physics step now running, or of the last one.</summary>
    public float FixedTime { get; private set; }

    internal double FixedAccumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0 || float.IsNaN(unscaledDelta))
        {
            unscaledDelta = 0;
        }

        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * Math.Max(0f, TimeScale);
        TimeSinceStart += DeltaTime;
        UnscaledTimeSinceStart += unscaledDelta;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
