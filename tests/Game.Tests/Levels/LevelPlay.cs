using System.Globalization;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Levels;

/// <summary>What the level tests do to the game: go to a level, wait for it to start, kill its enemies.</summary>
internal static class LevelPlay
{
    public static MainUI Main => UIManager.Instance.mMain!;

    public static LevelBase Level => Main.CurrentLevel!;

    public static GameManager Flow => GameManager.Instance;

    /// <summary>A content folder with three levels of theme 1, each holding <paramref name="enemies"/> raiders.</summary>
    public static ContentFixture ThreeLevels(int enemies = 5)
    {
        var rows = string.Join(",", Enumerable.Range(1, 3).Select(i => string.Format(CultureInfo.InvariantCulture,
            """{{"id":{0},"name":"Level{0}","Theme":1,"Rate":{1},"ATTRate":1,"IsBOSS":0,"BossName":""}}""", i, 1f + 0.2f * (i - 1))));
        var content = new ContentFixture()
            .With(ContentFixture.Tables + "Level.txt", "[" + rows + "]")
            .With(ContentFixture.Tables + "SkillData.txt", "[]")
            .With(ContentFixture.Tables + "Money.txt", "[]")
            .WithShipped(ContentFixture.Tables + "EnemiesData.txt")
            .WithShipped(AddressPathConfig.GlobaleConfig)
            .WithShippedFolder(AddressPathConfig.CharacterPath);
        var raiders = string.Join(",", Enumerable.Range(0, enemies).Select(i =>
            $$"""{"name":"EnemyNormal","id":2001,"type":3,"coins":120,"x":{{750 + 140 * i}},"y":0}"""));
        for (var i = 1; i <= 3; i++) content.With(AddressPathConfig.LevelPath + $"Level{i}.prefab", $$"""{"enemies":[{{raiders}}]}""");
        return content;
    }

    /// <summary>Sets the account's level number and enters it, as the state machine does after a level.</summary>
    public static void Enter(int level)
    {
        UserInfoManager.Instance.NextLevel(level - UserInfoManager.Instance.levelId);
        Flow.SetGameState(GameType.None);
    }

    /// <summary>Runs until the level of the chosen row has arrived and started.</summary>
    public static void RunUntilStarted(this TestGame game)
    {
        var row = Flow.mLevelBean!;
        game.RunUntil(() => Main.CurrentLevel.Exists() && Main.CurrentLevel.Name.StartsWith(row.name + "(", StringComparison.Ordinal)
                            && Flow.currentGameType == GameType.Gameing, what: $"{row.name} to start");
    }

    public static void Kill(CharacterBase enemy)
    {
        enemy.health = 0f;
        enemy.Dead();
    }

    /// <summary>Runs until <paramref name="count"/> deaths have been counted (death animations done).</summary>
    public static void RunUntilKills(this TestGame game, int count) =>
        game.RunUntil(() => Flow.KillCount >= count, what: $"{count} kills to be counted");
}
