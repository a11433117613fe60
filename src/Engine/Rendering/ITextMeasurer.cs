using System.Numerics;

namespace Engine;

/// <summary>Measures text in the host's font (canvas units).</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
