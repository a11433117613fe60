using System.Globalization;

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

    /// <summary>The frame time no longer than which the given fraction of frames took, as text: "2.70 ms", or "over 50 ms" when they reach the top bin.</summary>
    public string PercentileText(double fraction)
    {
        var ms = PercentileMs(fraction);
        return double.IsPositiveInfinity(ms)
            ? string.Create(CultureInfo.InvariantCulture, $"over {Bins * BinMs:0} ms")
            : string.Create(CultureInfo.InvariantCulture, $"{ms:0.00} ms");
    }

    /// <summary>The upper edge of the bin holding the given fraction of frames; infinity when that is the top bin, which has no upper edge.</summary>
    private double PercentileMs(double fraction)
    {
        if (_total == 0) return 0.0;
        var wanted = (long)Math.Ceiling(fraction * _total);
        long seen = 0;
        for (var bin = 0; bin < Bins; bin++)
        {
            seen += _counts[bin];
            if (seen >= wanted) return (bin + 1) * BinMs;
        }
        return double.PositiveInfinity;
    }
}
