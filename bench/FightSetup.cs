using System.Numerics;
using Engine;
using KivBaseCore;

namespace Bench;

/// <summary>Turns a started level into a fight: a building that enemies stop at, and soldiers on it.</summary>
public static class FightSetup
{
    private static readonly string[] Weapons = ["Arrow", "Stone", "Spear", "Axe", "Boomerang", "Trifarrow", "Firearrow"];

    /// <summary>Soldier templates for levels the content has no file for yet, so the bench can field any level.</summary>
    public static void RegisterMissingSoldiers(World world)
    {
        for (var level = 1; level <= 20; level++)
        {
            var weapon = Weapons[(level - 1) % 7];
            var key = AddressPathConfig.CharacterPath + $"Soldier{weapon}{(level - 1) / 7 + 1}.prefab";
            if (world.Assets.HasTemplate(key)) continue;
            var look = weapon.EndsWith("arrow", StringComparison.Ordinal) ? "bow" : "spear";
            var text = $$"""{"id":{{1000 + level}},"type":1,"weapon":"{{look}}"}""";
            world.Assets.RegisterTemplate(key, w => CharacterTemplates.Build(w, key, text));
        }
    }

    /// <summary>A building on the scene's building place, and a soldier of each of <paramref name="levels"/> standing on it.</summary>
    public static void Arm(SceneBase scene, params int[] levels)
    {
        var place = scene.Transform.FindDeep("BuildingPos") ?? throw new InvalidOperationException("the scene has no building place");
        place.GameObject.Layer = LayerInfo.Building;
        place.GameObject.AddComponent<BoxCollider2D>();
        place.GameObject.AddComponent<FightBuilding>().health = 1e9f;
        for (var i = 0; i < levels.Length; i++)
        {
            var slot = new GameObject(place.World, $"Slot{i}", place).Transform;
            slot.AnchorMin = slot.AnchorMax = new Vector2(0.5f, 0f);
            slot.AnchoredPosition = new Vector2(-70f + 70f * (i % 3), 150f + 110f * (i / 3));
            if (SoldierPlacement.PlaceOnBuildingSlot(levels[i], slot) is null)
                throw new InvalidOperationException($"no soldier of level {levels[i]}");
        }
    }
}
