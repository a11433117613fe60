using System.Diagnostics;
using System.Globalization;

namespace Desktop.Host;

/// <summary>
/// Milliseconds since the process started, on monotonic clocks only, so that a change of the wall clock during the
/// start cannot make the figure nonsense: on Linux the system's count since boot against the process's start in the
/// same count, read once at the start of Main, then a stopwatch; elsewhere the stopwatch alone (the runtime's own
/// start before Main left out). The
/// start-up's phases are kept as they pass, from any thread, and logged once the main screen is up when
/// --trace-startup asks for them.
/// </summary>
internal sealed class StartupTrace
{
    /// <summary>Linux counts a process's start in clock ticks of 1/100 s (USER_HZ) since boot.</summary>
    private const double TicksPerSecond = 100.0;

    private readonly long _main = Stopwatch.GetTimestamp();
    private readonly double _beforeMain = BeforeMainMs();
    private readonly List<(string Phase, double Ms)> _marks = [];
    private readonly Lock _lock = new();

    public StartupTrace() => Mark("runtime started, Main entered");

    /// <summary>The time before Main from the system's counts (to 1/100 s), the time since on the stopwatch (finer).</summary>
    public double ElapsedMs => _beforeMain + Stopwatch.GetElapsedTime(_main).TotalMilliseconds;

    private static double BeforeMainMs()
    {
        if (!OperatingSystem.IsLinux()) return 0.0;
        try { return FromProc(File.ReadAllText("/proc/self/stat"), File.ReadAllText("/proc/uptime")) ?? 0.0; }
        catch (IOException) { return 0.0; }
    }

    /// <summary>The end of a phase, on any thread.</summary>
    public void Mark(string phase)
    {
        var ms = ElapsedMs;
        lock (_lock) _marks.Add((phase, ms));
    }

    /// <summary>One log line per phase, in the order they ended: when it ended and how long it took.</summary>
    public void Log()
    {
        List<(string Phase, double Ms)> marks;
        lock (_lock) marks = [.. _marks];
        marks.Sort((a, b) => a.Ms.CompareTo(b.Ms));
        var previous = 0.0;
        foreach (var (phase, ms) in marks)
        {
            Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"startup trace: {ms,6:0.0} ms (+{ms - previous,5:0.0}) {phase}"));
            previous = ms;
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
