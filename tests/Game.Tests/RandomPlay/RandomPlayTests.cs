using System.Globalization;

namespace Game.Tests.RandomPlay;

/// <summary>
/// Seeded random play on the real game. The suite plays a little of each seed; MERGE_DEFENSE_RANDOM_PLAY_MINUTES sets the
/// minutes each seed plays and MERGE_DEFENSE_RANDOM_PLAY_SEEDS (comma-separated) the seeds, to replay one that failed.
/// </summary>
public sealed class RandomPlayTests
{
    private const float SuiteMinutes = 2f;
    private static readonly int[] SuiteSeeds = [1, 2, 3, 4, 5, 6];

    [Fact]
    public void RandomPlayKeepsTheBoardTheCoinsAndTheSaveSound()
    {
        var minutes = Environment.GetEnvironmentVariable("MERGE_DEFENSE_RANDOM_PLAY_MINUTES") is { Length: > 0 } m
            ? float.Parse(m, CultureInfo.InvariantCulture) : SuiteMinutes;
        var seeds = Environment.GetEnvironmentVariable("MERGE_DEFENSE_RANDOM_PLAY_SEEDS") is { Length: > 0 } s
            ? s.Split(',').Select(x => int.Parse(x, CultureInfo.InvariantCulture)).ToArray() : SuiteSeeds;
        foreach (var seed in seeds) new RandomPlayRun(seed).Play(minutes * 60f);
    }
}
