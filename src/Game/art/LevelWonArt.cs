using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The won level's pictures: a warm glow behind the level strip's step.</summary>
public static class LevelWonArt
{
    public static readonly Sprite Glow = MakeGlow();

    private static Sprite MakeGlow()
    {
        var art = new VectorArt();
        // Rings of falling strength, so the glow fades out softly at its edge.
        for (var i = 0; i < 8; i++)
        {
            var r = 150f - i * 14f;
            art.Circle(P(150, 150), r, Hex("#FFD23A").WithAlpha(0.16f + i * 0.06f));
        }
        return new Sprite("fx.level_won_glow", new Vector2(300, 300), art.Circle(P(150, 150), 46f, Hex("#FFF6C8").WithAlpha(0.8f)));
    }
}
