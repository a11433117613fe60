/*
 * Checks how the game manager moves between playing, paused, won, failed and empty states, and
 * what each move does to the level number, time scale, kill count and log. The constructor brings
 * a fresh game to its first level before each test; the tests then set states directly or kill
 * enemies, and run frames until the expected state appears. Flow, Main and Level read the game's
 * singletons, so they show the running game without being passed it. Killing only starts a death,
 * which is why the tests wait for the kill count before relying on it.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Levels.LevelPlay;

namespace Game.Tests.Levels;

/// <summary>The state machine over a three-level table whose levels hold five raiders each.</summary>
public sealed class GameLoopTests : IDisposable
{
    private readonly ContentFixture _content = ThreeLevels();
    private readonly TestGame _game;

    public GameLoopTests()
    {
        _game = new TestGame(_content.Root);
        _game.RunUntil(_game.Playing, what: "the first level");
    }

    public void Dispose()
    {
        // The game runs on the content folder, so it is closed before the folder is released.
        _game.Dispose();
        _content.Dispose();
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 3 })]
    [InlineData(4, new[] { 1, 2, 3 })]
    public void ALevelNumberPlaysItsRowAndPastTheTableARowChosenAnewEachTime(int level, int[] rowsSeen)
    {
        // Twelve entries give the choice past the table a chance to land on all three rows. The
        // set drops repeats and sorts, so it compares directly with the ascending list expected.
        var seen = new SortedSet<int>();
        for (var i = 0; i < 12; i++)
        {
            Enter(level);
            _game.RunUntilStarted();
            seen.Add(Flow.mLevelBean!.id);
        }
        Assert.Equal(rowsSeen, seen);
    }

    [Fact]
    public void TheFifthDeathEndsTheLevelAndTheWaitLeadsThroughNoneIntoTheNext()
    {
        var enemies = Level.mEnemies.ToList();
        Assert.Equal(5, Flow.TotalCount);
        foreach (var enemy in enemies.Take(4)) Kill(enemy);
        _game.RunUntilKills(4);
        // Half a second beyond the fourth counted death shows that four of five do not end the
        // level.
        _game.Host.RunFor(0.5f);
        Assert.Equal(GameType.Gameing, Flow.currentGameType);
        Assert.All(enemies.Take(4), e => Assert.False(e.GameObject.ActiveSelf));

        Kill(enemies[4]);
        _game.RunUntil(() => Flow.currentGameType == GameType.GameEnd, what: "the level's end");
        var endedAt = _game.World.Time.Time;
        GameEvent.OnEnemyIsDead!(enemies[4]); // a sixth report changes nothing
        Assert.Equal(GameType.GameEnd, Flow.currentGameType);

        var states = new List<GameType>();
        double? noneAt = null;
        _game.RunUntil(() =>
        {
            // The condition is evaluated again and again, so a state is added only when it differs
            // from the last one; the list then holds the changes, not the frames.
            if (states.Count == 0 || states[^1] != Flow.currentGameType) states.Add(Flow.currentGameType);
            // Keeps the first time None is seen, which marks the end of the wait that began at
            // endedAt.
            if (Flow.currentGameType == GameType.None) noneAt ??= _game.World.Time.Time;
            return Flow.currentGameType == GameType.Gameing;
        }, what: "the next level");
        Assert.Equal([GameType.GameEnd, GameType.None, GameType.Gameing], states);
        Assert.Equal(Flow.GameConfig.WaitForNextLevelTime, (float)(noneAt!.Value - endedAt), 0.05f);
        Assert.Equal(2, UserInfoManager.Instance.levelId);
        Assert.Equal("Level2", Flow.mLevelBean!.name);
        // One finish line for level 1 also shows that the extra death report did not end the level
        // twice.
        Assert.Equal(["Level_Enter {Level_Id=1}", "Level_Finish {Level_Id=1}", "Level_Enter {Level_Id=2}"],
            AnalyticsLine.Events(_game.DataFolder, EventAnalyticsManager.FileName));
    }

    [Theory]
    [InlineData(GameType.GameEnd, true, "[APP]:过关成功")]
    [InlineData(GameType.GameFailureEnd, true, "[APP]:过关失败")]
    [InlineData(GameType.GameEnd, false, null)]
    public void ALevelsEndIsLoggedThroughTheGamesSwitchableLogger(GameType end, bool debug, string? expected)
    {
        UtilsLog.isDebug = debug;
        Flow.SetGameState(end);

        // Both end messages share this word, so unrelated lines in the error list do not count.
        var lines = _game.Errors.Where(e => e.Contains("过关", StringComparison.Ordinal)).ToList();
        if (expected is null) Assert.Empty(lines);
        else Assert.Equal(expected, Assert.Single(lines));
    }

    [Fact]
    public void TwoLevelEndsInARowGiveOneStepForward()
    {
        Flow.SetGameState(GameType.GameEnd);
        _game.Host.RunFor(0.3f);
        Flow.SetGameState(GameType.GameEnd);
        // Running twice the wait leaves time for a second step, which would show as level 3
        // instead of 2.
        _game.Host.RunFor(Flow.GameConfig.WaitForNextLevelTime * 2f);

        Assert.Equal(2, UserInfoManager.Instance.levelId);
    }

    [Fact]
    public void ADialogHeldOpenAcrossTheNextLevelsLoadPausesItAgain()
    {
        var dialog = new GameObject(_game.World, "Dialog").AddComponent<PauseHolder>();
        // One frame lets the holder's Update pause the game before the level changes.
        _game.Host.Step();
        // Only entering play sets the time scale: seeing it back at the game's pace shows the new level started play.
        _game.World.Time.TimeScale = 1f;
        Flow.NextLevel(true);
        // An instance's name is its row's name followed by a bracket; matching the bracket too
        // keeps a name such as Level20 from passing for Level2.
        _game.RunUntil(() => Main.CurrentLevel.Exists() && Main.CurrentLevel.Name.StartsWith("Level2(", StringComparison.Ordinal), what: "level 2");
        _game.Host.Step(3);

        Assert.Equal(Flow.GameConfig.Timescale, _game.World.Time.TimeScale);
        Assert.Equal(GameType.GamePause, Flow.currentGameType);
        // The holder must be inactive before play is resumed, or its next Update would pause the
        // game again.
        dialog.GameObject.SetActive(false); // the dialog closes
        Flow.SetGameState(GameType.Gameing);
        _game.Host.Step(3);
        Assert.Equal(GameType.Gameing, Flow.currentGameType);
    }

    [Fact]
    public void RevivingKeepsTheKillsSoTheRestStillWinTheLevel()
    {
        var enemies = Level.mEnemies.ToList();
        Kill(enemies[0]);
        Kill(enemies[1]);
        _game.RunUntilKills(2);
        Flow.SetGameState(GameType.GameFailure);
        _game.RunUntil(() => UIManager.Instance.GetUI(UIType.FailureUI)!.UI is { } dialog && dialog.GameObject.ActiveSelf, what: "the failure dialog");

        Flow.Revive();
        Assert.Equal(GameType.Gameing, Flow.currentGameType);
        Assert.Equal(Flow.GameConfig.Timescale, _game.World.Time.TimeScale);
        Assert.Equal(2, Flow.KillCount);
        // Two kills are already counted, so these three bring the count to the level's five.
        foreach (var enemy in enemies.Skip(2)) Kill(enemy);
        _game.RunUntil(() => Flow.currentGameType == GameType.GameEnd, what: "the level's end");
    }

    [Fact]
    public void FailureStopsTimeAndAsksForTheFailureDialogAfterHalfARealSecond()
    {
        bool Asked() => UIManager.Instance.IsOpen(UIType.FailureUI);

        Flow.SetGameState(GameType.GameFailure);
        Assert.Equal(0f, _game.World.Time.TimeScale);
        // The two checks stand at 0.4 and 0.6 seconds, on either side of the half second. With the
        // time scale at 0, a delay in game time would never run out.
        _game.Host.RunFor(0.4f);
        Assert.False(Asked());
        _game.Host.RunFor(0.2f);
        Assert.True(Asked());
    }

    [Fact]
    public void TwoQuickStepsForwardLeaveOneLevelThatCountsOnlyItsOwnEnemies()
    {
        // No frame runs between the two steps, so the second comes before the first level change
        // has been played out. The number still goes from 1 to 3.
        Flow.NextLevel(true);
        Flow.NextLevel(true);
        _game.RunUntilStarted();
        _game.Host.Step(2);

        Assert.Equal(3, UserInfoManager.Instance.levelId);
        // A level 2 left behind would be a second child here, and its enemies would raise the
        // total from 5 to 10.
        Assert.Single(Main.CurrentScene!.mLevelPos!.GameObject.GetComponentsInChildren<LevelBase>());
        Assert.Equal(5, Flow.TotalCount);
    }

    /// <summary>Stands for an open dialog: holds the game paused on every frame while it exists.</summary>
    private sealed class PauseHolder : Behaviour
    {
        protected override void Update()
        {
            // The state is set only when it is not already paused, so the holder does not enter
            // the pause anew on each frame.
            if (GameManager.Instance.currentGameType != GameType.GamePause) GameManager.Instance.SetGameState(GameType.GamePause);
        }
    }
}
