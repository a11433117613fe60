/*
 * Turns a font file, or the window library's default font, into a glyph table plus a premultiplied
 * atlas texture. Load tries the candidate paths in order; TryLoadFile logs a failure and returns
 * null, which moves the search on, and LoadBuiltIn is the last resort. Both routes end in
 * UploadPremultiplied, so the window must be open before Load is called.
 */
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>Loads the UI font: the first TrueType file that loads, else the window library's built-in font.</summary>
internal static unsafe class FontLoader
{
    /// <summary>Glyphs are rasterised this tall and scaled down when drawn (mipmaps keep small text smooth).</summary>
    public const int BaseSize = 128;

    /// <summary>Wide enough that the smaller mipmap levels do not bleed into neighbouring glyphs.</summary>
    public const int GlyphPadding = 8;

    public static GlyphFont Load(string? setting)
    {
        var codepoints = FontCodepoints.Build();
        var candidates = FontLocator.Candidates(setting, FontLocator.SystemFonts(), File.Exists, Log.Warning);
        foreach (var path in candidates)
        {
            var font = TryLoadFile(path, codepoints);
            if (font is null) continue;
            Log.Info($"font: {path} ({codepoints.Length} characters at {BaseSize} px)");
            return font;
        }
        Log.Warning("font: no TrueType font found; using the built-in font (set fontPath in settings.json to a .ttf file)");
        return LoadBuiltIn();
    }

    private static GlyphFont? TryLoadFile(string path, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"font {path}: cannot be read: {e.Message}");
            return null;
        }

        // The library allocates this array, one entry per codepoint asked for; the managed arrays
        // are pinned only while it reads them.
        GlyphInfo* infos;
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
            infos = Raylib.LoadFontData(bytes, data.Length, BaseSize, cps, codepoints.Length, Raylib_cs.FontType.Default);
        if (infos == null)
        {
            Log.Warning($"font {path}: not a TrueType or OpenType font that can be loaded");
            return null;
        }

        Rectangle* recs = null;
        // Fills recs with one rectangle per glyph, in the order of infos, so index i means the
        // same character in both.
        var atlas = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, BaseSize, GlyphPadding, 1);
        var glyphs = new Glyph[codepoints.Length];
        var loaded = new int[codepoints.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = infos[i];
            var r = recs[i];
            // Keeps the codepoint the library reports, at the same index as its glyph. A glyph
            // without a positive advance takes its rectangle's width: advance 0 and width 40 give
            // 40.
            loaded[i] = g.Value;
            glyphs[i] = new Glyph(g.OffsetX, g.OffsetY, g.AdvanceX > 0 ? g.AdvanceX : r.Width, r.X, r.Y, r.Width, r.Height);
        }
        // Both native arrays may go only now, after the loop has copied what it needs; the atlas
        // image lives on until upload.
        Raylib.UnloadFontData(infos, codepoints.Length);
        Raylib.MemFree(recs);

        // The letter A stands for the whole file: no advance means rejection, and the image is
        // released here because no texture exists yet.
        if (glyphs[Array.IndexOf(loaded, 'A')].Advance <= 0f)
        {
            Raylib.UnloadImage(atlas);
            Log.Warning($"font {path}: has no usable Latin letters");
            return null;
        }
        var texture = UploadPremultiplied(ref atlas, mipmaps: true);
        Raylib.UnloadImage(atlas);
        return new GlyphFont(path, BaseSize, GlyphPadding, texture, loaded, glyphs);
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
        var texture = UploadPremultiplied(ref image, mipmaps: false);
        Raylib.UnloadImage(image);
        // Size and padding come from the font itself, not from the constants above, because its
        // rectangles and offsets are measured at that size.
        return new GlyphFont("built-in font", font.BaseSize, font.GlyphPadding, texture, codepoints, glyphs);
    }

    /// <summary>Everything is drawn with premultiplied alpha, so the atlas is converted before upload.</summary>
    private static Texture2D UploadPremultiplied(ref Raylib_cs.Image image, bool mipmaps)
    {
        // The order matters: mipmaps are made from the uploaded, already premultiplied texels, so
        // transparent neighbours do not tint glyph edges when averaged. Trilinear filtering blends
        // between mipmap levels, so a texture without them gets bilinear.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        if (mipmaps) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return texture;
    }
}
