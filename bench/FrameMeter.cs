using System.Diagnostics;

namespace Bench;

/// <summary>Steps a scenario's world and measures each frame's time and allocations.</summary>
public static class FrameMeter
{
    public const int WarmupFrames = 300;
    public const int DefaultMeasuredFrames = 2000;

    public readonly record struct Result(string Name, double MedianMs, double P99Ms, double BytesPerFrame)
    {
        public override string ToString() =>
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Name}: median {MedianMs:0.000} ms, p99 {P99Ms:0.000} ms, {BytesPerFrame:0} B/frame");
    }

    public static Result Run(IScenario scenario)
    {
        try { return Measure(scenario.Setup(), scenario); }
        finally { scenario.Cleanup(); }
    }

    private static Result Measure(Engine.HeadlessHost host, IScenario scenario)
    {
        for (var i = 0; i < WarmupFrames; i++)
        {
            scenario.BeforeStep();
            host.Step();
        }
        var frames = scenario.MeasuredFrames;
        var times = new double[frames];
        long allocated = 0;
        for (var i = 0; i < frames; i++)
        {
            scenario.BeforeStep();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return Summarise(scenario.Name, times, allocated);
    }

    /// <summary>The median and the 99th percentile of <paramref name="times"/> (sorted in place), and the bytes a frame.</summary>
    public static Result Summarise(string name, double[] times, long allocated)
    {
        Array.Sort(times);
        return new Result(name, times[times.Length / 2], times[(int)(times.Length * 0.99)], (double)allocated / times.Length);
    }
}
