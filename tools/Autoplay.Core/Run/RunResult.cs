namespace Autoplay;

/// <summary>What one run produced: its rows per level, how it ended, and how fast it ran.</summary>
public sealed record RunResult(
    Policy Policy,
    int Seed,
    List<LevelRow> Rows,
    double PlayMinutes,
    double GameMinutes,
    bool Stuck,
    int HighestLevel,
    long Frames,
    double WallSeconds)
{
    /// <summary>One line saying how the run ended, in words.</summary>
    public string Ending => Stuck
        ? $"{Policy} seed {Seed}: stuck at level {HighestLevel}: no new level for the last stretch of play, ended at play minute {PlayMinutes:0.0} (game minute {GameMinutes:0.0})"
        : $"{Policy} seed {Seed}: reached level {HighestLevel} in {PlayMinutes:0.0} play minutes ({GameMinutes:0.0} game minutes)";
}
