/*
 * Builds the goblin as separate vector sprites, with his sack and the tap flash beside the body
 * parts. Coordinates start at a sprite's lower left corner, and later shapes cover earlier ones,
 * so the order of calls is the depth order. The private colours stand above the sprites because
 * static initialisers run in text order; a sprite placed before them would be drawn with default
 * colours.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The goblin's parts, facing left: a small green fellow with big ears carrying a fat coin sack; and the flash of a tap on him.</summary>
public static class GoblinArt
{
    private static readonly Color Skin = Hex("#6CC24A");
    private static readonly Color Cloth = Hex("#7A4A2A");
    private static readonly Color Sack = Hex("#C8A165");
    private static readonly Color Ink = Hex("#1F3A12");

    /// <summary>
    /// The far ear comes first and darker, then the near one, and the face circle hides both roots.
    /// The pupil sits at x 26 against 28 for the white, which turns his gaze left.
    /// </summary>
    public static readonly Sprite Head = new("goblin_head", new Vector2(76, 64), new VectorArt()
        .Polygon(Dark(Skin, 0.1f), P(52, 34), P(76, 58), P(60, 26))
        .Polygon(Skin, P(22, 34), P(0, 58), P(16, 24))
        .Circle(P(38, 30), 24, Skin, Ink, 3)
        .Circle(P(14, 30), 7, Light(Skin, 0.1f), Ink, 2)
        .Circle(P(28, 36), 6.5f, Color.White, Ink, 1.5f)
        .Circle(P(26, 36), 3.2f, Hex("#201010"))
        .Line(Ink, 3, P(20, 18), P(34, 16))
        .Polygon(Color.White, P(22, 18), P(26, 12), P(28, 17)));

    public static readonly Sprite Torso = new("goblin_torso", new Vector2(40, 40), new VectorArt()
        .GradientRect(Box(2, 2, 36, 36), Light(Cloth, 0.15f), Dark(Cloth, 0.2f), 12, Dark(Cloth, 0.6f), 3)
        .Rect(Box(2, 8, 36, 7), Hex("#3A2412"), 2)
        .Rect(Box(16, 8, 8, 7), Hex("#E8C15A"), 2));

    public static readonly Sprite Leg = new("goblin_leg", new Vector2(16, 30), new VectorArt()
        .Rect(Box(4, 8, 9, 22), Dark(Skin, 0.15f), 4, Ink, 2)
        .Rect(Box(0, 0, 15, 10), Hex("#3A2412"), 4, Ink, 2));

    public static readonly Sprite Arm = new("goblin_arm", new Vector2(14, 30), new VectorArt()
        .Rect(Box(3, 4, 9, 26), Skin, 4, Ink, 2)
        .Circle(P(7, 5), 5.5f, Light(Skin, 0.1f), Ink, 2));

    /// <summary>
    /// The top coin is centred at y 72 with radius 6, so it just reaches the box's height of 78;
    /// raising it needs a taller box.
    /// </summary>
    public static readonly Sprite CoinSack = new("goblin_sack", new Vector2(70, 78), new VectorArt()
        .Circle(P(36, 32), 31, Sack, Dark(Sack, 0.5f), 3)
        .Polygon(Dark(Sack, 0.1f), P(24, 58), P(48, 58), P(42, 70), P(30, 70))
        .Rect(Box(24, 56, 24, 7), Hex("#7A4A2A"), 3)
        .Circle(P(38, 72), 6, Hex("#F7C948"), Hex("#A86B12"), 2)
        .Circle(P(36, 30), 11, Hex("#F7C948"), Hex("#A86B12"), 3)
        .Rect(Box(34, 24, 4, 12), Hex("#A86B12"), 1)
        .Ellipse(Box(14, 36, 18, 12), Color.White.WithAlpha(0.35f)));

    /// <summary>A soft white flash, brightest in its middle, laid over the goblin when he is tapped.</summary>
    public static readonly Sprite TapFlash = MakeTapFlash();

    private static Sprite MakeTapFlash()
    {
        var art = new VectorArt();
        // Each step insets by 10 and 14 and shrinks by twice that, so the ellipses stay centred on
        // (100, 140). The last is 100 × 140 at alpha 0.44.
        for (var i = 0; i < 6; i++) art.Ellipse(Box(i * 10, i * 14, 200 - i * 20, 280 - i * 28), Color.White.WithAlpha(0.14f + i * 0.06f));
        return new Sprite("goblin_tap_flash", new Vector2(200, 280), art);
    }
}
