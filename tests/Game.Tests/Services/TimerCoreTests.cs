using System.Collections.Concurrent;
using KivBaseCore;

namespace Game.Tests.Services;

public class TimerCoreTests
{
    /// <summary>A main-thread stand-in: posted work waits until the test pumps it.</summary>
    private sealed class QueueContext : SynchronizationContext
    {
        public BlockingCollection<(SendOrPostCallback Callback, object? State)> Posted { get; } = new();

        public override void Post(SendOrPostCallback d, object? state) => Posted.Add((d, state));

        public void PumpOne()
        {
            Assert.True(Posted.TryTake(out var work, TimeSpan.FromSeconds(10)), "nothing was posted back");
            work.Callback(work.State);
        }
    }

    private static T OnContext<T>(SynchronizationContext context, Func<T> body)
    {
        var old = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            return body();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(old);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.0009f)]
    [InlineData(-1f)]
    public void UnderAMillisecondCallsBackBeforeReturning(float delay)
    {
        object? got = null;
        var task = TimerCore.StartTimmer(delay, p => got = p, "banner");

        Assert.Equal("banner", got);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void LaterDelayCallsBackOnTheCallersContext()
    {
        var context = new QueueContext();
        var calls = 0;
        SynchronizationContext? seenContext = null;

        var task = OnContext(context, () => TimerCore.StartTimmer(0.02f, _ =>
        {
            calls++;
            seenContext = SynchronizationContext.Current;
        }, null));

        Assert.Equal(0, calls);
        OnContext(context, () =>
        {
            context.PumpOne();
            return 0;
        });

        Assert.Equal(1, calls);
        Assert.Same(context, seenContext);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void CallbackErrorStaysInTheTask()
    {
        var task = TimerCore.StartTimmer(0f, _ => throw new InvalidOperationException("boom"), null);

        Assert.True(task.IsFaulted);
        Assert.IsType<InvalidOperationException>(task.Exception!.InnerException);
    }

    [Fact]
    public void MissingActionIsAllowed()
        => Assert.True(TimerCore.StartTimmer(0f, null, null).IsCompletedSuccessfully);
}
