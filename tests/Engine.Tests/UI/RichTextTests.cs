/*
 * Checks how a Text label lays out sprite tags among plain text, by reading the draw commands of a
 * finished frame. The constructor registers a small atlas, MakeLabel builds a label on its own
 * canvas, and Drawn runs a frame and returns what was drawn. Expected rectangles follow from a
 * font size of 40 and a 400 x 100 label centred on the origin.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class RichTextTests : EngineTest
{
    // A wide and a narrow sprite: drawn 40 tall, they are 80 and 20 wide.
    private static readonly Sprite Wide = new("wide", new Vector2(100f, 50f), new VectorArt());
    /// <summary>
    /// Width follows height in proportion: 100 x 50 drawn 40 tall gives 80, and 25 x 50 gives 20.
    /// </summary>
    private static readonly Sprite Narrow = new("narrow", new Vector2(25f, 50f), new VectorArt());

    public RichTextTests() =>
        World.Sprites.RegisterAtlas("Set", new Dictionary<string, Sprite> { ["Set_w"] = Wide, ["Set_n"] = Narrow });

    private Text MakeLabel(string value, TextAlign align = TextAlign.MiddleCenter)
    {
        var canvas = new GameObject(World, "canvas").AddComponent<Canvas>();
        var label = new GameObject(World, "label", canvas.Transform).AddComponent<Text>();
        label.Transform.SizeDelta = new Vector2(400f, 100f);
        label.FontSize = 40f;
        label.Alignment = align;
        label.Value = value;
        return label;
    }

    /// <summary>
    /// Runs one frame first, because the draw list reflects the label only after it. The items are
    /// copied into a new list, so later frames do not change the result.
    /// </summary>
    private List<DrawCommand> Drawn()
    {
        Host.Step();
        return [.. World.DrawList.Items];
    }

    [Fact]
    public void Sprite_tags_draw_their_sprites_side_by_side_one_font_size_tall_with_plain_runs_between()
    {
        // The first tag quotes its values and the last does not; both forms must be understood.
        var label = MakeLabel("<sprite=\"Set\" name=\"Set_w\">ab<sprite=Set name=Set_n>");
        label.Color = new Color(1f, 0f, 0f, 0.5f);

        var drawn = Drawn();

        // 80 + "ab" (2 x 20 headless) + 20 = 140 wide, centred in the 400 x 100 rect.
        Assert.Equal([DrawKind.Sprite, DrawKind.Text, DrawKind.Sprite], drawn.Select(c => c.Kind));
        Assert.Same(Wide, drawn[0].Sprite);
        // The line is 140 wide, so it starts at -70. The text follows at -70 + 80 = 10 and the
        // last sprite at 10 + 40 = 50. With a height of 40 about the middle, the bottom is at -20.
        Assert.Equal(new RectF(-70f, -20f, 80f, 40f), drawn[0].Rect);
        Assert.Equal("ab", drawn[1].Text);
        Assert.Equal(new RectF(10f, -20f, 40f, 40f), drawn[1].Rect);
        Assert.Same(Narrow, drawn[2].Sprite);
        Assert.Equal(new RectF(50f, -20f, 20f, 40f), drawn[2].Rect);
        // Sprites keep their own colours and take the label's alpha.
        Assert.Equal(Color.White.WithAlpha(0.5f), drawn[0].Color);
        Assert.Equal(new Vector2(140f, 40f), label.PreferredSize);
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, -200f, 10f)]
    [InlineData(TextAlign.LowerRight, 100f, -50f)]
    public void The_line_of_sprites_sits_where_the_alignment_says(TextAlign align, float left, float bottom)
    {
        MakeLabel("<sprite=\"Set\" name=\"Set_w\"><sprite=\"Set\" name=\"Set_n\">", align);
        var drawn = Drawn();
        Assert.Equal(left, drawn[0].Rect.X);
        Assert.Equal(bottom, drawn[0].Rect.Y);
    }

    [Fact]
    public void An_unknown_sprite_is_left_out_with_one_error_and_a_malformed_tag_is_plain_text()
    {
        MakeLabel("<sprite=\"Set\" name=\"Set_x\"><sprite=\"Set\" name=\"Set_n\">");
        var drawn = Drawn();
        // Three more frames show that the error is reported once and not again on each draw.
        Host.Step(3);

        Assert.Single(drawn);
        Assert.Same(Narrow, drawn[0].Sprite);
        Assert.Single(Errors, e => e.Contains("Set_x") && e.Contains("label"));

        // This second label joins the first one, which is still drawn, so the text command is
        // picked out by kind. A tag without a value for "sprite" is measured and drawn as it was
        // typed.
        var plain = MakeLabel("<sprite name=x>");
        Assert.Equal("<sprite name=x>", Drawn().Single(c => c.Kind == DrawKind.Text).Text);
        Assert.Equal(World.TextMeasurer.Measure(plain.Value, 40f), plain.PreferredSize);
    }
}
