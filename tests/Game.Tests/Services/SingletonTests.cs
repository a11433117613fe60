/*
 * Checks that a Singleton subclass hands out one object until Depose, and that the next access
 * then builds another.
 */
using KivBaseCore;

namespace Game.Tests.Services;

public sealed class SingletonTests
{
    private sealed class Counter : Singleton<Counter>
    {
        /// <summary>
        /// Held per instance, so the second check proves that Init ran again.
        /// </summary>
        public bool Initialised { get; private set; }

        protected override void Init() => Initialised = true;
    }

    [Fact]
    public void InstanceIsSharedUntilDeposed()
    {
        var first = Counter.instance;
        Assert.Same(first, Counter.instance);
        Assert.True(first.Initialised);

        Counter.Depose();
        var second = Counter.instance;

        Assert.NotSame(first, second);
        Assert.True(second.Initialised);
        Assert.Same(second, Counter.instance);
    }
}
