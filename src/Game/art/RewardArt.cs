/*
 * Builds the reward sprites once, as static fields, by stacking flat shapes from back to front on
 * a VectorArt with y pointing up. DrawChest makes both chest pictures from one shared body, with a
 * flag choosing between a shut lid and a raised one with gold. DrawGlow makes a soft halo at
 * whatever size its caller names, so the caller must give its sprite the same size.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The reward dialogs' pictures and the boss chest: a heart, a ruined shield, a closed and an open chest.</summary>
public static class RewardArt
{
    /// <summary>
    /// The dark heart goes down first and the smaller bright one over it, which leaves a dark rim.
    /// Both bars of the white cross are centred on (75, 81), so move them together.
    /// </summary>
    public static readonly Sprite Heart = new("reward_heart", new Vector2(150, 140), new VectorArt()
        .Circle(P(46, 90), 42, Hex("#B8142A"))
        .Circle(P(104, 90), 42, Hex("#B8142A"))
        .Polygon(Hex("#B8142A"), P(8, 82), P(75, 6), P(142, 82), P(75, 110))
        .Circle(P(46, 92), 36, Hex("#F2364A"))
        .Circle(P(104, 92), 36, Hex("#F2364A"))
        .Polygon(Hex("#F2364A"), P(14, 84), P(75, 16), P(136, 84), P(75, 106))
        .Ellipse(Box(28, 96, 30, 20), Color.White.WithAlpha(0.55f))
        .Rect(Box(64, 54, 22, 54), Color.White, 4)
        .Rect(Box(48, 70, 54, 22), Color.White, 4));

    /// <summary>A cracked shield: the building has fallen.</summary>
    public static readonly Sprite Ruin = new("reward_ruin", new Vector2(170, 190), new VectorArt()
        .Polygon(Hex("#4A3A2E"), P(10, 180), P(160, 180), P(160, 90), P(85, 4), P(10, 90))
        .Polygon(Hex("#8C7A66"), P(22, 168), P(148, 168), P(148, 94), P(85, 20), P(22, 94))
        .Polygon(Hex("#A8967F"), P(22, 168), P(85, 168), P(85, 20), P(22, 94))
        .Line(Hex("#2A1E16"), 7, P(96, 168), P(76, 128), P(98, 98), P(72, 62), P(86, 24))
        .Circle(P(62, 128), 10, Hex("#2A1E16").WithAlpha(0.55f))
        .Circle(P(112, 74), 7, Hex("#2A1E16").WithAlpha(0.55f)));

    public static readonly Sprite Chest = DrawChest("reward_chest", open: false);

    public static readonly Sprite OpenChest = DrawChest("reward_chest_open", open: true);

    /// <summary>The soft glow a chest on the battlefield stands in, so that it reads as something to tap.</summary>
    public static readonly Sprite ChestGlow = new("reward_chest_glow", new Vector2(220, 200), DrawGlow(220, 200, Hex("#FFE27A")));

    /// <summary>
    /// The order of drawing does the hiding: whatever should look as if it lies inside or behind
    /// the body has to be added before it.
    /// </summary>
    private static Sprite DrawChest(string name, bool open)
    {
        var wood = Hex("#9A5A24");
        var band = Hex("#E8B33A");
        var line = Hex("#4A2508");
        var art = new VectorArt();
        if (open)
        {
            // The raised lid spans y 92 to 162. The gold and coins reach down to about 72, and the
            // body, drawn next up to y 90, covers their lower parts so that they seem to lie
            // inside.
            art.Rect(Box(14, 92, 152, 70), Dark(wood, 0.35f), 18, line, 5)
                .Ellipse(Box(30, 74, 120, 36), Hex("#FFE27A"))
                .Circle(P(62, 88), 16, Hex("#F7C948"), Hex("#A86B12"), 3)
                .Circle(P(92, 94), 16, Hex("#F7C948"), Hex("#A86B12"), 3)
                .Circle(P(120, 86), 16, Hex("#F7C948"), Hex("#A86B12"), 3);
        }
        art.GradientRect(Box(10, 6, 160, 84), Light(wood, 0.1f), Dark(wood, 0.2f), 12, line, 5)
            .Rect(Box(10, 38, 160, 14), band, 3, Dark(band, 0.5f), 3)
            .Rect(Box(28, 6, 18, 84), band, 3, Dark(band, 0.5f), 3)
            .Rect(Box(134, 6, 18, 84), band, 3, Dark(band, 0.5f), 3);
        if (!open)
        {
            // The lid starts at y 84, six units below the body's top edge, so no gap shows at the
            // seam. The lock plate spans y 64 to 104 and is drawn last across both halves.
            art.GradientRect(Box(10, 84, 160, 62), Light(wood, 0.2f), wood, 30, line, 5)
                .Rect(Box(28, 84, 18, 60), band, 3, Dark(band, 0.5f), 3)
                .Rect(Box(134, 84, 18, 60), band, 3, Dark(band, 0.5f), 3)
                .Rect(Box(74, 64, 32, 40), Hex("#FFD35A"), 6, line, 4)
                .Circle(P(90, 88), 5, line)
                .Ellipse(Box(50, 124, 60, 12), Color.White.WithAlpha(0.3f));
        }
        // The open chest needs 20 more units of height for its raised lid. The body keeps its
        // place measured from the bottom left corner.
        return new Sprite(name, new Vector2(180, open ? 170 : 150), art);
    }

    public static VectorArt DrawGlow(float w, float h, Color colour)
    {
        var art = new VectorArt();
        for (var i = 0; i < 5; i++)
        {
            // The ellipses shrink from full size to 0.28 of it around one centre, so the faint
            // layers add up towards the middle. At width 220 the second has k = 0.82, starts at x
            // 19.8 and is 180.4 wide.
            var k = 1f - i * 0.18f;
            art.Ellipse(Box(w * (1 - k) / 2, h * (1 - k) / 2, w * k, h * k), colour.WithAlpha(0.12f));
        }
        return art;
    }
}
