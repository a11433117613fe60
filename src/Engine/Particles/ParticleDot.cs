using System.Numerics;

namespace Engine;

/// <summary>The soft white dot particles are drawn with unless they have a sprite of their own.</summary>
internal static class ParticleDot
{
    private const float Size = 32f;

    // Stacked translucent discs: opaque in the middle, fading to the rim.
    public static readonly Sprite Sprite = new("ParticleDot", new Vector2(Size, Size), new VectorArt()
        .Circle(new Vector2(Size / 2f), Size / 2f, Color.White.WithAlpha(0.25f))
        .Circle(new Vector2(Size / 2f), Size * 0.38f, Color.White.WithAlpha(0.4f))
        .Circle(new Vector2(Size / 2f), Size * 0.26f, Color.White.WithAlpha(0.6f))
        .Circle(new Vector2(Size / 2f), Size * 0.15f, Color.White));
}
