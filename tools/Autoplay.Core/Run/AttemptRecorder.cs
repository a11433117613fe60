using Engine;
using KivBaseCore;

namespace Autoplay;

/// <summary>Watches the game between frames and writes down each try at a level: its start, its defeats and how it ended.</summary>
public sealed class AttemptRecorder(World world)
{
    private LevelBase? _level;
    private GameType _lastState = GameType.None;
    private readonly RoadWatch _road = new(world);

    public List<Attempt> Attempts { get; } = new();

    public Attempt? Current { get; private set; }

    public double PlaySeconds => world.Time.RealTime;

    public double GameSeconds => world.Time.Time;

    /// <summary>Coins paid into the account so far: enemies, chests and offers.</summary>
    public static long CoinsEarned => PlayStatsTracker.Instance.Stats.coinsEarned;

    public void Observe()
    {
        var state = GameManager.Instance.currentGameType;
        var level = UIManager.Instance.mMain?.CurrentLevel;
        if (state == GameType.Gameing && level.Exists() && level != _level)
        {
            // A reveal that opens as the level ends can hold the state at a pause, hiding the end: a higher next level tells.
            var previous = Current;
            if (previous is { Ended: false } && UserInfoManager.Instance.levelId > previous.Level) previous.Won = true;
            Close();
            _level = level;
            Current = new Attempt
            {
                Level = UserInfoManager.Instance.levelId,
                StartPlay = PlaySeconds,
                StartGame = GameSeconds,
                CoinsIn = UserInfoManager.Instance.money,
                EnemyHealth = level!.mEnemies.Sum(e => (double)e.mMaxHealth),
                EarnedBefore = CoinsEarned,
                // A lost try that ends in a lower level is a step back (a revive goes on in the same try).
                Comeback = previous is { Won: false, Defeats: > 0 } && UserInfoManager.Instance.levelId < Math.Max(2, previous.Level),
            };
            Attempts.Add(Current);
        }
        if (Current is { Ended: false } attempt && state != _lastState)
        {
            if (state == GameType.GameFailure) attempt.Defeats++;
            if (state == GameType.GameEnd)
            {
                attempt.Won = true;
                Close();
            }
        }
        _lastState = state;
        var empty = _road.Observe(level, state);
        if (Attempts.Count > 0) Attempts[^1].LongestEmptyRoad = Math.Max(Attempts[^1].LongestEmptyRoad, empty);
    }

    /// <summary>Ends the current try with what the board and the account hold now.</summary>
    public void Close()
    {
        if (Current is not { Ended: false } attempt) return;
        var board = GameManager.Instance.mBoard;
        attempt.Ended = true;
        attempt.EndPlay = PlaySeconds;
        attempt.EndGame = GameSeconds;
        attempt.CoinsOut = UserInfoManager.Instance.money;
        attempt.Price = board?.CurrentPrice?.Cost ?? 0;
        attempt.HighestSoldier = board is null || board.mItemDatas.Count == 0 ? 0 : board.mItemDatas.Max(p => p.mLevel);
        attempt.BuildingLevel = UserInfoManager.Instance.buildingLevel;
    }
}
