using Desktop.Host;
using Engine;

namespace Desktop.Tests;

public class LogFileTests
{
    /// <summary>A stream on a full disk or a full device.</summary>
    private sealed class FullDevice : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device");
    }

    [Theory]
    [InlineData("log file")]
    [InlineData("standard output")]
    [InlineData("standard error")]
    public void A_sink_that_cannot_be_written_is_dropped_with_one_line_on_the_others_and_logging_goes_on(string failing)
    {
        TextWriter Sink(string name) => name == failing ? new FullDevice() : new StringWriter();
        TextWriter file = Sink("log file"), output = Sink("standard output"), errors = Sink("standard error");

        using (new LogFile("/data/log.txt", file, output, errors))
        {
            Log.Info("one");
            Log.Error("two");
            Log.Info("three");
            Log.Warning("four");
        }

        var left = new[] { ("log file", file), ("standard output", output), ("standard error", errors) }
            .Where(s => s.Item1 != failing)
            .Select(s => s.Item2.ToString()!.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        var lines = left.SelectMany(l => l).ToList();
        // Said once, on what is left (the file and the error stream may both carry it).
        Assert.All(left, sink => Assert.True(sink.Count(l => l.Contains("cannot be written")) <= 1));
        var note = lines.First(l => l.Contains("cannot be written"));
        Assert.Contains($"{(failing == "log file" ? "log file /data/log.txt" : failing)} cannot be written (No space left on device)", note);
        // Every message still reaches every sink left (the file has them all; the console each on its stream).
        foreach (var message in new[] { "one", "two", "three", "four" })
            Assert.Contains(lines, l => l.EndsWith(message));
    }
}
