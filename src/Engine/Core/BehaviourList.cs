namespace Engine;

/// <summary>The live behaviours in the order they came alive; safe to change while it is being walked.</summary>
internal sealed class BehaviourList
{
    private Behaviour?[] _items = new Behaviour?[256];
    private int _count;
    private int _holes;

    public int Count => _count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if (b.UpdateSlot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        b.UpdateSlot = _count;
        _items[_count++] = b;
    }

    public void Remove(Behaviour b)
    {
        if (b.UpdateSlot < 0) return;
        _items[b.UpdateSlot] = null;
        b.UpdateSlot = -1;
        _holes++;
    }

    /// <summary>Closes the holes left by removals, keeping the order. Called between passes.</summary>
    public void Compact()
    {
        if (_holes == 0) return;
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var b = _items[r];
            if (b is null) continue;
            b.UpdateSlot = w;
            _items[w++] = b;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
