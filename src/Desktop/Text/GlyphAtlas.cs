using Desktop.Sprites;
namespace Desktop.Text;

/// <summary>
/// Glyph bitmaps packed, tallest first, into the smallest atlas of the sizes tried that holds them all, with
/// <c>padding</c> empty texels round each. A tighter page than the window library's own atlas, which guesses
/// its size from full-height cells and so doubles it: the atlas, its mipmaps and its coverage all shrink.
/// </summary>
internal static class GlyphAtlas
{
    private static readonly (int W, int H)[] Sizes = [(512, 512), (1024, 512), (1024, 1024), (2048, 1024), (2048, 2048), (4096, 2048), (4096, 4096)];

    /// <summary>
    /// From each glyph's coverage bitmap (one byte per texel, row by row): the atlas's coverage, row by row, and
    /// each glyph's place (its top-left corner, inside the padding).
    /// </summary>
    public static (byte[] Coverage, int Width, int Height, (int X, int Y)[] Places) Pack(IReadOnlyList<(int W, int H, byte[] Bitmap)> glyphs, int padding)
    {
        var order = Enumerable.Range(0, glyphs.Count).OrderByDescending(i => glyphs[i].H).ThenByDescending(i => glyphs[i].W).ToArray();
        foreach (var (width, height) in Sizes)
        {
            var places = TryPlace(glyphs, order, padding, width, height);
            if (places is null) continue;
            var coverage = new byte[width * height];
            for (var i = 0; i < glyphs.Count; i++)
            {
                var (x0, y0) = places[i];
                var (w, h, bitmap) = glyphs[i];
                for (var y = 0; y < h; y++) bitmap.AsSpan(y * w, w).CopyTo(coverage.AsSpan((y0 + y) * width + x0, w));
            }
            return (coverage, width, height, places);
        }
        throw new ArgumentException($"{glyphs.Count} glyphs do not fit a {Sizes[^1].W}x{Sizes[^1].H} atlas", nameof(glyphs));
    }

    private static (int X, int Y)[]? TryPlace(IReadOnlyList<(int W, int H, byte[] Bitmap)> glyphs, int[] order, int padding, int width, int height)
    {
        var packer = new AtlasPacker(width, height);
        var places = new (int X, int Y)[glyphs.Count];
        foreach (var i in order)
        {
            if (!packer.TryAdd(glyphs[i].W + 2 * padding, glyphs[i].H + 2 * padding, out var x, out var y)) return null;
            places[i] = (x + padding, y + padding);
        }
        return places;
    }
}
