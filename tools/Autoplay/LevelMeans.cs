/*
 * Averages the level rows of several runs over their seeds, giving one record per policy and
 * level, sorted by policy and then by level.
 */
namespace Autoplay;

/// <summary>One policy's level as the seeds that reached it played it, averaged: what the table and the plots show.</summary>
public sealed record LevelMeans(Policy Policy, int Level, int Seeds, int Won, double ReachedPlayMinutes, double PlayMinutes,
    double GameMinutes, double Tries, double Defeats, double CoinsIn, double CoinsOut, double Price, double HighestSoldier,
    double BuildingLevel, double EnemyHealth, double EmptyRoadSeconds, double Comebacks, double ComebacksLost, string Notes)
{
    /// <summary>
    /// Each mean is taken over the rows in its group alone, so a seed that did not reach the level
    /// is left out instead of counting as zero: if two of three seeds reach level 12, Seeds is 2
    /// and the sums are divided by 2. Rows of levels not won count in the means too.
    /// </summary>
    public static List<LevelMeans> Of(IEnumerable<RunResult> runs) =>
        runs.SelectMany(r => r.Rows).GroupBy(r => (r.Policy, r.Level)).OrderBy(g => g.Key.Policy).ThenBy(g => g.Key.Level)
            .Select(g => new LevelMeans(g.Key.Policy, g.Key.Level, g.Count(), g.Count(r => r.Won),
                g.Average(r => r.ReachedPlayMinutes), g.Average(r => r.PlayMinutes), g.Average(r => r.GameMinutes),
                g.Average(r => r.Tries), g.Average(r => r.Defeats), g.Average(r => (double)r.CoinsIn), g.Average(r => (double)r.CoinsOut),
                g.Average(r => r.Price), g.Average(r => r.HighestSoldier), g.Average(r => r.BuildingLevel), g.Average(r => r.EnemyHealth),
                g.Average(r => r.EmptyRoadSeconds), g.Average(r => r.Comebacks), g.Average(r => r.ComebacksLost),
                string.Join(" ", g.Where(r => r.Note != "").Select(r => $"seed {r.Seed} {r.Note}"))))
            .ToList();
}
