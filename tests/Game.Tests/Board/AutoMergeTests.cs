using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;

namespace Game.Tests.Board;

/// <summary>Auto-merge on the real scene: which pair goes first, its pause outside play, and five levels played by it.</summary>
public sealed class AutoMergeTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>Runs one auto-merge step: its merge, half way through the flight.</summary>
    private void RunOneStep() => _game!.Host.RunFor(0.35f / _game.World.Time.TimeScale);

    [Fact]
    public void TwoBuildingPiecesOfALevelMergeFirstAndTheBoardPiecesPairLater()
    {
        _game = StartWith([Saved(2, 0, building: true), Saved(2, 1, building: true), Saved(2, 0), Saved(2, 1)], coins: 0, buildingLevel: 4);

        TheBoard.BeginAutoMerge();
        RunOneStep();

        Assert.Equal((3, null), (LevelOn(OnBuilding(0)), LevelOn(OnBuilding(1))));
        Assert.Equal((2, 2), (LevelOn(Chess(0)), LevelOn(Chess(1))));
        _game.Host.RunFor(0.8f / _game.World.Time.TimeScale);
        Assert.Equal((3, null), (LevelOn(Chess(0)), LevelOn(Chess(1))));
    }

    [Fact]
    public void ABoardPieceFliesOntoALoneBuildingPieceOfItsLevel()
    {
        _game = StartWith([Saved(3, 0, building: true), Saved(3, 4), Saved(3, 5)], coins: 0);

        TheBoard.BeginAutoMerge();
        RunOneStep();

        Assert.Equal(4, LevelOn(OnBuilding(0)));
        Assert.Equal((null, 3), (LevelOn(Chess(4)), LevelOn(Chess(5))));
    }

    /// <summary>A piece in the hand stays the hand's: flown off under the finger, the drop would act on a piece already merged away.</summary>
    [Fact]
    public void ItLeavesAPieceInThePlayersHandAlone()
    {
        _game = StartWith([Saved(2, 0), Saved(2, 1)], coins: 0);
        var held = Chess(1).mCurrentData!;
        _game.Host.Press(_game.ScreenOf(Chess(1)));
        _game.Host.Step();
        _game.Host.MoveTo(_game.ScreenOf(Chess(1)) + new System.Numerics.Vector2(30f, 30f));
        _game.Host.Step();

        TheBoard.BeginAutoMerge();
        _game.Host.RunFor(1f / _game.World.Time.TimeScale);
        Assert.Equal((2, 2, true), (LevelOn(Chess(0)), LevelOn(Chess(1)), held.IsOnMove));

        _game.Host.Release(_game.ScreenOf(Chess(0)));
        _game.Host.RunFor(1f);
        Assert.Equal((3, null, 1), (LevelOn(Chess(0)), LevelOn(Chess(1)), TheBoard.mItemDatas.Count));
    }

    [Fact]
    public void OutsidePlayItNeitherMergesNorBuysAndOffItStops()
    {
        _game = StartWith([Saved(1, 0), Saved(1, 1)]);
        GameManager.Instance.SetGameState(GameType.GamePause);

        TheBoard.BeginAutoMerge();
        _game.Host.RunFor(2f);
        Assert.Equal((2, 0), (TheBoard.mItemDatas.Count, ThemeRecord.buyLevel));

        TheBoard.EndAutoMerge();
        GameManager.Instance.SetGameState(GameType.Gameing);
        _game.Host.RunFor(2f);
        Assert.Equal((2, 0), (TheBoard.mItemDatas.Count, ThemeRecord.mMergeCount));
    }

    [Fact]
    public void SwitchedOnFromTheDebugPanelItPlaysTheFirstFiveLevelsByItself()
    {
        // A new account, as a new player starts: its first-launch coins, an empty board, building level 1.
        _game = new TestGame();
        _game.RunUntil(_game.Playing, what: "the first level");
        _game.Host.PressKey(Key.F1);
        _game.RunUntil(() => UIManager.Instance.GetUI(UIType.DebugUI)?.isLoaded == true, what: "the debug panel");
        var panel = (DebugUI)UIManager.Instance.GetUI(UIType.DebugUI)!.UI!;

        panel.OnButtonClick(panel.ui_Begin!);
        // Auto-merge merges and buys onto the chess board; a player still puts soldiers on the building's open slots.
        var player = new GameObject(_game.World, "Player").AddComponent<BuildingFiller>();
        _game.RunUntil(() => UserInfoManager.Instance.levelId > 5 || GameManager.Instance.currentGameType == GameType.GameFailure,
            maxSeconds: 600f, what: "five levels");

        Assert.True(UserInfoManager.Instance.levelId == 6, $"state {GameManager.Instance.currentGameType}, level {UserInfoManager.Instance.levelId}, building {GameManager.Instance.mCurrentBuilding!.health}, errors: {string.Join(" | ", _game.Errors.Take(5))}");
        Assert.True(ThemeRecord.mMergeCount > 0);
        Assert.True(player.Moves > 0);
    }
}
