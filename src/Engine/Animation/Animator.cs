namespace Engine;

/// <summary>
/// Plays named states, each a clip posing this object. Advanced in the update stage (its own Update),
/// so it stands still while disabled or inactive and resumes where it was.
/// </summary>
public sealed class Animator : Behaviour
{
    [Serialized] private List<AnimatorState> _states = new();

    /// <summary>Playback speed; 1 is the clip's own pace.</summary>
    public float Speed = 1f;

    public AnimatorUpdateMode UpdateMode = AnimatorUpdateMode.GameTime;

    /// <summary>State played at start when nothing was played before (null: none).</summary>
    public string? DefaultState;

    private int _current = -1;
    // Time within the current loop, and the loops done: a long-running loop keeps its precision.
    private float _time;
    private int _loops;
    private HashSet<string>? _reportedUnknown;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Name of the state playing, or null before the first <see cref="Play(string, float)"/>.</summary>
    public string? CurrentStateName => _current >= 0 ? _states[_current].Name : null;

    /// <summary>
    /// Progress through the state: 0..1 for a one-shot clip (held at 1 once it ends); for a looping
    /// clip the loops done plus the fraction of the current one (2.25 = a quarter into the third loop).
    /// </summary>
    public float NormalizedTime
    {
        get
        {
            if (_current < 0) return 0f;
            var clip = _states[_current].Clip;
            if (clip.Length <= 0f) return 1f;
            return clip.Loop ? _loops + _time / clip.Length : Math.Min(_time / clip.Length, 1f);
        }
    }

    public bool IsInState(string name) => _current >= 0 && _states[_current].Name == name;

    public AnimatorStateInfo GetCurrentStateInfo() =>
        _current < 0 ? default : new AnimatorStateInfo(CurrentStateName, NormalizedTime, _states[_current].Clip.Length, _states[_current].Clip.Loop);

    /// <summary>Adds a state, or replaces the clip of the state with that name.</summary>
    public void AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name != name) continue;
            _states[i] = new AnimatorState(name, clip);
            return;
        }
        _states.Add(new AnimatorState(name, clip));
    }

    /// <summary>Starts <paramref name="stateName"/> from <paramref name="normalizedTime"/> and poses the object at once.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var index = IndexOf(stateName);
        if (index < 0)
        {
            // Reported once per name: a missing state asked for every hit must not flood the log.
            _reportedUnknown ??= new HashSet<string>();
            if (_reportedUnknown.Add(stateName))
                Log.Error($"Animator on {GameObject.Name}: no state named '{stateName}'");
            return;
        }
        _current = index;
        _loops = 0;
        _time = Math.Max(0f, normalizedTime) * _states[index].Clip.Length;
        Settle();
        ApplyPose();
    }

    /// <summary>The layered form; this animator has one layer (0).</summary>
    public void Play(string stateName, int layer, float normalizedTime)
    {
        if (layer != 0) Log.Error($"Animator on {GameObject.Name}: layer {layer} asked for state '{stateName}', only layer 0 exists");
        Play(stateName, normalizedTime);
    }

    protected internal override void ResetForReuse()
    {
        _current = -1;
        _time = 0f;
        _loops = 0;
    }

    protected override void Start()
    {
        if (_current < 0 && DefaultState is not null) Play(DefaultState);
    }

    protected internal override void Update()
    {
        if (_current < 0) return;
        var dt = UpdateMode == AnimatorUpdateMode.RealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        _time = Math.Max(0f, _time + dt * Speed);
        Settle();
        ApplyPose();
    }

    /// <summary>Holds a one-shot clip at its end; carries whole loops of a looping one into the loop count.</summary>
    private void Settle()
    {
        var clip = _states[_current].Clip;
        if (clip.Length <= 0f) { _time = 0f; return; }
        if (!clip.Loop) { _time = Math.Min(_time, clip.Length); return; }
        if (_time < clip.Length) return;
        var whole = MathF.Floor(_time / clip.Length);
        _loops += (int)whole;
        _time = Math.Max(0f, _time - whole * clip.Length);
    }

    private void ApplyPose()
    {
        var clip = _states[_current].Clip;
        var t = clip.Length <= 0f ? 1f : Math.Min(_time / clip.Length, 1f);
        clip.Apply(Transform, t);
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return i;
        return -1;
    }
}
