/*
 * Holds the title screen's two sprites, each built once from shapes listed back to front.
 */
using System.Numerics;
using Engine;

/// <summary>The pictures of the title screen.</summary>
public static class TitleArt
{
    /// <summary>
    /// The hills reach past the sides and bottom of the box, so only their rounded tops show, and
    /// the ground strip covers the lowest 60 units.
    /// </summary>
    public static readonly Sprite Backdrop = new("title_backdrop", new Vector2(270f, 480f), new VectorArt()
        .GradientRect(new RectF(0f, 0f, 270f, 480f), Color.FromHex("#3B6FB6"), Color.FromHex("#F2C27B"))
        .Ellipse(new RectF(-60f, -40f, 250f, 160f), Color.FromHex("#5C8A3A"))
        .Ellipse(new RectF(90f, -60f, 260f, 170f), Color.FromHex("#4E7A31"))
        .Rect(new RectF(0f, 0f, 270f, 60f), Color.FromHex("#3F6328")));

    /// <summary>
    /// The smaller gold shape leaves a dark rim. The disc sits on the bars' crossing at (180, 250),
    /// and its radius of 34 covers the 40 unit square there.
    /// </summary>
    public static readonly Sprite Shield = new("title_shield", new Vector2(360f, 420f), new VectorArt()
        .Polygon(Color.FromHex("#2D3E66"),
            new Vector2(180f, 10f), new Vector2(20f, 150f), new Vector2(30f, 380f), new Vector2(180f, 410f),
            new Vector2(330f, 380f), new Vector2(340f, 150f))
        .Polygon(Color.FromHex("#C8A24A"),
            new Vector2(180f, 40f), new Vector2(48f, 160f), new Vector2(56f, 360f), new Vector2(180f, 384f),
            new Vector2(304f, 360f), new Vector2(312f, 160f))
        .Rect(new RectF(160f, 80f, 40f, 280f), Color.FromHex("#8C2F2F"), 8f)
        .Rect(new RectF(80f, 230f, 200f, 40f), Color.FromHex("#8C2F2F"), 8f)
        .Circle(new Vector2(180f, 250f), 34f, Color.FromHex("#F4E3B0"), Color.FromHex("#5A3A12"), 5f));
}
