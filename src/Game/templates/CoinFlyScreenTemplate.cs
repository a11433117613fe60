using Engine;
using KivBaseCore;
using static UiFactory;

/// <summary>The coin-flight overlay: the counters laid over the main screen's, and the hidden template icon above them.</summary>
public static class CoinFlyScreenTemplate
{
    private const float IconScale = 0.8f;

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "CoineAndDiamondFlyUI");
        root.AddComponent<CoineAndDiamondFlyUI>();
        var bar = HudCounters.Bar(root.Transform);
        HudCounters.Build(bar.Transform, "CoinArea", "MianDiamondArea", withBacks: false);
        var icon = Picture(root.Transform, "DefaultItem", MainAtlasArt.Coin, MainAtlasArt.Coin.Size);
        icon.Transform.LocalScale = new System.Numerics.Vector3(IconScale);
        var item = icon.GameObject.AddComponent<CoineAndDiamondItem>();
        item.mTypeImge = icon;
        icon.GameObject.SetActive(false);
        return root;
    }
}
