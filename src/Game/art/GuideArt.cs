using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The tutorial's pictures: the pointing hand and the speech bubbles of its notices.</summary>
public static class GuideArt
{
    private const float HandWidth = 156f;
    private const float HandHeight = 220f;
    private const float Halo = 7f;

    private static readonly Color Skin = Hex("#FFD7B0");
    private static readonly Color SkinLine = Hex("#6B3F1D");
    private static readonly Color BubbleFill = Hex("#FFF6DF");
    private static readonly Color BubbleLine = Hex("#7A4A12");

    /// <summary>Colour of a notice's text on its bubble.</summary>
    public static readonly Color NoticeText = Hex("#3B2410");

    /// <summary>The tip of the index finger in the hand picture (its lower left corner at 0, 0): the point that points.</summary>
    public static readonly Vector2 HandTip = P(60, 212);

    /// <summary>An upright hand, index finger up, the other fingers curled, a white halo so it shows on any ground.</summary>
    public static readonly Sprite Hand = BuildHand();

    /// <summary>The tail's depth: the part of a bubble's size that the tail takes.</summary>
    public const float TailDepth = 30f;

    /// <summary>Where a bubble's tail ends, as a share of its size from its lower left corner: the bubble's pivot belongs there.</summary>
    public static Vector2 TailTip(BubbleTail tail) => tail switch
    {
        BubbleTail.Down => P(0.5f, 0f),
        BubbleTail.DownLeft => P(DownLeftTail, 0f),
        BubbleTail.Left => P(0f, 0.5f),
        _ => P(1f, 0.5f),
    };

    // Where along the lower edge a DownLeft tail stands.
    private const float DownLeftTail = 0.18f;

    /// <summary>A speech bubble of <paramref name="size"/> (tail included) whose tail, on side <paramref name="tail"/>, ends at <see cref="TailTip"/>.</summary>
    public static Sprite Bubble(string name, Vector2 size, BubbleTail tail)
    {
        const float radius = 34f;
        const float line = 6f;
        const float half = 24f;
        var (w, h) = (size.X, size.Y);
        var art = new VectorArt();
        var tip = TailTip(tail) * size;
        switch (tail)
        {
            case BubbleTail.Down or BubbleTail.DownLeft:
                // A tail off the middle keeps clear of the rounded corner.
                var x = Math.Max(tip.X, radius + half + line);
                tip = P(x, 0);
                art.Polygon(BubbleLine, tip + P(0, -1), P(x - half - line, TailDepth + line), P(x + half + line, TailDepth + line))
                    .Rect(Box(0, TailDepth, w, h - TailDepth), BubbleFill, radius, BubbleLine, line)
                    .Polygon(BubbleFill, tip + P(0, line), P(x - half, TailDepth + line + 2), P(x + half, TailDepth + line + 2));
                break;
            case BubbleTail.Left:
                art.Polygon(BubbleLine, tip + P(-1, 0), P(TailDepth + line, h / 2 + half + line), P(TailDepth + line, h / 2 - half - line))
                    .Rect(Box(TailDepth, 0, w - TailDepth, h), BubbleFill, radius, BubbleLine, line)
                    .Polygon(BubbleFill, tip + P(line, 0), P(TailDepth + line + 2, h / 2 + half), P(TailDepth + line + 2, h / 2 - half));
                break;
            default:
                var edge = w - TailDepth - line;
                art.Polygon(BubbleLine, tip + P(1, 0), P(edge, h / 2 - half - line), P(edge, h / 2 + half + line))
                    .Rect(Box(0, 0, w - TailDepth, h), BubbleFill, radius, BubbleLine, line)
                    .Polygon(BubbleFill, tip + P(-line, 0), P(edge - 2, h / 2 - half), P(edge - 2, h / 2 + half));
                break;
        }
        return new Sprite(name, size, art);
    }

    private static Sprite BuildHand()
    {
        // Drawn twice: first every part a little larger in white (the halo), then the parts themselves, back to front.
        var parts = new (RectF Box, float Radius)[]
        {
            (Box(12, 70, 52, 46), 23),   // thumb
            (Box(28, 38, 112, 100), 36), // palm
            (Box(76, 104, 34, 46), 17),  // curled fingers
            (Box(102, 96, 32, 44), 16),
            (Box(124, 86, 24, 40), 12),
            (Box(41, 112, 38, 100), 19), // index finger, its tip at HandTip
        };
        var art = new VectorArt();
        foreach (var (box, radius) in parts)
            art.Rect(Box(box.X - Halo, box.Y - Halo, box.Width + 2 * Halo, box.Height + 2 * Halo), Color.White.WithAlpha(0.92f), radius + Halo);
        art.Rect(Box(34 - Halo, 8 - Halo, 100 + 2 * Halo, 38 + 2 * Halo), Color.White.WithAlpha(0.92f), 10 + Halo);
        foreach (var (box, radius) in parts)
            art.Rect(box, Skin, radius, SkinLine, 5);
        // A nail on the pointing finger, and the sleeve's cuff.
        art.Rect(Box(50, 176, 20, 24), Light(Skin, 0.55f), 9)
            .Rect(Box(34, 8, 100, 38), Hex("#3F7FD8"), 10, Hex("#1D3F73"), 5);
        return new Sprite("guide_hand", P(HandWidth, HandHeight), art);
    }
}
