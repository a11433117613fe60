namespace Desktop.Text;

/// <summary>Where to look for a TrueType font: the player's setting first, then the usual system fonts.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Font files to try, in order; only ones that exist. A setting naming nothing is reported; one naming something
    /// that is no font file (a folder, a pipe) is left to the reader, which says what it is.
    /// </summary>
    public static List<string> Candidates(string? setting, IEnumerable<string> systemFonts, Func<string, bool> exists, Action<string> warn)
    {
        var found = new List<string>();
        if (!string.IsNullOrWhiteSpace(setting))
        {
            var path = Path.GetFullPath(setting);
            if (exists(path)) found.Add(path);
            else warn($"settings fontPath: {Engine.Log.Quote(path)} does not exist; using a system font");
        }
        foreach (var path in systemFonts)
            if (exists(path) && !found.Contains(path)) found.Add(path);
        return found;
    }

    /// <summary>Common locations of clear sans-serif fonts (bold first: they read better over game art).</summary>
    public static IEnumerable<string> SystemFonts()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts");
            foreach (var f in new[] { "arialbd.ttf", "segoeuib.ttf", "DejaVuSans-Bold.ttf", "arial.ttf", "segoeui.ttf", "DejaVuSans.ttf" })
                yield return Path.Combine(fonts, f);
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            foreach (var dir in new[] { "/System/Library/Fonts/Supplemental", "/Library/Fonts", Path.Combine(home, "Library/Fonts") })
            foreach (var f in new[] { "Arial Bold.ttf", "DejaVuSans-Bold.ttf", "Helvetica.ttf", "Arial.ttf", "DejaVuSans.ttf" })
                yield return Path.Combine(dir, f);
            yield break;
        }
        string[] dirs =
        [
            "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF",
            "/usr/share/fonts/dejavu-sans-fonts", "/usr/share/fonts/truetype/liberation", "/usr/share/fonts/truetype/liberation2",
            "/usr/share/fonts/liberation-sans", "/usr/share/fonts/liberation", "/usr/share/fonts/truetype/noto",
            "/usr/share/fonts/noto", "/usr/share/fonts/google-noto", "/usr/share/fonts/truetype/msttcorefonts",
            "/usr/local/share/fonts",
        ];
        string[] bold = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "Arial_Bold.ttf", "arialbd.ttf"];
        string[] regular = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "Arial.ttf", "arial.ttf"];
        foreach (var set in new[] { bold, regular })
        foreach (var f in set)
        foreach (var dir in dirs)
            yield return Path.Combine(dir, f);
    }
}
