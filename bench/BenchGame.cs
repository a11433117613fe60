using Engine;
using KivBaseCore;

namespace Bench;

/// <summary>The real game, headless and quiet, on an account standing at a level, in a data folder of its own.</summary>
public sealed class BenchGame
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "md-bench-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Starts the game at <paramref name="level"/>; <paramref name="beforePlay"/> may change the registered content
    /// before the level loads; <paramref name="configure"/> may change the settings before the game starts (no
    /// advert ever loads unless it says otherwise: the prompt one brings from level 6 on would hold the game).
    /// Returns once the level is being played.
    /// </summary>
    public HeadlessHost Start(int level, Action<World>? beforePlay = null, Action<GameSettings>? configure = null, int buildingLevel = FightSetup.BuildingLevel)
    {
        Directory.CreateDirectory(_folder);
        var account = UserInfoModel.CreateNew(1, level);
        account.isFirstLoad = 1;
        // The tutorial is behind this player: its steps would pause the level being measured.
        foreach (var step in Enum.GetValues<GuideType>())
            if (step != GuideType.None) account.mGuideStep.Add((int)step);
        account.dataInfo[0].buildingLevel = buildingLevel;
        // Every soldier level has been seen: a new one's reveal would pause the fight being measured.
        account.dataInfo[0].mMaxLevel = 30;
        File.WriteAllText(SaveFileStore.PathIn(_folder), JsonUtil.ToJson(account));
        GameStaticState.Reset();
        Log.Sink = static (_, _) => { };
        var host = new HeadlessHost();
        var settings = GameBootstrap.LoadSettings(_folder);
        settings.AdMode = GameSettings.AdModeSimulated;
        settings.AdLoadFailureRate = "1";
        configure?.Invoke(settings);
        GameBootstrap.Start(host.World, _folder, ContentFolder.NextToBinaries());
        beforePlay?.Invoke(host.World);
        if (!host.RunUntil(() => GameManager.Instance.currentGameType == GameType.Gameing, 20f))
            throw new InvalidOperationException("the level did not start");
        return host;
    }

    public void Cleanup()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
