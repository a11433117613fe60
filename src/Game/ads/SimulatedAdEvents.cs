namespace KivBaseCore;

/// <summary>
/// What the simulated network reports about one advert format, each with the ad unit id (and, for failures, a
/// description of the cause). Always raised on the main thread, in a frame after the request that caused it.
/// </summary>
public sealed class SimulatedAdEvents
{
    public event Action<string>? Loaded;
    public event Action<string, string>? LoadFailed;
    public event Action<string>? Displayed;
    public event Action<string>? Clicked;
    public event Action<string>? Hidden;
    public event Action<string, string>? DisplayFailed;
    public event Action<string>? RewardReceived;
    public event Action<string>? RevenuePaid;

    internal void RaiseLoaded(string unitId) => Loaded?.Invoke(unitId);
    internal void RaiseLoadFailed(string unitId, string description) => LoadFailed?.Invoke(unitId, description);
    internal void RaiseDisplayed(string unitId) => Displayed?.Invoke(unitId);
    internal void RaiseClicked(string unitId) => Clicked?.Invoke(unitId);
    internal void RaiseHidden(string unitId) => Hidden?.Invoke(unitId);
    internal void RaiseDisplayFailed(string unitId, string description) => DisplayFailed?.Invoke(unitId, description);
    internal void RaiseRewardReceived(string unitId) => RewardReceived?.Invoke(unitId);
    internal void RaiseRevenuePaid(string unitId) => RevenuePaid?.Invoke(unitId);
}
