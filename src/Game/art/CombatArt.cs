using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The pictures of the fight that are not projectiles: the characters' health bars.</summary>
public static class CombatArt
{
    public static readonly Sprite HealthBack = new("combat_health_back", new Vector2(120, 16), new VectorArt()
        .Rect(Box(0, 0, 120, 16), Hex("#1A1A1A").WithAlpha(0.8f), 6, Hex("#000000"), 2));

    public static readonly Sprite HealthFill = new("combat_health_fill", new Vector2(120, 16), new VectorArt()
        .GradientRect(Box(2, 2, 116, 12), Hex("#FF5A4A"), Hex("#B3241A"), 5));
}
