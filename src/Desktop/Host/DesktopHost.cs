using Raylib_cs;
using Engine;
using Desktop.Audio;
using Desktop.Drawing;
using Desktop.Text;
using Desktop.Window;

namespace Desktop.Host;

/// <summary>
/// The game in a window: opens it, uploads the font prepared meanwhile, starts the game, and runs the frame loop
/// (input, world step, draw) until the window closes, a signal asks to quit, or the frame count is reached.
/// </summary>
internal sealed class DesktopHost(DesktopOptions options, string dataFolder, BackgroundFont font, StartupTrace trace)
{
    public int Run()
    {
        using var signals = new QuitSignals();
        var (width, height) = ConfiguredWindowSize.Opening(options.WindowWidth ?? WindowSizing.DefaultWidth, options.WindowHeight ?? WindowSizing.DefaultHeight);
        // The game loads on a worker while the window opens: each takes about as long as the other.
        var world = new World();
        var loading = GameLoading.Start(world, width, height, font, StartGame, trace);
        return GameWindow.Run(width, height, 60, () => RunWindow(signals, world, loading));
    }

    private int RunWindow(QuitSignals signals, World world, GameLoading loading)
    {
        trace.Mark("window opened");
        using var glyphs = font.Finish();
        trace.Mark("font prepared and uploaded");
        using var renderer = new RaylibRenderer(glyphs);
        Log.Info($"{GameWindow.Title}: window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, data folder {dataFolder}, log {Path.Combine(dataFolder, "log.txt")}");

        var (audio, failure, sprites) = loading.Finish(world);
        using var _ = audio;
        renderer.Adopt(sprites);
        world.TextMeasurer = new FontTextMeasurer(glyphs);
        var window = PlaceWindow(world);
        trace.Mark("game loaded, window placed");

        var frames = new GameFrames(world, new FrameLoop(world, renderer, audio) { Message = failure }, window, options, trace);
        try
        {
            var captured = frames.Run(signals);
            return failure is null && captured ? 0 : 1;
        }
        finally
        {
            WindowMemory.Write(world.Platform.Preferences, window.Placement);
            world.NotifyQuit();
            Log.Info(frames.Stats.Summary());
            Log.Info(MemoryLine());
        }
    }

    /// <summary>Starts the game in the world; the message to show instead when it cannot start.</summary>
    private string? StartGame(World world)
    {
        try
        {
            GameBootstrap.Start(world, dataFolder, ContentFolder.NextToBinaries(), options.Debug);
            if (options.AutoMerge) AutoMergeAlways.Install(world);
            return null;
        }
        catch (Exception e)
        {
            Log.Error($"start-up failed: {e}");
            return $"The game could not start:\n{e.Message}";
        }
    }

    /// <summary>A size asked for (command line, settings) wins over the remembered place, which wins over fitting the monitor.</summary>
    private WindowPlacer PlaceWindow(World world)
    {
        var window = new WindowPlacer();
        if (options.WindowWidth is { } asked)
        {
            ConfiguredWindowSize.FitToMonitor(asked, options.WindowHeight ?? WindowSizing.DefaultHeight);
            return window;
        }
        if (WindowMemory.Read(world.Platform.Preferences) is { } remembered) window.Restore(remembered);
        else FitToMonitor();
        return window;
    }

    /// <summary>Where the memory went: the process's resident set and the managed heap's share of it.</summary>
    private static string MemoryLine()
    {
        var gc = GC.GetGCMemoryInfo();
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"memory: resident {Environment.WorkingSet / 1048576.0:0.0} MB, managed heap {gc.HeapSizeBytes / 1048576.0:0.0} MB ({gc.TotalCommittedBytes / 1048576.0:0.0} MB committed)");
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        var (width, height) = WindowSizing.Fit(monitorHeight);
        if (width == Raylib.GetScreenWidth() && height == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (monitorWidth - width) / 2), (int)origin.Y + Math.Max(0, (monitorHeight - height) / 2));
    }
}
