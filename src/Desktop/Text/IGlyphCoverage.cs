namespace Desktop.Text;

/// <summary>A font's glyphs as coverage on the CPU: what glyph shapes of vector art are painted from.</summary>
internal interface IGlyphCoverage
{
    /// <summary>The size (in font pixels) the glyphs were rasterised at.</summary>
    int BaseSize { get; }

    /// <summary>The glyph of <paramref name="codepoint"/> (a fallback glyph when the font lacks it).</summary>
    ref readonly Glyph Get(int codepoint);

    /// <summary>Coverage (0..1) of the atlas texel (x, y), row 0 at the top; 0 outside the atlas.</summary>
    float Coverage(int x, int y);
}
