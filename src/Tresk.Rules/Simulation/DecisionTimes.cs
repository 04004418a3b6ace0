namespace Tresk.Rules.Simulation;

/// <summary>
/// How long decisions took: an exact mean and a histogram with buckets 2 % wide from 1 µs to about 10 s, good for
/// percentiles to within a bucket. Adding a time allocates nothing.
/// </summary>
public sealed class DecisionTimes
{
    private const double Growth = 1.02;
    private const double FirstMicroseconds = 1.0;
    private const int Buckets = 820;

    private static readonly double LogGrowth = Math.Log(Growth);

    private readonly long[] _counts = new long[Buckets];
    private double _sumMilliseconds;

    public long Count { get; private set; }

    public double MeanMilliseconds => Count == 0 ? 0 : _sumMilliseconds / Count;

    public void Add(double milliseconds)
    {
        Count++;
        _sumMilliseconds += milliseconds;
        var micro = milliseconds * 1000.0;
        var bucket = micro <= FirstMicroseconds ? 0 : (int)(Math.Log(micro / FirstMicroseconds) / LogGrowth) + 1;
        _counts[Math.Min(bucket, Buckets - 1)]++;
    }

    public void Add(DecisionTimes other)
    {
        Count += other.Count;
        _sumMilliseconds += other._sumMilliseconds;
        for (var i = 0; i < Buckets; i++) _counts[i] += other._counts[i];
    }

    /// <summary>The upper edge of the bucket holding the <paramref name="fraction"/> quantile, in milliseconds; 0 when empty.</summary>
    public double PercentileMilliseconds(double fraction)
    {
        if (Count == 0) return 0;
        var rank = (long)Math.Ceiling(fraction * Count);
        long seen = 0;
        for (var i = 0; i < Buckets; i++)
        {
            seen += _counts[i];
            if (seen >= rank) return FirstMicroseconds * Math.Pow(Growth, i) / 1000.0;
        }
        return FirstMicroseconds * Math.Pow(Growth, Buckets - 1) / 1000.0;
    }
}
