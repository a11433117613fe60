using Engine;

/// <summary>
/// The player's colour-blind-safe setting, kept in the preferences (off when missing): soldier levels carry a shape
/// badge with their number, and health and experience bars a pattern, besides their colours.
/// </summary>
public static class ColourSafeMode
{
    public const string Key = "Key_ColourSafe";

    public static bool IsOn(World world) => world.Platform.Preferences.GetInt(Key, 0) == 1;

    public static void Set(World world, bool on) => world.Platform.Preferences.SetInt(Key, on ? 1 : 0);
}
