/*
 * Exercises damage records, their pool and the skill cooldown queue inside a running one-level
 * game. The constructor starts the game on content with two enemies and waits for play to begin;
 * tests that need a soldier turn an enemy into one by overwriting its type, level or row. Blows
 * are started by hand with BenginAttack, time is advanced through the host, and then health, pool
 * counts and logged errors are compared. xUnit creates a new instance per test case, so each case
 * starts its own game and may change its enemies freely.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Combat.CombatContent;
using static Game.Tests.Levels.LevelPlay;

namespace Game.Tests.Combat;

/// <summary>The damage table, the record pool, the ready queue and the delivery of melee blows.</summary>
public sealed class DamageAndSkillTests : IDisposable
{
    private readonly ContentFixture _content = OneLevel([Enemy("EnemyNormal", 2001, 700), Enemy("EnemyNormal", 2001, 900)]);
    private readonly TestGame _game;

    public DamageAndSkillTests()
    {
        _game = new TestGame(_content.Root);
        _game.RunUntil(_game.Playing, what: "the level");
        Level.mEnemies[0].mInfo!.speed = 0f; // the row both share: they stand where they are, out of the building's reach
    }

    /// <summary>
    /// The game was started on the content's root, so it is shut down before that content is
    /// disposed.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    private static SkillDataBean Skill(float damageRate = 1f, float cd = 1f, int isRange = 0, int isSuper = 0, float fireRate = 0f) =>
        new() { name = "", damage_rate = damageRate, cd = cd, isRange = isRange, isSuper = isSuper, animation_speed = 1f, fire_damage_rate = fireRate };

    /// <summary>
    /// Damage is attackBase × damage_rate × attack_rate, times 0.2 for a secondary record and 1.5
    /// for a critical one: 10 × 1.5 × 2 = 30, secondary 6, secondary and critical 9. The cut to a
    /// whole number comes last: 7.9 × 1.5 = 11.85 gives 11, where cutting first would give 10. An
    /// attack of 0 still yields 1.
    /// </summary>
    public static TheoryData<float, float, int, bool, bool, float> Table => new()
    {
        // attackBase, damage_rate, soldier level (its attack_rate), secondary (fire rate 0.2), critical, damage
        { 10f, 1.5f, 2, false, false, 30f },
        { 10f, 1.5f, 2, false, true, 45f },
        { 10f, 1.5f, 2, true, false, 6f },
        { 10f, 1.5f, 2, true, true, 9f },
        { 0f, 1.5f, 2, false, false, 1f },
        { 0f, 1.5f, 2, false, true, 1f },
        { 7.9f, 1f, 1, false, false, 7f },
        { 7.9f, 1f, 1, false, true, 11f },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void DamageIsAttackTimesRateTimesLevelTruncatedAtLeastOneWithTheCriticalFactorOnTheUntruncatedValue(
        float attackBase, float damageRate, int level, bool secondary, bool critical, float expected)
    {
        var soldier = Level.mEnemies[0];
        soldier.mCurrentType = CharacterType.Soldier;
        soldier.mLevel = level;
        // A critical rate of 1 or 0 settles the outcome beforehand, so the random generator cannot
        // disturb the expected value. The row is a new object, which leaves the one shared with
        // the second enemy unchanged.
        soldier.mInfo = new EnemiesDataBean { attackBase = attackBase, criticalRate = critical ? 1f : 0f, criticalDamage = 1.5f };
        var record = new DamageInfoModel(soldier, Level.mEnemies[1], Skill(damageRate, fireRate: 0.2f), secondary);
        Assert.Equal((expected, critical), (record.Damage, record.isCritical));
    }

    [Fact]
    public void NoNumberIsDrawnForACriticalRateOfZeroAndAShortTableGivesItsLastRow()
    {
        var attacker = Level.mEnemies[0];
        attacker.mInfo = new EnemiesDataBean { attackBase = 10f, criticalRate = 0f };
        // The same seed is used twice: if building the record drew a number, the last Next would
        // return the second value of the sequence instead of the first.
        SharedRandom.Seed(7);
        var expected = SharedRandom.Generator.Next();
        SharedRandom.Seed(7);
        _ = new DamageInfoModel(attacker, Battle.Building, Skill());
        Assert.Equal(expected, SharedRandom.Generator.Next());

        attacker.mCurrentType = CharacterType.Soldier;
        attacker.mLevel = 99;
        // Level 99 lies past the table's end, so the last row's rate applies and one error is
        // logged. With a skill rate of 1 and no critical hit, only 10 × that rate remains to be
        // truncated.
        var lastRate = SoldierDataManager.Instance.GetAllData()[^1].attack_rate;
        Assert.Equal(MathF.Truncate(10f * lastRate), new DamageInfoModel(attacker, Battle.Building, Skill()).Damage);
        Assert.Single(_game.Errors, e => e.StartsWith("SoldierData: no row 99", StringComparison.Ordinal));
    }

    [Fact]
    public void ARecordHandedBackTwiceIsFreeOnceAndTheSecondTimeSaysSo()
    {
        var pool = DamageManager.instance;
        var record = pool.GetDamageItem(Level.mEnemies[0], Battle.Building, Skill());
        pool.OnItemHitCallBack(record);
        pool.OnItemHitCallBack(record);
        // A record listed as free twice could later be given to two hits at once, so exactly one
        // free entry may remain. A cleared record carries a damage of -1.
        Assert.Equal((0, 1, -1f), (pool.UsedCount, pool.FreeCount, record.Damage));
        Assert.Single(_game.Errors, e => e == "???");
        Assert.Same(record, pool.GetDamageItem(Level.mEnemies[0], Battle.Building, Skill()));
    }

    [Fact]
    public void SkillsAreReadyInCreationOrderAndRejoinTheQueueWhenTheirCooldownEnds()
    {
        var enemy = Level.mEnemies[0];
        var a = Skill(cd: 1f);
        var b = Skill(cd: 3f);
        var skills = new GameObject(_game.World, "AB", enemy.Transform).AddComponent<SkillManager>();
        enemy.mSkillManager = skills;
        skills.InitDataSource([a, b], enemy);
        _game.Host.Step();

        // BenginAttack takes the skill at the head of the queue, while GetFreeSkill only looks at
        // it: b is reported and is still there for the next attack. With both cooling down, the
        // result is null.
        Assert.Same(a, skills.BenginAttack(enemy, Battle.Building)!.mskillInfo);
        Assert.Same(b, skills.GetFreeSkill()!.mskillInfo);
        Assert.Same(b, skills.BenginAttack(enemy, Battle.Building)!.mskillInfo);
        Assert.Null(skills.BenginAttack(enemy, Battle.Building));
        // The host runs on unscaled seconds, so dividing by the time scale gives 1.2 game seconds:
        // a, with a cooldown of 1, is back, and b, with 3, is not. Two more make 3.2 and bring b
        // back as well.
        _game.Host.RunFor(1.2f / Flow.GameConfig.Timescale);
        Assert.Same(a, skills.GetFreeSkill()!.mskillInfo);
        Assert.Equal(1, skills.ReadyCount);
        _game.Host.RunFor(2f / Flow.GameConfig.Timescale);
        Assert.Equal(2, skills.ReadyCount);
    }

    [Fact]
    public void AnEnemyDyingDuringItsWindUpDropsTheBlowAndItsRecord()
    {
        var enemy = Level.mEnemies[0];
        var skills = enemy.mSkillManager!;
        // Without a ready skill BenginAttack returns null, and there would be no blow to drop.
        _game.RunUntil(skills.CheckCanUseSkill, what: "a ready skill");
        var health = Battle.Building.health;
        skills.BenginAttack(enemy, Battle.Building);
        Kill(enemy);
        _game.Host.RunFor(1f);
        Assert.Equal((health, 0), (Battle.Building.health, DamageManager.instance.UsedCount));
    }

    [Fact]
    public void ASoldiersMeleeBlowLowersPredictedHealthTwiceAndHealthOnce()
    {
        var soldier = Level.mEnemies[0];
        soldier.mCurrentType = CharacterType.Soldier;
        soldier.mShowSkillTime = 0.3f;
        soldier.mInfo!.criticalRate = 0f;
        var target = Level.mEnemies[1];
        target.health = target.mRealHealth = 500f;
        var skills = new GameObject(_game.World, "Melee", soldier.Transform).AddComponent<SkillManager>();
        soldier.mSkillManager = skills;
        skills.InitDataSource([Skill()], soldier);
        _game.Host.Step();

        skills.BenginAttack(soldier, target);
        // Predicted health falls as soon as the attack begins, health only when the blow lands, so
        // the damage can be read off here. Landing lowers the prediction a second time: a damage
        // of 20 would leave health at 480 and mRealHealth at 460.
        var damage = 500f - target.mRealHealth;
        Assert.True(damage >= 1f);
        Assert.Equal(500f, target.health);
        _game.Host.RunFor(0.5f);
        Assert.Equal((500f - damage, 500f - 2f * damage), (target.health, target.mRealHealth));
    }

    [Fact]
    public void ASoldierGoneMidSwingGivesItsTargetBackThePredictedHealthSoOthersMayStillAimAtIt()
    {
        var soldier = Level.mEnemies[0];
        soldier.mCurrentType = CharacterType.Soldier;
        soldier.mShowSkillTime = 0.3f;
        var target = Level.mEnemies[1];
        target.health = target.mRealHealth = 10f;
        var skills = new GameObject(_game.World, "Melee", soldier.Transform).AddComponent<SkillManager>();
        soldier.mSkillManager = skills;
        // The rate of 100 makes this one blow worth more than the target's 10 health, so its
        // predicted health is used up at once and others stop aiming at it.
        skills.InitDataSource([Skill(damageRate: 100f)], soldier);
        _game.Host.Step();

        skills.BenginAttack(soldier, target);
        Assert.False(target.isCanBecomeTarget);
        GameObject.Destroy(skills.GameObject); // merged away before the blow
        _game.Host.RunFor(0.5f);

        // Health was never touched, and the predicted loss has been undone. Without that, the
        // target would stay unavailable although no blow is coming.
        Assert.Equal((10f, 10f), (target.health, target.mRealHealth));
        Assert.True(target.isCanBecomeTarget);
        Assert.Equal(0, DamageManager.instance.UsedCount);
    }
}
