using Engine;
using KivBaseCore;

/// <summary>
/// The player's pause: freezes the whole game on the clock (the game's own time scale and pauses stay as they are,
/// so resuming restores exactly what ran) and shows the pause screen over it. Losing the window's focus pauses too;
/// the save that focus loss makes has run by then, as this looks at the focus in its update.
/// </summary>
public sealed class PlayerPause : SingleBehaviour<PlayerPause>
{
    private PauseOverlay? _overlay;
    private SettingsOverlay? _settings;
    private bool _hadFocus = true;

    public bool IsPaused => World.Time.Paused;

    /// <summary>The settings screen, while it is open over the pause screen.</summary>
    public SettingsOverlay? OpenSettings => _settings.Exists() && _settings.IsOpen ? _settings : null;

    protected override bool RunsWhilePaused => true;

    protected override void Update()
    {
        var focus = World.HasFocus;
        if (_hadFocus && !focus) Pause();
        _hadFocus = focus;
    }

    public void Toggle()
    {
        if (IsPaused) Resume();
        else Pause();
    }

    /// <summary>Pauses the game once it is up (start-up is not paused).</summary>
    public void Pause()
    {
        if (IsPaused || !GameBootstrap.IsMainScreenUp(World)) return;
        World.Time.Paused = true;
        if (!_overlay.Exists()) _overlay = PauseOverlayTemplate.Build(World);
        _overlay.Show();
    }

    public void Resume()
    {
        if (!IsPaused) return;
        World.Time.Paused = false;
        if (_overlay.Exists()) _overlay.Hide();
        if (_settings.Exists()) _settings.Close();
    }

    /// <summary>Opens the settings screen over the pause screen, pausing first (once the game is up).</summary>
    public void ShowSettings()
    {
        Pause();
        if (!IsPaused) return;
        if (!_settings.Exists()) _settings = SettingsOverlayTemplate.Build(World);
        _settings.Open();
    }
}
