/*
 * Draws three PNG pictures from the runs, after averaging them over the seeds with LevelMeans.
 * Each picture gets a series per policy in that policy's fixed colour, so the pictures can be read
 * side by side. Large values are plotted as their log10 on an ordinary axis, whose ticks are then
 * labelled with the real values. New sets up each plot and Save writes it at a shared size.
 */
using ScottPlot;

namespace Autoplay;

/// <summary>The report's pictures, the policies side by side: time per level, coins against price, soldier level against enemy health.</summary>
public static class ReportPlots
{
    public const string TimePerLevel = "time-per-level.png";
    public const string CoinsAndPrice = "coins-and-price.png";
    public const string SoldierAndEnemy = "soldier-and-enemy-health.png";

    private const int Width = 1000;
    private const int Height = 600;

    /// <summary>
    /// Looked up by key for each policy in the runs, so a policy without an entry here would make
    /// the drawing throw.
    /// </summary>
    private static readonly Dictionary<Policy, Color> Colours = new()
    {
        [Policy.Idle] = Colors.Gray,
        [Policy.Simple] = Colors.RoyalBlue,
        [Policy.Adverts] = Colors.OrangeRed,
    };

    /// <summary>Writes the three plots into <paramref name="folder"/>; returns their paths.</summary>
    public static List<string> Write(string folder, IReadOnlyList<RunResult> runs, string subtitle)
    {
        // LevelMeans.Of sorts by policy and level, and GroupBy keeps that order, so each line runs
        // from the lowest level to the highest.
        var byPolicy = LevelMeans.Of(runs).GroupBy(m => m.Policy).ToList();
        return [Time(folder, byPolicy, subtitle), Coins(folder, byPolicy, subtitle), Soldiers(folder, byPolicy, subtitle)];
    }

    private static string Time(string folder, List<IGrouping<Policy, LevelMeans>> byPolicy, string subtitle)
    {
        var plot = New("Play minutes per level", subtitle, "level", "play minutes at the level (to the first entry of the next)");
        foreach (var policy in byPolicy)
        {
            // For the last level a seed reached there is no next entry, so its time runs only to
            // the end of the run and can look short.
            var line = plot.Add.Scatter(policy.Select(m => (double)m.Level).ToArray(), policy.Select(m => m.PlayMinutes).ToArray(), Colours[policy.Key]);
            line.LegendText = Options.NameOf(policy.Key);
        }
        return Save(plot, folder, TimePerLevel);
    }

    private static string Coins(string folder, List<IGrouping<Policy, LevelMeans>> byPolicy, string subtitle)
    {
        var plot = New("Coins on entering a level against the next soldier's price", subtitle, "level", "coins (log scale)");
        foreach (var policy in byPolicy)
        {
            var levels = policy.Select(m => (double)m.Level).ToArray();
            // The price below shares this axis, so both series go through Log; plotting one of
            // them raw would put them on different scales.
            var coins = plot.Add.Scatter(levels, policy.Select(m => Log(m.CoinsIn)).ToArray(), Colours[policy.Key]);
            coins.LegendText = Options.NameOf(policy.Key) + ": coins in";
            // Once every soldier level has been bought there is no next price: no point rather than one at zero.
            var priced = policy.Where(m => m.Price > 0).ToList();
            // Takes the same colour as the policy's coins, so the dashes and open circles are what
            // tell price from coins.
            var price = plot.Add.Scatter(priced.Select(m => (double)m.Level).ToArray(), priced.Select(m => Log(m.Price)).ToArray(), Colours[policy.Key]);
            price.LinePattern = LinePattern.Dashed;
            price.MarkerShape = MarkerShape.OpenCircle;
            price.LegendText = Options.NameOf(policy.Key) + ": next price";
        }
        // Has to be given the axis that carries the Log values, here the vertical one. It changes
        // labels and not data: a tick at 3 is labelled from 10^3 = 1000.
        UseLogTicks(plot.Axes.Left);
        return Save(plot, folder, CoinsAndPrice);
    }

    private static string Soldiers(string folder, List<IGrouping<Policy, LevelMeans>> byPolicy, string subtitle)
    {
        var plot = New("Highest soldier level against the level's enemy health", subtitle, "total enemy health of the level (log scale)", "highest soldier level when won");
        foreach (var policy in byPolicy)
        {
            // Keeps the levels that at least one seed won.
            var won = policy.Where(m => m.Won > 0).ToList();
            var dots = plot.Add.Scatter(won.Select(m => Log(m.EnemyHealth)).ToArray(), won.Select(m => m.HighestSoldier).ToArray(), Colours[policy.Key]);
            // Leaves the markers without a line between them, since the points are pairs of health
            // and soldier level and not steps along the horizontal axis.
            dots.LineWidth = 0;
            dots.LegendText = Options.NameOf(policy.Key);
        }
        // Here the logged values are the enemy health on the horizontal axis; soldier levels stay
        // linear.
        UseLogTicks(plot.Axes.Bottom);
        return Save(plot, folder, SoldierAndEnemy);
    }

    private static Plot New(string title, string subtitle, string x, string y)
    {
        var plot = new Plot();
        // The subtitle is simply the title's second line.
        plot.Title(title + "\n" + subtitle);
        plot.XLabel(x);
        plot.YLabel(y);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    /// <summary>
    /// Values below 1 are raised to 1, so zero coins are drawn at 0 instead of at minus infinity;
    /// 1000 gives 3.
    /// </summary>
    private static double Log(double value) => Math.Log10(Math.Max(1, value));

    /// <summary>Data plotted as log10 values, labelled with the values themselves.</summary>
    private static void UseLogTicks(IAxis axis) => axis.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
    {
        MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
        IntegerTicksOnly = true,
        LabelFormatter = v => NumberExt.FormatKM(Math.Pow(10, v)),
    };

    /// <summary>
    /// Returns the path so that Write can hand the caller the list of pictures made.
    /// </summary>
    private static string Save(Plot plot, string folder, string name)
    {
        var path = Path.Combine(folder, name);
        plot.SavePng(path, Width, Height);
        return path;
    }
}
