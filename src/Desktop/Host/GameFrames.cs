using Raylib_cs;
using Engine;
using Desktop.Drawing;
using Desktop.Input;
using Desktop.Window;

namespace Desktop.Host;

/// <summary>
/// The game's frames in the window until it quits (the window closed, a signal, the frame count reached): the
/// window's input fed to the world, the F3 overlay and F11, the start-up line, the automation file, the screenshot
/// of the last frame.
/// </summary>
internal sealed class GameFrames(World world, FrameLoop loop, WindowPlacer window, DesktopOptions options, StartupTrace trace)
{
    private readonly InputBridge _input = new();
    private readonly FrameOverlay _overlay = new();
    private readonly AutomationFile? _automation = options.AutomationPath is { } path ? new AutomationFile(path) : null;
    private int _frame;
    private bool _mainScreenSeen;
    private bool _captureFailed;

    /// <summary>The figures at quit describe play: counted from the main screen's first frame on, loading left out.</summary>
    public FrameStats Stats { get; private set; } = new();

    /// <summary>Runs until the game quits; false if the screenshot asked for could not be written.</summary>
    public bool Run(QuitSignals signals)
    {
        var pace = new IdlePace(signals);
        while (true)
        {
            if (Raylib.WindowShouldClose())
            {
                Log.Info("window closed: quitting");
                return !_captureFailed;
            }
            if (signals.Requested)
            {
                Log.Info($"{signals.Signal} received: quitting");
                return !_captureFailed;
            }
            _frame++;
            var last = _frame >= options.QuitAfterFrames;
            // A game still starting is busy, not idle, wherever its window is; a run of a set number of frames
            // (a script's, a screenshot's) wants them all at the display rate.
            var mayIdle = _mainScreenSeen && options.QuitAfterFrames is null;
            pace.BeforeFrame(!mayIdle || Raylib.IsWindowFocused(), mayIdle && Raylib.IsWindowMinimized(), mayIdle && world.Time.Paused, _input.HadInput);
            var times = loop.Run(Step, last && options.ScreenshotPath is { } path ? () => Capture(path) : null, pace.IsIdle);
            // The figures describe play: idle frames are paced apart on purpose.
            if (!pace.IsIdle) Stats.Add(times);
            if (_frame == 1) trace.Mark("first frame drawn");
            _automation?.Update(world, loop.Box, _frame);
            if (!_mainScreenSeen && GameBootstrap.IsMainScreenUp(world)) MainScreenUp();
            loop.Overlay = _overlay.Text(Stats, Raylib.GetFPS(), times.IntervalSeconds);
            if (last) return !_captureFailed;
        }
    }

    private void Step(double realSeconds)
    {
        _input.Feed(world, loop.Box);
        if (_input.HadInput) loop.RepaintWhenIdle();
        if (_input.OverlayToggled) _overlay.Toggle();
        if (_input.FullscreenToggled) window.ToggleFullscreen();
        if (loop.Message is null) world.Step((float)realSeconds);
    }

    private void Capture(string path) => _captureFailed |= !ScreenCapture.SavePng(path);

    private void MainScreenUp()
    {
        _mainScreenSeen = true;
        trace.Mark(Stats.Loading(_frame));
        Log.Info($"startup: {trace.ElapsedMs:0} ms");
        if (options.TraceStartup) trace.Log();
        NativeHeap.Trim();
        Stats = new FrameStats();
    }
}
