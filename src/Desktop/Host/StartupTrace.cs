using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Desktop.Host;

/// <summary>
/// Milliseconds since the process started, on a monotonic clock (the wall clock is read once, at the start of
/// Main, for the runtime's own start before it), and the start-up's phases as they pass, logged together once the
/// main screen is up when --trace-startup asks for them.
/// </summary>
internal sealed class StartupTrace
{
    private readonly long _main = Stopwatch.GetTimestamp();
    private readonly TimeSpan _beforeMain = Clock.LocalNow - Process.GetCurrentProcess().StartTime;
    private readonly List<(string Phase, double Ms)> _marks = [];

    public StartupTrace() => _marks.Add(("runtime started, Main entered", _beforeMain.TotalMilliseconds));

    public double ElapsedMs => (_beforeMain + Stopwatch.GetElapsedTime(_main)).TotalMilliseconds;

    private readonly Lock _lock = new();

    /// <summary>The end of a phase, on any thread.</summary>
    public void Mark(string phase)
    {
        lock (_lock) _marks.Add((phase, ElapsedMs));
    }

    /// <summary>One log line per phase: when it ended and how long it took.</summary>
    public void Log()
    {
        var previous = 0.0;
        lock (_lock) _marks.Sort((a, b) => a.Ms.CompareTo(b.Ms));
        foreach (var (phase, ms) in _marks)
        {
            Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"startup trace: {ms,6:0.0} ms (+{ms - previous,5:0.0}) {phase}"));
            previous = ms;
        }
    }
}
