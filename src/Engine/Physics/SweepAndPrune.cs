namespace Engine;

/// <summary>
/// The broad phase: colliders sorted by the left edge of their bounds, swept for boxes that overlap.
/// Sort-and-sweep rather than a grid because collider sizes differ too much for one cell size (small
/// boxes beside ones that span much of the view), and moving colliders tend to spread out along x.
/// The order of the last step is kept, so the insertion sort is close to linear.
/// </summary>
internal sealed class SweepAndPrune
{
    private struct Entry
    {
        public BoxCollider2D Collider;
        public RectF Bounds;
    }

    private Entry[] _entries = new Entry[64];
    private int _count;
    private readonly List<BoxCollider2D> _added = new();

    /// <summary>A newly registered collider joins the sweep at the next step.</summary>
    public void Add(BoxCollider2D collider) => _added.Add(collider);

    /// <summary>Every pair of registered colliders whose bounds overlap now, into <paramref name="pairs"/>.</summary>
    public void FindPairs(List<(BoxCollider2D A, BoxCollider2D B)> pairs)
    {
        pairs.Clear();
        Refresh();
        SortByLeftEdge();
        var entries = _entries;
        for (var i = 0; i < _count; i++)
        {
            var a = entries[i].Bounds;
            var right = a.X + a.Width;
            for (var j = i + 1; j < _count && entries[j].Bounds.X < right; j++)
                if (a.Overlaps(entries[j].Bounds)) pairs.Add((entries[i].Collider, entries[j].Collider));
        }
    }

    private void Refresh()
    {
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var collider = _entries[r].Collider;
            if (collider.RegistryIndex < 0) { collider.InSweep = false; continue; }
            _entries[w++] = _entries[r];
        }
        Array.Clear(_entries, w, _count - w);
        _count = w;
        foreach (var collider in _added)
        {
            if (collider.RegistryIndex < 0 || collider.InSweep) continue;
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            _entries[_count++].Collider = collider;
            collider.InSweep = true;
        }
        _added.Clear();
        for (var i = 0; i < _count; i++) _entries[i].Bounds = _entries[i].Collider.Bounds;
    }

    private void SortByLeftEdge()
    {
        var entries = _entries;
        for (var i = 1; i < _count; i++)
        {
            var entry = entries[i];
            var j = i - 1;
            while (j >= 0 && entries[j].Bounds.X > entry.Bounds.X)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = entry;
        }
    }
}
