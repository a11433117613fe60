using System.Numerics;

namespace Engine;

/// <summary>
/// A figure whose bones are child transforms posed by keyframes, playing one animation at a time
/// (track 0). Advanced on game time in the update stage; disabling it freezes the pose where it is.
/// A bone's pose is its rest pose (captured at start) plus the keyframe's offsets.
/// </summary>
public sealed class SkeletonFigure : Behaviour
{
    [Serialized] private SkeletonData? _data;

    /// <summary>The skeleton's animations. Changing it empties track 0; bones are found again on the next update.</summary>
    public SkeletonData? Data
    {
        get => _data;
        set
        {
            if (_data == value) return;
            if (_resolvedFor is not null) ResetToRest();
            _data = value;
            _animation = -1;
            _onComplete = null;
            _entry++;
            IsComplete = false;
        }
    }

    /// <summary>Playback speed of everything the figure plays.</summary>
    public float TimeScale = 1f;

    private RectTransform?[] _bones = [];
    private Vector2[] _restPosition = [];
    private float[] _restRotation = [];
    private Vector3[] _restScale = [];
    private SkeletonData? _resolvedFor;

    private int _animation = -1;
    private bool _loop;
    private float _time;
    private Action? _onComplete;
    private int _entry;

    /// <summary>Raised with the animation's name at the end of every loop, and once at the end of a one-shot animation.</summary>
    public event Action<string>? Complete;

    /// <summary>The animation on track 0, or null.</summary>
    public string? AnimationName => _animation >= 0 ? Data!.Animations[_animation].Name : null;

    public bool Loop => _loop;

    /// <summary>Seconds into the current loop.</summary>
    public float TrackTime => _time;

    /// <summary>True once the animation has played to its end (for a looping one, once its first loop ended).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>
    /// Sets track 0 to <paramref name="name"/>, replacing what plays there. <paramref name="onComplete"/>
    /// belongs to this entry only: it runs at each completion of it and is dropped when another replaces it.
    /// False (and a warning) when the skeleton has no such animation; what plays goes on playing.
    /// </summary>
    public bool SetAnimation(string name, bool loop, Action? onComplete = null)
    {
        var index = Data?.IndexOf(name) ?? -1;
        if (index < 0)
        {
            Log.Warning($"SkeletonFigure on {GameObject.Name}: skeleton {Data?.Name ?? "(none)"} has no animation '{name}'");
            return false;
        }
        _animation = index;
        _loop = loop;
        _time = 0f;
        _onComplete = onComplete;
        _entry++;
        IsComplete = false;
        // Before start the bones are not known yet; start poses the first frame.
        if (_resolvedFor is not null)
        {
            ResetToRest();
            ApplyPose();
        }
        return true;
    }

    // The bones are the same objects, back at the template's pose: what was resolved from them still holds.
    protected internal override void ResetForReuse()
    {
        _animation = -1;
        _loop = false;
        _time = 0f;
        _onComplete = null;
        _entry++;
        IsComplete = false;
        Complete = null;
    }

    protected override void Start()
    {
        if (_resolvedFor is null || _resolvedFor != Data) ResolveBones();
        if (_animation >= 0) ApplyPose();
    }

    protected internal override void Update()
    {
        if (_animation < 0 || _data is null) return;
        if (_resolvedFor != _data) ResolveBones();
        if (IsComplete && !_loop) return;
        var duration = _data.Animations[_animation].Duration;
        _time += Time.DeltaTime * TimeScale;
        if (_time < duration) { ApplyPose(); return; }
        if (!_loop)
        {
            _time = duration;
            ApplyPose();
            IsComplete = true;
            RaiseComplete();
            return;
        }
        // A long frame can end several loops; a zero-length loop completes once a frame.
        var entry = _entry;
        var loops = duration > 0f ? (int)MathF.Floor(_time / duration) : 1;
        _time = duration > 0f ? _time - loops * duration : 0f;
        ApplyPose();
        for (var i = 0; i < loops && entry == _entry; i++)
        {
            IsComplete = true;
            RaiseComplete();
        }
    }

    private void RaiseComplete()
    {
        var name = Data!.Animations[_animation].Name;
        _onComplete?.Invoke();
        Complete?.Invoke(name);
    }

    private void ResolveBones()
    {
        var data = Data;
        _resolvedFor = data;
        var count = data?.BonePaths.Count ?? 0;
        _bones = new RectTransform?[count];
        _restPosition = new Vector2[count];
        _restRotation = new float[count];
        _restScale = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var path = data!.BonePaths[i];
            var bone = Transform.Find(path);
            if (bone is null)
            {
                Log.Warning($"SkeletonFigure on {GameObject.Name}: skeleton {data.Name} moves bone '{path}', which the figure lacks");
                continue;
            }
            _bones[i] = bone;
            _restPosition[i] = bone.AnchoredPosition;
            _restRotation[i] = bone.Rotation;
            _restScale[i] = bone.LocalScale;
        }
    }

    private void ResetToRest()
    {
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is null) continue;
            bone.AnchoredPosition = _restPosition[i];
            bone.Rotation = _restRotation[i];
            bone.LocalScale = _restScale[i];
        }
    }

    private void ApplyPose()
    {
        var data = Data!;
        var tracks = data.Animations[_animation].Tracks;
        var boneOf = data.TrackBones(_animation);
        for (var t = 0; t < tracks.Count; t++)
        {
            var b = boneOf[t];
            if (b >= _bones.Length) continue;
            var bone = _bones[b];
            if (bone is null || bone.IsDestroyed) continue;
            tracks[t].Sample(_time, out var key);
            bone.AnchoredPosition = _restPosition[b] + key.Offset;
            bone.Rotation = _restRotation[b] + key.Rotation;
            var rest = _restScale[b];
            bone.LocalScale = new Vector3(rest.X * key.Scale.X, rest.Y * key.Scale.Y, rest.Z);
        }
    }
}
