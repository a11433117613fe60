using System.Numerics;
using Engine;

/// <summary>Shorthands for drawing the game's vector art.</summary>
public static class ArtKit
{
    public static Color Hex(string hex) => Color.FromHex(hex);

    public static RectF Box(float x, float y, float w, float h) => new(x, y, w, h);

    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>A glossy rounded panel: gradient body, dark outline and a soft highlight along the top.</summary>
    public static Sprite Panel(string name, float w, float h, string top, string bottom, string outline, float radius, float outlineWidth = 6f)
    {
        var art = new VectorArt()
            .GradientRect(Box(0, 0, w, h), Hex(top), Hex(bottom), radius, Hex(outline), outlineWidth)
            .Rect(Box(outlineWidth * 2, h * 0.55f, w - outlineWidth * 4, h * 0.38f - outlineWidth), Color.White.WithAlpha(0.18f), Math.Max(0f, radius - outlineWidth * 2));
        return new Sprite(name, new Vector2(w, h), art);
    }
}
