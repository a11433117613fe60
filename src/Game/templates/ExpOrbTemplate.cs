using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>The orb spawner on the building's experience bar, with its hidden template orb.</summary>
public static class ExpOrbTemplate
{
    /// <summary>Above the main screen and the board on it, below every dialog.</summary>
    public const int SortingOrder = 50;

    public static ExpManager Build(RectTransform bar)
    {
        var node = Node(bar, "ExpAni", Vector2.Zero);
        var canvas = node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        var spawner = node.AddComponent<ExpManager>();
        var orb = Picture(node.Transform, "DefaultItem", ExpOrbArt.Orb, ExpOrbArt.Orb.Size).GameObject;
        var item = orb.AddComponent<ExpItem>();
        item.mParent = spawner;
        spawner.ui_DefaultItem = item;
        orb.SetActive(false);
        return spawner;
    }
}
