using System.Diagnostics;

namespace Desktop.Host;

/// <summary>
/// The game is idle while its window is unfocused or minimised, or while it is paused and the player has not touched
/// mouse or keyboard for a moment (nor given the window back its focus); then frames are spaced apart and drawn only
/// when their picture changes, ten a second at most (see <see cref="FrameLoop"/>). An idle frame spans a tenth of a
/// second at most, far under the clock's frame cap, so game time never jumps; input ends the idling at once.
/// </summary>
internal sealed class IdlePace(QuitSignals signals)
{
    /// <summary>The shortest time from one idle frame's start to the next while the window is in the background.</summary>
    public const double BackgroundFrameSeconds = 0.1;

    /// <summary>
    /// The same for a paused game in front: a click, pressed and released between two looks at the mouse, would be
    /// lost, and even a quick click lasts longer than this.
    /// </summary>
    public const double PausedFrameSeconds = 0.04;

    /// <summary>How long input keeps a paused game at the display rate, so that hovering and clicking the pause screen stay smooth.</summary>
    public const double InputGraceSeconds = 1.0;

    private long _lastInput = Stopwatch.GetTimestamp();
    private long _frameStart = Stopwatch.GetTimestamp();
    private bool _focused = true;

    public bool IsIdle { get; private set; }

    /// <summary>How far apart frames come, in seconds; 0 for frames at the display rate.</summary>
    public static double FrameSpacing(bool focused, bool minimised, bool paused, double secondsSinceInput) =>
        !focused || minimised ? BackgroundFrameSeconds
        : paused && secondsSinceInput >= InputGraceSeconds ? PausedFrameSeconds
        : 0;

    /// <summary>
    /// Before a frame: decides from the window and the last frame's input whether it is idle, and if so waits out the
    /// rest of its spacing since the frame before began (a quit signal ends the wait at once).
    /// </summary>
    public void BeforeFrame(bool focused, bool minimised, bool paused, bool hadInput)
    {
        var now = Stopwatch.GetTimestamp();
        if (hadInput || (focused && !_focused)) _lastInput = now;
        _focused = focused;
        var spacing = FrameSpacing(focused, minimised, paused, Stopwatch.GetElapsedTime(_lastInput, now).TotalSeconds);
        IsIdle = spacing > 0;
        if (IsIdle) signals.WaitFor(TimeSpan.FromSeconds(spacing) - Stopwatch.GetElapsedTime(_frameStart, now));
        _frameStart = Stopwatch.GetTimestamp();
    }
}
