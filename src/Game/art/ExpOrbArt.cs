using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The experience orb that flies from a merge to the building: a bright core in a soft halo.</summary>
public static class ExpOrbArt
{
    public static readonly Sprite Orb = new("exp_orb", new Vector2(64, 64), new VectorArt()
        .Circle(P(32, 32), 31, Hex("#7CF3FF").WithAlpha(0.2f))
        .Circle(P(32, 32), 22, Hex("#7CF3FF").WithAlpha(0.35f))
        .Circle(P(32, 32), 14, Hex("#C8FBFF"), Hex("#38C6E8"), 3)
        .Circle(P(27, 27), 5, Color.White.WithAlpha(0.9f)));
}
