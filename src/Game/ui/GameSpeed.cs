using System.Globalization;
using Engine;

/// <summary>
/// The player's speed switch: normal or twice as fast, as a factor on the clock over whatever time scale the game
/// sets, so every state of the game keeps its own scale. Remembered in the preferences.
/// </summary>
public static class GameSpeed
{
    public const string Key_Speed = "Key_Speed";
    public const float Fast = 2f;

    public static bool IsFast(World world) => world.Time.SpeedFactor > 1f;

    /// <summary>The speed the player chose last time; normal when none was stored.</summary>
    public static void Restore(World world)
    {
        var stored = world.Platform.Preferences.GetInt(Key_Speed, 1);
        if (stored is not (1 or 2))
            Log.Error($"preferences.json: {Key_Speed} is {stored.ToString(CultureInfo.InvariantCulture)}, neither 1 nor 2; playing at normal speed");
        world.Time.SpeedFactor = stored == 2 ? Fast : 1f;
    }

    public static void Toggle(World world)
    {
        var fast = !IsFast(world);
        world.Time.SpeedFactor = fast ? Fast : 1f;
        world.Platform.Preferences.SetInt(Key_Speed, fast ? 2 : 1);
    }
}
