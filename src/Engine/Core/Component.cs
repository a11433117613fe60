namespace Engine;

/// <summary>A part attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public RectTransform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Called when the object's active-in-hierarchy state changes (Behaviour reacts).</summary>
    internal virtual void HierarchyActivated() { }

    internal virtual void HierarchyDeactivated() { }

    /// <summary>Called once by the end-of-frame destruction.</summary>
    internal virtual void HandleDestroy() => IsDestroyed = true;

    /// <summary>
    /// A pool has taken this component's object back and copied its serialized fields from the template again:
    /// put the state that is not serialized back to what a new instance holds.
    /// </summary>
    protected internal virtual void ResetForReuse() { }

    /// <summary>Copies this component's state onto <paramref name="copy"/>; references inside the copied hierarchy are remapped.</summary>
    protected internal virtual void CopyTo(Component copy, ObjectCopyContext context) => FieldCopier.CopyFields(this, copy, context);
}
