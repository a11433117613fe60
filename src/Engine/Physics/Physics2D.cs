using System.Numerics;

namespace Engine;

/// <summary>
/// The world's 2D physics: the colliders enabled on active objects, their trigger contacts (settled
/// once a frame, after the starts) and the queries. Queries read each collider's bounds as they are
/// at the call, see triggers too, and test the collider's own object's layer against the mask.
/// </summary>
public sealed class Physics2D
{
    private readonly List<BoxCollider2D> _colliders = new();
    private readonly List<(BoxCollider2D A, BoxCollider2D B)> _overlapping = new();
    private readonly SweepAndPrune _broadPhase = new();
    private readonly TriggerContacts _contacts;

    internal Physics2D(LayerTable layers) => _contacts = new TriggerContacts(layers);

    internal void Register(BoxCollider2D collider)
    {
        if (collider.RegistryIndex >= 0) return;
        collider.RegistryIndex = _colliders.Count;
        _colliders.Add(collider);
        _broadPhase.Add(collider);
    }

    internal void Unregister(BoxCollider2D collider)
    {
        var index = collider.RegistryIndex;
        if (index < 0) return;
        var last = _colliders[^1];
        _colliders[index] = last;
        last.RegistryIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.RegistryIndex = -1;
        _contacts.Forget(collider);
    }

    /// <summary>One physics step: trigger enter, stay and exit notifications.</summary>
    internal void Step()
    {
        _broadPhase.FindPairs(_overlapping);
        _contacts.Step(_overlapping);
    }

    /// <summary>
    /// The nearest collider on a layer of <paramref name="layerMask"/> met by the ray from
    /// <paramref name="origin"/> along <paramref name="direction"/> within <paramref name="distance"/>.
    /// A ray starting inside a box hits it at distance 0; a zero direction is a test of the origin point.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var best = default(RaycastHit2D);
        var dir = Unit(direction);
        foreach (var collider in _colliders)
        {
            if (!InMask(collider, layerMask) || !Intersect(collider.Bounds, origin, dir, distance, out var t)) continue;
            if (!best.Hit || t < best.Distance) best = new RaycastHit2D(collider, origin + dir * t, t);
        }
        return best;
    }

    /// <summary>Every hit of the ray (as <see cref="Raycast"/>) into <paramref name="results"/>, nearest first; returns the count.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results)
    {
        results.Clear();
        var dir = Unit(direction);
        foreach (var collider in _colliders)
        {
            if (!InMask(collider, layerMask) || !Intersect(collider.Bounds, origin, dir, distance, out var t)) continue;
            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > t) at--;
            results.Insert(at, new RaycastHit2D(collider, origin + dir * t, t));
        }
        return results.Count;
    }

    /// <summary>
    /// The colliders on layers of <paramref name="layerMask"/> whose bounds overlap the axis-aligned box
    /// of <paramref name="size"/> centred on <paramref name="center"/>, into <paramref name="results"/>; returns the count.
    /// </summary>
    public int OverlapBox(Vector2 center, Vector2 size, int layerMask, List<BoxCollider2D> results)
    {
        results.Clear();
        var box = new RectF(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
        foreach (var collider in _colliders)
            if (InMask(collider, layerMask) && collider.Bounds.Overlaps(box)) results.Add(collider);
        return results.Count;
    }

    private static bool InMask(BoxCollider2D collider, int layerMask) =>
        (layerMask & LayerTable.MaskOf(collider.GameObject.Layer)) != 0;

    private static Vector2 Unit(Vector2 direction) =>
        direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);

    /// <summary>Slab test of the segment [0, distance] along a unit (or zero) direction against a box.</summary>
    private static bool Intersect(RectF box, Vector2 origin, Vector2 dir, float distance, out float t)
    {
        var near = 0f;
        var far = MathF.Max(0f, distance);
        t = 0f;
        if (!Slab(origin.X, dir.X, box.X, box.X + box.Width, ref near, ref far)) return false;
        if (!Slab(origin.Y, dir.Y, box.Y, box.Y + box.Height, ref near, ref far)) return false;
        t = near;
        return true;
    }

    private static bool Slab(float origin, float dir, float min, float max, ref float near, ref float far)
    {
        if (dir == 0f) return origin >= min && origin <= max;
        var t1 = (min - origin) / dir;
        var t2 = (max - origin) / dir;
        if (t1 > t2) (t1, t2) = (t2, t1);
        near = MathF.Max(near, t1);
        far = MathF.Min(far, t2);
        return near <= far;
    }
}
