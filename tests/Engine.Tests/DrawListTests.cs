/*
 * Checks the draw list that the world rebuilds in a frame from its canvases, images and texts. The
 * helpers build small hierarchies under a Canvas; a test then steps the host and reads
 * World.DrawList, whose order is the painting order, back to front. Covered are order, visibility,
 * fading, canvas size and the mark for canvases that draw beside the view.
 */
using System.Numerics;

namespace Engine.Tests;

public class DrawListTests : EngineTest
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Sprite Icon = new("icon", new Vector2(64f, 64f), new VectorArt());

    private Canvas MakeCanvas(string name, int sortingOrder = 0, GameObject? parent = null)
    {
        var canvas = new GameObject(World, name, parent?.Transform).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    private Image MakeImage(string name, GameObject parent, Color color)
    {
        var image = new GameObject(World, name, parent.Transform).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Steps a whole frame first, because changes to the scene show in the list only after a step.
    /// A text is named by its content and any other command by kind and color, which is why the
    /// tests give their images different colors.
    /// </summary>
    private List<string> Drawn()
    {
        Host.Step();
        var names = new List<string>();
        foreach (ref readonly var c in World.DrawList.Items)
            names.Add(c.Kind == DrawKind.Text ? $"text:{c.Text}" : $"{c.Kind}:{c.Color}");
        return names;
    }

    [Fact]
    public void A_canvas_draws_its_graphics_in_hierarchy_order()
    {
        var canvas = MakeCanvas("canvas").GameObject;
        var bg = MakeImage("bg", canvas, Red);
        bg.Transform.AnchoredPosition = new Vector2(100f, -50f);
        bg.Transform.SizeDelta = new Vector2(300f, 200f);
        var badge = MakeImage("badge", bg.GameObject, Blue);
        var label = new GameObject(World, "label", canvas.Transform).AddComponent<Text>();
        label.Value = "Hi";
        label.FontSize = 48f;
        var icon = MakeImage("icon", canvas, Color.White);
        icon.Sprite = Icon;
        icon.Grey = true;

        Host.Step();
        var list = World.DrawList;
        // One command each for bg, badge, label and icon. The badge comes before the label because
        // an object's children are drawn before its next sibling.
        Assert.Equal(4, list.Count);
        Assert.Equal(DrawKind.Rect, list[0].Kind);
        Assert.Equal(Red, list[0].Color);
        Assert.Equal(new Vector2(100f, -50f), list[0].Transform.Translation);
        // The rectangle is relative to the pivot, here the center: a size of 300 by 200 starts at
        // (-150, -100). The position on the canvas is in the translation alone.
        Assert.Equal(new RectF(-150f, -100f, 300f, 200f), list[0].Rect);
        Assert.Equal(Blue, list[1].Color);
        // The badge has no offset of its own, so it takes over the translation of its parent.
        Assert.Equal(new Vector2(100f, -50f), list[1].Transform.Translation);
        Assert.Equal(DrawKind.Text, list[2].Kind);
        Assert.Equal("Hi", list[2].Text);
        Assert.Equal(48f, list[2].FontSize);
        Assert.Equal(DrawKind.Sprite, list[3].Kind);
        Assert.Same(Icon, list[3].Sprite);
        Assert.True(list[3].Grey);

        icon.Transform.SetAsFirstSibling();
        // As first sibling, the icon is drawn first and so lies beneath the others.
        Assert.Equal([$"Sprite:{Color.White}", $"Rect:{Red}", $"Rect:{Blue}", "text:Hi"], Drawn());
    }

    [Theory]
    [InlineData("the object is inactive")]
    [InlineData("a parent is inactive")]
    [InlineData("the canvas object is inactive")]
    [InlineData("the image is disabled")]
    [InlineData("the image is fully transparent")]
    [InlineData("the canvas group is fully transparent")]
    [InlineData("it is not under a canvas")]
    [InlineData("it is moved into a template")]
    public void Nothing_is_drawn_when(string why)
    {
        var canvas = MakeCanvas("canvas").GameObject;
        var holder = new GameObject(World, "holder", canvas.Transform);
        var image = MakeImage("image", holder, Red);
        // Shows that the image is drawn to begin with, so an empty list later can only come from
        // the change made below.
        Assert.Single(Drawn());

        // The strings must match the InlineData above exactly. One without a case would change
        // nothing, and the final check would fail.
        switch (why)
        {
            case "the object is inactive": image.GameObject.SetActive(false); break;
            case "a parent is inactive": holder.SetActive(false); break;
            case "the canvas object is inactive": canvas.SetActive(false); break;
            case "the image is disabled": image.Enabled = false; break;
            case "the image is fully transparent": image.Alpha = 0f; break;
            case "the canvas group is fully transparent": holder.AddComponent<CanvasGroup>().Alpha = 0f; break;
            // The holder becomes an active root, but no canvas is left above it.
            case "it is not under a canvas": holder.Transform.SetParent(null); break;
            // A template's content is inert, so nothing moved beneath it is drawn.
            case "it is moved into a template": holder.Transform.SetParent(World.BuildTemplate(() => new GameObject(World, "template")).Transform); break;
        }

        Assert.Empty(Drawn());
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_draws_on_top()
    {
        var front = MakeCanvas("front", sortingOrder: 10).GameObject;
        MakeImage("red", front, Red);
        var back = MakeCanvas("back", sortingOrder: 0).GameObject;
        MakeImage("blue", back, Blue);
        var green = new Color(0f, 1f, 0f);
        // The order of 99 has no effect until OverrideSorting is set below.
        var inline = MakeCanvas("inline", sortingOrder: 99, parent: back);
        MakeImage("green", inline.GameObject, green);

        // A nested canvas draws in its parent's turn unless it overrides the sorting.
        Assert.Equal([$"Rect:{Blue}", $"Rect:{green}", $"Rect:{Red}"], Drawn());

        inline.OverrideSorting = true;
        // Now sorted on its own: 0 for blue, 10 for red, 99 for green.
        Assert.Equal([$"Rect:{Blue}", $"Rect:{Red}", $"Rect:{green}"], Drawn());

        // With all three at 0 only the hierarchy decides: front was made before back, and inline
        // lies inside back.
        front.GetComponent<Canvas>()!.SortingOrder = 0;
        inline.SortingOrder = 0;
        // Equal orders keep the hierarchy order.
        Assert.Equal([$"Rect:{Red}", $"Rect:{Blue}", $"Rect:{green}"], Drawn());
    }

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_hierarchy()
    {
        var canvas = MakeCanvas("canvas").GameObject;
        var outer = new GameObject(World, "outer", canvas.Transform);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = new GameObject(World, "inner", outer.Transform);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        MakeImage("image", inner, Red.WithAlpha(0.8f));
        var text = new GameObject(World, "text", inner.Transform).AddComponent<Text>();
        text.Value = "x";
        text.OutlineColor = Color.Black;
        var off = new GameObject(World, "off", canvas.Transform);
        // A disabled group does not count, so its alpha of 0 leaves the image below it at full
        // strength.
        off.AddComponent<CanvasGroup>().Enabled = false;
        off.GetComponent<CanvasGroup>()!.Alpha = 0f;
        MakeImage("unfaded", off, Blue);

        Host.Step();
        var list = World.DrawList;

        // The image's own alpha times both groups: 0.8 * 0.5 * 0.5 = 0.2. The text starts at 1 and
        // ends at 0.25, and its outline fades with it.
        Assert.Equal(0.2f, list[0].Color.A, 1e-5f);
        Assert.Equal(0.25f, list[1].Color.A, 1e-5f);
        Assert.Equal(0.25f, list[1].OutlineColor.A, 1e-5f);
        Assert.Equal(Blue, list[2].Color);
    }

    [Theory]
    [InlineData(16f / 9f)]
    [InlineData(19.5f / 9f)]
    [InlineData(4f / 3f)]
    [InlineData(2.4f)]
    public void The_root_canvas_takes_the_screen_size(float aspect)
    {
        var canvas = MakeCanvas("canvas");
        var fill = MakeImage("fill", canvas.GameObject, Red);
        fill.Transform.StretchToParent();
        // An offset that must not last: the root canvas is placed by the screen, so its position
        // is expected back at zero.
        canvas.Transform.AnchoredPosition = new Vector2(50f, 50f);

        World.Screen.SetAspect(aspect);
        Host.Step();

        // The width is fixed at 1080 and the aspect is height over width, so 4/3 gives a height of
        // 1440.
        var expected = new Vector2(1080f, 1080f * aspect);
        Assert.Equal(expected, canvas.Transform.Rect.Size);
        Assert.Equal(Vector3.Zero, canvas.Transform.Position);
        Assert.Equal(expected, World.DrawList[0].Rect.Size);
        Assert.Equal(1080f, World.DrawList.CanvasWidth);
        Assert.Equal(1080f * aspect, World.DrawList.CanvasHeight);
    }

    [Fact]
    public void Only_a_root_canvas_that_draws_beside_the_view_marks_its_commands_so()
    {
        var view = MakeCanvas("view").GameObject;
        MakeImage("in view", view, Red);
        var inner = MakeCanvas("inner", 1, view);
        inner.OverrideSorting = true;
        inner.DrawsBesideView = true; // not a root: cut at the view like its parent
        MakeImage("inner", inner.GameObject, Blue);
        var side = MakeCanvas("side", 5);
        side.DrawsBesideView = true;
        MakeImage("beside", side.GameObject, Color.White);

        Host.Step();

        var marks = new List<(Color, bool)>();
        foreach (ref readonly var c in World.DrawList.Items) marks.Add((c.Color, c.BesideView));
        // The commands follow the sorting orders 0, 1 and 5. The inner canvas sorts on its own,
        // but its flag is ignored because it has a parent canvas.
        Assert.Equal([(Red, false), (Blue, false), (Color.White, true)], marks);
    }
}
