using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.UI;

public sealed class ToastTests : IDisposable
{
    private readonly TestGame _game = new();

    public ToastTests() => _game.RunUntil(_game.Playing, what: "the first level");

    public void Dispose() => _game.Dispose();

    private List<UIToastItem> Items() => UIManager.Instance.mNoticeUI!.GameObject.GetComponentsInChildren<UIToastItem>(includeInactive: true);

    private static bool Started(UIToastItem item) => item.mCanvasGroup!.Alpha > 0f;

    [Fact]
    public void ToastsAskedForInOneFrameStartTheSetIntervalApart()
    {
        var between = GameManager.Instance.GameConfig.ToastShowBetween;
        var toasts = UIManager.Instance.mNoticeUI!;
        toasts.timeBetween = 0f;
        UIManager.Instance.ShowNotice("one");
        UIManager.Instance.ShowNotice("two");
        UIManager.Instance.ShowNotice("three");
        var items = Items();
        Assert.Equal(3, items.Count);
        Assert.DoesNotContain(items, Started);

        var startedAt = new Dictionary<UIToastItem, double>();
        _game.RunUntil(() =>
        {
            foreach (var item in items)
                if (Started(item) && !startedAt.ContainsKey(item)) startedAt[item] = _game.World.Time.Time;
            return startedAt.Count == 3;
        }, what: "three toasts to start");

        var times = startedAt.Values.Order().ToList();
        var frame = _game.World.Time.DeltaTime * 1.5; // the countdown lands on a frame boundary
        Assert.InRange(times[1] - times[0], between - frame, between + frame);
        Assert.InRange(times[2] - times[1], between - frame, between + frame);
        Assert.Equal(["one", "two", "three"], startedAt.OrderBy(p => p.Value).Select(p => p.Key.ui_Notices!.Value));
    }

    [Fact]
    public void AtTimeScaleZeroNoNewToastStartsWhileAStartedOneStillFades()
    {
        UIManager.Instance.mNoticeUI!.timeBetween = 0f;
        UIManager.Instance.ShowNotice("first");
        UIManager.Instance.ShowNotice("second");
        _game.Host.Step();
        var first = Items().Single(i => i.ui_Notices!.Value == "first");
        Assert.True(Started(first));
        var y = first.Transform.AnchoredPosition.Y;

        _game.World.Time.TimeScale = 0f;
        _game.Host.RunFor(GameManager.Instance.GameConfig.ToastShowTime + 0.2f);

        Assert.Equal(0f, first.mCanvasGroup!.Alpha); // the fade runs on real time
        Assert.Equal(y, first.Transform.AnchoredPosition.Y, 0.5f); // the rise runs on game time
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
        Assert.Equal(MainAtlasArt.Coin.Size, rich.ui_Icon.Transform.Size);
    }
}
