namespace Desktop.Text;

/// <summary>
/// The characters the font is loaded with (a character not loaded draws as '?'). Extend
/// <see cref="Ranges"/> or <see cref="Extra"/>, or pass the game's texts to <see cref="Build"/>.
/// </summary>
internal static class FontCodepoints
{
    /// <summary>Printable ASCII and Latin-1.</summary>
    public static readonly (int First, int Last)[] Ranges = [(0x20, 0x7E), (0xA0, 0xFF)];

    /// <summary>Punctuation and symbols that game texts tend to use.</summary>
    public const string Extra = "\u2018\u2019\u201C\u201D\u2026\u2013\u2014\u2022\u00B7\u00D7\u2190\u2191\u2192\u2193\u20AC\u2122\u2605\u2665";

    /// <summary>Every codepoint of the ranges, the extras and <paramref name="texts"/>, sorted, without duplicates.</summary>
    public static int[] Build(IEnumerable<string>? texts = null)
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++) set.Add(c);
        AddText(set, Extra);
        if (texts is not null)
            foreach (var t in texts) AddText(set, t);
        return [.. set];
    }

    private static void AddText(SortedSet<int> set, string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp >= 0x20) set.Add(cp);
        }
    }
}
