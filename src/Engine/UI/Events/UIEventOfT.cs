namespace Engine;

/// <summary>An interface event with an argument (a new value): listeners are called in the order they were added.</summary>
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener with <paramref name="value"/>; one that throws is logged and the others still run.</summary>
    public void Invoke(T value)
    {
        var count = _listeners.BeginInvoke();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var listener = _listeners[i];
                if (listener is null) continue;
                try { listener(value); }
                catch (Exception e) { ListenerList<Action<T>>.LogFailure(listener, e); }
            }
        }
        finally { _listeners.EndInvoke(); }
    }
}
