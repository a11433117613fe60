using System.Diagnostics;
using System.Globalization;

namespace Desktop.Host;

/// <summary>
/// Milliseconds since the process started, on monotonic clocks only, so that a change of the wall clock during the
/// start cannot make the figure nonsense: on Linux the system's count since boot against the process's start in the
/// same count; elsewhere a stopwatch from the start of Main (the runtime's own start before it left out).
/// </summary>
internal sealed class StartupClock
{
    /// <summary>Linux counts a process's start in clock ticks of 1/100 s (USER_HZ) since boot.</summary>
    private const double TicksPerSecond = 100.0;

    private readonly long _main = Stopwatch.GetTimestamp();

    public double ElapsedMs
    {
        get
        {
            if (OperatingSystem.IsLinux())
            {
                try
                {
                    if (FromProc(File.ReadAllText("/proc/self/stat"), File.ReadAllText("/proc/uptime")) is { } ms) return ms;
                }
                catch (IOException) { }
            }
            return Stopwatch.GetElapsedTime(_main).TotalMilliseconds;
        }
    }

    /// <summary>
    /// Seconds since boot now (/proc/uptime) less the process's start since boot (field 22 of /proc/self/stat, counted
    /// after the command name, which may hold spaces and parentheses); null when either cannot be read.
    /// </summary>
    internal static double? FromProc(string stat, string uptime)
    {
        var afterName = stat.LastIndexOf(')');
        if (afterName < 0) return null;
        // The fields after the name, the state first: the start time is the 20th of them.
        var fields = stat[(afterName + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var upText = uptime.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (fields.Length < 20 || upText is null
            || !long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out var startTicks)
            || !double.TryParse(upText, NumberStyles.Float, CultureInfo.InvariantCulture, out var upSeconds))
            return null;
        return Math.Max(0.0, (upSeconds - startTicks / TicksPerSecond) * 1000.0);
    }
}
