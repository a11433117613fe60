using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The board's own pictures: the ring under a piece the mouse can pick up, and the glint of an empty building slot.</summary>
public static class BoardArt
{
    public static readonly Sprite HoverRing = new("board.hover", new Vector2(150, 48), new VectorArt()
        .Ellipse(Box(0, 0, 150, 48), Hex("#FFF3A0").WithAlpha(0.35f), Hex("#FFE45C"), 5f));

    public static readonly Sprite SlotGlint = new("board.glint", new Vector2(24, 24), new VectorArt()
        .Circle(P(12, 12), 12, Hex("#FFF6C8").WithAlpha(0.5f))
        .Circle(P(12, 12), 6, Color.White));
}
