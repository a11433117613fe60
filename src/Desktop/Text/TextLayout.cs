using System.Numerics;
using Engine;

namespace Desktop.Text;

/// <summary>
/// Lays text out in a rect (local space, y up): lines split at '\n', each aligned on its own, the
/// block placed by the alignment. Measuring and drawing share it, so what is measured is what is drawn.
/// </summary>
internal static class TextLayout
{
    /// <summary>Distance between the tops of two lines, in font sizes.</summary>
    public const float LineSpacing = 1.1f;

    /// <summary>The codepoint at <paramref name="index"/>, moving past it (surrogate pairs count as one).</summary>
    public static int NextCodepoint(string text, ref int index)
    {
        var c = text[index++];
        if (char.IsHighSurrogate(c) && index < text.Length && char.IsLowSurrogate(text[index]))
            return char.ConvertToUtf32(c, text[index++]);
        return c;
    }

    /// <summary>The next line [start, end) from <paramref name="position"/>; false after the last one.</summary>
    public static bool NextLine(string text, ref int position, out int start, out int end)
    {
        start = end = position;
        if (position > text.Length) return false;
        var newline = text.IndexOf('\n', position);
        end = newline < 0 ? text.Length : newline;
        position = end + 1;
        return true;
    }

    public static int LineCount(string text)
    {
        var lines = 1;
        foreach (var c in text)
            if (c == '\n') lines++;
        return lines;
    }

    public static float LineWidth(IGlyphMetrics metrics, string text, int start, int end, float fontSize)
    {
        var width = 0f;
        var i = start;
        while (i < end)
        {
            var cp = NextCodepoint(text, ref i);
            if (cp != '\r') width += metrics.Advance(cp);
        }
        return width * fontSize / metrics.BaseSize;
    }

    public static float BlockHeight(int lines, float fontSize) => fontSize * (1f + (lines - 1) * LineSpacing);

    public static Vector2 Measure(IGlyphMetrics metrics, string text, float fontSize)
    {
        var widest = 0f;
        var lines = 0;
        var position = 0;
        while (NextLine(text, ref position, out var start, out var end))
        {
            lines++;
            widest = MathF.Max(widest, LineWidth(metrics, text, start, end, fontSize));
        }
        return new Vector2(widest, BlockHeight(lines, fontSize));
    }
}
