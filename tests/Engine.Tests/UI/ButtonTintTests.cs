/*
 * Checks the tint a button lays over its graphic as the pointer hovers, presses, slides off and
 * releases. Tests drive the pointer through Host, let the fade finish, then compare both the
 * button's State and the colour found in the draw list. The expected colour is the image's own
 * Color times the tint for the state. Hover and press are tracked apart, so a held press can show
 * as pressed again when the pointer comes back.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>A button shows the pointer's state by tinting its graphic, over the colour the game gave it.</summary>
public sealed class ButtonTintTests : UITest
{
    private static readonly Vector2 At = new(100f, -100f);
    private static readonly Vector2 Away = new(-300f, 400f);
    private static readonly ColorBlock Colors = ColorBlock.Default;

    private readonly Image _image;
    private readonly Button _button;
    private int _clicks;

    /// <summary>
    /// Runs anew for each test case, as xUnit makes a fresh instance, so _clicks starts at zero.
    /// The image colour is not white, so a tint that replaced it instead of multiplying it would
    /// show. The pointer is parked away from the button to start from Normal.
    /// </summary>
    public ButtonTintTests()
    {
        _image = MakeImage("button", Canvas, At);
        _image.Color = new Color(1f, 0.5f, 0.25f);
        _button = _image.GameObject.AddComponent<Button>();
        _button.OnClick.AddListener(() => _clicks++);
        Host.Hover(Screen(Away));
        Host.Step();
    }

    [Fact]
    public void Hover_press_and_release_fade_through_the_states_over_the_game_colour()
    {
        AssertShows(SelectionState.Normal);

        Host.Hover(Screen(At));
        Settle();
        AssertShows(SelectionState.Highlighted);

        Host.Press(Screen(At));
        Settle();
        AssertShows(SelectionState.Pressed);

        // The mouse is still on the button after the release.
        Host.Release(Screen(At));
        Settle();
        AssertShows(SelectionState.Highlighted);
        Assert.Equal(1, _clicks);

        Host.Hover(Screen(Away));
        Settle();
        AssertShows(SelectionState.Normal);
        // The tint is kept apart from Color, so the game's own value comes through the whole cycle
        // unchanged.
        Assert.Equal(new Color(1f, 0.5f, 0.25f), _image.Color);
    }

    [Fact]
    public void The_tint_fades_on_real_time_even_while_the_game_is_paused()
    {
        World.Time.TimeScale = 0f;
        Host.Press(Screen(At));
        Host.Step(3); // half of the 0.1 s fade

        // Three frames of 1/60 s are 0.05 s. The fade starts from the normal tint, taken here to
        // be white; three more frames finish it.
        var halfway = Color.Lerp(Color.White, Colors.Pressed, 0.5f);
        AssertNear(_image.Color * halfway, Drawn());
        Host.Step(3);
        AssertShows(SelectionState.Pressed);
    }

    /// <summary>
    /// The press stays with the button while the pointer is away, so coming back shows Pressed
    /// again. Releasing outside drops it without a click.
    /// </summary>
    [Fact]
    public void Sliding_off_while_pressed_shows_it_unpressed_and_releasing_outside_neither_clicks_nor_highlights()
    {
        Host.Press(Screen(At));
        Settle();
        Host.MoveTo(Screen(Away));
        Settle();
        AssertShows(SelectionState.Normal);

        Host.MoveTo(Screen(At));
        Settle();
        AssertShows(SelectionState.Pressed);

        Host.MoveTo(Screen(Away));
        Host.Step();
        Host.Release(Screen(Away));
        Settle();
        AssertShows(SelectionState.Normal);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_press_that_began_elsewhere_does_not_light_the_button_up_as_it_passes()
    {
        // Gives the press something else to land on, so that it belongs to another object when the
        // pointer reaches the button. Even the highlight must stay off.
        MakeImage("elsewhere", Canvas, Away);
        Host.Step();
        Host.Press(Screen(Away));
        Host.Step();
        Host.MoveTo(Screen(At));
        Settle();

        AssertShows(SelectionState.Normal);
    }

    [Fact]
    public void A_pointer_outside_the_view_hovers_nothing()
    {
        Host.Hover(Screen(At));
        // The pointer's last position is still over the button; being out of view has to override
        // it.
        World.Input.SetPointerInView(false);
        Settle();

        AssertShows(SelectionState.Normal);
    }

    /// <summary>
    /// The two ways must look alike: the button's own flag and a group on the canvas above it.
    /// Disabled outranks hover and press through the whole cycle.
    /// </summary>
    [Theory]
    [InlineData("not interactable")]
    [InlineData("group above not interactable")]
    public void A_button_that_cannot_be_used_shows_disabled_and_answers_neither_hover_nor_press(string how)
    {
        if (how == "not interactable") _button.Interactable = false;
        else Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Settle();
        AssertShows(SelectionState.Disabled);

        Host.Hover(Screen(At));
        Settle();
        AssertShows(SelectionState.Disabled);
        Host.Press(Screen(At));
        Settle();
        AssertShows(SelectionState.Disabled);
        Host.Release(Screen(At));
        Settle();
        AssertShows(SelectionState.Disabled);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Made_not_interactable_while_pressed_it_shows_disabled_and_the_release_does_not_click()
    {
        Host.Press(Screen(At));
        Settle();
        AssertShows(SelectionState.Pressed);

        _button.Interactable = false;
        Settle();
        AssertShows(SelectionState.Disabled);
        Host.Release(Screen(At));
        Settle();
        AssertShows(SelectionState.Disabled);
        Assert.Equal(0, _clicks);

        // The pointer never left, so the button returns to Highlighted. It must not return to
        // Pressed, since the release was noticed while it was disabled.
        _button.Interactable = true;
        Settle();
        AssertShows(SelectionState.Highlighted);
    }

    [Fact]
    public void A_switched_off_button_leaves_its_graphic_untinted_and_a_new_target_takes_over()
    {
        Host.Press(Screen(At));
        Settle();
        // Switching off drops state and tint within a single frame, with no fade. A fade would
        // need about six.
        _button.Enabled = false;
        Host.Step();
        Assert.Equal(SelectionState.Normal, _button.State);
        AssertNear(_image.Color, Drawn());

        Host.Release(Screen(At));
        Host.Step();
        _button.Enabled = true;
        Host.Step();
        AssertShows(SelectionState.Highlighted); // at once: nothing fades in on enabling

        var label = new GameObject(World, "label", _image.Transform).AddComponent<Text>();
        // The old graphic must get its white tint back, or it would stay coloured with nothing
        // left to reset it. The new one takes the current state's tint at once.
        _button.TargetGraphic = label;
        Host.Step();
        Assert.Equal(Color.White, _image.Tint);
        Assert.Equal(Colors.Highlighted, label.Tint);
    }

    /// <summary>
    /// Runs for the full fade time. Call it after a change of state and before AssertShows, which
    /// expects the finished colour.
    /// </summary>
    private void Settle() => Host.RunFor(Colors.FadeDuration);

    /// <summary>
    /// Checks the logical state and the drawn result, so a right State with a stale tint still
    /// fails.
    /// </summary>
    private void AssertShows(SelectionState state)
    {
        Assert.Equal(state, _button.State);
        AssertNear(_image.Color * Colors.For(state), Drawn());
    }

    /// <summary>The colour the button's rect was drawn with this frame.</summary>
    private Color Drawn()
    {
        // Finds the button by rect size and position, as draw items are not matched by object
        // here. The first match wins, so another rect of the same size at the same place would be
        // confused with it.
        foreach (ref readonly var c in World.DrawList.Items)
            if (c.Kind == DrawKind.Rect && c.Rect.Size == _image.Transform.Rect.Size && c.Transform.Translation == _image.Transform.LocalToWorldMatrix.Translation)
                return c.Color;
        throw new InvalidOperationException("the button was not drawn");
    }

    /// <summary>
    /// Compares channel by channel with a small tolerance, because fading and multiplying floats
    /// rarely gives exact values.
    /// </summary>
    private static void AssertNear(Color expected, Color actual)
    {
        var close = MathF.Abs(expected.R - actual.R) < 1e-3f && MathF.Abs(expected.G - actual.G) < 1e-3f
                    && MathF.Abs(expected.B - actual.B) < 1e-3f && MathF.Abs(expected.A - actual.A) < 1e-3f;
        Assert.True(close, $"expected {expected}, drawn {actual}");
    }
}
