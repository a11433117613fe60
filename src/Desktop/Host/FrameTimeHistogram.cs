namespace Desktop.Host;

/// <summary>
/// Frame times of a whole run counted in 0.05 ms bins up to 50 ms (one bin above), so that a percentile of any
/// number of frames costs neither memory nor allocations as the run goes on.
/// </summary>
internal sealed class FrameTimeHistogram
{
    private const double BinMs = 0.05;
    private const int Bins = 1000;
    private readonly long[] _counts = new long[Bins + 1];
    private long _total;

    public void Add(double milliseconds)
    {
        var bin = (int)Math.Min(Bins, Math.Max(0.0, milliseconds / BinMs));
        _counts[bin]++;
        _total++;
    }

    /// <summary>The upper edge of the bin holding the given fraction of frames; the top bin reads as 50 ms or more.</summary>
    public double PercentileMs(double fraction)
    {
        if (_total == 0) return 0.0;
        var wanted = (long)Math.Ceiling(fraction * _total);
        long seen = 0;
        for (var bin = 0; bin < Bins; bin++)
        {
            seen += _counts[bin];
            if (seen >= wanted) return (bin + 1) * BinMs;
        }
        return Bins * BinMs;
    }
}
