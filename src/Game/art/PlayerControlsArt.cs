using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The player's controls: the round pause and speed buttons at the HUD's left edge.</summary>
public static class PlayerControlsArt
{
    public const float ButtonSize = 110f;

    public static readonly Sprite PauseButton = new("hud_pause", new Vector2(ButtonSize, ButtonSize),
        Round("#3A4A6B").Rect(Box(34, 30, 15, 50), Color.White, 4).Rect(Box(61, 30, 15, 50), Color.White, 4));

    /// <summary>The speed button at normal speed; its caption says which.</summary>
    public static readonly Sprite SpeedNormal = new("hud_speed", new Vector2(ButtonSize, ButtonSize), Round("#3A4A6B"));

    /// <summary>The speed button while the game runs twice as fast: warm, so it reads as "on".</summary>
    public static readonly Sprite SpeedFast = new("hud_speed_fast", new Vector2(ButtonSize, ButtonSize), Round("#E0761A"));

    private static VectorArt Round(string fill)
    {
        const float r = ButtonSize / 2f;
        return new VectorArt()
            .Circle(P(r, r - 3), r - 2, Hex("#0E1420").WithAlpha(0.6f))
            .Circle(P(r, r), r - 5, Hex(fill), Hex("#0E1420"), 6)
            .Ellipse(Box(24, 62, 62, 26), Color.White.WithAlpha(0.16f));
    }
}
