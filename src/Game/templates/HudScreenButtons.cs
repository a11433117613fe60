using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The main screen's buttons of the statistics and the soldier book, side by side under the counters, level with the
/// level strip: further down the left edge the building's upper slots would stand under the book's.
/// </summary>
public static class HudScreenButtons
{
    public static void Build(RectTransform parent)
    {
        Button(parent, "StatsBtn", StatsArt.Button, new Vector2(40, -195)).AddComponent<StatsButton>();
        Button(parent, "BookBtn", BookArt.Button, new Vector2(40 + StatsArt.Button.Size.X + 24, -195)).AddComponent<SoldierBookButton>();
    }

    private static GameObject Button(RectTransform parent, string name, Sprite sprite, Vector2 at)
    {
        var button = MakeButton(parent, name, sprite, sprite.Size, at);
        return button.GameObject.Anchor(0f, 1f);
    }
}
