namespace Engine;

/// <summary>
/// A value driven from a start to an end over a duration. Configure it fluently right after creating it;
/// it starts on the next tween pass (taking its start value then) and dies quietly with its target.
/// </summary>
public abstract class Tween
{
    private float _elapsed;
    private int _loopsDone;
    private bool _started;

    protected Tween(EngineObject? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    public EngineObject? Target { get; }
    public float Duration { get; }
    public Ease EaseType { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool UsesRealTime { get; private set; }

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    private Action? _onComplete;
    private Action? _onStepComplete;
    private Action? _onUpdate;

    public Tween SetEase(Ease ease) { EaseType = ease; return this; }

    /// <summary>Plays <paramref name="loops"/> times in all; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }

    /// <summary>Runs on real time, going on while the time scale is 0.</summary>
    public Tween SetRealTime(bool realTime = true) { UsesRealTime = realTime; return this; }

    public Tween OnComplete(Action action) { _onComplete = action; return this; }

    /// <summary>Called at the end of every loop.</summary>
    public Tween OnStepComplete(Action action) { _onStepComplete = action; return this; }

    public Tween OnUpdate(Action action) { _onUpdate = action; return this; }

    /// <summary>Stops it; with <paramref name="complete"/> it first jumps to the end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        IsActive = false;
        if (!complete) return;
        if (!_started) Begin();
        Apply(EaseFunctions.Evaluate(EaseType, LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f));
        _onComplete?.Invoke();
    }

    protected abstract void Begin();

    /// <summary>Applies the eased progress (0 at the start value, 1 at the end value).</summary>
    protected abstract void Apply(float progress);

    internal bool TargetGone => Target is not null && Target.IsDestroyed;

    /// <summary>Advances by <paramref name="dt"/>; false once it has finished.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        if (TargetGone) { IsActive = false; return false; }
        if (!_started) { _started = true; Begin(); }
        _elapsed += dt;
        while (true)
        {
            if (Duration > 0f && _elapsed < Duration)
            {
                ApplyAt(_elapsed / Duration);
                _onUpdate?.Invoke();
                return true;
            }
            ApplyAt(1f);
            _onUpdate?.Invoke();
            _loopsDone++;
            _onStepComplete?.Invoke();
            if (!IsActive) return false;
            if (Loops >= 0 && _loopsDone >= Loops)
            {
                IsActive = false;
                _onComplete?.Invoke();
                return false;
            }
            _elapsed = Duration > 0f ? _elapsed - Duration : 0f;
            if (Duration <= 0f) return true; // a zero-length loop plays once a pass
        }
    }

    private void ApplyAt(float t)
    {
        var forward = LoopType != LoopType.Yoyo || _loopsDone % 2 == 0;
        Apply(EaseFunctions.Evaluate(EaseType, forward ? t : 1f - t));
    }
}
