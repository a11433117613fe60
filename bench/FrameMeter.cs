using System.Diagnostics;
using Engine;

namespace Bench;

/// <summary>Steps a scenario's world and measures each frame's time and allocations.</summary>
public static class FrameMeter
{
    public const int DefaultMeasuredFrames = 2000;

    public readonly record struct Result(string Name, double MedianMs, double P99Ms, double BytesPerFrame)
    {
        public override string ToString() =>
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Name}: median {MedianMs:0.000} ms, p99 {P99Ms:0.000} ms, {BytesPerFrame:0} B/frame");
    }

    /// <summary>A timed frame of a scenario's world: its milliseconds.</summary>
    public delegate double TimedFrame(HeadlessHost host);

    /// <summary>
    /// Warms the process on one copy of the scenario until the cost of <paramref name="frame"/> settles, then plays a
    /// fresh copy through its lead-in and hands it to <paramref name="measure"/>; <paramref name="prepare"/> sees each
    /// copy's host once it is set up: what the measured frames hold is the same however long
    /// the warm-up took, and whatever ran before. Returns what the measured frames held and how the warm-up went.
    /// </summary>
    public static string Run(Func<IScenario> make, TimedFrame frame, Action<HeadlessHost, IScenario> measure, Action<HeadlessHost>? prepare = null)
    {
        var warmup = WarmUp(make(), frame, prepare);
        // What the warm-up and earlier scenarios left on the heap is not this one's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var scenario = make();
        try
        {
            var host = scenario.Setup();
            prepare?.Invoke(host);
            for (var i = 0; i < scenario.LeadInFrames; i++)
            {
                scenario.BeforeStep();
                frame(host);
            }
            scenario.BeginMeasuring();
            measure(host, scenario);
            var content = scenario.Describe();
            return content.Length == 0 ? warmup.ToString() : $"{content}; {warmup}";
        }
        finally { scenario.Cleanup(); }
    }

    /// <summary>The headless measure: the figures, then what the measured frames held.</summary>
    public static string Run(Func<IScenario> make)
    {
        var result = default(Result);
        var content = Run(make, host =>
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }, (host, scenario) => result = Measure(host, scenario));
        return $"{result}; {content}";
    }

    private static Warmup.Outcome WarmUp(IScenario scenario, TimedFrame frame, Action<HeadlessHost>? prepare)
    {
        try
        {
            var host = scenario.Setup();
            prepare?.Invoke(host);
            return Warmup.Run(() =>
            {
                scenario.BeforeStep();
                return frame(host);
            });
        }
        finally { scenario.Cleanup(); }
    }

    private static Result Measure(HeadlessHost host, IScenario scenario)
    {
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
