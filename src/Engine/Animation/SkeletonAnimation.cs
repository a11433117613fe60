namespace Engine;

/// <summary>A named keyframed animation of a skeleton: a duration and one track per animated bone.</summary>
public sealed class SkeletonAnimation
{
    public SkeletonAnimation(string name, float duration, params BoneTrack[] tracks)
    {
        if (!(duration >= 0f) || !float.IsFinite(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), $"animation {name}: duration must be a finite number of seconds, not {duration}");
        Name = name;
        Duration = duration;
        Tracks = (BoneTrack[])tracks.Clone();
    }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<BoneTrack> Tracks { get; }
}
