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

    public static TheoryData<string, int[], int, int?> MovesDuringAFlight => new()
    {
        // chess slots 0, 1, ... hold these levels; the pair [0, 1] flies 1 into 0; the player drags from a slot to a slot (none: holds it)
        { "the target moved to an empty slot", [2, 2], 0, 5 },
        { "the target swapped with a higher piece", [2, 2, 5], 0, 2 },
        { "a third equal piece merged into the flyer", [2, 2, 2], 2, 1 },
        { "the target still in the hand", [2, 2], 0, null },
    };

    /// <summary>
    /// The player may move a piece during the 0.3 s flight: the pair is looked at again at its end, and a pair no longer
    /// there and equal sends the flyer home, so no soldier is lost or made from nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(MovesDuringAFlight))]
    public void AFlightWhosePairChangedMeanwhileSendsTheFlyerHome(string what, int[] levels, int from, int? to)
    {
        _game = StartWith(levels.Select((level, i) => Saved(level, i)), coins: 0);
        var flyer = Chess(1).mCurrentData!;
        var worth = Worth();
        var host = _game.Host;

        TheBoard.BeginAutoMerge();
        host.Press(_game.ScreenOf(Chess(from)));
        host.Step();
        host.MoveTo(_game.ScreenOf(Chess(to ?? 3)));
        host.Step();
        if (to is not null) host.Release(_game.ScreenOf(Chess(to.Value)));
        // Past the flight, short of the next step.
        host.RunFor(0.3f / _game.World.Time.TimeScale);

        Assert.True(worth == Worth(), $"{what}: the board's worth went from {worth} to {Worth()}");
        Assert.True(flyer.Exists() && flyer.GameObject.ActiveSelf, $"{what}: the flyer was merged away");
        // The next step would merge a pair that is sound again; the glide home is what is looked at here.
        TheBoard.EndAutoMerge();
        if (to is null) host.Release(_game.ScreenOf(Chess(from)));
        host.RunFor(0.6f);
        var home = flyer.mParent!.Transform.Position;
        Assert.Equal((home.X, home.Y), (flyer.Transform.Position.X, flyer.Transform.Position.Y));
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
