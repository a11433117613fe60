/*
 * Brings the building down in a quiet battle and checks both ways out of the dialog that follows.
 * Fail forces the defeat and returns the open dialog, the test picks the video's outcome through
 * the scripted adverts, and a press on revive or back does the rest. The results are read from the
 * building's health, the level, the game's state and the events file. The scripted outcome must be
 * set before the press that asks for the video.
 */
using Engine;
using KivBaseCore;
using static Game.Tests.Rewards.RewardPlay;

namespace Game.Tests.Rewards;

/// <summary>The failure dialog after the building falls: revive by video, or back one level.</summary>
public sealed class FailureDialogTests : IDisposable
{
    private readonly QuietBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    private static CharacterBuilding Building => GameManager.Instance.mCurrentBuilding!;

    /// <summary>
    /// Sets the health to zero and calls Dead directly, so no enemy has to reach the building. It
    /// returns once the dialog is up.
    /// </summary>
    private FailureUI Fail()
    {
        Building.health = 0f;
        Building.Dead();
        _battle.Game.WaitFor(UIType.FailureUI);
        return Screen<FailureUI>(UIType.FailureUI)!;
    }

    /// <summary>Records what the events file holds at the moment the dialog is switched off.</summary>
    private sealed class CloseProbe : Behaviour
    {
        public Func<List<string>>? Read;
        public List<string>? EventsAtClose;

        /// <summary>
        /// Keeps the list from the first switch-off only, so a later one, such as at teardown,
        /// cannot overwrite it. With no Read set the list stays null.
        /// </summary>
        protected override void OnDisable() => EventsAtClose ??= Read?.Invoke();
    }

    [Fact]
    public void ARevivingVideoClosesTheDialogBeforeTheReviveIsReportedAndPlayGoesOnAtFullHealth()
    {
        var dialog = Fail();
        Assert.Equal(0f, _battle.Game.World.Time.TimeScale);
        Assert.Equal(GameType.GamePause, GameManager.Instance.currentGameType);
        // The probe sits on the dialog's own object and must be in place before the press, because
        // it samples the events at the instant the dialog closes.
        var probe = dialog.GameObject.AddComponent<CloseProbe>();
        probe.Read = _battle.Game.Events;

        _battle.Game.Press(dialog, dialog.ui_ReVive);

        // Together these two lines prove the order: the revive is missing from the events at the
        // close and is the last event afterwards.
        Assert.DoesNotContain(probe.EventsAtClose!, e => e.StartsWith("Fail_AD_Revive", StringComparison.Ordinal));
        Assert.Equal($"Fail_AD_Revive {{Level_Id=1, Role_Id=1, HP_Boss=0}}", _battle.Game.Events()[^1]);
        Assert.Equal(GameType.Gameing, GameManager.Instance.currentGameType);
        // Play resumes at the tuning's time scale, which need not be 1.
        Assert.Equal(GameManager.Instance.GameConfig.Timescale, _battle.Game.World.Time.TimeScale);
        Assert.Equal(Building.mMaxHealth, Building.health);
    }

    [Theory]
    [InlineData(VideoOutcome.ClosedEarly)]
    [InlineData(VideoOutcome.NotAvailable)]
    public void AVideoThatDoesNotPayLeavesTheDialogOpenWithReviveEnabledAgain(VideoOutcome outcome)
    {
        var dialog = Fail();
        _battle.Ads.Video = outcome;

        _battle.Game.Press(dialog, dialog.ui_ReVive);
        // The clock is stopped by the dialog, but the host still runs, which gives a wrong close
        // or a late revive half a second to show.
        _battle.Game.Host.RunFor(0.5f);

        Assert.True(Shows(UIType.FailureUI));
        Assert.True(dialog.ui_ReVive!.Interactable);
        Assert.Equal(0f, Building.health);
        // One press asks for one video: a failed one is not requested again until the player
        // presses.
        Assert.Equal(1, _battle.Ads.VideoRequests);
    }

    /// <summary>
    /// Level 3 goes back to 2, while level 1 has nothing below it and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void GoingBackStepsBackOneLevelButNeverBelowTheFirstAndLeavesTheBuildingAtHalfHealth(int level, int back)
    {
        SetLevel(level);
        var dialog = Fail();

        _battle.Game.Press(dialog, dialog.ui_Back);
        _battle.Game.WaitClosed(UIType.FailureUI);

        Assert.Equal(back, UserInfoManager.Instance.levelId);
        // Half the maximum is cut to a whole number: 301 would leave 150, not 150.5.
        Assert.Equal(MathF.Truncate(Building.mMaxHealth / 2f), Building.health);
        Assert.Equal(GameType.Gameing, GameManager.Instance.currentGameType);
        // The event names the level that was lost, not the one gone back to, so starting from 3 it
        // reports 3 while the account is already on 2.
        Assert.Equal($"Fail_Back {{Level_Id={level}, Role_Id=1, HP_Boss=0}}", _battle.Game.Events().Last(e => e.StartsWith("Fail_", StringComparison.Ordinal)));
    }

    /// <summary>The revive's video pays after the dialog has already gone back a level: one opening acts once.</summary>
    [Fact]
    public void AReviveThatPaysAfterGoingBackDoesNothing()
    {
        SetLevel(3);
        var dialog = Fail();
        var acts = 0;
        PlayEvents.OnDialogActed += _ => acts++;
        // A held video gives no answer until PayHeld, which leaves room to press back while the
        // revive is still pending.
        _battle.Ads.Video = VideoOutcome.Held;

        _battle.Game.Press(dialog, dialog.ui_ReVive);
        _battle.Game.Press(dialog, dialog.ui_Back);
        // The payment arrives after back has acted but before the wait for the close, the moment
        // when a second act could slip in.
        _battle.Ads.PayHeld();
        _battle.Game.WaitClosed(UIType.FailureUI);

        Assert.Equal(1, acts);
        Assert.Equal(2, UserInfoManager.Instance.levelId);
        // Half health shows that the late payment did not revive the building, as a revive would
        // have filled it.
        Assert.Equal(MathF.Truncate(Building.mMaxHealth / 2f), Building.health);
        Assert.DoesNotContain(_battle.Game.Events(), e => e.StartsWith("Fail_AD_Revive", StringComparison.Ordinal));
    }
}
