/*
 * Adds small scenery pieces to a VectorArt the caller already holds. Each extension method appends
 * its shapes from back to front and returns the same art, so calls chain and later pieces cover
 * earlier ones. Sizes are mostly fractions of one given height or width, and y is the foot of the
 * piece. Hash keeps no state and gives callers varied but repeatable positions and sizes.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>Small pieces of scenery the backdrops are made of: trees, peaks, cacti, clouds, tufts.</summary>
public static class SceneryArt
{
    /// <summary>A repeatable number in [0, 1) for <paramref name="i"/>: scenery is laid out the same every time.</summary>
    public static float Hash(int i)
    {
        var s = MathF.Sin(i * 12.9898f + 78.233f) * 43758.5453f;
        // Subtracting the floor also brings negative values into range: -3.2 becomes 0.8. Equal
        // indices give equal numbers, so callers add different offsets to i to keep, say, height
        // from following position.
        return s - MathF.Floor(s);
    }

    /// <summary>
    /// x is the trunk's centre. Without a snow colour the caps are left out.
    /// </summary>
    public static VectorArt Pine(this VectorArt art, float x, float y, float h, Color fill, Color shade, Color? snow = null)
    {
        var w = h * 0.46f;
        art.Rect(Box(x - h * 0.035f, y, h * 0.07f, h * 0.2f), Hex("#5A3A22"));
        for (var i = 0; i < 3; i++)
        {
            // Three tiers overlap upwards: their bases lie at 0.12h, 0.36h and 0.60h and each is
            // 0.42h tall, so the tip ends at 1.02h, slightly above the given height.
            var baseY = y + h * (0.12f + i * 0.24f);
            var top = baseY + h * 0.42f;
            var half = w * (1f - i * 0.24f) / 2f;
            art.Polygon(fill, P(x, top), P(x - half, baseY), P(x + half, baseY));
            art.Polygon(shade, P(x, top), P(x, baseY), P(x + half, baseY));
            // The tier is about 0.405 of its base width at this depth, so the 0.45 cap hangs a
            // little over its edges.
            if (snow is { } s) art.Polygon(s, P(x, top), P(x - half * 0.45f, top - h * 0.17f), P(x + half * 0.45f, top - h * 0.17f));
        }
        return art;
    }

    public static VectorArt RoundTree(this VectorArt art, float x, float y, float h, Color fill, Color shade)
    {
        art.Rect(Box(x - h * 0.06f, y, h * 0.12f, h * 0.45f), Hex("#6E4A2A"), 3);
        // The shaded ball goes first so the lit ones overlap it. They also cover the trunk's top,
        // and the highest ends exactly at y + h.
        art.Circle(P(x + h * 0.12f, y + h * 0.55f), h * 0.26f, shade)
            .Circle(P(x - h * 0.14f, y + h * 0.6f), h * 0.24f, fill)
            .Circle(P(x + h * 0.02f, y + h * 0.74f), h * 0.26f, fill)
            .Circle(P(x - h * 0.06f, y + h * 0.8f), h * 0.1f, Light(fill, 0.25f));
        return art;
    }

    public static VectorArt Palm(this VectorArt art, float x, float y, float h, Color leaf, Color shade)
    {
        var top = P(x + h * 0.12f, y + h);
        art.Line(Hex("#6E4A2A"), h * 0.07f, P(x, y), P(x + h * 0.05f, y + h * 0.5f), top);
        foreach (var (dx, dy) in new[] { (-1f, -0.3f), (-0.8f, 0.1f), (0.8f, 0.1f), (1f, -0.3f), (0f, 0.4f) })
        {
            var tip = top + P(dx * h * 0.45f, dy * h * 0.35f);
            // Raising the middle by 0.08h above the straight line from crown to tip makes the
            // frond arch.
            var mid = (top + tip) / 2 + P(0, h * 0.08f);
            art.Polygon(dx < 0 ? leaf : shade, top, mid + P(0, h * 0.05f), tip, mid - P(0, h * 0.04f));
        }
        return art;
    }

    public static VectorArt Cactus(this VectorArt art, float x, float y, float h, Color fill, Color shade)
    {
        var w = h * 0.2f;
        // The arms run in to x and are drawn before the trunk, which hides their joints.
        art.Rect(Box(x - w * 1.6f, y + h * 0.35f, w * 0.8f, h * 0.35f), fill, w * 0.4f)
            .Rect(Box(x - w * 1.6f, y + h * 0.35f, w * 1.6f, w * 0.7f), fill, w * 0.35f)
            .Rect(Box(x + w * 0.8f, y + h * 0.45f, w * 0.8f, h * 0.3f), shade, w * 0.4f)
            .Rect(Box(x, y + h * 0.45f, w * 1.6f, w * 0.7f), shade, w * 0.35f)
            .Rect(Box(x - w / 2, y, w, h), fill, w / 2, Dark(fill, 0.35f), 2)
            .Line(Dark(fill, 0.3f), 1.5f, P(x, y + 6), P(x, y + h - 8));
        return art;
    }

    /// <summary>
    /// x is the middle of the foot, not its left edge. The snow's ragged corners stay just inside
    /// the slopes: at 0.68h the slope is 0.16w from the centre and the corner 0.15w.
    /// </summary>
    public static VectorArt Peak(this VectorArt art, float x, float baseY, float w, float h, Color fill, Color shade, Color snow)
    {
        var top = P(x, baseY + h);
        art.Polygon(fill, top, P(x - w / 2, baseY), P(x + w / 2, baseY))
            .Polygon(shade, top, P(x + w * 0.05f, baseY), P(x + w / 2, baseY))
            .Polygon(snow, top, P(x - w * 0.15f, baseY + h * 0.68f), P(x - w * 0.04f, baseY + h * 0.62f), P(x + w * 0.05f, baseY + h * 0.7f), P(x + w * 0.14f, baseY + h * 0.66f));
        return art;
    }

    /// <summary>
    /// Here x and y are the lower left corner, and the puffs rise to 0.48w above y.
    /// </summary>
    public static VectorArt Cloud(this VectorArt art, float x, float y, float w, Color c) =>
        art.Ellipse(Box(x, y, w, w * 0.32f), c)
            .Circle(P(x + w * 0.35f, y + w * 0.28f), w * 0.2f, c)
            .Circle(P(x + w * 0.6f, y + w * 0.24f), w * 0.16f, c);

    public static VectorArt Tuft(this VectorArt art, float x, float y, float h, Color c) =>
        art.Polygon(c, P(x - h * 0.3f, y), P(x - h * 0.35f, y + h * 0.8f), P(x - h * 0.05f, y))
            .Polygon(c, P(x - h * 0.1f, y), P(x, y + h), P(x + h * 0.12f, y))
            .Polygon(c, P(x + h * 0.05f, y), P(x + h * 0.35f, y + h * 0.75f), P(x + h * 0.3f, y));

    /// <summary>
    /// The rock is centred on x and rests on y, 0.55w tall.
    /// </summary>
    public static VectorArt Rock(this VectorArt art, float x, float y, float w, Color c) =>
        art.Ellipse(Box(x - w / 2, y, w, w * 0.55f), c, Dark(c, 0.4f), 2)
            .Ellipse(Box(x - w * 0.3f, y + w * 0.28f, w * 0.3f, w * 0.14f), Light(c, 0.3f));
}
