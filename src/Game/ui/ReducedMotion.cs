using Engine;

/// <summary>
/// The player's reduced-motion setting, kept in the preferences (off when missing): no building shake, no flashing,
/// and screens that slide in and out in a third of the time.
/// </summary>
public static class ReducedMotion
{
    public const string Key = "Key_ReducedMotion";

    /// <summary>What a slide's length is multiplied by while it is on.</summary>
    public const float SlideFactor = 1f / 3f;

    public static bool IsOn(World world) => world.Platform.Preferences.GetInt(Key, 0) == 1;

    public static void Set(World world, bool on) => world.Platform.Preferences.SetInt(Key, on ? 1 : 0);

    /// <summary>A slide of <paramref name="seconds"/>, shortened while the setting is on.</summary>
    public static float Slide(World world, float seconds) => IsOn(world) ? seconds * SlideFactor : seconds;
}
