namespace Engine;

/// <summary>A value drawn between two ends, both included; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Draw() => Min == Max ? Min : SharedRandom.Range(Min, Max);
}
