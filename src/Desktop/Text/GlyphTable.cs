/*
 * Turns a codepoint into an index into the glyph array, through a flat array below 128 and a
 * dictionary for the rest, both filled once by the constructor.
 */
namespace Desktop.Text;

/// <summary>Each glyph's metrics by codepoint (a glyph the font lacks measures as '?'); needs no window.</summary>
internal sealed class GlyphTable : IGlyphMetrics
{
    private readonly Glyph[] _glyphs;
    private readonly int[] _ascii = new int[128];
    private readonly Dictionary<int, int> _others = new();
    private readonly int _fallback;

    public GlyphTable(int baseSize, int[] codepoints, Glyph[] glyphs)
    {
        BaseSize = baseSize;
        _glyphs = glyphs;
        // Index 0 is a real glyph, so -1 marks a missing one.
        Array.Fill(_ascii, -1);
        for (var i = 0; i < codepoints.Length; i++)
        {
            var cp = codepoints[i];
            // For a repeated codepoint the last entry wins here, but the first wins in the
            // dictionary.
            if (cp is >= 0 and < 128) _ascii[cp] = i;
            else _others.TryAdd(cp, i);
        }
        // Without a '?', glyph 0 stands in, so Get needs at least one glyph.
        _fallback = _ascii['?'] >= 0 ? _ascii['?'] : 0;
    }

    public float BaseSize { get; }

    public ref readonly Glyph Get(int codepoint)
    {
        int index;
        if (codepoint is >= 0 and < 128) index = _ascii[codepoint];
        else if (!_others.TryGetValue(codepoint, out index)) index = -1;
        return ref _glyphs[index >= 0 ? index : _fallback];
    }

    public float Advance(int codepoint) => Get(codepoint).Advance;
}
