using System.Globalization;
using System.Text;
using Engine;
using KivBaseCore;

namespace Bench;

/// <summary>
/// The real game in a crowded fight: sixty enemies of ten kinds alive at once, each one that falls followed by
/// another, at a building held by six soldiers with arrows, stones, axes, boomerangs, volleys and fire arrows.
/// </summary>
public sealed class CrowdedFightScenario : IScenario
{
    private const int Level = 29;
    private const int Size = 60;

    private static readonly (string Name, int Id)[] Enemies =
    [
        ("EnemyNormal", 2001), ("EnemyArrow", 2002), ("EnemySpear", 2003), ("EnemyPig", 2005), ("EnemyWolf", 2007),
        ("EnemyHammer", 2004), ("EnemyTiger", 2009), ("EnemyPighammer", 2006), ("EnemyElephant", 2011), ("EnemyElepharrow", 2012),
    ];

    private readonly BenchGame _game = new();
    private readonly Crowd _crowd = new(Size);
    private HeadlessHost? _host;
    private PlayTally? _tally;

    public string Name => "crowded-fight";

    // Long enough for the pool to hold the crowd: the first fallen are followed by new copies until the early ones come back.
    public int LeadInFrames => 2400;

    public HeadlessHost Setup()
    {
        var key = AddressPathConfig.LevelPath + $"Level{Level}.prefab";
        var level = CrowdLevel();
        _host = _game.Start(Level, world => world.Assets.RegisterTemplate(key, w => LevelTemplates.Build(w, key, level)));
        // The fight is the crowd's: the building is kept standing.
        var keeper = new GameObject(_host.World, "FightKeeper").AddComponent<FightKeeper>();
        keeper.Levels = [1, 2, 4, 5, 6, 7];
        keeper.KeepStanding = true;
        _tally = new PlayTally();
        return _host;
    }

    /// <summary>The first sixty, ten kinds in turn, close together so that the crowd is there within seconds.</summary>
    private static string CrowdLevel()
    {
        var text = new StringBuilder("""{"enemies":[""");
        for (var i = 0; i < Size; i++)
        {
            var (name, id) = Enemies[i % Enemies.Length];
            if (i > 0) text.Append(',');
            text.Append(CultureInfo.InvariantCulture, $$"""{"name":"{{name}}","id":{{id}},"type":3,"coins":40,"x":{{750 + 15 * i}},"y":{{(i % 3 - 1) * 22}}}""");
        }
        return text.Append("]}").ToString();
    }

    public void BeforeStep() => _crowd.Keep(_host!.World);

    public void BeginMeasuring()
    {
        _crowd.ResetCounts();
        _tally!.Reset();
    }

    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"enemies alive mean {_crowd.MeanAlive:0.0}, max {_crowd.MaxAlive}; {_tally!.Fallen} fallen");

    public void Cleanup() => _game.Cleanup();
}
