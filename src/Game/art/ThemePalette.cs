/*
 * Holds each theme's colours as one immutable record and finds the record for a theme number.
 * ThemeArt reads the colours and also chooses scenery by Name, so a name without a case there gets
 * the default hills and round trees. Of wraps in both directions: theme 6 gives index 0, plains,
 * and theme 0 gives index 4, desert.
 */
using Engine;

/// <summary>The colours of one theme's backdrop and board.</summary>
public sealed record ThemePalette(
    string Name,
    Color SkyTop, Color SkyBottom, Color Sun,
    Color Far, Color FarShade, Color Mid, Color MidShade,
    Color GroundTop, Color GroundBottom, Color Path, Color PathEdge, Color Detail, Color DetailShade,
    Color BoardTop, Color BoardBottom, Color BoardRim, Color Slot, Color SlotEdge)
{
    private static Color H(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The order sets the theme numbers, so inserting an entry renumbers those after it. Colours
    /// are passed by position, in rows of sky, scenery, ground and board; two swapped ones still
    /// compile. Detail and DetailShade serve different things by theme: flowers in plains, forest
    /// and jungle, cacti in the desert, and in snow DetailShade colours the rocks.
    /// </summary>
    public static readonly ThemePalette[] All =
    [
        new("plains", H("#5DB8F5"), H("#D4F1FF"), H("#FFF3B0"),
            H("#9BD37A"), H("#7DBB5E"), H("#5FA845"), H("#3F8A33"),
            H("#86C95F"), H("#5C9E3E"), H("#DDB97F"), H("#B08850"), H("#F6E27A"), H("#E86A8A"),
            H("#7A5232"), H("#4E3220"), H("#A9794A"), H("#5E3E25"), H("#C99A62")),
        new("forest", H("#3F7E86"), H("#BFE3D2"), H("#F4F7E0"),
            H("#4D8B73"), H("#3A7260"), H("#2D5E45"), H("#1F4633"),
            H("#4F8C43"), H("#2F5F2A"), H("#9A7450"), H("#6E4F33"), H("#E24B3B"), H("#F2EBDD"),
            H("#5A4630"), H("#3A2C1E"), H("#8A6E4A"), H("#46372A"), H("#A98A5E")),
        new("snow", H("#7FA7D6"), H("#EAF2FB"), H("#FFFFFF"),
            H("#D2DEEC"), H("#9FB4CF"), H("#5E7F8F"), H("#3F5E6E"),
            H("#F5F9FD"), H("#D2E0EE"), H("#BFCFE0"), H("#94A9C2"), H("#A8D8F0"), H("#6F8FA8"),
            H("#5B6E86"), H("#34425A"), H("#9DB0C8"), H("#43536B"), H("#B9CADE")),
        new("jungle", H("#8CCB9A"), H("#F1F7C9"), H("#FFE9A0"),
            H("#5FA86A"), H("#468F55"), H("#2F7A3E"), H("#1E5A2C"),
            H("#4E9A3A"), H("#2C6424"), H("#A65A34"), H("#763E22"), H("#F28C38"), H("#C43E7A"),
            H("#4D5E2E"), H("#2E3A1A"), H("#8A9A50"), H("#3A4722"), H("#A8B86A")),
        new("desert", H("#F0923E"), H("#FFE6A8"), H("#FFF8D8"),
            H("#DB8A52"), H("#B8663C"), H("#E6B46A"), H("#CC9550"),
            H("#F0CF8A"), H("#D6A95E"), H("#C99A55"), H("#A57838"), H("#5C9A4A"), H("#3E7034"),
            H("#8A5A32"), H("#5C3A1E"), H("#C4935A"), H("#6E4628"), H("#E0B478")),
    ];

    /// <summary>The palette of theme <paramref name="theme"/> (1-based); themes past the last repeat the cycle.</summary>
    public static ThemePalette Of(int theme) => All[((theme - 1) % All.Length + All.Length) % All.Length];
}
