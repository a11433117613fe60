namespace Engine;

/// <summary>Advances every tween once a frame, on game or real time as each asks.</summary>
public sealed class TweenRunner
{
    private readonly GameTime _time;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();

    internal TweenRunner(GameTime time) => _time = time;

    public int Count => _tweens.Count + _added.Count;

    public T Add<T>(T tween) where T : Tween
    {
        _added.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween on <paramref name="target"/>.</summary>
    public int Kill(EngineObject target, bool complete = false)
    {
        // By index, over the tweens there are now: a completion may start new tweens meanwhile.
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
            if (_tweens[i] is var t && t.Target == target && t.IsActive) { t.Kill(complete); killed++; }
        count = _added.Count;
        for (var i = 0; i < count; i++)
            if (_added[i] is var t && t.Target == target && t.IsActive) { t.Kill(complete); killed++; }
        return killed;
    }

    /// <summary>Kills, without completing them, the tweens on <paramref name="root"/> and on everything under it.</summary>
    internal void KillUnder(GameObject root)
    {
        foreach (var t in _tweens)
            if (t.IsActive && t.Target is not null && t.Target.IsUnder(root)) t.Kill();
        foreach (var t in _added)
            if (t.IsActive && t.Target is not null && t.Target.IsUnder(root)) t.Kill();
    }

    internal void Run()
    {
        // Tweens made during this pass start on the next one.
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            try { t.Advance(t.UsesRealTime ? _time.UnscaledDeltaTime : _time.DeltaTime); }
            catch (Exception e)
            {
                t.Kill();
                Log.Error($"tween on {t.Target?.Name ?? "(no target)"} failed: {e}");
            }
        }
        _tweens.RemoveAll(static t => !t.IsActive);
    }
}
