using System.Numerics;

namespace Engine;

/// <summary>
/// The raycast targets of the last drawn frame, back to front, each with the matrix and rect it was
/// drawn with. Filled by the draw-list walk, so hit-testing needs no second walk of the tree.
/// </summary>
internal sealed class RaycastList
{
    internal struct Entry
    {
        public Graphic Graphic;
        public Matrix3x2 Transform;
        public RectF Rect;
    }

    private Entry[] _items = new Entry[256];

    public int Count { get; private set; }

    public ref readonly Entry this[int index] => ref _items[index];

    public void Add(Graphic graphic, in Matrix3x2 transform, RectF rect)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        ref var e = ref _items[Count++];
        e.Graphic = graphic;
        e.Transform = transform;
        e.Rect = rect;
    }

    public void AddRange(RaycastList other)
    {
        for (var i = 0; i < other.Count; i++)
        {
            ref readonly var e = ref other._items[i];
            Add(e.Graphic, e.Transform, e.Rect);
        }
    }

    /// <summary>Empties the list, letting go of the graphics so destroyed ones can be collected.</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    /// <summary>The topmost live graphic whose rect contains the canvas point, or null.</summary>
    public Graphic? HitTest(Vector2 worldPoint)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            ref readonly var e = ref _items[i];
            var g = e.Graphic;
            // The list is a frame old: skip what has been switched off or destroyed since.
            if (!g.RaycastTarget || !g.IsActiveAndEnabled || g.IsDestroyed) continue;
            if (!Matrix3x2.Invert(e.Transform, out var inverse)) continue;
            if (e.Rect.Contains(Vector2.Transform(worldPoint, inverse))) return g;
        }
        return null;
    }
}
