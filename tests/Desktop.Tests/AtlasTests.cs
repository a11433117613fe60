/*
 * These tests pin down how images share a texture page: AtlasPacker's placement, GlyphAtlas's
 * choice of page size and padding, and the border SpriteAtlas.Extrude adds around an entry. They
 * need no window, as they check only coordinates and byte arrays.
 */
using Desktop;
using Desktop.Sprites;
using Desktop.Text;

namespace Desktop.Tests;

public class AtlasTests
{
    [Fact]
    public void Packed_rects_stay_inside_the_page_and_never_overlap()
    {
        var packer = new AtlasPacker(256, 256);
        // A fixed seed makes a failure repeatable.
        var random = new Random(7);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < 400; i++)
        {
            int w = random.Next(1, 70), h = random.Next(1, 70);
            // Refusals are expected as the page fills up; only accepted rectangles are checked.
            if (!packer.TryAdd(w, h, out var x, out var y)) continue;
            Assert.InRange(x, 0, 256 - w);
            Assert.InRange(y, 0, 256 - h);
            // Strict comparisons let rectangles share an edge but not a texel.
            foreach (var o in placed)
                Assert.False(x < o.X + o.W && o.X < x + w && y < o.Y + o.H && o.Y < y + h, $"({x},{y},{w},{h}) overlaps {o}");
            placed.Add((x, y, w, h));
        }
        // Guards against passing with a packer that refuses nearly everything.
        Assert.True(placed.Count > 20);
        Assert.False(packer.TryAdd(257, 1, out _, out _));
    }

    [Fact]
    public void A_page_tall_entry_takes_a_column_and_the_rest_fill_the_page_beside_it()
    {
        var packer = new AtlasPacker(256, 256);
        Assert.True(packer.TryAdd(16, 256, out var tallX, out _));
        Assert.Equal(0, tallX);
        // 4 x 5 squares of 48 fit in the 240 x 256 beside the column.
        for (var i = 0; i < 20; i++) Assert.True(packer.TryAdd(48, 48, out _, out _), $"square {i} found no room");
        // 4096 + 46080 = 50176: UsedArea counts the entries' own texels, not the gaps between
        // them.
        Assert.Equal(16L * 256 + 20 * 48 * 48, packer.UsedArea);
    }

    [Fact]
    public void Glyphs_are_packed_into_the_smallest_atlas_that_holds_them_with_their_padding_left_empty()
    {
        // Three glyphs of distinct coverage; the tallest needs more than a 512-high page with its padding.
        var glyphs = new (int W, int H, byte[] Bitmap)[] { (30, 20, Filled(30, 20, 10)), (40, 506, Filled(40, 506, 20)), (600, 10, Filled(600, 10, 30)) };
        var (coverage, width, height, places) = GlyphAtlas.Pack(glyphs, 4);
        // With 4 texels of padding on both sides, the height needs 506 + 8 = 514 and the width 600
        // + 8 = 608. Both exceed 512, so each side doubles to 1024.
        Assert.Equal((1024, 1024), (width, height));
        var covered = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (w, h, bitmap) = glyphs[i];
            var (x, y) = places[i];
            Assert.InRange(x, 4, width - w - 4);
            Assert.InRange(y, 4, height - h - 4);
            // Checks the last texel of each row, which a wrong row stride or a cut-off right edge
            // would change.
            for (var row = 0; row < h; row++)
                Assert.Equal(bitmap[0], coverage[(y + row) * width + x + w - 1]);
            covered += w * h;
        }
        // Every other texel, the padding included, is empty.
        Assert.Equal(covered, coverage.Count(c => c != 0));
        // A glyph 5000 wide is refused with an exception rather than clipped.
        Assert.Throws<ArgumentException>(() => GlyphAtlas.Pack([(5000, 10, new byte[50000])], 4));
    }

    /// <summary>
    /// One value fills the whole glyph, so a texel in the atlas shows which glyph it came from.
    /// </summary>
    private static byte[] Filled(int w, int h, byte value)
    {
        var bitmap = new byte[w * h];
        Array.Fill(bitmap, value);
        return bitmap;
    }

    [Fact]
    public void Entries_are_framed_by_copies_of_their_edge_texels()
    {
        // A 2x1 image: red then blue.
        byte[] texels = [255, 0, 0, 255, 0, 0, 255, 255];
        var padded = SpriteAtlas.Extrude(texels, 2, 1);
        // The border lies on both sides, so the 2-wide image becomes 2 + 2 × Padding wide. Texels
        // are four bytes, red at offset 0 and blue at offset 2.
        var pw = 2 + 2 * SpriteAtlas.Padding;
        int Red(int x, int y) => padded[(y * pw + x) * 4];
        int BlueAt(int x, int y) => padded[(y * pw + x) * 4 + 2];
        Assert.Equal(255, Red(0, 0));
        Assert.Equal(255, Red(SpriteAtlas.Padding, SpriteAtlas.Padding));
        // The image is one texel high, so 2 × Padding is the last row and this is the bottom-right
        // corner.
        Assert.Equal(255, BlueAt(pw - 1, 2 * SpriteAtlas.Padding));
        Assert.Equal(0, Red(pw - 1, 0));
    }
}
