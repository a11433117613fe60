/*
 * Runs particle systems on a headless host and checks their timing, drawing and stop actions. Each
 * test gets a new host and canvas from the constructor, configures a system through MakeSystem
 * before the first step, then advances time by whole steps. A step lasts 0.1 s, so expected
 * results follow from step counts: ten steps are one second. Where an event falls near a step, the
 * checks keep clear of it rather than relying on the exact frame.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.1f);
    private readonly GameObject _canvas;

    public ParticleSystemTests()
    {
        // The generator is shared, so it is seeded before each test to make the random particle
        // values repeatable.
        SharedRandom.Seed(7);
        _canvas = new GameObject(_host.World, "Canvas");
        _canvas.AddComponent<Canvas>();
    }

    private ParticleSystem MakeSystem(Action<ParticleSystem> configure)
    {
        var fx = new GameObject(_host.World, "Fx", _canvas.Transform);
        var ps = fx.AddComponent<ParticleSystem>();
        // Runs after the component has been added but before any step, so the first simulated
        // frame already uses these settings.
        configure(ps);
        return ps;
    }

    private static void Burst(ParticleSystem ps, int count, float lifetime)
    {
        // Switches off continuous emission, which leaves the burst at time zero as the only source
        // and makes particle counts exact.
        ps.EmissionRate = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.StartLifetime = lifetime;
    }

    private sealed class StopCounter : Behaviour, IParticleSystemStoppedHandler
    {
        public int Calls;
        public void OnParticleSystemStopped() => Calls++;
    }

    [Fact]
    public void A_burst_at_time_zero_lives_its_lifetime_then_the_run_ends()
    {
        var ps = MakeSystem(p => Burst(p, 10, lifetime: 0.5f));
        Assert.False(ps.RaycastTarget);

        _host.Step();
        Assert.Equal(10, ps.ParticleCount);
        _host.Step(6); // 0.6 s old
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying); // the one-second run is not over yet
        // Twelve steps in all, 1.2 s, which is past the one-second run with no particle left.
        _host.Step(5);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Draws_one_command_per_live_particle_in_hierarchy_order()
    {
        new GameObject(_host.World, "Before", _canvas.Transform).AddComponent<Image>();
        var dots = MakeSystem(p => Burst(p, 4, lifetime: 5f));
        var squares = MakeSystem(p => { Burst(p, 3, lifetime: 5f); p.Shape = ParticleShape.Square; });
        new GameObject(_host.World, "After", _canvas.Transform).AddComponent<Image>();

        _host.Step(2);
        var kinds = _host.World.DrawList.Items.ToArray().Select(c => c.Kind);
        // Round particles draw as sprites and square ones as rects, like the images. The kinds
        // therefore show that each system's commands stay together, between its neighbours.
        Assert.Equal([DrawKind.Rect, .. Enumerable.Repeat(DrawKind.Sprite, 4), .. Enumerable.Repeat(DrawKind.Rect, 3), DrawKind.Rect], kinds);
        Assert.Equal(7, dots.ParticleCount + squares.ParticleCount);
    }

    [Fact]
    public void After_stop_the_callback_runs_once_when_the_last_particle_dies()
    {
        var ps = MakeSystem(p => { p.Looping = true; p.EmissionRate = 20f; p.StartLifetime = 0.5f; p.StopAction = ParticleStopAction.Callback; });
        var handler = ps.GameObject.AddComponent<StopCounter>();
        var events = 0;
        ps.Stopped += () => events++;
        _host.Step(10);

        ps.Stop();
        // Only 0.1 s after the stop, particles born late in the run still have most of their 0.5 s
        // left, so the system counts as playing.
        _host.Step();
        Assert.True(ps.IsPlaying);
        Assert.True(ps.ParticleCount > 0);
        Assert.Equal(0, events);

        _host.Step(10);
        Assert.False(ps.IsPlaying);
        // Another second after the end, to show that neither the event nor the handler is called
        // again.
        _host.Step(10);
        Assert.Equal(1, events);
        Assert.Equal(1, handler.Calls);
    }

    [Theory]
    [InlineData(ParticleStopAction.Disable)]
    [InlineData(ParticleStopAction.Destroy)]
    public void A_one_shot_run_ends_with_its_stop_action(ParticleStopAction action)
    {
        var ps = MakeSystem(p => { Burst(p, 2, lifetime: 0.3f); p.Duration = 0.2f; p.StopAction = action; });
        // At 0.3 s the object must still be there. By 0.6 s both the 0.2 s run and the 0.3 s
        // particles are over, and the action has been applied.
        _host.Step(3);
        Assert.True(ps.GameObject.ActiveSelf && ps.GameObject.Exists());
        _host.Step(3);
        if (action == ParticleStopAction.Disable) Assert.False(ps.GameObject.ActiveSelf);
        else Assert.False(ps.GameObject.Exists());
    }

    [Fact]
    public void A_delayed_run_waits_then_lasts_until_its_total_duration()
    {
        var ps = MakeSystem(p => { p.StartDelay = 0.5f; p.Duration = 1f; p.StartLifetime = 2f; p.EmissionRate = 10f; });
        // Delay, duration and lifetime added up: 0.5 + 1 + 2.
        Assert.Equal(3.5f, ps.TotalDuration);

        _host.Step(4);
        Assert.Equal(0, ps.ParticleCount);
        _host.Step(29); // 3.3 s: the last-born particles still live
        Assert.True(ps.IsPlaying);
        // 37 steps in all, 3.7 s, just past the total of 3.5.
        _host.Step(4);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_looping_system_keeps_playing_and_fires_its_bursts_every_loop()
    {
        var ps = MakeSystem(p => { Burst(p, 3, lifetime: 0.2f); p.Looping = true; p.Duration = 0.5f; });
        _host.Step(50);
        var seen = 0;
        // Particles live 0.2 s of each 0.5 s loop, so a single look could find none. Ten steps
        // span two loops, and a peak of exactly 3 shows that the bursts neither stop nor pile up.
        for (var i = 0; i < 10; i++)
        {
            _host.Step();
            seen = Math.Max(seen, ps.ParticleCount);
        }
        Assert.True(ps.IsPlaying);
        Assert.Equal(3, seen);
        Assert.Equal(float.PositiveInfinity, ps.TotalDuration);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Time_scale_zero_freezes_game_time_particles_only(bool useRealTime)
    {
        var ps = MakeSystem(p => { p.Looping = true; p.StartLifetime = 2f; p.UseRealTime = useRealTime; });
        _host.Step(5);
        var count = ps.ParticleCount;
        var firstAt = _host.World.DrawList[0].Transform.Translation;

        _host.World.Time.TimeScale = 0f;
        _host.Step(5);
        // Compares both the count and the first particle's position, since frozen particles must
        // neither be born nor move.
        var frozen = ps.ParticleCount == count && _host.World.DrawList[0].Transform.Translation == firstAt;
        Assert.Equal(!useRealTime, frozen);
    }

    [Theory]
    [InlineData(false, 100f)] // local particles move with their object
    [InlineData(true, 0f)]    // world particles stay where they were born
    public void World_space_particles_stay_behind_when_the_object_moves(bool worldSpace, float expectedX)
    {
        // With no speed of its own, the particle can only change place by following the object.
        var ps = MakeSystem(p => { Burst(p, 1, lifetime: 5f); p.StartSpeed = 0f; p.SimulateInWorldSpace = worldSpace; });
        _host.Step();
        ps.Transform.AnchoredPosition = new Vector2(100f, 0f);
        _host.Step();
        Assert.Equal(expectedX, _host.World.DrawList[0].Transform.Translation.X, 3);
    }
}
