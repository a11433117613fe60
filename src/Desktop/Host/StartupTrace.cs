using System.Diagnostics;
using Engine;

namespace Desktop.Host;

/// <summary>
/// Milliseconds since the process started, read on a monotonic clock: the wall clock is read once, at the start
/// of Main, for the runtime's own start before it.
/// </summary>
internal sealed class StartupClock
{
    private readonly long _main = Stopwatch.GetTimestamp();
    private readonly TimeSpan _beforeMain = Clock.LocalNow - Process.GetCurrentProcess().StartTime;

    public double ElapsedMs => (_beforeMain + Stopwatch.GetElapsedTime(_main)).TotalMilliseconds;
}
