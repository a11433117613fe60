using Autoplay;
using Engine;
using KivBaseCore;

namespace Bench;

/// <summary>
/// A mid-game level played by the simple player through the game's input, every system on: it buys, merges and
/// mans the building itself, while enemies, orbs, numbers, coins and the goblin's and dragon's offers come and go.
/// </summary>
public sealed class FullLevelScenario : IScenario
{
    private const int Level = 15;

    private readonly BenchGame _game = new();
    private HeadlessHost? _host;
    private Player? _player;
    private Gesture? _gesture;

    public string Name => "full-level";

    // About four and a half game minutes: levels played to their end, won and the next ones loaded, not one stretch of a fight.
    public int MeasuredFrames => 8000;

    public HeadlessHost Setup()
    {
        SharedRandom.Seed(Level);
        // As for the simple player's balance runs: no advert loads, so no prompt waits for one.
        _host = _game.Start(Level, configure: settings =>
        {
            settings.AdMode = GameSettings.AdModeSimulated;
            settings.AdLoadFailureRate = "1";
        });
        // The simple player's soldiers at this level; the building is kept standing, so the run stays in this level.
        new GameObject(_host.World, "FightKeeper").AddComponent<FightKeeper>().Levels = [7, 6, 6, 5];
        _host.Step();
        _player = new Player(_host.World, Policy.Simple);
        return _host;
    }

    public void BeforeStep()
    {
        if (_gesture is null || _gesture.IsDone) _gesture = _player!.Next();
        if (_gesture is { IsDone: false }) _gesture.Feed(_host!.World.Input);
    }

    public void Cleanup() => _game.Cleanup();
}
