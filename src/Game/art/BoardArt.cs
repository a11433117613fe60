using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>
/// The board's own pictures: the ring under a piece the mouse can pick up, the glint of an empty building slot, the
/// outline of a slot that can take the dragged piece and the wooden walk an upper building slot stands on.
/// </summary>
public static class BoardArt
{
    private const float OutlineWidth = 7f;
    private static readonly Dictionary<Vector2, Sprite> Outlines = new();

    public static readonly Sprite HoverRing = new("board.hover", new Vector2(150, 48), new VectorArt()
        .Ellipse(Box(0, 0, 150, 48), Hex("#FFF3A0").WithAlpha(0.35f), Hex("#FFE45C"), 5f));

    public static readonly Sprite SlotGlint = new("board.glint", new Vector2(24, 24), new VectorArt()
        .Circle(P(12, 12), 12, Hex("#FFF6C8").WithAlpha(0.5f))
        .Circle(P(12, 12), 6, Color.White));

    /// <summary>
    /// A white rounded outline with a faint fill, drawn at the slot's own size so that its stroke is not stretched
    /// (one sprite per size); tinted by the slot's state.
    /// </summary>
    public static Sprite SlotOutline(Vector2 size)
    {
        lock (Outlines)
        {
            if (Outlines.TryGetValue(size, out var sprite)) return sprite;
            var radius = Math.Min(22f, Math.Min(size.X, size.Y) * 0.25f);
            sprite = new Sprite($"board.outline.{size.X:0}x{size.Y:0}", size, new VectorArt()
                .Rect(Box(0, 0, size.X, size.Y), Color.White.WithAlpha(0.18f), radius, Color.White, OutlineWidth));
            Outlines[size] = sprite;
            return sprite;
        }
    }

    /// <summary>A plank on two posts that reach down to the ground, as tall as a row of building slots.</summary>
    public static readonly Sprite Ledge = new("board.ledge", new Vector2(150, 200), new VectorArt()
        .Rect(Box(22, 0, 12, 186), Hex("#6A4424"), 3, Hex("#3A2412"), 2)
        .Rect(Box(116, 0, 12, 186), Hex("#6A4424"), 3, Hex("#3A2412"), 2)
        .Line(Hex("#4E3018"), 5, P(28, 40), P(122, 150))
        .Rect(Box(0, 176, 150, 24), Hex("#A8743E"), 5, Hex("#4E3018"), 3)
        .Line(Hex("#6A4424"), 2, P(6, 188), P(144, 188)));
}
