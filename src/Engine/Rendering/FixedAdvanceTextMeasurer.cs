using System.Numerics;

namespace Engine;

/// <summary>The headless answer: every character half the font size wide, lines the font size tall.</summary>
public sealed class FixedAdvanceTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize)
    {
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var c in text)
        {
            if (c == '\n') { lines++; current = 0; continue; }
            current++;
            if (current > longest) longest = current;
        }
        return new Vector2(longest * fontSize * 0.5f, lines * fontSize);
    }
}
