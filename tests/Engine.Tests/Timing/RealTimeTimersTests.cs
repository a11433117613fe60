namespace Engine.Tests.Timing;

public sealed class RealTimeTimersTests : EngineTest
{
    [Fact]
    public void ATwoSecondTimerFiresOnTheFrameItsRealTimeIsReachedWhateverTheTimeScale()
    {
        World.Time.TimeScale = 0f;
        var firedOnFrame = -1;
        World.Timers.After(2.0, () => firedOnFrame = World.Time.FrameCount);

        // 1/60 s frames: 119 of them are 1.983 s, the 120th reaches 2 s.
        Host.Step(119);
        Assert.Equal(-1, firedOnFrame);
        Host.Step();
        Assert.Equal(120, firedOnFrame);
        Host.Step(60);
        Assert.Equal(120, firedOnFrame);
    }

    [Fact]
    public void TimersFireInDueOrderAndOneAddedByACallbackWaitsForALaterFrame()
    {
        var order = new List<string>();
        World.Timers.After(0.5, () => order.Add("late"));
        World.Timers.After(0.1, () =>
        {
            order.Add("early");
            World.Timers.After(0, () => order.Add("from callback"));
        });
        World.Timers.After(0.1, () => order.Add("early, second"));

        Assert.Empty(order);
        Host.RunFor(0.1f);
        Assert.Equal(["early", "early, second"], order);
        Host.Step();
        Assert.Equal(["early", "early, second", "from callback"], order);
        Host.RunFor(0.5f);
        Assert.Equal(["early", "early, second", "from callback", "late"], order);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOthersStillRun()
    {
        var ran = false;
        World.Timers.After(0, () => throw new InvalidOperationException("boom"));
        World.Timers.After(0, () => ran = true);

        Host.Step();

        Assert.True(ran);
        Assert.Contains(Errors, e => e.Contains("boom"));
    }
}
