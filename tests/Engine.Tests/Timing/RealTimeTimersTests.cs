/*
 * Checks one-shot timers that count real time and run their callbacks from within a frame. A
 * callback never runs inside After, even with a delay of zero, so tests step Host before looking
 * at what was recorded.
 */
namespace Engine.Tests.Timing;

public sealed class RealTimeTimersTests : EngineTest
{
    [Fact]
    public void A_two_second_timer_fires_on_the_frame_its_real_time_is_reached_whatever_the_time_scale()
    {
        World.Time.TimeScale = 0f;
        var firedOnFrame = -1;
        World.Timers.After(2.0, () => firedOnFrame = World.Time.FrameCount);

        // 1/60 s frames: 119 of them are 1.983 s, the 120th reaches 2 s.
        Host.Step(119);
        Assert.Equal(-1, firedOnFrame);
        Host.Step();
        Assert.Equal(120, firedOnFrame);
        // Another second of frames shows that the timer fires once: a second firing would
        // overwrite the frame number.
        Host.Step(60);
        Assert.Equal(120, firedOnFrame);
    }

    /// <summary>
    /// "late" is added first yet fires last, and equal due times keep the order of adding. The
    /// callback's own timer has zero delay but still waits for the next Step, so a callback that
    /// re-adds itself cannot loop within one frame.
    /// </summary>
    [Fact]
    public void Timers_fire_in_due_order_and_one_added_by_a_callback_waits_for_a_later_frame()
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
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        var ran = false;
        World.Timers.After(0, () => throw new InvalidOperationException("boom"));
        World.Timers.After(0, () => ran = true);

        Host.Step();

        Assert.True(ran);
        Assert.Contains(Errors, e => e.Contains("boom"));
    }
}
