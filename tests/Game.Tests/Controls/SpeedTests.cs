/*
 * Checks that the chosen speed is a factor beside the game's time scale: a frame lasts step *
 * scale * factor, and TimeScale itself stays as the game set it. One test switches by key and HUD
 * button, through a defeat and a revival; the others carry the preference into a new start,
 * including values the game does not know.
 */
using Engine;
using Game.Tests.Fixtures;
using Game.Tests.Rewards;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;
using static Game.Tests.Controls.ControlsPlay;

namespace Game.Tests.Controls;

/// <summary>The speed switch: twice the scale each state of the game sets, remembered across starts.</summary>
public sealed class SpeedTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// Follows _game, so it points into the folder of whichever game was assigned last.
    /// </summary>
    private string PreferencesFile => Path.Combine(_game!.DataFolder, "preferences.json");

    [Fact]
    public void FDoublesTheScaleOfEveryStateWithoutTouchingItAndTheHudButtonShowsIt()
    {
        var game = _game = StartWith([]);
        var time = game.World.Time;
        var scale = time.TimeScale;
        var step = game.Host.StepSeconds;
        var caption = game.World.FindObjectOfType<HudPlayButtons>()!.mSpeedCaption!;
        Assert.Equal("1x", caption.Value);

        game.Key(Engine.Key.F);
        game.Host.Step();
        Assert.Equal(step * scale * 2f, time.DeltaTime, 5);
        Assert.Equal(scale, time.TimeScale);
        Assert.Equal("2x", caption.Value);

        GameManager.Instance.SetGameState(GameType.GameFailure);
        game.Host.Step();
        // A defeat sets the scale to 0, and twice 0 is still 0: fast play must not move a stopped
        // game.
        Assert.Equal(0f, time.DeltaTime);

        GameManager.Instance.Revive();
        game.Host.Step();
        // The factor has outlived the defeat, so revival returns to double speed without another
        // key press.
        Assert.Equal(step * scale * 2f, time.DeltaTime, 5);

        game.TapOn(game.World.FindObjectOfType<HudPlayButtons>()!.mSpeed!.Transform);
        game.Host.Step();
        Assert.Equal(step * scale, time.DeltaTime, 5);
        Assert.Equal("1x", caption.Value);
    }

    [Fact]
    public void TheChosenSpeedIsInThePreferencesAndTheNextStartPlaysAtIt()
    {
        var game = _game = StartWith([]);
        game.Key(Engine.Key.F);
        // Read before Dispose, while the first game still has its folder.
        var preferences = File.ReadAllText(PreferencesFile);
        game.Dispose();

        // Created without starting and assigned to _game first, so the next line writes into the
        // new game's folder before its preferences are read.
        var next = _game = new TestGame(start: false);
        File.WriteAllText(PreferencesFile, preferences);
        next.Start();
        next.RunUntil(next.Playing, what: "the first level");

        Assert.Equal(GameSpeed.Fast, next.World.Time.SpeedFactor);
    }

    /// <summary>
    /// A stored 1 is normal speed and passes silently; a 7 also plays at factor 1 but leaves an
    /// error that names the key.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, false)]
    [InlineData(7, 1f, true)]
    public void AStoredSpeedOtherThanTwoPlaysAtNormalSpeedAndAStrangeOneIsReported(int stored, float factor, bool reported)
    {
        var game = _game = new TestGame(start: false);
        File.WriteAllText(PreferencesFile, $"{{\"{GameSpeed.Key_Speed}\": {stored}}}");
        game.Start();
        game.Host.Step();

        Assert.Equal(factor, game.World.Time.SpeedFactor);
        Assert.Equal(reported, game.Errors.Any(e => e.Contains(GameSpeed.Key_Speed, StringComparison.Ordinal)));
    }
}
