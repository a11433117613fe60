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
            "bow" => (new Sprite(name, new Vector2(36, 104) * size, Scaled(size, new VectorArt()
                .Line(Hex("#EDE6D6"), 2, P(26, 100), P(26, 4))
                .Line(wood, 6, P(26, 100), P(14, 90), P(6, 70), P(4, 52), P(6, 34), P(14, 14), P(26, 4))
                .Rect(Box(1, 46, 9, 12), Dark(wood, 0.4f), 3))),
                new Vector2(0.2f, 0.5f), 0f),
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

    /// <summary>The same drawing <paramref name="k"/> times larger (a boss's weapon).</summary>
    private static VectorArt Scaled(float k, VectorArt art)
    {
        if (k == 1f) return art;
        var scaled = new VectorArt();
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
