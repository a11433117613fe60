using Engine;

namespace KivBaseCore;

public static class TimerCore
{
    /// <summary>
    /// Calls <paramref name="action"/> with <paramref name="_params"/> after <paramref name="delay"/> real seconds
    /// (truncated to whole milliseconds), on the main thread in a later frame; under one whole millisecond it runs
    /// at once, before this returns. The time scale does not slow it. An error in the callback stays in the
    /// returned task.
    /// </summary>
    public static Task StartTimmer(float delay, Action<object?>? action, object? _params)
    {
        // A negative delay is none.
        var milliseconds = Math.Max(0, (int)(delay * 1000));
        var done = new TaskCompletionSource();
        if (milliseconds == 0) Call(action, _params, done);
        else World.Current.Timers.After(milliseconds / 1000.0, () => Call(action, _params, done));
        return done.Task;
    }

    private static void Call(Action<object?>? action, object? parameters, TaskCompletionSource done)
    {
        try
        {
            action?.Invoke(parameters);
            done.SetResult();
        }
        catch (Exception e)
        {
            // Callers rarely await the task: say it here too, or the failure goes unseen.
            Log.Error($"TimerCore.StartTimmer: the callback failed: {e}");
            done.SetException(e);
        }
    }
}
