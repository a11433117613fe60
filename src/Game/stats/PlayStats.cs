namespace KivBaseCore;

/// <summary>What the player has done over every run, as kept in "stats.json".</summary>
public sealed class PlayStats
{
    public double playSeconds;
    public int levelsWon;
    public int levelsLost;
    public int enemiesDefeated;
    public int bossesDefeated;
    public int soldiersBought;
    public int merges;
    public int highestSoldierLevel;
    public long coinsEarned;
    public long coinsSpent;
    public int advertsWatched;

    /// <summary>Why the record cannot be right (a count below zero, a play time that is not a number), or null.</summary>
    public string? Problem()
    {
        if (!double.IsFinite(playSeconds) || playSeconds < 0) return $"playSeconds {playSeconds} is not a play time";
        (string Name, long Value)[] counts =
        [
            (nameof(levelsWon), levelsWon), (nameof(levelsLost), levelsLost), (nameof(enemiesDefeated), enemiesDefeated),
            (nameof(bossesDefeated), bossesDefeated), (nameof(soldiersBought), soldiersBought), (nameof(merges), merges),
            (nameof(highestSoldierLevel), highestSoldierLevel), (nameof(coinsEarned), coinsEarned), (nameof(coinsSpent), coinsSpent),
            (nameof(advertsWatched), advertsWatched),
        ];
        foreach (var (name, value) in counts)
            if (value < 0) return $"{name} {value} is below zero";
        return null;
    }
}
