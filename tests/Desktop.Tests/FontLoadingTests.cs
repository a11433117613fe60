/*
 * Follows a font from file bytes to a texture on the graphics card. The mipmap tests compute on
 * plain arrays and images, and the bad-file test calls FontLoader directly; none of these needs a
 * window. The last two tests start a BackgroundFont on a worker and call Finish inside
 * fixture.OnRenderThread, because the upload needs the thread that owns the graphics context. They
 * skip when the fixture gives a SkipReason.
 */
using Desktop;
using Raylib_cs;
using Desktop.Text;

namespace Desktop.Tests;

/// <summary>The font is prepared off the window's thread and uploaded on it; bad files are turned away first.</summary>
[Collection(RenderCollection.Name)]
public class FontLoadingTests(RenderFixture fixture)
{
    /// <summary>
    /// Null when no candidate is found, so the caller has to skip rather than fail on a machine
    /// without fonts.
    /// </summary>
    private static string? SystemFont() =>
        FontLocator.Candidates(null, FontLocator.SystemFonts(), File.Exists, _ => { }).FirstOrDefault();

    [Fact]
    public void Each_mipmap_level_is_the_rounded_average_of_the_one_above_down_to_one_texel()
    {
        byte[] coverage =
        [
            0, 255, 10, 20,
            255, 255, 30, 41,
        ];
        // Worked through: the left 2x2 block sums to 765, and 765 / 4 = 191.25 is stored as 192;
        // the right one sums to 101, and 25.25 becomes 26; then (192 + 26) / 2 = 109. Fractions go
        // up here, not to the nearest value, so a change of rounding breaks the expected bytes.
        var mips = FontMipmaps.FromCoverage(coverage, 4, 2);

        Assert.Equal(3, mips.Levels);
        // Grey and alpha pairs: 4x2, then 2x1, then 1x1.
        Assert.Equal(
            new byte[] { 0, 0, 255, 255, 10, 10, 20, 20, 255, 255, 255, 255, 30, 30, 41, 41, 192, 192, 26, 26, 109, 109 },
            mips.Texels);
    }

    /// <summary>
    /// The larger side sets the count: 2048 is 2 to the 11th, which gives 11 halvings and 12
    /// levels.
    /// </summary>
    [Theory]
    [InlineData(2048, 2048, 12)]
    [InlineData(2048, 1024, 12)]
    [InlineData(3, 5, 3)]
    [InlineData(1, 1, 1)]
    public void The_level_chain_ends_at_one_texel_so_the_texture_is_complete(int width, int height, int levels)
    {
        var sizes = FontMipmaps.LevelSizes(width, height);
        Assert.Equal(levels, sizes.Count);
        Assert.Equal((1, 1), sizes[^1]);
        // Sides halve rounding down but stop at 1, so 3x5 goes to 1x2 and then 1x1.
        for (var i = 1; i < sizes.Count; i++)
            Assert.Equal((Math.Max(1, sizes[i - 1].W / 2), Math.Max(1, sizes[i - 1].H / 2)), sizes[i]);
    }

    [Fact]
    public unsafe void The_first_level_is_what_the_window_library_makes_of_the_atlas_when_premultiplying()
    {
        // The library's glyph atlas: white grey, coverage in alpha; every coverage value once.
        var image = Raylib.GenImageColor(256, 1, Color.White);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        // Taken after the format change, which can replace the pixel buffer; an earlier pointer
        // could refer to freed memory.
        var pairs = (byte*)image.Data;
        for (var a = 0; a < 256; a++)
        {
            pairs[2 * a] = 255;
            pairs[2 * a + 1] = (byte)a;
        }
        // Four bytes a pixel from here on, as the 4 * 256 byte read below requires.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        // ToArray copies the pixels into managed memory, so they outlive UnloadImage.
        var rgba = new ReadOnlySpan<byte>(image.Data, 4 * 256).ToArray();
        Raylib.UnloadImage(image);

        var coverage = Enumerable.Range(0, 256).Select(a => (byte)a).ToArray();
        var mips = FontMipmaps.FromCoverage(coverage, 256, 1);
        for (var a = 0; a < 256; a++)
        {
            // A grey-and-alpha texel draws as the grey in all three colours.
            byte grey = mips.Texels[2 * a], alpha = mips.Texels[2 * a + 1];
            // Compared exactly for all 256 coverage values: FromCoverage has to round as the
            // library does, and a difference of one fails.
            Assert.Equal((rgba[4 * a], rgba[4 * a + 1], rgba[4 * a + 2], rgba[4 * a + 3]), (grey, grey, grey, alpha));
        }
    }

    /// <summary>
    /// Each row holds a function instead of a path, because the temporary folder exists only while
    /// its test runs. The last item is the text the warning must contain.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> BadFiles => new()
    {
        { "missing", folder => Path.Combine(folder, "gone.ttf"), "cannot be read" },
        { "empty", folder => Write(folder, []), "too short" },
        { "text", folder => Write(folder, "this is not a font, only some words in a file"u8.ToArray()), "not a TrueType or OpenType font" },
        { "collection", folder => Write(folder, [0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 12]), "font collection" },
        { "cut short", folder => Write(folder, [0, 1, 0, 0, 0, 19, 1, 0, 0, 4, 0, 48, 70, 70, 84, 77]), "cut short" },
    };

    /// <summary>
    /// The same file name serves every written case, so the content alone decides the cause
    /// reported.
    /// </summary>
    private static string Write(string folder, byte[] bytes)
    {
        var path = Path.Combine(folder, "font.ttf");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_usable_font_is_turned_away_with_a_warning_naming_it(string name, Func<string, string> make, string cause)
    {
        using var folder = new TempFolder();
        var path = make(folder.Path);
        var warnings = new List<string>();

        var prepared = FontLoader.TryPrepareFile(path, FontCodepoints.Build(), warnings.Add);

        Assert.Null(prepared);
        // Exactly one warning: a file reported twice, or rejected silently, fails.
        var warning = Assert.Single(warnings);
        Assert.True(warning.Contains(path) && warning.Contains(cause), $"{name}: {warning}");
    }

    [SkippableFact]
    public void A_font_prepared_on_a_worker_is_handed_over_and_uploaded_with_its_mipmaps()
    {
        Skip.If(fixture.SkipReason is not null, fixture.SkipReason);
        var path = SystemFont();
        Skip.If(path is null, "no system TrueType font on this machine");
        var pending = BackgroundFont.Start(path);

        // Plain values are carried out of the lambda because the font is disposed on the render
        // thread before it returns.
        var (name, id, mipmaps, advance) = fixture.OnRenderThread(() =>
        {
            using var font = pending.Finish();
            return (font.Name, font.Texture.Id, font.Texture.Mipmaps, font.Advance('A'));
        });

        Assert.Equal(path, name);
        // OpenGL never gives 0 as a texture name, so 0 would mean that nothing was uploaded.
        Assert.NotEqual(0u, id);
        Assert.True(mipmaps > 1, $"{mipmaps} mipmap levels");
        Assert.True(advance > FontLoader.BaseSize / 4f, $"'A' advances {advance} font pixels");
    }

    [SkippableFact]
    public void A_worker_that_fails_leaves_the_built_in_font_instead_of_stopping_the_start()
    {
        Skip.If(fixture.SkipReason is not null, fixture.SkipReason);
        // The exception is thrown inside the worker's function; Finish must turn it into the
        // fallback font instead of passing it on to the render thread.
        var pending = BackgroundFont.Start(() => throw new IOException("the disk went away"));

        var name = fixture.OnRenderThread(() =>
        {
            using var font = pending.Finish();
            return font.Name;
        });

        Assert.Equal("built-in font", name);
    }
}
