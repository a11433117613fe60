using Raylib_cs;
using Engine;

namespace Desktop.Window;

/// <summary>
/// Puts the window where it was last time, within today's monitors, and switches it between windowed and full screen
/// (borderless at its monitor's size; the letterbox keeps the portrait view with bars at the sides).
/// </summary>
internal sealed class WindowPlacer
{
    // Where the window was before it went full screen: what the next start restores under the full screen.
    private WindowPlacement? _windowed;

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The placement to remember: the windowed place, and whether the window is full screen now.</summary>
    public WindowPlacement Placement => IsFullscreen && _windowed is { } windowed ? windowed with { Fullscreen = true } : Current();

    public void Restore(WindowPlacement remembered)
    {
        var placed = remembered.ClampTo(Monitors());
        Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
        Log.Info($"window: back at {placed.Width}x{placed.Height} at {placed.X},{placed.Y}{(placed.Fullscreen ? ", full screen" : "")}");
        if (placed.Fullscreen) ToggleFullscreen();
    }

    public void ToggleFullscreen()
    {
        if (!IsFullscreen) _windowed = Current();
        Raylib.ToggleBorderlessWindowed();
    }

    private static WindowPlacement Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Fullscreen: false);
    }

    public static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
