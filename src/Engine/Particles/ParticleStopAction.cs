namespace Engine;

/// <summary>What a particle system does once it has stopped and its last particle has died.</summary>
public enum ParticleStopAction : byte
{
    None,
    /// <summary>Deactivates its object.</summary>
    Disable,
    /// <summary>Destroys its object.</summary>
    Destroy,
    /// <summary>Raises <see cref="ParticleSystem.Stopped"/> and tells the object's <see cref="IParticleSystemStoppedHandler"/>s.</summary>
    Callback,
}
