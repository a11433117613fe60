using Raylib_cs;
using Engine;

namespace Desktop.Window;

/// <summary>
/// A window size asked for on the command line or in the settings, held to the monitor as a remembered one is:
/// a size the monitor cannot show costs frames and memory for pixels nobody sees.
/// </summary>
internal static class ConfiguredWindowSize
{
    /// <summary>
    /// The size to open the window at: the one asked for when it is no larger than the usual window, else the usual
    /// one, until <see cref="FitToMonitor"/> knows the monitors (the window library tells them only once a window is open).
    /// </summary>
    public static (int Width, int Height) Opening(int width, int height) =>
        width <= WindowSizing.DefaultWidth && height <= WindowSizing.DefaultHeight ? (width, height) : (WindowSizing.DefaultWidth, WindowSizing.DefaultHeight);

    /// <summary>Gives the open window the size asked for, shrunk to its monitor with its shape kept (one line when shrunk).</summary>
    public static void FitToMonitor(int width, int height)
    {
        var position = Raylib.GetWindowPosition();
        var asked = new WindowPlacement((int)position.X, (int)position.Y, width, height, Fullscreen: false);
        var placed = asked.ClampTo(WindowPlacer.Monitors(), titleBar: 0);
        if (placed.Width != width || placed.Height != height)
            Log.Info($"window: {width}x{height} does not fit the monitor; opened at {placed.Width}x{placed.Height}");
        if (placed.Width == Raylib.GetScreenWidth() && placed.Height == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
    }
}
