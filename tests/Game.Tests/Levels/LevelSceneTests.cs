/*
 * Checks what surrounds a level on the shipped content: the scene it hangs in, the banner that
 * announces it, the boss bar, the way back after a failure, and the health, death and health bar
 * of its enemies. Each test starts from a game already playing the first level and usually moves
 * on with Enter or NextLevel, then waits with RunUntilStarted before reading anything, because the
 * new level arrives over later frames. Objects held from before the move are compared with the
 * current ones to tell what was kept and what was destroyed.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Levels.LevelPlay;

namespace Game.Tests.Levels;

/// <summary>Levels on the shipped content: their scenes, banners, the boss bar, going back, and the enemies they hold.</summary>
public sealed class LevelSceneTests : IDisposable
{
    private readonly TestGame _game = new();

    public LevelSceneTests() => _game.RunUntil(_game.Playing, what: "the first level");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheSceneStaysWithinAThemeAndIsReplacedForANewOneAfterTheSnapshot()
    {
        var scene = Main.CurrentScene!;
        var first = Level;
        Flow.NextLevel(true);
        _game.RunUntilStarted();
        Assert.Same(scene, Main.CurrentScene);
        Assert.False(first.Exists());
        Assert.Same(scene.mLevelPos, Level.Transform.Parent);

        // These values are marks to look for later: the piece at position 2 with level 1 comes
        // back from the record as (1, 2), and the building's health as 77.
        Flow.mBoard!.PutPiece(MergeItemType.ChessBoard, 2, 1);
        Flow.mCurrentBuilding!.health = 77f;
        // Level 11 has theme 2, so this step replaces the scene, whereas the step to level 2 kept
        // it. The marks can be in the record only if they were saved from the old board and
        // building.
        Enter(11);
        _game.RunUntilStarted();

        Assert.False(scene.Exists());
        var next = Main.CurrentScene!;
        Assert.Equal(2, next.mThemeid);
        Assert.Same(Main.ui_Scene, next.Transform.Parent);
        Assert.Equal(Main.ui_Scene!.Rect.Size, next.Transform.Rect.Size);
        var record = UserInfoManager.Instance.mCurrentSceneData;
        Assert.Equal(77f, record.mCurrentBuildingHealth);
        var piece = Assert.Single(record.mCharactersInfo);
        Assert.Equal((1, 2), (piece.Level, piece.Position));
    }

    [Fact]
    public void ALevelSitsOnItsAnchorInsideALevelParentOfAnyShape()
    {
        var levelPos = Main.CurrentScene!.mLevelPos!;
        // The uneven size and corner pivot are set before the next level is placed, so a placement
        // that leaned on the parent's usual shape would show as an offset from zero.
        levelPos.SizeDelta = new System.Numerics.Vector2(300f, 120f);
        levelPos.Pivot = System.Numerics.Vector2.Zero;
        Flow.NextLevel(true);
        _game.RunUntilStarted();

        Assert.Same(levelPos, Level.Transform.Parent);
        Assert.Equal(System.Numerics.Vector2.Zero, Level.Transform.AnchoredPosition);
        Assert.Equal(0f, Level.Transform.LocalPosition.Z);
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(10, true)]
    public void ABossLevelIsAnnouncedByTheWarningAndAnotherByItsNumber(int level, bool boss)
    {
        Enter(level);
        _game.RunUntilStarted();

        Assert.Equal(boss, Main.ui_Boss_warning!.GameObject.ActiveSelf);
        if (boss)
        {
            Assert.Equal("Boss_warning", Main.ui_Boss_warning.CurrentStateName);
            // The number banner must not have been filled in for a boss level, since the warning
            // takes its place.
            Assert.NotEqual("Level 10", Main.ui_BeginLevelText!.Value);
            Assert.True(Main.ui_BossComing!.GameObject.ActiveSelf);
            Assert.Equal("Demon Ironjaw ", Main.ui_BossComing.ui_name!.Value);
        }
        else
        {
            Assert.Equal("Level 7", Main.ui_BeginLevelText!.Value);
            Assert.Equal("Begin", Main.ui_Begin!.CurrentStateName);
            Assert.False(Main.ui_BossComing!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void TheBossBarShowsTheShortHealthAndFollowsItsShare()
    {
        var boss = new GameObject(_game.World, "Boss").AddComponent<FixedBoss>();
        boss.health = 12345.5f;
        var bar = Main.ui_BossComing!;
        bar.ShowBossComingUI(boss);
        _game.Host.Step();

        // The health of 12345.5 is shortened to 12.3K. Its share of 20000 is about 0.617, and
        // after one frame the slider is below full but still above that share: it glides down
        // rather than jumps, and arrives within the next three seconds.
        Assert.Equal("12.3K  HP", bar.ui_HP!.Value);
        Assert.InRange(bar.ui_Slider!.Value, 0.62f, 0.99f);
        _game.Host.RunFor(3f);
        Assert.Equal(12345.5f / 20000f, bar.ui_Slider.Value, 0.005f);
        // Health below zero is shown as 0, not as a negative number.
        boss.health = -5f;
        _game.Host.Step();
        Assert.Equal("0  HP", bar.ui_HP.Value);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 4)]
    public void GoingBackReplaysThePreviousLevelAndLevelOneItself(int from, int to)
    {
        Enter(from);
        _game.RunUntilStarted();
        var failed = Level;
        // One counted kill makes the later check for a kill count of 0 meaningful.
        Kill(failed.mEnemies[0]);
        _game.RunUntilKills(1);

        Flow.LastLevel();
        _game.RunUntilStarted();

        Assert.Equal(to, UserInfoManager.Instance.levelId);
        Assert.Equal(to, Flow.mLevelBean!.id);
        Assert.False(failed.Exists());
        Assert.Equal(0, Flow.KillCount);
        Assert.Equal(Level.mEnemies.Count, Flow.TotalCount);
    }

    [Fact]
    public void EnemiesTakeTheirRowsHealthTimesTheLevelsRateAndDieOnce()
    {
        Enter(3);
        _game.RunUntilStarted();
        var rate = Flow.mLevelBean!.Rate;
        Assert.All(Level.mEnemies, e =>
        {
            // The product is cut, not rounded: a row's health of 101 at a rate of 1.25 would give
            // 126. Current, real and maximum health all start from that same number.
            var expected = MathF.Truncate(EnemiesDataManager.Instance.GetDataWithId(e.mId)!.health * rate);
            Assert.Equal((expected, expected, expected), (e.health, e.mRealHealth, e.mMaxHealth));
        });

        var coins = new List<object>();
        var deaths = new List<CharacterBase>();
        GameEvent.OnGetCoinOrDiamondKey += coins.Add;
        GameEvent.OnEnemyIsDead += deaths.Add;
        var enemy = Level.mEnemies[0];
        Kill(enemy);
        // The second call comes while the first death is still playing. It must add neither a coin
        // drop nor a death report, which the single entry in each list confirms below.
        enemy.Dead();
        // The death is reported only when its animation is over, so nothing has arrived yet.
        Assert.Empty(deaths);
        _game.RunUntil(() => !enemy.GameObject.ActiveSelf, what: "the death animation");

        var drop = Assert.IsType<List<object>>(Assert.Single(coins));
        Assert.Equal([enemy.mCoineCount, true], drop.Take(2));
        Assert.Equal(false, drop[3]);
        Assert.Same(enemy, Assert.Single(deaths));
    }

    [Fact]
    public void TheHealthBarStaysUpForItsTimeOfGameTimeAfterTheLatestShow()
    {
        var enemy = Level.mEnemies[0];
        var bar = new GameObject(_game.World, "Bar").AddComponent<Slider>();
        bar.Transform.SetParent(enemy.Transform, worldPositionStays: false);
        enemy.HealthProgress = bar;
        enemy.HiddenHealthProgressUI();
        // At a scale of 1, the seconds run by the host equal seconds of game time.
        _game.World.Time.TimeScale = 1f;

        enemy.ShowHealthProgressUI();
        _game.Host.RunFor(0.3f);
        enemy.ShowHealthProgressUI();
        // This is 0.6 seconds after the first show but only 0.3 after the second. The next run
        // makes it 0.6 after the second, by which time the bar must be gone.
        _game.Host.RunFor(0.3f);
        Assert.True(bar.GameObject.ActiveSelf); // the second show restarted the time
        _game.Host.RunFor(0.3f);
        Assert.False(bar.GameObject.ActiveSelf);

        _game.World.Time.TimeScale = 0f;
        enemy.ShowHealthProgressUI();
        _game.Host.RunFor(1f);
        Assert.True(bar.GameObject.ActiveSelf); // game time stands still
    }

    /// <summary>A boss of known health: the building type keeps the table out of it.</summary>
    private sealed class FixedBoss : CharacterBase
    {
        /// <summary>
        /// A fixed maximum gives the boss bar's share a known divisor.
        /// </summary>
        public override float mMaxHealth => 20000f;
    }
}
