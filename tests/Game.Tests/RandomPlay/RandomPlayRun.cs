using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.RandomPlay;

/// <summary>
/// One seeded run of random play on the real game: the seed picks the advert mode (granted at once, the placeholder
/// advert to wait out or close early, or every load failing), whether the tutorial runs, the game's own random numbers
/// and every move of the hand. After each frame the board, the coins (never below zero) and the log are checked; now and then the save.
/// </summary>
public sealed class RandomPlayRun(int seed)
{
    private const float SaveCheckSeconds = 20f;

    private int _frame;
    private int _linesSeen;
    private readonly BoardInvariants _board = new();
    private RandomHand? _hand;

    public void Play(float seconds)
    {
        using var game = new TestGame(start: false, withTutorial: seed % 2 == 0);
        File.WriteAllText(Path.Combine(game.DataFolder, GameSettingsFile.FileName), Settings());
        SharedRandom.Seed(seed);
        game.Start();
        var random = new Random(seed);
        _hand = new RandomHand(game.World, random);
        var frames = (int)(seconds / game.Host.StepSeconds);
        var nextSave = SaveCheckSeconds * (0.5f + random.NextSingle());
        var coins = UserInfoManager.Instance.money;
        for (_frame = 0; _frame < frames; _frame++)
        {
            _hand.Act();
            game.Host.Step();
            Check(game, ref coins);
            if (_frame * game.Host.StepSeconds < nextSave) continue;
            nextSave += SaveCheckSeconds * (0.5f + random.NextSingle());
            Fail(SaveRoundTrip.Problem(game.DataFolder));
        }
        Fail(SaveRoundTrip.Problem(game.DataFolder));
    }

    private string Settings() => (seed % 3) switch
    {
        0 => $"{{\"adMode\":\"{GameSettings.AdModeEditor}\"}}",
        1 => "{\"adMode\":\"simulated\",\"adCountdownSeconds\":\"2\"}",
        _ => "{\"adMode\":\"simulated\",\"adLoadFailureRate\":\"1\"}",
    };

    private void Check(TestGame game, ref long coins)
    {
        for (; _linesSeen < game.Lines.Count; _linesSeen++)
        {
            var (level, line) = game.Lines[_linesSeen];
            if (level == LogLevel.Error && line.Contains("failed:")) Fail(line);
        }
        if (GameManager.Instance.mBoard is { } board && board.Exists()) Fail(_board.Problem(board, game.World.Time.Paused));
        // Not even the debug panel's field takes coins below zero.
        var now = UserInfoManager.Instance.money;
        if (now < 0) Fail($"coins fell from {coins} to {now}");
        coins = now;
    }

    private void Fail(string? problem)
    {
        if (problem is null) return;
        throw new Xunit.Sdk.XunitException(
            $"random play seed {seed} frame {_frame}: {problem}\nthe hand's last moves: {_hand?.Recent}\nreplay: MERGE_DEFENSE_RANDOM_PLAY_SEEDS={seed} dotnet test tests/Game.Tests --filter RandomPlay");
    }
}
