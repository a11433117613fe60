using System.Diagnostics;
using System.Globalization;

namespace Desktop.Host;

/// <summary>
/// How long the process has run, on the system's monotonic clock: a change of the wall clock during the start
/// cannot make it nonsense.
/// </summary>
internal static class ProcessAge
{
    /// <summary>Linux counts a process's start in clock ticks of 1/100 s (USER_HZ) since boot.</summary>
    private const double TicksPerSecond = 100.0;

    private static long _mainEntered;

    /// <summary>Called first in Main: where the count starts on a system without /proc.</summary>
    public static void MainEntered() => _mainEntered = Stopwatch.GetTimestamp();

    public static double Milliseconds()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (FromProc(File.ReadAllText("/proc/self/stat"), File.ReadAllText("/proc/uptime")) is { } ms) return ms;
            }
            catch (IOException) { }
        }
        return Stopwatch.GetElapsedTime(_mainEntered).TotalMilliseconds;
    }

    /// <summary>
    /// Seconds since boot now (/proc/uptime) less the process's start since boot (field 22 of /proc/self/stat, counted
    /// after the command name, which may hold spaces and parentheses); null when either cannot be read.
    /// </summary>
    internal static double? FromProc(string stat, string uptime)
    {
        var afterName = stat.LastIndexOf(')');
        if (afterName < 0) return null;
        // Fields from the third on, the first of them being the state: the start time is the 20th of these.
        var fields = stat[(afterName + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var upText = uptime.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (fields.Length < 20 || upText is null
            || !long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out var startTicks)
            || !double.TryParse(upText, NumberStyles.Float, CultureInfo.InvariantCulture, out var upSeconds))
            return null;
        return Math.Max(0.0, (upSeconds - startTicks / TicksPerSecond) * 1000.0);
    }
}
