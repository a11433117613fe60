/*
 * Plays a one-level game over the small building table below and checks how the building levels
 * up, regenerates, takes hits, falls, comes back and is saved. A test first calls Play, which
 * prepares an account, starts the game and keeps it in _game for ArriveOrb and Dispose. Building
 * and Record look up the running game's singletons at each use, so they mean something only after
 * Play. Hits are handed straight to Building.Attacked with records from HitFrom, so no test has to
 * wait for an enemy to walk up and strike.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Combat.CombatContent;

namespace Game.Tests.Board;

/// <summary>The building over a three-row building table: merges 0 → 10 → 30, health 1001, 2000, 3000.</summary>
public sealed class BuildingTests : IDisposable
{
    /// <summary>
    /// MC is a running total of merges, not a count per level: level 3 needs 30 in all, 20 more
    /// than level 2. The odd health of 1001 makes truncation visible when it is halved.
    /// </summary>
    private const string Rows = """
        [{"id":1,"Health":1001,"HPR":4,"MC":0,"Slot":1},
         {"id":2,"Health":2000,"HPR":5,"MC":10,"Slot":2},
         {"id":3,"Health":3000,"HPR":6,"MC":30,"Slot":3}]
        """;

    /// <summary>
    /// The level needs both a plain enemy and a boss (type 4), because the shake test picks one of
    /// each by mCurrentType.
    /// </summary>
    private readonly ContentFixture _content = OneLevel([Enemy("EnemyNormal", 2001, 900), Enemy("Ironjaw", 3001, 1000, type: 4, coins: 500)])
        .With(ContentFixture.Tables + "BuildingLevel.txt", Rows);

    private TestGame? _game;

    public void Dispose()
    {
        _game?.Dispose();
        _content.Dispose();
    }

    private static CharacterBuilding Building => GameManager.Instance.mCurrentBuilding!;

    private static SceneDataModel Record => UserInfoManager.Instance.mCurrentSceneData;

    /// <summary>Starts the game on an account whose theme stands at <paramref name="level"/> with <paramref name="merges"/> merges.</summary>
    private TestGame Play(int level = 1, int merges = 0, float storedHealth = 0f)
    {
        // The game is created unstarted so that the account can be filled in first; Start then
        // loads the building from these values.
        _game = new TestGame(_content.Root, start: false);
        var account = UserInfoModel.CreateNew(1, 1);
        account.isFirstLoad = 1;
        account.dataInfo[0].buildingLevel = level;
        account.dataInfo[0].mMergeCount = merges;
        account.dataInfo[0].mCurrentBuildingHealth = storedHealth;
        _game.Start(account);
        _game.RunUntil(_game.Playing, what: "the level");
        return _game;
    }

    /// <summary>
    /// Stands in for an orb landing. The count goes up before OnMergeAniEnd, so the building reads
    /// the new total: 4 stored merges show as 5 of 10. The quarter second lets the bar catch up
    /// before the asserts.
    /// </summary>
    private void ArriveOrb()
    {
        Record.mMergeCount++;
        Building.OnMergeAniEnd();
        _game!.Host.RunFor(0.25f);
    }

    /// <summary>
    /// The bar is (merges − this level's MC) / (next level's MC − this level's MC), so 20 merges at
    /// level 2 give (20 − 10) / (30 − 10) = 0.5. Level 3 has no next row: the bar is full and the
    /// label says Lv4, while the record stays at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0.5f, "Lv1")] // 5 of 10
    [InlineData(2, 19, 0.5f, "Lv2")] // 20 between 10 and 30
    [InlineData(3, 40, 1f, "Lv4")] // the last level fills once and names one more
    public void TheExperienceBarShowsTheWayToTheNextLevel(int level, int mergesBefore, float bar, string label)
    {
        Play(level, mergesBefore);

        ArriveOrb();

        Assert.Equal(bar, Building.mExpProgress!.Value, 0.001f);
        Assert.Equal(label, Building.mLevelText!.Value);
        Assert.Equal(level, Record.buildingLevel);
    }

    [Fact]
    public void TheTenthMergeRaisesTheLevelHealsToTheNewMaximumAndEmptiesTheBar()
    {
        // From 8 merges the first orb makes 9, one short of level 2, and the second makes exactly
        // 10, which is enough. The bar then restarts at (10 − 10) / 20 = 0.
        Play(1, 8);
        Building.health = 400f;

        ArriveOrb();
        Assert.Equal(1, Record.buildingLevel);
        ArriveOrb();

        Assert.Equal(2, Record.buildingLevel);
        Assert.Equal((2000f, 2000f), (Building.health, Building.mMaxHealth));
        Assert.Equal(0f, Building.mExpProgress!.Value);
        Assert.Equal("Lv2", Building.mLevelText!.Value);
        Assert.Equal("2.0K/2.0K HP", Building.mHealthText!.Value);
        Assert.Equal("2", Building.mIcons!.Sprite!.Name);
    }

    [Fact]
    public void AStoredHealthIsKeptAndRegenerationTicksOnlyWhilePlaying()
    {
        var game = Play(storedHealth: 600f);
        Assert.Equal((600f, 1001f), (Building.health, Building.mMaxHealth));

        // RunFor counts real seconds, so dividing by the time scale gives 1.01 game seconds: just
        // past one tick, which adds the first row's HPR of 4 to 600.
        game.Host.RunFor(1.01f / game.World.Time.TimeScale); // one game second
        Assert.Equal(604f, Building.health);

        GameManager.Instance.SetGameState(GameType.GamePause);
        game.Host.RunFor(3f);
        Assert.Equal(604f, Building.health);
    }

    [Fact]
    public void BossHitsShakeThePictureAndOtherHitsDoNot()
    {
        Play();
        var enemy = LevelPlayEnemies().First(e => e.mCurrentType == CharacterType.Enemy);
        var boss = LevelPlayEnemies().First(e => e.mCurrentType == CharacterType.Boss);
        var shaker = Building.mIcons!.GameObject.GetComponent<Animator>()!;

        // The plain hit has to come first, since the boss's hit leaves the animator enabled.
        Building.Attacked(HitFrom(enemy));
        Assert.False(shaker.Enabled);

        Building.Attacked(HitFrom(boss));
        Assert.True(shaker.Enabled);
        Assert.Equal(CharacterBuilding.ShakeState, shaker.CurrentStateName);
    }

    [Fact]
    public void AtNoHealthTheLevelIsLostTimeStopsAndTheBuildingCanBeRevivedOrSentBackAtHalf()
    {
        var game = Play();
        var enemy = LevelPlayEnemies().First();
        Building.Attacked(HitFrom(enemy, 5000f));

        Assert.Equal(GameType.GameFailure, GameManager.Instance.currentGameType);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.True(Building.IsDying);
        Assert.Equal("0/1.0K HP", Building.mHealthText!.Value);
        Assert.Contains(game.Errors, e => e == "失败了");
        Assert.True(Building.mFailureEffect!.GameObject.ActiveSelf);
        // Frames still run at time scale 0, and the ruin picture is only checked once two of them
        // have passed.
        game.Host.Step(2);
        Assert.Equal(CharacterBuilding.RuinPicture.ToString(), Building.mIcons!.Sprite!.Name);

        Building.BackLastLevel();
        Assert.Equal(500f, Building.health); // half of 1001, truncated
        Assert.False(Building.IsDying);
        game.Host.Step(2);
        Assert.Equal("1", Building.mIcons!.Sprite!.Name);

        // Fells the building a second time, because Revive is the other way out of the same
        // failure: full health instead of half.
        Building.Attacked(HitFrom(enemy, 5000f));
        GameManager.Instance.Revive();
        Assert.Equal(1001f, Building.health);
        Assert.Equal(GameType.Gameing, GameManager.Instance.currentGameType);
    }

    [Fact]
    public void TwoLethalHitsInOneFrameFellTheBuildingOnce()
    {
        var game = Play();
        var failures = 0;
        PlayEvents.OnGameStateChanged += state => failures += state == GameType.GameFailure ? 1 : 0;
        var enemy = LevelPlayEnemies().First();

        // No frame runs between the two hits, so the second reaches a building that is already
        // down. It must not raise the state change, the message or the analytics event again.
        Building.Attacked(HitFrom(enemy, 5000f));
        Building.Attacked(HitFrom(enemy, 5000f));
        game.Host.RunFor(1f);

        Assert.Equal(1, failures);
        Assert.Single(game.Errors, e => e == "失败了");
        Assert.Single(Fixtures.AnalyticsLine.Events(game.DataFolder, EventAnalyticsManager.FileName), e => e.StartsWith("Fail_Show", StringComparison.Ordinal));
    }

    [Fact]
    public void SavingTakesTheBuildingsHealth()
    {
        Play();
        Building.health = 321f;

        UserInfoManager.Instance.SaveUserInfo();

        Assert.Equal(321f, Record.mCurrentBuildingHealth);
    }

    /// <summary>A hit on the building from <paramref name="from"/>, of the table's size or of <paramref name="damage"/>.</summary>
    private static DamageInfoModel HitFrom(CharacterBase from, float? damage = null)
    {
        // DamageManager builds the record so that it carries attacker, target and skill; only the
        // size of the hit is then replaced when the test needs a certain outcome, such as 5000
        // against 1001 health.
        var record = DamageManager.instance.GetDamageItem(from, Building, SkillDataManager.Instance.GetAllData()[0]);
        if (damage is { } d) record.Damage = d;
        return record;
    }

    private static IEnumerable<CharacterBase> LevelPlayEnemies() => UIManager.Instance.mMain!.CurrentLevel!.mEnemies;
}
