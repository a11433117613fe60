using System.Numerics;

namespace Engine;

/// <summary>
/// Position, size and hierarchy of an object, laid out against its parent's rect by anchors and pivot.
/// Canvas units, y up; a root object's parent rect is a point at the origin.
/// The rect and the matrices are cached and recomputed on the first read after a change. A change marks
/// the node and its whole subtree (children are laid out in the parent's rect and placed by its matrix);
/// sibling order feeds neither, so reordering marks nothing.
/// </summary>
public sealed class RectTransform : Component
{
    private readonly List<RectTransform> _children = new(0);
    private RectTransform? _parent;

    [Serialized] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [Serialized] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [Serialized] private Vector2 _pivot = new(0.5f, 0.5f);
    [Serialized] private Vector2 _sizeDelta = new(100f, 100f);
    [Serialized] private Vector2 _anchoredPosition;
    [Serialized] private float _z;
    [Serialized] private Vector3 _localScale = Vector3.One;
    [Serialized] private float _rotation;

    // The cache. A dirty node's subtree is dirty too, so a clean node has clean ancestors: marking stops at
    // the first node already dirty, and a read recomputes only the dirty part of its own chain. The copier
    // writes the fields past the setters, but only into new transforms, which start dirty.
    private bool _layoutDirty = true;
    private bool _inverseDirty = true;
    private RectF _rect;
    private Vector2 _localPoint;
    private Matrix3x2 _localToWorld;
    private Matrix3x2 _worldToLocal;
    private bool _invertible;
    private float _worldZ;
    private float _worldRotation;
    private Vector3 _lossyScale;

    public RectTransform? Parent => _parent;

    public RectTransform Root => _parent is null ? this : _parent.Root;

    public int ChildCount => _children.Count;

    public RectTransform GetChild(int index) => _children[index];

    public Vector2 AnchorMin { get => _anchorMin; set => SetLayout(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => SetLayout(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => SetLayout(ref _pivot, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => SetLayout(ref _sizeDelta, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => SetLayout(ref _anchoredPosition, value); }
    public Vector3 LocalScale { get => _localScale; set => SetLayout(ref _localScale, value); }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float Rotation { get => _rotation; set => SetLayout(ref _rotation, value); }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetLayout(ref _sizeDelta, offsetMax - value);
            SetLayout(ref _anchoredPosition, value + _sizeDelta * _pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetLayout(ref _sizeDelta, value - offsetMin);
            SetLayout(ref _anchoredPosition, offsetMin + _sizeDelta * _pivot);
        }
    }

    /// <summary>The size of the rect; setting it changes the size delta so that the rect takes that size.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SetLayout(ref _sizeDelta, value - ParentRect.Size * (_anchorMax - _anchorMin));
    }

    /// <summary>This object's rect in its own local space (the pivot is the origin).</summary>
    public RectF Rect
    {
        get
        {
            EnsureLayout();
            return _rect;
        }
    }

    private RectF ParentRect => _parent?.Rect ?? default;

    public Vector3 LocalPosition
    {
        get
        {
            EnsureLayout();
            return new Vector3(_localPoint.X, _localPoint.Y, _z);
        }
        set
        {
            SetLayout(ref _anchoredPosition, new Vector2(value.X, value.Y) - AnchorReferenceIn(ParentRect));
            SetLayout(ref _z, value.Z);
        }
    }

    /// <summary>Maps this object's local space to world (root canvas) space.</summary>
    public Matrix3x2 LocalToWorldMatrix
    {
        get
        {
            EnsureLayout();
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, LocalToWorldMatrix);
            return new Vector3(p.X, p.Y, _worldZ);
        }
        set
        {
            var local = _parent is null ? new Vector2(value.X, value.Y) : _parent.WorldToLocal(new Vector2(value.X, value.Y));
            var parentZ = _parent?.WorldZ ?? 0f;
            LocalPosition = new Vector3(local.X, local.Y, value.Z - parentZ);
        }
    }

    private float WorldZ
    {
        get
        {
            EnsureLayout();
            return _worldZ;
        }
    }

    /// <summary>Rotation about z in world space, degrees.</summary>
    public float WorldRotation
    {
        get
        {
            EnsureLayout();
            return _worldRotation;
        }
    }

    /// <summary>World scale, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            EnsureLayout();
            return _lossyScale;
        }
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorldMatrix);

    public Vector2 WorldToLocal(Vector2 world) =>
        TryGetWorldToLocalMatrix(out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>The inverse of <see cref="LocalToWorldMatrix"/>; false when it has none (a zero scale).</summary>
    internal bool TryGetWorldToLocalMatrix(out Matrix3x2 worldToLocal)
    {
        EnsureLayout();
        if (_inverseDirty)
        {
            _invertible = Matrix3x2.Invert(_localToWorld, out _worldToLocal);
            _inverseDirty = false;
        }
        worldToLocal = _worldToLocal;
        return _invertible;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = LocalToWorld(new Vector2(local.X, local.Y));
        return new Vector3(p.X, p.Y, local.Z + WorldZ);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = WorldToLocal(new Vector2(world.X, world.Y));
        return new Vector3(p.X, p.Y, world.Z - WorldZ);
    }

    private Vector2 SizeIn(RectF parentRect) => parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The point of the parent's local space from which the anchored position is measured.</summary>
    private Vector2 AnchorReferenceIn(RectF parentRect)
    {
        if (_parent is null) return Vector2.Zero;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parentRect.Min + parentRect.Size * anchor;
    }

    private void EnsureLayout()
    {
        if (!_layoutDirty) return;
        var parent = _parent;
        parent?.EnsureLayout();
        var parentRect = parent?._rect ?? default;
        var size = SizeIn(parentRect);
        _rect = new RectF(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        _localPoint = AnchorReferenceIn(parentRect) + _anchoredPosition;
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_rotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(_localPoint.X, _localPoint.Y);
        _localToWorld = parent is null ? local : local * parent._localToWorld;
        _worldZ = _z + (parent?._worldZ ?? 0f);
        _worldRotation = _rotation + (parent?._worldRotation ?? 0f);
        _lossyScale = parent is null ? _localScale : _localScale * parent._lossyScale;
        _inverseDirty = true;
        _layoutDirty = false;
    }

    // The layout fields were copied from the template again: everything derived from them is stale.
    protected internal override void ResetForReuse()
    {
        _layoutDirty = true;
        _inverseDirty = true;
    }

    /// <summary>Stores a value that feeds the layout, marking the subtree when it really changes.</summary>
    private void SetLayout<T>(ref T field, T value) where T : struct, IEquatable<T>
    {
        var changed = !field.Equals(value);
        field = value;
        if (changed) MarkLayoutDirty();
    }

    private void MarkLayoutDirty()
    {
        // Already dirty means the whole subtree is already dirty.
        if (_layoutDirty) return;
        _layoutDirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkLayoutDirty();
    }

    /// <summary>Moves under <paramref name="parent"/> (null: to the root), keeping the world position, rotation and scale if asked.</summary>
    public void SetParent(RectTransform? parent, bool worldPositionStays = true)
    {
        // A destroyed object stays out of the scene.
        if (parent == _parent || IsDestroyed) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant");
        var position = Position;
        var rotation = WorldRotation;
        var scale = LossyScale;
        Detach();
        if (parent is null) World.AddRoot(GameObject);
        else AttachTo(parent);
        if (worldPositionStays)
        {
            Rotation = rotation - (_parent?.WorldRotation ?? 0f);
            var parentScale = _parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
            Position = position;
        }
        World.Hierarchy.RefreshActive(GameObject);
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    internal void AttachTo(RectTransform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        MarkLayoutDirty();
    }

    internal void Detach()
    {
        if (_parent is null) World.RemoveRoot(GameObject);
        else _parent._children.Remove(this);
        _parent = null;
        MarkLayoutDirty();
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? World.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (IsDestroyed) return;
        if (_parent is null) { World.MoveRoot(GameObject, index); return; }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public RectTransform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            RectTransform? next = null;
            foreach (var child in current._children)
                if (child.GameObject.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds the first descendant (depth first) with the name, at any depth.</summary>
    public RectTransform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Anchors stretched over the whole parent with no margins.</summary>
    public void StretchToParent()
    {
        SetLayout(ref _anchorMin, Vector2.Zero);
        SetLayout(ref _anchorMax, Vector2.One);
        SetLayout(ref _sizeDelta, Vector2.Zero);
        SetLayout(ref _anchoredPosition, Vector2.Zero);
    }
}
