using System.Numerics;
using Engine;

/// <summary>What the window shows when the start-up cannot go on: the problems, in plain words, on top of everything.</summary>
public static class StartupErrorScreen
{
    public static void Show(World world)
    {
        var root = new GameObject(world, "StartupError");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 10000;
        var back = UiFactory.Fill(root.Transform, "Back").AddComponent<Image>();
        back.Color = ArtKit.Hex("#1A0E0E");
        var text = "The game cannot start:\n\n" + string.Join("\n\n", StartupProblems.Messages) +
                   "\n\nFix the file and start the game again.";
        const float fontSize = 34f, width = 1000f;
        var wrapped = TextWrapping.Wrap(text, fontSize, width, world.TextMeasurer);
        var label = UiFactory.Label(root.Transform, "Message", wrapped, fontSize, new Vector2(width, 1400), default, ArtKit.Hex("#FFD2C8"), TextAlign.UpperLeft);
        label.OutlineWidth = 0f;
    }
}
