/*
 * Checks the switchable log helper, whose sink and on/off flag are both static. The constructor
 * points the sink at a list, so each test reads exactly what was passed on.
 */
using Game.Tests.Fixtures;
namespace Game.Tests.Services;

public sealed class UtilsLogTests : IDisposable
{
    private readonly TestGame _game = new(start: false);
    private readonly List<(UtilsLogLevel Level, string Line)> _lines = [];

    public UtilsLogTests()
    {
        UtilsLog.Sink = (level, line) => _lines.Add((level, line));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void SilentWhenSwitchedOff()
    {
        // isDebug is not set here: the test relies on the flag being off at the start.
        UtilsLog.Log("a");
        UtilsLog.LogWarning("b");
        UtilsLog.LogError("c");

        Assert.Empty(_lines);
    }

    [Fact]
    public void WritesPrefixedLinesAtTheirLevelWhenOn()
    {
        UtilsLog.isDebug = true;
        UtilsLog.Log("a");
        UtilsLog.LogWarning("b");
        UtilsLog.LogError("c");

        Assert.Equal(
            [(UtilsLogLevel.Log, "[APP]:a"), (UtilsLogLevel.Warning, "[APP]:b"), (UtilsLogLevel.Error, "[APP]:c")],
            _lines);
    }

    [Fact]
    public void ANullSinkFallsBackToTheEngineLog()
    {
        UtilsLog.Sink = null!;

        // Assigning null selects the engine sink, so reading the property never gives null back.
        Assert.Equal(UtilsLog.EngineSink, UtilsLog.Sink);
    }
}
