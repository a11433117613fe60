/*
 * Checks which interface element takes the pointer and which events it then receives, with a
 * headless host playing the part of the mouse or finger. A test builds images under a canvas,
 * attaches a PointerLog through Listen, runs one frame, and then taps or moves. The logs write
 * "name:event" lines into the journal inherited from UITest, so one list shows both the order of
 * events and the element that got them. Creation order is part of the setup, because a later
 * sibling lies above an earlier one.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class PointerEventTests : UITest
{
    /// <summary>
    /// Canvas points measured from the centre, so they go through Screen or Tap before they reach
    /// the host. They lie far enough apart that even the 200-wide target centred on Here, spanning
    /// x -300 to -100, does not reach Off.
    /// </summary>
    private static readonly Vector2 Here = new(-200f, 100f);
    private static readonly Vector2 Off = new(300f, -400f);

    [Fact]
    public void The_later_sibling_is_on_top_and_takes_the_whole_tap()
    {
        Listen(MakeImage("below", Canvas, Here));
        // Shifted by 30, this image spans x -220 to -120 and the one below spans -250 to -150, so
        // the tap at x -200 lands on both and only the stacking decides.
        var above = Listen(MakeImage("above", Canvas, Here + new Vector2(30f, 0f)));
        Host.Step();

        Tap(Here);

        Assert.Equal(["above:Enter", "above:Down", "above:Up", "above:Click", "above:Exit"], Journal);
        var data = above.LastData!;
        // The event carries the same point twice: in screen pixels from the lower left, and in
        // canvas units from the centre.
        Assert.Equal(Screen(Here), data.Position);
        Assert.Equal(Here, data.WorldPosition);
        Assert.Same(above.GameObject, above.LastPressTarget);
    }

    [Theory]
    [InlineData(0, 0, "second")] // same order: the canvas made later draws later
    [InlineData(5, 0, "first")]
    [InlineData(-1, 0, "second")]
    [InlineData(0, -3, "first")]
    public void A_canvas_with_a_higher_sorting_order_is_on_top(int firstOrder, int secondOrder, string expected)
    {
        // The root canvas is switched off so that only canvases A and B compete for the tap.
        Canvas.GameObject.SetActive(false);
        Listen(MakeImage("first", MakeCanvas("A", firstOrder), Here));
        Listen(MakeImage("second", MakeCanvas("B", secondOrder), Here));
        Host.Step();

        Tap(Here);

        // No event at all may reach the losing canvas, not even Enter or Exit; the next check
        // keeps an empty journal from passing.
        Assert.All(Journal, e => Assert.StartsWith(expected + ":", e));
        Assert.Contains(expected + ":Click", Journal);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_and_hits_above_a_later_sibling()
    {
        // The nested canvas is made before "later", so by sibling order alone it would lie
        // underneath. Only the overriding order of 10 lifts its image to the top.
        var nested = new GameObject(World, "nested", Canvas.Transform).AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        Listen(MakeImage("raised", nested, Here));
        Listen(MakeImage("later", Canvas, Here));
        Host.Step();

        Tap(Here);

        Assert.Contains("raised:Click", Journal);
        Assert.DoesNotContain(Journal, e => e.StartsWith("later"));
    }

    [Theory]
    [InlineData("raycast target off", "below")]
    [InlineData("image disabled", "below")]
    [InlineData("group blocks no raycasts", "below")]
    [InlineData("group alpha 0", "above")] // a faded-out element still takes the pointer
    [InlineData("group not interactable", "above")]
    public void What_lets_a_click_through_to_the_element_below(string change, string expected)
    {
        Listen(MakeImage("below", Canvas, Here));
        var holder = new GameObject(World, "holder", Canvas.Transform);
        // The image sits at the centre of its holder and the holder moves to Here, so both images
        // cover the same spot. The group cases put their CanvasGroup on the holder, which shows
        // that its settings reach the image below it in the hierarchy.
        var above = MakeImage("above", holder.Transform, Vector2.Zero);
        holder.Transform.AnchoredPosition = Here;
        Listen(above);
        switch (change)
        {
            case "raycast target off": above.RaycastTarget = false; break;
            case "image disabled": above.Enabled = false; break;
            case "group blocks no raycasts": holder.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "group alpha 0": holder.AddComponent<CanvasGroup>().Alpha = 0f; break;
            case "group not interactable": holder.AddComponent<CanvasGroup>().Interactable = false; break;
        }
        Host.Step();

        Tap(Here);

        Assert.Contains(expected + ":Click", Journal);
        // Exactly one click overall: the element that loses must not get a second one.
        Assert.Single(Journal, e => e.EndsWith(":Click"));
    }

    [Theory]
    [InlineData(2f, 0f, 90f, 0f, true)]    // scaled up by the parent: 200 wide
    [InlineData(1f, 0f, 90f, 0f, false)]
    [InlineData(1f, 45f, 0f, 65f, true)]   // the rotated square's corner reaches up there
    [InlineData(1f, 0f, 0f, 65f, false)]
    [InlineData(0f, 0f, 0f, 0f, false)]    // scaled to nothing: cannot be hit
    public void Hits_are_tested_through_the_whole_transform(float parentScale, float rotation, float x, float y, bool hit)
    {
        // The image is 100 x 100 at the centre, so unscaled it reaches 50 from the middle and
        // misses both 90 and 65. Doubling the parent extends that to 100, which takes in 90.
        // Turning the square by 45 degrees puts its corner at 50 x 1.414, about 70.7, which takes
        // in 65.
        var parent = new GameObject(World, "parent", Canvas.Transform);
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var image = MakeImage("image", parent.Transform);
        image.Transform.Rotation = rotation;
        Host.Step();

        // The parent has no image of its own, so a miss cannot be mistaken for a hit on it.
        Assert.Equal(hit, World.UI.Raycast(Screen(new Vector2(x, y))) == image.GameObject);
    }

    [Fact]
    public void Events_bubble_to_the_first_ancestor_that_handles_them()
    {
        var button = MakeImage("button", Canvas, Here);
        // The 40 x 40 label lies on top of its parent at the tapped point but has no handler. The
        // hit therefore falls on the label while the events go to the button.
        var label = MakeImage("label", button, Vector2.Zero, new Vector2(40f, 40f));
        var log = Listen(button);
        Host.Step();

        Tap(Here);

        Assert.Equal(["button:Enter", "button:Down", "button:Up", "button:Click", "button:Exit"], Journal);
        // The press target is the object that handled the press; the current target is the one the
        // pointer actually struck. Both are read as they stood at the last event, the Exit.
        Assert.Same(button.GameObject, log.LastPressTarget);
        Assert.Same(label.GameObject, log.LastCurrentTarget);
    }

    [Theory]
    [InlineData("press here, release here", "Enter Down Up Click Exit")]
    [InlineData("press here, move off, release off", "Enter Down Exit Up")]
    [InlineData("press here, move off, move here, release here", "Enter Down Exit Enter Up Click Exit")]
    [InlineData("press here, move child, release child", "Enter Down Up Click Exit")]
    [InlineData("press here, cancel", "Enter Down Up Exit")]
    [InlineData("press off, move here, release here", "")]
    public void Gestures_give_these_events(string gesture, string expected)
    {
        // The target spans x -300 to -100 and y 0 to 200. The child covers x -290 to -230 and y
        // 130 to 190, so Here lies on the target alone and "child" on the child above it. Moving
        // onto the child gives no Exit, because it is still inside the target's hierarchy.
        var target = MakeImage("target", Canvas, Here, new Vector2(200f, 200f));
        MakeImage("child", target, new Vector2(-60f, 60f), new Vector2(60f, 60f));
        Listen(target);
        Host.Step();

        foreach (var step in gesture.Split(", "))
        {
            var parts = step.Split(' ');
            // "cancel" has no place after it and gets a zero point that is not used. Any word
            // other than "here" and "child" means Off.
            var at = parts.Length < 2 ? Vector2.Zero : Screen(parts[1] switch
            {
                "here" => Here,
                "child" => Here + new Vector2(-60f, 60f),
                _ => Off,
            });
            switch (parts[0])
            {
                case "press": Host.Press(at); break;
                case "move": Host.MoveTo(at); break;
                case "release": Host.Release(at); break;
                case "cancel": World.Input.CancelPointer(); break;
            }
            // Each step gets a frame of its own, so a move is processed before the release that
            // follows it.
            Host.Step();
        }

        // Only the target has a log, so each entry starts with "target:" and cutting that length
        // leaves the bare event name.
        Assert.Equal(expected, string.Join(" ", Journal.Select(e => e["target:".Length..])));
        // However the gesture ended, released or cancelled, no press may stay behind to affect the
        // next one.
        Assert.Null(World.UI.PressTarget);
    }

    [Fact]
    public void A_failing_handler_is_logged_by_name_and_the_frame_goes_on()
    {
        var image = MakeImage("image", Canvas, Here);
        Listen(image).FailOn = "Down";
        // Two logs share one object and one journal. The first throws on Down, so a second Down
        // entry can only come from the handler after it.
        var second = image.GameObject.AddComponent<PointerLog>();
        second.Journal = Journal;
        var updates = 0;
        var counter = MakeImage("counter", Canvas, Off).GameObject.AddComponent<UpdateCounter>();
        counter.Tick = () => updates++;
        Host.Step();
        // Updates so far are noted because the tap itself runs frames: two of them, hence before +
        // 2 below. A lower count would mean the exception had cut a frame short.
        var before = updates;

        Tap(Here);

        Assert.Contains(Errors, e => e.Contains("PointerLog.OnPointerDown on image"));
        Assert.Equal(2, Journal.Count(e => e == "image:Down")); // the second handler still ran
        Assert.Contains("image:Click", Journal);
        Assert.Equal(before + 2, updates);
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_a_raycast_target()
    {
        MakeImage("image", Canvas, Here);
        MakeImage("label", Canvas, Off).RaycastTarget = false;
        Host.Step();

        World.Input.SetPointer(false, Screen(Here)); // hovering, not pressed
        Host.Step();
        Assert.True(World.UI.IsPointerOverUI());

        World.Input.SetPointer(false, Screen(Off));
        Host.Step();
        Assert.False(World.UI.IsPointerOverUI());

        // With a point given, the answer is for that point and not for the pointer, which still
        // rests on Off. The image reaches 50 from its centre, so 49 is inside and 51 outside.
        Assert.True(World.UI.IsPointerOverUI(Screen(Here + new Vector2(49f, -49f))));
        Assert.False(World.UI.IsPointerOverUI(Screen(Here + new Vector2(51f, 0f))));
    }

    [Fact]
    public void A_destroyed_press_target_ends_the_press_quietly()
    {
        var image = MakeImage("image", Canvas, Here);
        Listen(image);
        Host.Step();
        Host.Press(Screen(Here));
        Host.Step();

        GameObject.Destroy(image.GameObject);
        // A frame passes between the destruction and the release, so the release finds its press
        // target already gone. Neither Up nor Exit is sent, and nothing is logged as an error.
        Host.Step();
        Host.Release(Screen(Here));
        Host.Step();

        Assert.Equal(["image:Enter", "image:Down"], Journal);
        Assert.Null(World.UI.PressTarget);
        Assert.Empty(Errors);
    }

    private sealed class UpdateCounter : Behaviour
    {
        /// <summary>
        /// May stay null, in which case Update does nothing.
        /// </summary>
        public Action? Tick;

        protected internal override void Update() => Tick?.Invoke();
    }
}
