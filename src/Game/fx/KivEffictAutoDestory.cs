using Engine;

namespace KivBaseCore;

/// <summary>
/// Sits on an effect's root and tells its owner when the effect is over: when its longest particle system
/// stops, and whenever the object is disabled.
/// </summary>
public sealed class KivEffictAutoDestory : BaseBehaviour
{
    public Action<KivEffictAutoDestory>? OnStopped;
    public Action<KivEffictAutoDestory>? OnDestory;

    private Action? _reportEnd;

    /// <summary>Seconds the effect lasts as measured when it first started; -1 when it loops; NaN before.</summary>
    public float Length { get; private set; } = float.NaN;

    protected override void Start()
    {
        var systems = new List<ParticleSystem>();
        KivEffictManager.CollectActiveSystems(GameObject, systems);
        ParticleSystem? longest = null;
        var length = 0f;
        foreach (var system in systems)
        {
            if (!system.EmissionEnabled) continue;
            if (system.Looping)
            {
                length = -1f;
                longest = null;
                break;
            }
            var own = LengthOf(system);
            if (longest is null || own > length)
            {
                longest = system;
                length = own;
            }
        }
        Length = length;
        if (length < 0f)
        {
            UtilsLog.LogError("this Effect contains loop, can not auto destory, " + GameObject.Name);
            return;
        }
        if (longest is null) return;
        var item = longest.GetComponent<KivEffectAutoDestoryItem>() ?? longest.GameObject.AddComponent<KivEffectAutoDestoryItem>();
        item.mEndCallBack = _reportEnd ??= () => OnStopped?.Invoke(this);
    }

    /// <summary>How long one system is taken to last: its delay, then its lifetime or, when it emits over time, the longer of its run and its lifetime.</summary>
    public static float LengthOf(ParticleSystem system) =>
        system.StartDelay + (system.EmissionRate <= 0f
            ? system.StartLifetime.Max
            : Math.Max(system.Duration, system.StartLifetime.Max));

    protected override void OnDisable() => OnStopped?.Invoke(this);

    protected override void OnDestroy()
    {
        OnDestory?.Invoke(this);
        OnStopped = null;
        OnDestory = null;
    }
}
