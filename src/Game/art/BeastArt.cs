/*
 * Builds the side-view sprites of a beast that looks to the left, one part per call, from the
 * colours and flags of a CharacterLook. Body, Head, Leg and Tail each switch on look.Beast to pick
 * a canvas size and a set of shapes, then wrap both in a new Sprite named after the look; Saddle
 * and Howdah ignore the beast and take their colour from the caller. Coordinates start at the
 * bottom left with y upwards, and later shapes cover earlier ones, so call order is layering. No
 * state is kept between calls. A new beast needs a case in all four switches.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The parts of a mount or a beast, facing left: boar, wolf, tiger and elephant.</summary>
public static class BeastArt
{
    /// <summary>
    /// The boar is the default case, so an unknown, differently cased or null look.Beast gets a
    /// boar's body rather than an error. Armour is added after the switch because its plate is
    /// scaled from the size chosen there.
    /// </summary>
    public static Sprite Body(CharacterLook look)
    {
        var fur = look.Fur;
        var line = Dark(fur, 0.55f);
        var art = new VectorArt();
        Vector2 size;
        switch (look.Beast)
        {
            case "wolf":
                size = new Vector2(120, 56);
                // The darker tuft goes in before the body ellipse, which hides its lower edge and
                // leaves the rest standing out as a mane.
                art.Polygon(Dark(fur, 0.15f), P(74, 44), P(50, 54), P(98, 52), P(112, 40))
                    .Ellipse(Box(2, 4, 116, 48), fur, line, 3)
                    .Ellipse(Box(14, 4, 70, 20), look.Mark)
                    .Polygon(Dark(fur, 0.2f), P(20, 44), P(10, 36), P(24, 54), P(38, 48));
                break;
            case "tiger":
                size = new Vector2(150, 62);
                var stripe = Dark(fur, 0.8f);
                art.Ellipse(Box(2, 3, 146, 56), fur, line, 3).Ellipse(Box(20, 3, 96, 20), look.Mark);
                // Each x is the top of one four-point stripe: 36 gives (36, 58), (30, 44), (37,
                // 30) and (41, 44), a sliver running from the back down to mid-flank.
                foreach (var x in new[] { 36f, 58f, 80f, 102f, 122f })
                    art.Polygon(stripe, P(x, 58), P(x - 6, 44), P(x + 1, 30), P(x + 5, 44));
                break;
            case "elephant":
                size = new Vector2(204, 128);
                art.GradientRect(Box(2, 4, 200, 120), Light(fur, 0.08f), Dark(fur, 0.18f), 58, line, 4)
                    .Line(Dark(fur, 0.3f), 3, P(60, 30), P(80, 24), P(104, 30))
                    .Line(Dark(fur, 0.3f), 3, P(120, 40), P(140, 34), P(160, 42));
                break;
            default:
                // The canvas is 72 high although the ellipse ends at y 66; the spare 6 units hold
                // the bristle tips.
                size = new Vector2(126, 72);
                art.Ellipse(Box(2, 4, 122, 62), fur, line, 3);
                for (var i = 0; i < 6; i++)
                {
                    // Bristles start at x 38, 51, 64, 77, 90 and 103. Each tip lies 4 further
                    // right at y 72, the top of the canvas, so taller bristles need a taller size.
                    var x = 38 + i * 13f;
                    art.Polygon(Dark(fur, 0.55f), P(x, 58), P(x + 4, 72), P(x + 10, 60));
                }
                break;
        }
        if (look.Armor is { } armor)
        {
            // Fractions of the canvas let one plate fit all the bodies. On the wolf's 120 by 56 it
            // runs from x 36 to 91.2 and from y 23.52 to 51.52, with the trim along its lower edge
            // and the gem at its middle. It is drawn last and so covers any stripes or bristles
            // beneath it.
            var w = size.X * 0.46f;
            var x0 = size.X * 0.3f;
            art.GradientRect(Box(x0, size.Y * 0.42f, w, size.Y * 0.5f), Light(armor, 0.2f), Dark(armor, 0.25f), 12, Dark(armor, 0.55f), 3)
                .Rect(Box(x0, size.Y * 0.42f, w, size.Y * 0.1f), Dark(armor, 0.3f), 4)
                .Circle(P(x0 + w * 0.5f, size.Y * 0.7f), size.Y * 0.08f, Hex("#D8263A"), Hex("#6A0E18"), 2);
        }
        return new Sprite($"{look.Name}.beastBody", size, art);
    }

    /// <summary>
    /// The muzzle points to x 0. In each case the aura glow is added just before the eye, so that
    /// the eye stays sharp on top of it.
    /// </summary>
    public static Sprite Head(CharacterLook look)
    {
        var fur = look.Fur;
        var line = Dark(fur, 0.55f);
        // A look with an aura or marked as a foe shows its own eye colour, any other a near-black
        // one. The glow further down tests the aura alone, so a foe without one has coloured eyes
        // but no glow.
        var eye = look.Aura is not null || look.Foe ? look.Eyes : Hex("#1A1208");
        var art = new VectorArt();
        Vector2 size;
        switch (look.Beast)
        {
            case "wolf":
                size = new Vector2(74, 60);
                // The far ear comes first, darker, so the skull overlaps its base, while the near
                // ear follows the skull. The muzzle has no outline of its own, which would cut
                // across the face; a separate line traces only its upper edge down to the nose.
                art.Polygon(Dark(fur, 0.2f), P(60, 40), P(54, 40), P(62, 58), P(70, 38))
                    .Ellipse(Box(28, 6, 42, 38), fur, line, 3)
                    .Polygon(fur, P(34, 28), P(34, 8), P(4, 12), P(0, 20), P(6, 26))
                    .Ellipse(Box(8, 6, 30, 12), look.Mark)
                    .Polygon(fur, P(44, 40), P(40, 40), P(48, 60), P(56, 38))
                    .Line(line, 2.5f, P(34, 28), P(6, 26), P(0, 20))
                    .Circle(P(3, 20), 4, Hex("#1A1208"))
                    .Line(line, 2, P(6, 12), P(22, 12));
                if (look.Aura is not null) art.Circle(P(40, 30), 6, eye.WithAlpha(0.35f));
                art.Polygon(eye, P(40, 30), P(34, 32), P(36, 28), P(44, 28));
                break;
            case "tiger":
                size = new Vector2(72, 66);
                art.Circle(P(50, 52), 8, fur, line, 2.5f).Circle(P(50, 52), 4, Dark(fur, 0.5f))
                    .Circle(P(38, 32), 26, fur, line, 3)
                    .Ellipse(Box(4, 8, 34, 24), look.Mark, line, 2)
                    .Circle(P(28, 56), 7, fur, line, 2.5f)
                    .Circle(P(5, 24), 4, Hex("#3A1E18"))
                    .Polygon(Dark(fur, 0.8f), P(40, 56), P(36, 46), P(44, 46))
                    .Polygon(Dark(fur, 0.8f), P(52, 44), P(60, 40), P(60, 34))
                    .Polygon(Dark(fur, 0.8f), P(54, 28), P(62, 24), P(62, 18))
                    .Line(Dark(fur, 0.6f), 2, P(8, 16), P(20, 14));
                if (look.Aura is not null) art.Circle(P(22, 38), 6, eye.WithAlpha(0.35f));
                // The yellow of the eye is fixed; only the pupil takes the chosen eye colour.
                art.Ellipse(Box(18, 34, 9, 7), Hex("#F2D14A")).Circle(P(21, 37.5f), 2.2f, eye);
                break;
            case "elephant":
                size = new Vector2(104, 136);
                var tusk = look.Mark;
                // The trunk is one path stroked twice, 26 wide in the outline colour and then 20
                // wide in fur, which leaves a rim of 3 on either side. Both strokes must keep the
                // same points. The tusk follows so that it crosses in front of the trunk.
                art.Ellipse(Box(26, 56, 72, 72), fur, line, 4)
                    .Line(line, 26, P(38, 76), P(20, 58), P(12, 36), P(12, 14), P(20, 6))
                    .Line(fur, 20, P(38, 76), P(20, 58), P(12, 36), P(12, 14), P(20, 6))
                    .Polygon(tusk, P(36, 58), P(10, 44), P(2, 52), P(26, 64))
                    .Ellipse(Box(52, 40, 50, 80), Dark(fur, 0.12f), line, 4)
                    .Ellipse(Box(62, 54, 30, 52), Light(Dark(fur, 0.12f), 0.15f));
                if (look.Aura is not null) art.Circle(P(42, 96), 8, eye.WithAlpha(0.35f));
                art.Circle(P(42, 96), 4.5f, eye).Line(line, 3, P(34, 104), P(48, 102));
                break;
            default:
                size = new Vector2(68, 58);
                var snout = look.Mark;
                art.Polygon(Dark(fur, 0.2f), P(48, 44), P(44, 44), P(58, 58), P(60, 40))
                    .Ellipse(Box(14, 6, 50, 44), fur, line, 3)
                    .Rect(Box(0, 10, 26, 22), snout, 9, Dark(snout, 0.5f), 2.5f)
                    .Circle(P(6, 22), 2.5f, Dark(snout, 0.6f)).Circle(P(6, 15), 2.5f, Dark(snout, 0.6f))
                    .Polygon(Hex("#F4EEDC"), P(18, 12), P(10, 30), P(24, 18))
                    .Line(Dark(fur, 0.55f), 3, P(22, 40), P(34, 38));
                if (look.Aura is not null) art.Circle(P(30, 32), 6, eye.WithAlpha(0.35f));
                art.Circle(P(30, 32), 3.5f, eye);
                break;
        }
        return new Sprite($"{look.Name}.beastHead", size, art);
    }

    /// <summary>
    /// Serves both the near and the far legs; the far ones are darker to set them back, and their
    /// sprite name ends in "Far" to tell the two apart.
    /// </summary>
    public static Sprite Leg(CharacterLook look, bool far)
    {
        var fur = far ? Dark(look.Fur, 0.25f) : look.Fur;
        // Taken from the already darkened fur, so a far leg's outline darkens along with its fill.
        // The hoof colour below starts from look.Fur instead and is the same on both sides; only
        // the boar uses it.
        var line = Dark(fur, 0.55f);
        var hoof = Dark(look.Fur, 0.7f);
        var art = new VectorArt();
        Vector2 size;
        switch (look.Beast)
        {
            case "wolf":
                size = new Vector2(16, 52);
                // The paw spans x 0 to 14 under a leg spanning 3 to 13, so it sticks out mostly to
                // the left, the way the beast faces.
                art.Rect(Box(3, 4, 10, 48), fur, 4, line, 2).Ellipse(Box(0, 0, 14, 8), Dark(fur, 0.2f));
                break;
            case "tiger":
                size = new Vector2(22, 48);
                art.Rect(Box(3, 6, 16, 42), fur, 6, line, 2.5f).Ellipse(Box(0, 0, 20, 12), Light(fur, 0.2f), line, 2)
                    .Line(Dark(look.Fur, 0.8f), 3, P(4, 30), P(18, 32)).Line(Dark(look.Fur, 0.8f), 3, P(4, 20), P(18, 22));
                break;
            case "elephant":
                size = new Vector2(42, 68);
                art.Rect(Box(3, 4, 36, 64), fur, 10, line, 3)
                    .Circle(P(9, 6), 4, Hex("#EFE6D2")).Circle(P(20, 5), 4, Hex("#EFE6D2")).Circle(P(31, 6), 4, Hex("#EFE6D2"));
                break;
            default:
                size = new Vector2(20, 36);
                art.Rect(Box(4, 6, 12, 30), fur, 4, line, 2).Rect(Box(3, 0, 14, 8), hoof, 2);
                break;
        }
        return new Sprite($"{look.Name}.beastLeg{(far ? "Far" : "")}", size, art);
    }

    /// <summary>
    /// The root is at the left of the canvas, where the tail meets a body whose head is on the
    /// other side.
    /// </summary>
    public static Sprite Tail(CharacterLook look)
    {
        var fur = look.Fur;
        var line = Dark(fur, 0.55f);
        var art = new VectorArt();
        Vector2 size;
        switch (look.Beast)
        {
            case "wolf":
                size = new Vector2(64, 30);
                // The outline is a line that returns to its first point, drawn after the
                // Mark-coloured tip so that it encloses both colours.
                art.Polygon(fur, P(2, 18), P(30, 28), P(62, 14), P(30, 4)).Polygon(look.Mark, P(62, 14), P(50, 20), P(46, 10))
                    .Line(line, 2, P(2, 18), P(30, 28), P(62, 14), P(30, 4), P(2, 18));
                break;
            case "tiger":
                size = new Vector2(72, 72);
                // Same double stroke as the elephant's trunk: 12 under 8 leaves a rim of 2. The
                // bands come last to lie across the fur.
                art.Line(line, 12, P(4, 14), P(30, 6), P(54, 20), P(64, 48), P(60, 68))
                    .Line(fur, 8, P(4, 14), P(30, 6), P(54, 20), P(64, 48), P(60, 68))
                    .Line(Dark(fur, 0.8f), 4, P(40, 6), P(36, 14)).Line(Dark(fur, 0.8f), 4, P(58, 30), P(52, 34))
                    .Line(Dark(fur, 0.8f), 4, P(66, 50), P(58, 52));
                break;
            case "elephant":
                size = new Vector2(24, 52);
                art.Line(line, 6, P(4, 48), P(10, 24), P(12, 8)).Polygon(Dark(fur, 0.5f), P(12, 8), P(6, 0), P(18, 0));
                break;
            default:
                size = new Vector2(26, 26);
                art.Line(line, 4, P(2, 13), P(14, 20), P(22, 12), P(14, 6), P(10, 12));
                break;
        }
        return new Sprite($"{look.Name}.tail", size, art);
    }

    /// <summary>
    /// The look supplies only the sprite's name; the pad, its outline and its highlight all derive
    /// from the saddle colour.
    /// </summary>
    public static Sprite Saddle(CharacterLook look, Color saddle)
    {
        var art = new VectorArt()
            .Rect(Box(0, 0, 56, 16), saddle, 7, Dark(saddle, 0.5f), 2.5f)
            .Rect(Box(4, 4, 48, 4), Light(saddle, 0.3f), 2);
        return new Sprite($"{look.Name}.saddle", new Vector2(56, 18), art);
    }

    /// <summary>The basket an elephant's rider sits in.</summary>
    public static Sprite Howdah(CharacterLook look, Color colour)
    {
        // The basket starts at y 8, inside the 14-high base, so no gap shows between them. The
        // gold rail covers y 38 to 46, exactly the basket's top 8 units, and has to move if the
        // basket's height changes.
        var art = new VectorArt()
            .Rect(Box(0, 0, 96, 14), Dark(colour, 0.3f), 6)
            .GradientRect(Box(6, 8, 84, 38), Light(colour, 0.15f), Dark(colour, 0.2f), 8, Dark(colour, 0.55f), 3)
            .Rect(Box(6, 38, 84, 8), Hex("#E8C15A"), 3, Hex("#8A6A1E"), 2)
            .Circle(P(48, 24), 7, Hex("#E8C15A"), Hex("#8A6A1E"), 2);
        return new Sprite($"{look.Name}.howdah", new Vector2(96, 48), art);
    }
}
