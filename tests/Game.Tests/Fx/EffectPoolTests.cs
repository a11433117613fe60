/*
 * Checks the pool that loads, lends out and takes back visual effects, on a headless world where
 * the game itself has not been started. A test asks for an effect, steps the host so that the load
 * can deliver it, plays it, and then follows it between the pool's in-use and free lists, which
 * are looked up by effect key. The constructor registers the effect templates and sends both logs
 * into one list, so a test can also assert on what was reported. The pool is reached through a
 * static instance, which is why each test builds its own game and disposes it.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Fx;

public sealed class EffectPoolTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the global reset inside TestGame
    /// comes first and cannot wipe the log sinks set below.
    /// </summary>
    private readonly TestGame _game = new(start: false);
    private readonly GameObject _screen;
    private readonly List<string> _log = new();

    public EffectPoolTests()
    {
        _game.World.MakeCurrent();
        UtilsLog.isDebug = true;
        // Both sinks feed the same list: each line from UtilsLog, but only what is above or beside
        // Info from the engine's log. Setting Log.Sink replaces the one TestGame installed, so its
        // Lines and Errors no longer fill up in these tests.
        UtilsLog.Sink = (_, line) => _log.Add(line);
        Log.Sink = (level, line) => { if (level != LogLevel.Info) _log.Add(line); };
        EffectTemplates.Register(World.Assets);
        var canvas = new GameObject(World, "Canvas");
        canvas.AddComponent<Canvas>();
        // Stands in for the main screen the hit effects are shown under.
        _screen = new GameObject(World, "MainUI", canvas.Transform);
    }

    /// <summary>
    /// Disposing the game resets the global state again, which also takes away the sinks that write
    /// into this test's list.
    /// </summary>
    public void Dispose() => _game.Dispose();

    private World World => _game.World;

    private static KivEffictManager Pool => KivEffictManager.instance;

    private static string Key(EffctType type) => KivEffictManager.EffectKey(type);

    /// <summary>
    /// A key the pool has not met yet reads as an empty list. For a known key this is the pool's
    /// own list, so its contents move as effects are lent and returned.
    /// </summary>
    private List<KivEffictAutoDestory> Free(EffctType type) => Pool.mCanUseEffictsPool.GetValueOrDefault(Key(type)) ?? [];

    private List<KivEffictAutoDestory> InUse(EffctType type) => Pool.mOnUseEffictsPool.GetValueOrDefault(Key(type)) ?? [];

    /// <summary>
    /// Holds the result of a request whose callback may run only after Ask has returned; a null
    /// Effect means nothing has been delivered so far.
    /// </summary>
    private sealed class Delivery
    {
        public GameObject? Effect;
    }

    /// <summary>
    /// With a pooled effect the callback runs inside the request, so Effect is already set on
    /// return. Otherwise a load has to finish in a later step, and Arrive is the way to wait for
    /// it.
    /// </summary>
    private static Delivery Ask(EffctType type, RectTransform? parent, int order = 50)
    {
        var delivery = new Delivery();
        Pool.GetEffectByName(type, go => delivery.Effect = go, parent, order);
        return delivery;
    }

    /// <summary>
    /// Only for requests that must load: a pooled effect is delivered at once and would fail the
    /// first assertion. The load gets exactly one step to complete.
    /// </summary>
    private GameObject Arrive(Delivery delivery)
    {
        Assert.Null(delivery.Effect); // a load never completes inside the request
        _game.Host.Step();
        Assert.NotNull(delivery.Effect);
        return delivery.Effect;
    }

    /// <summary>What the hit code does with a delivered effect.</summary>
    private static void Play(GameObject go, Vector2 at)
    {
        // A reused effect is delivered inactive, so it has to be switched on here before it is
        // played.
        go.SetActive(true);
        go.Transform.Position = new Vector3(at, 0f);
        go.Transform.LocalScale = Vector3.One;
        Pool.PlayEff(go);
    }

    private static ParticleSystem System(GameObject root, string name, float delay, float duration, float lifetime, float rate,
        bool looping = false)
    {
        var ps = new GameObject(root.World, name, root.Transform).AddComponent<ParticleSystem>();
        ps.StartDelay = delay;
        ps.Duration = duration;
        ps.StartLifetime = lifetime;
        ps.EmissionRate = rate;
        ps.Looping = looping;
        // With a rate of zero the system still shows something: one burst of three particles at
        // its start.
        if (rate <= 0f) ps.Bursts.Add(new ParticleBurst(0f, 3));
        return ps;
    }

    /// <summary>
    /// Uses the real key of the type, so the template given here has to win over the one the
    /// constructor registered. Call it before the first request for that type.
    /// </summary>
    private void RegisterTest(EffctType type, Action<GameObject> addSystems) =>
        World.Assets.RegisterTemplate(Key(type), world =>
        {
            var root = new GameObject(world, "test effect");
            addSystems(root);
            return root;
        });

    [Fact]
    public void AFinishedEffectIsHandedOutAgainAsItWasLeftWithoutLoading()
    {
        var go = Arrive(Ask(EffctType.Stone, _screen.Transform, order: 50));
        Assert.Equal("Assets/UIKit/Res/Prefabs/Effects/Stone.prefab", go.Name);
        Assert.True(go.ActiveSelf);
        Assert.Same(_screen.Transform, go.Transform.Parent);
        var canvas = go.GetComponent<Canvas>();
        Assert.NotNull(canvas);
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(50, canvas.SortingOrder);
        var effect = go.GetComponent<KivEffictAutoDestory>()!;
        Assert.Equal([effect], InUse(EffctType.Stone));

        Play(go, new Vector2(120f, -300f));
        var placed = go.Transform.Position;
        Assert.True(_game.Host.RunUntil(() => !go.ActiveSelf, 3f));
        Assert.Empty(InUse(EffctType.Stone));
        Assert.Equal([effect], Free(EffctType.Stone));

        // Asked with another parent and order: the pooled one comes back unchanged, at once.
        var again = Ask(EffctType.Stone, null, order: 7);
        // No step lies between the request and this check, so the delivery happened within the
        // call itself.
        Assert.Same(go, again.Effect);
        Assert.Equal(0, World.Assets.PendingCount);
        Assert.False(go.ActiveSelf);
        Assert.Same(_screen.Transform, go.Transform.Parent);
        Assert.Equal(placed, go.Transform.Position);
        Assert.Equal(50, canvas.SortingOrder);
        // Between being handed out again and being played, a reused effect is in neither list,
        // unlike a freshly loaded one, which is in use from its delivery.
        Assert.Empty(Free(EffctType.Stone));
        Assert.Empty(InUse(EffctType.Stone));

        // And it goes round again.
        Play(go, Vector2.Zero);
        Assert.True(_game.Host.RunUntil(() => !go.ActiveSelf, 3f));
        Assert.Equal([effect], Free(EffctType.Stone));
    }

    [Fact]
    public void TheEffectLastsAsLongAsItsLongestSystemAndReturnsWhenThatOneStops()
    {
        RegisterTest(EffctType.Base, root =>
        {
            System(root, "short", delay: 0f, duration: 0.2f, lifetime: 0.3f, rate: 0f);
            System(root, "long", delay: 0.5f, duration: 1f, lifetime: 2f, rate: 10f);
            System(root, "silent", delay: 0f, duration: 5f, lifetime: 5f, rate: 10f).EmissionEnabled = false;
        });
        var go = Arrive(Ask(EffctType.Base, _screen.Transform));
        Play(go, Vector2.Zero);
        _game.Host.Step();

        var effect = go.GetComponent<KivEffictAutoDestory>()!;
        // The figure is the long system's delay plus its lifetime, 0.5 + 2. The silent system
        // would give 5 but does not count, as its emission is off.
        Assert.Equal(2.5f, effect.Length, 4);
        var watched = go.GetComponentsInChildren<KivEffectAutoDestoryItem>();
        Assert.Equal("long", Assert.Single(watched).GameObject.Name);

        // The short one has long finished; the long one emits until 1.5 s and its last particle dies at 3.5 s.
        _game.Host.RunFor(3f);
        // About 3 s have passed, more than the 2.5 s of Length, and the effect is still active:
        // its return follows the watched system stopping, not that figure.
        Assert.True(go.ActiveSelf);
        var system = go.Transform.Find("long")!.GameObject.GetComponent<ParticleSystem>()!;
        Assert.True(_game.Host.RunUntil(() => !system.IsPlaying, 1f));
        Assert.False(go.ActiveSelf);
        Assert.Equal([effect], Free(EffctType.Base));
    }

    [Fact]
    public void DeactivatingTheParentOfAPlayingEffectReturnsItAtOnce()
    {
        var go = Arrive(Ask(EffctType.Stone, _screen.Transform));
        Play(go, Vector2.Zero);
        _game.Host.Step(5);

        _screen.SetActive(false);

        var effect = go.GetComponent<KivEffictAutoDestory>()!;
        // Checked without a step, because the return happens during the SetActive call on the
        // parent.
        Assert.Equal([effect], Free(EffctType.Stone));
        Assert.Empty(InUse(EffctType.Stone));
        _screen.SetActive(true);
        // The parent is active again, so the effect must have been switched off itself; otherwise
        // it would reappear along with the screen.
        Assert.False(go.ActiveInHierarchy);
        Assert.Same(go, Ask(EffctType.Stone, _screen.Transform).Effect);
    }

    [Fact]
    public void ADestroyedPooledEffectIsSkipped()
    {
        // Two requests before the first delivery make two effects.
        var a = Ask(EffctType.Stone, _screen.Transform);
        var b = Ask(EffctType.Stone, _screen.Transform);
        _game.Host.Step();
        Assert.NotSame(a.Effect, b.Effect);
        Play(a.Effect!, Vector2.Zero);
        Play(b.Effect!, Vector2.Zero);
        Assert.True(_game.Host.RunUntil(() => !a.Effect!.ActiveSelf && !b.Effect!.ActiveSelf, 3f));
        // Taken in list order, so that the entry about to go stale stands ahead of the one
        // expected to be handed out.
        var (stale, next) = (Free(EffctType.Stone)[0], Free(EffctType.Stone)[1]);

        // Destroyed without the pool hearing of it: the stale entry is dropped and the next one handed out.
        stale.OnDestory = null;
        GameObject.Destroy(stale.GameObject);
        _game.Host.Step();
        Assert.Same(next.GameObject, Ask(EffctType.Stone, _screen.Transform).Effect);
        // Empty means the stale entry has gone as well, not just the one that was handed out.
        Assert.Empty(Free(EffctType.Stone));

        // Destroyed while pooled: it is forgotten, and the next request loads a new one.
        Play(next.GameObject, Vector2.Zero);
        Assert.True(_game.Host.RunUntil(() => !next.GameObject.ActiveSelf, 3f));
        GameObject.Destroy(next.GameObject);
        _game.Host.Step();
        // OnDestory was left in place this time, so the entry disappears without any request
        // having to come across it.
        Assert.Empty(Free(EffctType.Stone));
        var fresh = Arrive(Ask(EffctType.Stone, _screen.Transform));
        Assert.NotSame(next.GameObject, fresh);
        Assert.True(fresh.Exists());
    }

    [Fact]
    public void ALoopingEffectIsReportedOnceAndOnlyReturnsWhenDisabled()
    {
        RegisterTest(EffctType.Wind, root => System(root, "loop", delay: 0f, duration: 0.5f, lifetime: 0.5f, rate: 10f, looping: true));
        var go = Arrive(Ask(EffctType.Wind, _screen.Transform));
        Play(go, Vector2.Zero);
        _game.Host.RunFor(3f);

        // Three seconds cover about six 0.5 s loops, yet the list holds exactly one line, so the
        // report is not repeated per loop or frame.
        Assert.Equal(["[APP]:this Effect contains loop, can not auto destory, " + Key(EffctType.Wind)], _log);
        Assert.True(go.ActiveSelf);
        Assert.Single(InUse(EffctType.Wind));

        go.SetActive(false);
        Assert.Single(Free(EffctType.Wind));
    }

    [Fact]
    public void AnEffectAskedForWithoutParentKeepsThePlaceItIsGiven()
    {
        var go = Arrive(Ask(EffctType.effect_shibing_pgdiaoshitou, null, order: 0));
        Play(go, new Vector2(-200f, 350f));
        _game.Host.Step(2);

        Assert.Equal(new Vector3(-200f, 350f, 0f), go.Transform.Position);
        Assert.Equal(0, go.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(World.DrawList.Count > 0);
    }

    [Fact]
    public void ScreenFactorsOfATallPhone()
    {
        World.Screen.SetAspect(2340f / 1080f);

        // Fetched after the aspect is set, since the factors are expected to reflect it. The
        // expected ScaleY equals 2340 / 1920, the height compared with that of a 1080 by 1920
        // screen.
        var pool = KivEffictManager.instance;

        Assert.True(pool.Inited);
        Assert.Equal(1f, pool.scaleX);
        Assert.Equal(1.21875f, pool.ScaleY, 5);
        Assert.Equal(1.219f, pool.mRateY, 3);
    }

    [Fact]
    public void PooledHitsAllocateNothing()
    {
        // One delegate serves all rounds. Ask is avoided in the loops because its Delivery and
        // closure would be allocations of the test's own.
        Action<GameObject> show = go => Play(go, Vector2.Zero);
        var go = Arrive(Ask(EffctType.Stone, _screen.Transform));
        Play(go, Vector2.Zero);
        _game.Host.Step();
        go.SetActive(false);
        // Warm-up rounds, so that one-time allocations are over before the measurement.
        // Deactivating the effect returns it to the pool, ready for the next round.
        for (var i = 0; i < 3; i++)
        {
            Pool.GetEffectByName(EffctType.Stone, show, _screen.Transform, 50);
            _game.Host.Step();
            go.SetActive(false);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Pool.GetEffectByName(EffctType.Stone, show, _screen.Transform, 50);
            _game.Host.Step();
            go.SetActive(false);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Built from the enum, so a new effect type is tested without a change here and needs a
    /// template that meets the same limits.
    /// </summary>
    public static TheoryData<EffctType> AllEffects() => new(Enum.GetValues<EffctType>());

    [Theory]
    [MemberData(nameof(AllEffects))]
    public void EveryEffectShowsParticlesAndComesBackWithinItsTime(EffctType type)
    {
        var go = Arrive(Ask(type, _screen.Transform));
        Play(go, Vector2.Zero);
        var systems = go.GetComponentsInChildren<ParticleSystem>();
        var peak = 0;
        var drawn = 0;
        // The condition also does the measuring: it records the highest particle and draw counts
        // before it tests whether the effect has gone, because afterwards there is nothing left to
        // count.
        var back = _game.Host.RunUntil(() =>
        {
            peak = Math.Max(peak, systems.Sum(s => s.ParticleCount));
            drawn = Math.Max(drawn, World.DrawList.Count);
            return !go.ActiveSelf;
        }, 3f);

        Assert.True(back, $"{type} did not come back");
        Assert.True(peak > 0 && drawn > 0, $"{type} showed nothing");
        Assert.Empty(_log);
        // A one-shot, and the system the pool watches is the last to finish, so no layer is cut short.
        var end = systems.Max(s => s.TotalDuration);
        Assert.InRange(end, 0.5f, 2.5f);
        // The effect is already back in the pool and inactive here, so the search has to include
        // inactive objects.
        var watched = Assert.Single(go.GetComponentsInChildren<KivEffectAutoDestoryItem>(includeInactive: true));
        Assert.True(watched.GetComponent<ParticleSystem>()!.TotalDuration >= end - 1e-4f, $"{type}: {watched.GameObject.Name} ends first");
    }
}
