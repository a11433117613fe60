using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>
/// The colour-blind-safe mode's pictures: a badge shape for each band of soldier levels (white inside a dark rim,
/// tinted with the level's colour) and the marks that pattern the health and experience bars.
/// </summary>
public static class ColourSafeArt
{
    private const float Size = 64f, Rim = 7f;
    private static readonly Color RimColour = Hex("#1C1C24");
    private static readonly Color MarkColour = new(0.05f, 0.05f, 0.08f, 0.55f);

    /// <summary>Levels 1-4 a circle, 5-8 a triangle, 9-12 a square, 13-16 a diamond, 17 and above a hexagon.</summary>
    public static readonly Sprite[] Badges =
    [
        new("colourSafe.badge.circle", new Vector2(Size, Size), new VectorArt()
            .Circle(P(32, 32), 32, RimColour).Circle(P(32, 32), 32 - Rim, Color.White)),
        Shape("triangle", Corners(3, 90f)),
        Shape("square", Corners(4, 45f)),
        Shape("diamond", Corners(4, 90f)),
        Shape("hexagon", Corners(6, 0f)),
    ];

    public const int LevelsPerBadge = 4;

    public static Sprite BadgeOf(int level) => Badges[Math.Clamp((level - 1) / LevelsPerBadge, 0, Badges.Length - 1)];

    /// <summary>A slanted stroke: health bars are hatched.</summary>
    public static readonly Sprite HealthMark = new("colourSafe.mark.health", new Vector2(14, 40), new VectorArt()
        .Polygon(MarkColour, P(0, 0), P(7, 0), P(14, 40), P(7, 40)));

    /// <summary>A dot: experience bars are dotted.</summary>
    public static readonly Sprite ExpMark = new("colourSafe.mark.exp", new Vector2(16, 16), new VectorArt()
        .Circle(P(8, 8), 8, MarkColour));

    /// <summary>A regular polygon's corners on the badge's circle, the first at <paramref name="startDegrees"/> (y up, anticlockwise).</summary>
    private static Vector2[] Corners(int count, float startDegrees)
    {
        var corners = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = (startDegrees + 360f * i / count) * MathF.PI / 180f;
            corners[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return corners;
    }

    private static Sprite Shape(string name, Vector2[] unit)
    {
        // As large as the box allows: a square's corners reach the box's, a triangle as wide as the box stands a
        // little low so that its number sits in its wide part.
        var (radius, centre, rim) = unit.Length switch
        {
            3 => (36f, P(Size / 2f, 28f), Rim * 1.7f),
            4 when unit[0].X > 0.5f => (Size / 2f * MathF.Sqrt(2f), P(Size / 2f, Size / 2f), Rim * 1.4f),
            _ => (Size / 2f, P(Size / 2f, Size / 2f), Rim * 1.4f),
        };
        Vector2[] Scaled(float r) => unit.Select(u => centre + u * r).ToArray();
        return new Sprite("colourSafe.badge." + name, new Vector2(Size, Size), new VectorArt()
            .Polygon(RimColour, Scaled(radius))
            .Polygon(Color.White, Scaled(radius - rim)));
    }
}
