namespace Engine;

/// <summary>
/// One-shot timers on the world's real clock: neither slowed nor stopped by the time scale, fired at the
/// start of the first frame whose real time reaches them, in the order they fall due.
/// </summary>
public sealed class RealTimeTimers
{
    private readonly GameTime _time;
    private readonly List<(double DueAt, long Order, Action Callback)> _pending = new();
    private long _nextOrder;

    internal RealTimeTimers(GameTime time) => _time = time;

    /// <summary>Calls <paramref name="callback"/> once <paramref name="seconds"/> of real time have passed (never inside this call).</summary>
    public void After(double seconds, Action callback)
    {
        var entry = (_time.RealTime + Math.Max(0, seconds), _nextOrder++, callback);
        var index = _pending.Count;
        while (index > 0 && Later(_pending[index - 1], entry)) index--;
        _pending.Insert(index, entry);
    }

    internal void Run()
    {
        // Timers added by a callback wait for a later frame, even when already due.
        var due = 0;
        while (due < _pending.Count && _pending[due].DueAt <= _time.RealTime) due++;
        if (due == 0) return;
        var fired = _pending.GetRange(0, due);
        _pending.RemoveRange(0, due);
        foreach (var (_, _, callback) in fired)
        {
            try { callback(); }
            catch (Exception e) { Log.Error($"timer callback failed: {e}"); }
        }
    }

    private static bool Later((double DueAt, long Order, Action) a, (double DueAt, long Order, Action) b) =>
        a.DueAt > b.DueAt || (a.DueAt == b.DueAt && a.Order > b.Order);
}
