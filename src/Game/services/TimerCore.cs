namespace KivBaseCore;

public static class TimerCore
{
    /// <summary>
    /// Calls <paramref name="action"/> with <paramref name="_params"/> after <paramref name="delay"/> real seconds.
    /// The continuation returns to the caller's synchronization context (the main thread's);
    /// under one whole millisecond it runs at once, before this returns. An error in the
    /// callback stays in the returned task.
    /// </summary>
    public static async Task StartTimmer(float delay, Action<object?>? action, object? _params)
    {
        // A negative delay would mean "wait for ever" (-1) or throw; treat it as none.
        var milliseconds = Math.Max(0, (int)(delay * 1000));
        await Task.Delay(milliseconds);
        action?.Invoke(_params);
    }
}
