/*
 * Builds each part of the dragon as its own sprite, so that the parts can be placed and moved
 * separately. The parts share one palette, and both wings come from DrawWing, which differs only
 * in name and skin colour.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The dragon's parts, facing left: a red flyer with bat wings, carrying a healer's bag.</summary>
public static class DragonArt
{
    /// <summary>
    /// The palette must stay above the sprites: static initialisers run in textual order, and a
    /// sprite built earlier would read unset colours.
    /// </summary>
    private static readonly Color Scale = Hex("#D8452E");
    private static readonly Color Belly = Hex("#F7C26A");
    private static readonly Color Wing = Hex("#8E2A20");
    private static readonly Color Ink = Hex("#4A0E08");

    public static readonly Sprite Body = new("dragon_body", new Vector2(150, 80), new VectorArt()
        .Ellipse(Box(4, 6, 142, 70), Scale, Ink, 4)
        .Ellipse(Box(20, 8, 100, 34), Belly)
        .Polygon(Dark(Scale, 0.25f), P(50, 72), P(62, 90), P(72, 74))
        .Polygon(Dark(Scale, 0.25f), P(80, 74), P(92, 92), P(102, 74)));

    /// <summary>
    /// The horns come first so that the skull covers their roots; the snout then overlaps the
    /// skull, and the eye goes over both.
    /// </summary>
    public static readonly Sprite Head = new("dragon_head", new Vector2(96, 72), new VectorArt()
        .Polygon(Hex("#F2E6C8"), P(60, 54), P(78, 72), P(70, 50))
        .Polygon(Hex("#F2E6C8"), P(72, 50), P(94, 66), P(82, 44))
        .Ellipse(Box(30, 8, 62, 52), Scale, Ink, 4)
        .Rect(Box(2, 10, 54, 30), Scale, 14, Ink, 4)
        .Circle(P(14, 32), 4, Ink)
        .Circle(P(52, 40), 9, Hex("#FFF3B0"), Ink, 2)
        .Circle(P(49, 40), 4.5f, Hex("#201010"))
        .Line(Ink, 3, P(6, 18), P(36, 20)));

    /// <summary>
    /// The root is at x 0 and the tip at the right, since the dragon faces left.
    /// </summary>
    public static readonly Sprite Tail = new("dragon_tail", new Vector2(110, 50), new VectorArt()
        .Polygon(Scale, P(0, 30), P(0, 12), P(80, 20), P(96, 26))
        .Polygon(Dark(Scale, 0.3f), P(84, 24), P(110, 48), P(104, 16)));

    public static readonly Sprite WingNear = DrawWing("dragon_wing", Wing);

    /// <summary>
    /// The darker skin sets the far wing apart from the near one.
    /// </summary>
    public static readonly Sprite WingFar = DrawWing("dragon_wing_far", Dark(Wing, 0.3f));

    /// <summary>The bag the dragon brings: a white satchel with a red cross.</summary>
    public static readonly Sprite Bag = new("dragon_bag", new Vector2(64, 66), new VectorArt()
        .Line(Hex("#6B4A1E"), 4, P(14, 44), P(32, 64), P(50, 44))
        .Rect(Box(2, 2, 60, 46), Hex("#F4F4F4"), 10, Hex("#8A8A8A"), 3)
        .Rect(Box(26, 10, 12, 30), Hex("#E8283A"), 2)
        .Rect(Box(17, 19, 30, 12), Hex("#E8283A"), 2));

    /// <summary>
    /// The three triangles and three finger lines all start at (6, 6), so moving the shoulder means
    /// changing every one of them. The point (70, 70) has no finger and forms the notch in the
    /// membrane's edge.
    /// </summary>
    private static Sprite DrawWing(string name, Color skin)
    {
        // The membrane between three fingers, hung from the shoulder at the lower left.
        var art = new VectorArt()
            .Polygon(skin, P(6, 6), P(40, 120), P(70, 70))
            .Polygon(skin, P(6, 6), P(70, 70), P(104, 96))
            .Polygon(skin, P(6, 6), P(104, 96), P(124, 40))
            .Line(Ink, 4, P(6, 6), P(40, 120))
            .Line(Ink, 3, P(6, 6), P(104, 96))
            .Line(Ink, 3, P(6, 6), P(124, 40));
        // Both wings get the same box and shoulder point, so a pivot that suits one suits the
        // other.
        return new Sprite(name, new Vector2(130, 126), art);
    }
}
