namespace KivBaseCore;

/// <summary>Sound names; the sound bank makes a clip for each one the game plays.</summary>
public enum AudioSourceType
{
    drop = 0,
    split = 1,
    buy = 2,
    merge = 3,
    hit = 4,
    critical = 5,
    coin = 6,
    win = 7,
    boss = 8,
    defeat = 9,
    click = 10,
    music = 11,
    levelup = 12,
    bosswin = 13,
}
