/*
 * Holds a running scene to zero managed allocation per frame. It combines a looping particle
 * system with bursts, an animator and a skeleton figure, warms them up, then measures the bytes
 * allocated over a further hundred frames.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Particles;

public sealed class SteadyAllocationTests
{
    private static readonly AnimationClip Pulse = new("Pulse", 0.5f, loop: true,
        static (t, n) => t.LocalScale = new Vector3(1f + 0.1f * n, 1f + 0.1f * n, 1f));

    private static readonly SkeletonData Walker = new("Walker", new SkeletonAnimation("walk", 0.4f,
        new BoneTrack("leg", new BoneKey(0f), new BoneKey(0.2f, rotation: 20f, ease: Ease.OutQuad), new BoneKey(0.4f))));

    [Fact]
    public void Steady_emission_animators_and_figures_allocate_nothing_per_frame()
    {
        var host = new HeadlessHost();
        var canvas = new GameObject(host.World, "Canvas");
        canvas.AddComponent<Canvas>();
        var fx = new GameObject(host.World, "Fx", canvas.Transform);
        var ps = fx.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.EmissionRate = 60f;
        ps.Bursts.Add(new ParticleBurst(0.5f, 5));
        ps.Gravity = 300f;
        ps.ShapeRadius = 20f;
        var animator = fx.AddComponent<Animator>();
        animator.AddState("Pulse", Pulse);
        animator.Play("Pulse");
        var figure = new GameObject(host.World, "Figure", canvas.Transform);
        new GameObject(host.World, "leg", figure.Transform);
        var skeleton = figure.AddComponent<SkeletonFigure>();
        skeleton.Data = Walker;
        skeleton.Complete += static _ => { };
        skeleton.SetAnimation("walk", loop: true);

        // Lets first-time costs, such as growing buffers, happen before the measurement starts.
        host.Step(180);
        // Counts this thread only, so work on other threads doesn't disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Makes sure particles were really being simulated, as an idle system would pass the
        // allocation check trivially.
        Assert.True(ps.ParticleCount > 30);
        Assert.Equal(0, allocated);
    }
}
