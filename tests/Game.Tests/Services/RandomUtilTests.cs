/*
 * Checks the random helpers, which draw from one shared static generator and seed it from the
 * clock. Tests fix either the seed or the clock first, so that each run draws the same numbers.
 * The seeded flag is static as well, and the seeding tests rely on it being unset when they begin.
 */
using Game.Tests.Fixtures;
using Engine;
using KivBaseCore;

namespace Game.Tests.Services;

public sealed class RandomUtilTests : IDisposable
{
    private readonly TestGame _game = new(start: false);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void IntRangeExcludesItsTop()
    {
        // With a fixed seed the 2000 draws repeat exactly, so finding all six values, and never
        // 10, does not depend on luck.
        SharedRandom.Seed(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(RandomUtil.RandomFromRange(4, 10));

        Assert.Equal([4, 5, 6, 7, 8, 9], seen.Order());
    }

    [Fact]
    public void FloatRangeCanGiveExactlyItsTop()
    {
        // With this seed the 53rd draw lands on the top step of the generator.
        SharedRandom.Seed(144837);
        // ToList stores the draws; a lazy sequence would draw new numbers on each pass and lose
        // the one at index 52.
        var draws = Enumerable.Range(0, 100).Select(_ => RandomUtil.RandomFromRange(0f, 1f)).ToList();

        Assert.All(draws, d => Assert.InRange(d, 0f, 1f));
        Assert.Equal(1f, draws[52]);
    }

    [Fact]
    public void SetSeedUsesTheLocalSecondsSince1970()
    {
        // The half second must be cut off. The seconds are counted on the local clock without a
        // zone conversion, so the expected seed is the same on any machine.
        var now = new DateTime(2024, 5, 6, 7, 8, 9, 500, DateTimeKind.Local);
        Clock.Set(() => now);
        const int seconds = 1_714_979_289; // 2024-05-06 07:08:09 counted from 1970-01-01 00:00

        RandomUtil.SetSeed();

        Assert.True(RandomUtil.isSetSeed);
        var expected = new Random(seconds);
        Assert.Equal(expected.Next(0, 1000), RandomUtil.RandomFromRange(0, 1000));
    }

    [Fact]
    public void EmptyOrMissingListGivesDefaultAndSeedsOnlyOnce()
    {
        Clock.Set(() => new DateTime(2024, 1, 1));
        var before = SharedRandom.Generator;

        // Even a request that finds nothing seeds the generator, replacing the object. The null
        // list that follows must leave that new generator in place.
        Assert.Null(RandomUtil.GetRandomItemFromList(new List<string>()));
        Assert.True(RandomUtil.isSetSeed);
        var seeded = SharedRandom.Generator;
        Assert.NotSame(before, seeded);

        Assert.Equal(0, RandomUtil.GetRandomItemFromList<int>(null));
        Assert.Same(seeded, SharedRandom.Generator);
    }

    [Fact]
    public void ListItemsAreAllReachable()
    {
        Clock.Set(() => new DateTime(2024, 1, 1));
        var list = new List<string> { "a", "b", "c" };
        var seen = new HashSet<string?>();
        for (var i = 0; i < 300; i++) seen.Add(RandomUtil.GetRandomItemFromList(list));

        Assert.Equal(["a", "b", "c"], seen.Order());
    }
}
