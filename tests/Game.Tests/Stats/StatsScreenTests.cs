/*
 * Drives a running game through the statistics screen. The constructor waits until the first level
 * is playing, so each test starts with a live HUD to tap. The helpers look the screen up in
 * UIManager on every call, so Screen and Value work only once the screen has loaded. Taps go to
 * the host as screen coordinates instead of calling a button's handler.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Stats;

/// <summary>The statistics screen as a player reaches it: the S key or the HUD button, and its close button.</summary>
public sealed class StatsScreenTests : IDisposable
{
    private readonly TestGame _game = new();

    public StatsScreenTests() => _game.RunUntil(_game.Playing, what: "the first level");

    public void Dispose() => _game.Dispose();

    private static bool IsOpen => UIManager.Instance.IsOpen(UIType.StatsUI);

    private StatsUI Screen => (StatsUI)UIManager.Instance.GetUI(UIType.StatsUI)!.UI!;

    private void Tap(GameObject target)
    {
        var p = target.Transform.Position;
        _game.Host.Tap(_game.World.UI.WorldToScreen(new System.Numerics.Vector2(p.X, p.Y)));
    }

    private string Value(string name) => Screen.Transform.FindDeep(name)!.GameObject.GetComponent<Text>()!.Value;

    [Fact]
    public void TheSKeyOpensTheCountsOverTheMaskAndItsButtonClosesIt()
    {
        var stats = PlayStatsTracker.Instance.Stats;
        stats.merges = 1234;
        stats.playSeconds = 3 * 3600 + 25 * 60 + 7.6;

        _game.Host.PressKey(Key.S);
        _game.RunUntil(() => UIManager.Instance.GetUI(UIType.StatsUI)?.isLoaded == true, what: "the statistics screen");
        _game.Host.RunFor(0.3f);

        Assert.True(IsOpen);
        Assert.True(UIManager.Instance.mBlackMask.Enabled);
        Assert.Equal("1,234", Value("Merges"));
        // The prefix leaves the last digit of the seconds open. From 12307.6 s the text may read
        // 3:25:07 up to 3:25:09, so a little play time counted since then does not matter.
        Assert.StartsWith("3:25:0", Value("PlayTime"));
        // A row whose child is missing fails inside Value; a row with an empty text makes the
        // count fall short.
        Assert.Equal(StatsUI.Rows.Length, StatsUI.Rows.Select(r => Value(r.Name)).Count(v => v.Length > 0));

        Tap(Screen.ui_Back!.GameObject);
        _game.Host.RunFor(0.3f);
        Assert.False(IsOpen);
        Assert.False(UIManager.Instance.mBlackMask.Enabled);
    }

    [Fact]
    public void TheHudButtonOpensItAndTheSKeyClosesIt()
    {
        var button = UIManager.Instance.mMain!.Transform.FindDeep("StatsBtn")!.GameObject;

        Tap(button);
        _game.RunUntil(() => IsOpen, what: "the statistics screen");
        _game.Host.RunFor(0.3f);
        _game.Host.PressKey(Key.S);
        _game.Host.RunFor(0.3f);

        Assert.False(IsOpen);
    }

    /// <summary>
    /// Fractions are cut, not rounded (59.9 gives 59), and hours run on past a day: 450061 s is 125
    /// h, 1 min, 1 s. An infinite time must still give a text.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00:00")]
    [InlineData(59.9, "0:00:59")]
    [InlineData(3600 * 125 + 61, "125:01:01")]
    [InlineData(double.PositiveInfinity, "1281023894007607:45:04")]
    public void PlayTimeReadsInHoursMinutesAndSeconds(double seconds, string shown) => Assert.Equal(shown, StatsUI.PlayTime(seconds));
}
