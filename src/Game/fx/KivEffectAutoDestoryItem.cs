using Engine;

namespace KivBaseCore;

/// <summary>Sits on an effect's longest particle system and reports when that system has stopped.</summary>
public sealed class KivEffectAutoDestoryItem : BaseBehaviour, IParticleSystemStoppedHandler
{
    public Action? mEndCallBack;

    // Set up as soon as it is added rather than at its first frame, so a system that ends early still reports.
    protected override void Awake()
    {
        var system = GetComponent<ParticleSystem>();
        if (system is null)
        {
            Engine.Log.Error($"{nameof(KivEffectAutoDestoryItem)} on {GameObject.Name}: no particle system to watch");
            return;
        }
        system.Looping = false;
        system.StopAction = ParticleStopAction.Callback;
    }

    public void OnParticleSystemStopped() => mEndCallBack?.Invoke();
}
