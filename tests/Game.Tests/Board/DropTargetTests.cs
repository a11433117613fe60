/*
 * Checks the hints a drag gives: the mark on each slot, the one lit slot under the pointer, and
 * the flash after a drop that was not taken. Hold presses and moves without releasing, so a test
 * can read the marks in mid-drag and then release, pause or step on. MarkOf tells what a slot
 * offers the held piece and Drawn whether its outline image is showing. World positions go through
 * WorldToScreen first, since the pointer works in screen coordinates.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;
using static Game.Tests.Guide.GuidePlay;

namespace Game.Tests.Board;

/// <summary>Where a dragged piece can go: the outlines a drag shows, the slot it lights, and what a refused or missed drop shows.</summary>
public sealed class DropTargetTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    private static SlotMark MarkOf(MergeItem slot) => slot.mOutline!.Mark;

    private static bool Drawn(MergeItem slot) => slot.mOutline!.mImage!.Enabled;

    /// <summary>Presses on <paramref name="from"/> and holds the piece over <paramref name="over"/>.</summary>
    private static void Hold(TestGame game, MergeItem from, Vector2 over)
    {
        // The press needs a frame of its own to pick the piece up before the pointer moves; the
        // two frames after the move let marks and lit slot follow.
        game.Host.Press(game.ScreenOf(from));
        game.Host.Step();
        game.Host.MoveTo(over);
        game.Host.Step(2);
    }

    [Fact]
    public void WhileAPieceIsHeldEveryOpenSlotShowsWhatItWouldDoAndTheOneUnderThePointerIsLit()
    {
        var game = _game = StartWith([Saved(2, 0), Saved(2, 1), Saved(3, 2)]);
        Hold(game, Chess(0), game.ScreenOf(OnBuilding(0)));

        Assert.Equal(SlotMark.None, MarkOf(Chess(0)));   // home
        Assert.Equal(SlotMark.Merge, MarkOf(Chess(1)));  // the same level
        Assert.Equal(SlotMark.Swap, MarkOf(Chess(2)));   // another level
        Assert.Equal(SlotMark.Open, MarkOf(Chess(3)));
        Assert.Equal(SlotMark.Open, MarkOf(OnBuilding(0)));
        // Building slots that are not open yet must draw no outline even during a drag.
        Assert.All(TheBoard.mBuildingBoardItems.Where(s => !s.GameObject.ActiveInHierarchy), s => Assert.False(Drawn(s)));
        Assert.Same(OnBuilding(0), TheBoard.LitSlot);
        Assert.True(OnBuilding(0).mOutline!.IsLit);

        // Moving on must pass the light over: the new slot becomes LitSlot and the old outline
        // goes dark, so two slots are not lit at once.
        game.Host.MoveTo(game.ScreenOf(Chess(1)));
        game.Host.Step();
        Assert.Same(Chess(1), TheBoard.LitSlot);
        Assert.False(OnBuilding(0).mOutline!.IsLit);

        game.Host.Release(game.ScreenOf(Chess(1)));
        game.Host.Step();
        Assert.Equal(3, LevelOn(Chess(1)));
        Assert.All(TheBoard.mChessBoardItems.Concat(TheBoard.mBuildingBoardItems), s => Assert.False(Drawn(s)));
        Assert.Null(TheBoard.LitSlot);
    }

    /// <summary>
    /// Fractions of the outline's width and height: 0.04 and 0.96 lie 4 % inside opposite edges, so
    /// the four points sit just within the corners.
    /// </summary>
    public static TheoryData<float, float> Corners => new() { { 0.04f, 0.04f }, { 0.96f, 0.04f }, { 0.04f, 0.96f }, { 0.96f, 0.96f } };

    [Theory]
    [MemberData(nameof(Corners))]
    public void ADropAnywhereInsideABuildingSlotsOutlineLandsThere(float u, float v)
    {
        var game = _game = StartWith([Saved(1, 0)]);
        var outline = OnBuilding(0).mOutline!.Transform;
        // The outline's drawn box, read from the slot itself.
        var corners = new[] { outline.TransformPoint(new Vector3(outline.Rect.Min, 0f)), outline.TransformPoint(new Vector3(outline.Rect.Max, 0f)) };
        // Interpolates between the two opposite corners in world space; u = 0.04 gives the left
        // edge plus 4 % of the width.
        var point = new Vector2(corners[0].X + (corners[1].X - corners[0].X) * u, corners[0].Y + (corners[1].Y - corners[0].Y) * v);

        game.Drag(game.ScreenOf(Chess(0)), game.World.UI.WorldToScreen(point));

        Assert.Equal(1, LevelOn(OnBuilding(0)));
    }

    [Fact]
    public void DuringTheMoveStepOnlyTheFirstBuildingSlotIsOutlinedAndADropElsewhereFlashesRedAndGoesHome()
    {
        // The account has finished FirstBuy and owns one piece, which puts the tutorial at the
        // step of moving it to the building. Chess slot 5 is empty and would normally be open, yet
        // here it has no mark and is not lit.
        var game = _game = StartTutorial(Account([GuideType.FirstBuy], [Saved(1, 0)], bought: 1));
        Hold(game, Chess(0), game.ScreenOf(Chess(5)));
        Assert.Equal(SlotMark.Open, MarkOf(OnBuilding(0)));
        Assert.All(TheBoard.mChessBoardItems, s => Assert.Equal(SlotMark.None, MarkOf(s)));
        Assert.Null(TheBoard.LitSlot);

        game.Host.Release(game.ScreenOf(Chess(5)));
        game.Host.Step();

        var outline = Chess(5).mOutline!;
        Assert.True(outline.IsFlashing);
        Assert.True(outline.mImage!.Enabled);
        Assert.True(outline.mImage.Color.R > 0.9f && outline.mImage.Color.G < 0.4f, $"the refusal is red: {outline.mImage.Color}");
        // The flash is timed: it is over within 0.6 seconds and has to switch its image off again,
        // with the piece still in its first slot.
        game.Host.RunFor(0.6f);
        Assert.False(outline.IsFlashing);
        Assert.False(outline.mImage.Enabled);
        Assert.Equal((1, null), (LevelOn(Chess(0)), LevelOn(Chess(5))));
    }

    [Fact]
    public void ADropJustBesideASlotThatWouldTakeThePieceBlinksThatSlotAndADropOnTheSkyBlinksNone()
    {
        var game = _game = StartWith([Saved(1, 0)]);
        var box = OnBuilding(0).GameObject.GetComponent<BoxCollider2D>()!.Bounds;
        // A point 30 units to the right of the slot's collider misses the slot but is near enough
        // for the hint. The slot blinks and still does not take the piece.
        var beside = new Vector2(box.Max.X + 30f, box.Center.Y);

        game.Drag(game.ScreenOf(Chess(0)), game.World.UI.WorldToScreen(beside), settle: false);
        Assert.True(OnBuilding(0).mOutline!.IsFlashing);
        game.Host.RunFor(0.6f);
        Assert.Equal((1, null), (LevelOn(Chess(0)), LevelOn(OnBuilding(0))));

        game.Drag(game.ScreenOf(Chess(0)), new Vector2(540, game.World.Screen.Height - 200), settle: false);
        Assert.DoesNotContain(TheBoard.mChessBoardItems.Concat(TheBoard.mBuildingBoardItems), s => s.mOutline!.IsFlashing);
    }

    [Fact]
    public void ADialogOpeningMidDragPutsTheOutlinesAway()
    {
        var game = _game = StartWith([Saved(1, 0)]);
        Hold(game, Chess(0), game.ScreenOf(Chess(3)));
        // Makes sure an outline was showing, so that the check after the pause cannot pass on a
        // board that never drew any.
        Assert.True(Drawn(Chess(3)));

        GameManager.Instance.SetGameState(GameType.GamePause);
        game.Host.Step();

        Assert.All(TheBoard.mChessBoardItems.Concat(TheBoard.mBuildingBoardItems), s => Assert.False(Drawn(s)));
    }
}
