using Engine;
using KivBaseCore;

namespace Bench;

/// <summary>The real game headless on its content, fighting a boss level: the main screen, the scene, the level's figures and soldiers on the building.</summary>
public sealed class LevelPlayScenario : IScenario
{
    private const int Level = 10;

    private readonly BenchGame _game = new();
    private PlayTally? _tally;

    public string Name => "level-play";

    public HeadlessHost Setup()
    {
        var host = _game.Start(Level);
        new GameObject(host.World, "FightKeeper").AddComponent<FightKeeper>().Levels = [1, 2];
        _tally = new PlayTally();
        return host;
    }

    public void BeforeStep() => _tally!.Observe();

    public void BeginMeasuring() => _tally!.Reset();

    public string Describe() => _tally!.ToString();

    public void Cleanup() => _game.Cleanup();
}
