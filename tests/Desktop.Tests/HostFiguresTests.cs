using Desktop.Host;

namespace Desktop.Tests;

/// <summary>The figures the executable logs: the start-up time and the frame times at quit.</summary>
public class HostFiguresTests
{
    [Fact]
    public void Frames_past_the_last_bin_read_as_over_50_ms_not_as_50()
    {
        var stats = new FrameStats();
        for (var i = 0; i < 100; i++) stats.Add(new FrameTimes(i < 95 ? 0.002 : 0.2, 0.001, 0, 1 / 60.0, 0, 0));
        Assert.Contains("frame p99 over 50 ms", stats.Summary());

        var calm = new FrameStats();
        for (var i = 0; i < 100; i++) calm.Add(new FrameTimes(0.002, 0.00072, 0, 1 / 60.0, 0, 0));
        Assert.Contains("frame p99 2.75 ms", calm.Summary());
    }

    [Theory]
    // A command name may hold spaces and parentheses; the start time is the 22nd field, in 1/100 s since boot.
    [InlineData("4242 (Merge Defense) (x)) S 1 4242 4242 0 -1 4194560 500 0 0 0 10 5 0 0 20 0 12 0 123456 1000 200", "1240.00 5000.00\n", 5440.0)]
    [InlineData("17 (md) R 1 17 17 0 -1 0 0 0 0 0 0 0 0 0 20 0 1 0 99 0 0", "1.50 2.00\n", 510.0)]
    public void The_process_age_comes_from_the_clock_since_boot(string stat, string uptime, double milliseconds)
    {
        Assert.Equal(milliseconds, StartupTrace.FromProc(stat, uptime)!.Value, 3);
    }

    [Fact]
    public void An_unreadable_process_record_gives_no_age()
    {
        Assert.Null(StartupTrace.FromProc("4242 (md", "1.0 1.0"));
        Assert.Null(StartupTrace.FromProc("4242 (md) S 1", "1.0 1.0"));
    }
}
