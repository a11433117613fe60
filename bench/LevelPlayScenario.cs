using Engine;
using KivBaseCore;

namespace Bench;

/// <summary>The real game headless on its content, fighting a boss level: the main screen, the scene, the level's figures and soldiers on the building.</summary>
public sealed class LevelPlayScenario : IScenario
{
    private const int Level = 10;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "md-bench-" + Guid.NewGuid().ToString("N"));

    public string Name => "level-play";

    public HeadlessHost Setup()
    {
        var folder = _folder;
        Directory.CreateDirectory(folder);
        var account = UserInfoModel.CreateNew(1, Level);
        account.isFirstLoad = 1;
        File.WriteAllText(SaveFileStore.PathIn(folder), JsonUtil.ToJson(account));
        Log.Sink = static (_, _) => { };
        FreshGame.Reset();
        var host = new HeadlessHost();
        GameBootstrap.LoadSettings(folder);
        GameBootstrap.Start(host.World, folder, ContentFolder.NextToBinaries());
        if (!host.RunUntil(() => GameManager.Instance.currentGameType == GameType.Gameing, 20f))
            throw new InvalidOperationException("the level did not start");
        new GameObject(host.World, "FightKeeper").AddComponent<FightKeeper>().Levels = [1, 2];
        host.Step();
        return host;
    }

    public void Cleanup()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
