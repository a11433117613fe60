using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>The gamepad's cursor: a bright rounded frame around what it is on.</summary>
public static class GamepadArt
{
    public static readonly Sprite Cursor = new("gamepad_cursor", new Vector2(200, 200), new VectorArt()
        .Rect(Box(0, 0, 200, 200), Color.Clear, 36, Hex("#1A2438"), 18)
        .Rect(Box(6, 6, 188, 188), Color.Clear, 30, Hex("#FFE27A"), 10));
}
