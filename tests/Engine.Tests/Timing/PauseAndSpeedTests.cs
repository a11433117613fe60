/*
 * Checks how pause, speed factor and time scale act together on the game and real clocks, and on
 * what hangs from them. Tests set the controls on World.Time, run frames through Host, then
 * compare clock readings or recorded steps. Game time advances by real time × scale × speed, while
 * a pause holds both clocks.
 */
namespace Engine.Tests.Timing;

/// <summary>The player's controls on the clock: a speed factor over the game's time scale, and a pause that freezes the world.</summary>
public sealed class PauseAndSpeedTests : EngineTest
{
    /// <summary>
    /// One real second at scale 0.5 and speed 2 gives 0.5 × 2 = 1 game second. Real time reads 1 in
    /// the three cases, since neither factor touches it.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 2.0)]
    [InlineData(0.5f, 2f, 1.0)]
    [InlineData(0f, 2f, 0.0)]
    public void The_speed_factor_multiplies_the_time_scale_the_game_set_and_leaves_it_as_it_was(float scale, float speed, double gameSeconds)
    {
        World.Time.TimeScale = scale;
        World.Time.SpeedFactor = speed;

        Host.RunFor(1f);

        Assert.Equal(gameSeconds, World.Time.Time, 3);
        Assert.Equal(1.0, World.Time.RealTime, 3);
        Assert.Equal(scale, World.Time.TimeScale);
    }

    [Fact]
    public void A_pause_stops_both_clocks_keeps_the_time_scale_and_the_frame_length_and_resuming_goes_on_from_there()
    {
        World.Time.TimeScale = 0.5f;
        Host.RunFor(1f);
        World.Time.Paused = true;
        World.Time.TimeScale = 0.25f; // the game may change its own scale meanwhile: that one holds after the pause
        Host.RunFor(3f);

        Assert.Equal(0.5, World.Time.Time, 3);
        Assert.Equal(1.0, World.Time.RealTime, 3);
        Assert.Equal(0f, World.Time.DeltaTime);
        // The unscaled frame length stays at a full step in the pause, so code that must move
        // meanwhile can use it; DeltaTime is zero.
        Assert.Equal(Host.StepSeconds, World.Time.UnscaledDeltaTime);

        World.Time.Paused = false;
        Host.RunFor(1f);
        // 0.5 s from before the pause plus 1 s at the new scale 0.25 gives 0.75.
        Assert.Equal(0.75, World.Time.Time, 3);
        Assert.Equal(0.25f, World.Time.TimeScale);
    }

    /// <summary>
    /// Timer, routine and tween each wait one real second, which a pause must freeze too. Five
    /// paused seconds are about 300 frames, counted in full by the component that opts in.
    /// </summary>
    [Fact]
    public void While_paused_only_what_runs_while_paused_moves_and_the_rest_resumes_where_it_stood()
    {
        var ticks = 0;
        var pausedTicks = 0;
        var steps = new List<string>();
        var plain = new GameObject(World, "Plain").AddComponent<Counter>();
        plain.OnUpdate = () => ticks++;
        var controls = new GameObject(World, "Controls").AddComponent<PauseProofCounter>();
        controls.OnUpdate = () => pausedTicks++;
        World.Timers.After(1.0, () => steps.Add("timer"));
        World.Tweens.Delay(1f, () => steps.Add("real tween")).SetRealTime();
        plain.StartRoutine(RealWait(steps));
        Host.Step();

        World.Time.Paused = true;
        Host.Step(); // the frame that began unpaused has been counted already
        var ticksAtPause = ticks;
        Host.RunFor(5f);

        Assert.Empty(steps);
        Assert.Equal(ticksAtPause, ticks);
        Assert.True(pausedTicks > 300);

        World.Time.Paused = false;
        // The unpaused frame or two before the pause plus 0.9 s stay under one second; 0.2 s more
        // passes it.
        Host.RunFor(0.9f);
        Assert.Empty(steps);
        Host.RunFor(0.2f);
        Assert.Equal(["timer", "routine", "real tween"], steps);
        Assert.True(ticks > ticksAtPause);
    }

    /// <summary>
    /// Click is called directly, with no pointer involved. The first call counts despite the pause
    /// and the second is refused, leaving 1.
    /// </summary>
    [Fact]
    public void A_button_answers_clicks_while_paused_and_a_key_can_click_it_only_while_it_is_interactable()
    {
        var clicks = 0;
        var button = new GameObject(World, "Button").AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);
        World.Time.Paused = true;
        Host.Step();

        button.Click();
        button.Interactable = false;
        button.Click();

        Assert.Equal(1, clicks);
    }

    private static IEnumerator<Wait> RealWait(List<string> steps)
    {
        yield return Wait.ForRealSeconds(1f);
        steps.Add("routine");
    }

    private class Counter : Behaviour
    {
        public Action? OnUpdate;

        protected internal override void Update() => OnUpdate?.Invoke();
    }

    /// <summary>
    /// Differs from Counter just in this override, which keeps its Update running through a pause.
    /// </summary>
    private sealed class PauseProofCounter : Counter
    {
        protected internal override bool RunsWhilePaused => true;
    }
}
