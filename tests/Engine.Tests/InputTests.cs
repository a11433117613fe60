/*
 * Checks how the input state turns host events into what a frame sees. Events sent through the
 * host wait until the next Host.Step, which shows them as touch phases, key presses or gamepad
 * states. Events that would hide one another within a frame are spread over several, so the tests
 * step once per expected state and look after each step.
 */
using System.Numerics;

namespace Engine.Tests;

public class InputTests : EngineTest
{
    private InputState Input => World.Input;

    [Fact]
    public void A_press_move_and_release_give_the_touch_phases_frame_by_frame()
    {
        var start = new Vector2(500f, 800f);
        var end = new Vector2(530f, 760f);
        // An earlier tap elsewhere must not leak into the new touch's first delta.
        Host.Tap(new Vector2(10f, 10f));
        Host.Step();

        Host.Press(start);
        Host.Step();
        AssertTouch(TouchPhase.Began, start, Vector2.Zero);
        Assert.True(Input.PointerHeld);

        Host.MoveTo(end);
        Host.Step();
        // The delta is the way covered since the previous frame, here (30, -40).
        AssertTouch(TouchPhase.Moved, end, end - start);

        Host.Step();
        AssertTouch(TouchPhase.Stationary, end, Vector2.Zero);

        Host.Release(end);
        Host.Step();
        // The touch is still listed in the frame in which it ends, though the pointer no longer
        // counts as held. It is gone one frame later.
        AssertTouch(TouchPhase.Ended, end, Vector2.Zero);
        Assert.False(Input.PointerHeld);

        Host.Step();
        Assert.Equal(0, Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void A_touch_taken_away_is_canceled_not_ended()
    {
        var p = new Vector2(200f, 300f);
        Host.Press(p);
        Host.Step();

        Input.CancelPointer();
        Host.Step();
        AssertTouch(TouchPhase.Canceled, p, Vector2.Zero);

        Host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_begin_and_end_on_separate_frames()
    {
        var p = new Vector2(100f, 100f);
        var q = new Vector2(140f, 100f);
        Host.Press(p);
        Host.MoveTo(q);
        Host.Release(q);

        Host.Step();
        // The move has already been taken in when the touch begins, so it starts at q with no
        // delta. Only the release is held back to the next frame.
        AssertTouch(TouchPhase.Began, q, Vector2.Zero);
        Host.Step();
        AssertTouch(TouchPhase.Ended, q, Vector2.Zero);
        Host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Two_quick_taps_between_frames_are_both_seen()
    {
        var p = new Vector2(100f, 100f);
        var phases = new List<TouchPhase>();
        Host.Press(p);
        Host.Release(p);
        Host.Press(p);
        Host.Release(p);

        // Four frames for the four phases, and a fifth to show that nothing follows them.
        for (var i = 0; i < 5; i++)
        {
            Host.Step();
            if (Input.TouchCount > 0) phases.Add(Input.GetTouch(0).Phase);
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended], phases);
    }

    [Fact]
    public void A_key_is_down_in_the_frame_after_it_was_pressed_only()
    {
        Host.PressKey(Key.F3);
        // The press is not visible until a step has taken it in.
        Assert.False(Input.GetKeyDown(Key.F3));

        Host.Step();
        Assert.True(Input.GetKeyDown(Key.F3));
        Assert.False(Input.GetKeyDown(Key.Escape));

        Host.Step();
        Assert.False(Input.GetKeyDown(Key.F3));
    }

    /// <summary>
    /// Expects exactly one touch, so a second one left over from earlier input fails the check as
    /// well.
    /// </summary>
    private void AssertTouch(TouchPhase phase, Vector2 position, Vector2 delta)
    {
        Assert.Equal(1, Input.TouchCount);
        var touch = Input.GetTouch(0);
        Assert.Equal(phase, touch.Phase);
        Assert.Equal(position, touch.Position);
        Assert.Equal(delta, touch.DeltaPosition);
    }

    [Fact]
    public void Gamepad_states_are_taken_one_a_frame_so_a_press_within_a_frame_counts_and_a_disconnect_lets_go()
    {
        // This queues a press of A and its release, and the next line adds a third state. One is
        // taken per step: A down, A up, then X with the stick.
        Host.PressButton(GamepadButtons.A);
        Input.SetGamepad(true, GamepadButtons.X, new Vector2(0f, 1f));
        Host.Step();
        Assert.True(Input.GamepadConnected && Input.GetButtonDown(GamepadButtons.A));
        Host.Step();
        Assert.False(Input.GetButton(GamepadButtons.A));
        Host.Step();
        Assert.True(Input.GetButtonDown(GamepadButtons.X) && Input.GamepadStick == new Vector2(0f, 1f));
        Host.Step();
        // X is still held, but it counts as newly pressed only in its first frame.
        Assert.True(Input.GetButton(GamepadButtons.X) && !Input.GetButtonDown(GamepadButtons.X));

        // The button and stick passed along with the disconnect must be ignored.
        Input.SetGamepad(false, GamepadButtons.X, new Vector2(0f, 1f));
        Host.Step();
        Assert.False(Input.GamepadConnected || Input.GetButton(GamepadButtons.X));
        Assert.Equal(Vector2.Zero, Input.GamepadStick);
    }

    [Fact]
    public void The_games_own_pointer_stays_until_the_mouse_moves_or_clicks()
    {
        var mouse = new Vector2(100f, 100f);
        var cursor = new Vector2(600f, 900f);
        Host.Hover(mouse);
        Host.Step();

        // Puts the pointer at the cursor and holds it down, which begins a touch there.
        Input.MovePointer(true, cursor);
        Host.Hover(mouse); // the host repeats the resting mouse every frame
        Host.Step();
        AssertTouch(TouchPhase.Began, cursor, Vector2.Zero);
        Host.Hover(mouse);
        Host.Step();
        AssertTouch(TouchPhase.Stationary, cursor, Vector2.Zero);

        // A shift of one unit is enough to count as a mouse movement. It gives the pointer back to
        // the mouse and ends the hold.
        Host.Hover(mouse + Vector2.One);
        Host.Step();
        Assert.False(Input.PointerHeld);
        Assert.Equal(mouse + Vector2.One, Input.PointerPosition);
    }
}
