using System.Globalization;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Combat;

/// <summary>Content folders for the fight tests: the shipped tables and characters, with levels and rows the test chooses.</summary>
internal static class CombatContent
{
    /// <summary>One enemy placement of a level file.</summary>
    public static string Enemy(string name, int id, float x, int type = 3, int coins = 30, float y = 0f) =>
        string.Format(CultureInfo.InvariantCulture, """{{"name":"{0}","id":{1},"type":{2},"coins":{3},"x":{4},"y":{5}}}""", name, id, type, coins, x, y);

    /// <summary>
    /// The shipped content with a one-row level table (theme 1, the given rates) whose level holds
    /// <paramref name="enemies"/>; <paramref name="enemiesTable"/> replaces the character table when given.
    /// </summary>
    public static ContentFixture OneLevel(IEnumerable<string> enemies, float rate = 1f, float attRate = 1f, string? enemiesTable = null)
    {
        var content = new ContentFixture()
            .With(ContentFixture.Tables + "Level.txt", string.Format(CultureInfo.InvariantCulture,
                """[{{"id":1,"name":"Level1","Theme":1,"Rate":{0},"ATTRate":{1},"IsBOSS":0,"BossName":""}}]""", rate, attRate))
            .WithShipped(ContentFixture.Tables + "SkillData.txt")
            .WithShipped(ContentFixture.Tables + "Money.txt")
            .WithShipped(ContentFixture.Tables + "SoldierData.txt")
            .WithShipped(ContentFixture.Tables + "BuildingLevel.txt")
            .WithShipped(AddressPathConfig.GlobaleConfig)
            .WithShippedFolder(AddressPathConfig.CharacterPath)
            .With(AddressPathConfig.LevelPath + "Level1.prefab", """{"enemies":[""" + string.Join(",", enemies) + "]}");
        if (enemiesTable is null) content.WithShipped(ContentFixture.Tables + "EnemiesData.txt");
        else content.With(ContentFixture.Tables + "EnemiesData.txt", enemiesTable);
        return content;
    }

    /// <summary>A character table row.</summary>
    public static string Row(int id, string name, float health, float attackBase = 10f, float criticalRate = 0f, float criticalDamage = 1.5f,
        float speed = 0f, string skill = "", int type = 3) =>
        string.Format(CultureInfo.InvariantCulture,
            """{{"id":{0},"name":"{1}","des":"","health":{2},"attackBase":{3},"criticalRate":{4},"criticalDamage":{5},"speed":{6},"skill":"{7}","type":{8}}}""",
            id, name, health, attackBase, criticalRate, criticalDamage, speed, skill, type);
}
