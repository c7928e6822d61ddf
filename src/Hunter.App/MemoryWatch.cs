namespace Hunter.App;

/// <summary>
/// The live managed heap after a full collection, taken at frame 10,000 (past the boot, the first hunt's
/// set-up and the caches filling) and at the end of the run, so a long run shows whether it leaks.
/// </summary>
public sealed class MemoryWatch
{
    public const int SettledFrame = 10_000;

    /// <summary>Live bytes at frame 10,000, or null when the run was shorter.</summary>
    public long? SettledBytes { get; private set; }

    /// <summary>Live bytes at the end of a run that reached frame 10,000.</summary>
    public long? EndBytes { get; private set; }

    public int EndFrame { get; private set; }

    public void AfterFrame(int frame)
    {
        if (frame == SettledFrame)
        {
            SettledBytes = LiveBytes();
        }
    }

    public void AtEnd(int frame)
    {
        EndFrame = frame;
        if (SettledBytes != null && frame > SettledFrame)
        {
            EndBytes = LiveBytes();
        }
    }

    /// <summary>Growth from frame 10,000 to the end, in percent; null without both figures.</summary>
    public double? GrowthPercent => SettledBytes is { } settled && EndBytes is { } end && settled > 0 ? (end - settled) * 100.0 / settled : null;

    private static long LiveBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
