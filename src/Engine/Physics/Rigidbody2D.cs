namespace Engine;

/// <summary>
/// Marks an object (and the colliders on it and below it) as a body: trigger contacts need one on at
/// least one side. Bodies are not simulated; they only take part in trigger contacts.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Has no effect: bodies never sleep here, so contacts are re-checked every step anyway.</summary>
    public bool NeverSleep;
}
