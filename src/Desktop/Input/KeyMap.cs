/*
 * Translates raylib key codes into the engine's keys by a stateless lookup, which InputBridge
 * makes for each key press and repeat it reads.
 */
using Raylib_cs;
using Engine;

namespace Desktop.Input;

/// <summary>The window library's key codes as the game's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Ranges map by offset, so Key must keep its letters, digits and function keys consecutive:
    /// Kp7 gives D0 + 7, as Seven does. Unlisted keys give None, which InputBridge filters out for
    /// presses but not for repeats.
    /// </summary>
    public static Key Map(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.D0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.D0 + (key - KeyboardKey.Kp0),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Minus or KeyboardKey.KpSubtract => Key.Minus,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        _ => Key.None,
    };
}
