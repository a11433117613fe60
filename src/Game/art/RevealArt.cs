using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The new-soldier reveal's pictures: a burst of light behind the figure and the glow it stands in.</summary>
public static class RevealArt
{
    private const float RaysSize = 1100f;
    private const int RayCount = 16;

    public static readonly Sprite Rays = new("reveal_rays", new Vector2(RaysSize, RaysSize), DrawRays());

    public static readonly Sprite Floor = new("reveal_floor", new Vector2(460, 90), new VectorArt()
        .Ellipse(Box(0, 0, 460, 90), Hex("#FFE9A0").WithAlpha(0.25f))
        .Ellipse(Box(60, 12, 340, 66), Hex("#FFF6D0").WithAlpha(0.45f)));

    private static VectorArt DrawRays()
    {
        var art = new VectorArt();
        var centre = new Vector2(RaysSize / 2f, RaysSize / 2f);
        var radius = RaysSize / 2f;
        var ray = Hex("#FFD866").WithAlpha(0.3f);
        // Each ray a wedge of half its share of the circle, so light and dark alternate evenly.
        var half = MathF.PI / RayCount / 2f;
        for (var i = 0; i < RayCount; i++)
        {
            var a = i * MathF.Tau / RayCount;
            art.Polygon(ray, centre, centre + radius * Dir(a - half), centre + radius * Dir(a + half));
        }
        for (var k = 5; k >= 1; k--)
            art.Circle(centre, radius * 0.12f * k, Hex("#FFF2B0").WithAlpha(0.1f));
        return art;
    }

    private static Vector2 Dir(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
