/*
 * Supplies the advert screen's card, close button and nearly opaque backdrop, all made once as
 * static fields; the card is a Panel with further shapes drawn onto its Art.
 */
using Engine;
using static ArtKit;

/// <summary>The placeholder advert's pictures: the advert card with its play sign, the close button and the backdrop.</summary>
public static class PlaceholderAdvertArt
{
    public static readonly Sprite Card = MakeCard();

    public static readonly Sprite CloseButton = Panel("ad_close", 420, 120, "#5B6578", "#2E3440", "#12161D", 36);

    public static readonly Color Backdrop = Hex("#0B1020").WithAlpha(0.97f);

    private static Sprite MakeCard()
    {
        const float w = 900, h = 760, cx = w / 2, cy = h * 0.6f;
        var card = Panel("ad_card", w, h, "#8A6BFF", "#2C6FE0", "#141A4A", 48, 10);
        card.Art
            .Rect(Box(60, 60, w - 120, h * 0.22f), Hex("#141A4A").WithAlpha(0.35f), 28)
            .Circle(P(cx, cy), 130, Color.White.WithAlpha(0.92f), Hex("#141A4A"), 8)
            .Polygon(Hex("#2C6FE0"), P(cx - 42, cy - 66), P(cx + 74, cy), P(cx - 42, cy + 66));
        return card;
    }
}
