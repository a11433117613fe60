/*
 * Paints one round button picture from vector shapes and keeps it in a static field.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The soldier book's button: a round button with an open book.</summary>
public static class BookArt
{
    /// <summary>
    /// Later shapes cover earlier ones: the spine comes after the pages because its x range, 52 to
    /// 58, hides their inner edges at 53 and 57.
    /// </summary>
    public static readonly Sprite Button = new("hud_book_button", new Vector2(110, 110), new VectorArt()
        .Circle(P(55, 55), 50, Hex("#3A4A6B"), Hex("#1A2438"), 6)
        .Polygon(Hex("#F4E2B8"), P(53, 30), P(20, 36), P(20, 80), P(53, 74))
        .Polygon(Hex("#E6CC95"), P(57, 30), P(57, 74), P(90, 80), P(90, 36))
        .Rect(Box(52, 28, 6, 48), Hex("#8A1F1F"), 2)
        .Line(Hex("#6B4A1E"), 3, P(27, 64), P(46, 61))
        .Line(Hex("#6B4A1E"), 3, P(27, 52), P(46, 49))
        .Line(Hex("#6B4A1E"), 3, P(64, 61), P(83, 64))
        .Line(Hex("#6B4A1E"), 3, P(64, 49), P(83, 52)));
}
