/*
 * Turns finished runs into pipe-separated text. Render groups the level means by policy and has
 * Line format each row, then adds the endings of all runs, which the level limit does not shorten.
 */
using System.Globalization;
using System.Text;

namespace Autoplay;

/// <summary>The report on the console: per policy, one line per level, the seeds averaged; then how each run ended.</summary>
public static class ReportTable
{
    /// <summary>
    /// Columns must stay in the order of the placeholders in Line, as nothing else ties the two
    /// together.
    /// </summary>
    public const string Header =
        "level | reached (play min) | time (play min) | time (game min) | tries | defeats | coins in | coins out | next price | soldier | building | enemy health | empty road (play s) | comebacks (lost) | won";

    public static string Render(IReadOnlyList<RunResult> runs, int? firstLevels = null)
    {
        var text = new StringBuilder();
        foreach (var policy in LevelMeans.Of(runs).GroupBy(m => m.Policy))
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{Options.NameOf(policy.Key)} ({runs.Count(r => r.Policy == policy.Key)} seeds)");
            text.AppendLine(Header);
            // The limit compares level numbers, not row counts: 3 keeps level 3 and drops level 4,
            // while null keeps all.
            foreach (var m in policy.Where(m => firstLevels is null || m.Level <= firstLevels)) text.AppendLine(Line(m));
            text.AppendLine();
        }
        foreach (var run in runs) text.AppendLine(run.Ending);
        return text.ToString();
    }

    /// <summary>
    /// With 0.#, 2.0 tries print as 2 and 2.5 as 2.5; empty notes leave no trailing space.
    /// </summary>
    private static string Line(LevelMeans m) => string.Format(CultureInfo.InvariantCulture,
        "{0} | {1:0.0} | {2:0.00} | {3:0.00} | {4:0.#} | {5:0.#} | {6} | {7} | {8} | {9:0.#} | {10:0.#} | {11} | {12:0.0} | {13:0.#} ({14:0.#}) | {15}/{16}{17}",
        m.Level, m.ReachedPlayMinutes, m.PlayMinutes, m.GameMinutes, m.Tries, m.Defeats, NumberExt.FormatKM(m.CoinsIn),
        NumberExt.FormatKM(m.CoinsOut), NumberExt.FormatKM(m.Price), m.HighestSoldier, m.BuildingLevel, NumberExt.FormatKM(m.EnemyHealth),
        m.EmptyRoadSeconds, m.Comebacks, m.ComebacksLost, m.Won, m.Seeds, m.Notes == "" ? "" : " " + m.Notes);
}
