/*
 * Defines the main screen's sprites as static fields and gathers them in All, a lookup by sprite
 * name. Static initialisers run in text order, so a new sprite must stand above All as well as be
 * listed in it; listed but placed below, it would still be null when its name is read. Names must
 * be unique, since a duplicate makes ToDictionary throw and the class fail to initialise. Plain
 * buttons and panels come from Panel, the rest are drawn shape by shape.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The main screen's pictures: coin, diamond, buy button states and the HUD pieces.</summary>
public static class MainAtlasArt
{
    /// <summary>
    /// The darker disc is centred 4 lower than the face, so it shows beneath it as the coin's
    /// thickness.
    /// </summary>
    public static readonly Sprite Coin = new("img_jinbi", new Vector2(96, 96), new VectorArt()
        .Circle(P(48, 46), 44, Hex("#C98A1B"))
        .Circle(P(48, 50), 42, Hex("#F7C948"), Hex("#A86B12"), 5)
        .Circle(P(48, 50), 28, Hex("#FFDD6E"), Hex("#D99A22"), 4)
        .Rect(Box(42, 34, 12, 32), Hex("#D99A22"), 4)
        .Ellipse(Box(22, 66, 28, 14), Color.White.WithAlpha(0.55f)));

    /// <summary>
    /// The point is at the bottom, y 6, and the widest line at y 62. Narrower, lighter facets are
    /// laid over the dark outline shape, and the line goes last to separate the crown from the
    /// lower part.
    /// </summary>
    public static readonly Sprite Diamond = new("img_zuanshi", new Vector2(96, 96), new VectorArt()
        .Polygon(Hex("#2F8FD8"), P(48, 6), P(4, 62), P(24, 88), P(72, 88), P(92, 62))
        .Polygon(Hex("#6FD3FF"), P(48, 6), P(26, 62), P(38, 88), P(58, 88), P(70, 62))
        .Polygon(Hex("#B8ECFF"), P(48, 62), P(30, 62), P(40, 86), P(56, 86), P(66, 62))
        .Line(Hex("#1B5F99"), 4, P(4, 62), P(92, 62)));

    /// <summary>
    /// The three buy buttons share their size and corner radius, so one can take another's place
    /// without moving anything around it.
    /// </summary>
    public static readonly Sprite BuyButton = Panel("home_button_buy", 380, 150, "#8BE05A", "#3E9A22", "#25610F", 40);

    public static readonly Sprite BuyButtonPoor = Panel("home_button_buy2", 380, 150, "#C4C4C4", "#7D7D7D", "#4D4D4D", 40);

    public static readonly Sprite BuyButtonAd = AdButton();

    public static readonly Sprite TopBar = new("hud_top_bar", new Vector2(1080, 150), new VectorArt()
        .GradientRect(Box(0, 0, 1080, 150), Hex("#2B3A55"), Hex("#1A2438"))
        .Rect(Box(0, 0, 1080, 6), Hex("#0E1420")));

    public static readonly Sprite CounterBack = new("hud_counter", new Vector2(340, 84), new VectorArt()
        .Rect(Box(0, 0, 340, 84), Hex("#0E1420").WithAlpha(0.75f), 42, Hex("#5C6E91"), 4));

    public static readonly Sprite LevelCell = new("hud_level_cell", new Vector2(110, 110), new VectorArt()
        .Circle(P(55, 55), 50, Hex("#3A4A6B"), Hex("#1A2438"), 6));

    public static readonly Sprite LevelCellDone = new("hud_level_cell_done", new Vector2(110, 110), new VectorArt()
        .Circle(P(55, 55), 50, Hex("#4F8A3A"), Hex("#1F3F14"), 6));

    /// <summary>
    /// Larger than the other cells, 140 against 110, so it has to be placed by its centre to line
    /// up with them.
    /// </summary>
    public static readonly Sprite LevelCellCurrent = new("hud_level_cell_current", new Vector2(140, 140), new VectorArt()
        .Circle(P(70, 70), 66, Hex("#FFCF4A"), Hex("#8A5A00"), 8)
        .Circle(P(70, 70), 50, Hex("#FFE58A")));

    public static readonly Sprite LevelLink = new("hud_level_link", new Vector2(50, 16), new VectorArt()
        .Rect(Box(0, 0, 50, 16), Hex("#1A2438"), 8));

    /// <summary>
    /// The plate dips to y 70 between two peaks at y 86, which gives the skull its horns. The
    /// features are mirrored about x 45.
    /// </summary>
    public static readonly Sprite BossMark = new("hud_boss_mark", new Vector2(90, 90), new VectorArt()
        .Polygon(Hex("#7A1010"), P(45, 4), P(4, 40), P(14, 86), P(45, 70), P(76, 86), P(86, 40))
        .Circle(P(45, 46), 26, Hex("#E8E0D0"), Hex("#5A0A0A"), 4)
        .Circle(P(36, 50), 7, Hex("#5A0A0A"))
        .Circle(P(54, 50), 7, Hex("#5A0A0A"))
        .Rect(Box(38, 28, 14, 8), Hex("#5A0A0A"), 2));

    /// <summary>
    /// The notched ribbon ends come first; the panel, from x 70 to 690, then covers their inner
    /// edges at x 120 and 640.
    /// </summary>
    public static readonly Sprite Banner = new("hud_banner", new Vector2(760, 170), new VectorArt()
        .Polygon(Hex("#8A1F1F"), P(0, 30), P(60, 85), P(0, 140), P(120, 140), P(120, 30))
        .Polygon(Hex("#8A1F1F"), P(760, 30), P(640, 30), P(640, 140), P(760, 140), P(700, 85))
        .GradientRect(Box(70, 10, 620, 150), Hex("#E0483A"), Hex("#A62626"), 18, Hex("#5E0F0F"), 6));

    public static readonly Sprite WarningBanner = new("hud_warning", new Vector2(900, 200), new VectorArt()
        .GradientRect(Box(0, 20, 900, 160), Hex("#2A0505").WithAlpha(0.85f), Hex("#120202").WithAlpha(0.85f), 20, Hex("#FF3B2F"), 8));

    public static readonly Sprite BarBack = new("hud_bar_back", new Vector2(700, 44), new VectorArt()
        .Rect(Box(0, 0, 700, 44), Hex("#1A0E0E"), 22, Hex("#000000"), 4));

    /// <summary>
    /// Has the same size and radius as the bar's back, as the experience fill does, so either
    /// covers it exactly when laid over it at full length.
    /// </summary>
    public static readonly Sprite BarFill = new("hud_bar_fill", new Vector2(700, 44), new VectorArt()
        .GradientRect(Box(0, 0, 700, 44), Hex("#FF5A4A"), Hex("#B81E1E"), 22));

    public static readonly Sprite ExpFill = new("hud_exp_fill", new Vector2(700, 44), new VectorArt()
        .GradientRect(Box(0, 0, 700, 44), Hex("#7FD8FF"), Hex("#2A84D8"), 22));

    public static readonly Sprite ToastBack = new("hud_toast", new Vector2(760, 100), new VectorArt()
        .Rect(Box(0, 0, 760, 100), Hex("#101826").WithAlpha(0.85f), 50, Hex("#FFD35A"), 4));

    public static readonly Sprite DialogPanel = Panel("ui_panel", 860, 900, "#F4E2B8", "#D9B77A", "#6B4A1E", 48, 10);

    public static readonly Sprite BlueButton = Panel("ui_button_blue", 360, 130, "#5AB8FF", "#2A73C8", "#173E70", 36);

    /// <summary>A warm button for shortcuts that end or skip a level: bright enough that it never reads as greyed out.</summary>
    public static readonly Sprite RedButton = Panel("ui_button_red", 360, 130, "#FF7B5C", "#D2402A", "#6E1A0E", 36);

    public static readonly Sprite Field = new("ui_field", new Vector2(600, 110), new VectorArt()
        .Rect(Box(0, 0, 600, 110), Hex("#FFFFFF"), 24, Hex("#6B4A1E"), 6));

    /// <summary>Everything in the main atlas, by sprite name.</summary>
    public static IReadOnlyDictionary<string, Sprite> All { get; } = new[]
    {
        Coin, Diamond, BuyButton, BuyButtonPoor, BuyButtonAd, TopBar, CounterBack, LevelCell, LevelCellDone, LevelCellCurrent,
        LevelLink, BossMark, Banner, WarningBanner, BarBack, BarFill, ExpFill, ToastBack, DialogPanel, BlueButton, RedButton, Field,
    }.ToDictionary(s => s.Name);

    private static Sprite AdButton()
    {
        var panel = Panel("home_button_buyAD", 380, 150, "#FFC35A", "#E0761A", "#8A3F00", 40);
        // Shapes added to the panel's Art after the sprite is made still become part of its
        // picture, on top of the panel. The play sign is centred at y 75, half the button's
        // height, and the button stays plain right of x 112.
        panel.Art.Rect(Box(28, 45, 84, 60), Hex("#FFFFFF"), 14).Polygon(Hex("#E0761A"), P(58, 58), P(58, 92), P(86, 75));
        return panel;
    }
}
