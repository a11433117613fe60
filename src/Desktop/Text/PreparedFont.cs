using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// A font read and rasterised but not yet on the graphics card: glyph metrics, the atlas's coverage and the
/// atlas with every mipmap level. Made on any thread; only <see cref="Upload"/> needs the window.
/// </summary>
internal sealed class PreparedFont(string name, int baseSize, int padding, int[] codepoints, Glyph[] glyphs, byte[] coverage, FontMipmaps atlas)
{
    public string Name => name;

    public int CodepointCount => codepoints.Length;

    public string AtlasSize => $"{atlas.Width}x{atlas.Height}";

    /// <summary>The glyphs' metrics, for measuring text before the font is on the graphics card.</summary>
    public GlyphTable Metrics { get; } = new(baseSize, codepoints, glyphs);

    /// <summary>Call on the window's thread once the window is open.</summary>
    public unsafe GlyphFont Upload()
    {
        Texture2D texture;
        fixed (byte* texels = atlas.Texels)
        {
            var image = new Image
            {
                Data = texels, Width = atlas.Width, Height = atlas.Height, Mipmaps = atlas.Levels, Format = FontMipmaps.Format,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new GlyphFont(name, baseSize, padding, texture, codepoints, glyphs, coverage, atlas.Width);
    }
}
