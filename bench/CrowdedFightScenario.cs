using System.Globalization;
using System.Text;
using Engine;
using KivBaseCore;

namespace Bench;

/// <summary>
/// The real game in a crowded fight: a level of 60 enemies walking in one after another at a building held
/// by six soldiers with arrows, stones, axes, boomerangs, volleys and fire arrows.
/// </summary>
public sealed class CrowdedFightScenario : IScenario
{
    private static readonly (string Name, int Id)[] Enemies =
    [
        ("EnemyNormal", 2001), ("EnemyArrow", 2002), ("EnemySpear", 2003), ("EnemyPig", 2005), ("EnemyWolf", 2007),
        ("EnemyHammer", 2004), ("EnemyTiger", 2009), ("EnemyPighammer", 2006), ("EnemyElephant", 2011), ("EnemyElepharrow", 2012),
    ];

    private readonly BenchGame _game = new();

    public string Name => "crowded-fight";

    public HeadlessHost Setup()
    {
        var key = AddressPathConfig.LevelPath + "Level1.prefab";
        var level = CrowdLevel();
        var host = _game.Start(1, world => world.Assets.RegisterTemplate(key, w => LevelTemplates.Build(w, key, level)));
        new GameObject(host.World, "FightKeeper").AddComponent<FightKeeper>().Levels = [1, 2, 4, 5, 6, 7];
        host.Step();
        return host;
    }

    /// <summary>Sixty enemies of ten kinds, 70 units apart, so that they keep arriving through the run.</summary>
    private static string CrowdLevel()
    {
        var text = new StringBuilder("""{"enemies":[""");
        for (var i = 0; i < 60; i++)
        {
            var (name, id) = Enemies[i % Enemies.Length];
            if (i > 0) text.Append(',');
            text.Append(CultureInfo.InvariantCulture, $$"""{"name":"{{name}}","id":{{id}},"type":3,"coins":40,"x":{{750 + 70 * i}},"y":{{(i % 3 - 1) * 22}}}""");
        }
        return text.Append("]}").ToString();
    }

    public void Cleanup() => _game.Cleanup();
}
