using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>What every figure has under and around it: its shadow, and a boss's glow.</summary>
public static class FigureArt
{
    public static readonly Color FriendRing = Hex("#3FA9FF");
    public static readonly Color FoeRing = Hex("#E8382B");

    /// <summary>The shadow at the feet, ringed in the team's colour.</summary>
    public static Sprite Shadow(CharacterLook look, float width)
    {
        var w = width * 0.8f + 16f;
        var ring = look.Foe ? FoeRing : FriendRing;
        var art = new VectorArt()
            .Ellipse(Box(0, 0, w, 24), ring.WithAlpha(0.25f), ring.WithAlpha(0.9f), 3.5f)
            .Ellipse(Box(8, 3, w - 16, 18), Color.Black.WithAlpha(0.22f));
        return new Sprite($"{look.Name}.shadow", new Vector2(w, 24), art);
    }

    /// <summary>The shadow of the figure named <paramref name="name"/>, <paramref name="width"/> wide at its feet.</summary>
    public static Sprite ShadowOf(string name, float width)
    {
        var w = width * 0.8f;
        var art = new VectorArt().Ellipse(Box(0, 0, w, 18), Color.Black.WithAlpha(0.22f)).Ellipse(Box(w * 0.15f, 3, w * 0.7f, 12), Color.Black.WithAlpha(0.14f));
        return new Sprite($"{name}.shadow", new Vector2(w, 18), art);
    }

    public static Sprite Aura(CharacterLook look, Color colour, Vector2 bounds)
    {
        var size = bounds * 1.25f;
        var art = new VectorArt();
        for (var i = 0; i < 5; i++)
        {
            var k = 1f - i * 0.16f;
            art.Ellipse(Box(size.X * (1 - k) / 2, size.Y * (1 - k) / 2, size.X * k, size.Y * k), colour.WithAlpha(0.08f + i * 0.02f));
        }
        return new Sprite($"{look.Name}.aura", size, art);
    }
}
