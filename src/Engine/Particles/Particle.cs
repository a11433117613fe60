using System.Numerics;

namespace Engine;

/// <summary>One live particle, in the system's local space or in world space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
}
