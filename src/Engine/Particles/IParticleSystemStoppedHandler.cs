namespace Engine;

/// <summary>A component told when a particle system on its object stops (stop action <see cref="ParticleStopAction.Callback"/>).</summary>
public interface IParticleSystemStoppedHandler
{
    void OnParticleSystemStopped();
}
