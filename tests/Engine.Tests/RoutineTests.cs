/*
 * Checks how coroutine-style routines start, wait, stop and fail on a stepped clock. A test starts
 * an iterator on a component and advances frames through Host, then reads what the body recorded
 * or the handle's IsDone. Starting runs the body up to its first wait within the StartRoutine
 * call, so tick counts here include one turn before any frame. Time-based checks stop a little
 * short of or past the due moment, so they do not hang on the exact frame.
 */
namespace Engine.Tests;

public class RoutineTests : EngineTest
{
    /// <summary>
    /// The body runs inside StartRoutine, so "before" is there with no frame stepped. The two runs
    /// add up to 1.05 s, just past the one-second wait.
    /// </summary>
    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        var a = Make("a");
        var steps = new List<string>();

        a.StartRoutine(Body());

        Assert.Equal(["before"], steps);
        Host.RunFor(0.5f);
        Assert.Equal(["before"], steps);
        Host.RunFor(0.55f);
        Assert.Equal(["before", "after"], steps);

        IEnumerator<Wait> Body()
        {
            steps.Add("before");
            yield return Wait.ForSeconds(1f);
            steps.Add("after");
        }
    }

    /// <summary>
    /// Both routines start from inside a component's Update, in the middle of a frame. Even a
    /// next-frame wait must hold until the following Step, or the first assertion would already see
    /// "resumed".
    /// </summary>
    [Fact]
    public void Waits_started_during_an_update_are_not_over_in_that_same_frame()
    {
        var flag = false;
        var starter = new GameObject(World, "s").AddComponent<StartsInFirstUpdate>();
        starter.Bodies = [NextFrame(), Until()];
        Host.Step();
        Assert.Equal(["next frame: started", "until: started"], starter.Steps);

        // The condition turns true between frames, so both waits end in the second frame and
        // resume in the order they were started.
        flag = true;
        Host.Step();
        Assert.Equal(["next frame: started", "until: started", "next frame: resumed", "until: resumed"], starter.Steps);

        IEnumerator<Wait> NextFrame()
        {
            starter.Steps.Add("next frame: started");
            yield return Wait.NextFrame;
            starter.Steps.Add("next frame: resumed");
        }

        IEnumerator<Wait> Until()
        {
            starter.Steps.Add("until: started");
            yield return Wait.Until(() => flag);
            starter.Steps.Add("until: resumed");
        }
    }

    [Fact]
    public void Game_second_waits_stand_still_at_time_scale_zero_and_real_second_waits_go_on()
    {
        var a = Make("a");
        var game = a.StartRoutine(WaitThen(Wait.ForSeconds(1f)));
        var real = a.StartRoutine(WaitThen(Wait.ForRealSeconds(1f)));

        // Scale zero stops the game clock, so the game wait has gained nothing after 11.1 real
        // seconds.
        World.Time.TimeScale = 0f;
        Host.RunFor(1.1f);
        Assert.True(real.IsDone);
        Assert.False(game.IsDone);

        Host.RunFor(10f);
        Assert.False(game.IsDone);

        // At scale 2 one game second takes half a real one: 0.45 s gives 0.9 and the wait holds,
        // then 0.1 s more gives 1.1 and it ends.
        World.Time.TimeScale = 2f;
        Host.RunFor(0.45f);
        Assert.False(game.IsDone);
        Host.RunFor(0.1f);
        Assert.True(game.IsDone);
    }

    /// <summary>
    /// Ticks are 1 at the start plus 2 frames, so 3 before the switch acts. A routine stopped at
    /// once stays at 3, while one that goes on gains 3 + 3 more and reaches 9. Disabling the
    /// component is no stop, unlike deactivating its object or a parent.
    /// </summary>
    [Theory]
    [InlineData("by handle", true, 3)]
    [InlineData("by name", true, 3)]
    [InlineData("by another name", false, 9)]
    [InlineData("all of the component's", true, 3)]
    [InlineData("deactivating the object", true, 3)]
    [InlineData("deactivating a parent", true, 3)]
    // Destruction waits for the end of the frame, so the routine has one more turn.
    [InlineData("destroying the component", true, 4)]
    [InlineData("disabling the component", false, 9)]
    public void Routines_stop_when_asked_and_when_their_object_is_deactivated(string how, bool stops, int expectedTicks)
    {
        var parent = new GameObject(World, "parent");
        var a = Make("a", parent);
        var ticks = 0;
        var routine = a.StartRoutine("tick", Tick());
        Host.Step(2);
        Assert.Equal(3, ticks);

        switch (how)
        {
            case "by handle": a.StopRoutine(routine); break;
            case "by name": a.StopRoutine("tick"); break;
            case "by another name": a.StopRoutine("tock"); break;
            case "all of the component's": a.StopAllRoutines(); break;
            case "deactivating the object": a.GameObject.SetActive(false); break;
            case "deactivating a parent": parent.SetActive(false); break;
            case "destroying the component": GameObject.Destroy(a); break;
            case "disabling the component": a.Enabled = false; break;
        }
        Host.Step(3);
        // Coming back does not restart a stopped routine.
        a.GameObject.SetActive(true);
        parent.SetActive(true);
        Host.Step(3);

        Assert.Equal(stops, routine.IsDone);
        Assert.Equal(expectedTicks, ticks);

        IEnumerator<Wait> Tick()
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>
    /// The inner wait ends between 0.4 s and 0.6 s. The extra Step gives the outer routine a frame
    /// to notice, so the test does not depend on which of the two is served first.
    /// </summary>
    [Fact]
    public void A_routine_can_wait_for_another_to_end()
    {
        var a = Make("a");
        var inner = a.StartRoutine(WaitThen(Wait.ForSeconds(0.5f)));
        var outer = a.StartRoutine(WaitThen(Wait.ForRoutine(inner)));

        Host.RunFor(0.4f);
        Assert.False(outer.IsDone);
        Host.RunFor(0.2f);
        Assert.True(inner.IsDone);
        Host.Step();
        Assert.True(outer.IsDone);
    }

    /// <summary>
    /// One routine throws from its body after a frame, the other from the condition it waits on;
    /// both must end with one logged error that carries the routine's name. The good one reaches 4
    /// ticks, 1 at the start and 3 in frames.
    /// </summary>
    [Fact]
    public void A_failing_routine_is_logged_and_ended_and_the_others_go_on()
    {
        var a = Make("a");
        var ticks = 0;
        var badBody = a.StartRoutine("bad body", FailAfterAFrame());
        var badWait = a.StartRoutine("bad wait", WaitThen(Wait.Until(() => throw new InvalidOperationException("broken on purpose"))));
        var good = a.StartRoutine(Count());

        Host.Step(3);

        Assert.True(badBody.IsDone);
        Assert.True(badWait.IsDone);
        Assert.False(good.IsDone);
        Assert.Equal(4, ticks);
        Assert.Equal(2, Errors.Count);
        Assert.Contains(Errors, e => e.Contains("bad body"));
        Assert.Contains(Errors, e => e.Contains("bad wait"));
        // The last journal entry is still LateUpdate, so the failures did not cut the frame short.
        Assert.Contains("a.LateUpdate", Journal[^1]);

        IEnumerator<Wait> Count()
        {
            while (true)
            {
                ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>
    /// The refused start still returns a handle, already done, so callers need no null check. The
    /// error names the routine.
    /// </summary>
    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var a = Make("a");
        a.GameObject.SetActive(false);
        var ran = false;

        var routine = a.StartRoutine("sleepy", Body());

        Assert.True(routine.IsDone);
        Assert.False(ran);
        Assert.Single(Errors);
        Assert.Contains("sleepy", Errors[0]);

        IEnumerator<Wait> Body()
        {
            ran = true;
            yield break;
        }
    }

    /// <summary>
    /// Ends as soon as its one wait is over, so IsDone on the routine tells whether the wait has
    /// ended.
    /// </summary>
    private static IEnumerator<Wait> WaitThen(Wait wait)
    {
        yield return wait;
    }

    private static IEnumerator<Wait> FailAfterAFrame()
    {
        yield return Wait.NextFrame;
        throw new InvalidOperationException("broken on purpose");
    }

    /// <summary>
    /// Starts the given bodies from its first Update. Bodies must be set before the first Step,
    /// because later updates do nothing.
    /// </summary>
    private sealed class StartsInFirstUpdate : Behaviour
    {
        public IEnumerator<Wait>[] Bodies = [];
        public readonly List<string> Steps = new();
        private bool _done;

        protected internal override void Update()
        {
            // An iterator can be run through just once, so the bodies must not be started again in
            // the next frame.
            if (_done) return;
            _done = true;
            foreach (var body in Bodies) StartRoutine(body);
        }
    }
}
