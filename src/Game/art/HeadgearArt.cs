/*
 * Draws the headgear of a figure as one sprite, chosen by a kind string and tinted with the
 * caller's colour. Every kind is drawn in the same box around the same face circle, so a caller
 * can place any of them with the shared Size and Pivot. Within a kind, shapes are laid back to
 * front: plumes, horns and points come first, and the dome or band drawn after them hides their
 * roots.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>
/// What sits on a head: drawn in a 64 × 80 box whose neck point (32, 8) lines up with the head's; the face
/// circle's centre is at (32, 30), radius 20, and looks left.
/// </summary>
public static class HeadgearArt
{
    public static readonly Vector2 Size = new(64, 80);
    /// <summary>
    /// As shares of Size this is 0.5 × 64 and 0.1 × 80, the neck point (32, 8). A change of Size
    /// must change this too, or the headgear shifts on the head.
    /// </summary>
    public static readonly Vector2 Pivot = new(0.5f, 0.1f);

    /// <summary>
    /// Kinds are matched exactly, case included, and an unknown one gives null, so callers must
    /// cope with no sprite. The sprite's name holds owner and kind but not the colour.
    /// </summary>
    public static Sprite? For(string owner, string kind, Color c)
    {
        var line = Dark(c, 0.55f);
        var art = new VectorArt();
        switch (kind)
        {
            // The loose end at the back is drawn first, so the band covers where it starts. The
            // band runs from x 12 to 53, a little past the face on both sides.
            case "band":
                art.Polygon(c, P(52, 40), P(62, 30), P(60, 24), P(50, 34))
                    .Rect(Box(12, 36, 41, 8), c, 3, line, 2);
                break;
            case "hood":
                art.Rect(Box(36, 8, 20, 40), c, 9, line, 2.5f)
                    .Ellipse(Box(10, 34, 46, 26), c, line, 2.5f)
                    .Rect(Box(38, 10, 16, 30), c, 7);
                break;
            case "helmet":
                art.Ellipse(Box(11, 36, 42, 28), Light(c, 0.1f), line, 3)
                    .Rect(Box(9, 37, 46, 6), Dark(c, 0.2f), 3, line, 2)
                    .Rect(Box(13, 22, 5, 17), Dark(c, 0.1f), 2, line, 1.5f)
                    .Polygon(Light(c, 0.3f), P(32, 74), P(28, 62), P(36, 62));
                break;
            case "horns":
                var bone = Hex("#EFE6D2");
                art.Line(Dark(bone, 0.35f), 9, P(20, 52), P(10, 60), P(6, 74))
                    .Line(Dark(bone, 0.35f), 9, P(44, 52), P(54, 60), P(58, 74))
                    .Line(bone, 6, P(20, 52), P(10, 60), P(6, 73))
                    .Line(bone, 6, P(44, 52), P(54, 60), P(58, 73))
                    .Ellipse(Box(11, 36, 42, 28), c, line, 3)
                    .Rect(Box(9, 37, 46, 6), Dark(c, 0.25f), 3, line, 2)
                    .Polygon(Dark(c, 0.2f), P(17, 40), P(13, 22), P(20, 36));
                break;
            case "crown":
                art.Polygon(c, P(14, 50), P(16, 68), P(23, 54))
                    .Polygon(c, P(26, 52), P(32, 72), P(38, 52))
                    .Polygon(c, P(41, 54), P(48, 68), P(50, 50))
                    .Rect(Box(13, 44, 38, 11), c, 2, line, 2)
                    .Circle(P(32, 49.5f), 3.5f, Hex("#D8263A")).Circle(P(20, 49.5f), 2.5f, Hex("#2A7FD8")).Circle(P(44, 49.5f), 2.5f, Hex("#2AB85A"));
                break;
            case "feathers":
                // Each entry is the root's x, the tip's y and how far the tip leans sideways.
                var tips = new[] { (18f, 68f, -8f), (27f, 76f, -3f), (37f, 78f, 2f), (46f, 72f, 7f) };
                for (var i = 0; i < tips.Length; i++)
                {
                    var (x, top, lean) = tips[i];
                    var feather = i % 2 == 0 ? c : Hex("#F4EEE2");
                    // The sides bulge by 5 at half height and follow 0.4 of the lean. The first
                    // feather runs from (18, 44) through x 9.8 and 19.8 at y 56 to its tip at (10,
                    // 68).
                    art.Polygon(feather, P(x, 44), P(x - 5 + lean * 0.4f, (44 + top) / 2), P(x + lean, top), P(x + 5 + lean * 0.4f, (44 + top) / 2));
                    art.Line(Dark(feather, 0.45f), 1.5f, P(x, 44), P(x + lean, top));
                }
                // Drawn after the loop because its top edge at y 45 has to cover the feather roots
                // at y 44.
                art.Rect(Box(12, 36, 41, 9), Hex("#2E6FB8"), 3, Hex("#173A66"), 2);
                break;
            case "cap":
                art.Polygon(Light(c, 0.3f), P(44, 52), P(50, 60), P(62, 76), P(54, 58))
                    .Line(Dark(c, 0.3f), 1.5f, P(48, 54), P(60, 73))
                    .Ellipse(Box(11, 34, 42, 26), c, line, 2.5f)
                    .Rect(Box(2, 38, 22, 6), Dark(c, 0.15f), 3, line, 2);
                break;
            case "hat":
                art.Rect(Box(17, 42, 32, 24), c, 8, line, 2.5f)
                    .Rect(Box(17, 44, 32, 6), Dark(c, 0.4f), 2)
                    .Ellipse(Box(0, 37, 64, 12), Light(c, 0.08f), line, 2.5f);
                break;
            case "plume":
                // Here the caller's colour tints only the plume; the helmet under it keeps this
                // fixed steel.
                var steel = Hex("#C9CED6");
                art.Polygon(c, P(38, 62), P(22, 60), P(28, 74), P(40, 79), P(54, 74), P(62, 60), P(56, 50), P(48, 58))
                    .Line(Dark(c, 0.4f), 2, P(26, 64), P(38, 74), P(56, 62))
                    .Ellipse(Box(11, 36, 42, 28), Light(steel, 0.1f), Dark(steel, 0.55f), 3)
                    .Rect(Box(9, 37, 46, 6), Dark(steel, 0.2f), 3, Dark(steel, 0.55f), 2)
                    .Rect(Box(13, 22, 5, 17), Dark(steel, 0.1f), 2, Dark(steel, 0.55f), 1.5f);
                break;
            default:
                return null;
        }
        return new Sprite($"{owner}.{kind}", Size, art);
    }
}
