/*
 * Exercises SingleBehaviour's Instance lookup (creation, duplicates, re-creation, a lookup from
 * inside Awake) and the order of GameEvent handlers. xunit makes a new instance of the class for
 * each test, so each one gets its own TestGame that has not been started. Host.Step advances that
 * game by a frame before the tests look at what was destroyed or survived.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Core;

public sealed class ServiceBaseTests : IDisposable
{
    private readonly TestGame _game = new(start: false);

    public void Dispose() => _game.Dispose();

    public sealed class Probe : SingleBehaviour<Probe>
    {
        public int awakened;
        protected override void Awake() => awakened++;
    }

    public sealed class SelfAsking : SingleBehaviour<SelfAsking>
    {
        /// <summary>
        /// Records what Instance returned while Awake was still running, for the test to compare
        /// with the finished service.
        /// </summary>
        public SelfAsking? seenInAwake;
        protected override void Awake() => seenInAwake = Instance;
    }

    [Fact]
    public void AMissingServiceIsCreatedOnAnObjectNamedAfterItsClassThatSurvivesASceneLoad()
    {
        var probe = Probe.Instance;

        Assert.Equal("Probe", probe.GameObject.Name);
        Assert.Equal(1, probe.awakened); // its creation code ran inside the call
        Assert.Same(probe, Probe.Instance);
        _game.World.UnloadScene();
        _game.Host.Step();
        Assert.True(probe.Exists());
        Assert.Same(probe, Probe.Instance);
    }

    [Fact]
    public void TwoObjectsCarryingTheServiceKeepTheFirstAndDestroyTheOther()
    {
        var first = new GameObject(_game.World, "A").AddComponent<Probe>();
        var second = new GameObject(_game.World, "B").AddComponent<Probe>();

        Assert.Same(first, Probe.Instance);
        _game.Host.Step();

        Assert.True(first.Exists());
        Assert.False(second.Exists());
        // The whole object goes, not just the surplus component on it.
        Assert.False(second.GameObject.Exists());
    }

    [Fact]
    public void ADestroyedServiceIsCreatedAgain()
    {
        var probe = Probe.Instance;
        GameObject.Destroy(probe.GameObject);
        _game.Host.Step();

        var again = Probe.Instance;
        Assert.NotSame(probe, again);
        Assert.Equal(1, again.awakened);
    }

    [Fact]
    public void AServiceAskingForItselfWhileBeingCreatedGetsItself()
    {
        var service = SelfAsking.Instance;

        Assert.Same(service, service.seenInAwake);
        // A nested lookup that missed the half-made service would have created a second one, which
        // this count would show.
        Assert.Single(_game.World.FindObjectsOfType<SelfAsking>());
    }

    [Fact]
    public void EventHandlersRunInOrderAddedAndRemovalRemovesExactlyThatOne()
    {
        var calls = new List<string>();
        Action<int> a = v => calls.Add("a" + v);
        Action<int> b = v => calls.Add("b" + v);
        GameEvent.OnUserDiamondChanged?.Invoke(1); // nobody listens: nothing happens

        GameEvent.OnUserDiamondChanged += a;
        GameEvent.OnUserDiamondChanged += b;
        GameEvent.OnUserDiamondChanged += a;
        GameEvent.OnUserDiamondChanged?.Invoke(2);
        // Delegate removal drops the last matching entry: a, b, a becomes a, b, so the next call
        // yields a3 then b3.
        GameEvent.OnUserDiamondChanged -= a;
        GameEvent.OnUserDiamondChanged?.Invoke(3);

        Assert.Equal(["a2", "b2", "a2", "a3", "b3"], calls);
    }
}
