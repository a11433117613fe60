/*
 * Lays out the book as an empty shell: the tabs, arrows and title are final, while the summary,
 * the figure nodes and the lines' texts start blank. Build places the fixed parts around the
 * panel's centre and calls Line for each slot of the page, so one set of lines can serve any page.
 * The root carries SoldierBookUI, but nothing is wired to it here, so keep the node names stable.
 */
using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The soldier book: a tall dialog panel with two tabs (soldiers, enemies), the page's summary between two arrows,
/// ten lines of a figure and three texts, and the close button. Fits the shortest view (16:9).
/// </summary>
public static class SoldierBookScreenTemplate
{
    private const float Width = 1000f, Height = 1660f;
    /// <summary>
    /// PageTop is the y of the first line's upper edge, measured from the panel's centre. Ten lines
    /// of 119 take 1190 units, from 515 down to -675, which leaves room for the close button
    /// centred at -730.
    /// </summary>
    private const float LineWidth = 940f, LineHeight = 119f, PageTop = 515f;
    private static readonly Color Stripe = new(0.42f, 0.29f, 0.12f, 0.1f);

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, nameof(KivBaseCore.UIType.SoldierBookUI));
        root.AddComponent<SoldierBookUI>();
        var content = Fill(root.Transform, "content").Transform;
        var panel = Picture(content, "Panel", MainAtlasArt.DialogPanel, new Vector2(Width, Height), raycast: true).Transform;
        var banner = Picture(panel, "Banner", MainAtlasArt.Banner, MainAtlasArt.Banner.Size, new Vector2(0, Height / 2f));
        Label(banner.Transform, "Title", SoldierBookUI.Title, 70f, new Vector2(600, 120), new Vector2(0, 8));

        MakeButton(panel, "SoldiersTab", MainAtlasArt.BuyButton, new Vector2(320, 110), new Vector2(-175, 665), "Soldiers", 46f);
        MakeButton(panel, "EnemiesTab", MainAtlasArt.BlueButton, new Vector2(320, 110), new Vector2(175, 665), "Enemies", 46f);
        MakeButton(panel, "Previous", MainAtlasArt.BlueButton, new Vector2(100, 84), new Vector2(-420, 568), "<", 52f);
        MakeButton(panel, "Next", MainAtlasArt.BlueButton, new Vector2(100, 84), new Vector2(420, 568), ">", 52f);
        Label(panel, "Summary", "", 36f, new Vector2(720, 60), new Vector2(0, 568), DialogTemplate.Ink).OutlineWidth = 0f;

        var page = Node(panel, "Page", new Vector2(LineWidth, SoldierBookUI.LinesPerPage * LineHeight)).Transform;
        // The page is placed by its centre, so half its height comes off the top edge: 515 - 595 =
        // -80 with ten lines.
        page.AnchoredPosition = new Vector2(0, PageTop - page.SizeDelta.Y / 2f);
        // Each line is centred half a line below its own top edge: in a page 1190 tall the first
        // sits at 535.5 and the second at 416.5. Even indexes, so the first, third and so on, get
        // the stripe.
        for (var i = 0; i < SoldierBookUI.LinesPerPage; i++)
            Line(page, "Line" + (i + 1), new Vector2(0, page.SizeDelta.Y / 2f - (i + 0.5f) * LineHeight), i % 2 == 0);

        DialogTemplate.PlainButton(panel, "Back", "Close", new Vector2(0, -Height / 2f + 100f));
        return root;
    }

    private static void Line(RectTransform page, string name, Vector2 at, bool striped)
    {
        var line = Node(page, name, new Vector2(LineWidth, LineHeight), at).Transform;
        // Added before the line's other children so that they draw over it; with no sprite, only
        // the faint tint shows.
        if (striped) Picture(line, "Stripe", null, line.SizeDelta).Color = Stripe;
        Node(line, "Figure", new Vector2(130, LineHeight - 10), new Vector2(-LineWidth / 2f + 80, 0));
        LevelBadgeTemplate.Build(line, 50f, new Vector2(-LineWidth / 2f + 135, 30));
        // The texts span x from -280 to 460, clear of the figure's box, which ends at -325, and
        // inside the line's right edge at 470.
        const float textX = 90f, textWidth = LineWidth - 200f;
        Label(line, "Name", "", 42f, new Vector2(textWidth, 46), new Vector2(textX, 32), align: TextAlign.MiddleLeft).OutlineWidth = 3.5f;
        Ink(Label(line, "Stats", "", 34f, new Vector2(textWidth, 40), new Vector2(textX, -8), DialogTemplate.Ink, TextAlign.MiddleLeft));
        Ink(Label(line, "Skill", "", 31f, new Vector2(textWidth, 36), new Vector2(textX, -42), ArtKit.Hex("#7A5A2E"), TextAlign.MiddleLeft));
    }

    private static void Ink(Text label) => label.OutlineWidth = 0f;
}
