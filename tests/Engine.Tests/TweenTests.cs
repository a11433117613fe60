/*
 * Checks tweens: values moved over time by World.Tweens, optionally tied to a target object whose
 * destruction ends them. A test builds a tween, sets ease, loops or clock on it before the first
 * frame, then runs Host and reads the value and the callback counts. Linear easing is used where a
 * midway value is checked, so the expected number follows directly from the elapsed time. The ease
 * curves are also evaluated directly, without a world clock.
 */
using System.Numerics;

namespace Engine.Tests;

public class TweenTests : EngineTest
{
    /// <summary>
    /// After 0.55 s the half-second move has landed exactly on its end, while the one-second delay
    /// is still open; it ends by 1.05 s. Inactivity does not hold a tween back as it stops a
    /// routine.
    /// </summary>
    [Fact]
    public void A_tween_keeps_running_while_its_target_is_inactive()
    {
        var piece = new GameObject(World, "piece");
        piece.SetActive(false);
        var done = false;
        World.Tweens.Delay(1f, () => done = true, piece);
        piece.Transform.MoveLocal(new Vector3(100f, 0f, 0f), 0.5f).SetEase(Ease.Linear);

        Host.RunFor(0.55f);
        Assert.Equal(new Vector3(100f, 0f, 0f), piece.Transform.LocalPosition);
        Assert.False(done);
        Host.RunFor(0.5f);
        Assert.True(done);
    }

    [Theory]
    [InlineData("the object")]
    [InlineData("its transform")]
    [InlineData("a component")]
    [InlineData("a parent of the object")]
    public void A_tween_dies_quietly_when_its_target_is_destroyed(string target)
    {
        var parent = new GameObject(World, "parent");
        var a = Make("a", parent);
        var updates = 0;
        var completed = false;
        // In the parent case the tween is tied to the child object and the parent is destroyed, so
        // the end has to come down through the hierarchy.
        EngineObject tweenTarget = target switch
        {
            "the object" or "a parent of the object" => a.GameObject,
            "its transform" => a.Transform,
            _ => a,
        };
        World.Tweens.Value(0f, 1f, 1f, _ => { }, tweenTarget).OnUpdate(() => updates++).OnComplete(() => completed = true);
        Host.RunFor(0.25f);
        var updatesBefore = updates;

        GameObject.Destroy(target == "a parent of the object" ? parent : a.GameObject);
        Host.RunFor(2f);

        // One more update in the frame of the destroy call: the target is there until the frame ends.
        Assert.Equal(updatesBefore + 1, updates);
        Assert.False(completed);
        Assert.Empty(Errors);
        // The dead tween is also removed from the list, not merely skipped.
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void A_killed_tween_stops_without_callbacks_unless_asked_to_complete()
    {
        var go = new GameObject(World, "go");
        float quiet = 0f, finished = 0f;
        var quietCompleted = 0;
        var finishedCompleted = 0;
        var q = World.Tweens.Value(0f, 10f, 1f, v => quiet = v, go).SetEase(Ease.Linear).OnComplete(() => quietCompleted++);
        World.Tweens.Value(0f, 10f, 1f, v => finished = v, go.Transform).SetEase(Ease.Linear).OnComplete(() => finishedCompleted++);
        Host.RunFor(0.5f);

        // Killed about halfway, q leaves its value near 5 and makes no completion call. The other
        // tween is killed with complete: true, so it jumps to 10 and completes once.
        q.Kill();
        go.Transform.KillTweens(complete: true);
        var quietAtKill = quiet;
        Host.RunFor(1f);

        Assert.False(q.IsActive);
        Assert.Equal(quietAtKill, quiet);
        Assert.Equal(0, quietCompleted);
        Assert.Equal(10f, finished);
        Assert.Equal(1, finishedCompleted);
        Assert.Equal(0, World.Tweens.Count);
    }

    /// <summary>
    /// The first delay is finished before any frame has run. Its callback adds a tween on the same
    /// target while KillTweens is still at work, so the tween list must stand being changed during
    /// that call.
    /// </summary>
    [Fact]
    public void Completing_a_new_tween_whose_completion_starts_another_is_safe()
    {
        var go = new GameObject(World, "go");
        var chained = false;
        World.Tweens.Delay(1f, () => World.Tweens.Delay(0.1f, () => chained = true, go), go);

        go.KillTweens(complete: true);
        Host.RunFor(0.2f);

        Assert.True(chained);
    }

    /// <summary>
    /// Two real seconds at scale zero finish the real-time tween and leave the others at their
    /// start. They then need their full length again: 1.05 s covers both the one-second value and
    /// the half-second delay.
    /// </summary>
    [Fact]
    public void Game_time_tweens_stand_still_at_time_scale_zero_and_real_time_tweens_go_on()
    {
        float game = 0f, real = 0f;
        var delayed = false;
        World.Tweens.Value(0f, 1f, 1f, v => game = v);
        World.Tweens.Value(0f, 1f, 1f, v => real = v).SetRealTime();
        World.Tweens.Delay(0.5f, () => delayed = true);
        World.Time.TimeScale = 0f;

        Host.RunFor(2f);

        Assert.Equal(0f, game);
        Assert.Equal(1f, real);
        Assert.False(delayed);
        World.Time.TimeScale = 1f;
        Host.RunFor(1.05f);
        Assert.Equal(1f, game);
        Assert.True(delayed);
    }

    /// <summary>
    /// A loop lasts 1 s from 0 to 10. Restart at 2.5 s has 2 loops done and is halfway through the
    /// third: 5. Yoyo at 1.25 s is a quarter of the way back: 7.5. An even number of yoyo loops
    /// ends at 0, an odd number at 10. The last loop makes its loop call as well as the completion
    /// call, and -1 loops without end.
    /// </summary>
    [Theory]
    [InlineData(1, LoopType.Restart, 1.5f, 1, true, 10f)]
    [InlineData(3, LoopType.Restart, 2.5f, 2, false, 5f)]
    [InlineData(3, LoopType.Restart, 3.5f, 3, true, 10f)]
    [InlineData(2, LoopType.Yoyo, 1.25f, 1, false, 7.5f)]
    [InlineData(2, LoopType.Yoyo, 2.5f, 2, true, 0f)]
    [InlineData(3, LoopType.Yoyo, 3.5f, 3, true, 10f)]
    [InlineData(-1, LoopType.Restart, 5.5f, 5, false, 5f)]
    [InlineData(-1, LoopType.Yoyo, 5.25f, 5, false, 7.5f)]
    public void Loops_restart_or_turn_back_with_a_call_per_loop_and_one_at_the_end(
        int loops, LoopType type, float seconds, int expectedLoopCalls, bool expectedComplete, float expectedValue)
    {
        var value = 0f;
        var loopCalls = 0;
        var completions = 0;
        var tween = World.Tweens.Value(0f, 10f, 1f, v => value = v)
            .SetEase(Ease.Linear)
            .SetLoops(loops, type)
            .OnStepComplete(() => loopCalls++)
            .OnComplete(() => completions++);

        Host.RunFor(seconds);

        Assert.Equal(expectedLoopCalls, loopCalls);
        Assert.Equal(expectedComplete ? 1 : 0, completions);
        Assert.Equal(!expectedComplete, tween.IsActive);
        // One 1/60 s frame moves the value by about 0.17, so the tolerance of 0.2 absorbs a frame
        // of rounding.
        Assert.Equal(expectedValue, value, 0.2f);
    }

    /// <summary>
    /// Read from the enum, so a newly added ease is tested without touching this class.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 1e-5f);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 1e-5f);

        // Through a whole tween the end value must be exactly 10, with no tolerance, whatever the
        // curve gives near its end.
        var value = -1f;
        World.Tweens.Value(3f, 10f, 0.5f, v => value = v).SetEase(ease);
        Host.RunFor(0.6f);
        Assert.Equal(10f, value);
    }

    /// <summary>
    /// The In curves are powers of 0.5: squared 0.25, to the fourth 0.0625. The Out curves mirror
    /// them: 1 - 0.25 = 0.75 and 1 - 0.0625 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    public void Eases_bend_the_middle_the_way_their_names_say(Ease ease, float atHalf)
    {
        Assert.Equal(atHalf, EaseFunctions.Evaluate(ease, 0.5f), 1e-5f);
    }

    /// <summary>
    /// Samples run from 0.01 to 0.99, leaving out the end points, so the last one shows that the
    /// curve has settled by itself.
    /// </summary>
    [Fact]
    public void Out_elastic_overshoots_then_settles()
    {
        var samples = Enumerable.Range(1, 99).Select(i => EaseFunctions.Evaluate(Ease.OutElastic, i / 100f)).ToList();

        Assert.True(samples.Max() > 1f);
        Assert.Equal(1f, samples[^1], 0.01f);
    }

    [Fact]
    public void A_move_starts_from_where_the_target_is_when_the_tween_begins()
    {
        var t = new GameObject(World, "go").Transform;
        var tween = t.MoveAnchored(new Vector2(100f, 0f), 1f).SetEase(Ease.Linear);
        // Moved after the tween was made but before its first frame. Halfway from 50 to 100 is 75;
        // a start taken at creation would give 50.
        t.AnchoredPosition = new Vector2(50f, 0f);

        Host.RunFor(0.5f);

        Assert.Equal(75f, t.AnchoredPosition.X, 0.5f);
        Assert.True(tween.IsActive);
    }
}
