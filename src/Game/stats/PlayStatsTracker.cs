/*
 * Turns game events into running totals held in one PlayStats record. The constructor builds the
 * handlers, Awake loads the stored record and then subscribes them, and OnDestroy removes them.
 * The handlers read Stats when they run, so they write to the loaded record although they were
 * created before it. Counters stop at their type's limit instead of wrapping, and totals live only
 * in memory until Save runs.
 */
using Engine;

namespace KivBaseCore;

/// <summary>
/// Counts the statistics from the game's events and the play time from the real clock; loads them from
/// "stats.json" when made and writes them with the save: when the window loses the focus and when the game quits.
/// </summary>
public sealed class PlayStatsTracker : SingleBehaviour<PlayStatsTracker>
{
    /// <summary>
    /// The handlers are kept in fields because -= must receive the delegates that += added; a
    /// lambda written anew in OnDestroy would remove nothing.
    /// </summary>
    private readonly Action<GameType> _onState;
    private readonly Action<CharacterBase> _onDead;
    private readonly Action<int> _onBought;
    private readonly Action<object> _onMerge;
    private readonly Action<long> _onCoins;
    private readonly Action _onAdvert;
    private PlayStatsFile _file = null!;

    public PlayStatsTracker()
    {
        _onState = OnState;
        _onDead = OnDead;
        _onBought = level =>
        {
            Stats.soldiersBought = SaturatingMath.Add(Stats.soldiersBought, 1);
            Reach(level);
        };
        _onMerge = _ =>
        {
            Stats.merges = SaturatingMath.Add(Stats.merges, 1);
            ReachBoardsHighest();
        };
        _onCoins = OnCoins;
        _onAdvert = () => Stats.advertsWatched = SaturatingMath.Add(Stats.advertsWatched, 1);
    }

    public PlayStats Stats { get; private set; } = new();

    protected override void Awake()
    {
        _file = new PlayStatsFile(World.Platform.PersistentDataPath, () => Clock.LocalNow, Log.Error);
        // Loaded before subscribing: an event counted earlier would land in the initial empty
        // record, which this line replaces.
        Stats = _file.Load();
        PlayEvents.OnGameStateChanged += _onState;
        GameEvent.OnEnemyIsDead += _onDead;
        PlayEvents.OnSoldierBought += _onBought;
        GameEvent.OnMerge += _onMerge;
        PlayEvents.OnCoinsChanged += _onCoins;
        PlayEvents.OnAdvertWatched += _onAdvert;
    }

    protected override void OnDestroy()
    {
        PlayEvents.OnGameStateChanged -= _onState;
        GameEvent.OnEnemyIsDead -= _onDead;
        PlayEvents.OnSoldierBought -= _onBought;
        GameEvent.OnMerge -= _onMerge;
        PlayEvents.OnCoinsChanged -= _onCoins;
        PlayEvents.OnAdvertWatched -= _onAdvert;
    }

    protected override void Update() => Stats.playSeconds += Time.UnscaledDeltaTime;

    /// <summary>
    /// Needs Awake to have set _file. A failed write is logged there and its result dropped here;
    /// the totals stay in memory for the next save.
    /// </summary>
    public void Save() => _file.Save(Stats);

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Save();
    }

    protected override void OnApplicationQuit() => Save();

    private void OnState(GameType state)
    {
        if (state == GameType.GameEnd) Stats.levelsWon = SaturatingMath.Add(Stats.levelsWon, 1);
        else if (state == GameType.GameFailure) Stats.levelsLost = SaturatingMath.Add(Stats.levelsLost, 1);
    }

    private void OnDead(CharacterBase enemy)
    {
        if (enemy.mCurrentType == CharacterType.Boss) Stats.bossesDefeated = SaturatingMath.Add(Stats.bossesDefeated, 1);
        else Stats.enemiesDefeated = SaturatingMath.Add(Stats.enemiesDefeated, 1);
    }

    /// <summary>
    /// Spending arrives as a negative change and is stored as a positive sum: -30 adds 30 to
    /// coinsSpent. Zero also takes that branch and adds nothing.
    /// </summary>
    private void OnCoins(long change)
    {
        if (change > 0) Stats.coinsEarned = SaturatingMath.Add(Stats.coinsEarned, change);
        else Stats.coinsSpent = SaturatingMath.Add(Stats.coinsSpent, -change);
    }

    /// <summary>
    /// Scans every piece because the merge handler ignores the event's argument.
    /// </summary>
    private void ReachBoardsHighest()
    {
        var board = GameManager.Instance.mBoard;
        if (!board.Exists()) return;
        foreach (var piece in board.mItemDatas) Reach(piece.mLevel);
    }

    /// <summary>
    /// Only ever raises the record: with 5 stored, level 3 leaves 5 and level 6 makes it 6.
    /// </summary>
    private void Reach(int level) => Stats.highestSoldierLevel = Math.Max(Stats.highestSoldierLevel, level);
}
