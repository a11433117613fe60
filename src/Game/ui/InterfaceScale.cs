using Engine;

/// <summary>
/// The player's interface scale, kept in the preferences as a percentage (100 when missing): how large the window
/// draws the game's view, text and all, against the size that fits it. The window keeps the view inside it, so it
/// may show less than is asked.
/// </summary>
public static class InterfaceScale
{
    public const string Key = "Key_InterfaceScale";
    public const int MinPercent = 75;
    public const int MaxPercent = 200;
    public const int StepPercent = 25;

    public static int Percent(World world) => Math.Clamp(world.Platform.Preferences.GetInt(Key, 100), MinPercent, MaxPercent);

    /// <summary>Keeps <paramref name="percent"/>, held to the range, and hands it to the window at once.</summary>
    public static void Set(World world, int percent)
    {
        world.Platform.Preferences.SetInt(Key, Math.Clamp(percent, MinPercent, MaxPercent));
        Apply(world);
    }

    /// <summary>Hands the kept scale to the window; at start-up, before the first frame is fitted.</summary>
    public static void Apply(World world) => world.Screen.SetInterfaceScale(Percent(world) / 100f);

    /// <summary>The percentage the window really shows the view at (below the asked one where it has no room).</summary>
    public static int ShownPercent(World world) => (int)MathF.Round(world.Screen.ViewScale * 100f);
}
