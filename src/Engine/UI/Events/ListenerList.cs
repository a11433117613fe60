namespace Engine;

/// <summary>
/// The listeners of an event, safe to change while it is being invoked: a listener removed meanwhile
/// is not called any more, one added meanwhile waits for the next invocation.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private readonly List<T?> _items = new();
    private int _invoking;
    private bool _holes;

    public int Count { get; private set; }

    public T? this[int index] => _items[index];

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _items.Add(listener);
        Count++;
    }

    /// <summary>Removes every registration of <paramref name="listener"/>.</summary>
    public void Remove(T listener)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            if (!Equals(_items[i], listener)) continue;
            RemoveAt(i);
        }
    }

    public void Clear()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            if (_items[i] is not null) RemoveAt(i);
    }

    private void RemoveAt(int index)
    {
        Count--;
        if (_invoking > 0)
        {
            _items[index] = null;
            _holes = true;
        }
        else _items.RemoveAt(index);
    }

    /// <summary>Starts an invocation; returns how many slots it covers.</summary>
    public int BeginInvoke()
    {
        _invoking++;
        return _items.Count;
    }

    public void EndInvoke()
    {
        if (--_invoking > 0 || !_holes) return;
        _items.RemoveAll(static l => l is null);
        _holes = false;
    }

    public static void LogFailure(T listener, Exception e) =>
        Log.Error($"UI event listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name} failed: {e}");
}
