/*
 * Checks loading, retrying, showing and paying of adverts in MediationAdManager over a simulated
 * network. StartAdverts must come first in each test: it sets the failure rate, starts the service
 * and fills _ads, through which Net is reached. Tests then subscribe to network events, let the
 * host run in simulated time and compare either the gaps between load results or the callbacks
 * that Show collects in _calls.
 */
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

    private readonly TestGame _game = new(start: false);
    private readonly List<string> _calls = new();
    /// <summary>
    /// Null until StartAdverts has run; Net, Show and TapClose depend on it.
    /// </summary>
    private MediationAdManager _ads = null!;

    public void Dispose() => _game.Dispose();

    private SimulatedAdNetwork Net => _ads.Network;

    private double Now => _game.World.Time.RealTime;

    /// <summary>Two game seconds on the clock, then the service starts with loads failing at <paramref name="failureRate"/>.</summary>
    private void StartAdverts(float failureRate)
    {
        // The setting is text, so the number is written in the invariant culture; a local decimal
        // comma would change how it reads.
        GameBootstrap.Settings = new GameSettings { AdLoadFailureRate = failureRate.ToString(CultureInfo.InvariantCulture) };
        _game.World.Time.TimeScale = 2f;
        _game.Host.Step(60);
        // Reading the property is what creates the front; the service comes up in the frame after
        // it. The first load is still under way on return, so a test that subscribes now sees its
        // result too.
        _ = SDKManager.Instance;
        _game.Host.Step();
        _ads = Assert.IsType<MediationAdManager>(AdSdkManager.instance);
    }

    /// <summary>
    /// Returns a list that goes on growing as events arrive. The caller supplies the subscription,
    /// so events with different signatures can share this.
    /// </summary>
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
        // Works only while an advert is on screen. The button's position is turned into a screen
        // point, so the close goes through the real pointer handling.
        var button = Net.Screen!.ui_CloseBtn!.Transform.Position;
        _game.Host.Tap(_game.World.UI.WorldToScreen(new Vector2(button.X, button.Y)));
        _game.Host.Step();
    }

    [Fact]
    public void TwoFailedRewardedLoadsAreRetriedAfterTwoAndFourSecondsAndASuccessStartsTheBackOffAgain()
    {
        StartAdverts(failureRate: 1f);
        var results = FailuresOf(Net.Rewarded);
        Net.Rewarded.Loaded += _ => results.Add(Now);

        _game.Host.RunUntil(() => results.Count == 2, 20f);
        // Changed during the 4 second wait after the second failure, so the third load succeeds.
        // The three results give the two gaps 2 and 4.
        Net.FailureRate = 0f;
        _game.Host.RunUntil(() => results.Count == 3, 20f);
        Assert.Equal(new double[] { 2, 4 }, RetryDelays(results));
        Assert.Equal(0, _ads.RewardretryAttempt);

        // The next load follows the shown advert; its failure is retried after 2 s again.
        Net.FailureRate = 1f;
        Show(rewarded: true);
        _game.Host.Step();
        TapClose();
        // Drops the earlier results. The load begun by the close has not finished yet, so its
        // failure becomes the first entry and the retry the second. Without the reset on success
        // the gap would be 8 instead of 2.
        results.Clear();
        _game.Host.RunUntil(() => results.Count == 2, 20f);
        Assert.Equal(new double[] { 2 }, RetryDelays(results));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FailedLoadsWaitTwiceAsLongEachTimeUpToSixtyFourSeconds(bool rewarded)
    {
        StartAdverts(failureRate: 1f);
        var failures = FailuresOf(rewarded ? Net.Rewarded : Net.Interstitial);

        // The seven waits add up to 190 seconds, and the limit of 250 leaves room for the eight
        // loads.
        _game.Host.RunUntil(() => failures.Count == 8, 250f);

        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 64, 64 }, RetryDelays(failures));
        // The attempt counter goes on past the cap: only the wait stops at 64, not the count.
        Assert.Equal(8, rewarded ? _ads.RewardretryAttempt : _ads.retryAttempt);
    }

    // Closed during the countdown: no reward and no stamp. Watched to the end: paid, then closed earned, and both stamps move.
    [Theory]
    [InlineData(1f, new[] { "close False" }, false)]
    [InlineData(5.5f, new[] { "success", "close True" }, true)]
    public void ARewardedVideoPaysOnlyWhenItsCountdownEnds(float watchSeconds, string[] expected, bool paid)
    {
        StartAdverts(failureRate: 0f);
        _game.Host.RunUntil(_ads.IsRewardedVideoAvailable, 5f);
        // The rewarded video stops game time while it shows, so a stamp taken at its end must
        // equal this value exactly.
        var showClock = (float)_game.World.Time.Time;

        Show(rewarded: true);
        Assert.Equal((0f, true), (_game.World.Time.TimeScale, _ads.isOnShowAds));
        _game.Host.RunFor(watchSeconds);
        var screen = Assert.IsType<PlaceholderAdvert>(Net.Screen);
        // Screens are layered in steps of 100 per UIType, so the advert has to lie above the
        // highest of them to cover the game and take its taps.
        Assert.True(screen.GetComponent<Canvas>()!.SortingOrder > (int)Enum.GetValues<UIType>().Max() * 100);
        // The reward is paid when the countdown ends, before the player closes the advert; the
        // close call comes only with the tap.
        Assert.Equal(paid ? new[] { "success" } : [], _calls);
        TapClose();

        Assert.Equal(expected, _calls);
        Assert.Equal(paid ? (showClock, showClock) : (0f, 0f), (_ads.lastInsAdTime, _ads.lastRewardAdTime));
        Assert.Equal((false, false, null), (_ads.isOnShowAds, _ads.isAdShowSuccess, Net.Screen));
        // The shown advert is used up, so nothing is ready until the load that follows it has
        // finished.
        Assert.False(_ads.IsRewardedVideoAvailable());
        _game.Host.RunUntil(_ads.IsRewardedVideoAvailable, 5f);
    }

    [Fact]
    public void AnInterstitialWithNothingReadyIsNotAvailableAndAShownOnePaysWhenClosed()
    {
        StartAdverts(failureRate: 0f);

        // Asked right after start-up, before the first load can have finished. Only the "not
        // available" callback comes, and no screen opens.
        Show(rewarded: false);
        Assert.Equal(new[] { "not available" }, _calls);
        Assert.Equal((false, null), (_ads.isOnShowAds, Net.Screen));

        _calls.Clear();
        _game.Host.RunUntil(_ads.IsInterstitialReady, 5f);
        _game.World.Time.TimeScale = 1f;
        Show(rewarded: false);
        // Unlike a rewarded video, an interstitial leaves the time scale alone. The clock
        // therefore moves during the tap, and the stamp is checked against a range below.
        Assert.Equal((1f, true), (_game.World.Time.TimeScale, _ads.isOnShowAds));
        _game.Host.Step();
        var closedAt = (float)_game.World.Time.Time;
        TapClose();

        // Here the success comes with the close, and the close callback is not called.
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
        // Five requests need about 240 seconds plus their loads. The rest of the 400 would be
        // enough for a sixth, which must not come.
        _game.Host.RunFor(400f);

        Assert.Equal(new double[] { 60, 60, 60, 60 }, RetryDelays(failures));
        Assert.Equal((5, false), (_ads.bannerLoadRetryCount, _ads.bannerLoaded));
    }
}
