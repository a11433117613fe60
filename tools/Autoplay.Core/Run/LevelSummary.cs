namespace Autoplay;

/// <summary>Turns a run's tries into one row per level reached.</summary>
public static class LevelSummary
{
    public const string StuckNote = "stuck";
    public const string UnfinishedNote = "unfinished";

    /// <param name="endPlay">Play seconds when the run ended.</param>
    /// <param name="endGame">Game seconds when the run ended.</param>
    /// <param name="endEarned">Coins earned in the whole run when it ended.</param>
    /// <param name="stuck">The run ended because no new level came for too long.</param>
    public static List<LevelRow> From(Policy policy, int seed, IReadOnlyList<Attempt> attempts, double endPlay, double endGame,
        long endEarned, bool stuck)
    {
        var rows = new List<LevelRow>();
        var levels = attempts.Select(a => a.Level).Distinct().Order().ToList();
        var highest = levels.Count > 0 ? levels[^1] : 0;
        foreach (var level in levels)
        {
            var first = attempts.First(a => a.Level == level);
            var next = attempts.FirstOrDefault(a => a.Level == level + 1);
            var win = attempts.FirstOrDefault(a => a.Level == level && a.Won);
            var tries = attempts.Where(a => a.Level == level && (win is null || a.StartPlay <= win.StartPlay)).ToList();
            var last = win ?? tries[^1];
            var note = win is not null ? "" : stuck && level == highest ? StuckNote : UnfinishedNote;
            var end = next?.StartPlay ?? double.PositiveInfinity;
            // A comeback holds when its level is won without falling again; the one the run ended in, while it had not fallen.
            var comebacks = attempts.Where(a => a.Level == level && a.Comeback).ToList();
            rows.Add(new LevelRow(policy, seed, level,
                ReachedPlayMinutes: first.StartPlay / 60,
                PlayMinutes: ((next?.StartPlay ?? endPlay) - first.StartPlay) / 60,
                GameMinutes: ((next?.StartGame ?? endGame) - first.StartGame) / 60,
                Tries: tries.Count,
                Defeats: tries.Sum(a => a.Defeats),
                CoinsIn: first.CoinsIn,
                CoinsOut: last.CoinsOut,
                CoinsEarned: (next?.EarnedBefore ?? endEarned) - first.EarnedBefore,
                Price: last.Price,
                HighestSoldier: last.HighestSoldier,
                BuildingLevel: last.BuildingLevel,
                EnemyHealth: first.EnemyHealth,
                Won: win is not null,
                EmptyRoadSeconds: attempts.Where(a => a.StartPlay >= first.StartPlay && a.StartPlay < end).Max(a => a.LongestEmptyRoad),
                Comebacks: comebacks.Count,
                ComebacksLost: comebacks.Count(a => a.Defeats > 0 || (!a.Won && a != attempts[^1])),
                Note: note));
        }
        return rows;
    }
}
