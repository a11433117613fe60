using System.Numerics;

namespace Engine;

/// <summary>
/// A box the size of its object's rect, moved by <see cref="Offset"/> (local units), in the world's 2D
/// physics while it is enabled on an active object. A trigger reports contacts instead of blocking.
/// </summary>
public sealed class BoxCollider2D : Behaviour
{
    public bool IsTrigger;
    public Vector2 Offset;

    // Physics bookkeeping, never copied with the object.
    internal int RegistryIndex = -1;
    internal bool InSweep;
    internal readonly List<TriggerContact> Contacts = new();
    internal Rigidbody2D? StepBody;
    internal int BodyStamp = -1;

    /// <summary>The world-space axis-aligned box around the transformed rect (rotation and scale included).</summary>
    public RectF Bounds
    {
        get
        {
            var rect = Transform.Rect;
            var m = Transform.LocalToWorldMatrix;
            var min = rect.Min + Offset;
            var max = rect.Max + Offset;
            var a = Vector2.Transform(min, m);
            var b = Vector2.Transform(max, m);
            var c = Vector2.Transform(new Vector2(min.X, max.Y), m);
            var d = Vector2.Transform(new Vector2(max.X, min.Y), m);
            return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>The body on this object or its nearest ancestor, or null.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Rigidbody2D>() is { } body) return body;
            return null;
        }
    }

    protected override void OnEnable() => World.Physics2D.Register(this);

    protected override void OnDisable() => World.Physics2D.Unregister(this);
}
