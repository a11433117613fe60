namespace Engine;

/// <summary>An interface event (a click, a change): listeners are called in the order they were added.</summary>
public sealed class UIEvent
{
    private readonly ListenerList<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; one that throws is logged and the others still run.</summary>
    public void Invoke()
    {
        var count = _listeners.BeginInvoke();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var listener = _listeners[i];
                if (listener is null) continue;
                try { listener(); }
                catch (Exception e) { ListenerList<Action>.LogFailure(listener, e); }
            }
        }
        finally { _listeners.EndInvoke(); }
    }
}
