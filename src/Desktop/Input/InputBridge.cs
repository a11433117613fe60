using System.Text;
using Raylib_cs;
using Engine;
using Desktop.Window;

namespace Desktop.Input;

/// <summary>
/// Feeds the window's input to the world once a frame: the left mouse button as touch 0 (its state
/// every frame, mapped through the letterbox), whether the mouse is over the view (for hovering), the first
/// gamepad, key presses, typed characters and focus changes.
/// </summary>
internal sealed class InputBridge
{
    // Keys that repeat while held, for editing text.
    private static readonly KeyboardKey[] Repeating = [KeyboardKey.Backspace, KeyboardKey.Delete, KeyboardKey.Left, KeyboardKey.Right];

    private bool _focused = true;
    private System.Numerics.Vector2 _mouse;

    /// <summary>True in the frame F3 was pressed (the frame-time overlay is the host's).</summary>
    public bool OverlayToggled { get; private set; }

    /// <summary>True in the frame F11 was pressed (the window is the host's).</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>True when this frame brought input: the mouse moved or was held, a key was pressed or a character typed.</summary>
    public bool HadInput { get; private set; }

    public void Feed(World world, Letterbox box)
    {
        var input = world.Input;
        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            if (!focused && input.PointerHeld) input.CancelPointer();
            Log.Info(focused ? "window focused" : "window lost the focus");
            world.NotifyFocus(focused);
        }

        var mouse = Raylib.GetMousePosition();
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        HadInput = held || mouse != _mouse;
        _mouse = mouse;
        input.SetPointer(held, box.WindowToScreen(mouse));
        // Over a bar or outside the window the mouse hovers nothing (a held press still drags, clamped to the edge).
        input.SetPointerInView(Raylib.IsCursorOnScreen() && box.Contains(mouse));
        GamepadMap.Feed(input);

        OverlayToggled = FullscreenToggled = false;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            HadInput = true;
            var raw = (KeyboardKey)code;
            if (raw == KeyboardKey.F3) OverlayToggled = true;
            if (raw == KeyboardKey.F11) FullscreenToggled = true;
            var key = KeyMap.Map(raw);
            if (key != Key.None) input.PressKey(key);
        }
        foreach (var raw in Repeating)
            if (Raylib.IsKeyPressedRepeat(raw)) input.PressKey(KeyMap.Map(raw));

        Span<char> units = stackalloc char[2];
        for (var cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            HadInput = true;
            if (!Rune.IsValid(cp)) continue;
            var count = new Rune(cp).EncodeToUtf16(units);
            for (var i = 0; i < count; i++) input.TypeChar(units[i]);
        }
    }
}
