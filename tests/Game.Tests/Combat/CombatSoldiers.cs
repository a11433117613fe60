using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Combat;

internal static class CombatSoldiers
{
    private static readonly string[] Weapons = ["Arrow", "Stone", "Spear", "Axe", "Boomerang", "Trifarrow", "Firearrow"];

    /// <summary>Adds a plain soldier file for every soldier template the shipped content lacks, so fights can be set up before the soldiers' looks exist.</summary>
    public static ContentFixture WithSoldiers(this ContentFixture content)
    {
        for (var level = 1; level <= 20; level++)
        {
            var weapon = Weapons[(level - 1) % 7];
            var name = $"Soldier{weapon}{(level - 1) / 7 + 1}";
            var key = AddressPathConfig.CharacterPath + name + ".prefab";
            if (File.Exists(Path.Combine(AppContext.BaseDirectory, "content", key))) continue;
            var look = weapon.EndsWith("arrow", StringComparison.OrdinalIgnoreCase) ? "bow" : "spear";
            content.With(key, $$"""{"id":{{1000 + level}},"type":1,"weapon":"{{look}}"}""");
        }
        return content;
    }
}
