using System.Numerics;
using Engine;
using KivBaseCore;

namespace Game.Tests.Combat;

/// <summary>
/// Puts a soldier of a level on a building slot at once, without a board piece (the fight tests): a copy of the
/// level's soldier template under the slot, at its centre, ready to fight.
/// </summary>
public static class SoldierPlacement
{
    /// <summary>Building slot <paramref name="index"/> (0 opens first) of <paramref name="building"/>, or null.</summary>
    public static RectTransform? BuildingSlot(CharacterBuilding building, int index) =>
        building.Transform.FindDeep(BuildingTemplate.SlotName(index));

    /// <summary>The soldier of <paramref name="level"/> (1-based, a row of the soldier table) standing on <paramref name="slot"/>; null with an error line when there is none.</summary>
    public static CharacterBase? PlaceOnBuildingSlot(int level, RectTransform slot)
    {
        var rows = SoldierDataManager.Instance.GetAllData();
        if (level < 1 || level > rows.Count)
        {
            Log.Error($"SoldierData: no soldier level {level} (the table has {rows.Count}); nobody placed on {slot.GameObject.Name}");
            return null;
        }
        var key = AddressPathConfig.CharacterPath + rows[level - 1].name + ".prefab";
        var template = slot.World.Assets.GetTemplate(key);
        if (template is null)
        {
            Log.Error($"{key}: no soldier template for level {level}; nobody placed on {slot.GameObject.Name}");
            return null;
        }
        var copy = GameObject.Instantiate(template, slot);
        copy.Name = rows[level - 1].name;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.AnchoredPosition = Vector2.Zero;
        var soldier = copy.GetComponent<CharacterBase>()!;
        soldier.mLevel = level;
        soldier.OnEndDrag(true);
        return soldier;
    }
}
