using KivBaseCore;

namespace Bench;

/// <summary>Puts soldiers on the scene's building so that a started level becomes a fight.</summary>
public static class FightSetup
{
    /// <summary>A soldier of each of <paramref name="levels"/> on the building's slots, in slot order.</summary>
    public static void Arm(CharacterBuilding building, int[] levels)
    {
        for (var i = 0; i < levels.Length; i++)
        {
            var slot = SoldierPlacement.BuildingSlot(building, i) ?? throw new InvalidOperationException($"the building has no slot {i}");
            if (SoldierPlacement.PlaceOnBuildingSlot(levels[i], slot) is null)
                throw new InvalidOperationException($"no soldier of level {levels[i]}");
        }
    }
}
