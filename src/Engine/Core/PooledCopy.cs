namespace Engine;

/// <summary>
/// One copy of a template that a <see cref="TemplatePool"/> hands out and takes back: which of its objects and
/// components came from the template, so that what was added later can be shed and the rest put back as copied.
/// </summary>
internal sealed class PooledCopy
{
    private readonly List<(GameObject Source, GameObject Copy)> _objects;
    private readonly List<(Component Source, Component Copy)> _components;
    private readonly ObjectCopyContext _context;
    private readonly HashSet<EngineObject> _own = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameObject> _addedObjects = new();
    private readonly List<Component> _addedComponents = new();

    public PooledCopy(GameObject template, string rootName, ObjectCopyRecord record)
    {
        Template = template;
        RootName = rootName;
        _objects = record.Objects;
        _components = record.Components;
        _context = record.Context;
        foreach (var (_, copy) in _objects) _own.Add(copy);
        foreach (var (_, copy) in _components) _own.Add(copy);
    }

    public GameObject Template { get; }

    public GameObject Root => _objects[0].Copy;

    private string RootName { get; }

    /// <summary>Every object and component the copy was made with is still there and not about to go.</summary>
    public bool IsIntact()
    {
        foreach (var (_, copy) in _objects)
            if (copy.IsDestroyed || copy.DestroyQueued) return false;
        foreach (var (_, copy) in _components)
            if (copy.IsDestroyed) return false;
        return true;
    }

    /// <summary>Destroys at once what was added to the copy after it was made: objects under it and components on it.</summary>
    public void ShedAdditions(World world)
    {
        foreach (var (_, copy) in _objects)
        {
            var t = copy.Transform;
            for (var i = 0; i < t.ChildCount; i++)
                if (!_own.Contains(t.GetChild(i).GameObject)) _addedObjects.Add(t.GetChild(i).GameObject);
            foreach (var c in copy.Components)
                if (!_own.Contains(c)) _addedComponents.Add(c);
        }
        foreach (var go in _addedObjects) world.DestroyNow(go);
        foreach (var c in _addedComponents) World.DestroyComponentNow(c);
        _addedObjects.Clear();
        _addedComponents.Clear();
    }

    /// <summary>Marks every part of the copy as gone (waiting in the pool) or back.</summary>
    public void SetRetired(bool retired)
    {
        foreach (var (_, copy) in _objects) copy.IsDestroyed = retired;
        foreach (var (_, copy) in _components) copy.IsDestroyed = retired;
    }

    /// <summary>The behaviours' lives end as on destruction, children first; the next activation starts new ones.</summary>
    public void EndLives()
    {
        for (var i = _components.Count - 1; i >= 0; i--)
            if (_components[i].Copy is Behaviour b) b.EndLifeForReuse();
    }

    /// <summary>Parents, order, names, layers, active flags and serialized fields as the template has them; the root stays off.</summary>
    public void Restore()
    {
        for (var i = 1; i < _objects.Count; i++)
        {
            var (source, copy) = _objects[i];
            var parent = (RectTransform)_context.Remap(source.Transform.Parent)!;
            if (copy.Transform.Parent != parent) copy.Transform.SetParent(parent, worldPositionStays: false);
        }
        foreach (var (source, copy) in _objects)
        {
            var t = source.Transform;
            for (var i = 0; i < t.ChildCount; i++) ((RectTransform)_context.Remap(t.GetChild(i))!).SetSiblingIndex(i);
            copy.Name = source.Name;
            copy.Layer = source.Layer;
            copy.SetActiveSelfSilently(source.ActiveSelf);
        }
        Root.Name = RootName;
        Root.SetActiveSelfSilently(false);
        foreach (var (source, copy) in _components)
        {
            source.CopyTo(copy, _context);
            copy.ResetForReuse();
        }
    }
}
