using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Levels.LevelPlay;

namespace Game.Tests.Levels;

/// <summary>The enemies of a won level (their rows have no skills here) go back to their templates' pool and come back in the next as new ones.</summary>
public sealed class EnemyReuseTests : IDisposable
{
    private readonly ContentFixture _content = ThreeLevels(enemies: 3);
    private readonly TestGame _game;

    public EnemyReuseTests()
    {
        _game = new TestGame(_content.Root);
        _game.RunUntil(_game.Playing, what: "the first level");
    }

    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void TheNextLevelsEnemiesAreTheLastOnesBackAsNewWalkingUpToTheBuilding()
    {
        var first = Level.mEnemies.ToList();
        var skills = first.Select(e => e.mSkillManager!.mSkillItems.Count).ToList();
        first[0].ShowHealthProgressUI();
        Kill(first[0]);
        Kill(first[1]);
        _game.RunUntilKills(2);
        _game.Host.RunFor(5f / Flow.GameConfig.Timescale);
        // The last one dies just before the level ends: something may still be on its way to it, so it is not kept.
        Kill(first[2]);
        _game.RunUntil(() => Flow.mLevelBean!.id == 2 && Flow.currentGameType == GameType.Gameing, what: "level 2");
        _game.RunUntilStarted();

        var second = Level.mEnemies;
        Assert.Equal(first.Take(2).ToHashSet(), second.Intersect(first).ToHashSet());
        Assert.False(first[2].Exists());
        var health = MathF.Truncate(EnemiesDataManager.Instance.GetDataWithId(2001)!.health * Flow.mLevelBean!.Rate);
        Assert.Equal(skills.Take(2), first.Take(2).Select(e => e.mSkillManager!.mSkillItems.Count));
        Assert.All(second, e =>
        {
            Assert.True(e.Exists() && e.GameObject.ActiveInHierarchy);
            Assert.False(e.IsDying);
            Assert.Equal((health, health, health), (e.health, e.mRealHealth, e.mMaxHealth));
            Assert.Equal(LayerInfo.Enemies, e.GameObject.Layer);
            Assert.Equal(SkeletonAnimationMager.SkeletonWalkName, e.CurrentAnimationName);
            Assert.False(e.HealthProgress!.GameObject.ActiveSelf);
            Assert.Equal(1f, e.HealthProgress.Value);
        });
        Assert.Equal(second.Count, Flow.TotalCount);

        // Their range meets the building's trigger again: they stop there and begin to attack.
        _game.RunUntil(() => second.All(e => !((CharacterArrow)e).IsCanMove), maxSeconds: 60f, what: "the reused enemies to reach the building");
    }

    [Fact]
    public void OnlyEnemiesPutAwayAWhileAgoAreKeptWhenALevelIsLeftTheLivingAreDestroyed()
    {
        var failed = Level.mEnemies.ToList();
        Kill(failed[0]);
        _game.RunUntilKills(1);
        _game.Host.RunFor(5f / Flow.GameConfig.Timescale);
        Flow.LastLevel();
        _game.RunUntilStarted();

        // Left outside a frame, the old level goes at the end of the frame that already brought the new one in.
        var raider = _game.World.Assets.GetTemplate(AddressPathConfig.CharacterPath + "EnemyNormal.prefab")!;
        Assert.Equal(1, _game.World.Pool.FreeCount(raider));
        Assert.All(failed, e => Assert.False(e.Exists()));
        Assert.DoesNotContain(failed[0], Level.mEnemies);
        Assert.All(Level.mEnemies, e => Assert.True(e.GameObject.ActiveInHierarchy && e.health > 0f));
    }
}
