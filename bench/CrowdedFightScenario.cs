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

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "md-bench-" + Guid.NewGuid().ToString("N"));

    public string Name => "crowded-fight";

    public HeadlessHost Setup()
    {
        Directory.CreateDirectory(_folder);
        var account = UserInfoModel.CreateNew(1, 1);
        account.isFirstLoad = 1;
        File.WriteAllText(SaveFileStore.PathIn(_folder), JsonUtil.ToJson(account));
        Log.Sink = static (_, _) => { };
        FreshGame.Reset();
        var host = new HeadlessHost();
        GameBootstrap.LoadSettings(_folder);
        GameBootstrap.Start(host.World, _folder, ContentFolder.NextToBinaries());
        var key = AddressPathConfig.LevelPath + "Level1.prefab";
        var level = CrowdLevel();
        host.World.Assets.RegisterTemplate(key, w => LevelTemplates.Build(w, key, level));
        if (!host.RunUntil(() => GameManager.Instance.currentGameType == GameType.Gameing, 20f))
            throw new InvalidOperationException("the level did not start");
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

    public void Cleanup()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
