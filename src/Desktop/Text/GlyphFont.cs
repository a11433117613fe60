using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// A font ready to draw: the glyph atlas (premultiplied alpha, mipmapped) and each glyph's metrics.
/// Offsets are from the line's top edge; a line is <see cref="BaseSize"/> font pixels tall. The atlas's
/// coverage stays on the CPU too, for the glyph shapes of vector art.
/// </summary>
internal sealed class GlyphFont : IGlyphMetrics, IGlyphCoverage, IDisposable
{
    private readonly GlyphTable _table;
    private readonly byte[] _coverage;
    private readonly int _coverageWidth;
    private bool _disposed;

    public GlyphFont(string name, int baseSize, int padding, Texture2D texture, int[] codepoints, Glyph[] glyphs, byte[] coverage, int coverageWidth)
    {
        _coverage = coverage;
        _coverageWidth = coverageWidth;
        Name = name;
        BaseSize = baseSize;
        Padding = padding;
        Texture = texture;
        _table = new GlyphTable(baseSize, codepoints, glyphs);
    }

    /// <summary>Where the font came from (a file path, or the built-in font).</summary>
    public string Name { get; }

    float IGlyphMetrics.BaseSize => BaseSize;

    public int BaseSize { get; }

    /// <summary>Empty atlas texels kept around each glyph.</summary>
    public int Padding { get; }

    public Texture2D Texture { get; }

    public ref readonly Glyph Get(int codepoint) => ref _table.Get(codepoint);

    public float Advance(int codepoint) => _table.Advance(codepoint);

    public float Coverage(int x, int y)
    {
        if (x < 0 || y < 0 || x >= _coverageWidth) return 0f;
        var i = y * _coverageWidth + x;
        return i < _coverage.Length ? _coverage[i] / 255f : 0f;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.UnloadTexture(Texture);
    }
}
