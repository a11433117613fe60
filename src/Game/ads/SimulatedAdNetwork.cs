using Engine;

namespace KivBaseCore;

/// <summary>
/// A local stand-in for an ad-mediation network. Loads complete <see cref="LoadSeconds"/> of real time after the
/// request and fail at <see cref="FailureRate"/> (drawn from the shared generator, so a seeded run repeats); a shown
/// interstitial or rewarded advert is the full-screen <see cref="PlaceholderAdvert"/>, whose countdown earns the
/// reward and whose close button hides it. Banners are created, shown and hidden but never drawn, so they are never
/// clicked. Every event arrives on the main thread in a later frame, never inside the call that caused it.
/// </summary>
public sealed class SimulatedAdNetwork(World world, float countdownSeconds, float failureRate)
{
    public const float LoadSeconds = 1f;
    public const string NoFillDescription = "No fill: the simulated network had no advert to offer";
    public const string NotLoadedDescription = "No advert is loaded for this unit";
    public const string BusyDescription = "Another advert is on screen";

    private readonly HashSet<(SimulatedAdKind, string)> _loading = new();
    private readonly HashSet<(SimulatedAdKind, string)> _ready = new();
    private readonly Dictionary<string, SimulatedBanner> _banners = new();
    private PlaceholderAdvert? _screen;

    /// <summary>Real seconds a shown advert counts down before a rewarded one pays.</summary>
    public float CountdownSeconds { get; set; } = countdownSeconds;

    /// <summary>Share of loads that fail, 0 to 1.</summary>
    public float FailureRate { get; set; } = failureRate;

    /// <summary>The key the game identifies itself with; the simulated network accepts any.</summary>
    public string SdkKey { get; private set; } = "";

    public event Action? Initialized;

    public SimulatedAdEvents Interstitial { get; } = new();
    public SimulatedAdEvents Rewarded { get; } = new();
    public SimulatedAdEvents Banner { get; } = new();

    /// <summary>The advert on screen, if any.</summary>
    public PlaceholderAdvert? Screen => _screen is not null && _screen.GameObject.ActiveSelf ? _screen : null;

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void InitializeSdk() => Later(() => Initialized?.Invoke());

    public void LoadInterstitial(string unitId) => Load(SimulatedAdKind.Interstitial, unitId);

    public bool IsInterstitialReady(string unitId) => _ready.Contains((SimulatedAdKind.Interstitial, unitId));

    public void ShowInterstitial(string unitId) => Show(SimulatedAdKind.Interstitial, unitId);

    public void LoadRewardedAd(string unitId) => Load(SimulatedAdKind.Rewarded, unitId);

    public bool IsRewardedAdReady(string unitId) => _ready.Contains((SimulatedAdKind.Rewarded, unitId));

    public void ShowRewardedAd(string unitId) => Show(SimulatedAdKind.Rewarded, unitId);

    /// <summary>Creates (or re-creates) the banner of <paramref name="unitId"/> and loads it; it starts hidden.</summary>
    public void CreateBanner(string unitId, AdBannerPosition position)
    {
        _banners[unitId] = new SimulatedBanner(position);
        Load(SimulatedAdKind.Banner, unitId);
    }

    public SimulatedBanner? BannerOf(string unitId) => _banners.GetValueOrDefault(unitId);

    public void SetBannerBackgroundColor(string unitId, Color color)
    {
        if (BannerOf(unitId) is { } banner) banner.BackgroundColor = color;
    }

    public void ShowBanner(string unitId)
    {
        if (BannerOf(unitId) is { } banner) banner.Visible = true;
    }

    public void HideBanner(string unitId)
    {
        if (BannerOf(unitId) is { } banner) banner.Visible = false;
    }

    private SimulatedAdEvents EventsOf(SimulatedAdKind kind) => kind switch
    {
        SimulatedAdKind.Interstitial => Interstitial,
        SimulatedAdKind.Rewarded => Rewarded,
        _ => Banner,
    };

    private void Load(SimulatedAdKind kind, string unitId)
    {
        // A second request for a unit already loading joins the first.
        if (!_loading.Add((kind, unitId))) return;
        world.Timers.After(LoadSeconds, () => FinishLoad(kind, unitId));
    }

    private void FinishLoad(SimulatedAdKind kind, string unitId)
    {
        _loading.Remove((kind, unitId));
        var events = EventsOf(kind);
        if (FailureRate > 0f && SharedRandom.NextDouble() < FailureRate)
        {
            _ready.Remove((kind, unitId));
            events.RaiseLoadFailed(unitId, NoFillDescription);
            return;
        }
        _ready.Add((kind, unitId));
        events.RaiseLoaded(unitId);
    }

    private void Show(SimulatedAdKind kind, string unitId)
    {
        var events = EventsOf(kind);
        var problem = Screen is not null ? BusyDescription : !_ready.Remove((kind, unitId)) ? NotLoadedDescription : null;
        if (problem is not null)
        {
            Later(() => events.RaiseDisplayFailed(unitId, problem));
            return;
        }
        var rewarded = kind == SimulatedAdKind.Rewarded;
        _screen ??= PlaceholderAdvertTemplate.Build(world);
        _screen.Open(rewarded, CountdownSeconds,
            onCountdownEnd: rewarded ? () => Later(() => events.RaiseRewardReceived(unitId)) : null,
            onClick: () => Later(() => events.RaiseClicked(unitId)),
            onClose: () => Later(() => events.RaiseHidden(unitId)));
        Later(() => events.RaiseDisplayed(unitId));
        if (rewarded) Later(() => events.RaiseRevenuePaid(unitId));
    }

    private void Later(Action raise) => world.RunNextFrame(raise);
}
