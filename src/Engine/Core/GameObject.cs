namespace Engine;

/// <summary>A scene object: a name, an active flag, a layer, a rect transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private int _layer;

    public GameObject(World world, string name = "GameObject", RectTransform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new RectTransform();
        Transform.Attach(this);
        _components.Add(Transform);
        var home = parent ?? world.DefaultParentForNewObjects;
        if (home is null) world.AddRoot(this);
        else Transform.AttachTo(home);
        _activeInHierarchy = ComputeActiveInHierarchy();
    }

    public World World { get; }

    public RectTransform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Layer number; names come from <see cref="LayerTable"/>.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < LayerTable.Count ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public bool SurvivesSceneLoad { get; internal set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>
    /// How many times a pool has handed this object out again. Whoever keeps a reference across frames can note it
    /// and tell the object's later lives from the one it knew.
    /// </summary>
    public int Life { get; internal set; }

    /// <summary>Set on a copy that a <see cref="TemplatePool"/> made: what it needs to take the copy back.</summary>
    internal PooledCopy? PoolEntry { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        World.Hierarchy.RefreshActive(this);
    }

    internal bool ComputeActiveInHierarchy()
    {
        if (!_activeSelf || IsDestroyed) return false;
        var parent = Transform.Parent;
        return parent is null || parent.GameObject._activeInHierarchy;
    }

    internal void SetActiveInHierarchyFlag(bool value) => _activeInHierarchy = value;

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(RectTransform))
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        // An active object's new component is created at once, inside this call.
        if (_activeInHierarchy) component.HierarchyActivated();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.CollectInChildren(results, includeInactive);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Destroys an object or component at the end of the frame, or after <paramref name="delay"/> game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        switch (obj)
        {
            case GameObject go: go.World.Destroy(go, delay); break;
            case Component c when c.Exists(): c.World.Destroy(c, delay); break;
        }
    }

    /// <summary>Copies <paramref name="original"/> with its hierarchy, like instantiating a template.</summary>
    public static GameObject Instantiate(GameObject original, RectTransform? parent = null, bool worldPositionStays = false) =>
        ObjectCopier.Copy(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, RectTransform? parent = null) where T : Component =>
        (T)ObjectCopier.CopyComponentOwner(original, parent);

    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        root.SurvivesSceneLoad = true;
    }
}
