/*
 * Checks text measuring, alignment and wrapping with SquareGlyphs, a fake font that makes widths
 * countable by hand. TextLayout yields the line width and block height, which TextPlacement then
 * turns into a left and a top within a y-up rectangle. TextWrapping measures through
 * FontTextMeasurer over the same metrics.
 */
using Desktop;
using Engine;
using Desktop.Text;

namespace Desktop.Tests;

public class TextLayoutTests
{
    /// <summary>Every character one base size wide: a line of n characters is n font sizes wide.</summary>
    private sealed class SquareGlyphs : IGlyphMetrics
    {
        public float BaseSize => 10f;
        public float Advance(int codepoint) => 10f;
    }

    private static readonly SquareGlyphs Metrics = new();

    [Fact]
    public void Measuring_takes_the_widest_line_and_stacks_lines()
    {
        // Advances scale by font size over base size: 3 * 10 * (20 / 10) = 60 wide, and a single
        // line is 20 high with no line spacing added.
        Assert.Equal(new System.Numerics.Vector2(60f, 20f), TextLayout.Measure(Metrics, "abc", 20f));
        var two = TextLayout.Measure(Metrics, "ab\nabcd", 10f);
        Assert.Equal(40f, two.X, 3);
        Assert.Equal(10f + 10f * TextLayout.LineSpacing, two.Y, 3);
        Assert.Equal(0f, TextLayout.Measure(Metrics, "", 10f).X);
        // A character outside the basic plane is one glyph, not two.
        Assert.Equal(10f, TextLayout.Measure(Metrics, "\U0001F600", 10f).X, 3);
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 0f, 50f)]
    [InlineData(TextAlign.UpperRight, 80f, 50f)]
    [InlineData(TextAlign.MiddleCenter, 40f, 30f)]
    [InlineData(TextAlign.MiddleLeft, 0f, 30f)]
    [InlineData(TextAlign.LowerCenter, 40f, 10f)]
    [InlineData(TextAlign.LowerRight, 80f, 10f)]
    public void A_line_is_placed_by_its_alignment(TextAlign align, float left, float top)
    {
        var rect = new RectF(0f, 0f, 100f, 50f); // y up: the top edge is at 50
        var width = TextLayout.LineWidth(Metrics, "ab", 0, 2, 10f);
        // The line is 20 wide and 10 high, so right gives 100 - 20 = 80 and centre (100 - 20) / 2
        // = 40. The top is 50, 25 + 5 = 30 or 10 for upper, middle and lower.
        Assert.Equal(left, TextPlacement.LineLeft(rect, align, width), 3);
        Assert.Equal(top, TextPlacement.BlockTop(rect, align, TextLayout.BlockHeight(1, 10f)), 3);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_only_where_a_line_would_overflow()
    {
        // "aaa bbb" is 70 wide and fits in 75, while adding " ccc" would make 110. The space at
        // the break is replaced by the newline.
        Assert.Equal("aaa bbb\nccc", TextWrapping.Wrap("aaa bbb ccc", 10f, 75f, new FontTextMeasurer(Metrics)));
        Assert.Equal("short\nkept", TextWrapping.Wrap("short\nkept", 10f, 500f, new FontTextMeasurer(Metrics)));
        // A word of 150 against a limit of 30 has no space to break at, so it stays whole and
        // overflows.
        Assert.Equal("unbreakableword", TextWrapping.Wrap("unbreakableword", 10f, 30f, new FontTextMeasurer(Metrics)));
    }
}
