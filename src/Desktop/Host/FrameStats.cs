using System.Globalization;

namespace Desktop.Host;

/// <summary>Update and draw times of recent frames (for the F3 overlay) and of the whole run (for the log: averages, the 99th percentile of update and draw together, the frame rate).</summary>
internal sealed class FrameStats
{
    private const int Window = 60;
    private readonly double[] _update = new double[Window];
    private readonly double[] _draw = new double[Window];
    private int _next;
    private int _filled;
    private double _totalUpdate;
    private double _totalDraw;
    private double _totalInterval;
    private readonly FrameTimeHistogram _frames = new();

    public long Frames { get; private set; }

    /// <summary>A frame's update and draw work, and the time since the frame before (waits for the display included).</summary>
    public void Add(in FrameTimes frame)
    {
        var (updateSeconds, drawSeconds, intervalSeconds) = (frame.UpdateSeconds, frame.DrawSeconds, frame.IntervalSeconds);
        _update[_next] = updateSeconds;
        _draw[_next] = drawSeconds;
        _next = (_next + 1) % Window;
        _filled = Math.Min(_filled + 1, Window);
        _totalUpdate += updateSeconds;
        _totalDraw += drawSeconds;
        _totalInterval += intervalSeconds;
        _frames.Add((updateSeconds + drawSeconds) * 1000.0);
        Frames++;
    }

    public double RecentUpdateMs => Average(_update) * 1000.0;
    public double RecentDrawMs => Average(_draw) * 1000.0;

    public string Overlay(int fps) => string.Create(CultureInfo.InvariantCulture,
        $"update {RecentUpdateMs:0.00} ms\ndraw {RecentDrawMs:0.00} ms\n{fps} fps");

    /// <summary>What the window's frames before the main screen spent in update and draw.</summary>
    public string Loading(int frames) => string.Create(CultureInfo.InvariantCulture,
        $"main screen up after {frames} frame(s) in the window: update {_totalUpdate * 1000.0:0.0} ms, draw {_totalDraw * 1000.0:0.0} ms");

    public string Summary() => Frames == 0
        ? "no frames drawn"
        : string.Create(CultureInfo.InvariantCulture,
            $"{Frames} frames: update {_totalUpdate / Frames * 1000.0:0.00} ms, draw {_totalDraw / Frames * 1000.0:0.00} ms on average, frame p99 {_frames.PercentileText(0.99)}, {Frames / _totalInterval:0.0} fps");

    private double Average(double[] values)
    {
        if (_filled == 0) return 0.0;
        var sum = 0.0;
        for (var i = 0; i < _filled; i++) sum += values[i];
        return sum / _filled;
    }
}
