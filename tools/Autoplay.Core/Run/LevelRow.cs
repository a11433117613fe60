namespace Autoplay;

/// <summary>
/// One level of one run, as the report shows it. Times run from the level's first entry to the first entry of
/// the next one (so replays of lower levels after a defeat count towards the wall they were played for).
/// Coins out, price, soldier and building are read when the level is first won; coins earned are paid in over the
/// same stretch as the times, and so is the longest empty road. Comebacks are the tries of this level, anywhere in
/// the run, that a step back after a defeat started.
/// </summary>
public sealed record LevelRow(
    Policy Policy,
    int Seed,
    int Level,
    double ReachedPlayMinutes,
    double PlayMinutes,
    double GameMinutes,
    int Tries,
    int Defeats,
    long CoinsIn,
    long CoinsOut,
    long CoinsEarned,
    double Price,
    int HighestSoldier,
    int BuildingLevel,
    double EnemyHealth,
    bool Won,
    double EmptyRoadSeconds,
    int Comebacks,
    int ComebacksLost,
    string Note);
