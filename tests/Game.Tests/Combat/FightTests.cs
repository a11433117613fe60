/*
 * Plays fights from start to finish on small custom levels, or on a saved board for the merge
 * test. Each test waits for play to begin and then lets walking, aiming and shooting run on their
 * own, stepping in only to place a soldier, stop or kill enemies, or move the pointer. Results are
 * read from positions, events, and the counts of damage records in use and projectiles waiting in
 * a hand.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;
using static Game.Tests.Combat.CombatContent;
using static Game.Tests.Levels.LevelPlay;

namespace Game.Tests.Combat;

/// <summary>Whole fights on the real game: enemies walk at the building and strike it, soldiers on it shoot them down.</summary>
public sealed class FightTests
{
    [Fact]
    public void AnEnemyWalksToTheBuildingStopsWhereItsRangeTouchesItAndStrikesIt()
    {
        // Using locals are disposed in reverse order, so the game closes before the content it was
        // started on.
        using var content = OneLevel([Enemy("EnemyNormal", 2001, 700)]);
        using var game = new TestGame(content.Root);
        game.RunUntil(game.Playing, what: "the level");
        var building = Battle.Building;
        var enemy = (CharacterArrow)Level.mEnemies[0];
        var start = enemy.Transform.Position.X;

        game.RunUntil(() => !enemy.IsCanMove, maxSeconds: 20f, what: "the enemy to reach the building");
        var stoppedAt = enemy.Transform.Position.X;
        Assert.True(stoppedAt < start - 100f);
        // The enemy halts when its attack range box, not its body, meets the building's box.
        Assert.True(enemy.mAttactRange!.Bounds.Overlaps(building.GetComponent<BoxCollider2D>()!.Bounds));
        // Two hits are awaited so that the next check covers repeated strikes: the enemy must not
        // creep forward between them.
        game.RunUntilBuildingHit(2);
        Assert.Equal(stoppedAt, enemy.Transform.Position.X);
        Kill(enemy);
        game.Host.RunFor(1f);
        Assert.Equal(0, DamageManager.instance.UsedCount); // a blow still winding up was dropped, its record back
    }

    [Fact]
    public void ASoldierOnTheBuildingShootsTheLevelsEnemiesDownAndTheLevelIsWon()
    {
        using var content = OneLevel([Enemy("EnemyNormal", 2001, 750), Enemy("EnemyNormal", 2001, 900, y: 22), Enemy("EnemyArrow", 2002, 1050)]);
        using var game = new TestGame(content.Root);
        game.RunUntil(game.Playing, what: "the level");
        var soldier = SoldierPlacement.PlaceOnBuildingSlot(8, Battle.Slot(0))!;
        Assert.Equal(LayerInfo.Soldiers, soldier.GameObject.Layer);
        var numbers = 0;
        var coins = 0;
        GameEvent.OnCharacterGetAttack += _ => numbers++;
        GameEvent.OnGetCoinOrDiamondKey += _ => coins++;

        game.RunUntil(() => Flow.currentGameType == GameType.GameEnd, maxSeconds: 60f, what: "the level to be won");
        // Three enemies give one coin event each, while the damage numbers may exceed three
        // because an enemy can take several hits.
        Assert.Equal(3, coins);
        Assert.True(numbers >= 3);
        Assert.All(Level.mEnemies, e => Assert.False(e.GameObject.ActiveSelf));
    }

    [Fact]
    public void ASoldierKeepsItsTargetUntilItsPredictedHealthIsSpentThenSwitches()
    {
        using var content = OneLevel([Enemy("EnemyNormal", 2001, 600), Enemy("EnemyNormal", 2001, 700)]);
        using var game = new TestGame(content.Root);
        game.RunUntil(game.Playing, what: "the level");
        // Both enemies share this row, so both stand still and their order by distance cannot
        // change during the test.
        Level.mEnemies[0].mInfo!.speed = 0f;
        var soldier = (CharacterArrow)SoldierPlacement.PlaceOnBuildingSlot(1, Battle.Slot(0))!;
        var seen = new List<CharacterBase>();
        var predictedAtSwitch = new List<float>();
        // The condition doubles as a recorder: it notes each change of target and saves the old
        // target's predicted health at that very moment. The count check keeps seen[^1] from
        // reading an empty list.
        game.RunUntil(() =>
        {
            if (soldier.CurrentTarget is { } target && (seen.Count == 0 || seen[^1] != target))
            {
                if (seen.Count > 0) predictedAtSwitch.Add(seen[^1].mRealHealth);
                seen.Add(target);
            }
            return seen.Count == 2;
        }, maxSeconds: 30f, what: "the soldier to switch targets");
        // Enemies approach from larger X values, so ascending X puts the one nearest the building
        // first.
        Assert.Equal(Level.mEnemies.OrderBy(e => e.Transform.Position.X), seen);
        // Prediction decides, not health, so the switch may come while the last shot is still in
        // the air.
        Assert.True(predictedAtSwitch[0] <= 0f);
    }

    [Fact]
    public void ASoldierMergedAwayDuringItsWindUpGivesItsProjectileBackToTheBank()
    {
        using var game = StartWith([Saved(1, 0, building: true), Saved(1, 0)]);
        var host = game.Host;
        host.Press(game.ScreenOf(Chess(0)));
        host.Step();
        host.MoveTo(game.ScreenOf(OnBuilding(0)));
        // The dragged piece is already held over the archer, so the release can follow as soon as
        // a projectile is waiting.
        game.RunUntil(() => BankCount.Waiting > 0, maxSeconds: 30f, what: "the archer's wind-up");

        // The drop merges the piece into the archer's: its model, skills and the arrow in their hand go.
        host.Release(game.ScreenOf(OnBuilding(0)));
        host.Step();
        // With no enemies left, the merged archer cannot start another wind-up and put a new
        // projectile among the waiting ones.
        foreach (var enemy in Level.mEnemies) Kill(enemy);
        host.RunFor(1f);

        // Two level 1 pieces make a level 2 one. This proves that the merge took place, without
        // which the next check would mean little.
        Assert.Equal(2, LevelOn(OnBuilding(0)));
        // Only shots in the air are still out; none is held by a skill that has gone.
        Assert.Equal(0, BankCount.Waiting);
    }
}
