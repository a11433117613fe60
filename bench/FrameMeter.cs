using System.Diagnostics;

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

    /// <summary>The scenario measured, and what its measured frames held, to print after the figures.</summary>
    public readonly record struct Report(Result Result, string Content)
    {
        public override string ToString() => $"{Result}; {Content}";
    }

    /// <summary>
    /// Warms the process on one copy of the scenario until its frame cost settles, then measures a fresh copy from
    /// its start: what the measured frames hold is the same however long the warm-up took, and whatever ran before.
    /// </summary>
    public static Report Run(Func<IScenario> make)
    {
        var warmup = WarmUp(make());
        // What the warm-up and earlier scenarios left on the heap is not this one's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var scenario = make();
        try { return Measure(scenario.Setup(), scenario, warmup); }
        finally { scenario.Cleanup(); }
    }

    private static Warmup.Outcome WarmUp(IScenario scenario)
    {
        try
        {
            var host = scenario.Setup();
            return Warmup.Run(() =>
            {
                scenario.BeforeStep();
                var start = Stopwatch.GetTimestamp();
                host.Step();
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            });
        }
        finally { scenario.Cleanup(); }
    }

    private static Report Measure(Engine.HeadlessHost host, IScenario scenario, Warmup.Outcome warmup)
    {
        for (var i = 0; i < scenario.LeadInFrames; i++)
        {
            scenario.BeforeStep();
            host.Step();
        }
        scenario.BeginMeasuring();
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
        Array.Sort(times);
        var result = new Result(scenario.Name, times[frames / 2], times[(int)(frames * 0.99)], (double)allocated / frames);
        var content = scenario.Describe();
        return new Report(result, content.Length == 0 ? warmup.ToString() : $"{content}; {warmup}");
    }
}
