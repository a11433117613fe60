using System.Diagnostics;
using Raylib_cs;
using Engine;
using Desktop.Audio;
using Desktop.Drawing;
using Desktop.Window;

namespace Desktop.Host;

/// <summary>
/// One frame in the window, timed: the step (input and the world), the sound, the draw list, what is drawn over
/// it, then the swap. The game and the drawn bench run their frames through it, so both measure the same work.
/// </summary>
internal sealed class FrameLoop(World world, RaylibRenderer renderer, RaylibAudio audio)
{
    private readonly YoungGenerationPacer _pacer = new();

    /// <summary>The least time between two drawn frames while idle: ten a second at most.</summary>
    public const double IdleDrawSeconds = 0.1;

    private readonly DrawnPicture _idlePicture = new();
    private long _previous;
    private long _lastDrawn;
    private bool _started;

    /// <summary>The window's view this frame, fitted to its size and the player's interface scale before the step.</summary>
    public Letterbox Box { get; private set; }

    /// <summary>A message drawn over the world (a start-up failure), if any.</summary>
    public string? Message { get; set; }

    /// <summary>The frame-time overlay's text, drawn when not null.</summary>
    public string? Overlay { get; set; }

    /// <summary>
    /// Has the next idle frame drawn even if its picture is unchanged: input came, and the player may be looking at a
    /// window that was covered (without a compositor its uncovered part is whole again only once it is drawn).
    /// </summary>
    public void RepaintWhenIdle() => _idlePicture.Forget();

    /// <summary>
    /// Runs one frame: <paramref name="step"/> gets the real seconds since the frame before (1/60 for the first);
    /// <paramref name="beforeSwap"/> sees the finished picture (a screenshot) and is left out of the times, as is the
    /// young generation's collection after the swap, when one is due. An
    /// <paramref name="idle"/> frame whose picture is the last one drawn, or that comes less than <see cref="IdleDrawSeconds"/>
    /// after the last one drawn, only takes the window's events (see <see cref="RepaintWhenIdle"/>).
    /// </summary>
    public FrameTimes Run(Action<double> step, Action? beforeSwap = null, bool idle = false)
    {
        var start = Stopwatch.GetTimestamp();
        var interval = _started ? Stopwatch.GetElapsedTime(_previous, start).TotalSeconds : 1.0 / 60.0;
        _started = true;
        _previous = start;
        var bytes = GC.GetAllocatedBytesForCurrentThread();

        Box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), world.Screen.InterfaceScale);
        if (!Box.IsEmpty) Box.ApplyTo(world.Screen);
        step(interval);
        audio.Update();
        var stepped = Stopwatch.GetTimestamp();
        var stepBytes = GC.GetAllocatedBytesForCurrentThread();

        if (!idle) _idlePicture.Forget();
        else if (beforeSwap is null && (_idlePicture.IsKept(world.DrawList, Box, Message, Overlay)
            || Stopwatch.GetElapsedTime(_lastDrawn, stepped).TotalSeconds < IdleDrawSeconds))
        {
            // What the swap would have done besides showing the frame.
            Raylib.PollInputEvents();
            return new FrameTimes(Stopwatch.GetElapsedTime(start, stepped).TotalSeconds, 0, 0, interval, stepBytes - bytes, 0);
        }
        else _idlePicture.Keep(world.DrawList, Box, Message, Overlay);
        _lastDrawn = stepped;

        Raylib.BeginDrawing();
        renderer.Draw(world.DrawList, Box);
        if (Message is not null) renderer.DrawMessage(Message, Box);
        if (Overlay is not null) renderer.DrawOverlay(Overlay, Box);
        Rlgl.DrawRenderBatchActive();
        var drawn = Stopwatch.GetTimestamp();
        var drawBytes = GC.GetAllocatedBytesForCurrentThread();
        beforeSwap?.Invoke();
        var swapStart = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var swapped = Stopwatch.GetTimestamp();
        // After the swap: a collection, when one is due, falls in the time the frame waits anyway.
        _pacer.Tick();

        return new FrameTimes(
            Stopwatch.GetElapsedTime(start, stepped).TotalSeconds,
            Stopwatch.GetElapsedTime(stepped, drawn).TotalSeconds,
            Stopwatch.GetElapsedTime(swapStart, swapped).TotalSeconds,
            interval, stepBytes - bytes, drawBytes - stepBytes);
    }
}
