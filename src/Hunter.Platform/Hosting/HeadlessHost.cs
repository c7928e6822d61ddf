using System.Diagnostics;

namespace Hunter.Platform;

/// <summary>Statistics of a run's frames, for the run report and the benchmarks.</summary>
public sealed class FrameStats
{
    private readonly List<double> _updateMs = new();
    private readonly List<double> _drawMs = new();
    private long _steadyAllocated;
    private int _steadyFrames;

    public IReadOnlyList<double> UpdateMs => _updateMs;

    public IReadOnlyList<double> DrawMs => _drawMs;

    public double AllocatedBytesPerFrame => _steadyFrames == 0 ? 0 : _steadyAllocated / (double)_steadyFrames;

    public void Record(double updateMs, double drawMs, long allocatedBytes, bool steady)
    {
        _updateMs.Add(updateMs);
        _drawMs.Add(drawMs);
        if (steady)
        {
            _steadyAllocated += allocatedBytes;
            _steadyFrames++;
        }
    }

    public static (double P50, double P99, double Max) Percentiles(IReadOnlyList<double> values)
    {
        if (values.Count == 0)
        {
            return (0, 0, 0);
        }

        var sorted = new double[values.Count];
        for (var i = 0; i < values.Count; i++)
        {
            sorted[i] = values[i];
        }

        Array.Sort(sorted);
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(q * (sorted.Length - 1) + 0.5))];
        return (At(0.5), At(0.99), sorted[^1]);
    }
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
