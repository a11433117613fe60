namespace Autoplay;

/// <summary>One try at a level, from the moment it is played until it is won or left.</summary>
public sealed class Attempt
{
    public required int Level { get; init; }
    public required double StartPlay { get; init; }
    public required double StartGame { get; init; }
    public required long CoinsIn { get; init; }
    public required double EnemyHealth { get; init; }

    /// <summary>Coins the account had earned in the whole run when the try started (the statistics' count).</summary>
    public required long EarnedBefore { get; init; }
    public double EndPlay { get; set; }
    public double EndGame { get; set; }
    public long CoinsOut { get; set; }
    public double Price { get; set; }
    public int HighestSoldier { get; set; }
    public int BuildingLevel { get; set; }
    public bool Won { get; set; }
    public int Defeats { get; set; }
    public bool Ended { get; set; }

    /// <summary>The try that the step back after a defeat started, played with the board as the defeat left it.</summary>
    public bool Comeback { get; init; }

    /// <summary>The longest stretch of play, in seconds, with no enemy on the road, up to now in this try (one that began before it included).</summary>
    public double LongestEmptyRoad { get; set; }
}
