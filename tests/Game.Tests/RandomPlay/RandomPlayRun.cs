using Autoplay;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.RandomPlay;

/// <summary>
/// One seeded run of random play on the real game: the seed picks the advert mode (granted at once, the placeholder
/// advert to wait out or close early, or every load failing), whether the tutorial runs, the game's own random numbers,
/// the frame rates and every move of the hand. After each frame the board, its worth, the coins (never below zero), the
/// dialogs' openings, the projectiles handed out, the tutorial's goblin step and the log are checked; now and then the
/// pools and the save.
/// </summary>
public sealed class RandomPlayRun(int seed)
{
    private const float SaveCheckSeconds = 20f;
    private const float PoolCheckSeconds = 0.5f;

    private int _frame;
    private int _linesSeen;
    private readonly BoardInvariants _board = new();
    private readonly DebugActions _debug = new();
    private readonly PoolChecks _pools = new();
    private readonly GoblinStepCheck _goblin = new();
    private RandomHand? _hand;
    private HeadlessHost? _host;
    private FramePace? _pace;

    public void Play(float seconds)
    {
        // The tutorial for even seeds, and on the accounts well into the game, which meet the goblin's step.
        using var game = new TestGame(start: false, withTutorial: seed % 2 == 0 || seed % 3 == 0);
        File.WriteAllText(Path.Combine(game.DataFolder, GameSettingsFile.FileName), Settings());
        SharedRandom.Seed(seed);
        if (Seasoned() is { } account) game.Start(account);
        else game.Start();
        using var worth = new BoardWorth();
        using var dialogs = new DialogOpenings();
        var random = new Random(seed);
        var pace = _pace = new FramePace(random);
        _hand = new RandomHand(game.World, random, seed / 2 % 2 == 0 ? Policy.Simple : Policy.Adverts);
        _host = game.Host;
        var time = game.World.Time;
        var nextSave = SaveCheckSeconds * (0.5f + random.NextSingle());
        var (played, nextPools, poolReal) = (0f, 0f, time.RealTime);
        var coins = UserInfoManager.Instance.money;
        for (_frame = 0; played < seconds; _frame++)
        {
            pace.Pace(game.Host, played, GameManager.Instance.mSceneAdCtrl is { } offers && offers.Exists() && offers.isShowGoblin);
            _hand.Act();
            game.Host.Step();
            played += game.Host.StepSeconds;
            _debug.Watch();
            Check(game, worth, ref coins);
            Fail(dialogs.Problem(_debug));
            _debug.Clear();
            if (played >= nextPools)
            {
                nextPools += PoolCheckSeconds;
                Fail(_pools.NowAndThen((float)(time.RealTime - poolReal)));
                poolReal = time.RealTime;
            }
            Fail(_pools.EveryFrame(time.DeltaTime));
            if (played < nextSave) continue;
            nextSave += SaveCheckSeconds * (0.5f + random.NextSingle());
            Fail(SaveRoundTrip.Problem(game.DataFolder));
        }
        Fail(SaveRoundTrip.Problem(game.DataFolder));
    }

    /// <summary>
    /// Every third seed plays an account well into the game instead of a new one: the level before a boss (9, 19 or 29),
    /// so that bosses, chests, new themes and the goblin come soon, and fire archers among its soldiers.
    /// </summary>
    private UserInfoModel? Seasoned()
    {
        if (seed % 3 != 0) return null;
        var level = 9 + 10 * (seed / 3 % 3);
        var account = UserInfoModel.CreateNew(1 + level / 10, level);
        account.isFirstLoad = 1;
        var record = account.dataInfo[0];
        int[] board = [7, 7, 14, 6, 5, 5, 8, 3];
        record.mCharactersInfo = board.Select((l, i) => new CharacterDataModel { Level = l, Position = i }).ToList();
        record.mCharactersInfo.Add(new CharacterDataModel { Level = 7, Position = 0, PositionType = 1 });
        record.mMaxLevel = 14;
        record.buyLevel = 2 * level;
        record.buildingLevel = 2 + level / 3;
        record.money = 20_000;
        return account;
    }

    private string Settings() => (seed % 3) switch
    {
        0 => $"{{\"adMode\":\"{GameSettings.AdModeEditor}\"}}",
        1 => "{\"adMode\":\"simulated\",\"adCountdownSeconds\":\"2\"}",
        _ => "{\"adMode\":\"simulated\",\"adLoadFailureRate\":\"1\"}",
    };

    private void Check(TestGame game, BoardWorth worth, ref long coins)
    {
        for (; _linesSeen < game.Lines.Count; _linesSeen++)
        {
            var (level, line) = game.Lines[_linesSeen];
            if (level == LogLevel.Error && line.Contains("failed:")) Fail(line);
        }
        if (GameManager.Instance.mBoard is { } board && board.Exists())
        {
            Fail(_board.Problem(board, game.World.Time.Paused));
            Fail(worth.Problem(board, _debug));
        }
        Fail(_goblin.Problem(game.World.Time.Paused));
        // Not even the debug panel's field takes coins below zero.
        var now = UserInfoManager.Instance.money;
        if (now < 0) Fail($"coins fell from {coins} to {now}");
        coins = now;
    }

    private void Fail(string? problem)
    {
        if (problem is null) return;
        var pace = _host is null ? "" : $" at {_pace?.Describe()}{(GameSpeed.IsFast(_host.World) ? ", twice the speed" : "")}";
        throw new Xunit.Sdk.XunitException(
            $"random play seed {seed} frame {_frame}{pace}: {problem}\nthe hand's last moves: {_hand?.Recent}\nreplay: MERGE_DEFENSE_RANDOM_PLAY_SEEDS={seed} dotnet test tests/Game.Tests --filter RandomPlay");
    }
}
