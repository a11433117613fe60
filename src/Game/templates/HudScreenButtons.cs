using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The main screen's buttons of the statistics and the soldier book, down the left edge: the statistics button under
/// the counters, level with the level strip, and the book's under the pause and speed buttons.
/// </summary>
public static class HudScreenButtons
{
    public static void Build(RectTransform parent)
    {
        Button(parent, "StatsBtn", StatsArt.Button, -195).AddComponent<StatsButton>();
        Button(parent, "BookBtn", BookArt.Button, -572).AddComponent<SoldierBookButton>();
    }

    private static GameObject Button(RectTransform parent, string name, Sprite sprite, float top)
    {
        var button = MakeButton(parent, name, sprite, sprite.Size, new Vector2(40, top));
        return button.GameObject.Anchor(0f, 1f);
    }
}
