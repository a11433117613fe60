using System.Numerics;
using Engine;

namespace Desktop.Text;

/// <summary>Measures text in the loaded font, in canvas units, exactly as the renderer lays it out.</summary>
internal sealed class FontTextMeasurer(IGlyphMetrics font) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize) => TextLayout.Measure(font, text, fontSize);
}
