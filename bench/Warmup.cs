using System.Diagnostics;

namespace Bench;

/// <summary>
/// Runs a scenario's frames until their cost has settled: the jit has compiled the hot code at its last tier (it
/// waits a while after start-up before it does) and the caches are warm, whatever ran in the process before.
/// </summary>
public static class Warmup
{
    /// <summary>Frames whose median is one sample of the warm-up's figure.</summary>
    public const int BlockFrames = 400;

    /// <summary>Settled: this many blocks in a row have medians within <see cref="Tolerance"/> of each other.</summary>
    private const int SteadyBlocks = 3;

    private const double Tolerance = 0.08;

    /// <summary>The jit's tiering runs on wall time; no settling is believed before this much of it.</summary>
    private static readonly TimeSpan MinimumTime = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan MaximumTime = TimeSpan.FromSeconds(60);

    public readonly record struct Outcome(int Frames, bool Settled)
    {
        public override string ToString() => Settled ? $"warm-up {Frames} frames" : $"warm-up {Frames} frames, not settled";
    }

    /// <summary>Calls <paramref name="frame"/> (one timed frame, its milliseconds) until the medians settle or time runs out.</summary>
    public static Outcome Run(Func<double> frame)
    {
        var started = Stopwatch.GetTimestamp();
        var block = new double[BlockFrames];
        var medians = new List<double>();
        var frames = 0;
        while (true)
        {
            for (var i = 0; i < BlockFrames; i++) block[i] = frame();
            frames += BlockFrames;
            Array.Sort(block);
            medians.Add(block[BlockFrames / 2]);
            var elapsed = Stopwatch.GetElapsedTime(started);
            if (elapsed >= MinimumTime && Steady(medians)) return new Outcome(frames, true);
            if (elapsed >= MaximumTime) return new Outcome(frames, false);
        }
    }

    private static bool Steady(List<double> medians)
    {
        if (medians.Count < SteadyBlocks) return false;
        var last = medians.GetRange(medians.Count - SteadyBlocks, SteadyBlocks);
        return last.Max() <= last.Min() * (1 + Tolerance);
    }
}
