using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>The main screen's statistics button: top left, under the counters, level with the level strip.</summary>
public static class StatsHudButton
{
    public static void Build(RectTransform parent)
    {
        var button = MakeButton(parent, "StatsBtn", StatsArt.Button, StatsArt.Button.Size, new Vector2(40, -195));
        button.GameObject.Anchor(0f, 1f);
        button.GameObject.AddComponent<StatsButton>();
    }
}
