using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The coin and diamond counters along the top of the screen. The main screen shows them on its top bar;
/// the coin-flight overlay lays the same counters over it, so coins land on a counter drawn above any dialog.
/// </summary>
public static class HudCounters
{
    /// <summary>A strip along the top of <paramref name="parent"/> as tall as the top bar.</summary>
    public static GameObject Bar(RectTransform parent)
    {
        var bar = Node(parent, "TopBar", new Vector2(0, 150)).Anchor(0.5f, 1f);
        bar.Transform.AnchorMin = new Vector2(0, 1);
        bar.Transform.AnchorMax = new Vector2(1, 1);
        return bar;
    }

    /// <summary>The coin counter at the bar's left end and the diamond counter at its right; <paramref name="withBacks"/> draws their plates.</summary>
    public static void Build(RectTransform bar, string coinName, string diamondName, bool withBacks)
    {
        Counter<MainCoinArea>(bar, coinName, MainAtlasArt.Coin, 0f, new Vector2(30, -33), withBacks);
        Counter<MianDiamondArea>(bar, diamondName, MainAtlasArt.Diamond, 1f, new Vector2(-30, -33), withBacks);
    }

    private static void Counter<T>(RectTransform parent, string name, Sprite icon, float anchorX, Vector2 position, bool withBack)
        where T : Component, new()
    {
        var area = Node(parent, name, MainAtlasArt.CounterBack.Size, position).Anchor(anchorX, 1f);
        if (withBack) area.AddComponent<Image>().Sprite = MainAtlasArt.CounterBack;
        area.AddComponent<T>();
        Picture(area.Transform, "Icon", icon, new Vector2(92, 92), new Vector2(-128, 0));
        Label(area.Transform, "AmountText", "0", 52f, new Vector2(230, 80), new Vector2(40, 0), Color.White, TextAlign.MiddleRight);
    }
}
