/*
 * Draws small VectorArt shapes through SpriteRasterizer and compares single texels with values
 * worked out by hand. Paint maps one unit to one texel, and At reads the resulting RGBA bytes. Art
 * coordinates run y up while texel rows run down from the top, so expected rows are flipped
 * throughout. The glyph test swaps in BlockFont, whose one solid block makes letter and outline
 * positions exact.
 */
using System.Numerics;
using Desktop;
using Engine;
using Color = Engine.Color;
using Desktop.Sprites;
using Desktop.Text;

namespace Desktop.Tests;

public class SpriteRasterizerTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>One texel per unit; (x, y) counted from the top-left texel.</summary>
    private static (byte R, byte G, byte B, byte A) At(byte[] texels, int width, int x, int y)
    {
        // Rows are stored top first with four bytes per texel: (3, 7) at width 8 starts at byte (7
        // * 8 + 3) * 4 = 236.
        var i = (y * width + x) * 4;
        return (texels[i], texels[i + 1], texels[i + 2], texels[i + 3]);
    }

    private static byte[] Paint(VectorArt art, int side, bool grey = false) =>
        SpriteRasterizer.Rasterize(art, new Vector2(side, side), side, side, grey);

    [Fact]
    public void The_sprite_box_is_y_up_so_its_bottom_is_the_last_row()
    {
        // The rectangle spans y 0 to 4 of 8, which is rows 4 to 7. Rows 4 and 3 are checked
        // because they lie on either side of its upper edge.
        var texels = Paint(new VectorArt().Rect(new RectF(0f, 0f, 8f, 4f), Red), 8);
        Assert.Equal((255, 0, 0, 255), At(texels, 8, 3, 7));
        Assert.Equal((255, 0, 0, 255), At(texels, 8, 3, 4));
        Assert.Equal((0, 0, 0, 0), At(texels, 8, 3, 3));
        Assert.Equal((0, 0, 0, 0), At(texels, 8, 3, 0));
    }

    [Fact]
    public void A_gradient_runs_from_fill_at_the_top_to_fill_bottom_at_the_bottom()
    {
        var texels = Paint(new VectorArt().GradientRect(new RectF(0f, 0f, 8f, 8f), Color.White, Color.Black), 8);
        // Sampled at texel centres, the top row would be about 239 and the bottom about 16, so the
        // limits of 220 and 35 leave room for rounding.
        Assert.True(At(texels, 8, 4, 0).R > 220);
        Assert.True(At(texels, 8, 4, 7).R < 35);
        Assert.True(At(texels, 8, 4, 2).R > At(texels, 8, 4, 5).R);
    }

    [Fact]
    public void Colours_are_stored_premultiplied_and_grey_keeps_alpha()
    {
        var half = Paint(new VectorArt().Rect(new RectF(0f, 0f, 4f, 4f), new Color(1f, 0f, 0f, 0.5f)), 4);
        // Red is multiplied by alpha: 1 * 0.5 * 255 = 127.5, stored as 128 like the alpha itself.
        // Unmultiplied red would read 255.
        Assert.Equal((128, 0, 0, 128), At(half, 4, 1, 1));
        var grey = Paint(new VectorArt().Rect(new RectF(0f, 0f, 4f, 4f), Red), 4, grey: true);
        // 76 is pure red weighted by the usual luma factor, 0.299 * 255 = 76.2, written to all
        // three channels.
        Assert.Equal((76, 76, 76, 255), At(grey, 4, 1, 1));
    }

    [Fact]
    public void Curved_edges_are_smoothed_and_outside_stays_clear()
    {
        var texels = Paint(new VectorArt().Circle(new Vector2(16f, 16f), 16f, Color.White), 32);
        // The circle touches the box sides but not its corners: the corner texel's centre is about
        // 21.9 units from the middle, against a radius of 16.
        Assert.Equal(0, At(texels, 32, 0, 0).A);
        Assert.Equal(255, At(texels, 32, 16, 16).A);
        var partial = 0;
        for (var x = 0; x < 32; x++)
        for (var y = 0; y < 32; y++)
            if (At(texels, 32, x, y).A is > 0 and < 255) partial++;
        Assert.True(partial > 40, $"only {partial} edge texels are partly covered");
    }

    [Fact]
    public void An_outline_lies_inside_the_shape_over_its_fill()
    {
        var texels = Paint(new VectorArt().Rect(new RectF(0f, 0f, 10f, 10f), Red, outline: Blue, outlineWidth: 2f), 10);
        // The 2-unit outline takes columns 0 and 1 and the two bottom rows, inside the 10 x 10
        // box. Texel (5, 5) lies beyond it and keeps the fill.
        Assert.Equal((0, 0, 255, 255), At(texels, 10, 0, 5));
        Assert.Equal((0, 0, 255, 255), At(texels, 10, 5, 9));
        Assert.Equal((255, 0, 0, 255), At(texels, 10, 5, 5));
    }

    [Fact]
    public void Polygons_fill_their_fan_and_lines_their_width()
    {
        var triangle = Paint(new VectorArt().Polygon(Red, new Vector2(0f, 0f), new Vector2(16f, 0f), new Vector2(0f, 16f)), 16);
        // The slanted side is x + y = 16. Texel (2, 13) has its centre at (2.5, 2.5), sum 5,
        // inside; (13, 2) has (13.5, 13.5), sum 27, outside.
        Assert.Equal(255, At(triangle, 16, 2, 13).A);  // near the lower-left corner
        Assert.Equal(0, At(triangle, 16, 13, 2).A);    // near the upper-right corner

        var line = Paint(new VectorArt().Line(Blue, 4f, new Vector2(0f, 8f), new Vector2(16f, 8f)), 16);
        // A width of 4 around y 8 covers y 6 to 10, which is rows 6 to 9, so row 7 is painted and
        // row 2 is not.
        Assert.Equal(255, At(line, 16, 8, 7).A);
        Assert.Equal(0, At(line, 16, 8, 2).A);
    }

    /// <summary>A font of one glyph, 'I': a solid 4 x 8 block, placed 3 right of the pen and 1 below the line's top.</summary>
    private sealed class BlockFont : IGlyphCoverage
    {
        private readonly Glyph _glyph = new(3f, 1f, 10f, 0f, 0f, 4f, 8f);

        public int BaseSize => 10;

        /// <summary>
        /// Returning by reference needs storage that outlives the call, hence the field. The
        /// codepoint is ignored.
        /// </summary>
        public ref readonly Glyph Get(int codepoint) => ref _glyph;

        public float Coverage(int x, int y) => x is >= 0 and < 4 && y is >= 0 and < 8 ? 1f : 0f;
    }

    [Fact]
    public void A_glyph_is_the_font_letter_centred_like_a_label_with_its_outline_around_it()
    {
        // Font size 10 in a 20 x 20 box: pen at x 5, line top at y 15, so the block covers x 8..12, y 6..14.
        var art = new VectorArt().Glyph(new RectF(0f, 0f, 20f, 20f), 'I', 10f, Red, Red, Blue, 3f);
        var texels = SpriteRasterizer.Rasterize(art, new Vector2(20f, 20f), 20, 20, false, new GlyphFields(new BlockFont()));

        // Turns a y-up height into a row of the 20-row image: y 10 gives row 9.
        static int Row(float y) => 19 - (int)y;
        Assert.Equal((255, 0, 0, 255), At(texels, 20, 10, Row(10f)));  // inside the letter
        // Three units of outline reach x 5 on the left and y 17 above, so x 7 and y 15 are blue
        // while x 3 and y 18 stay clear.
        Assert.Equal((0, 0, 255, 255), At(texels, 20, 7, Row(10f)));   // the outline left of it
        Assert.Equal((0, 0, 255, 255), At(texels, 20, 10, Row(15f)));  // and above it
        Assert.Equal(0, At(texels, 20, 3, Row(10f)).A);                // beyond the outline
        Assert.Equal(0, At(texels, 20, 10, Row(18f)).A);

        // With no glyph source the letter draws nothing, and the call still returns a fully clear
        // image instead of throwing.
        var withoutFont = SpriteRasterizer.Rasterize(art, new Vector2(20f, 20f), 20, 20, false);
        Assert.All(withoutFont, b => Assert.Equal(0, b));
    }
}
