using System.Diagnostics;

namespace Hunter.Platform;

/// <summary>
/// Statistics of a run's frames, for the run report and the benchmarks. The times go into fixed-size
/// histograms, so a run of millions of frames keeps the same memory as a short one.
/// </summary>
public sealed class FrameStats
{
    private long _steadyAllocated;
    private int _steadyFrames;

    public FrameTimeHistogram UpdateMs { get; } = new();

    public FrameTimeHistogram DrawMs { get; } = new();

    public double AllocatedBytesPerFrame => _steadyFrames == 0 ? 0 : _steadyAllocated / (double)_steadyFrames;

    public void Record(double updateMs, double drawMs, long allocatedBytes, bool steady)
    {
        UpdateMs.Record(updateMs);
        DrawMs.Record(drawMs);
        if (steady)
        {
            _steadyAllocated += allocatedBytes;
            _steadyFrames++;
        }
    }

    public static (double P50, double P99, double Max) Percentiles(FrameTimeHistogram values) =>
        (values.ValueAt(0.5), values.ValueAt(0.99), values.Max);
}

/// <summary>What every host does: run frames of a world until told to stop.</summary>
public interface IGameHost
{
    World World { get; }

    FrameStats Stats { get; }

    /// <summary>The world's one input path: sources added here play into every step.</summary>
    InputFeed Feed { get; }

    /// <summary>Runs frames until <paramref name="shouldStop"/> says so (checked after each frame) or the window closes.</summary>
    void Run(Func<bool> shouldStop);
}

/// <summary>No window and no sound device: exactly 1/30 s per frame, as fast as the machine allows.</summary>
public sealed class HeadlessHost : IGameHost
{
    public const float FrameSeconds = 1f / 30f;

    public HeadlessHost(World world, InputFeed? feed = null)
    {
        World = world;
        Feed = feed ?? new InputFeed(world);
    }

    public World World { get; }

    public FrameStats Stats { get; } = new();

    public InputFeed Feed { get; }

    /// <summary>Frames after which allocation is counted as steady state.</summary>
    public int WarmUpFrames { get; set; } = 60;

    /// <summary>Called before each frame, e.g. to script input.</summary>
    public Action<World>? BeforeFrame { get; set; }

    public void Step()
    {
        BeforeFrame?.Invoke(World);
        Feed.BeforeStep();
        World.Step(FrameSeconds);
        Feed.AfterStep();
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void Run(Func<bool> shouldStop)
    {
        var frame = 0;
        while (true)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Step();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            frame++;
            Stats.Record(elapsed, 0, allocated, frame > WarmUpFrames);
            if (shouldStop())
            {
                break;
            }
        }
    }
}
