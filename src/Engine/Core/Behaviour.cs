namespace Engine;

/// <summary>
/// A component with lifecycle notifications: Awake (created), OnEnable, Start (once, before the first
/// update), Update, LateUpdate, OnDisable, OnDestroy; plus routines.
/// </summary>
public abstract class Behaviour : Component
{
    [Serialized] private bool _enabled = true;
    private bool _awoken;
    private bool _started;
    private bool _isLive;

    internal int UpdateSlot = -1;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject.ActiveInHierarchy) Refresh();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _isLive;

    internal bool Awoken => _awoken;

    internal bool Started => _started;

    public GameTime Time => World.Time;

    /// <summary>Starts and updates while the player has paused the world (the pause screen and the controls on it); most do not.</summary>
    protected internal virtual bool RunsWhilePaused => false;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>The game is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    public Routine StartRoutine(IEnumerator<Wait> body) => World.Routines.Start(this, null, body);

    /// <summary>Starts a routine that <see cref="StopRoutine(string)"/> can stop by name.</summary>
    public Routine StartRoutine(string name, IEnumerator<Wait> body) => World.Routines.Start(this, name, body);

    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopRoutine(string name) => World.Routines.Stop(this, name);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    internal void RunStart()
    {
        if (_started) return;
        _started = true;
        Start();
    }

    /// <summary>A pool takes the (switched-off) object back: the life ends as on destruction, and the next activation begins a new one.</summary>
    internal void EndLifeForReuse()
    {
        World.Routines.StopAll(this);
        if (_awoken)
        {
            try { OnDestroy(); }
            catch (Exception e) { Report(nameof(OnDestroy), e); }
        }
        _awoken = false;
        _started = false;
    }

    internal override void HierarchyActivated() => Refresh();

    internal override void HierarchyDeactivated()
    {
        Refresh();
        // Deactivating the object ends its routines; disabling the component alone does not.
        World.Routines.StopAll(this);
    }

    private void Refresh()
    {
        // Awake needs only an active object; the enabled flag gates the rest.
        if (!_awoken && GameObject.ActiveInHierarchy && !IsDestroyed)
        {
            _awoken = true;
            try { Awake(); }
            catch (Exception e) { Report(nameof(Awake), e); }
        }
        // Awake may have disabled or destroyed things.
        var shouldLive = _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;
        if (shouldLive == _isLive) return;
        _isLive = shouldLive;
        if (shouldLive)
        {
            World.Behaviours.Add(this);
            try { OnEnable(); }
            catch (Exception e) { Report(nameof(OnEnable), e); }
        }
        else
        {
            World.Behaviours.Remove(this);
            try { OnDisable(); }
            catch (Exception e) { Report(nameof(OnDisable), e); }
        }
    }

    // A failing notification must not stop its siblings from getting theirs, nor leave this one half destroyed.
    private void Report(string notification, Exception e) =>
        Log.Error($"{GetType().Name}.{notification} on {GameObject.Name} failed: {e}");

    internal override void HandleDestroy()
    {
        if (_isLive)
        {
            _isLive = false;
            World.Behaviours.Remove(this);
            try { OnDisable(); }
            catch (Exception e) { Report(nameof(OnDisable), e); }
        }
        World.Routines.StopAll(this);
        if (_awoken)
        {
            try { OnDestroy(); }
            catch (Exception e) { Report(nameof(OnDestroy), e); }
        }
        base.HandleDestroy();
    }
}
