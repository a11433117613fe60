/*
 * Checks the advert service that grants each request immediately, and how the AdSdkManager locator
 * creates, keeps and replaces it. The constructor selects the editor mode and prepares a stopped
 * game clock at 2 seconds, which is the value the time stamps are compared with. Tests then use
 * AdSdkManager.instance, which makes the service when there is none for the current world.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Ads;

/// <summary>Adverts through the locator with the back end that grants every request at once.</summary>
public sealed class EditorAdvertTests : IDisposable
{
    private readonly TestGame _game = new(start: false);

    public EditorAdvertTests()
    {
        // Set before anything asks the locator for a service, since the mode decides which type it
        // creates.
        GameBootstrap.Settings = new GameSettings { AdMode = GameSettings.AdModeEditor };
        // Two game seconds on the clock, then the game stands still as it does while a dialog asks for an advert.
        _game.World.Time.TimeScale = 2f;
        // Sixty frames make one second; at a time scale of 2 that puts the game clock at 2. The
        // next sixty pass with the scale at 0 and leave it there.
        _game.Host.Step(60);
        _game.World.Time.TimeScale = 0f;
        _game.Host.Step(60);
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdvertPaysAtOnceThenClosesEarnedAndStampsTheGameClock(bool rewarded)
    {
        var ads = AdSdkManager.instance;
        var calls = new List<string>();
        Action notAvailable = () => calls.Add("not available"), success = () => calls.Add("success"), fail = () => calls.Add("fail");
        Action<bool> close = earned => calls.Add($"close {earned}");

        Assert.True(rewarded ? ads.IsRewardedVideoAvailable() : ads.IsInterstitialReady());
        if (rewarded) ads.ShowRewardedVideo(notAvailable, success, fail, close);
        else ads.ShowInterstitial(notAvailable, success, fail, close);

        // No frame runs between the request and this check, so both callbacks were made inside the
        // Show call, success before close. The other two must not be called.
        Assert.Equal(new[] { "success", "close True" }, calls);
        Assert.Equal(2f, ads.lastInsAdTime, 3);
        // A rewarded video moves both stamps, an interstitial only its own.
        Assert.Equal(rewarded ? 2f : 0f, ads.lastRewardAdTime, 3);
        // Nothing is left on screen and the time scale stays the caller's to restore.
        Assert.False(ads.isOnShowAds);
        Assert.Equal(0f, _game.World.Time.TimeScale);
    }

    [Fact]
    public void RequestsWithoutCallbacksStillStampTheClock()
    {
        var ads = AdSdkManager.instance;

        ads.ShowInterstitial(null, null, null, null);
        // The interstitial goes first so that the untouched reward stamp, still 0, can be seen
        // before the rewarded video moves it.
        Assert.Equal((2f, 0f), (ads.lastInsAdTime, ads.lastRewardAdTime));
        ads.ShowRewardedVideo(null, null, null, null);
        Assert.Equal((2f, 2f), (ads.lastInsAdTime, ads.lastRewardAdTime));
    }

    [Fact]
    public void TheLocatorKeepsOneServiceAcrossSceneLoadsAndMakesANewOneWhenItsObjectIsGone()
    {
        var first = AdSdkManager.instance;
        Assert.IsType<EditorAdSDK>(first);
        Assert.Equal("adSDK", first.GameObject.Name);

        // The service's object must survive the unloading of a scene, or each scene change would
        // lose the adverts already loaded.
        _game.World.UnloadScene();
        _game.Host.Step();
        Assert.Same(first, AdSdkManager.instance);

        GameObject.Destroy(AdSdkManager.rootObj);
        // The frame lets the destruction take effect before the locator is asked again.
        _game.Host.Step();
        var second = AdSdkManager.instance;
        Assert.NotSame(first, second);
        Assert.True(second.Exists());
        // Asking twice shows that the replacement is kept and not made anew on each access.
        Assert.Same(second, AdSdkManager.instance);
    }

    [Fact]
    public void AServiceOfAnEarlierWorldIsNotReused()
    {
        var old = AdSdkManager.instance;
        // Creating another host makes its world the current one, while the old service still
        // exists in the first world. The locator has to compare worlds, not just check for null.
        var next = new HeadlessHost();

        var fresh = AdSdkManager.instance;
        Assert.NotSame(old, fresh);
        Assert.Same(next.World, fresh.World);
    }
}
