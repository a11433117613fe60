using System.Globalization;
using System.Text;

namespace Autoplay;

/// <summary>
/// The balance goals checked on the runs, so that a designer reads the verdict instead of working it out: for each
/// seed of the simple player, when the first boss is reached, which levels to 50 take over twice as long as their
/// neighbours (bosses aside), whether the run got stuck, how many seconds of a level's income the next soldier
/// costs at worst, the longest wait with no enemy on the road, and whether every step back after a defeat was won
/// with the board as the defeat left it; then how much sooner the advert player gets there.
/// </summary>
public static class GoalVerdict
{
    private const int FirstBoss = 10;
    private const int LastJudgedLevel = 50;
    private const double FirstBossFrom = 5, FirstBossTo = 15;
    private const double SpikeFactor = 2;
    private const double PriceSeconds = 60;
    private const double EmptyRoadSeconds = 10;
    private const double AdvertsSooner = 0.2;

    public static string Render(IReadOnlyList<RunResult> runs)
    {
        var text = new StringBuilder();
        var simple = runs.Where(r => r.Policy == Policy.Simple).ToList();
        if (simple.Count == 0) return "goals: no simple run to judge" + Environment.NewLine;
        text.AppendLine("goals (simple):");
        foreach (var run in simple) Judge(run, text);
        var adverts = runs.Where(r => r.Policy == Policy.Adverts).ToList();
        if (adverts.Count > 0)
        {
            text.AppendLine(Format("adverts against simple, play minutes to reach a level: {0} {1}, {2} {3}",
                FirstBoss, Versus(adverts, simple, FirstBoss), LastJudgedLevel, Versus(adverts, simple, LastJudgedLevel)));
            var (a, s) = (MeanReached(adverts, LastJudgedLevel), MeanReached(simple, LastJudgedLevel));
            text.AppendLine(a is null || s is null
                ? Format("  adverts at least {0:0%} sooner to level {1}: missed (not every seed reached it)", AdvertsSooner, LastJudgedLevel)
                : Format("  adverts {0:0%} sooner to level {1}: {2} (at least {3:0%})", 1 - a / s, LastJudgedLevel, Met(1 - a / s >= AdvertsSooner), AdvertsSooner));
        }
        return text.ToString();
    }

    private static void Judge(RunResult run, StringBuilder text)
    {
        var rows = run.Rows.ToDictionary(r => r.Level);
        // A level's time is whole once the next level has been entered.
        var whole = rows.Values.Where(r => rows.ContainsKey(r.Level + 1)).ToDictionary(r => r.Level);
        text.AppendLine(Format("seed {0}:", run.Seed));
        if (rows.TryGetValue(FirstBoss, out var boss))
        {
            var game = rows.Values.Where(r => r.Level < FirstBoss).Sum(r => r.GameMinutes);
            var met = boss.ReachedPlayMinutes is >= FirstBossFrom and <= FirstBossTo;
            text.AppendLine(Format("  level {0} reached at {1:0.0} play min ({2:0.0} game min): {3} ({4}-{5} play min)",
                FirstBoss, boss.ReachedPlayMinutes, game, Met(met), FirstBossFrom, FirstBossTo));
        }
        else text.AppendLine(Format("  level {0} not reached: missed", FirstBoss));

        var spikes = whole.Values.Where(r => r.Level <= LastJudgedLevel && !IsBoss(r.Level))
            .Select(r => (r.Level, Ratio: r.PlayMinutes / NeighbourMean(whole, r.Level)))
            .Where(s => s.Ratio > SpikeFactor).ToList();
        text.AppendLine(Format("  levels to {0} over {1}x their neighbours' mean (bosses aside): {2}", LastJudgedLevel, SpikeFactor,
            spikes.Count == 0 ? "none: met" : string.Join(", ", spikes.Select(s => Format("{0} ({1:0.0}x)", s.Level, s.Ratio))) + ": missed"));

        text.AppendLine(run.Stuck
            ? Format("  stuck at level {0}: {1}", run.HighestLevel, Met(run.HighestLevel > LastJudgedLevel))
            : Format("  not stuck, reached level {0}: {1}", run.HighestLevel, Met(run.HighestLevel > LastJudgedLevel)));

        var judged = whole.Values.Where(r => r.Level <= LastJudgedLevel).ToList();
        if (judged.Count == 0) return;
        var prices = judged.Select(r => (r.Level, Seconds: r.CoinsEarned > 0 ? r.Price * r.PlayMinutes * 60 / r.CoinsEarned : double.PositiveInfinity));
        var worst = prices.MaxBy(p => p.Seconds);
        text.AppendLine(Format("  next soldier's price at worst {0:0} play s of the level's income (level {1}): {2} ({3} at most)",
            worst.Seconds, worst.Level, Met(worst.Seconds <= PriceSeconds), PriceSeconds));

        var road = judged.MaxBy(r => r.EmptyRoadSeconds)!;
        text.AppendLine(Format("  longest wait with no enemy on the road {0:0.0} play s (level {1}): {2} ({3} at most)",
            road.EmptyRoadSeconds, road.Level, Met(road.EmptyRoadSeconds <= EmptyRoadSeconds), EmptyRoadSeconds));

        var comebacks = rows.Values.Where(r => r.Level < LastJudgedLevel).ToList();
        var lost = comebacks.Where(r => r.ComebacksLost > 0).ToList();
        text.AppendLine(Format("  steps back after a defeat won with the board as it was: {0} of {1}{2}: {3}",
            comebacks.Sum(r => r.Comebacks - r.ComebacksLost), comebacks.Sum(r => r.Comebacks),
            lost.Count == 0 ? "" : " (lost at level " + string.Join(", ", lost.Select(r => r.Level)) + ")", Met(lost.Count == 0)));
    }

    private static bool IsBoss(int level) => level % FirstBoss == 0;

    /// <summary>The mean time of the nearest non-boss levels either side that were played whole; one side where the other is missing.</summary>
    private static double NeighbourMean(Dictionary<int, LevelRow> whole, int level)
    {
        var below = level - 1 - (IsBoss(level - 1) ? 1 : 0);
        var above = level + 1 + (IsBoss(level + 1) ? 1 : 0);
        var sides = new[] { below, above }.Where(l => l >= 1 && l <= LastJudgedLevel && whole.ContainsKey(l)).ToList();
        return sides.Count == 0 ? double.NaN : sides.Average(l => whole[l].PlayMinutes);
    }

    private static string Versus(List<RunResult> adverts, List<RunResult> simple, int level) =>
        Format("at {0} against {1}", Reached(adverts, level), Reached(simple, level));

    private static double? MeanReached(List<RunResult> runs, int level)
    {
        var times = runs.SelectMany(r => r.Rows.Where(row => row.Level == level)).Select(r => r.ReachedPlayMinutes).ToList();
        return times.Count == runs.Count ? times.Average() : null;
    }

    /// <summary>The seeds' mean play minutes to reach the level, or how many seeds never did.</summary>
    private static string Reached(List<RunResult> runs, int level) => MeanReached(runs, level) is { } mean
        ? Format("{0:0.0}", mean)
        : Format("({0} of {1} seeds never)", runs.Count(r => r.Rows.All(row => row.Level != level)), runs.Count);

    private static string Met(bool met) => met ? "met" : "missed";

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
