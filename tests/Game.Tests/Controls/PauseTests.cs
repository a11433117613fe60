/*
 * Checks that the player's pause is a layer of its own above the game's states: it stops both
 * clocks of World.Time, while the game state and the time scale keep what the game gave them. The
 * theory brings a game into a Situation, pauses it, lets host time pass and resumes. The other
 * tests cover waits in real time, taps on what lies under the pause screen, the HUD button, the
 * loss of focus and the sound switches. The running game sits in _game, where Dispose finds it.
 */
using Engine;
using Game.Tests.Fixtures;
using Game.Tests.Guide;
using Game.Tests.Rewards;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;
using static Game.Tests.Controls.ControlsPlay;

namespace Game.Tests.Controls;

/// <summary>The player's pause over the game's own states: everything stands still, and resuming gives back what ran.</summary>
public sealed class PauseTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// RunningLevel and TutorialStep come from the way the game is started; RewardDialog and Defeat
    /// are set up by Arrange afterwards.
    /// </summary>
    public enum Situation { RunningLevel, RewardDialog, TutorialStep, Defeat }

    [Theory]
    [InlineData(Situation.RunningLevel, GameType.Gameing)]
    [InlineData(Situation.RewardDialog, GameType.GamePause)]
    [InlineData(Situation.TutorialStep, GameType.GamePause)]
    [InlineData(Situation.Defeat, GameType.GamePause)] // the failure dialog holds its pause over the defeat's time scale 0
    public void SpacePausesOverEachStateAndSpaceAgainResumesToTheScaleThatWasThere(Situation situation, GameType state)
    {
        var game = _game = situation == Situation.TutorialStep ? GuidePlay.StartTutorial() : StartWith([]);
        Arrange(game, situation);
        var time = game.World.Time;
        // Taken before the pause as the value that resuming must give back; in a defeat it is 0.
        var scale = time.TimeScale;
        Assert.Equal(state, State);

        game.Key(Engine.Key.Space);
        // One more frame, so that the clocks are read with the pause already in force.
        game.Host.Step();
        var (clock, realClock) = (time.Time, time.RealTime);
        game.Host.RunFor(3f);

        Assert.True(time.Paused);
        Assert.True(game.OverlayShows());
        // Compared exactly: three seconds of host frames may not move even the real-time clock.
        Assert.Equal((clock, realClock), (time.Time, time.RealTime));
        Assert.Equal(state, State);

        game.Key(Engine.Key.Space);
        game.Host.Step();

        Assert.False(time.Paused);
        Assert.False(game.OverlayShows());
        Assert.Equal(scale, time.TimeScale);
        // The frame after resuming has its normal length again, times the scale. With a defeat's
        // scale of 0 the result is 0, so resuming does not set a lost game moving.
        Assert.Equal(game.Host.StepSeconds * scale, time.DeltaTime, 5);
        Assert.Equal(state, State);
        if (situation == Situation.RewardDialog) Assert.True(UIManager.Instance.IsOpen(UIType.GetMoney));
        if (situation == Situation.TutorialStep) Assert.Equal(GuideType.FirstBuy, GuidePlay.Showing);
    }

    /// <summary>
    /// Needs a started game. The situations without a case only get the two frames at the end.
    /// </summary>
    private static void Arrange(TestGame game, Situation situation)
    {
        switch (situation)
        {
            case Situation.RewardDialog:
                UIManager.Instance.ShowUI<GetMoney>(UIType.GetMoney, null, null);
                game.WaitFor(UIType.GetMoney);
                break;
            case Situation.Defeat:
                // The state set here is GameFailure, but the theory expects GamePause, which holds
                // once the failure dialog is open; hence the wait for it.
                GameManager.Instance.SetGameState(GameType.GameFailure);
                game.WaitFor(UIType.FailureUI);
                break;
        }
        game.Host.Step(2);
    }

    [Fact]
    public void APauseFreezesRealTimeAnimationsTooAndTheScreenTakesEveryTapButItsOwn()
    {
        var game = _game = StartWith([]);
        // Counted before the dialog opens, to show later that neither tap under the overlay paid
        // out or spent anything.
        var coins = UserInfoManager.Instance.money;
        UIManager.Instance.ShowUI<GetMoney>(UIType.GetMoney, null, null);
        game.WaitFor(UIType.GetMoney);
        var dialog = RewardPlay.Screen<GetMoney>(UIType.GetMoney)!;
        var back = dialog.ui_Back!;
        // The dialog's back button comes after 1.5 real seconds, but not while the player has paused.
        game.Host.RunFor(1f);
        Assert.False(back.GameObject.ActiveInHierarchy);
        game.Key(Engine.Key.P);
        // One second had passed before the pause. If these three counted, the total of 4 s would
        // be well past the 1.5 s and the button would show.
        game.Host.RunFor(3f);
        Assert.False(back.GameObject.ActiveInHierarchy);

        game.TapOn(dialog.ui_Get!.Transform);
        game.TapOn(TheBoard.mBuyButton!.Transform);
        Assert.True(game.World.Time.Paused);
        Assert.Equal(coins, UserInfoManager.Instance.money);
        Assert.True(UIManager.Instance.IsOpen(UIType.GetMoney));

        game.TapOn(game.World.FindObjectOfType<PauseOverlay>()!.mResume!.Transform);
        Assert.False(game.World.Time.Paused);
        // Only unpaused time adds up: 1 + 0.2 = 1.2 s is still short of 1.5 s, and the next 0.5 s
        // makes 1.7 s, when the button must be there.
        game.Host.RunFor(0.2f);
        Assert.False(back.GameObject.ActiveInHierarchy);
        game.Host.RunFor(0.5f);
        Assert.True(back.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheHudButtonPausesAndLosingTheFocusPausesAfterTheSave()
    {
        var game = _game = StartWith([]);
        game.TapOn(game.World.FindObjectOfType<HudPlayButtons>()!.mPause!.Transform);
        Assert.True(game.World.Time.Paused);
        game.Key(Engine.Key.Escape);
        game.Host.Step();
        Assert.False(game.World.Time.Paused);

        var save = SaveFileStore.PathIn(game.DataFolder);
        // With the old save gone, a file found below can only have been written by the loss of
        // focus.
        File.Delete(save);
        game.World.NotifyFocus(false);
        // Checked before a frame runs: the save is written within the notification itself, while
        // the pause is looked at one frame later.
        Assert.True(File.Exists(save));
        game.Host.Step();
        Assert.True(game.World.Time.Paused);
        Assert.True(game.OverlayShows());

        // Coming back does not resume by itself: the player does.
        game.World.NotifyFocus(true);
        game.Host.Step(3);
        Assert.True(game.World.Time.Paused);
    }

    [Fact]
    public void TheSwitchesOnThePauseScreenFlipTheSoundSettingsAndShowThem()
    {
        var game = _game = StartWith([]);
        game.Key(Engine.Key.Space);
        var overlay = game.World.FindObjectOfType<PauseOverlay>()!;
        game.Host.Step();
        Assert.Equal(("Sound: on", "Music: on", "Vibration: on"), (overlay.mSoundCaption!.Value, overlay.mMusicCaption!.Value, overlay.mShakeCaption!.Value));

        // Music is left alone, so the check shows that a tap flips its own switch and not its
        // neighbours.
        game.TapOn(overlay.mSound!.Transform);
        game.TapOn(overlay.mShake!.Transform);

        var sounds = SoundsManger.Instance;
        Assert.Equal((false, true, false), (sounds.EnableSound, sounds.EnableMusic, sounds.EnableShake));
        Assert.Equal(("Sound: off", "Vibration: off"), (overlay.mSoundCaption.Value, overlay.mShakeCaption.Value));
        // The default passed is 1, so a 0 proves that the switch was really stored.
        Assert.Equal(0, game.World.Platform.Preferences.GetInt(SoundsManger.Key_Sound, 1));
    }
}
