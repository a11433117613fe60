/*
 * Drives the gamepad cursor through simulated host input and checks where it lands, what it holds
 * and what its buttons set off. A test starts a game into _game, plugs in a pad, lets a couple of
 * frames run and only then reads the cursor. Press and MoveTo steer by the live cursor's position
 * instead of a fixed list of presses. xUnit builds a new instance per test and disposes it
 * afterwards, so the game ends even when an assertion fails.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using Game.Tests.Rewards;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;
using static Game.Tests.Controls.ControlsPlay;

namespace Game.Tests.Controls;

/// <summary>The gamepad through the engine's input, as the desktop feeds it: the cursor, its buttons, a pad plugged in and pulled out.</summary>
public sealed class GamepadTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// Searches the world at each use, so a game must already be in _game.
    /// </summary>
    private GamepadCursor Cursor => _game!.World.FindObjectOfType<GamepadCursor>()!;

    /// <summary>
    /// Runs three frames and no more: a caller that waits for a merge, a purchase or a dialog has
    /// to run further time itself.
    /// </summary>
    private void Press(GamepadButtons button)
    {
        _game!.Host.PressButton(button);
        _game.Host.Step(3); // pressed, released, and the pointer's answer
    }

    /// <summary>D-pad presses towards the slot until the cursor is on it.</summary>
    private void MoveTo(MergeItem slot)
    {
        var goal = slot.GameObject.GetComponent<BoxCollider2D>()!.Bounds.Center;
        // Twenty presses at most, so a cursor that is stuck ends in the assertion below with the
        // slot's name and not in an endless loop.
        for (var i = 0; i < 20 && Cursor.On?.Slot != slot; i++)
        {
            var d = goal - Cursor.On!.Value.Centre;
            // The longer axis goes first: d = (-3, 1) presses Left, d = (1, 3) presses Up, and a
            // tie such as (2, 2) counts as vertical.
            Press(MathF.Abs(d.X) > MathF.Abs(d.Y) ? d.X > 0 ? GamepadButtons.Right : GamepadButtons.Left : d.Y > 0 ? GamepadButtons.Up : GamepadButtons.Down);
        }
        // The loop also ends when its presses run out, so arrival still has to be checked.
        Assert.True(Cursor.On?.Slot == slot, $"the D-pad did not bring the cursor to {slot.mCurrentType} {slot.mCurrentId}");
        _game!.Host.Step(2);
    }

    /// <summary>A level-1 soldier on chess slot 0, a pad plugged in, and the soldier carried over chess slot 5.</summary>
    private TestGame CarryingFromChess0ToChess5()
    {
        var game = _game = StartWith([Saved(1, 0)]);
        game.Host.ConnectGamepad(true);
        game.Host.Step(2);
        MoveTo(Chess(0));
        // A picks the soldier up and nothing puts it down here: the caller decides how the
        // carrying ends.
        Press(GamepadButtons.A);
        MoveTo(Chess(5));
        return game;
    }

    private bool RingShows => Cursor.mRing!.GameObject.ActiveInHierarchy;

    [Fact]
    public void TheCursorCarriesASoldierOntoAnotherToMergeThemAndOntoTheBuilding()
    {
        // Two soldiers of the same level, so that dropping one on the other gives a single level 2
        // soldier on slot 5.
        var game = _game = StartWith([Saved(1, 0), Saved(1, 5)]);
        Assert.False(RingShows);
        game.Host.ConnectGamepad(true);
        game.Host.Step(2);
        Assert.True(RingShows);
        Assert.Same(TheBoard.mBuyButton, Cursor.On!.Value.Button);

        MoveTo(Chess(0));
        Press(GamepadButtons.A);
        Assert.Same(Chess(0), Cursor.Holding);
        // Slot 0 still refers to the soldier while it is held; the reference is kept to read its
        // position after the cursor has moved on.
        var held = Chess(0).mCurrentData!;
        MoveTo(Chess(5));
        // Being inside the slot's bounds is enough: the soldier need not sit exactly on the
        // centre.
        var over = Chess(5).GameObject.GetComponent<BoxCollider2D>()!.Bounds;
        Assert.True(over.Contains(new Vector2(held.Transform.Position.X, held.Transform.Position.Y)), "the held soldier did not follow the cursor");
        Press(GamepadButtons.A);
        game.Host.RunFor(0.5f);
        Assert.Equal((null, 2), (LevelOn(Chess(0)), LevelOn(Chess(5))));

        // The cursor still stands on slot 5 after the merge, so this press picks the new soldier
        // up without a move.
        Press(GamepadButtons.A);
        MoveTo(OnBuilding(0));
        Press(GamepadButtons.A);
        game.Host.RunFor(0.5f);
        Assert.Equal((null, 2), (LevelOn(Chess(5)), LevelOn(OnBuilding(0))));
        Assert.Null(Cursor.Holding);
    }

    [Fact]
    public void BPutsAHeldSoldierBackAndClosesTheTopDialogXBuysStartPausesAndTheShouldersSwitchTheSpeed()
    {
        var game = CarryingFromChess0ToChess5();
        Press(GamepadButtons.B);
        game.Host.RunFor(0.5f);
        // The soldier is back on slot 0, where it came from, although the cursor was over slot 5.
        Assert.Equal((1, null), (LevelOn(Chess(0)), LevelOn(Chess(5))));

        var pieces = TheBoard.mItemDatas.Count;
        Press(GamepadButtons.X);
        game.Host.RunFor(0.5f);
        Assert.Equal(pieces + 1, TheBoard.mItemDatas.Count);

        Press(GamepadButtons.RightShoulder);
        Assert.True(GameSpeed.IsFast(game.World));
        Press(GamepadButtons.LeftShoulder);
        Assert.False(GameSpeed.IsFast(game.World));

        game.Key(Key.S);
        game.WaitFor(UIType.StatsUI);
        game.Host.RunFor(0.3f);
        Assert.Same(((StatsUI)UIManager.Instance.GetUI(UIType.StatsUI)!.UI!).ui_Back, Cursor.On!.Value.Button); // the only button in reach
        Press(GamepadButtons.B);
        game.WaitClosed(UIType.StatsUI);

        Press(GamepadButtons.Start);
        Assert.True(game.OverlayShows());
        Press(GamepadButtons.Start);
        Assert.False(game.OverlayShows());
    }

    [Fact]
    public void APadPulledOutLetsGoOfTheSoldierAndOnePluggedInDuringThePauseWorksItsButtons()
    {
        var game = CarryingFromChess0ToChess5();
        // The pad goes while the soldier is in the air, so the same return to slot 0 has to happen
        // without a button press.
        game.Host.ConnectGamepad(false);
        game.Host.RunFor(0.5f);
        Assert.False(RingShows);
        Assert.Null(Cursor.Holding);
        Assert.Equal((1, null), (LevelOn(Chess(0)), LevelOn(Chess(5))));

        // The keyboard pauses here because no pad is connected at this point.
        game.Key(Key.Space);
        game.Host.ConnectGamepad(true);
        game.Host.Step(2);
        Assert.True(RingShows);
        var resume = game.World.FindObjectOfType<PauseOverlay>()!.mResume!;
        // Stops as soon as Resume is reached; if five presses do not get there, A works something
        // else and the overlay check below fails.
        for (var i = 0; i < 5 && Cursor.On?.Button != resume; i++) Press(GamepadButtons.Up);
        Press(GamepadButtons.A);
        Assert.False(game.OverlayShows());
    }

    [Fact]
    public void TheStickHeldOverMovesTheCursorOnceAndThenAgainAndAgainWhileHeld()
    {
        var game = _game = StartWith([]);
        game.Host.ConnectGamepad(true);
        game.Host.Step(2);
        var start = Cursor.On!.Value.Centre;

        // Set once on the input itself, the stick stays over during the frames that follow. Y
        // outweighs X, so the cursor goes up.
        game.World.Input.SetGamepad(true, GamepadButtons.None, new Vector2(0.2f, 0.9f)); // up, past the dead zone
        game.Host.Step(2);
        var first = Cursor.On!.Value.Centre;
        Assert.True(first.Y > start.Y);
        game.Host.Step(2);
        Assert.Equal(first, Cursor.On!.Value.Centre); // no repeat at once
        // Half a second is long enough for the held stick to repeat, where the two frames above
        // were not.
        game.Host.RunFor(0.5f);
        Assert.True(Cursor.On!.Value.Centre.Y > first.Y);

        game.World.Input.SetGamepad(true, GamepadButtons.None, new Vector2(0.3f, 0.3f)); // inside the dead zone
        game.Host.Step(2);
        // Read after the stick has come back, so that a late repeat from the earlier push is not
        // taken for a new move.
        var rest = Cursor.On!.Value.Centre;
        game.Host.RunFor(0.5f);
        Assert.Equal(rest, Cursor.On!.Value.Centre);
    }
}
