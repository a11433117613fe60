namespace Desktop.Host;

/// <summary>
/// What one frame cost: the world's step (with the window's input and the sound), the draw up to the flushed batch,
/// the buffer swap (where the frame rate cap waits and software rendering rasterises), the time since the frame
/// before, and the bytes the step and the draw allocated.
/// </summary>
internal readonly record struct FrameTimes(
    double UpdateSeconds, double DrawSeconds, double SwapSeconds, double IntervalSeconds, long UpdateBytes, long DrawBytes);
