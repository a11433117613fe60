using Raylib_cs;
using Engine;

namespace Desktop.Text;

/// <summary>
/// Loads the UI font: the first TrueType file that loads, else the window library's built-in font.
/// Reading and rasterising (<see cref="Prepare"/>) runs on any thread; <see cref="Upload"/> needs the window.
/// </summary>
internal static unsafe class FontLoader
{
    /// <summary>Glyphs are rasterised this tall and scaled down when drawn (mipmaps keep small text smooth).</summary>
    public const int BaseSize = 128;

    /// <summary>Wide enough that the smaller mipmap levels do not bleed into neighbouring glyphs.</summary>
    public const int GlyphPadding = 8;

    /// <summary>
    /// Larger than the data files' limit: common system fonts with many scripts run to 10-20 MB. A file larger than
    /// this, or a device with no end, is refused before it fills the memory.
    /// </summary>
    public const int MaxFileBytes = 32 * 1024 * 1024;

    /// <summary>Both halves on the calling thread, which must own the window.</summary>
    public static GlyphFont Load(string? setting) => Upload(Prepare(setting));

    /// <summary>The first candidate font that loads, rasterised; null when none does.</summary>
    public static PreparedFont? Prepare(string? setting)
    {
        var codepoints = FontCodepoints.Build();
        foreach (var path in FontLocator.Candidates(setting, FontLocator.SystemFonts(), DataFileReader.IsThere, Log.Warning))
            if (TryPrepareFile(path, codepoints, Log.Warning) is { } font) return font;
        return null;
    }

    /// <summary>The prepared font on the graphics card, or the built-in font when there is none.</summary>
    public static GlyphFont Upload(PreparedFont? prepared)
    {
        if (prepared is null)
        {
            Log.Warning("font: no TrueType font found; using the built-in font (set fontPath in settings.json to a .ttf file)");
            return LoadBuiltIn();
        }
        Log.Info($"font: {Log.Quote(prepared.Name)} ({prepared.CodepointCount} characters at {BaseSize} px, atlas {prepared.AtlasSize})");
        return prepared.Upload();
    }

    /// <summary>The file's glyphs and atlas, or null (with a warning) when it is not a usable font.</summary>
    internal static PreparedFont? TryPrepareFile(string path, int[] codepoints, Action<string> warn)
    {
        byte[] data;
        try { data = DataFileReader.ReadBytes(path, MaxFileBytes); }
        catch (DataFileException e)
        {
            warn($"font {Log.Quote(path)}: {e.Message}");
            return null;
        }

        if (FontFileCheck.Problem(data) is { } problem)
        {
            warn($"font {Log.Quote(path)}: {problem}");
            return null;
        }

        // Only CPU work from here on: glyph rasterising and atlas packing touch no graphics state.
        GlyphInfo* infos;
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
            infos = Raylib.LoadFontData(bytes, data.Length, BaseSize, cps, codepoints.Length, Raylib_cs.FontType.Default);
        if (infos == null)
        {
            warn($"font {Log.Quote(path)}: not a TrueType or OpenType font that can be loaded");
            return null;
        }

        var bitmaps = new (int W, int H, byte[] Bitmap)[codepoints.Length];
        for (var i = 0; i < bitmaps.Length; i++)
        {
            // Glyph images come as one grey byte of coverage per texel.
            var image = infos[i].Image;
            bitmaps[i] = (image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray());
        }
        var (coverage, width, height, places) = GlyphAtlas.Pack(bitmaps, GlyphPadding);
        var glyphs = new Glyph[codepoints.Length];
        var loaded = new int[codepoints.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = infos[i];
            var (w, h, _) = bitmaps[i];
            loaded[i] = g.Value;
            glyphs[i] = new Glyph(g.OffsetX, g.OffsetY, g.AdvanceX > 0 ? g.AdvanceX : w, places[i].X, places[i].Y, w, h);
        }
        Raylib.UnloadFontData(infos, codepoints.Length);

        if (glyphs[Array.IndexOf(loaded, 'A')].Advance <= 0f)
        {
            warn($"font {Log.Quote(path)}: has no usable Latin letters");
            return null;
        }
        return new PreparedFont(path, BaseSize, GlyphPadding, loaded, glyphs, coverage, FontMipmaps.FromCoverage(coverage, width, height));
    }

    private static GlyphFont LoadBuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var codepoints = new int[font.GlyphCount];
        var glyphs = new Glyph[font.GlyphCount];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            codepoints[i] = g.Value;
            glyphs[i] = new Glyph(g.OffsetX, g.OffsetY, g.AdvanceX > 0 ? g.AdvanceX : r.Width, r.X, r.Y, r.Width, r.Height);
        }
        // The built-in font belongs to the window library; draw from a premultiplied copy of its atlas.
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var coverage = AlphaOf(image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new GlyphFont("built-in font", font.BaseSize, font.GlyphPadding, texture, codepoints, glyphs, coverage, image.Width);
    }

    private static byte[] AlphaOf(Raylib_cs.Image rgba)
    {
        var texels = new ReadOnlySpan<byte>(rgba.Data, 4 * rgba.Width * rgba.Height);
        var alpha = new byte[rgba.Width * rgba.Height];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = texels[4 * i + 3];
        return alpha;
    }
}
