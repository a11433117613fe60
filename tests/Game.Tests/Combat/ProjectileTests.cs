/*
 * Launches single projectiles from the bank and follows them to their end. The constructor starts
 * a level with two enemies, makes them stand still with ample health and no critical hits, and
 * sets a soldier aside as the default shooter. Launch fetches an item for a skill, gives it a
 * damage record and starts it; the tests then step the game, pause it, remove the target or end
 * the level. Struck characters are gathered in _hits through the attack event, and the pool's used
 * count shows whether records came back.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Combat.CombatContent;
using static Game.Tests.Levels.LevelPlay;

namespace Game.Tests.Combat;

/// <summary>Projectiles from the bank: flights, pauses, vanished targets, burning areas, the carrier and the boomerang.</summary>
public sealed class ProjectileTests : IDisposable
{
    private readonly ContentFixture _content = OneLevel([Enemy("EnemyNormal", 2001, 800), Enemy("EnemyWolf", 2007, 900)]);
    private readonly TestGame _game;
    private readonly CharacterBase _soldier;
    private readonly List<CharacterBase> _hits = new();

    public ProjectileTests()
    {
        _game = new TestGame(_content.Root);
        _game.RunUntil(_game.Playing, what: "the level");
        // Put aside, so that it does not shoot on its own; the tests launch its shots.
        _soldier = SoldierPlacement.PlaceOnBuildingSlot(1, Battle.Slot(0))!;
        _soldier.OnEndDrag(false);
        foreach (var enemy in Level.mEnemies)
        {
            // The two enemies come from different rows, 2001 and 2007, so each row has to be
            // changed.
            enemy.mInfo!.speed = 0f;
            enemy.mInfo.criticalRate = 0f;
            // Health and predicted health are raised together, high enough that the enemies
            // outlive the shots and die only when a test kills them.
            enemy.health = enemy.mRealHealth = 100_000f;
        }
        _soldier.mInfo!.criticalRate = 0f;
        // The event's parent is the struck character's transform, from which the character itself
        // is looked up.
        GameEvent.OnCharacterGetAttack += hit => _hits.Add(((RectTransform)hit["parent"]).GameObject.GetComponent<CharacterBase>()!);
    }

    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Read from the current level on each use, so after a level change this is the new level's
    /// first enemy.
    /// </summary>
    private CharacterBase Target => Level.mEnemies[0];

    private static SkillDataBean Row(string name) => SkillDataManager.Instance.GetAllData().First(r => r.name == name);

    /// <summary>
    /// The item arrives through a callback that must have run by the time GetFreeItem returns, as
    /// it is used right afterwards. It is activated before InitWithData sets it going with its
    /// record.
    /// </summary>
    private SkillBankItemBase Launch(SkillDataBean skill, CharacterBase? from = null, CharacterBase? to = null)
    {
        SkillBankItemBase? item = null;
        SkillsBankManager.Instance.GetFreeItem(skill, got => item = got);
        var record = DamageManager.instance.GetDamageItem(from ?? _soldier, to ?? Target, skill);
        item!.GameObject.SetActive(true);
        item.InitWithData(record);
        return item;
    }

    [Fact]
    public void AnArrowHangsInTheAirOutsidePlayAndLandsItsHitWhenPlayResumes()
    {
        var arrow = Launch(Row("Arrow"));
        _game.Host.Step(3);
        Flow.SetGameState(GameType.GamePause);
        // Taken after the pause has begun, so any later movement would show as a difference.
        var held = arrow.Transform.LocalPosition;
        _game.Host.RunFor(0.5f);
        Assert.Equal(held, arrow.Transform.LocalPosition);
        Assert.Empty(_hits);
        Flow.SetGameState(GameType.Gameing);
        _game.RunUntil(() => !arrow.GameObject.ActiveSelf, what: "the arrow to land");
        Assert.Equal([Target], _hits);
        Assert.Equal(0, DamageManager.instance.UsedCount);
    }

    [Theory]
    [InlineData(0f, -400f, 0f, 1.5f)]
    [InlineData(-400f, 0f, 1f, 0f)]
    public void AStraightAboveOrLevelTargetIsApproachedOnOneAxisOnly(float dx, float dy, float xSpeeds, float ySpeeds)
    {
        var arrow = (SkillArrow)Launch(Row("Arrow"));
        var target = UIManager.Instance.GetLocalPosFromRoot(Target.Transform.Position);
        // The arrow is put 400 units below or to the left of its target, which leaves no distance
        // on the other axis. Straight up it covers 1.5 times its speed, level just its speed: at
        // 1000 units a second and a frame of 0.02 s, that is 30 or 20 units.
        arrow.Transform.LocalPosition = target + new Vector3(dx, dy, 0f);
        // One step passes before measuring, so that the difference below spans exactly one
        // ordinary frame.
        _game.Host.Step();
        var before = arrow.Transform.LocalPosition;
        _game.Host.Step();
        var moved = arrow.Transform.LocalPosition - before;
        var step = arrow.speed * _game.World.Time.DeltaTime;
        Assert.Equal(xSpeeds * step, moved.X, 0.01f);
        Assert.Equal(ySpeeds * step, moved.Y, 0.01f);
    }

    [Fact]
    public void AnAxeVanishesWhenItsTargetLeavesTheFieldWhileAnArrowFliesOnToWhereItWas()
    {
        var axe = Launch(Row("Axe"));
        var arrow = Launch(Row("Arrow"));
        _game.Host.Step(2);
        // Both projectiles are aimed at this same enemy, so the different outcomes come from their
        // kinds alone.
        Target.GameObject.SetActive(false);
        _game.Host.Step();
        Assert.False(axe.GameObject.ActiveSelf);
        Assert.True(arrow.GameObject.ActiveSelf && arrow.IsOnMove);
        _game.RunUntil(() => !arrow.GameObject.ActiveSelf, what: "the arrow to arrive");
        // The arrow reaches the spot but strikes nobody, and its record must return to the pool
        // even so.
        Assert.Empty(_hits);
        Assert.Equal(0, DamageManager.instance.UsedCount);
        Assert.False(axe.isOnUse || arrow.isOnUse);
    }

    [Theory]
    [InlineData(2f, 5)]
    [InlineData(0f, 1)]
    public void AFireArrowBurnsItsAreaOnceEveryTickUntilItsDurationIsSpent(float duration, int ticks)
    {
        var skill = Row("Firearrow");
        // A separate row carries the test's own duration and tick spacing, leaving the table's row
        // as it is.
        var row = new SkillDataBean
        {
            ID = skill.ID, name = skill.name, damage_rate = skill.damage_rate, duration = duration, damage_dur = 0.5f,
            isRange = 1, animation_speed = 1f, fire_damage_rate = skill.fire_damage_rate,
        };
        var fire = Launch(row);
        _game.RunUntil(() => !fire.GameObject.ActiveSelf, maxSeconds: 10f, what: "the fire to burn out");
        // The arrow's own hit comes first, then the burns: 2 s at 0.5 s spacing give 2 / 0.5 + 1 =
        // 5 ticks, and a duration of 0 still gives one. Only hits on the target count, since the
        // area may reach the other enemy.
        Assert.Equal(1 + ticks, _hits.Count(h => h == Target));
    }

    [Fact]
    public void ABurningAreaEndsWithItsLevelAndDoesNotHurtTheNextLevelsEnemies()
    {
        var skill = Row("Firearrow");
        // A duration of 30 s far outlasts the run, so only the change of level can end the fire.
        var row = new SkillDataBean
        {
            ID = skill.ID, name = skill.name, damage_rate = skill.damage_rate, duration = 30f, damage_dur = 0.5f,
            isRange = 1, animation_speed = 1f, fire_damage_rate = skill.fire_damage_rate,
        };
        var fire = Launch(row);
        _game.RunUntil(() => _hits.Count >= 2, what: "the fire to burn");
        var old = Level;

        Flow.SetGameState(GameType.GameEnd);
        _game.RunUntil(() => Level != old && Flow.currentGameType == GameType.Gameing, what: "the next level");
        // Cleared once the new level is playing, so hits from the old level do not count. The run
        // that follows is twice the tick spacing, long enough for a surviving fire to burn again.
        _hits.Clear();
        _game.Host.RunFor(1f);

        Assert.Empty(_hits);
        Assert.False(fire.isOnUse);
    }

    [Fact]
    public void TheCarrierHurtsAtItsAttackersTickTimesWithItsRates()
    {
        var wolf = Level.mEnemies[1];
        // The times are gaps between ticks, not moments: 0.5, 0.5 and 1 add up to hits at 0.5, 1
        // and 2 s after the start.
        Assert.Equal([0.5f, 0.5f, 1f], wolf.mContinuousDamageTime);
        Assert.Equal([1f, 1f, 2f], wolf.mContinuousDamageRate);
        var started = _game.World.Time.Time;
        var times = new List<double>();
        var damages = new List<float>();
        GameEvent.OnCharacterGetAttack += hit =>
        {
            times.Add(_game.World.Time.Time - started);
            damages.Add((float)hit["damage"]);
        };
        // The carrier does not care whom it hurts; an enemy shows each tick as a number.
        var carrier = Launch(Row("ContinuousDamage"), wolf, Target);
        _game.RunUntil(() => !carrier.GameObject.ActiveSelf, what: "the ticks");
        Assert.Equal(3, times.Count);
        Assert.Equal(0.5, times[0], 0.1);
        Assert.Equal(1.0, times[1], 0.1);
        Assert.Equal(2.0, times[2], 0.1);
        // The third rate is twice the first. The tolerance of 1 covers truncation: 7.9 is cut to 7
        // and its double 15.8 to 15, one more than 2 × 7.
        Assert.Equal(damages[0] * 2f, damages[2], 1f);
        Assert.Equal(0, DamageManager.instance.UsedCount);
    }

    [Fact]
    public void ABoomerangFliesHomeAfterItsTargetDied()
    {
        var boomerang = (SkillBoomerang)Launch(Row("Boomerang"));
        // IsBack turns true with the hit, so the target is killed only when the boomerang is
        // already on its way home.
        _game.RunUntil(() => boomerang.IsBack, what: "the hit");
        Assert.Equal([Target], _hits);
        Kill(Target);
        _game.Host.Step(3);
        Assert.True(boomerang.GameObject.ActiveSelf && boomerang.IsBack);
        var last = boomerang.Transform.LocalPosition;
        // The position is noted at every check while the item is active, because the flight's end
        // is noticed only once the item has been switched off.
        _game.RunUntil(() =>
        {
            if (!boomerang.GameObject.ActiveSelf) return true;
            last = boomerang.Transform.LocalPosition;
            return false;
        }, what: "the boomerang to come home");
        var home = UIManager.Instance.GetLocalPosFromRoot(_soldier.Transform.Position);
        // The last noted position dates from before the arrival, so it may lie a little short of
        // the soldier; 60 units are allowed for that.
        Assert.True(Vector3.Distance(home, last) < 60f, $"it ended at {last}, home is {home}");
        // The way back must not add a second hit.
        Assert.Single(_hits);
    }
}
