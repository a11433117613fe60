using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;

namespace Game.Tests.Board;

/// <summary>The board and the save: filling it, mending what no board wrote, writing it back, carrying it to a new theme.</summary>
public sealed class BoardSaveTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    [Fact]
    public void PiecesOnMissingOrTakenSlotsOrAtLevelsWithoutASoldierAreDroppedWithOneLineEachAndTheRestLoads()
    {
        var game = _game = StartWith(
        [
            Saved(2, 0), Saved(3, 12), Saved(4, 0), Saved(0, 1), Saved(-1, 2), Saved(21, 3), Saved(5, 7, building: true), Saved(6, 2, building: true),
        ], buildingLevel: 4);

        var problems = game.Errors.Where(e => e.Contains("mCharactersInfo[", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, problems.Count);
        Assert.All(problems, p => Assert.StartsWith("UserData: mCharactersInfo[", p));
        Assert.Contains(problems, p => p.Contains("already holds a piece", StringComparison.Ordinal));
        Assert.Equal([2, 6], TheBoard.mItemDatas.Select(p => p.mLevel));
        Assert.Equal(2, LevelOn(Chess(0)));
        Assert.Equal(6, LevelOn(OnBuilding(2)));
    }

    [Fact]
    public void ASavedBuildingPieceIsItsSlotsChildUntilItIsDroppedElsewhere()
    {
        var game = _game = StartWith([Saved(2, 2, building: true)], buildingLevel: 4);
        var piece = OnBuilding(2).mCurrentData!;
        Assert.Same(OnBuilding(2).Transform, piece.Transform.Parent);
        Assert.Equal(Vector2.Zero, piece.Transform.AnchoredPosition);
        Assert.Equal(OnBuilding(2).Transform.Position.Y, piece.Transform.Position.Y, 0.5f);
        Assert.Equal(LayerInfo.Soldiers, piece.mCharacter!.GameObject.Layer);

        game.Drag(OnBuilding(2), OnBuilding(0));

        Assert.Same(OnBuilding(0).Transform.Parent, piece.Transform.Parent);
        Assert.Equal(OnBuilding(0).Transform.Position.X, piece.Transform.Position.X, 0.5f);
    }

    [Fact]
    public void SavingWritesTheBoardAndTheNextStartShowsItAgain()
    {
        var game = _game = StartWith([Saved(1, 0), Saved(1, 1)]);
        game.Drag(Chess(0), Chess(1));
        game.Drag(Chess(1), OnBuilding(0));
        game.ClickBuy();

        UserInfoManager.Instance.SaveUserInfo();
        var saved = JsonUtil.FromJson<UserInfoModel>(File.ReadAllText(SaveFileStore.PathIn(game.DataFolder)))!;
        game.Dispose();
        _game = game = StartWith(saved.dataInfo[0].mCharactersInfo);

        Assert.Equal((2, 1), (LevelOn(OnBuilding(0)), LevelOn(Chess(0))));
        Assert.Equal(2, TheBoard.mItemDatas.Count);
    }

    [Fact]
    public void ANewThemesBoardStartsWithThePiecesTheOldOneHad()
    {
        var game = _game = StartWith([Saved(3, 4)]);
        var old = TheBoard;
        game.Drag(Chess(4), OnBuilding(0));

        UserInfoManager.Instance.NextLevel(10);
        GameManager.Instance.SetGameState(GameType.None);
        game.RunUntil(() => GameManager.Instance.mBoard != old && GameManager.Instance.currentGameType == GameType.Gameing, what: "the next theme");
        game.Host.RunFor(0.2f);

        Assert.Equal(2, UIManager.Instance.mMain!.CurrentScene!.mThemeid);
        Assert.Equal(3, LevelOn(OnBuilding(0)));
        Assert.Equal(3, TheBoard.mItemDatas.Single().mCharacter!.mLevel);
    }

    /// <summary>
    /// The new theme's board takes over in the frame its scene arrives, while the old scene is still there until the
    /// frame's end: a press in that frame finds two slots under it, and only its own board's is the new board's.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APressInTheFrameANewThemesBoardTakesOverPicksOnlyFromThatBoard(int phase)
    {
        var game = _game = StartWith([Saved(20, 3), Saved(5, 4)]);
        var old = TheBoard;
        var at = game.ScreenOf(Chess(3));
        // The board takes presses in every state while a tutorial step shows, or with no tutorial screen, as here.
        UIManager.Instance.mGuide = null;

        UserInfoManager.Instance.NextLevel(10);
        GameManager.Instance.SetGameState(GameType.None);
        // A press begins every other frame, so one begins in the frame the new board takes over.
        for (var frame = phase; GameManager.Instance.mBoard == old; frame++)
        {
            if (frame % 2 == 0) game.Host.Press(at);
            else game.Host.Release(at);
            game.Host.Step();
            Assert.True(frame < 600, "the next theme's board never came");
        }
        game.Host.Release(game.ScreenOf(Chess(5)));
        game.Host.RunFor(1f);

        var board = TheBoard;
        Assert.All(board.mChessBoardItems.Concat(board.mBuildingBoardItems).Where(s => s.mCurrentData is not null),
            slot => Assert.Contains(slot.mCurrentData!, board.mItemDatas));
        Assert.All(board.mItemDatas, piece => Assert.Same(piece, piece.mParent!.mCurrentData));
        Assert.Equal(2, board.mItemDatas.Count);
    }

    [Fact]
    public void TheBuildingsLevelUpOpensItsNextSlotWhichThenTakesADrop()
    {
        // Level 2 of the building table opens a second slot at 3 merges.
        var game = _game = StartWith([Saved(1, 0), Saved(1, 1), Saved(1, 2)]);
        ThemeRecord.mMergeCount = 2;
        Assert.False(OnBuilding(1).GameObject.ActiveSelf);

        game.Drag(Chess(0), Chess(1));
        GameManager.Instance.mCurrentBuilding!.OnMergeAniEnd(); // the merge's orb arrives
        Assert.Equal(2, ThemeRecord.buildingLevel);
        Assert.True(OnBuilding(1).GameObject.ActiveSelf);

        game.Drag(Chess(2), OnBuilding(1));
        Assert.Equal(1, LevelOn(OnBuilding(1)));
    }

    [Fact]
    public void AMergeReachingANewLevelOpensTheRevealOnceAndLoadingTheBoardOpensNothing()
    {
        RevealRecorder.Opened.Clear();
        var game = _game = StartWith([Saved(2, 0), Saved(2, 1), Saved(2, 2), Saved(2, 3)], maxLevel: 2);
        game.World.Assets.RegisterTemplate(ScreenTemplates.UiPath + nameof(UIType.NewSkinUI) + ".prefab",
            w => { var go = new GameObject(w, "NewSkinUI"); go.AddComponent<RevealRecorder>(); return go; });
        game.Host.RunFor(0.5f);
        Assert.Empty(RevealRecorder.Opened);

        game.Drag(Chess(0), Chess(1));
        game.Drag(Chess(2), Chess(3));

        Assert.Equal([(object)3], RevealRecorder.Opened);
        Assert.Equal(3, ThemeRecord.mMaxLevel);
    }

    /// <summary>Stands in for the reveal screen: notes the user data of every opening.</summary>
    private sealed class RevealRecorder : UIBase
    {
        public static readonly List<object?> Opened = new();

        public override void OnOpen(UIType _type, object? userData)
        {
            base.OnOpen(_type, userData);
            Opened.Add(userData);
        }
    }
}
