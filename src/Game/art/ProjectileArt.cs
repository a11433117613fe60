using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>
/// The pictures of what the skills send flying, one per skill name of the skill table, plus the fire arrow's
/// burning ground. Each is drawn pointing along +x (to the right) about its centre: a flight turns it by the
/// angle of its heading; the spinning kinds (axe, boomerang, hammer, stone) read the same at any turn.
/// </summary>
public static class ProjectileArt
{
    /// <summary>The atlas holding every projectile picture under its skill name, and <see cref="BurningAreaName"/>.</summary>
    public const string AtlasKey = "Assets/UIKit/Res/UI/SkillUI.spriteatlas";

    public const string BurningAreaName = "BurningArea";

    private static readonly Color Shaft = Hex("#C8A26A");
    private static readonly Color Steel = Hex("#D8DEE6");

    /// <summary>Every picture of the atlas, by name.</summary>
    public static IReadOnlyDictionary<string, Sprite> All { get; } = new[]
    {
        Arrow(), Stone(), Spear(), Axe(), Boomerang(), Firearrow(), Enmarrow(), Pighammer(), Elepharrow(), ElepharrowSuper(),
        ContinuousDamage(), BurningAreaPicture(),
    }.ToDictionary(s => s.Name);

    /// <summary>The fire arrow's burning ground, wider than high; stretch it over the burning area.</summary>
    public static Sprite BurningArea => All[BurningAreaName];

    /// <summary>The picture of the skill named <paramref name="skillName"/>, or null for a name without one (a plain blow).</summary>
    public static Sprite? For(string skillName) => All.GetValueOrDefault(skillName);

    private static Sprite Arrow() => new("Arrow", new Vector2(72, 16), ArrowArt(new VectorArt(), 72, 8, Shaft, Steel, Hex("#D84A3A")));

    private static Sprite Stone() => new("Stone", new Vector2(30, 30), new VectorArt()
        .Polygon(Hex("#6E6860"), P(15, 15), P(15, 2), P(5, 6), P(2, 15), P(6, 25), P(16, 28), P(26, 24), P(28, 13), P(23, 4), P(15, 2))
        .Polygon(Hex("#A8A29A"), P(14, 17), P(13, 8), P(7, 11), P(6, 17), P(9, 23), P(15, 25), P(22, 22), P(24, 15), P(20, 9), P(13, 8))
        .Ellipse(Box(8, 17, 8, 5), Hex("#E0DCD4")));

    private static Sprite Spear() => new("Spear", new Vector2(132, 18), new VectorArt()
        .Rect(Box(0, 7, 108, 5), Hex("#8A5A2B"), 2, Hex("#4A2E14"), 1.5f)
        .Rect(Box(96, 5, 8, 9), Hex("#C0392B"), 2)
        .Polygon(Steel, P(132, 9.5f), P(106, 17), P(100, 9.5f), P(106, 2))
        .Line(Dark(Steel, 0.45f), 2, P(130, 9.5f), P(104, 9.5f)));

    /// <summary>A throwing axe seen flat, to be spun about its centre.</summary>
    private static Sprite Axe() => new("Axe", new Vector2(56, 56), new VectorArt()
        .Line(Hex("#4A2E14"), 9, P(10, 10), P(44, 44))
        .Line(Hex("#8A5A2B"), 6, P(10, 10), P(44, 44))
        .Polygon(Steel, P(40, 40), P(54, 30), P(52, 52), P(30, 54))
        .Line(Dark(Steel, 0.5f), 3, P(54, 30), P(52, 52), P(30, 54)));

    private static Sprite Boomerang() => new("Boomerang", new Vector2(56, 56), new VectorArt()
        .Line(Hex("#5A3414"), 15, P(6, 10), P(28, 46), P(50, 10))
        .Line(Hex("#C07A30"), 10, P(6, 10), P(28, 46), P(50, 10))
        .Line(Hex("#F0C070"), 3, P(10, 13), P(28, 42), P(46, 13)));

    /// <summary>An arrow whose head burns, its flames streaming back along the shaft.</summary>
    private static Sprite Firearrow()
    {
        var art = new VectorArt().Ellipse(Box(40, 2, 46, 28), Hex("#FF7A1A").WithAlpha(0.35f));
        ArrowArt(art, 86, 16, Hex("#5A3A22"), Hex("#3A3A40"), Hex("#FFB020"));
        art.Polygon(Hex("#FF4A10"), P(70, 16), P(84, 16), P(74, 26), P(56, 24), P(44, 18), P(56, 9), P(74, 6))
            .Polygon(Hex("#FFD23A"), P(72, 16), P(82, 16), P(72, 21), P(60, 19), P(56, 16), P(62, 12), P(72, 11));
        return new Sprite("Firearrow", new Vector2(88, 32), art);
    }

    /// <summary>The raiders' arrow: dark shaft, bone head, ragged black feathers.</summary>
    private static Sprite Enmarrow() => new("Enmarrow", new Vector2(64, 14), ArrowArt(new VectorArt(), 64, 7, Hex("#3A2A20"), Hex("#E8DFC8"), Hex("#202020")));

    /// <summary>A stone-headed hammer, to be spun about its centre.</summary>
    private static Sprite Pighammer() => new("Pighammer", new Vector2(56, 56), new VectorArt()
        .Line(Hex("#3A2414"), 9, P(8, 8), P(34, 34))
        .Line(Hex("#7A4A22"), 6, P(8, 8), P(34, 34))
        .Polygon(Hex("#6E7078"), P(38, 38), P(50, 22), P(56, 34), P(34, 56), P(22, 50))
        .Line(Hex("#3A3C42"), 3, P(50, 22), P(56, 34), P(34, 56), P(22, 50), P(50, 22)));

    /// <summary>The elephant riders' heavy arrow.</summary>
    private static Sprite Elepharrow() => new("Elepharrow", new Vector2(92, 18), ArrowArt(new VectorArt(), 92, 9, Hex("#6A4A2A"), Hex("#B0B6C0"), Hex("#8A1A1A")));

    /// <summary>A huge glowing bolt, for the volleys of the super attack.</summary>
    private static Sprite ElepharrowSuper()
    {
        var art = new VectorArt()
            .Ellipse(Box(10, 2, 116, 36), Hex("#FF3B2F").WithAlpha(0.25f))
            .Ellipse(Box(30, 10, 90, 20), Hex("#FF8A3A").WithAlpha(0.35f));
        ArrowArt(art, 124, 20, Hex("#3A1A10"), Hex("#FFE0A0"), Hex("#FF3B2F"), 1.8f);
        return new Sprite("ElepharrowSuper", new Vector2(128, 40), art);
    }

    /// <summary>The mark of a poisoned bite on its target: green venom drops around tooth marks.</summary>
    private static Sprite ContinuousDamage() => new("ContinuousDamage", new Vector2(48, 48), new VectorArt()
        .Circle(P(24, 24), 22, Hex("#6ACD3A").WithAlpha(0.25f))
        .Polygon(Hex("#F4EEE2"), P(12, 34), P(16, 22), P(20, 34)).Polygon(Hex("#F4EEE2"), P(28, 34), P(32, 22), P(36, 34))
        .Polygon(Hex("#F4EEE2"), P(14, 12), P(18, 24), P(22, 12)).Polygon(Hex("#F4EEE2"), P(26, 12), P(30, 24), P(34, 12))
        .Circle(P(38, 14), 5, Hex("#5AC82A"), Hex("#2A6A10"), 1.5f)
        .Circle(P(10, 20), 4, Hex("#5AC82A"), Hex("#2A6A10"), 1.5f)
        .Circle(P(24, 42), 3.5f, Hex("#5AC82A"), Hex("#2A6A10"), 1.5f));

    /// <summary>Scorched ground with embers and low tongues of flame.</summary>
    private static Sprite BurningAreaPicture()
    {
        const float w = 200f, h = 72f;
        var art = new VectorArt()
            .Ellipse(Box(0, 0, w, 34), Hex("#2A1408").WithAlpha(0.55f))
            .Ellipse(Box(14, 4, w - 28, 24), Hex("#FF5A10").WithAlpha(0.45f))
            .Ellipse(Box(40, 8, w - 80, 14), Hex("#FFC040").WithAlpha(0.6f));
        for (var i = 0; i < 7; i++)
        {
            var x = 22f + i * 26f;
            var top = 40f + 26f * SceneryArt.Hash(i + 11);
            art.Polygon(Hex("#FF4A10"), P(x, 14), P(x + 11, 16), P(x + 6, top * 0.6f), P(x + 2, top), P(x - 4, top * 0.55f), P(x - 11, 16))
                .Polygon(Hex("#FFD23A"), P(x, 14), P(x + 6, 15), P(x + 3, top * 0.45f), P(x + 1, top * 0.7f), P(x - 3, top * 0.42f), P(x - 6, 15));
        }
        return new Sprite(BurningAreaName, new Vector2(w, h), art);
    }

    /// <summary>An arrow along y = <paramref name="mid"/> from x 0 to <paramref name="length"/>: fletching, shaft, head.</summary>
    private static VectorArt ArrowArt(VectorArt art, float length, float mid, Color shaft, Color head, Color feather, float k = 1f)
    {
        var headLength = 12f * k;
        return art
            .Polygon(feather, P(4 * k, mid), P(0, mid + 6 * k), P(14 * k, mid + 6 * k), P(20 * k, mid), P(14 * k, mid - 6 * k), P(0, mid - 6 * k))
            .Line(Dark(shaft, 0.45f), 4.5f * k, P(2 * k, mid), P(length - headLength, mid))
            .Line(shaft, 2.5f * k, P(2 * k, mid), P(length - headLength, mid))
            .Polygon(head, P(length, mid), P(length - headLength - 2 * k, mid + 6 * k), P(length - headLength + 2 * k, mid), P(length - headLength - 2 * k, mid - 6 * k))
            .Line(Dark(head, 0.5f), 1.5f, P(length, mid), P(length - headLength - 2 * k, mid + 6 * k), P(length - headLength + 2 * k, mid), P(length - headLength - 2 * k, mid - 6 * k), P(length, mid));
    }
}
