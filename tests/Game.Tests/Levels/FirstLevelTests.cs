/*
 * Plays whole levels on the shipped content through the frame loop and checks how each one ends.
 * Both tests build their own TestGame, run until play has begun and then wait on the game
 * manager's state with a time limit, so a stalled fight fails under the name of what it waited
 * for. The win is followed on through the coin payment into the next level, while the loss starts
 * from an account placed at level 10.
 */
using Game.Tests.Combat;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Levels.LevelPlay;

namespace Game.Tests.Levels;

/// <summary>Levels of the shipped game played out: won by a soldier put on the building by code, lost without one.</summary>
public sealed class FirstLevelTests
{
    [Fact]
    public void ASoldierOnTheBuildingWinsLevelOneAndThePaidCoinsLeadIntoLevelTwo()
    {
        using var game = new TestGame();
        game.RunUntil(game.Playing, what: "level 1");
        SoldierPlacement.PlaceOnBuildingSlot(1, Battle.Slot(0));
        var building = Battle.Building;
        // Read before the fight, so that payment can be checked as this balance plus the sum of
        // the drops.
        var coinsBefore = UserInfoManager.Instance.money;
        var dropped = 0L;
        GameEvent.OnGetCoinOrDiamondKey += message => dropped += Convert.ToInt64(((List<object>)message)[0]);
        var numbers = 0;
        GameEvent.OnCharacterGetAttack += _ => numbers++;
        var enemies = Level.mEnemies.ToList();
        var startX = enemies.Select(e => e.Transform.Position.X).ToList();

        game.RunUntil(() => Flow.currentGameType == GameType.GameEnd, maxSeconds: 180f, what: "level 1 to be won");
        game.RunUntil(() => UserInfoManager.Instance.money == coinsBefore + dropped, maxSeconds: 5f, what: "the flying coins to be paid");
        // The starting positions were copied earlier: an enemy that began at x 750 must have ended
        // left of 700.
        Assert.All(enemies.Zip(startX), p => Assert.True(p.First.Transform.Position.X < p.Second - 50f, "an enemy died where it stood"));
        Assert.True(building.health > 0f);
        Assert.True(dropped > 0 && numbers >= 5, $"{dropped} coins dropped, {numbers} numbers shown");

        game.RunUntil(() => Flow.mLevelBean?.id == 2, maxSeconds: 10f, what: "the next level's row");
        game.RunUntilStarted();
        Assert.Equal(2, UserInfoManager.Instance.levelId);
    }

    [Fact]
    public void WithoutSoldiersTheBossLevelIsLostTimeStopsAndTheBuildingLiesInRuins()
    {
        // The start is held back so that an account at level 10 can be handed in.
        using var game = new TestGame(start: false);
        var account = UserInfoModel.CreateNew(1, 10);
        account.isFirstLoad = 1;
        game.Start(account);
        game.RunUntil(game.Playing, what: "level 10");

        game.RunUntil(() => Flow.currentGameType == GameType.GameFailure, maxSeconds: 240f, what: "the building to fall");
        game.Host.Step(2);

        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.Equal(0f, Battle.Building.health);
        Assert.Equal(CharacterBuilding.RuinPicture.ToString(), Battle.Building.mIcons!.Sprite!.Name);
    }
}
