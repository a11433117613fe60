using Engine;

namespace KivBaseCore;

/// <summary>Random helpers over the engine's one shared generator.</summary>
public static class RandomUtil
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);

    /// <summary>The shared generator has been seeded from the clock by <see cref="SetSeed"/>.</summary>
    public static bool isSetSeed;

    /// <summary>A whole number in [min, max).</summary>
    public static int RandomFromRange(int min, int max) => SharedRandom.Range(min, max);

    /// <summary>A number in [min, max], both ends included.</summary>
    public static float RandomFromRange(float min, float max) => SharedRandom.Range(min, max);

    /// <summary>A random element, or the default for a missing or empty list. Seeds the generator on first use.</summary>
    public static T? GetRandomItemFromList<T>(IList<T>? from)
    {
        if (!isSetSeed) SetSeed();
        if (from == null || from.Count == 0) return default;
        return from[RandomFromRange(0, from.Count)];
    }

    /// <summary>Seeds the shared generator with the whole seconds since 1970-01-01 00:00 local time.</summary>
    public static void SetSeed()
    {
        var seconds = (long)(Clock.LocalNow - Epoch).TotalSeconds;
        // Past 2038 the seconds no longer fit; wrapping keeps the seed changing with the time.
        SharedRandom.Seed(unchecked((int)seconds));
        isSetSeed = true;
    }
}
