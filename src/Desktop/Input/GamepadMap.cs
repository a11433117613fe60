using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop.Input;

/// <summary>The window library's first gamepad as the game's: its buttons by place, and the left stick with y up.</summary>
internal static class GamepadMap
{
    private const int Pad = 0;

    private static readonly (GamepadButton Raw, GamepadButtons Button)[] Buttons =
    [
        (GamepadButton.RightFaceDown, GamepadButtons.A),
        (GamepadButton.RightFaceRight, GamepadButtons.B),
        (GamepadButton.RightFaceLeft, GamepadButtons.X),
        (GamepadButton.RightFaceUp, GamepadButtons.Y),
        (GamepadButton.MiddleRight, GamepadButtons.Start),
        (GamepadButton.MiddleLeft, GamepadButtons.Back),
        (GamepadButton.LeftTrigger1, GamepadButtons.LeftShoulder),
        (GamepadButton.RightTrigger1, GamepadButtons.RightShoulder),
        (GamepadButton.LeftFaceUp, GamepadButtons.Up),
        (GamepadButton.LeftFaceDown, GamepadButtons.Down),
        (GamepadButton.LeftFaceLeft, GamepadButtons.Left),
        (GamepadButton.LeftFaceRight, GamepadButtons.Right),
    ];

    /// <summary>Asked every frame, so a pad plugged in or pulled out while playing is seen at once.</summary>
    public static void Feed(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            input.SetGamepad(false, GamepadButtons.None, Vector2.Zero);
            return;
        }
        var held = GamepadButtons.None;
        foreach (var (raw, button) in Buttons)
            if (Raylib.IsGamepadButtonDown(Pad, raw)) held |= button;
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        input.SetGamepad(true, held, stick);
    }
}
