/*
 * Holds the app icon as a single vector sprite in a 256 × 256 box, painted from the back plate
 * through the shield to the sword.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The game's icon: a soldier's shield and sword on the main screen's blue, readable from 16 pixels up.</summary>
public static class IconArt
{
    /// <summary>
    /// The smaller red shield leaves the dark one showing as its rim, and a darker right half,
    /// split at x 128, gives it a fold. The sword is centred on the same line.
    /// </summary>
    public static readonly Sprite Icon = new("app_icon", new Vector2(256, 256), new VectorArt()
        .GradientRect(Box(4, 4, 248, 248), Hex("#3E7BE0"), Hex("#1A2A5E"), 52, Hex("#0E1420"), 8)
        .Rect(Box(20, 150, 216, 86), Color.White.WithAlpha(0.14f), 40)
        .Polygon(Hex("#5E0F0F"), P(128, 20), P(44, 120), P(44, 214), P(212, 214), P(212, 120))
        .Polygon(Hex("#E0483A"), P(128, 34), P(56, 124), P(56, 202), P(200, 202), P(200, 124))
        .Polygon(Hex("#A62626"), P(128, 34), P(128, 202), P(200, 202), P(200, 124))
        .Polygon(Hex("#E8EEF5"), P(128, 236), P(112, 212), P(112, 88), P(144, 88), P(144, 212))
        .Rect(Box(124, 92, 8, 118), Hex("#9AA8B8"))
        .Rect(Box(84, 70, 88, 20), Hex("#F7C948"), 8, Hex("#8A5A00"), 4)
        .Rect(Box(118, 36, 20, 36), Hex("#6B3F1D"), 6)
        .Circle(P(128, 32), 14, Hex("#F7C948"), Hex("#8A5A00"), 4));
}
