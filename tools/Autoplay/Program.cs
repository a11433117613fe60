/*
 * Runs the tool in one of three modes chosen by the options: checking the content, playing a
 * single run as a worker, or playing all runs and reporting on them. The first two return early,
 * so what follows them is the full report: CSV files, table, goal verdict, plots and a closing
 * line on speed.
 */
using System.Diagnostics;
using System.Globalization;
using Autoplay;
using Engine;

var (options, problem) = Options.Parse(args);
// Asking for help exits with 0 and a bad command line with 2, which keeps it apart from the 1 that
// a failed content check returns.
if (options is null || options.Help)
{
    if (problem is not null) Console.Error.WriteLine(problem);
    Console.WriteLine(Options.Usage);
    return problem is null ? 0 : 2;
}
var content = options.Content is null ? ContentFolder.NextToBinaries() : new ContentFolder(options.Content);
if (options.Lint)
{
    var problems = ContentLint.Check(content);
    foreach (var line in problems) Console.WriteLine(line);
    Console.WriteLine(problems.Count == 0
        ? $"content lint: {ContentLint.Rules.Count} rules hold on {content.Root}"
        : $"content lint: {problems.Count} problems in {content.Root}");
    return problems.Count == 0 ? 0 : 1;
}
if (options.Worker)
{
    // Replaces the log's sink with one that does nothing, before the game starts, so that messages
    // sent to it are dropped during the run.
    Log.Sink = static (_, _) => { };
    var run = GameRun.Play(new RunSettings(options.Policies[0], options.Seeds[0]) { PlayMinutes = options.Minutes, Content = content });
    ReportCsv.WriteRun(options.Out, run);
    return 0;
}

var watch = Stopwatch.StartNew();
var folder = Path.GetFullPath(options.Out);
var runs = Workers.PlayAll(options, Path.Combine(folder, "runs"));
// Read before the report is written, so the closing line's time leaves out the CSV files and the
// plots.
var wall = watch.Elapsed.TotalSeconds;
ReportCsv.WriteAll(folder, runs);
Console.Write(ReportTable.Render(runs));
var verdict = GoalVerdict.Render(runs);
Console.Write(verdict);
File.WriteAllText(Path.Combine(folder, "goals.txt"), verdict);
var subtitle = string.Format(CultureInfo.InvariantCulture, "seeds {0}, {1:0.#} play minutes each, averaged over the seeds that reached a level",
    string.Join(",", options.Seeds), options.Minutes);
foreach (var plot in ReportPlots.Write(folder, runs, subtitle)) Console.WriteLine("plot: " + plot);
Console.WriteLine("table: " + Path.Combine(folder, "levels.csv") + ", runs: " + Path.Combine(folder, "runs.csv") + ", goals: " + Path.Combine(folder, "goals.txt"));
// Scales each run to an hour of play before averaging: a run of 120 play minutes that took 30 s
// gives 30 / 120 * 60 = 15 s.
Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
    "{0} runs of {1:0.#} play minutes in {2:0.0} s on {3} cores; one run's hour of play takes {4:0.0} s on one core",
    runs.Count, options.Minutes, wall, Environment.ProcessorCount, runs.Average(r => r.WallSeconds / r.PlayMinutes * 60)));
return 0;
