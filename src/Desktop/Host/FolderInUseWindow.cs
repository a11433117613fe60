using Raylib_cs;
using Desktop.Drawing;
using Desktop.Text;
using Desktop.Window;

namespace Desktop.Host;

/// <summary>
/// A second start on a data folder in use: the message in a window of its own until the player closes it (or a
/// signal or the frame count ends it), touching nothing in the data folder.
/// </summary>
internal static class FolderInUseWindow
{
    public static void Show(string dataFolder, DesktopOptions options)
    {
        if (DisplayCheck.Problem() is not null) return;
        using var signals = new QuitSignals();
        GameWindow.Run(WindowSizing.DefaultWidth, WindowSizing.DefaultHeight, 30, () =>
        {
            // Only the command line's font: the settings file is another game's.
            using var glyphs = BackgroundFont.Start(options.FontPath).Finish();
            using var renderer = new RaylibRenderer(glyphs);
            var text = $"{GameWindow.Title} is already running on this data folder:\n{dataFolder}\n\n"
                + "One game per data folder: close this window (Escape or a click) and go back to that game.";
            // Escape or a click closes it too: without a window manager there is no close button to press.
            for (var frame = 1; !Raylib.WindowShouldClose() && !signals.Requested && !Dismissed(); frame++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(RaylibRenderer.BarColor);
                renderer.DrawMessage(text, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                var last = frame >= options.QuitAfterFrames;
                if (last && options.ScreenshotPath is { } path) ScreenCapture.SavePng(path);
                Raylib.EndDrawing();
                if (last) break;
            }
            return 0;
        });
    }

    private static bool Dismissed() => Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsMouseButtonPressed(MouseButton.Left);
}
