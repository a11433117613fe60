using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>
/// The projectiles' pictures, one small function per kind, each pointing along +x (the flight turns the
/// picture toward its target).
/// </summary>
public static class ProjectileArt
{
    public static Sprite Arrow() => Shaft("proj_arrow", Hex("#8A5A2B"), Hex("#C9CED6"), Hex("#F2F2F2"), 96);

    public static Sprite EnemyArrow() => Shaft("proj_enmarrow", Hex("#4A3320"), Hex("#7A7F88"), Hex("#B0302A"), 88);

    public static Sprite Elepharrow() => Shaft("proj_elepharrow", Hex("#6B4A2B"), Hex("#D6B25E"), Hex("#3E7F3A"), 110);

    public static Sprite ElepharrowSuper() => new("proj_elepharrow_super", new Vector2(150, 40), new VectorArt()
        .Ellipse(Box(0, 6, 150, 28), Hex("#FFB347").WithAlpha(0.35f))
        .Rect(Box(10, 16, 104, 8), Hex("#5A3A1E"), 3, Hex("#2B1B10"), 2)
        .Polygon(Hex("#E8E8F0"), P(150, 20), P(112, 36), P(120, 20), P(112, 4))
        .Polygon(Hex("#C0392B"), P(22, 20), P(0, 34), P(8, 20), P(0, 6)));

    public static Sprite FireArrow() => new("proj_firearrow", new Vector2(110, 36), new VectorArt()
        .Ellipse(Box(52, 4, 58, 28), Hex("#FF7A1A").WithAlpha(0.7f))
        .Ellipse(Box(70, 10, 36, 16), Hex("#FFE07A"))
        .Rect(Box(8, 15, 74, 6), Hex("#6B3A1A"), 3)
        .Polygon(Hex("#FFF3C4"), P(110, 18), P(88, 28), P(94, 18), P(88, 8))
        .Polygon(Hex("#F2F2F2"), P(20, 18), P(0, 30), P(6, 18), P(0, 6)));

    public static Sprite Stone() => new("proj_stone", new Vector2(44, 40), new VectorArt()
        .Polygon(Hex("#7D7F86"), P(22, 20), P(4, 14), P(12, 2), P(32, 1), P(43, 16), P(36, 35), P(14, 38), P(2, 26))
        .Ellipse(Box(10, 20, 16, 10), Hex("#B5B8C0"))
        .Circle(P(30, 12), 3, Hex("#55575D")));

    public static Sprite Spear() => new("proj_spear", new Vector2(170, 20), new VectorArt()
        .Rect(Box(0, 8, 138, 5), Hex("#8A5A2B"), 2, Hex("#4A3320"), 1.5f)
        .Polygon(Hex("#C9CED6"), P(170, 10), P(142, 19), P(136, 10), P(142, 1))
        .Rect(Box(128, 6, 8, 9), Hex("#C0392B"), 2));

    public static Sprite Axe() => new("proj_axe", new Vector2(64, 64), new VectorArt()
        .Rect(Box(28, 4, 8, 56), Hex("#8A5A2B"), 3, Hex("#4A3320"), 2)
        .Polygon(Hex("#C9CED6"), P(36, 50), P(62, 62), P(60, 30), P(36, 38))
        .Line(Hex("#7A7F88"), 3, P(62, 62), P(60, 30)));

    public static Sprite Pighammer() => new("proj_pighammer", new Vector2(64, 70), new VectorArt()
        .Rect(Box(28, 0, 8, 50), Hex("#6B4A2B"), 3, Hex("#3A2616"), 2)
        .Rect(Box(8, 44, 48, 26), Hex("#6E7178"), 6, Hex("#3A3C40"), 3)
        .Rect(Box(14, 60, 36, 6), Hex("#A3A6AD"), 3));

    public static Sprite Boomerang() => new("proj_boomerang", new Vector2(72, 72), new VectorArt()
        .Polygon(Hex("#C98A1B"), P(14, 14), P(70, 20), P(68, 32), P(26, 28), P(32, 68), P(20, 70))
        .Line(Hex("#7A4A12"), 3, P(70, 20), P(68, 32), P(26, 28), P(32, 68), P(20, 70), P(14, 14), P(70, 20))
        .Circle(P(20, 20), 5, Hex("#FFE07A")));

    /// <summary>An arrow of a shaft colour, a head colour and a fletching colour, <paramref name="length"/> long.</summary>
    private static Sprite Shaft(string name, Color shaft, Color head, Color fletch, float length) =>
        new(name, new Vector2(length, 24), new VectorArt()
            .Rect(Box(6, 10, length - 24, 4), shaft, 2)
            .Polygon(head, P(length, 12), P(length - 20, 21), P(length - 16, 12), P(length - 20, 3))
            .Polygon(fletch, P(16, 12), P(0, 22), P(4, 12), P(0, 2)));
}
