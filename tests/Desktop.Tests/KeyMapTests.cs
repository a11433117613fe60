/*
 * Checks one pair at a time how KeyMap.Map turns Raylib key codes into the engine's keys.
 */
using Desktop;
using Engine;
using Raylib_cs;
using Desktop.Input;

namespace Desktop.Tests;

public class KeyMapTests
{
    /// <summary>
    /// Kp7 gives D7 and KpEnter gives Enter, so the keypad needs no game keys of its own; LeftShift
    /// must yield None.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.D0)]
    [InlineData(KeyboardKey.Nine, Key.D9)]
    [InlineData(KeyboardKey.Kp7, Key.D7)]
    [InlineData(KeyboardKey.F1, Key.F1)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.LeftShift, Key.None)]
    public void Window_keys_map_to_game_keys(KeyboardKey raw, Key expected) => Assert.Equal(expected, KeyMap.Map(raw));
}
