using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The statistics button's picture: a round button with a small bar chart.</summary>
public static class StatsArt
{
    public static readonly Sprite Button = new("hud_stats_button", new Vector2(110, 110), new VectorArt()
        .Circle(P(55, 55), 50, Hex("#3A4A6B"), Hex("#1A2438"), 6)
        .Rect(Box(24, 28, 16, 24), Hex("#8BE05A"), 3)
        .Rect(Box(47, 28, 16, 40), Hex("#F7C948"), 3)
        .Rect(Box(70, 28, 16, 56), Hex("#FF7B5C"), 3)
        .Rect(Box(20, 24, 70, 5), Hex("#FFF4D6"), 2));
}
