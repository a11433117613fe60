/*
 * Starts the game from a chosen account at a chosen point of the tutorial, plays it by clicks,
 * drags and taps, and checks the step showing, the pause, the hand and the recorded steps.
 * StartTutorial returns once the level has begun; the game goes into _game, and the goblin tests
 * keep their content in _content, for Dispose to release. Steps are recorded in Done as numbers: 1
 * first buy, 2 first move, 3 second buy, 4 merge, 5 goblin. Giving an account the earlier steps as
 * done is how a test jumps straight to a later one.
 */
using System.Numerics;
using Engine;
using Game.Tests.Board;
using Game.Tests.Controls;
using Game.Tests.Fixtures;
using Game.Tests.Rewards;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;
using static Game.Tests.Controls.ControlsPlay;
using static Game.Tests.Guide.GuidePlay;
using static Game.Tests.Rewards.RewardPlay;

namespace Game.Tests.Guide;

/// <summary>The tutorial on the real game: which step shows when, what the hand and the notices do, what ends a step.</summary>
public sealed class GuideStepTests : IDisposable
{
    private TestGame? _game;
    private ContentFixture? _content;

    public void Dispose()
    {
        // The game goes first, because it may be running on the content folder that the fixture
        // holds.
        _game?.Dispose();
        _content?.Dispose();
    }

    private static GameType State => GameManager.Instance.currentGameType;

    /// <summary>How far along the line from <paramref name="from"/> to <paramref name="to"/> the hand is (0 at the start, 1 at the end); it must be on that line.</summary>
    private static float Along(RectTransform from, RectTransform to)
    {
        var (a, b) = (At(from), At(to));
        var line = b - a;
        // Projects the hand onto the line: from (0,0) to (10,0) with the hand at (4,0) gives 40 /
        // 100 = 0.4. The value is not clamped, so an overshoot shows as less than 0 or more than
        // 1. The two points must differ, or the division has no meaning.
        var t = Vector2.Dot(HandAt - a, line) / line.LengthSquared();
        // A hand beside the line would still project to a plausible fraction, so its distance from
        // the line is checked as well.
        Assert.True(Vector2.Distance(a + line * t, HandAt) < 1f, $"the hand at {HandAt} is off the line from {a} to {b}");
        return t;
    }

    /// <summary>
    /// Samples one sweep at its start, after 0.9 s near its end, and after 1.1 s in the first part
    /// of the next one. Call it as soon as the step shows: the first sample allows the hand to be
    /// at most a tenth of the way along.
    /// </summary>
    private static void AssertSweeps(TestGame game, RectTransform from, RectTransform to)
    {
        Assert.Equal(GuideManager.DragState, Hand.CurrentStateName);
        Assert.InRange(Along(from, to), 0f, 0.1f);
        game.Host.RunFor(0.9f);
        Assert.InRange(Along(from, to), 0.95f, 1f);
        // Each sweep starts again from the first point.
        game.Host.RunFor(0.2f);
        Assert.InRange(Along(from, to), 0f, 0.4f);
    }

    [Fact]
    public void ANewPlayerIsLedThroughBuyingMovingBuyingAgainAndMergingEachStepRecordedAsItIsDone()
    {
        var game = _game = StartTutorial();
        var buy = TheBoard.mBuyBtn!;
        // The first step asks for a purchase while the game is paused, so a new player must
        // already be able to pay for it.
        Assert.True(UserInfoManager.Instance.money >= TheBoard.CurrentPrice!.Cost);

        // At once: the game paused, the hand tapping the buy button under its notice.
        Assert.Equal(GuideType.FirstBuy, Showing);
        Assert.Equal(GameType.GamePause, State);
        Assert.True(Hand.GameObject.ActiveInHierarchy);
        Assert.Equal(GuideManager.TapState, Hand.CurrentStateName);
        Assert.Equal(At(buy.mFirstNoticeHandPos!), HandAt);
        Assert.True(buy.mFirstNoticePos!.GameObject.ActiveInHierarchy);

        game.ClickBuy();
        Assert.Equal([(int)GuideType.FirstBuy], Done);
        Assert.False(buy.mFirstNoticePos.GameObject.ActiveSelf);

        // The new soldier's slot to building slot 0.
        game.RunUntil(() => Showing == GuideType.FirstMove, what: "the move step");
        Assert.True(TheBoard.mMoveNotice!.GameObject.ActiveInHierarchy);
        AssertSweeps(game, Chess(0).mNoticeHandPos!, OnBuilding(0).mNoticeHandPos!);
        // The drag is made although the game is paused for the step; it is what ends the step.
        game.Drag(Chess(0), OnBuilding(0));
        Assert.Equal(1, LevelOn(OnBuilding(0)));
        Assert.False(TheBoard.mMoveNotice.GameObject.ActiveSelf);

        game.RunUntil(() => Showing == GuideType.SecondBuy, what: "the second buy step");
        Assert.Equal(GuideManager.TapState, Hand.CurrentStateName);
        Assert.Equal(At(buy.mSecondNoticeHandPos!), HandAt);
        Assert.True(buy.mSecondNoticePos!.GameObject.ActiveInHierarchy);
        game.ClickBuy();
        Assert.False(buy.mSecondNoticePos.GameObject.ActiveSelf);

        // The second piece's slot to the first's.
        game.RunUntil(() => Showing == GuideType.Merge, what: "the merge step");
        Assert.True(TheBoard.mMergeNotice!.GameObject.ActiveInHierarchy);
        // The first soldier left chess slot 0 when it was moved, so the second one stands there
        // and the sweep runs between the same two slots as before.
        AssertSweeps(game, Chess(0).mNoticeHandPos!, OnBuilding(0).mNoticeHandPos!);
        game.Drag(Chess(0), OnBuilding(0));

        Assert.Equal(2, LevelOn(OnBuilding(0)));
        // Done is compared as a list, so the steps must be recorded in this order and without
        // repeats.
        Assert.Equal([1, 2, 3, 4], Done);
        Assert.False(TheBoard.mMergeNotice.GameObject.ActiveSelf);
        Assert.False(Hand.GameObject.ActiveSelf);
        Assert.Equal(GuideType.None, Tutorial.mCurrentType);
    }

    [Fact]
    public void DuringTheMoveStepTheGameIsPausedYetTakesDragsAndOnlyBuildingSlotZeroEndsTheStep()
    {
        var game = _game = StartTutorial(Account([GuideType.FirstBuy], [Saved(1, 0)], bought: 1));
        Assert.Equal(GuideType.FirstMove, Showing);
        Assert.Equal(GameType.GamePause, State);

        game.Drag(Chess(0), Chess(3));
        // The drag to another chess slot is refused: the piece is back on slot 0, and LevelOn
        // gives null for the empty slot 3.
        Assert.Equal((1, null), (LevelOn(Chess(0)), LevelOn(Chess(3))));
        Assert.Equal(GuideType.FirstMove, Showing);

        game.Drag(Chess(0), OnBuilding(0));
        Assert.Equal(1, LevelOn(OnBuilding(0)));
        Assert.Equal([1, 2], Done);
    }

    [Fact]
    public void AFirstPieceAlreadyOnBuildingSlotZeroPassesTheMoveStepWithoutRecordingIt()
    {
        _game = StartTutorial(Account([GuideType.FirstBuy], [Saved(1, 0, building: true)], bought: 1));

        Assert.Equal(GuideType.SecondBuy, Showing);
        // The next step shows although 2 is absent from the list: the move is skipped for this
        // board, not marked as done.
        Assert.Equal([1], Done);
    }

    public static TheoryData<int, int, GuideType> MergeCases => new()
    {
        // pieces on the board, the theme's highest level → the step that shows
        { 2, 1, GuideType.Merge },
        { 3, 1, GuideType.None },
        { 1, 1, GuideType.None },
        { 2, 2, GuideType.None }, // a merge has made level 2 already
    };

    [Theory]
    [MemberData(nameof(MergeCases))]
    public void TheMergeStepShowsOnlyWithExactlyTwoPiecesAndNoLevelTwoSoldierYet(int pieces, int maxLevel, GuideType expected)
    {
        // The first piece stands on building slot 0 and the rest fill the chess slots from 0: 3
        // pieces give building 0, chess 0 and chess 1, while 1 piece leaves the chess slots empty.
        var board = new[] { Saved(1, 0, building: true) }.Concat(Enumerable.Range(0, pieces - 1).Select(i => Saved(1, i))).ToArray();
        _game = StartTutorial(Account([GuideType.FirstBuy, GuideType.FirstMove, GuideType.SecondBuy], board, bought: pieces, maxLevel: maxLevel));

        Assert.Equal(expected, Showing);
        // Without a step the game must be running and the hand hidden, so a step that is passed
        // over may not leave the pause behind.
        Assert.Equal(expected == GuideType.None ? GameType.Gameing : GameType.GamePause, State);
        Assert.Equal(expected != GuideType.None, Hand.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheMergeStepEndsBeforeTheMergeIsCarriedOut()
    {
        var game = _game = StartTutorial(Account([GuideType.FirstBuy, GuideType.FirstMove, GuideType.SecondBuy],
            [Saved(1, 0, building: true), Saved(1, 0)], bought: 2));
        Assert.Equal(GuideType.Merge, Showing);
        var atTheEnd = new List<int>();
        // Notes the levels of the pieces on the board at the moment the step ends, from inside the
        // event, since after the drag the merge is already done.
        GameEvent.OnGuideEnd += _ => atTheEnd.AddRange(TheBoard.mItemDatas.Select(p => p.mLevel));

        game.Drag(Chess(0), OnBuilding(0));

        // Two separate level 1 pieces are still there when the step ends; had the merge come
        // first, the list would hold a single 2.
        Assert.Equal([1, 1], atTheEnd);
        Assert.Equal(2, LevelOn(OnBuilding(0)));
        Assert.Contains((int)GuideType.Merge, Done);
    }

    [Fact]
    public void WithASecondThemeRecordTheSecondBuyNoLongerEndsItsStep()
    {
        var account = Account([GuideType.FirstBuy, GuideType.FirstMove], [Saved(1, 0, building: true)], bought: 1);
        // Inserted in front, so the record with the pieces and the purchases is no longer at index
        // 0.
        account.dataInfo.Insert(0, new SceneDataModel { mThemeId = 2, leveleId = 11 });
        var game = _game = StartTutorial(account);
        Assert.Equal(GuideType.SecondBuy, Showing);

        game.ClickBuy();

        // The purchase itself goes through, taking buyLevel from 1 to 2, yet the step stays up and
        // 3 is not recorded.
        Assert.Equal(2, ThemeRecord.buyLevel);
        Assert.Equal(GuideType.SecondBuy, Showing);
        Assert.Equal([1, 2], Done);
    }

    [Fact]
    public void ASecondSoldierBoughtDuringTheMoveStepIsAMismatchedEndAndItsStepIsPassedOver()
    {
        var game = _game = StartTutorial(Account([GuideType.FirstBuy], [Saved(1, 0)], bought: 1));
        // Switched on before the click, whose mismatch message is then looked for among the game's
        // errors.
        UtilsLog.isDebug = true;
        Assert.Equal(GuideType.FirstMove, Showing);

        game.ClickBuy();
        // Compared by its ending, so text put in front of the message does not matter.
        Assert.Contains(game.Errors, e => e.EndsWith("引导记录不匹配！！！", StringComparison.Ordinal));
        Assert.Equal(GuideType.FirstMove, Showing);
        Assert.Equal([1], Done);

        // The second buy is behind: its step would wait for a buy that never ends it, so the merge comes next.
        game.Drag(Chess(0), OnBuilding(0));
        // The following step is looked for one frame after the drag has ended the move step.
        game.Host.Step();
        Assert.Equal(GuideType.Merge, Showing);
        Assert.Equal([1, 2], Done);
    }

    [Fact]
    public void FromLevelSixteenTheGoblinStepBeginsAsTheGoblinPassesTheMiddleAndHoldsItThereUntilItsFifthTap()
    {
        _content = RewardPlay.QuietLevels(16);
        var game = _game = StartTutorial(Account([GuideType.FirstBuy, GuideType.FirstMove, GuideType.SecondBuy, GuideType.Merge], [], level: 16),
            _content.Root);
        ScriptedAdverts.Install();
        var offers = GameManager.Instance.mSceneAdCtrl!;
        var goblin = offers.mGoblingon!;
        // The goblin is called after the level's banner has gone, so the banner cannot hold him
        // up.
        game.RunUntil(() => !UIManager.Instance.mMain!.IsBannerShowing, what: "the level's banner to end");
        // A countdown below zero brings the goblin on in the next frame; setting it to 60
        // afterwards keeps it from running out again during the test.
        offers.mGoblinTime = -1f;
        game.Host.Step();
        offers.mGoblinTime = 60f;
        Assert.True(offers.isShowGoblin);

        game.RunUntil(() => Showing == GuideType.Goblin, maxSeconds: 20f, what: "the goblin step");
        // Kept to show below that he has not moved after a further second, with his component
        // disabled.
        var x = goblin.Transform.AnchoredPosition.X;
        Assert.InRange(x, -3f, 3f);
        Assert.Equal(GameType.GamePause, State);
        Assert.False(goblin.Enabled);
        Assert.True(offers.mGoblinGuideNotice!.GameObject.ActiveInHierarchy);
        Assert.Equal(GuideManager.TapState, Hand.CurrentStateName);
        Assert.Equal(At(offers.mGoblinHandPos!), HandAt);
        game.Host.RunFor(1f);
        Assert.Equal(x, goblin.Transform.AnchoredPosition.X);

        // The number of taps is read from the game, while the recorded 5 appears only once they
        // have all been made.
        for (var i = 0; i < offers.mMaxGoblinTapCount; i++) game.TapOn(goblin.Transform);

        Assert.Equal([1, 2, 3, 4, 5], Done);
        Assert.True(goblin.Enabled);
        Assert.False(offers.mGoblinGuideNotice.GameObject.ActiveSelf);
        game.WaitFor(UIType.GetMoney);
    }

    /// <summary>An offer opened over the step would put the game back in play under the hand as it closed.</summary>
    [Theory]
    [InlineData("prompt")]
    [InlineData("dragon")]
    public void OffersWaitWhileTheGoblinStepShowsAndComeOnceItAndTheGoblinsOfferAreOver(string offer)
    {
        _content = RewardPlay.QuietLevels(16);
        var game = _game = StartTutorial(Account([GuideType.FirstBuy, GuideType.FirstMove, GuideType.SecondBuy, GuideType.Merge], [], level: 16),
            _content.Root);
        var ads = ScriptedAdverts.Install();
        var offers = GameManager.Instance.mSceneAdCtrl!;
        game.RunUntil(() => !UIManager.Instance.mMain!.IsBannerShowing, what: "the level's banner to end");
        offers.mGoblinTime = -1f;
        game.Host.Step();
        offers.mGoblinTime = 60f;
        game.RunUntil(() => Showing == GuideType.Goblin, maxSeconds: 20f, what: "the goblin step");
        // Tells whether the offer under test has appeared: the prompt as an open dialog, the
        // dragon as an active object.
        bool Came() => offer == "prompt" ? UIManager.Instance.IsOpen(UIType.GameInstUI) : offers.mDragon!.GameObject.ActiveSelf;

        if (offer == "prompt")
        {
            // Brings about the condition for the chosen offer while the step shows: an advert
            // ready with its countdown run out, or the building down to a tenth of its health. It
            // stays in force, so the offer is held back and not lost.
            ads.InterstitialReady = true;
            offers.mInstTime = -1f;
        }
        else GameManager.Instance.mCurrentBuilding!.health = GameManager.Instance.mCurrentBuilding.mMaxHealth * 0.1f;
        game.Host.RunFor(1f);
        Assert.False(Came());
        Assert.Equal(GuideType.Goblin, Showing);

        for (var i = 0; i < offers.mMaxGoblinTapCount; i++) game.TapOn(offers.mGoblingon!.Transform);
        game.WaitFor(UIType.GetMoney);
        // The dialog takes the back key only after its delay, so Escape is pressed a little later.
        // The offer must also wait while this dialog is open.
        game.Host.RunFor(RewardDialog.BackButtonDelay + 0.1f);
        Assert.False(Came());
        game.Key(Key.Escape);
        game.WaitClosed(UIType.GetMoney);

        game.RunUntil(Came, what: "the " + offer);
    }

    /// <summary>
    /// At a low frame rate and twice the speed the goblin covers more than the middle's width in one frame, and at
    /// a rate that does not divide its walk it never lands inside it.
    /// </summary>
    [Theory]
    [InlineData(20.3, false)]
    [InlineData(20.3, true)]
    [InlineData(29.3, true)]
    [InlineData(47.9, true)]
    [InlineData(144, true)]
    public void TheGoblinStepBeginsInTheFrameTheGoblinCrossesTheMiddleAtAnyFrameRateAndSpeed(double fps, bool twice)
    {
        _content = RewardPlay.QuietLevels(16);
        var game = _game = StartTutorial(Account([GuideType.FirstBuy, GuideType.FirstMove, GuideType.SecondBuy, GuideType.Merge], [], level: 16),
            _content.Root);
        ScriptedAdverts.Install();
        // The frame length follows from the rate: 20.3 frames a second make steps of about 0.049
        // s.
        game.Host.StepSeconds = (float)(1 / fps);
        if (twice) game.Key(Key.F);
        var offers = GameManager.Instance.mSceneAdCtrl!;
        game.RunUntil(() => !UIManager.Instance.mMain!.IsBannerShowing, what: "the level's banner to end");
        offers.mGoblinTime = -1f;
        game.Host.Step();
        offers.mGoblinTime = 60f;
        var goblin = offers.mGoblingon!.Transform;
        var start = goblin.AnchoredPosition.X;
        // The goblin's position after the last two frames; both begin at the start, for the case
        // that the step shows at once.
        var (before, x) = (start, start);

        game.RunUntil(() =>
        {
            // Returns before the shift, so x keeps the position from the frame before the step was
            // seen and before the one from a frame earlier.
            if (Showing == GuideType.Goblin) return true;
            (before, x) = (x, goblin.AnchoredPosition.X);
            return false;
        }, maxSeconds: 20f, what: "the goblin step");

        // The step is chosen from where the goblin stood after the last frame: not yet at the middle the frame
        // before, at it or past it in this one. The goblin stands still from then on.
        Assert.True(MathF.Abs(before) >= 3f && MathF.Sign(before) == MathF.Sign(start), $"the step began late: {start} → {before} → {x}");
        // The middle is the strip from -3 to 3. Coming from 500, a jump from 8 to -10 misses the
        // strip but changes sign, which counts as reaching it; a stop at 8 would be too early.
        Assert.True(MathF.Abs(x) < 3f || MathF.Sign(x) != MathF.Sign(start), $"the step began early: {start} → {before} → {x}");
        // He still stands where the step was chosen, so the frame that began it did not move him
        // on.
        Assert.Equal(x, goblin.AnchoredPosition.X);
    }

    [Fact]
    public void ARecordedStepSurvivesASaveAndARestartAndNeverShowsAgain()
    {
        string save;
        using (var first = StartTutorial())
        {
            first.ClickBuy();
            Assert.Equal([1], Done);
            first.World.NotifyQuit();
            // Read while the first game still exists, after the quit notice has had it save;
            // leaving the block disposes of that game.
            save = File.ReadAllText(SaveFileStore.PathIn(first.DataFolder));
        }

        var game = _game = new TestGame(start: false, withTutorial: true);
        // The save must lie in the new game's folder before Start. StartTutorial cannot be used
        // here, because it creates and starts the game in one go.
        File.WriteAllText(SaveFileStore.PathIn(game.DataFolder), save);
        game.Start();
        game.RunUntil(() => game.LauncherFinished() && UIManager.Instance.mGuide?.isOnGuide == true, what: "the next step");

        Assert.Equal(GuideType.FirstMove, Showing);
        Assert.True(UserInfoManager.Instance.money >= TheBoard.CurrentPrice!.Cost);
        Assert.Equal([1], Done);
    }
}
