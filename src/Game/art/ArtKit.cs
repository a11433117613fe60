using System.Numerics;
using Engine;

/// <summary>Shorthands for drawing the game's vector art.</summary>
public static class ArtKit
{
    public static Color Hex(string hex) => Color.FromHex(hex);

    public static RectF Box(float x, float y, float w, float h) => new(x, y, w, h);

    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>The colour moved towards black by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static Color Dark(Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.A), amount);

    /// <summary>The colour moved towards white by <paramref name="amount"/> (0..1), alpha kept.</summary>
    public static Color Light(Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.A), amount);

    /// <summary>A glossy rounded panel: gradient body, dark outline and a soft highlight along the top.</summary>
    public static Sprite Panel(string name, float w, float h, string top, string bottom, string outline, float radius, float outlineWidth = 6f)
    {
        var art = new VectorArt()
            .GradientRect(Box(0, 0, w, h), Hex(top), Hex(bottom), radius, Hex(outline), outlineWidth)
            .Rect(Box(outlineWidth * 2, h * 0.55f, w - outlineWidth * 4, h * 0.38f - outlineWidth), Color.White.WithAlpha(0.18f), Math.Max(0f, radius - outlineWidth * 2));
        return new Sprite(name, new Vector2(w, h), art);
    }

    /// <summary>
    /// Fills the ground under a skyline: one upright quad per pair of neighbouring points, down to
    /// <paramref name="baseY"/>. Quads are convex, so any ridge shape draws right.
    /// </summary>
    public static VectorArt Ridge(this VectorArt art, Color fill, float baseY, params Vector2[] top)
    {
        for (var i = 0; i + 1 < top.Length; i++)
        {
            var a = top[i];
            var b = top[i + 1];
            art.Polygon(fill, P(a.X, baseY), a, b, P(b.X, baseY));
        }
        return art;
    }

    /// <summary>A skyline of <paramref name="count"/> + 1 points across [x0, x1] from a height function.</summary>
    public static Vector2[] Skyline(float x0, float x1, int count, Func<float, float> height)
    {
        var points = new Vector2[count + 1];
        for (var i = 0; i <= count; i++)
        {
            var x = x0 + (x1 - x0) * i / count;
            points[i] = P(x, height(x));
        }
        return points;
    }
}
