/*
 * Checks how ButtonExtension turns pointer events into clicks, double clicks and long presses, and
 * how its press animation scales the object. Most tests call the pointer handlers directly and let
 * the host advance time, while the listeners added in the constructor write to _events for
 * comparison. The last test presses through the host on a button with an image, because the tint
 * and the drawn rectangle involve those components too.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.UI;

public sealed class ButtonExtensionTests : IDisposable
{
    private readonly TestGame _game = new(start: false);
    private readonly ButtonExtension _button;
    private readonly List<string> _events = new();
    private readonly PointerEventData _pointer = new();

    public ButtonExtensionTests()
    {
        // A fixed step makes the waits below a known number of frames: 0.3 s is 6 of them.
        _game.Host.StepSeconds = 0.05f;
        var go = new GameObject(_game.World, "Button");
        go.AddComponent<Button>();
        _button = go.AddComponent<ButtonExtension>();
        _button.onClick.AddListener(() => _events.Add("click"));
        _button.onDoubleClick.AddListener(() => _events.Add("double"));
        _button.onPress.AddListener(() => _events.Add("press"));
        _button.OnPressEnd.AddListener(() => _events.Add("pressEnd"));
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// No time passes between down and up, so this can never grow into a long press.
    /// </summary>
    private void Click()
    {
        _button.OnPointerDown(_pointer);
        _button.OnPointerUp(_pointer);
        _button.OnPointerClick(_pointer);
    }

    [Fact]
    public void TwoQuickClicksAreOneDoubleClick()
    {
        Click();
        // 0.3 s falls inside the half second in which a second click still joins the first. The
        // later 0.6 s outlasts that window, so a single click held back would show up as well.
        _game.Host.RunFor(0.3f);
        Click();
        _game.Host.RunFor(0.6f);

        Assert.Equal(["double"], _events);
    }

    [Fact]
    public void TwoSlowClicksAreTwoClicksEachHalfASecondLate()
    {
        Click();
        // Nothing has fired at 0.45 s and one click has at 0.6 s, which pins the delay between the
        // two.
        _game.Host.RunFor(0.45f);
        Assert.Empty(_events);
        _game.Host.RunFor(0.15f);
        Assert.Equal(["click"], _events);
        Click();
        _game.Host.RunFor(0.6f);

        Assert.Equal(["click", "click"], _events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHoldBecomesALongPressThatSwallowsTheClick(bool once)
    {
        _button.responseOnceByPress = once;
        _button.OnPointerDown(_pointer);
        _game.Host.RunFor(1.5f);
        _button.OnPointerUp(_pointer);
        _button.OnPointerClick(_pointer);
        // Runs past the click delay, so a click that was only postponed would be caught.
        _game.Host.RunFor(1f);

        // At 0.05 s a frame, a 1.5 s hold is 30 frames. The first second takes 20, leaving about
        // 10 presses; the range allows for a frame or two at the edges.
        var presses = _events.Count(e => e == "press");
        if (once) Assert.Equal(1, presses);
        else Assert.InRange(presses, 8, 11); // every frame after the first second
        Assert.Equal("pressEnd", _events[^1]);
        Assert.DoesNotContain("click", _events);
    }

    [Fact]
    public void LeavingTheButtonCancelsTheLongPress()
    {
        _button.OnPointerDown(_pointer);
        // Longer than the one second a long press needs, so the press is already under way when
        // the pointer leaves.
        _game.Host.RunFor(1.2f);
        _button.OnPointerExit(_pointer);
        _button.OnPointerUp(_pointer);

        Assert.DoesNotContain("pressEnd", _events);
        Assert.False(_button.isPress);
    }

    [Fact]
    public void AnAnimatedButtonReleasedWhileGrowingBackStillEndsAtItsOwnSize()
    {
        _button.mType = ButtonType.Animated;
        _button.OnPointerDown(_pointer);
        _game.Host.RunFor(0.3f); // the shrink is over, the elastic grow-back is under way
        _button.OnPointerUp(_pointer);
        _game.Host.RunFor(1f);

        Assert.Equal(1f, _button.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void ThePressTintGoesWithTheShrinkAndAGreyedButtonShowsOnlyItsGrey()
    {
        // A real button under the pointer: image, button and press animation on one object.
        var canvas = new GameObject(_game.World, "Canvas").AddComponent<Canvas>();
        var go = new GameObject(_game.World, "Buy", canvas.Transform);
        go.Transform.Size = new Vector2(200f, 100f);
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var animated = go.AddComponent<ButtonExtension>();
        animated.mType = ButtonType.TouchUpSideDownAnimated;
        var centre = new Vector2(_game.World.Screen.Width / 2f, _game.World.Screen.Height / 2f);
        _game.Host.Step();

        _game.Host.Press(centre);
        _game.Host.RunFor(0.25f);
        Assert.Equal(0.9f, go.Transform.LocalScale.X, 0.001f);
        Assert.Equal(ColorBlock.Default.Pressed, image.Tint);
        _game.Host.Release(centre);
        _game.Host.RunFor(1f);
        Assert.Equal(1f, go.Transform.LocalScale.X, 0.001f);
        // The pointer still rests on the button after the release, so the tint goes to highlighted
        // and not to normal.
        Assert.Equal(ColorBlock.Default.Highlighted, image.Tint);

        ButtonExtension.GrayButtonAndSubImages(button);
        _game.Host.Step();
        // Single also demands that exactly one rectangle is drawn. Its colour must be white
        // although the pointer still hovers, so the highlight does not mix with the grey.
        var drawn = _game.World.DrawList.Items.ToArray().Single(c => c.Kind == DrawKind.Rect);
        Assert.True(drawn.Grey);
        Assert.Equal(Color.White, drawn.Color);
    }
}
