namespace Hunter.Platform;

/// <summary>
/// Frame times in fixed memory: counts in 0.01 ms buckets up to <see cref="LinearLimitMs"/>, then in buckets
/// 1 % wide, so a run of any length costs the same few hundred kilobytes. Percentiles are exact to the bucket
/// (0.01 ms where frames live); the longest frame is kept exactly.
/// </summary>
public sealed class FrameTimeHistogram
{
    public const double BucketMs = 0.01;

    /// <summary>Below this every bucket is 0.01 ms wide; a frame this long is already a stall.</summary>
    public const double LinearLimitMs = 500;

    private const int LinearBuckets = (int)(LinearLimitMs / BucketMs);

    // Past the linear range each bucket is 1 % wider than the one before: 1,400 of them reach about a
    // thousand hours, beyond any frame.
    private const double GrowthPerBucket = 1.01;
    private const int GrowingBuckets = 1400;

    private static readonly double LogGrowth = Math.Log(GrowthPerBucket);

    private readonly int[] _counts = new int[LinearBuckets + GrowingBuckets];

    public long Count { get; private set; }

    public double Max { get; private set; }

    public double Min { get; private set; }

    public void Record(double ms)
    {
        if (!double.IsFinite(ms) || ms < 0)
        {
            ms = 0;
        }

        var index = BucketOf(ms);
        if (_counts[index] < int.MaxValue)
        {
            _counts[index]++;
        }

        if (Count == 0 || ms < Min)
        {
            Min = ms;
        }

        if (Count == 0 || ms > Max)
        {
            Max = ms;
        }

        Count++;
    }

    /// <summary>
    /// The value at quantile <paramref name="q"/> (0..1) by nearest rank, as the middle of its bucket held
    /// within the smallest and largest frame recorded; 0 when nothing was recorded.
    /// </summary>
    public double ValueAt(double q)
    {
        if (Count == 0)
        {
            return 0;
        }

        var rank = (long)Math.Floor(Math.Clamp(q, 0, 1) * (Count - 1) + 0.5);
        long seen = 0;
        for (var i = 0; i < _counts.Length; i++)
        {
            seen += _counts[i];
            if (seen > rank)
            {
                var (low, high) = BucketRange(i);
                return Math.Clamp((low + high) / 2, Min, Max);
            }
        }

        return Max;
    }

    private static int BucketOf(double ms)
    {
        if (ms < LinearLimitMs)
        {
            return Math.Min(LinearBuckets - 1, (int)(ms / BucketMs));
        }

        var step = (int)(Math.Log(ms / LinearLimitMs) / LogGrowth);
        return LinearBuckets + Math.Clamp(step, 0, GrowingBuckets - 1);
    }

    private static (double Low, double High) BucketRange(int index)
    {
        if (index < LinearBuckets)
        {
            return (index * BucketMs, (index + 1) * BucketMs);
        }

        var step = index - LinearBuckets;
        return (LinearLimitMs * Math.Pow(GrowthPerBucket, step), LinearLimitMs * Math.Pow(GrowthPerBucket, step + 1));
    }
}
