/// <summary>Turns a number's text into sprite tags of a picture font.</summary>
public static class FontManager
{
    /// <summary>The picture fonts by <see cref="FontType"/>.</summary>
    public static readonly IReadOnlyList<string> names = ["Blodd", "CriticalFont"];

    // Each distinct text is built once: the same damages come back again and again, and a hit must not allocate.
    // Past the cap a text is built afresh each time instead of growing the cache for ever.
    private const int CachedTextsPerFont = 4096;
    private static readonly Dictionary<string, string>[] Markup = [new(), new()];

    /// <summary>
    /// Each character of <paramref name="text"/> as the tag of its sprite N_c in the picture font N of
    /// <paramref name="type"/>; spaces stay spaces. Defined for <see cref="FontType.Blood"/> and <see cref="FontType.CriticalFont"/>.
    /// </summary>
    public static string FetchTextWithFontType(FontType type, ReadOnlySpan<char> text)
    {
        var cache = Markup[(int)type];
        if (cache.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var known)) return known;
        var markup = Build(names[(int)type], text);
        if (cache.Count < CachedTextsPerFont) cache[text.ToString()] = markup;
        return markup;
    }

    private static string Build(string font, ReadOnlySpan<char> text)
    {
        var markup = new System.Text.StringBuilder();
        foreach (var c in text)
        {
            if (c == ' ') markup.Append(c);
            else markup.AppendFormat("<sprite={0}{1}{2} name={3}{4}{5}>", '"', font, '"', '"', font + "_" + c, '"');
        }
        return markup.ToString();
    }
}
