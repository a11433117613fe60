using System.Diagnostics;
using Raylib_cs;
using Engine;
using Desktop.Audio;
using Desktop.Drawing;
using Desktop.Input;
using Desktop.Text;
using Desktop.Window;

namespace Desktop.Host;

/// <summary>
/// The game in a window: opens it, uploads the font prepared meanwhile, starts the game, and runs the frame loop
/// (input, world step, draw) until the window closes, a signal asks to quit, or the frame count is reached.
/// </summary>
internal sealed class DesktopHost(DesktopOptions options, string dataFolder, BackgroundFont font)
{
    public const string Title = "Merge Defense";
    private const double OverlayRefreshSeconds = 0.25;

    public int Run()
    {
        using var signals = new QuitSignals();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth ?? WindowSizing.DefaultWidth, options.WindowHeight ?? WindowSizing.DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("could not open a window: the display did not accept it");
            return 1;
        }
        try
        {
            // Escape belongs to the game; this only takes effect once the window exists.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            Raylib.SetTargetFPS(60);
            return RunWindow(signals);
        }
        finally
        {
            // Every texture is unloaded by now; closing first would crash the unloading.
            Raylib.CloseWindow();
        }
    }

    private int RunWindow(QuitSignals signals)
    {
        using var glyphs = font.Finish();
        using var renderer = new RaylibRenderer(glyphs);
        Log.Info($"{Title}: window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, data folder {dataFolder}, log {Path.Combine(dataFolder, "log.txt")}");

        var world = new World();
        world.MainThread.Install();
        var audio = RaylibAudio.Open();
        world.Audio = audio;
        world.TextMeasurer = new FontTextMeasurer(glyphs);
        var box = CurrentLetterbox();
        if (!box.IsEmpty) world.Screen.SetAspect(box.Aspect);

        string? failure = null;
        try { GameBootstrap.Start(world, dataFolder, ContentFolder.NextToBinaries(), options.Debug); }
        catch (Exception e)
        {
            failure = $"The game could not start:\n{e.Message}";
            Log.Error($"start-up failed: {e}");
        }

        // A size asked for (command line, settings) wins over the remembered place, which wins over fitting the monitor.
        var window = new WindowPlacer();
        if (options.WindowWidth is null)
        {
            if (WindowMemory.Read(world.Platform.Preferences) is { } remembered) window.Restore(remembered);
            else FitToMonitor();
        }

        var input = new InputBridge();
        var stats = new FrameStats();
        var overlay = false;
        var overlayText = "";
        var overlayAge = OverlayRefreshSeconds;
        var quitAfter = options.QuitAfterFrames;
        var exitCode = failure is null ? 0 : 1;
        var frame = 0;
        var startupLogged = false;
        var previous = Stopwatch.GetTimestamp();
        try
        {
            while (true)
            {
                if (Raylib.WindowShouldClose())
                {
                    Log.Info("window closed: quitting");
                    break;
                }
                if (signals.Requested)
                {
                    Log.Info($"{signals.Signal} received: quitting");
                    break;
                }

                var start = Stopwatch.GetTimestamp();
                var realSeconds = frame == 0 ? 1.0 / 60.0 : Stopwatch.GetElapsedTime(previous, start).TotalSeconds;
                previous = start;

                box = CurrentLetterbox();
                if (!box.IsEmpty) world.Screen.SetAspect(box.Aspect);
                input.Feed(world, box);
                if (input.OverlayToggled) overlay = !overlay;
                if (input.FullscreenToggled) window.ToggleFullscreen();
                if (failure is null) world.Step((float)realSeconds);
                (audio as RaylibAudio)?.Update();
                var stepped = Stopwatch.GetTimestamp();

                Raylib.BeginDrawing();
                renderer.Draw(world.DrawList, box);
                if (failure is not null) renderer.DrawMessage(failure, box);
                if (overlay) renderer.DrawOverlay(overlayText, box);
                frame++;
                var last = frame >= quitAfter;
                if (last && options.ScreenshotPath is { } path && !ScreenCapture.SavePng(path)) exitCode = 1;
                Rlgl.DrawRenderBatchActive();
                var drawn = Stopwatch.GetTimestamp();
                Raylib.EndDrawing();
                stats.Add(Stopwatch.GetElapsedTime(start, stepped).TotalSeconds, Stopwatch.GetElapsedTime(stepped, drawn).TotalSeconds, realSeconds);
                if (!startupLogged && GameBootstrap.IsMainScreenUp(world))
                {
                    startupLogged = true;
                    Log.Info($"startup: {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");
                    NativeHeap.Trim();
                    // The figures at quit describe play: from the main screen's first frame on, loading left out.
                    stats = new FrameStats();
                }
                var fps = Raylib.GetFPS();
                overlayAge += realSeconds;
                if (overlay && overlayAge >= OverlayRefreshSeconds)
                {
                    overlayText = stats.Overlay(fps);
                    overlayAge = 0.0;
                }
                if (last) break;
            }
        }
        finally
        {
            WindowMemory.Write(world.Platform.Preferences, window.Placement);
            world.NotifyQuit();
            (audio as IDisposable)?.Dispose();
            Log.Info(stats.Summary());
            Log.Info(MemoryLine());
        }
        return exitCode;
    }

    /// <summary>Where the memory went: the process's resident set and the managed heap's share of it.</summary>
    private static string MemoryLine()
    {
        var gc = GC.GetGCMemoryInfo();
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"memory: resident {Environment.WorkingSet / 1048576.0:0.0} MB, managed heap {gc.HeapSizeBytes / 1048576.0:0.0} MB ({gc.TotalCommittedBytes / 1048576.0:0.0} MB committed)");
    }

    private static Letterbox CurrentLetterbox() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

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
