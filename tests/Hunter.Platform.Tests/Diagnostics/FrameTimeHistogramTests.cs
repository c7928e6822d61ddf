/*
 * Checks that FrameTimeHistogram gives nearly the same percentiles as sorting all the values, and
 * that recording through FrameStats needs no memory that grows with the number of frames. Draw
 * supplies repeatable sets of times, and the percentile test records a set and compares ValueAt
 * with the sorted array.
 */
using Hunter.Platform;
using Xunit;

namespace Hunter.Platform.Tests.Diagnostics;

public class FrameTimeHistogramTests
{
    public static TheoryData<string> Distributions => new() { "uniform", "spiky", "slow", "single" };

    /// <summary>
    /// The fixed seed makes failures repeatable. In the spiky set one frame in 500 stalls, which is
    /// 0.2 % and so lies above the 99th percentile: the percentiles must stay among the quick
    /// frames while Max reports a stall.
    /// </summary>
    private static double[] Draw(string kind)
    {
        var random = new Random(7);
        return kind switch
        {
            "uniform" => Enumerable.Range(0, 20_000).Select(_ => random.NextDouble() * 40).ToArray(),
            // Mostly quick frames with rare stalls far past the fine range.
            "spiky" => Enumerable.Range(0, 20_000).Select(i => i % 500 == 0 ? 800 + random.NextDouble() * 3000 : 0.2 + random.NextDouble() * 0.3).ToArray(),
            "slow" => Enumerable.Range(0, 5_000).Select(_ => 16 + random.NextDouble() * 0.05).ToArray(),
            _ => new[] { 3.14159 },
        };
    }

    [Theory]
    [MemberData(nameof(Distributions))]
    public void Percentiles_match_a_full_sort_to_a_hundredth_of_a_millisecond(string kind)
    {
        var values = Draw(kind);
        var histogram = new FrameTimeHistogram();
        foreach (var value in values)
        {
            histogram.Record(value);
        }

        var sorted = values.OrderBy(v => v).ToArray();
        // Nearest rank: for 20,000 values and q = 0.99, 19,799.01 + 0.5 rounds down to index
        // 19,799. A single value gives index 0 for any q.
        double Exact(double q) => sorted[(int)Math.Floor(q * (sorted.Length - 1) + 0.5)];
        foreach (var q in new[] { 0.5, 0.99 })
        {
            var exact = Exact(q);
            // 0.01 ms where frames live; past 500 ms the buckets are 1 % wide.
            var allowed = exact < 500 ? 0.01 : exact * 0.01;
            Assert.InRange(histogram.ValueAt(q), exact - allowed, exact + allowed);
        }

        Assert.Equal(sorted[^1], histogram.Max);
        Assert.Equal(values.Length, histogram.Count);
    }

    [Fact]
    public void A_million_frames_allocate_nothing_and_bad_times_count_as_zero()
    {
        var stats = new FrameStats();
        // Static, so it can't capture a local and add a closure allocation to the measurement.
        static void RecordMillion(FrameStats stats)
        {
            for (var i = 0; i < 1_000_000; i++)
            {
                stats.Record(i % 97 * 0.37, i % 13, 0, steady: true);
            }
        }

        // The first million also lets the runtime finish compiling the loop, which it may do on this thread.
        RecordMillion(stats);
        var before = GC.GetAllocatedBytesForCurrentThread();
        RecordMillion(stats);

        // A list of times would grow by megabytes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);
        Assert.Equal(2_000_000, stats.UpdateMs.Count);

        var odd = new FrameTimeHistogram();
        odd.Record(double.NaN);
        odd.Record(-5);
        odd.Record(double.PositiveInfinity);
        // NaN, negative and infinite times must leave both the maximum and the percentiles at
        // zero.
        Assert.Equal(0, odd.Max);
        Assert.Equal(0, odd.ValueAt(0.99));
    }
}
