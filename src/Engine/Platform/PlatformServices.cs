namespace Engine;

/// <summary>What the machine offers the game: its data folder, the preference store, the window's mode, vibration.</summary>
public sealed class PlatformServices
{
    /// <summary>The persistent data folder (saves, settings, logs). Empty until the host sets it.</summary>
    public string PersistentDataPath { get; private set; } = "";

    public PreferenceStore Preferences { get; private set; } = new(null);

    /// <summary>Points the platform at a data folder; the preference store lives there.</summary>
    public void UseDataFolder(string folder)
    {
        PersistentDataPath = folder;
        Preferences = new PreferenceStore(Path.Combine(folder, "preferences.json"));
    }

    /// <summary>The window's full-screen switch, set by a host with a window; null headless.</summary>
    public IWindowMode? WindowMode { get; set; }

    /// <summary>Desktops do not vibrate.</summary>
    public void Vibrate() { }
}
