/*
 * Follows an enemy's health from its starting value through landed hits to death. Each test starts
 * a game on a one-level content and, where hits are needed, uses the private Hit helper, which
 * overwrites a pooled record's damage and critical flag and passes it straight to Attacked, so no
 * skill or projectile is involved. Results are read from the enemy, from handlers subscribed
 * before the hits, and from a slider attached as health bar.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Combat.CombatContent;
using static Game.Tests.Levels.LevelPlay;

namespace Game.Tests.Combat;

/// <summary>Health scaled by the level, landed hits, the health bar and the one death.</summary>
public sealed class HitHandlingTests
{
    [Theory]
    [InlineData(80f, 1.5f, 120f)]
    [InlineData(10f, 1.25f, 12f)]
    public void HealthIsTheRowsHealthTimesTheLevelsRateTruncated(float rowHealth, float rate, float expected)
    {
        // The level's rate multiplies the row's health: 80 × 1.5 = 120, while 10 × 1.25 = 12.5 is
        // cut to 12. Current, predicted and maximum health all start from that value.
        using var content = OneLevel([Enemy("EnemyNormal", 2001, 900)], rate, enemiesTable: "[" + Row(2001, "EnemyNormal", rowHealth) + "]");
        using var game = new TestGame(content.Root);
        game.RunUntil(game.Playing, what: "the level");
        var enemy = Level.mEnemies[0];
        Assert.Equal((expected, expected, expected), (enemy.health, enemy.mRealHealth, enemy.mMaxHealth));
    }

    [Fact]
    public void TwoHitsPastTheRemainingHealthKillOnceWithOneCoinDropAndOneTreasure()
    {
        using var content = OneLevel([Enemy("EnemyNormal", 2001, 900), Enemy("Ironjaw", 3001, 1000, type: 4, coins: 500)]);
        using var game = new TestGame(content.Root);
        game.RunUntil(game.Playing, what: "the level");
        var coins = 0;
        var treasures = 0;
        GameEvent.OnGetCoinOrDiamondKey += _ => coins++;
        GameEvent.OnBossDead += _ => treasures++;
        var numbers = new List<Dictionary<string, object>>();
        GameEvent.OnCharacterGetAttack += numbers.Add;

        foreach (var target in Level.mEnemies)
        {
            // This is 4 more than the health left, so without the stop at zero health would end at
            // -4.
            var first = Hit(target, target.health - 1f + 5f, critical: true);
            Assert.True(target.IsDying);
            Assert.Equal(0f, target.health);
            Assert.Equal("death", target.CurrentAnimationName);
            // A dying enemy still shows a number for a further hit, which makes four numbers in
            // all, but it must not pay out again.
            Hit(target, 7f, critical: false);
            Assert.Equal(0f, target.health);
            Assert.Equal(-1f, first.Damage); // back in the pool, cleared
        }
        // The normal enemy accounts for the coin drop and the boss for the treasure.
        Assert.Equal((1, 1), (coins, treasures));
        Assert.Equal([FontType.CriticalFont, FontType.Blood, FontType.CriticalFont, FontType.Blood], numbers.Select(n => (FontType)n["FontType"]));
        Assert.Equal(Level.mEnemies[0].Transform, numbers[0]["parent"]);
        game.RunUntilKills(2);
        Assert.All(Level.mEnemies, e => Assert.False(e.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheHealthBarFollowsEachHitOnRealTimeAndStopsAtZero()
    {
        using var content = OneLevel([Enemy("EnemyNormal", 2001, 900)]);
        using var game = new TestGame(content.Root);
        game.RunUntil(game.Playing, what: "the level");
        var enemy = Level.mEnemies[0];
        var bar = new GameObject(game.World, "Bar", enemy.Transform).AddComponent<Slider>();
        bar.Value = 1f;
        enemy.HealthProgress = bar;
        game.World.Time.TimeScale = 0f; // the bar moves on real time

        // A quarter of the maximum takes the bar from 1 to 0.75. The later hit of twice the
        // maximum would lead to -1.25 if nothing stopped it at 0.
        Hit(enemy, enemy.mMaxHealth / 4f, critical: false);
        game.Host.RunFor(0.3f);
        Assert.Equal(0.75f, bar.Value, 0.01f);
        Hit(enemy, enemy.mMaxHealth * 2f, critical: false);
        game.Host.RunFor(0.3f);
        Assert.Equal(0f, bar.Value, 0.01f);
        Assert.Equal(0f, enemy.health);
    }

    /// <summary>A landed hit of a chosen size from the level's other characters' side.</summary>
    private static DamageInfoModel Hit(CharacterBase target, float damage, bool critical)
    {
        // The target serves as its own attacker, since the calculated damage is replaced at once.
        // Landing hands the record back to the pool, so the caller receives it already cleared.
        var record = DamageManager.instance.GetDamageItem(target, target, SkillDataManager.Instance.GetAllData()[0]);
        record.Damage = damage;
        record.isCritical = critical;
        target.Attacked(record);
        return record;
    }
}
