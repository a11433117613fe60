/*
 * Adds a skill row without a projectile template to the shipped table, starts a game on it and
 * attacks with that skill. Loading must still finish with the missing path logged, and the attack
 * must neither hurt the building nor keep its damage record.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Combat.CombatContent;
using static Game.Tests.Levels.LevelPlay;

namespace Game.Tests.Combat;

/// <summary>A skill whose projectile template is missing: the start-up goes on, its attacks are cancelled cleanly.</summary>
public sealed class MissingProjectileTests
{
    [Fact]
    public void StartUpCountsTheMissingTemplateAsDoneAndAnAttackWithItHandsItsRecordBack()
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", ContentFixture.Tables + "SkillData.txt"));
        // The closing bracket of the shipped JSON array is cut off so that one more row and a new
        // bracket can follow, which keeps the shipped rows in place.
        var table = shipped.TrimEnd().TrimEnd(']') +
                    """,{"ID":999,"name":"Nowhere","damage_rate":1,"cd":1,"duration":0,"des":"","damage_dur":0,"isRange":1,"isSuper":0,"animation_speed":1,"fire_damage_rate":0,"isIntoxication":0}]""";
        using var content = OneLevel([Enemy("EnemyNormal", 2001, 700)]).With(ContentFixture.Tables + "SkillData.txt", table);
        using var game = new TestGame(content.Root);
        game.RunUntil(game.Playing, what: "the level, despite the missing template");
        Assert.True(SkillsBankManager.Instance.isLoadEnd);
        Assert.Contains(game.Errors, e => e.Contains("Skills/Nowhere.prefab", StringComparison.Ordinal));

        var enemy = Level.mEnemies[0];
        var building = Battle.Building;
        var health = building.health;
        var skills = new GameObject(game.World, "Nowhere", enemy.Transform).AddComponent<SkillManager>();
        enemy.mSkillManager = skills;
        skills.InitDataSource([SkillDataManager.Instance.GetAllData().First(r => r.ID == 999)], enemy);
        game.Host.Step();
        skills.BenginAttack(enemy, building);
        game.Host.RunFor(1f);
        // Unchanged health alone would not reveal a record that was never handed back, so the used
        // count is compared too.
        Assert.Equal((health, 0), (building.health, DamageManager.instance.UsedCount));
    }
}
