using System.Globalization;
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Ads;

/// <summary>
/// The advert service over the simulated network, started as at start-up (by the analytics front's first frame),
/// stepped on real time. Loads take <see cref="SimulatedAdNetwork.LoadSeconds"/>, so the gap between two failed
/// loads is the retry delay plus that.
/// </summary>
public sealed class MediationAdvertTests : IDisposable
{
    private const float L = SimulatedAdNetwork.LoadSeconds;

    private readonly HeadlessHost _host;
    private readonly List<string> _calls = new();
    private MediationAdManager _ads = null!;

    public MediationAdvertTests()
    {
        GlobalState.Reset();
        _host = new HeadlessHost();
    }

    public void Dispose() => GlobalState.Reset();

    private SimulatedAdNetwork Net => _ads.Network;

    private double Now => _host.World.Time.RealTime;

    /// <summary>Two game seconds on the clock, then the service starts with loads failing at <paramref name="failureRate"/>.</summary>
    private void StartAdverts(float failureRate)
    {
        GameBootstrap.Settings = new GameSettings { AdLoadFailureRate = failureRate.ToString(CultureInfo.InvariantCulture) };
        _host.World.Time.TimeScale = 2f;
        _host.Step(60);
        _ = SDKManager.Instance;
        _host.Step();
        _ads = Assert.IsType<MediationAdManager>(AdSdkManager.instance);
    }

    private List<double> TimesOf(Action<Action> subscribe)
    {
        var times = new List<double>();
        subscribe(() => times.Add(Now));
        return times;
    }

    private List<double> FailuresOf(SimulatedAdEvents events) => TimesOf(add => events.LoadFailed += (_, _) => add());

    /// <summary>Whole seconds waited before each reload: the gaps between load results, less the load time.</summary>
    private static double[] RetryDelays(List<double> results) =>
        results.Zip(results.Skip(1), (a, b) => Math.Round(b - a - L)).ToArray();

    private void Show(bool rewarded)
    {
        Action notAvailable = () => _calls.Add("not available"), success = () => _calls.Add("success"), fail = () => _calls.Add("fail");
        Action<bool> close = earned => _calls.Add($"close {earned}");
        if (rewarded) _ads.ShowRewardedVideo(notAvailable, success, fail, close);
        else _ads.ShowInterstitial(notAvailable, success, fail, close);
    }

    private void TapClose()
    {
        var button = Net.Screen!.ui_CloseBtn!.Transform.Position;
        _host.Tap(_host.World.UI.WorldToScreen(new Vector2(button.X, button.Y)));
        _host.Step();
    }

    [Fact]
    public void TwoFailedRewardedLoadsAreRetriedAfterTwoAndFourSecondsAndASuccessStartsTheBackOffAgain()
    {
        StartAdverts(failureRate: 1f);
        var results = FailuresOf(Net.Rewarded);
        Net.Rewarded.Loaded += _ => results.Add(Now);

        _host.RunUntil(() => results.Count == 2, 20f);
        Net.FailureRate = 0f;
        _host.RunUntil(() => results.Count == 3, 20f);
        Assert.Equal(new double[] { 2, 4 }, RetryDelays(results));
        Assert.Equal(0, _ads.RewardretryAttempt);

        // The next load follows the shown advert; its failure is retried after 2 s again.
        Net.FailureRate = 1f;
        Show(rewarded: true);
        _host.Step();
        TapClose();
        results.Clear();
        _host.RunUntil(() => results.Count == 2, 20f);
        Assert.Equal(new double[] { 2 }, RetryDelays(results));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FailedLoadsWaitTwiceAsLongEachTimeUpToSixtyFourSeconds(bool rewarded)
    {
        StartAdverts(failureRate: 1f);
        var failures = FailuresOf(rewarded ? Net.Rewarded : Net.Interstitial);

        _host.RunUntil(() => failures.Count == 8, 250f);

        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 64, 64 }, RetryDelays(failures));
        Assert.Equal(8, rewarded ? _ads.RewardretryAttempt : _ads.retryAttempt);
    }

    // Closed during the countdown: no reward and no stamp. Watched to the end: paid, then closed earned, and both stamps move.
    [Theory]
    [InlineData(1f, new[] { "close False" }, false)]
    [InlineData(5.5f, new[] { "success", "close True" }, true)]
    public void ARewardedVideoPaysOnlyWhenItsCountdownEnds(float watchSeconds, string[] expected, bool paid)
    {
        StartAdverts(failureRate: 0f);
        _host.RunUntil(_ads.IsRewardedVideoAvailable, 5f);
        var showClock = (float)_host.World.Time.Time;

        Show(rewarded: true);
        Assert.Equal((0f, true), (_host.World.Time.TimeScale, _ads.isOnShowAds));
        _host.RunFor(watchSeconds);
        var screen = Assert.IsType<PlaceholderAdvert>(Net.Screen);
        Assert.True(screen.GetComponent<Canvas>()!.SortingOrder > (int)Enum.GetValues<UIType>().Max() * 100);
        Assert.Equal(paid ? new[] { "success" } : [], _calls);
        TapClose();

        Assert.Equal(expected, _calls);
        Assert.Equal(paid ? (showClock, showClock) : (0f, 0f), (_ads.lastInsAdTime, _ads.lastRewardAdTime));
        Assert.Equal((false, false, null), (_ads.isOnShowAds, _ads.isAdShowSuccess, Net.Screen));
        Assert.False(_ads.IsRewardedVideoAvailable());
        _host.RunUntil(_ads.IsRewardedVideoAvailable, 5f);
    }

    [Fact]
    public void AnInterstitialWithNothingReadyIsNotAvailableAndAShownOnePaysWhenClosed()
    {
        StartAdverts(failureRate: 0f);

        Show(rewarded: false);
        Assert.Equal(new[] { "not available" }, _calls);
        Assert.Equal((false, null), (_ads.isOnShowAds, Net.Screen));

        _calls.Clear();
        _host.RunUntil(_ads.IsInterstitialReady, 5f);
        _host.World.Time.TimeScale = 1f;
        Show(rewarded: false);
        Assert.Equal((1f, true), (_host.World.Time.TimeScale, _ads.isOnShowAds));
        _host.Step();
        var closedAt = (float)_host.World.Time.Time;
        TapClose();

        Assert.Equal(new[] { "success" }, _calls);
        Assert.InRange(_ads.lastInsAdTime, closedAt, closedAt + 0.1f);
        Assert.Equal(0f, _ads.lastRewardAdTime);
        Assert.False(_ads.isOnShowAds);
    }

    [Fact]
    public void ABannerThatKeepsFailingIsRequestedFiveTimesSixtySecondsApart()
    {
        StartAdverts(failureRate: 1f);
        var failures = FailuresOf(Net.Banner);

        _ads.LoadBanner(AdBannerPosition.BOTTOM);
        _host.RunFor(400f);

        Assert.Equal(new double[] { 60, 60, 60, 60 }, RetryDelays(failures));
        Assert.Equal((5, false), (_ads.bannerLoadRetryCount, _ads.bannerLoaded));
    }
}
