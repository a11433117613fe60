namespace Engine;

/// <summary>
/// A clip made in code: applies the pose at normalised time t (0..1) to the animator's object.
/// Immutable and shared by every copy of the objects that use it.
/// </summary>
public sealed class AnimationClip : IAsset
{
    public AnimationClip(string name, float length, bool loop, Action<RectTransform, float> apply)
    {
        if (!(length >= 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), $"clip {name}: length must be a finite number of seconds, not {length}");
        Name = name;
        Length = length;
        Loop = loop;
        Apply = apply;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Poses the target at normalised time t (0..1 within one loop).</summary>
    public Action<RectTransform, float> Apply { get; }

    public override string ToString() => $"Clip {Name} {Length}s{(Loop ? " loop" : "")}";
}
