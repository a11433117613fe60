namespace Desktop.Text;

/// <summary>
/// The distance fields of a font's glyphs, made on first use and kept, for the glyph shapes of vector art; asked
/// for from the threads that paint sprites ahead, so a lock guards the kept ones.
/// </summary>
internal sealed class GlyphFields(IGlyphCoverage font)
{
    private readonly Dictionary<int, GlyphField?> _fields = new();
    private readonly Lock _lock = new();

    public IGlyphCoverage Font => font;

    /// <summary>The field of <paramref name="codepoint"/> reaching at least <paramref name="margin"/> font pixels out; null for a glyph without texels.</summary>
    public GlyphField? Get(int codepoint, int margin)
    {
        GlyphField? field;
        lock (_lock)
            if (_fields.TryGetValue(codepoint, out field) && (field is null || field.Margin >= margin)) return field;
        // Rounded up to a step of 8, so a slightly wider outline elsewhere does not rebuild the field.
        field = GlyphField.Build(font, font.Get(codepoint), (margin + 7) / 8 * 8);
        lock (_lock) _fields[codepoint] = field;
        return field;
    }
}
