namespace KivBaseCore;

/// <summary>The advert formats of the simulated network.</summary>
public enum SimulatedAdKind
{
    Interstitial,
    Rewarded,
    Banner,
}
