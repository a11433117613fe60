/*
 * Checks when a pointer tap on a button's image becomes a click, and who hears it. Tests place an
 * image with a Button on the canvas, step a frame, tap its position and compare the calls
 * received. The button's own state and that of a CanvasGroup above it both decide whether the
 * click counts.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class ButtonTests : UITest
{
    private static readonly Vector2 At = new(100f, -100f);

    /// <summary>
    /// The state text picks a switch case; "interactable" has none and leaves the button as made. A
    /// group blocks the buttons below it just while it is enabled itself.
    /// </summary>
    [Theory]
    [InlineData("interactable", 1)]
    [InlineData("not interactable", 0)]
    [InlineData("disabled", 0)]
    [InlineData("group above not interactable", 0)]
    [InlineData("group above switched off", 1)]
    public void A_button_clicks_only_when_it_can_and_the_world_hears_each_click(string state, int clicks)
    {
        var panel = new GameObject(World, "panel", Canvas.Transform);
        var image = MakeImage("button", panel.Transform, At);
        var button = image.GameObject.AddComponent<Button>();
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        var heard = new List<Button>();
        World.UI.ButtonClicked += heard.Add;
        switch (state)
        {
            case "not interactable": button.Interactable = false; break;
            case "disabled": button.Enabled = false; break;
            case "group above not interactable": panel.AddComponent<CanvasGroup>().Interactable = false; break;
            case "group above switched off":
                var group = panel.AddComponent<CanvasGroup>();
                group.Interactable = false;
                group.Enabled = false;
                break;
        }
        Host.Step();

        Tap(At);

        Assert.Equal(clicks, clicked);
        // Compares sender as well as count: the world event must pass this button once per click.
        Assert.Equal(Enumerable.Repeat(button, clicks), heard);
        // Never assigned here: the button took the image on its own object as its target.
        Assert.Same(image, button.TargetGraphic);
    }

    [Fact]
    public void A_click_reaches_every_handler_on_the_button_object()
    {
        // A press animation sits beside the button on the same object and needs the same click.
        var image = MakeImage("button", Canvas, At);
        var button = image.GameObject.AddComponent<Button>();
        Listen(image);
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        Host.Step();

        Tap(At);

        // The tap must reach both the Button and the listener; neither may use it up.
        Assert.Equal(1, clicked);
        Assert.Contains("button:Click", Journal);
    }
}
