/*
 * Writes runs as CSV and reads them back. WriteRun stores one run as a pair of files that ReadRun
 * finds again by policy and seed, while WriteAll puts all runs into two combined files. Fields are
 * joined and split on bare commas with no quoting, so no field, the note included, may contain a
 * comma. Numbers use the invariant culture both ways, because a decimal comma would shift the
 * columns.
 */
using System.Globalization;

namespace Autoplay;

/// <summary>The report's CSV files: one row per policy, seed and level, and one line per run.</summary>
public static class ReportCsv
{
    /// <summary>
    /// The column order is held in three places that must change together: this header, LevelLine,
    /// and the indexes in ParseLevel.
    /// </summary>
    public const string LevelsHeader =
        "policy,seed,level,reached_play_min,play_min,game_min,tries,defeats,coins_in,coins_out,coins_earned,next_price,highest_soldier,building_level,enemy_health,won,empty_road_s,comebacks,comebacks_lost,note";

    /// <summary>
    /// RunLine and the indexes in ReadRun follow this same order.
    /// </summary>
    public const string RunsHeader = "policy,seed,play_min,game_min,stuck,highest_level,frames,wall_s";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string LevelLine(LevelRow r) => string.Join(",",
        Options.NameOf(r.Policy), Num(r.Seed), Num(r.Level), Num(r.ReachedPlayMinutes), Num(r.PlayMinutes), Num(r.GameMinutes),
        Num(r.Tries), Num(r.Defeats), Num(r.CoinsIn), Num(r.CoinsOut), Num(r.CoinsEarned), Num(r.Price), Num(r.HighestSoldier), Num(r.BuildingLevel),
        Num(r.EnemyHealth), r.Won ? "1" : "0", Num(r.EmptyRoadSeconds), Num(r.Comebacks), Num(r.ComebacksLost), r.Note);

    public static string RunLine(RunResult r) => string.Join(",",
        Options.NameOf(r.Policy), Num(r.Seed), Num(r.PlayMinutes), Num(r.GameMinutes), r.Stuck ? "1" : "0", Num(r.HighestLevel),
        Num(r.Frames), Num(r.WallSeconds));

    /// <summary>Writes one run as two files in <paramref name="folder"/>, named after its policy and seed.</summary>
    public static void WriteRun(string folder, RunResult run)
    {
        // Does nothing if the folder is already there. Files left by an earlier run of the same
        // policy and seed are overwritten.
        Directory.CreateDirectory(folder);
        var name = $"{Options.NameOf(run.Policy)}-{run.Seed}";
        File.WriteAllLines(Path.Combine(folder, name + ".levels.csv"), [LevelsHeader, .. run.Rows.Select(LevelLine)]);
        File.WriteAllLines(Path.Combine(folder, name + ".run.csv"), [RunsHeader, RunLine(run)]);
    }

    /// <summary>Reads back a run written by <see cref="WriteRun"/>.</summary>
    public static RunResult ReadRun(string folder, Policy policy, int seed)
    {
        var name = $"{Options.NameOf(policy)}-{seed}";
        var rows = File.ReadAllLines(Path.Combine(folder, name + ".levels.csv")).Skip(1).Select(ParseLevel).ToList();
        // Index 1 is the data line below the header. Its first two fields are not read, since
        // policy and seed are already known from the arguments.
        var f = File.ReadAllLines(Path.Combine(folder, name + ".run.csv"))[1].Split(',');
        return new RunResult(policy, seed, rows, D(f[2]), D(f[3]), f[4] == "1", I(f[5]), L(f[6]), D(f[7]));
    }

    /// <summary>
    /// Unlike WriteRun this creates no folder, so the folder must exist before the call.
    /// </summary>
    public static void WriteAll(string folder, IReadOnlyList<RunResult> runs)
    {
        File.WriteAllLines(Path.Combine(folder, "levels.csv"), [LevelsHeader, .. runs.SelectMany(r => r.Rows).Select(LevelLine)]);
        File.WriteAllLines(Path.Combine(folder, "runs.csv"), [RunsHeader, .. runs.Select(RunLine)]);
    }

    /// <summary>
    /// An empty note still leaves a field after the last comma, so a written line splits into 20
    /// fields and f[19] exists. A policy name that matches no policy makes First throw.
    /// </summary>
    private static LevelRow ParseLevel(string line)
    {
        var f = line.Split(',');
        var policy = Enum.GetValues<Policy>().First(p => Options.NameOf(p) == f[0]);
        return new LevelRow(policy, I(f[1]), I(f[2]), D(f[3]), D(f[4]), D(f[5]), I(f[6]), I(f[7]), L(f[8]), L(f[9]), L(f[10]),
            D(f[11]), I(f[12]), I(f[13]), D(f[14]), f[15] == "1", D(f[16]), I(f[17]), I(f[18]), f[19]);
    }

    /// <summary>
    /// Keeps at most three decimals, so a value read back can differ slightly from the one written:
    /// 1/60 becomes 0.017.
    /// </summary>
    private static string Num(double value) => value.ToString("0.###", Invariant);

    /// <summary>
    /// Int arguments bind here and not to the double overload, because C# prefers the conversion
    /// from int to long.
    /// </summary>
    private static string Num(long value) => value.ToString(Invariant);

    private static double D(string text) => double.Parse(text, Invariant);

    private static int I(string text) => int.Parse(text, Invariant);

    private static long L(string text) => long.Parse(text, Invariant);
}
