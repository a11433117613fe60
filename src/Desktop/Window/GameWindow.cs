using Raylib_cs;
using Engine;

namespace Desktop.Window;

/// <summary>The window's life: opened with the game's flags, Escape left to the game, closed only once the run is over.</summary>
internal static class GameWindow
{
    public const string Title = "Merge Defense";

    /// <summary>
    /// Opens the window, runs <paramref name="run"/> in it and closes it; 1 if the display refuses the window.
    /// <paramref name="targetFps"/> caps the frame rate (0: frames as fast as they come).
    /// </summary>
    public static int Run(int width, int height, int targetFps, Func<int> run)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("could not open a window: the display did not accept it");
            return 1;
        }
        try
        {
            // Escape belongs to the game; this only takes effect once the window exists.
            Raylib.SetExitKey(KeyboardKey.Null);
            WindowIcon.Apply();
            Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            Raylib.SetTargetFPS(targetFps);
            return run();
        }
        finally
        {
            // Everything run loaded is unloaded by now; closing first would crash the unloading.
            Raylib.CloseWindow();
        }
    }
}
