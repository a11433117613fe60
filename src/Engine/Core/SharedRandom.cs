namespace Engine;

/// <summary>The one random generator everything draws from, so that tests can seed it.</summary>
public static class SharedRandom
{
    // Fixed start seed: a run is repeatable until something seeds it on purpose.
    private const int InitialSeed = 12345;

#pragma warning disable RS0030 // the shared generator is the one place allowed to construct Random
    public static Random Generator { get; private set; } = new(InitialSeed);

    public static void Seed(int seed) => Generator = new Random(seed);

    /// <summary>Back to the start seed, as a new process begins.</summary>
    public static void Reset() => Seed(InitialSeed);
#pragma warning restore RS0030

    /// <summary>A whole number in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : Generator.Next(min, max);

    /// <summary>A number in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        // Next(0, 2^24 + 1) / 2^24 reaches 1.0 exactly, so the top end is included.
        const int steps = 1 << 24;
        var t = Generator.Next(0, steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    public static double NextDouble() => Generator.NextDouble();
}
