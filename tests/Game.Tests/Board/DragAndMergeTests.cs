/*
 * Drives the board with simulated mouse and touch input and checks what each drag leaves behind.
 * StartWith puts saved pieces on numbered chess slots, and slots and levels are then read back
 * through Chess and LevelOn. game.Drag does a whole press, move and release, while tests that look
 * into the middle of a drag send those steps to game.Host themselves and step frames in between.
 * Input takes effect only when a frame runs, so the order of input and Step calls matters.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;

namespace Game.Tests.Board;

/// <summary>Dragging pieces with the mouse on the real scene: merge, swap, move, send back, and what stops a drag.</summary>
public sealed class DragAndMergeTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    private TestGame Start(params CharacterDataModel[] pieces) => _game = StartWith(pieces);

    public static TheoryData<int, int?, int, int?, int?> Drops => new()
    {
        // dragged level, target's level (none: empty), target slot → then on the source slot, on the target slot
        { 3, 3, 1, null, 4 },   // equal levels merge in the target's slot
        { 3, 4, 1, 4, 3 },      // other levels swap
        { 3, null, 1, null, 3 },// an empty slot: a move
        { 3, null, 0, 3, 3 },   // onto its own slot: back home
        { 20, 20, 1, 20, 20 },  // the top level cannot merge: a swap
    };

    /// <summary>
    /// For the row that drops a piece on its own slot, source and target are the same slot, so both
    /// expected levels are 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void ADropMergesSwapsMovesOrSendsBack(int dragged, int? other, int target, int? onSource, int? onTarget)
    {
        var pieces = new List<CharacterDataModel> { Saved(dragged, 0) };
        if (other is { } o) pieces.Add(Saved(o, 1));
        var game = _game = StartWith(pieces);
        // Kept before the drag, because afterwards the source slot may be empty or hold the other
        // piece.
        var draggedPiece = Chess(0).mCurrentData!;
        var merges = ThemeRecord.mMergeCount;

        game.Drag(Chess(0), Chess(target));

        Assert.Equal((onSource, onTarget), (LevelOn(Chess(0)), LevelOn(Chess(target))));
        // Restates the merge rule: equal levels below the board's maximum. Two level 3 pieces
        // leave one piece and one more counted merge, with the dragged object switched off; two
        // level 20 pieces only trade places and both stay listed.
        var merged = other == dragged && dragged < TheBoard.mMaxLevel;
        Assert.Equal(merges + (merged ? 1 : 0), ThemeRecord.mMergeCount);
        Assert.Equal(merged ? 1 : pieces.Count, TheBoard.mItemDatas.Count);
        Assert.Equal(!merged, draggedPiece.GameObject.ActiveSelf);
        foreach (var piece in TheBoard.mItemDatas)
        {
            // Every piece sits on its slot, and its slot knows it.
            var slot = piece.mParent!;
            // Slot and piece refer to each other, and the piece also stores the slot's id and
            // type. A move that updates only one side fails here.
            Assert.Same(piece, slot.mCurrentData);
            Assert.Equal((slot.mCurrentId, (int)slot.mCurrentType), (piece.mPosition, piece.mPositionType));
            Assert.Equal(slot.Transform.Position.X, piece.Transform.Position.X, 0.5f);
            Assert.Equal(slot.Transform.Position.Y, piece.Transform.Position.Y, 0.5f);
        }
    }

    [Fact]
    public void ReleasedOutsideEverySlotAPieceGlidesHome()
    {
        var game = Start(Saved(2, 5));
        var home = Chess(5).Transform.Position;

        // Without settling, Drag returns while the piece is still on its way, so its height must
        // differ from home by more than 1; the 0.6 seconds after it are enough for the glide.
        game.Drag(game.ScreenOf(Chess(5)), new Vector2(540, game.World.Screen.Height - 300), settle: false);
        Assert.NotEqual(home.Y, Chess(5).mCurrentData!.Transform.Position.Y, 1f);
        game.Host.RunFor(0.6f);

        Assert.Equal(home.X, Chess(5).mCurrentData!.Transform.Position.X, 0.5f);
        Assert.Equal(home.Y, Chess(5).mCurrentData!.Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void ADraggedPieceFollowsThePointerInTheSameFrameAboveEverythingOnTheBoard()
    {
        var game = Start(Saved(2, 0), Saved(2, 1));
        var piece = Chess(0).mCurrentData!;
        game.Host.Press(game.ScreenOf(Chess(0)));
        game.Host.Step();
        var to = new Vector2(700, 900);
        game.Host.MoveTo(to);
        // Exactly one frame runs after the pointer moves, so a piece that trailed by a frame would
        // fail the position check.
        game.Host.Step();

        var at = game.World.UI.WorldToScreen(new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y));
        Assert.Equal(to.X, at.X, 0.01f);
        Assert.Equal(to.Y, at.Y, 0.01f);
        // The drag layer is the board's last child, and the piece the last in it: nothing on the board is drawn after it.
        Assert.Same(TheBoard.mBg, piece.Transform.Parent);
        // Later siblings are drawn on top, so being last in the drag layer, which is last on the
        // board, puts the piece above the other slots and pieces. The board itself also has to
        // come after the scene's top view.
        Assert.Equal(TheBoard.mBg!.ChildCount - 1, piece.Transform.GetSiblingIndex());
        Assert.Equal(TheBoard.Transform.ChildCount - 1, TheBoard.mBg.GetSiblingIndex());
        Assert.True(TheBoard.Transform.GetSiblingIndex() > UIManager.Instance.mMain!.CurrentScene!.mTopView!.GetSiblingIndex());
    }

    [Fact]
    public void ACancelledTouchKeepsTheDragUntilTheNextTouchEnds()
    {
        var game = Start(Saved(2, 0), Saved(5, 2));
        game.Host.Press(game.ScreenOf(Chess(0)));
        game.Host.Step();
        game.World.Input.CancelPointer();
        game.Host.Step(2);
        Assert.True(TheBoard.IsOnDrag);

        // The next touch starts over another piece: it does not pick it, it carries on with the first.
        game.Drag(Chess(2), Chess(1));

        // The level 2 piece from slot 0 lands on slot 1, where the second touch ended, and the
        // level 5 piece under that touch's start has not moved.
        Assert.Equal((null, 2, 5), (LevelOn(Chess(0)), LevelOn(Chess(1)), LevelOn(Chess(2))));
        Assert.False(TheBoard.IsOnDrag);
    }

    [Theory]
    [InlineData(GameType.GamePause)]
    [InlineData(GameType.GameFailure)]
    [InlineData(GameType.GameEnd)]
    public void WithoutATutorialScreenDraggingWorksInEveryState(GameType state)
    {
        var game = Start(Saved(1, 0), Saved(1, 1));
        UIManager.Instance.mGuide = null; // as before the tutorial screen has loaded
        GameManager.Instance.SetGameState(state);

        // With mGuide null the game state does not stop a drag, so two level 1 pieces still merge
        // to 2. With an idle guide present, a pause ends the drag, as the next test shows.
        game.Drag(Chess(0), Chess(1));

        Assert.Equal(2, LevelOn(Chess(1)));
    }

    [Fact]
    public void ADialogPausingTheGameMidDragSendsThePieceHomeInThatFrameWhileTheTutorialIsIdle()
    {
        var game = Start(Saved(1, 0), Saved(1, 1));
        Assert.False(UIManager.Instance.mGuide!.isOnGuide);
        game.Host.Press(game.ScreenOf(Chess(0)));
        game.Host.Step();
        // The piece is held over one of equal level, so a drag that survived the pause would merge
        // on release. Both pieces staying at level 1 proves that it ended before the button came
        // up.
        game.Host.MoveTo(game.ScreenOf(Chess(1)));
        game.Host.Step();

        GameManager.Instance.SetGameState(GameType.GamePause);
        game.Host.Step();
        Assert.False(TheBoard.IsOnDrag);
        game.Host.Release(game.ScreenOf(Chess(1)));
        game.Host.RunFor(0.6f);

        Assert.Equal((1, 1), (LevelOn(Chess(0)), LevelOn(Chess(1))));
        Assert.Equal(Chess(0).Transform.Position.Y, Chess(0).mCurrentData!.Transform.Position.Y, 0.5f);
    }

    [Fact]
    public void APieceMergedAwayStaysHiddenForThreeGameSecondsThenGoes()
    {
        var game = Start(Saved(1, 0), Saved(1, 1));
        var dragged = Chess(0).mCurrentData!;
        game.Drag(Chess(0), Chess(1), settle: false);
        Assert.False(dragged.GameObject.ActiveSelf);

        // The delay runs in game time while RunFor takes real seconds, hence the division. The
        // checks fall at 2.9 and 3.1 game seconds, either side of the three; the drag is not
        // settled, as that would use up some of the time.
        var scale = game.World.Time.TimeScale;
        game.Host.RunFor(2.9f / scale);
        Assert.True(dragged.Exists());
        game.Host.RunFor(0.2f / scale);
        Assert.False(dragged.Exists());
    }

    [Fact]
    public void APieceThatCanBePickedUpShowsItUnderTheRestingMouse()
    {
        var game = Start(Saved(1, 0), Saved(1, 1));
        var ring = Chess(0).mCurrentData!.mHoverMark!;

        // The false means no button is down, so this is hovering and not a press. Slot 5 is empty,
        // so moving there leaves no piece under the pointer and the ring goes out.
        game.World.Input.SetPointer(false, game.ScreenOf(Chess(0)));
        game.Host.Step();
        Assert.True(ring.Enabled);
        Assert.False(Chess(1).mCurrentData!.mHoverMark!.Enabled);

        game.World.Input.SetPointer(false, game.ScreenOf(Chess(5)));
        game.Host.Step();
        Assert.False(ring.Enabled);
    }
}
