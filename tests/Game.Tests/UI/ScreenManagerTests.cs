/*
 * Checks how UIManager loads, stacks, masks and closes screens. The constructor replaces the
 * templates of three screens with ProbeScreen, which writes its open, show and close calls to a
 * list, and only then waits for the start-up to finish. Tests open screens through Open, step the
 * host so that a first load can complete, and compare the order of calls or the state of the
 * shared mask. A screen that has loaded once is reused, so its second opening takes a different
 * path from its first.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.UI;

public sealed class ScreenManagerTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _calls = new();
    /// <summary>
    /// How often each template was built, which shows whether a screen was loaded more than once.
    /// </summary>
    private readonly Dictionary<UIType, int> _builds = new();

    public ScreenManagerTests()
    {
        foreach (var type in new[] { UIType.GetMoney, UIType.FailureUI, UIType.GetHealthUI })
        {
            var t = type;
            _game.World.Assets.RegisterTemplate(ScreenTemplates.UiPath + t + ".prefab", world =>
            {
                _builds[t] = _builds.GetValueOrDefault(t) + 1;
                var root = new GameObject(world, t.ToString());
                root.AddComponent<ProbeScreen>();
                UiFactory.Node(root.Transform, "content", new System.Numerics.Vector2(800, 600));
                return root;
            });
        }
        _game.RunUntil(_game.LauncherFinished, what: "the start-up");
        ProbeScreen.Calls = _calls;
    }

    public void Dispose() => _game.Dispose();

    public sealed class ProbeScreen : UIBase
    {
        /// <summary>
        /// Static because the template creates the screens, out of a test's reach. Each test points
        /// it at its own list.
        /// </summary>
        public static List<string>? Calls;
        public object? LastUserData;

        public override void OnOpen(UIType _type, object? userData)
        {
            base.OnOpen(_type, userData);
            LastUserData = userData;
            Calls?.Add("open " + _type);
        }

        public override void OnShow(bool show) => Calls?.Add($"show {mType} {show}");

        public override void OnClose()
        {
            base.OnClose();
            Calls?.Add("close " + mType);
        }
    }

    private UIManager Ui => UIManager.Instance;

    private void Open(UIType type, object? data = null, Action<ProbeScreen>? callback = null) => Ui.ShowUI(type, data, callback);

    /// <summary>
    /// Null while the mask is off, so a Same check against a screen also proves that the mask is
    /// on.
    /// </summary>
    private RectTransform? MaskParent => Ui.mBlackMask.Enabled ? Ui.mBlackMask.Transform.Parent : null;

    private RectTransform ScreenOf(UIType type) => Ui.GetUI(type)!.UI!.Transform;

    [Fact]
    public void TheMaskFollowsTheTopmostOpenDialog()
    {
        Open(UIType.GetMoney);
        // A first opening completes only when its template arrives, hence the step. CloseUI takes
        // effect within the call, so the checks after it need none.
        _game.Host.Step();
        Assert.Same(ScreenOf(UIType.GetMoney), MaskParent);
        // As the first child, the mask lies beneath the rest of the dialog.
        Assert.Equal(0, Ui.mBlackMask.Transform.GetSiblingIndex());

        Open(UIType.FailureUI);
        _game.Host.Step();
        Assert.Same(ScreenOf(UIType.FailureUI), MaskParent);

        Ui.CloseUI(UIType.FailureUI);
        Assert.Same(ScreenOf(UIType.GetMoney), MaskParent);
        Ui.CloseUI(UIType.GetMoney);
        Assert.False(Ui.mBlackMask.Enabled);
    }

    [Fact]
    public void ScreensWithoutTheMaskLeaveItOff()
    {
        // The start-up has opened both of these, so the mask is off although screens are open.
        Assert.True(Ui.IsOpen(UIType.ToastUI));
        Assert.True(Ui.IsOpen(UIType.MainUI));
        Assert.False(Ui.mBlackMask.Enabled);
    }

    [Fact]
    public void OpeningTwiceBeforeTheTemplateArrivesLoadsOnceWithTheSecondUserData()
    {
        var callbacks = new List<string>();
        Open(UIType.GetHealthUI, "first", _ => callbacks.Add("first"));
        Open(UIType.GetHealthUI, "second", _ => callbacks.Add("second"));
        _game.Host.Step(2);

        Assert.Equal(1, _builds[UIType.GetHealthUI]);
        // The second call replaces the waiting user data, but its callback is dropped; only the
        // first one runs.
        Assert.Equal(["first"], callbacks);
        Assert.Equal("second", ((ProbeScreen)Ui.GetUI(UIType.GetHealthUI)!.UI!).LastUserData);
    }

    [Fact]
    public void ANewScreenOpensBeforeItsCallbackAndALoadedOneAfter()
    {
        Open(UIType.GetMoney, null, _ => _calls.Add("callback"));
        _game.Host.Step();
        Ui.CloseUI(UIType.GetMoney);
        // Drops the calls of the first opening, so that only the reopening of a loaded screen is
        // compared. That one runs within the call, with no frame in between.
        _calls.Clear();

        Open(UIType.GetMoney, null, _ => _calls.Add("callback"));

        Assert.Equal(["callback", "open GetMoney"], _calls.Where(c => !c.StartsWith("show", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheStackShowsAndHidesInOrder()
    {
        Open(UIType.GetMoney);
        _game.Host.Step();
        Open(UIType.FailureUI);
        _game.Host.Step();
        Ui.CloseUI(UIType.FailureUI);

        var shows = _calls.Where(c => c.StartsWith("show", StringComparison.Ordinal) && !c.Contains("MainUI") && !c.Contains("ToastUI")).ToList();
        // Opening a second screen hides the one below before showing itself; closing it hides it
        // first and then shows the one below again.
        Assert.Equal(["show GetMoney True", "show GetMoney False", "show FailureUI True", "show FailureUI False", "show GetMoney True"], shows);
    }

    [Fact]
    public void ASlidingCloseTakesAFifthOfARealSecondEvenWhenTimeStands()
    {
        Open(UIType.GetMoney);
        _game.Host.Step();
        // With game time stopped, only a slide that runs on real time can finish. It is still open
        // at 0.15 s and closed by 0.25 s.
        _game.World.Time.TimeScale = 0f;

        Ui.GetUI(UIType.GetMoney)!.UI!.Close();
        _game.Host.RunFor(0.15f);
        Assert.True(Ui.IsOpen(UIType.GetMoney));
        _game.Host.RunFor(0.1f);
        Assert.False(Ui.IsOpen(UIType.GetMoney));
        // The object is kept and only switched off, which is what lets a later opening reuse it.
        Assert.False(ScreenOf(UIType.GetMoney).GameObject.ActiveSelf);
    }

    [Fact]
    public void AScreenClosesOncePerOpeningAndOneOpenedAgainAsItSlidesOutClosesTheOldOpeningFirstAndStaysOpen()
    {
        Open(UIType.GetMoney);
        _game.Host.Step();
        var screen = Ui.GetUI(UIType.GetMoney)!.UI!;
        screen.Close();
        _game.Host.Step(2);
        // A second Close during the slide must not add another close call.
        screen.Close();
        _game.Host.RunFor(0.5f);
        Open(UIType.GetMoney);
        _game.Host.Step();
        screen.Close();
        _game.Host.Step(2);

        // Opened two frames into the slide. The old opening must get its close call before the new
        // open, and the 0.5 s that follow outlast the old slide, which must not shut the new
        // opening.
        Open(UIType.GetMoney);
        _game.Host.RunFor(0.5f);

        Assert.True(Ui.IsOpen(UIType.GetMoney));
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.Equal(["open GetMoney", "close GetMoney", "open GetMoney", "close GetMoney", "open GetMoney"],
            _calls.Where(c => c.EndsWith("GetMoney", StringComparison.Ordinal)));
    }

    [Fact]
    public void AScreenWithNoTemplateIsLoggedOnceAndStaysUnavailable()
    {
        UtilsLog.isDebug = true;
        // A builder that throws takes the place of a missing template.
        _game.World.Assets.RegisterTemplate(ScreenTemplates.UiPath + UIType.TresureUI + ".prefab",
            _ => throw new InvalidOperationException("this test's treasure dialog has no template"));
        Open(UIType.TresureUI);
        _game.Host.Step();
        Open(UIType.TresureUI);
        _game.Host.Step();

        // Single fails on a second entry, so the second opening must not log again. The screen
        // then counts as open but not as loaded, so a caller must check isLoaded before using its
        // UI.
        Assert.Single(_game.Errors, l => l.Contains("没有找到指定UI：ui/ui TresureUI"));
        Assert.True(Ui.IsOpen(UIType.TresureUI));
        Assert.False(Ui.GetUI(UIType.TresureUI)!.isLoaded);
    }

    [Fact]
    public void DatesRoundTripThroughTheirText()
    {
        // Month, day, hour and minute have one digit here, because the text carries no leading
        // zeros and must still be read back to the same date.
        var date = new DateTime(2024, 3, 9, 7, 5, 0);
        Assert.Equal("2024:3:9:7:5:0", UIManager.DateTimeToStr(date));
        Assert.Equal(date, UIManager.StrToDateTime("2024:3:9:7:5:0"));
    }
}
