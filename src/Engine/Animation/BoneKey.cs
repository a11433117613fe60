using System.Numerics;

namespace Engine;

/// <summary>
/// One keyframe of a bone: offsets from the bone's rest pose at <see cref="Time"/> seconds.
/// <see cref="Ease"/> shapes the segment from this key to the next.
/// </summary>
public readonly struct BoneKey
{
    public BoneKey(float time, Vector2 offset = default, float rotation = 0f, Vector2? scale = null, Ease ease = Ease.Linear)
    {
        Time = time;
        Offset = offset;
        Rotation = rotation;
        Scale = scale ?? Vector2.One;
        Ease = ease;
    }

    public float Time { get; }

    /// <summary>Added to the rest anchored position.</summary>
    public Vector2 Offset { get; }

    /// <summary>Degrees added to the rest rotation.</summary>
    public float Rotation { get; }

    /// <summary>Multiplies the rest scale.</summary>
    public Vector2 Scale { get; }

    public Ease Ease { get; }
}
