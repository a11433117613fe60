/*
 * Checks the object pool, which keeps a queue of free items for each string key and answers a
 * request through either a hit or a miss callback. Most tests return items with EnQueuePool and
 * read them back through Take. The queues are static and outlive a pool instance, so a test that
 * expects a miss needs them empty at its start.
 */
using Game.Tests.Fixtures;
using Engine;
using KivBaseCore;

namespace Game.Tests.Services;

public sealed class BufferPoolTests : IDisposable
{
    private readonly TestGame _game = new(start: false);
    private readonly BufferPool _pool;

    public BufferPoolTests()
    {
        // Field initialisers run before this body, so the game already exists when the pool
        // instance is fetched.
        _pool = BufferPool.instance;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Takes one item: the object on a hit, null on a miss.</summary>
    private object? Take(string key)
    {
        object? got = null;
        var hits = 0;
        var misses = 0;
        _pool.GetItem<object>(key, item => { got = item; hits++; }, () => misses++);
        // Exactly one of the two callbacks must have run, and before GetItem returned; a pool that
        // answered twice or later would fail here in whichever test called Take.
        Assert.Equal(1, hits + misses);
        return got;
    }

    [Fact]
    public void HandsOutInTheOrderReturned()
    {
        var a = new object();
        var b = new object();
        _pool.EnQueuePool("arrow", a);
        _pool.EnQueuePool("arrow", b);

        Assert.Same(a, Take("arrow"));
        Assert.Same(b, Take("arrow"));
        // Taking an item removes it, so two returns allow two hits and the third request misses.
        Assert.Null(Take("arrow"));
    }

    [Fact]
    public void ReturningTwiceKeepsOneCopy()
    {
        // A second return of the same object is dropped. If it were queued again, two requesters
        // could be given one object.
        var a = new object();
        _pool.EnQueuePool("arrow", a);
        _pool.EnQueuePool("arrow", a);

        Assert.Same(a, Take("arrow"));
        Assert.Null(Take("arrow"));
    }

    [Fact]
    public void EqualButDistinctObjectsAreBothKept()
    {
        // Tag is a record, so a and b compare equal although they are two objects. The check for
        // double returns must go by reference; with Equals, b would be lost.
        var a = new Tag(1);
        var b = new Tag(1);
        _pool.EnQueuePool("arrow", a);
        _pool.EnQueuePool("arrow", b);

        Assert.Same(a, Take("arrow"));
        Assert.Same(b, Take("arrow"));
    }

    [Fact]
    public void KeysAreSeparate()
    {
        _pool.EnQueuePool("arrow", new object());

        Assert.Null(Take("stone"));
        Assert.NotNull(Take("arrow"));
    }

    [Fact]
    public void MissingCallbacksAreAllowed()
    {
        _pool.EnQueuePool("arrow", new object());
        // The first call hits and uses up the item although nobody receives it; the second misses
        // with no miss callback. Neither may throw.
        _pool.GetItem<object>("arrow", null, null);
        _pool.GetItem<object>("arrow", null, null);

        Assert.Null(Take("arrow"));
    }

    [Fact]
    public void HandsOutAsTheRequestedType()
    {
        var tag = new Tag(7);
        _pool.EnQueuePool("arrow", tag);

        Tag? got = null;
        _pool.GetItem<Tag>("arrow", t => got = t, () => Assert.Fail("miss"));

        Assert.Same(tag, got);
    }

    [Fact]
    public void CleaderPoolForgetsFreeItemsAndIgnoresUnknownKeys()
    {
        _pool.CleaderPool("never-used");

        _pool.EnQueuePool("arrow", new object());
        _pool.CleaderPool("arrow");

        Assert.Null(Take("arrow"));
        // Clearing must leave the key usable, so a later return under it is handed out again.
        _pool.EnQueuePool("arrow", new object());
        Assert.NotNull(Take("arrow"));
    }

    [Fact]
    public void CreatItemPassesOnWhatTheDelegateMakes()
    {
        var made = new GameObject(new World(), "arrow");
        var maker = new Maker(made);
        var results = new List<GameObject?>();

        _pool.CreatItem(maker, "arrow", results.Add);
        // With nothing to produce, the delegate answers null, and the pool must pass that on as a
        // result. Two entries in Keys show that each call asks the delegate afresh.
        maker.Produce = null;
        _pool.CreatItem(maker, "arrow", results.Add);

        Assert.Equal(["arrow", "arrow"], maker.Keys);
        Assert.Equal([made, null], results);
        // Creating puts nothing into the free queue.
        Assert.Null(Take("arrow"));
    }

    [Fact]
    public void TheMapsAreSharedAcrossInstances()
    {
        var a = new object();
        _pool.EnQueuePool("arrow", a);
        // Drops the instance but not the queues: the next access builds a new pool that still
        // finds the item.
        BufferPool.Depose();

        Assert.NotSame(_pool, BufferPool.instance);
        object? got = null;
        BufferPool.instance.GetItem<object>("arrow", o => got = o, null);
        Assert.Same(a, got);
    }

    private sealed record Tag(int Id);

    private sealed class Maker(GameObject? produce) : BufferPoolDelegate
    {
        public GameObject? Produce { get; set; } = produce;
        public List<string> Keys { get; } = [];

        /// <summary>
        /// Calls back at once, so the results list is complete as soon as CreatItem returns.
        /// </summary>
        public void GetData(string key, Action<GameObject?> callBack)
        {
            Keys.Add(key);
            callBack(Produce);
        }
    }
}
