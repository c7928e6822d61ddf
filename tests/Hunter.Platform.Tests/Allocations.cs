namespace Hunter.Platform.Tests;

/// <summary>
/// Bytes a piece of work allocates on this thread. The runtime now and then allocates on a busy machine for
/// its own ends (a method moved to a faster compiled version mid-loop), so the work is measured three times
/// and the least counts: work that allocates on its own allocates every time.
/// </summary>
internal static class Allocations
{
    public const int Tries = 3;

    public static long Least(Action work)
    {
        var least = long.MaxValue;
        for (var i = 0; i < Tries; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
