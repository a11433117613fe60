/*
 * Checks the timer, which calls an action after a delay and returns a task that shows how it
 * ended. The game is never started; stepping its host moves time on, so waits are exact in frames.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Services;

public sealed class TimerCoreTests : IDisposable
{
    private readonly TestGame _game = new(start: false);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.0009f)]
    [InlineData(-1f)]
    public void UnderAMillisecondCallsBackBeforeReturning(float delay)
    {
        // Below 0.001 s, negative delays included, the call completes in place without any frame
        // being stepped.
        object? got = null;
        var task = TimerCore.StartTimmer(delay, p => got = p, "banner");

        Assert.Equal("banner", got);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void TwoSecondsOfRealTimeCallBackInTheFrameThatReachesThemEvenWithTheGameStopped()
    {
        _game.World.Time.TimeScale = 0f;
        var calls = 0;
        var task = TimerCore.StartTimmer(2f, _ => calls++, null);

        // Two seconds are 120 of the host's frames, so after 119 the callback is still due.
        _game.Host.Step(119);
        Assert.Equal(0, calls);
        Assert.False(task.IsCompleted);

        _game.Host.Step();
        Assert.Equal(1, calls);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void CallbackErrorStaysInTheTaskAndIsLogged()
    {
        var errors = new List<string>();
        // The log sink is static, so the finally block has to put it back even when an assert
        // throws.
        Log.Sink = (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        try
        {
            var task = TimerCore.StartTimmer(0.5f, _ => throw new InvalidOperationException("boom"), null);
            _game.Host.RunFor(0.5f);

            Assert.True(task.IsFaulted);
            // A task wraps its error in an AggregateException, so the thrown one is found inside.
            Assert.IsType<InvalidOperationException>(task.Exception!.InnerException);
            Assert.Contains(errors, e => e.Contains("StartTimmer") && e.Contains("boom"));
        }
        finally { Log.ResetSink(); }
    }

    [Fact]
    public void MissingActionIsAllowed()
    {
        var task = TimerCore.StartTimmer(0.1f, null, null);
        _game.Host.RunFor(0.1f);
        Assert.True(task.IsCompletedSuccessfully);
    }
}
