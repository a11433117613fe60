/*
 * Draws the weapon a CharacterLook names and says where the hand holds it. For returns the weapon
 * with its grip and lean, while Nock returns the arrows or stone separately, so they can be shown
 * or hidden apart from the weapon. Both draw at base size and pass the shapes through Scaled,
 * multiplying the sprite's box by the same factor. Grips are fractions of the box and so hold at
 * any size.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>Hand weapons, drawn upright with the grip at the pivot the figure gives them.</summary>
public static class WeaponArt
{
    /// <summary>The weapon's sprite, the grip's place in its box (0..1) and how far it leans forward (degrees).</summary>
    public static (Sprite Sprite, Vector2 Grip, float Lean)? For(CharacterLook look, float size = 1f)
    {
        var wood = look.WeaponColor;
        var metal = look.Metal;
        var name = $"{look.Name}.{look.Weapon}";
        // Each grip is measured on its own drawing, so moving a handle means changing its
        // fraction. The club's 0.52 of 26 is 13.5, the middle of its handle; the sling's 0.976 of
        // 84 is 82, where its cords meet. A weapon not listed gives null, which callers must
        // expect.
        return look.Weapon switch
        {
            "club" => (new Sprite(name, new Vector2(26, 80) * size, Scaled(size, new VectorArt()
                .Rect(Box(10, 0, 7, 52), wood, 3, Dark(wood, 0.5f), 2)
                .Ellipse(Box(2, 38, 22, 40), Light(wood, 0.15f), Dark(wood, 0.5f), 3)
                .Circle(P(6, 56), 3, Dark(wood, 0.4f)).Circle(P(19, 66), 3, Dark(wood, 0.4f)).Circle(P(12, 48), 2.5f, Dark(wood, 0.4f)))),
                new Vector2(0.52f, 0.12f), 35f),
            "spear" => (new Sprite(name, new Vector2(18, 172) * size, Scaled(size, new VectorArt()
                .Rect(Box(7, 0, 5, 150), wood, 2, Dark(wood, 0.5f), 1.5f)
                .Polygon(metal, P(9.5f, 172), P(2, 146), P(9.5f, 140), P(17, 146))
                .Line(Dark(metal, 0.45f), 2, P(9.5f, 170), P(9.5f, 144))
                .Rect(Box(5, 134, 9, 8), Hex("#C0392B"), 2))),
                new Vector2(0.53f, 0.3f), 18f),
            "bow" or "triplebow" or "firebow" => (new Sprite(name, new Vector2(36, 104) * size, Scaled(size, Bow(look))),
                new Vector2(0.2f, 0.5f), 0f),
            "sling" => (new Sprite(name, new Vector2(32, 84) * size, Scaled(size, new VectorArt()
                .Line(Dark(wood, 0.3f), 3.5f, P(16, 82), P(6, 18)).Line(Dark(wood, 0.3f), 3.5f, P(16, 82), P(26, 18))
                .Ellipse(Box(2, 2, 28, 22), wood, Dark(wood, 0.55f), 2.5f))),
                new Vector2(0.5f, 0.976f), 0f),
            "boomerang" => (new Sprite(name, new Vector2(64, 64) * size, Scaled(size, Boomerang(wood))),
                new Vector2(0.12f, 0.12f), 20f),
            "hammer" => (new Sprite(name, new Vector2(66, 104) * size, Scaled(size, new VectorArt()
                .Rect(Box(29, 0, 9, 84), wood, 3, Dark(wood, 0.5f), 2)
                .GradientRect(Box(4, 66, 58, 36), Light(metal, 0.2f), Dark(metal, 0.3f), 7, Dark(metal, 0.6f), 3)
                .Rect(Box(8, 70, 6, 28), Dark(metal, 0.25f), 2).Rect(Box(52, 70, 6, 28), Dark(metal, 0.25f), 2))),
                new Vector2(0.5f, 0.1f), 28f),
            "axe" => (new Sprite(name, new Vector2(52, 92) * size, Scaled(size, new VectorArt()
                .Rect(Box(30, 0, 7, 90), wood, 3, Dark(wood, 0.5f), 2)
                .Polygon(metal, P(32, 72), P(10, 90), P(2, 72), P(10, 52))
                .Line(Dark(metal, 0.5f), 3, P(10, 90), P(2, 72), P(10, 52)))),
                new Vector2(0.65f, 0.12f), 30f),
            "sword" => (new Sprite(name, new Vector2(24, 92) * size, Scaled(size, new VectorArt()
                .Polygon(metal, P(12, 92), P(7, 80), P(7, 20), P(17, 20), P(17, 80))
                .Line(Light(metal, 0.5f), 2, P(12, 84), P(12, 24))
                .Rect(Box(0, 16, 24, 6), Hex("#E8C15A"), 2, Hex("#8A6A1E"), 1.5f)
                .Rect(Box(9, 0, 6, 17), Dark(wood, 0.3f), 2))),
                new Vector2(0.5f, 0.1f), 32f),
            _ => null,
        };
    }

    /// <summary>
    /// What a shot or a sling's cast lets go: the arrows nocked on a bow, pointing forward from the string (one,
    /// a fan of three, or one with a burning head), or the stone in a sling's pouch. Its pivot is the weapon's
    /// grip, so it sits on the weapon's bone; null for other weapons.
    /// </summary>
    public static (Sprite Sprite, Vector2 Grip)? Nock(CharacterLook look, float size = 1f)
    {
        // The box and grip repeat those of the sling in For, so the stone lands in the pouch when
        // both hang from the same point. Change them together.
        if (look.Weapon == "sling")
            return (new Sprite($"{look.Name}.nock", new Vector2(32, 84) * size, Scaled(size, new VectorArt()
                .Circle(P(16, 15), 9, Hex("#9A958C"), Hex("#4A4640"), 2.5f).Circle(P(13, 18), 3, Hex("#D8D4CC")))), new Vector2(0.5f, 0.976f));
        if (!look.IsBow) return null;
        var art = new VectorArt();
        // The arrows point towards smaller x, from the string at 70 to tips near 14.
        var nock = P(70, 20);
        var tips = look.Weapon == "triplebow" ? new[] { P(16, 34), P(14, 20), P(16, 6) } : new[] { P(14, 20) };
        // The flames go in before the shaft, which is then drawn over them.
        if (look.Weapon == "firebow")
            art.Circle(P(12, 20), 11, Hex("#FF8A1E").WithAlpha(0.45f))
                .Polygon(Hex("#FF5A1A"), P(14, 20), P(20, 29), P(8, 32), P(0, 20), P(8, 8), P(20, 11))
                .Polygon(Hex("#FFD23A"), P(13, 20), P(17, 25), P(8, 26), P(4, 20), P(8, 14), P(17, 15));
        foreach (var tip in tips)
        {
            art.Line(Hex("#E9E2D0"), 3, nock, tip).Polygon(Hex("#D84A3A"), nock, nock + P(4, 5), nock + P(-6, 0), nock + P(4, -5));
            // A burning arrow has no metal point, since the flame takes its place.
            if (look.Weapon != "firebow") art.Polygon(look.Metal, tip - P(6, 0), tip + P(3, 4), tip + P(3, -4));
        }
        // The pivot lies 19 units left of the nock. In Bow the string is at x 26 and the grip at
        // 0.2 * 36 = 7.2, nearly the same distance, so the arrow's end meets the string. Moving
        // the string or the bow's grip means changing the 19.
        return (new Sprite($"{look.Name}.nock", new Vector2(76, 40) * size, Scaled(size, art)), new Vector2((70f - 19f) / 76f, 0.5f));
    }

    private static VectorArt Bow(CharacterLook look)
    {
        var wood = look.WeaponColor;
        var art = new VectorArt().Line(Hex("#EDE6D6"), 2, P(26, 100), P(26, 4));
        // The stronger bows curl back at the tips and carry bright bands.
        if (look.Weapon != "bow") art.Line(Dark(wood, 0.45f), 9, P(26, 100), P(14, 90), P(6, 70), P(4, 52), P(6, 34), P(14, 14), P(26, 4));
        // On the stronger bows this 6 unit line lies over a dark one of 9 along the same points,
        // leaving a rim of 1.5 on each side. Keep the two point lists equal.
        art.Line(wood, 6, P(26, 100), P(14, 90), P(6, 70), P(4, 52), P(6, 34), P(14, 14), P(26, 4));
        if (look.Weapon != "bow") art.Line(look.Metal, 4, P(26, 100), P(32, 96)).Line(look.Metal, 4, P(26, 4), P(32, 8));
        // The wrapping is centred on y 52, half of the 104 box, where the grip is.
        return art.Rect(Box(1, 46, 9, 12), Dark(wood, 0.4f), 3);
    }

    /// <summary>A bent throwing stick, held at the end of one arm.</summary>
    private static VectorArt Boomerang(Color wood) => new VectorArt()
        .Line(Dark(wood, 0.55f), 15, P(8, 8), P(30, 52), P(58, 30))
        .Line(wood, 10, P(8, 8), P(30, 52), P(58, 30))
        .Line(Light(wood, 0.35f), 3, P(12, 12), P(30, 48), P(54, 32));

    /// <summary>The same drawing <paramref name="k"/> times larger (a boss's weapon).</summary>
    private static VectorArt Scaled(float k, VectorArt art)
    {
        // At size 1 the drawing itself is returned; otherwise a new one is built and the given one
        // stays unchanged.
        if (k == 1f) return art;
        var scaled = new VectorArt();
        // Colours and other properties carry over through the copy, while lengths must each be
        // multiplied here. At k = 2 the spear's shaft goes from 5 by 150 to 10 by 300 and its
        // outline from 1.5 to 3. A length left out would keep its old size and look too thin.
        foreach (var s in art.Shapes)
            scaled.Add(s with
            {
                Bounds = new RectF(s.Bounds.X * k, s.Bounds.Y * k, s.Bounds.Width * k, s.Bounds.Height * k),
                Points = s.Points.Select(p => p * k).ToArray(),
                CornerRadius = s.CornerRadius * k,
                OutlineWidth = s.OutlineWidth * k,
                LineWidth = s.LineWidth * k,
            });
        return scaled;
    }
}
