using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The experience orb that flies from a merge to the building: a bright core in a soft halo.</summary>
public static class ExpOrbArt
{
    public static readonly Sprite Orb = new("exp_orb", new Vector2(88, 88), new VectorArt()
        .Circle(P(44, 44), 43, Hex("#7CF3FF").WithAlpha(0.2f))
        .Circle(P(44, 44), 30, Hex("#7CF3FF").WithAlpha(0.35f))
        .Circle(P(44, 44), 19, Hex("#C8FBFF"), Hex("#38C6E8"), 4)
        .Circle(P(37, 37), 7, Color.White.WithAlpha(0.9f)));
}
