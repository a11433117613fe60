using System.Numerics;
using Engine;

/// <summary>
/// Particle pictures for the effects. Drawn in white and light greys so that each particle's colour tints
/// them; square boxes, because a particle is drawn as a square of its size.
/// </summary>
public static class EffectArt
{
    private const float S = 32f;
    private static readonly Vector2 Box = new(S, S);
    private static readonly Vector2 Mid = new(S / 2f, S / 2f);

    /// <summary>A rough stone, shaded darker below.</summary>
    public static readonly Sprite Pebble = new("fx_pebble", Box, new VectorArt()
        .Polygon(new Color(0.55f, 0.53f, 0.5f),
            new Vector2(16f, 15f), new Vector2(15f, 3f), new Vector2(6f, 7f), new Vector2(3f, 15f), new Vector2(7f, 24f),
            new Vector2(15f, 28f), new Vector2(25f, 25f), new Vector2(29f, 16f), new Vector2(25f, 6f), new Vector2(15f, 3f))
        .Polygon(new Color(0.85f, 0.83f, 0.8f),
            new Vector2(15f, 17f), new Vector2(14f, 8f), new Vector2(7f, 11f), new Vector2(6f, 17f), new Vector2(9f, 23f),
            new Vector2(15f, 26f), new Vector2(23f, 23f), new Vector2(25f, 16f), new Vector2(21f, 9f), new Vector2(14f, 8f))
        .Ellipse(new RectF(9f, 18f, 8f, 5f), Color.White));

    /// <summary>A four-pointed twinkle with a bright heart.</summary>
    public static readonly Sprite Sparkle = new("fx_sparkle", Box, new VectorArt()
        .Circle(Mid, 8f, Color.White.WithAlpha(0.3f))
        .Polygon(Color.White,
            Mid, new Vector2(16f, 1f), new Vector2(13.5f, 13.5f), new Vector2(1f, 16f), new Vector2(13.5f, 18.5f),
            new Vector2(16f, 31f), new Vector2(18.5f, 18.5f), new Vector2(31f, 16f), new Vector2(18.5f, 13.5f), new Vector2(16f, 1f))
        .Circle(Mid, 3.5f, Color.White));

    /// <summary>A thin ring with a soft halo: shock waves, bubbles, markers.</summary>
    public static readonly Sprite Ring = new("fx_ring", Box, new VectorArt()
        .Circle(Mid, 13f, Color.Clear, Color.White.WithAlpha(0.3f), 6f)
        .Circle(Mid, 13f, Color.Clear, Color.White, 2.5f));

    /// <summary>A zigzag bolt, top to bottom.</summary>
    public static readonly Sprite Bolt = new("fx_bolt", Box, new VectorArt()
        .Line(Color.White.WithAlpha(0.35f), 6f, new Vector2(19f, 31f), new Vector2(12f, 20f), new Vector2(19f, 16f), new Vector2(10f, 6f), new Vector2(14f, 1f))
        .Line(Color.White, 2.5f, new Vector2(19f, 31f), new Vector2(12f, 20f), new Vector2(19f, 16f), new Vector2(10f, 6f), new Vector2(14f, 1f)));

    /// <summary>A tongue of flame pointing up, paler inside.</summary>
    public static readonly Sprite Flame = new("fx_flame", Box, new VectorArt()
        .Polygon(new Color(0.78f, 0.78f, 0.78f),
            new Vector2(16f, 11f), new Vector2(16f, 2f), new Vector2(9f, 5f), new Vector2(6f, 11f), new Vector2(8f, 18f),
            new Vector2(12f, 24f), new Vector2(16f, 31f), new Vector2(20f, 24f), new Vector2(24f, 18f), new Vector2(26f, 11f),
            new Vector2(23f, 5f), new Vector2(16f, 2f))
        .Polygon(Color.White,
            new Vector2(16f, 10f), new Vector2(16f, 4f), new Vector2(12f, 7f), new Vector2(11f, 11f), new Vector2(13f, 17f),
            new Vector2(16f, 23f), new Vector2(19f, 17f), new Vector2(21f, 11f), new Vector2(20f, 7f), new Vector2(16f, 4f)));

    /// <summary>A horizontal speed line: wind, dashes, blade trails.</summary>
    public static readonly Sprite Streak = new("fx_streak", Box, new VectorArt()
        .Ellipse(new RectF(1f, 13f, 30f, 6f), Color.White.WithAlpha(0.4f))
        .Ellipse(new RectF(4f, 14.75f, 24f, 2.5f), Color.White));
}
