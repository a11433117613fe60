/*
 * Drives the battlefield's offers through SceneAdManager on a level where no raider reaches the
 * building. Each test sets the player's level, makes an offer due by setting its timer below zero
 * or lowering the building's health, then steps the host and looks at which object or dialog is
 * out. Taps go through the pointer at the target's current place, and the events written are read
 * back from the analytics file. Two clocks matter: Now is game time, which the time scale
 * stretches, while RunFor and the back button's delay go by real seconds.
 */
using System.Numerics;
using Engine;
using Game.Tests.Board;
using KivBaseCore;
using static Game.Tests.Rewards.RewardPlay;

namespace Game.Tests.Rewards;

/// <summary>The offers on the battlefield: the interstitial prompt, the goblin and the dragon, on a quiet level.</summary>
public sealed class OfferTests : IDisposable
{
    private readonly QuietBattle _battle = new();

    public void Dispose() => _battle.Dispose();

    private static SceneAdManager Offers => GameManager.Instance.mSceneAdCtrl!;

    private static CharacterBuilding Building => GameManager.Instance.mCurrentBuilding!;

    private static bool DragonOut => Offers.mDragon!.GameObject.ActiveSelf;

    private static bool GoblinOut => Offers.mGoblingon!.GameObject.ActiveSelf;

    private double Now => _battle.Game.World.Time.Time;

    /// <summary>
    /// A tenth of full health is low enough to make the dragon due from level 5 on.
    /// </summary>
    private static void LowerTheBuilding() => Building.health = Building.mMaxHealth * 0.1f;

    /// <summary>
    /// A timer below zero makes the goblin due on the next step, given a level of 16 or more. The
    /// timer is then set to a minute, so it is no longer overdue while the test goes on.
    /// </summary>
    private void SendOutGoblin()
    {
        Offers.mGoblinTime = -1f;
        _battle.Game.Host.Step();
        Assert.True(GoblinOut);
        Offers.mGoblinTime = 60f;
    }

    private void Tap(int times)
    {
        // The goblin walks, so its position is worked out afresh for each tap.
        for (var i = 0; i < times; i++) _battle.Game.TapOn(Offers.mGoblingon!.Transform);
    }

    /// <summary>
    /// Level, whether an interstitial is ready, and the offers out after three frames. Levels 5, 6
    /// and 16 are where the dragon, the prompt and the goblin begin; the rows for 4 and 15 sit just
    /// below a threshold. The last two rows have no interstitial ready, because an open prompt
    /// keeps the others back, as the row for level 6 shows.
    /// </summary>
    public static TheoryData<int, bool, string> Thresholds => new()
    {
        { 4, true, "" },
        { 5, true, "dragon" },
        { 6, true, "prompt" },
        { 15, false, "dragon" },
        { 16, false, "goblin dragon" },
    };

    /// <summary>Everything is due at once; at most one offer starts a frame: the prompt, then the goblin, then the dragon.</summary>
    [Theory]
    [MemberData(nameof(Thresholds))]
    public void EachOfferComesFromItsLevelOnOneAFrameInItsOrder(int level, bool interstitialReady, string expected)
    {
        SetLevel(level);
        _battle.Ads.InterstitialReady = interstitialReady;
        Offers.mInstTime = -1f;
        Offers.mGoblinTime = -1f;
        LowerTheBuilding();
        var started = new List<string>();

        // Three frames give each of the three offers a frame to start in. At level 16 the list
        // goes from empty to "goblin" and then to "goblin dragon".
        for (var frame = 0; frame < 3; frame++)
        {
            _battle.Game.Host.Step();
            var now = new List<string>();
            if (UIManager.Instance.IsOpen(UIType.GameInstUI)) now.Add("prompt");
            if (GoblinOut) now.Add("goblin");
            if (DragonOut) now.Add("dragon");
            // The difference from the previous frame is what started in this one, so two offers
            // appearing together fail here even if the final list is right.
            Assert.True(now.Count - started.Count <= 1, $"frame {frame}: {string.Join(" ", now)} after {string.Join(" ", started)}");
            started = now;
        }

        Assert.Equal(expected, string.Join(" ", started));
    }

    [Fact]
    public void OffersWaitWhileADialogLoadsButNotForOneWhoseTemplateNeverCame()
    {
        SetLevel(5);
        // The factory throws, so StatsUI counts as open for the whole test without a screen ever
        // arriving. It must not block the dragon, whereas NewSkinUI, which does load, must.
        _battle.Game.World.Assets.RegisterTemplate(ScreenTemplates.UiPath + UIType.StatsUI + ".prefab",
            _ => throw new InvalidOperationException("this test's statistics have no template"));
        UIManager.Instance.ShowUI<StatsUI>(UIType.StatsUI, null, null);
        LowerTheBuilding();
        UIManager.Instance.ShowUI<NewSkinUI>(UIType.NewSkinUI, 2, null);

        // The dragon is already due in this frame, so only the dialog just asked for holds it
        // back.
        _battle.Game.Host.Step();
        Assert.False(DragonOut);
        UIManager.Instance.GetUI(UIType.NewSkinUI)!.UI!.Close();
        _battle.Game.WaitClosed(UIType.NewSkinUI);
        _battle.Game.Host.Step();

        // StatsUI must still count as open here; otherwise the dragon's coming would prove nothing
        // about a dialog that never loads.
        Assert.True(UIManager.Instance.IsOpen(UIType.StatsUI));
        Assert.True(DragonOut);
    }

    [Fact]
    public void ThePromptWaitsWhileAPieceIsHeldAndOpensOnceItIsLetGo()
    {
        SetLevel(6);
        _battle.Ads.InterstitialReady = true;
        _battle.Game.ClickBuy();
        _battle.Game.Host.RunFor(0.3f);
        var host = _battle.Game.Host;
        var at = _battle.Game.ScreenOf(BoardPlay.Chess(0));
        host.Press(at);
        host.Step();
        host.MoveTo(at + new Vector2(60, 60));
        host.Step();
        // Checked before the prompt is made due, since without a piece in hand the second of
        // waiting below would test nothing.
        Assert.True(BoardPlay.TheBoard.IsOnDrag, "the bought soldier should be in hand");

        Offers.mInstTime = -1f;
        host.RunFor(1f);
        Assert.False(UIManager.Instance.IsOpen(UIType.GameInstUI));

        host.Release(at);
        host.RunFor(0.5f);
        Assert.True(UIManager.Instance.IsOpen(UIType.GameInstUI));
    }

    /// <summary>
    /// The timer is in game seconds, so four minutes of play are multiplied by the time scale: at a
    /// scale of 2, 240 seconds of play need 480 on the timer.
    /// </summary>
    [Fact]
    public void ThePromptsCoolDownIsAtLeastFourMinutesOfPlay() =>
        // The game clock runs at the tuning's time scale while playing.
        Assert.True(Offers.mInstTime >= 4 * 60 * GameManager.Instance.GameConfig.Timescale, $"{Offers.mInstTime} game seconds");

    /// <summary>The speed switch plays the game faster, not the adverts more often: the prompt waits as much play at twice the speed.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePromptsCoolDownLastsAsMuchPlayAtEitherSpeed(bool fast)
    {
        SetLevel(6);
        _battle.Ads.InterstitialReady = true;
        if (fast) GameSpeed.Toggle(_battle.Game.World);
        Offers.mInstTime = 20f;
        // The service's last advert is put at this moment too, so that both times start together.
        _battle.Ads.lastInsAdTime = (float)Now;
        // Converts the timer to real seconds at normal speed, and both speeds are held to that
        // figure. With a scale of 2 it is 10 seconds: the prompt must be absent after 8 and open
        // after 11.
        var playSeconds = Offers.mInstTime / GameManager.Instance.GameConfig.Timescale;

        _battle.Game.Host.RunFor(playSeconds * 0.8f);
        Assert.False(UIManager.Instance.IsOpen(UIType.GameInstUI));
        _battle.Game.Host.RunFor(playSeconds * 0.3f);
        Assert.True(UIManager.Instance.IsOpen(UIType.GameInstUI));
    }

    [Fact]
    public void AGoblinTappedFourTimesWalksOffWithoutAnOfferAndTheNextComesAMinuteOfGameTimeLaterCountingAfresh()
    {
        SetLevel(16);
        SendOutGoblin();
        Tap(4);
        var skeleton = Offers.mGoblingon!.GetComponentInChildren<SkeletonFigure>()!;
        Assert.Equal(SceneAdManager.GoblinClick, skeleton.AnimationName);
        // Half a second is enough for the click animation to end and the looping walk to resume.
        _battle.Game.Host.RunFor(0.5f);
        Assert.Equal((SceneAdManager.GoblinWalk, true), (skeleton.AnimationName, skeleton.Loop));

        _battle.Game.RunUntil(() => !GoblinOut, maxSeconds: 30f, what: "the goblin's walk to end");
        var leftAt = Now;
        Assert.False(Offers.isShowGoblin);
        Assert.False(UIManager.Instance.IsOpen(UIType.GetMoney));

        _battle.Game.RunUntil(() => GoblinOut, maxSeconds: 40f, what: "the next goblin");
        // The gap counts from the frame the goblin was gone. The upper bound allows two host
        // steps, turned into game seconds by the time scale, because both ends are only seen at
        // whole frames.
        Assert.InRange(Now - leftAt, 60.0, 60.0 + 2 * _battle.Game.Host.StepSeconds * GameManager.Instance.GameConfig.Timescale);
        // Had the first goblin's four taps been carried over, the first of these would already
        // open the dialog. Only the fifth may.
        Tap(4);
        Assert.False(UIManager.Instance.IsOpen(UIType.GetMoney));
        Tap(1);
        Assert.True(UIManager.Instance.IsOpen(UIType.GetMoney));
        Assert.False(GoblinOut);
    }

    [Fact]
    public void OnlyTheFirstTapOfAGoblinIsReported()
    {
        SetLevel(16);
        SendOutGoblin();
        // Five taps are enough to open the offer, so the single event stands for a complete run of
        // taps.
        Tap(5);
        _battle.Game.WaitFor(UIType.GetMoney);

        var taps = _battle.Game.Events().Where(e => e.StartsWith("Game_BtnClick_Goblin", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Game_BtnClick_Goblin {Level_Id=16, Role_Id=1}"], taps);
    }

    [Fact]
    public void EachTapFlashesTheGoblinAndCountsItAgainstTheTapsItsOfferNeeds()
    {
        SetLevel(16);
        SendOutGoblin();
        var taps = Offers.mGoblinTaps!;

        Tap(1);
        Assert.True(taps.mFlash!.Enabled);
        Assert.True(taps.mCount!.GameObject.ActiveInHierarchy);
        Assert.Equal("1/5", taps.mCount.Value);
        Tap(2);
        Assert.Equal("3/5", taps.mCount.Value);

        // A second later the flash, the counter and any change to the figure's size must have worn
        // off.
        _battle.Game.Host.RunFor(1f);
        Assert.False(taps.mFlash.Enabled);
        Assert.False(taps.mCount.GameObject.ActiveSelf);
        Assert.Equal(1f, taps.mFigure!.LocalScale.X);
    }

    [Fact]
    public void ADragonLeftUntappedLeavesReportingItsExitButNoTap()
    {
        SetLevel(5);
        LowerTheBuilding();
        _battle.Game.Host.Step();
        Assert.True(DragonOut);

        // The flight is left to end by itself; the exit must be reported then, though no dialog
        // was opened.
        _battle.Game.RunUntil(() => !DragonOut, maxSeconds: 30f, what: "the dragon's flight to end");

        var events = _battle.Game.Events();
        Assert.Contains("Game_Exit_Bag {Level_Id=5}", events);
        Assert.DoesNotContain(events, e => e.StartsWith("Game_BtnClick_Bag", StringComparison.Ordinal));
    }

    [Fact]
    public void ATappedDragonOffersHealthAndItsVideoHealsTheBuildingThenTheOfferIsOver()
    {
        SetLevel(5);
        LowerTheBuilding();
        _battle.Game.Host.Step();
        _battle.Game.Host.RunFor(3f);
        _battle.Game.TapOn(Offers.mDragon!.Transform);
        _battle.Game.WaitFor(UIType.GetHealthUI);
        var dialog = Screen<GetHealthUI>(UIType.GetHealthUI)!;
        Assert.False(DragonOut);

        _battle.Game.Press(dialog, dialog.ui_Get);
        _battle.Game.WaitClosed(UIType.GetHealthUI);

        Assert.Equal(Building.mMaxHealth, Building.health);
        Assert.Equal(GameType.Gameing, GameManager.Instance.currentGameType);
        // The order is part of the check: the exit comes last, after the video's button, although
        // the dragon was already out of sight when the dialog showed.
        Assert.Equal(["Game_BtnClick_Bag {Level_Id=5}", "Game_AD_BtnClick_Blood {Level_Id=5}", "Game_Exit_Bag {Level_Id=5}"],
            _battle.Game.Events().Where(e => e.Contains("Bag", StringComparison.Ordinal) || e.Contains("Blood", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheBackButtonOfAnOfferComesAfterOneAndAHalfRealSecondsEvenWithTheGameClockStopped()
    {
        // With the scale at 0 a delay counted in game time would never end, so the button can only
        // appear if the dialog counts real time.
        _battle.Game.World.Time.TimeScale = 0f;
        UIManager.Instance.ShowUI<GetHealthUI>(UIType.GetHealthUI, null, null);
        _battle.Game.WaitFor(UIType.GetHealthUI);
        var back = Screen<GetHealthUI>(UIType.GetHealthUI)!.ui_Back!;
        var openedAt = _battle.Game.World.Time.RealTime;

        _battle.Game.RunUntil(() => back.GameObject.ActiveSelf, what: "the back button");

        // A tenth of a second either way allows for the whole frames in which the opening and the
        // button are noticed.
        Assert.InRange(_battle.Game.World.Time.RealTime - openedAt, 1.4, 1.6);
        Assert.Equal(0f, _battle.Game.World.Time.TimeScale);
    }
}
