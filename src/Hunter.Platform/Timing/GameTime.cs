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

    // Summed in double: a float sum of 1/30 s steps is several percent off after a few hours of play.
    private double _timeSinceStart;
    private double _unscaledTimeSinceStart;

    /// <summary>Seconds of game time since start (scaled).</summary>
    public float TimeSinceStart => (float)_timeSinceStart;

    /// <summary>The same, at full precision, for waits that must stay exact in long sessions.</summary>
    public double TimeSinceStartPrecise => _timeSinceStart;

    public float UnscaledTimeSinceStart => (float)_unscaledTimeSinceStart;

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
        _timeSinceStart += DeltaTime;
        _unscaledTimeSinceStart += unscaledDelta;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
