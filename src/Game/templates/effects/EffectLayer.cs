using Engine;

/// <summary>One particle system of an effect's look. Sizes and speeds are canvas units; times are seconds.</summary>
internal sealed record EffectLayer
{
    public required string Name { get; init; }
    public required Color Start { get; init; }
    /// <summary>The colour at the end of a particle's life; the start colour faded out when not given.</summary>
    public Color? End { get; init; }
    /// <summary>Particles emitted at once when the run begins.</summary>
    public int Burst { get; init; }
    /// <summary>Particles per second over <see cref="Duration"/>.</summary>
    public float Rate { get; init; }
    public float Duration { get; init; } = 0.1f;
    public float Delay { get; init; }
    public FloatRange Lifetime { get; init; } = new(0.4f, 0.7f);
    public FloatRange Speed { get; init; } = new(100f, 250f);
    public FloatRange Size { get; init; } = new(14f, 24f);
    /// <summary>Size at the end of a particle's life as a factor of its start size.</summary>
    public float Grow { get; init; } = 1f;
    /// <summary>Downward pull; negative floats particles up.</summary>
    public float Gravity { get; init; }
    /// <summary>Full spread of directions in degrees around <see cref="Rotation"/>.</summary>
    public float Angle { get; init; } = 360f;
    public float Radius { get; init; }
    /// <summary>Turns the spread away from straight up, degrees counter-clockwise.</summary>
    public float Rotation { get; init; }
    public Sprite? Sprite { get; init; }
    public ParticleShape Shape { get; init; }
    /// <summary>Particles stay behind when the effect moves (trails).</summary>
    public bool WorldSpace { get; init; }
}
