namespace Desktop.Text;

/// <summary>How wide the font's characters are, at the size it was loaded at.</summary>
internal interface IGlyphMetrics
{
    /// <summary>The size (in font pixels) the metrics are given for.</summary>
    float BaseSize { get; }

    /// <summary>How far the pen moves after <paramref name="codepoint"/>, in font pixels.</summary>
    float Advance(int codepoint);
}
