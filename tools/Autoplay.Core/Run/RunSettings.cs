using Engine;

namespace Autoplay;

/// <summary>One run: who plays, the seed, and when it stops.</summary>
public sealed record RunSettings(Policy Policy, int Seed)
{
    /// <summary>The wall clock every run sees, so that a run does not depend on the day it is played.</summary>
    public static readonly DateTime FixedNow = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);

    /// <summary>Minutes of play (the real clock, which the game's time scale speeds up into game time).</summary>
    public double PlayMinutes { get; init; } = 60;

    /// <summary>The run ends once this level has been won; 0 plays on until the time is up.</summary>
    public int StopAfterLevel { get; init; }

    /// <summary>Game minutes without reaching a new level after which the run counts as stuck and ends.</summary>
    public double StuckGameMinutes { get; init; } = 10;

    public float StepSeconds { get; init; } = 1f / 60f;

    public ContentFolder? Content { get; init; }
}
