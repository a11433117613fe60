using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>The damage-number screen: a container over the whole canvas holding the hidden template number.</summary>
public static class DamageScreenTemplate
{
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "DamageUI");
        var screen = root.AddComponent<DamageUI>();
        var items = Fill(root.Transform, "Items");
        var item = Node(items.Transform, "DamageItem", new Vector2(200, 60));
        var number = item.AddComponent<DamageItem>();
        // The picture fonts carry their own colours and outline; the label only sets their size.
        var damage = Label(item.Transform, "DamageText", "", 52f, new Vector2(200, 60));
        damage.OutlineWidth = 0f;
        number.mDamageText = damage;
        var amount = number.mAmountText = Label(item.Transform, "AmountText", "", 48f, new Vector2(300, 60), color: ArtKit.Hex("#9CFF6A"));
        // As readable on the sky as the picture fonts: an opaque dark outline.
        amount.OutlineColor = ArtKit.Hex("#0E3300");
        amount.OutlineWidth = 5f;
        item.SetActive(false);
        screen.mDefaultItem = number;
        return root;
    }
}
