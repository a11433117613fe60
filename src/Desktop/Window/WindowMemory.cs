/*
 * Stores a window placement as integers under fixed preference keys and rebuilds it from them.
 * Both directions share the keys, so renaming one orphans values already stored. Only the size is
 * checked here; fitting the position to the monitors is left to WindowPlacement.ClampTo.
 */
using System.Globalization;
using Engine;

namespace Desktop.Window;

/// <summary>The window's placement in the preference store, written at quit and read at the next start.</summary>
internal static class WindowMemory
{
    public const string Key_WindowX = "Key_WindowX";
    public const string Key_WindowY = "Key_WindowY";
    public const string Key_WindowWidth = "Key_WindowWidth";
    public const string Key_WindowHeight = "Key_WindowHeight";
    public const string Key_WindowFullscreen = "Key_WindowFullscreen";

    /// <summary>The remembered placement; null when none was stored or it is not one a window can have (reported).</summary>
    public static WindowPlacement? Read(PreferenceStore preferences)
    {
        // One size key alone is enough to go on, so a half-stored size meets the minimum check
        // below.
        if (!preferences.HasKey(Key_WindowWidth) && !preferences.HasKey(Key_WindowHeight)) return null;
        int width = preferences.GetInt(Key_WindowWidth), height = preferences.GetInt(Key_WindowHeight);
        // The limits themselves pass: 180x240 is accepted, 179x600 is refused.
        if (width < WindowPlacement.MinWidth || height < WindowPlacement.MinHeight)
        {
            Log.Error($"preferences.json: {Key_WindowWidth} x {Key_WindowHeight} is {Text(width)}x{Text(height)}, "
                + $"below {WindowPlacement.MinWidth}x{WindowPlacement.MinHeight}; the window opens at its usual size");
            return null;
        }
        // Any stored number but 1 means windowed.
        return new WindowPlacement(preferences.GetInt(Key_WindowX), preferences.GetInt(Key_WindowY), width, height,
            preferences.GetInt(Key_WindowFullscreen) == 1);
    }

    /// <summary>
    /// Checks no minimum, so a smaller size is stored but refused by Read.
    /// </summary>
    public static void Write(PreferenceStore preferences, WindowPlacement placement)
    {
        preferences.SetInt(Key_WindowX, placement.X);
        preferences.SetInt(Key_WindowY, placement.Y);
        preferences.SetInt(Key_WindowWidth, placement.Width);
        preferences.SetInt(Key_WindowHeight, placement.Height);
        preferences.SetInt(Key_WindowFullscreen, placement.Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// The invariant culture keeps a negative size's sign the same on every system.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
