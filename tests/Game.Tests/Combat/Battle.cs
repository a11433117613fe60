using Engine;
using KivBaseCore;

namespace Game.Tests.Combat;

/// <summary>The scene's building and its slots, as the fight tests use them.</summary>
internal static class Battle
{
    public static CharacterBuilding Building => GameManager.Instance.mCurrentBuilding!;

    public static RectTransform Slot(int index) => SoldierPlacement.BuildingSlot(Building, index)!;

    /// <summary>Steps until the building has lost health <paramref name="blows"/> times.</summary>
    public static void RunUntilBuildingHit(this Fixtures.TestGame game, int blows = 1, float maxSeconds = 10f)
    {
        var seen = 0;
        var last = Building.health;
        game.RunUntil(() =>
        {
            if (Building.health < last) seen++;
            last = Building.health;
            return seen >= blows;
        }, maxSeconds, $"{blows} blows on the building");
    }
}
