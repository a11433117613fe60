namespace Engine;

/// <summary>
/// The engine instance: scene objects, the clock, routines, tweens, input, assets and the draw list,
/// stepped one frame at a time by a host.
/// </summary>
public sealed class World
{
    private static World? _current;

    private readonly List<GameObject> _roots = new();
    // What goes at the end of the frame, in order: destroyed, or (Recycle) taken back by the pool.
    private readonly List<(EngineObject Target, bool Recycle)> _destroyQueue = new();
    private readonly List<(EngineObject Target, double At)> _delayedDestroys = new();
    private readonly Queue<Action> _frameActions = new();
    private GameObject? _templateStore;
    private GameObject? _copyStaging;
    private readonly DrawListBuilder _drawListBuilder = new();
    private int _templateScope;

    public World()
    {
        Time = new GameTime();
        Routines = new RoutineRunner(Time);
        Tweens = new TweenRunner(Time);
        Timers = new RealTimeTimers(Time);
        Input = new InputState();
        Screen = new ScreenInfo();
        Layers = new LayerTable();
        Physics2D = new Physics2D(Layers);
        Assets = new AssetLoader(this);
        MainThread = new MainThreadContext();
        UI = new UIEventSystem(this);
        Pool = new TemplatePool(this);
        _current = this;
    }

    /// <summary>The world that services reach when no object is at hand (the last one created or made current).</summary>
    public static World Current => _current ?? throw new InvalidOperationException("no world has been created");

    public static bool HasCurrent => _current is not null;

    public void MakeCurrent() => _current = this;

    /// <summary>No world is current until the next one is created or made current (a new game in the same process).</summary>
    public static void ForgetCurrent() => _current = null;

    public GameTime Time { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public RealTimeTimers Timers { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public LayerTable Layers { get; }

    /// <summary>Copies of templates kept for reuse.</summary>
    public TemplatePool Pool { get; }
    public AssetLoader Assets { get; }
    public MainThreadContext MainThread { get; }
    public PlatformServices Platform { get; } = new();
    public DrawList DrawList { get; } = new();
    public ITextMeasurer TextMeasurer { get; set; } = new FixedAdvanceTextMeasurer();

    /// <summary>The host's sound device; silent unless the host has one.</summary>
    public IAudioOutput Audio { get; set; } = SilentAudio.Instance;

    /// <summary>The sprites by atlas: the loader's sprite provider and the sprite tags of rich texts read it.</summary>
    public SpriteCatalog Sprites { get; } = new();

    /// <summary>Pointer events for the interface; hit-tests what the last frame drew.</summary>
    public UIEventSystem UI { get; }

    /// <summary>True while the window has the focus.</summary>
    public bool HasFocus { get; private set; } = true;

    internal Hierarchy Hierarchy { get; } = new();
    internal BehaviourList Behaviours { get; } = new();

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Parent of objects created while templates are being built: inactive, never drawn.</summary>
    internal RectTransform? DefaultParentForNewObjects => _templateScope > 0 ? TemplateStore : null;

    private RectTransform TemplateStore => (_templateStore ??= CreateHiddenRoot("[Templates]")).Transform;

    internal RectTransform CopyStaging => (_copyStaging ??= CreateHiddenRoot("[Copying]")).Transform;

    internal GameObject CreateHiddenRoot(string name)
    {
        var scope = _templateScope;
        _templateScope = 0;
        var go = new GameObject(this, name);
        go.SetActive(false);
        go.SurvivesSceneLoad = true;
        _templateScope = scope;
        return go;
    }

    /// <summary>Builds a template: objects created inside <paramref name="build"/> stay inert until copied.</summary>
    public GameObject BuildTemplate(Func<GameObject> build)
    {
        _templateScope++;
        try { return build(); }
        finally { _templateScope--; }
    }

    internal void AddRoot(GameObject go) => _roots.Add(go);
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame.</summary>
    public void RunNextFrame(Action action) => _frameActions.Enqueue(action);

    internal void Destroy(EngineObject obj, float delay)
    {
        if (!obj.Exists()) return;
        if (delay > 0f)
        {
            _delayedDestroys.Add((obj, Time.Time + delay));
            return;
        }
        if (obj is GameObject go)
        {
            if (go.DestroyQueued) return;
            go.DestroyQueued = true;
        }
        _destroyQueue.Add((obj, false));
    }

    /// <summary>The pool takes <paramref name="copy"/> back at the end of the frame, where it would be destroyed.</summary>
    internal void QueueRecycle(GameObject copy)
    {
        copy.DestroyQueued = true;
        _destroyQueue.Add((copy, true));
    }

    /// <summary>Drops the delayed destructions of <paramref name="root"/> and of everything under it.</summary>
    internal void ForgetDelayedDestroysUnder(GameObject root)
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
            if (_delayedDestroys[i].Target.IsUnder(root)) _delayedDestroys.RemoveAt(i);
    }

    /// <summary>All components of type <typeparamref name="T"/> on active objects, in hierarchy order.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var results = new List<T>();
        foreach (var root in _roots) root.CollectInChildren(results, includeInactive: false);
        return results;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Replaces the loaded scene: every root object not marked to survive is destroyed at the end of the frame.</summary>
    public void UnloadScene()
    {
        foreach (var root in _roots)
            if (!root.SurvivesSceneLoad) Destroy(root, 0f);
    }

    /// <summary>Tells every live behaviour that the focus changed.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        ForEachLive(b => b.OnApplicationFocus(hasFocus));
    }

    /// <summary>Tells every live behaviour that the game is about to quit.</summary>
    public void NotifyQuit() => ForEachLive(static b => b.OnApplicationQuit());

    private void ForEachLive(Action<Behaviour> action)
    {
        var list = Behaviours;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null) continue;
            try { action(b); }
            catch (Exception e) { Log.Error($"{b.GetType().Name} on {b.GameObject.Name} failed: {e}"); }
        }
        list.Compact();
    }

    /// <summary>
    /// One frame, always in this order: input, main-thread work, due timers and asset completions, starts, pointer events, physics,
    /// updates, routines, tweens, late updates, end-of-frame destruction, draw list.
    /// </summary>
    /// <remarks>
    /// While <see cref="GameTime.Paused"/> holds at the frame's start, the world stands still: only input, pointer events,
    /// destruction, the draw list and the behaviours marked to run while paused (their start, update and late update) go on;
    /// everything else waits, in order, for the first frame after the pause. A pause asked for during a frame begins with the next.
    /// </remarks>
    public void Step(float realSeconds)
    {
        MakeCurrent();
        var paused = Time.Paused;
        Time.Advance(realSeconds);
        Input.BeginFrame();
        FitRootCanvases();
        if (!paused)
        {
            // Only requests made before this frame are due; those its own work makes wait for a later one.
            var dueCompletions = Assets.PendingCount;
            RunFrameActions();
            MainThread.Pump();
            Timers.Run();
            Assets.DeliverCompletions(dueCompletions);
        }
        RunStarts(paused);
        UI.Process();
        if (!paused) Physics2D.Step();
        RunUpdates(late: false, paused);
        if (!paused)
        {
            Routines.Run();
            Tweens.Run();
        }
        RunUpdates(late: true, paused);
        if (!paused) RunDelayedDestroys();
        FlushDestroys();
        _drawListBuilder.Build(this, DrawList);
    }

    /// <summary>Trigger contacts and queries of the colliders in this world.</summary>
    public Physics2D Physics2D { get; }

    private void FitRootCanvases()
    {
        foreach (var root in _roots)
            if (root.ActiveInHierarchy && root.GetComponent<Canvas>() is { } canvas) canvas.FitScreen();
    }

    private void RunFrameActions()
    {
        var count = _frameActions.Count;
        for (var i = 0; i < count; i++)
        {
            var action = _frameActions.Dequeue();
            try { action(); }
            catch (Exception e) { Log.Error($"frame action failed: {e}"); }
        }
    }

    private void RunStarts(bool paused)
    {
        // Everything that came alive before this frame starts now; newer ones wait for their first update pass.
        var list = Behaviours;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || b.Started || !b.IsActiveAndEnabled || (paused && !b.RunsWhilePaused)) continue;
            try { b.RunStart(); }
            catch (Exception e) { Log.Error($"{b.GetType().Name}.Start on {b.GameObject.Name} failed: {e}"); }
        }
    }

    private void RunUpdates(bool late, bool paused)
    {
        var list = Behaviours;
        list.Compact();
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.Started || (paused && !b.RunsWhilePaused)) continue;
            try
            {
                if (late) b.LateUpdate();
                else b.Update();
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name}.{(late ? "LateUpdate" : "Update")} on {b.GameObject.Name} failed: {e}");
            }
        }
    }

    private void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _delayedDestroys[i];
            if (Time.Time < at) continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(target, 0f);
        }
    }

    private void FlushDestroys()
    {
        // Destroying can queue more (OnDestroy destroying others); those go in the same flush.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i].Target)
            {
                case GameObject go when _destroyQueue[i].Recycle: Pool.Recycle(go); break;
                case GameObject go when !go.IsDestroyed: DestroyNow(go); break;
                case Component c when !c.IsDestroyed: DestroyComponentNow(c); break;
            }
        }
        _destroyQueue.Clear();
    }

    internal void DestroyNow(GameObject go)
    {
        go.Transform.Detach();
        DestroyTree(go);
    }

    private void DestroyTree(GameObject go)
    {
        var t = go.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--) DestroyTree(t.GetChild(i).GameObject);
        go.SetActiveInHierarchyFlag(false);
        var components = go.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            try { c.HandleDestroy(); }
            catch (Exception e) { Log.Error($"{c.GetType().Name}.OnDestroy on {go.Name} failed: {e}"); }
        }
        go.IsDestroyed = true;
    }

    internal static void DestroyComponentNow(Component c)
    {
        if (c is RectTransform) return;
        try { c.HandleDestroy(); }
        catch (Exception e) { Log.Error($"{c.GetType().Name}.OnDestroy failed: {e}"); }
        c.GameObject.RemoveComponent(c);
    }
}
