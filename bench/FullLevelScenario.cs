using Autoplay;
using Engine;
using KivBaseCore;

namespace Bench;

/// <summary>
/// Mid-game levels played by the player who takes every advert offer, through the game's input, every system on:
/// it buys, merges and mans the building itself, while enemies, orbs, numbers and coins come and go; the building
/// is left to the fight, so it falls and is revived, the dragon comes to offer health, and the goblin is tapped.
/// </summary>
public sealed class FullLevelScenario : IScenario
{
    private const int Level = 20;

    private readonly BenchGame _game = new();
    private HeadlessHost? _host;
    private Player? _player;
    private Gesture? _gesture;
    private PlayTally? _tally;

    public string Name => "full-level";

    // About four and a half game minutes: levels played to their end, won or lost, and the next ones loaded.
    public int MeasuredFrames => 8000;

    public HeadlessHost Setup()
    {
        SharedRandom.Seed(Level);
        // As for the advert player's balance runs: offers are granted at once.
        _host = _game.Start(Level, configure: settings => settings.AdMode = GameSettings.AdModeEditor, buildingLevel: 3);
        // A board and a building behind the level: the building falls now and then, and the dragon comes often.
        FightSetup.Arm(GameManager.Instance.mBoard!, [2, 2]);
        _player = new Player(_host.World, Policy.Adverts);
        _tally = new PlayTally();
        return _host;
    }

    public void BeforeStep()
    {
        _tally!.Observe();
        if (_gesture is null || _gesture.IsDone) _gesture = _player!.Next();
        if (_gesture is { IsDone: false }) _gesture.Feed(_host!.World.Input);
    }

    public void BeginMeasuring() => _tally!.Reset();

    public string Describe() => _tally!.ToString();

    public void Cleanup() => _game.Cleanup();
}
