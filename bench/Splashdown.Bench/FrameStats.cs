namespace Splashdown.Bench;

/// <summary>Order statistics of a set of frame times in milliseconds.</summary>
public sealed class FrameStats
{
    private readonly double[] _sorted;

    public FrameStats(IEnumerable<double> frameMs)
    {
        _sorted = frameMs.ToArray();
        Array.Sort(_sorted);
    }

    public int Count => _sorted.Length;
    public double Median => Percentile(50);
    public double Max => _sorted.Length == 0 ? 0 : _sorted[^1];

    /// <summary>The nearest-rank percentile: the smallest time that at least <paramref name="percent"/>% of frames do not exceed.</summary>
    public double Percentile(double percent)
    {
        if (_sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(percent / 100.0 * _sorted.Length);
        return _sorted[Math.Clamp(rank - 1, 0, _sorted.Length - 1)];
    }

    public double PercentOver(double ms) => _sorted.Length == 0 ? 0 : _sorted.Count(t => t > ms) * 100.0 / _sorted.Length;
}
