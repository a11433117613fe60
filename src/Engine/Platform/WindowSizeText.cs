using System.Globalization;

namespace Engine;

/// <summary>The one rule for a window size written as text ("540x960"), wherever it comes from.</summary>
public static class WindowSizeText
{
    public const int MinSide = 100;
    public const int MaxSide = 16384;

    /// <summary>What a valid size looks like, for messages.</summary>
    public const string Rule = "WIDTHxHEIGHT with sides from 100 to 16384, e.g. 540x960";

    public static bool TryParse(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOfAny(['x', 'X']);
        return x > 0
               && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= MinSide and <= MaxSide
               && height is >= MinSide and <= MaxSide;
    }
}
