using Engine;

/// <summary>Sets up the player's controls of a desktop game: the speed chosen last time, the pause, the keyboard shortcuts and the gamepad.</summary>
public static class PlayerControls
{
    public static void Install(World world)
    {
        GameSpeed.Restore(world);
        _ = PlayerPause.Instance;
        var keys = new GameObject(world, "ShortcutKeys");
        keys.AddComponent<ShortcutKeys>();
        GameObject.DontDestroyOnLoad(keys);
        GamepadCursor.Install(world);
    }
}
