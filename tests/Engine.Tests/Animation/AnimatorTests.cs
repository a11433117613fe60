/*
 * Drives Animator through a HeadlessHost in fixed 0.1 s frames and checks its normalised time and
 * the pose its clips write to the Transform. MakeAnimator registers two shared clips: Slide, a
 * one-shot of 2 s, and Spin, a loop of 1 s. Tests call Play, step the host and compare, so each
 * expected value is the start time plus frames * 0.1 / clip length, changed by speed, time scale
 * or being switched off. xUnit builds a new instance for each test, which gives each its own host.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests
{
    // 0.1 s frames make the timelines below easy to read.
    private readonly HeadlessHost _host = new(stepSeconds: 0.1f);

    // Moves the object 100 units right over the clip.
    private static readonly AnimationClip Slide = new("Slide", 2f, loop: false, (t, n) => t.AnchoredPosition = new Vector2(100f * n, 0f));
    /// <summary>
    /// The clip receives its position within the current loop, not the running count: at 1.5 loops
    /// n is 0.5 and the rotation 180.
    /// </summary>
    private static readonly AnimationClip Spin = new("Spin", 1f, loop: true, (t, n) => t.Rotation = 360f * n);

    /// <summary>
    /// Without an object it makes one named "Banner", the name the unknown-state test looks for in
    /// the error.
    /// </summary>
    private Animator MakeAnimator(GameObject? go = null)
    {
        go ??= new GameObject(_host.World, "Banner");
        var animator = go.AddComponent<Animator>();
        animator.AddState("Slide", Slide);
        animator.AddState("Spin", Spin);
        return animator;
    }

    [Fact]
    public void Plays_a_state_from_a_normalised_time_and_reports_it()
    {
        var animator = MakeAnimator();
        animator.Play("Slide", 0.25f);
        Assert.Equal("Slide", animator.CurrentStateName);
        Assert.True(animator.IsInState("Slide"));
        // Play poses the object at once: x is already 25 before any frame has run.
        Assert.Equal(25f, animator.Transform.AnchoredPosition.X, 3);

        // The start offset counts: 0.25 + 0.5 / 2 = 0.5.
        _host.Step(5); // 0.5 s of a 2 s clip
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        Assert.Equal(50f, animator.Transform.AnchoredPosition.X, 2);

        // 30 frames are 3 s, well past the 1 s that is left, so a clip that wrapped or ran on
        // would show here.
        _host.Step(30); // a one-shot clip holds at its end
        Assert.Equal(1f, animator.NormalizedTime);
        Assert.Equal(100f, animator.Transform.AnchoredPosition.X, 3);
        Assert.Equal(new AnimatorStateInfo("Slide", 1f, 2f, false), animator.GetCurrentStateInfo());

        // A looping clip counts its loops: 1.5 loops from a start at half way.
        animator.Play("Spin", 0.5f);
        // Ten frames add one full loop to the 0.5 start. The count passes 1 and is not wrapped
        // back.
        _host.Step(10);
        Assert.Equal(1.5f, animator.NormalizedTime, 3);
        Assert.Equal(180f, animator.Transform.Rotation, 1);
    }

    [Fact]
    public void An_unknown_state_is_reported_once_and_changes_nothing()
    {
        // Capture has to begin before the first Play, since Assert.Single below counts the lines
        // logged during the test.
        using var log = new LogCapture();
        var animator = MakeAnimator();
        animator.Play("Slide", 0.5f);
        animator.Play("Shake");
        animator.Play("Shake");

        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("Banner", error.Message);
        Assert.Contains("Shake", error.Message);
        Assert.Equal("Slide", animator.CurrentStateName);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
    }

    [Theory]
    [InlineData(true)]  // the component disabled
    [InlineData(false)] // its object deactivated
    public void Freezes_while_switched_off_and_resumes_where_it_was(bool disableComponent)
    {
        var animator = MakeAnimator();
        animator.Play("Slide");
        _host.Step(5); // 0.5 s in
        var frozenAt = animator.NormalizedTime;

        if (disableComponent) animator.Enabled = false;
        else animator.GameObject.SetActive(false);
        // One second would add 0.5 to the normalised time if the animator were still running.
        _host.Step(10);
        Assert.Equal(frozenAt, animator.NormalizedTime);
        Assert.Equal("Slide", animator.CurrentStateName);

        if (disableComponent) animator.Enabled = true;
        else animator.GameObject.SetActive(true);
        _host.Step(2);
        // Two frames add 0.2 / 2 = 0.1 to the frozen time, so the second spent switched off is not
        // caught up.
        Assert.Equal(frozenAt + 0.1f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void Copies_of_a_template_carry_its_states_and_settings()
    {
        var template = _host.World.BuildTemplate(() =>
        {
            var go = new GameObject(_host.World, "Hand");
            var a = MakeAnimator(go);
            a.Speed = 2f;
            a.DefaultState = "Spin";
            return go;
        });

        var copy = GameObject.Instantiate(template).GetComponent<Animator>()!;
        Assert.Equal(["Slide", "Spin"], copy.States.Select(s => s.Name));
        // The copy refers to the same clip object as the template, so a clip must not hold state
        // of a single animator.
        Assert.Same(Slide, copy.States[0].Clip);
        _host.Step(2); // start plays the default state; two frames at double speed
        Assert.Equal("Spin", copy.CurrentStateName);
        // 0.2 s * speed 2 / 1 s = 0.4, which also shows that Speed was copied.
        Assert.Equal(0.4f, copy.NormalizedTime, 3);
        // The template itself must not play: at the copy's progress its rotation would be 144.
        Assert.Equal(0f, template.Transform.Rotation);
    }

    [Fact]
    public void Real_time_animators_go_on_at_time_scale_zero_and_game_time_ones_stand_still()
    {
        var game = MakeAnimator();
        var real = MakeAnimator();
        real.UpdateMode = AnimatorUpdateMode.RealTime;
        game.Play("Slide");
        real.Play("Slide");
        // Scale zero is set after both have started, so the difference comes from UpdateMode
        // alone: the real-time one gains 0.5 / 2 = 0.25.
        _host.World.Time.TimeScale = 0f;

        _host.Step(5);
        Assert.Equal(0f, game.NormalizedTime);
        Assert.Equal(0.25f, real.NormalizedTime, 3);
    }
}
