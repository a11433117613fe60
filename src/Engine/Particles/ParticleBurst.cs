namespace Engine;

/// <summary>Emits <see cref="Count"/> particles at once, <see cref="Time"/> seconds into each loop.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
