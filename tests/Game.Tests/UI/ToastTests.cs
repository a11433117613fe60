/*
 * Checks when toasts start, how they fade and rise, and what they must not cover. The constructor
 * brings the game to the first level and waits for its banner to end, because a banner holds
 * toasts back. Tests then set the notice UI's timeBetween to 0 where a leftover wait would blur
 * the result, ask for toasts through ShowNotice and step the game. A toast counts as started once
 * its canvas group's alpha is above 0, and the tests find theirs by its text.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.UI;

public sealed class ToastTests : IDisposable
{
    private readonly TestGame _game = new();

    public ToastTests()
    {
        _game.RunUntil(_game.Playing, what: "the first level");
        _game.RunUntil(() => !UIManager.Instance.mMain!.IsBannerShowing, what: "the level's banner to end");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Includes inactive items, so that toasts which are queued or finished are found as well as
    /// visible ones.
    /// </summary>
    private List<UIToastItem> Items() => UIManager.Instance.mNoticeUI!.GameObject.GetComponentsInChildren<UIToastItem>(includeInactive: true);

    /// <summary>
    /// True only while the toast is visible: it is false before the start and again once the fade
    /// has reached 0.
    /// </summary>
    private static bool Started(UIToastItem item) => item.mCanvasGroup!.Alpha > 0f;

    [Fact]
    public void ToastsAskedForInOneFrameStartTheSetIntervalApart()
    {
        var between = GameManager.Instance.GameConfig.ToastShowBetween;
        var toasts = UIManager.Instance.mNoticeUI!;
        // With no wait left over, the first toast can start at once, and the gaps measured are
        // those between the three.
        toasts.timeBetween = 0f;
        UIManager.Instance.ShowNotice("one");
        UIManager.Instance.ShowNotice("two");
        UIManager.Instance.ShowNotice("three");
        var items = Items();
        Assert.Equal(3, items.Count);
        // Asking only queues: all three items exist, but none may show before the game has
        // stepped.
        Assert.DoesNotContain(items, Started);

        var startedAt = new Dictionary<UIToastItem, double>();
        _game.RunUntil(() =>
        {
            // Notes the game time at which each toast is first seen visible; ContainsKey keeps
            // later frames from overwriting it.
            foreach (var item in items)
                if (Started(item) && !startedAt.ContainsKey(item)) startedAt[item] = _game.World.Time.Time;
            return startedAt.Count == 3;
        }, what: "three toasts to start");

        var times = startedAt.Values.Order().ToList();
        var frame = _game.World.Time.DeltaTime * 1.5; // the countdown lands on a frame boundary
        Assert.InRange(times[1] - times[0], between - frame, between + frame);
        Assert.InRange(times[2] - times[1], between - frame, between + frame);
        // Sorted by start time, the texts must come in the order asked for, so the queue is first
        // in, first out.
        Assert.Equal(["one", "two", "three"], startedAt.OrderBy(p => p.Value).Select(p => p.Key.ui_Notices!.Value));
    }

    [Fact]
    public void AtTimeScaleZeroNoNewToastStartsWhileAStartedOneStillFades()
    {
        UIManager.Instance.mNoticeUI!.timeBetween = 0f;
        UIManager.Instance.ShowNotice("first");
        UIManager.Instance.ShowNotice("second");
        // One step is enough to start the first toast, while the second still waits for the
        // interval.
        _game.Host.Step();
        var first = Items().Single(i => i.ui_Notices!.Value == "first");
        Assert.True(Started(first));
        var y = first.Transform.AnchoredPosition.Y;

        _game.World.Time.TimeScale = 0f;
        // Runs past the whole show time with game time stopped, so whatever still changes must run
        // on real time.
        _game.Host.RunFor(GameManager.Instance.GameConfig.ToastShowTime + 0.2f);

        Assert.Equal(0f, first.mCanvasGroup!.Alpha); // the fade runs on real time
        Assert.Equal(y, first.Transform.AnchoredPosition.Y, 0.5f); // the rise runs on game time
        // The wait between toasts counts game time, so at time scale 0 the second one stays
        // queued.
        Assert.False(Started(Items().Single(i => i.ui_Notices!.Value == "second")));
    }

    [Fact]
    public void AToastWithoutAnIconHidesIt()
    {
        UIManager.Instance.ShowNotice("plain");
        var item = Items().Single(i => i.ui_Notices!.Value == "plain");
        Assert.False(item.ui_Icon!.GameObject.ActiveSelf);

        UIManager.Instance.ShowNotice("rich", MainAtlasArt.Coin);
        var rich = Items().Single(i => i.ui_Notices!.Value == "rich");
        Assert.True(rich.ui_Icon!.GameObject.ActiveSelf);
        // The icon takes the size of the sprite it is given, so icons of other shapes are not
        // stretched.
        Assert.Equal(MainAtlasArt.Coin.Size, rich.ui_Icon.Transform.Size);
    }

    /// <summary>A new level's banner and a toast, the goblin or the dragon came out together and lay over each other.</summary>
    [Fact]
    public void WhileALevelsBannerPlaysNoToastStartsAndNoOfferComesOut()
    {
        Rewards.ScriptedAdverts.Install(); // no advert prompt takes the goblin's turn
        // Finishing level 15 leads to level 16, and resetting the game state makes the game enter
        // it and play its banner.
        UserInfoManager.Instance.NextLevel(15);
        GameManager.Instance.SetGameState(GameType.None);
        _game.RunUntil(() => UIManager.Instance.mMain!.IsBannerShowing && _game.Playing(), what: "level 16 and its banner");
        var offers = GameManager.Instance.mSceneAdCtrl!;
        // Makes the goblin due at once. With the toast's wait at 0 too, the banner is what holds
        // both back.
        offers.mGoblinTime = -1f;
        UIManager.Instance.mNoticeUI!.timeBetween = 0f;
        UIManager.Instance.ShowNotice("later");
        var toast = Items().Single(i => i.ui_Notices!.Value == "later");

        _game.RunUntil(() =>
        {
            // Checked on each poll while the banner shows. The wait ends only when toast and
            // goblin are out together, so neither may be lost by having been held back.
            if (UIManager.Instance.mMain!.IsBannerShowing) Assert.False(Started(toast) || offers.isShowGoblin, "came out over the banner");
            return Started(toast) && offers.isShowGoblin;
        }, what: "the toast and the goblin after the banner");
    }

    /// <summary>The "Sound off" toast covered a dialog's coin picture.</summary>
    [Theory]
    [InlineData(UIType.GetMoney)]
    [InlineData(UIType.NewSkinUI)]
    public void AToastStartedOverAnOpenDialogRisesClearOfItsPanel(UIType dialog)
    {
        UIManager.Instance.ShowUI<UIBase>(dialog, dialog == UIType.NewSkinUI ? 2 : null, null);
        _game.RunUntil(() => UIManager.Instance.IsOpen(dialog), what: "the dialog");
        // Gives the dialog time to finish its opening movement, so that the panel is measured
        // where it comes to rest.
        _game.Host.RunFor(1f);
        var panel = DrawnBounds.Of(UIManager.Instance.GetUI(dialog)!.UI!.Transform.FindDeep("Panel")!);
        UIManager.Instance.mNoticeUI!.timeBetween = 0f;
        UIManager.Instance.ShowNotice("Sound off");
        var toast = Items().Single(i => i.ui_Notices!.Value == "Sound off");

        // Samples the rise every quarter second, as an overlap may occur only part of the way up.
        // A toast at alpha 0.05 or less is as good as gone and may meet the panel.
        for (var t = 0f; t < GameManager.Instance.GameConfig.ToastShowTime; t += 0.25f)
        {
            _game.Host.RunFor(0.25f);
            if (toast.mCanvasGroup!.Alpha > 0.05f) Assert.False(DrawnBounds.Overlap(DrawnBounds.Of(toast.Transform), panel), $"the toast meets the panel at {t:F2} s");
        }
        Assert.True(Started(toast) || toast.mCanvasGroup!.Alpha == 0f);
        // Heights are measured from the middle of the screen, so its top edge lies at half the
        // height.
        Assert.True(DrawnBounds.Of(toast.Transform).Max.Y < _game.World.Screen.Height / 2f, "the toast stays on the screen");
    }
}
