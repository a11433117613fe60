using Engine;

namespace KivBaseCore;

/// <summary>
/// Plays the game's sounds from its events: a buy, a merge (a new soldier level has its own), hits and critical hits, coins arriving, a level won (a boss's fall has its own fanfare),
/// a boss arriving, a defeat and button presses, and starts the music loop. Hits and coins come in bursts, so
/// each of them sounds at most once per short gap of real time.
/// </summary>
public sealed class GameSounds : BaseBehaviour
{
    public const double BurstGapSeconds = 0.06;

    private readonly Action<int> _onBought;
    private readonly Action<bool> _onMerge;
    private readonly Action<Dictionary<string, object>> _onHit;
    private readonly Action<long> _onCoins;
    private readonly Action<GameType> _onState;
    private readonly Action<CharacterBase> _onBoss;
    private readonly Action<Button> _onButton;
    private double _lastHit = double.NegativeInfinity;
    private double _lastCoin = double.NegativeInfinity;

    public GameSounds()
    {
        _onBought = _ => Play(AudioSourceType.buy);
        _onMerge = newLevel => Play(newLevel ? AudioSourceType.levelup : AudioSourceType.merge);
        _onHit = OnHit;
        _onCoins = OnCoins;
        _onState = OnState;
        _onBoss = _ => Play(AudioSourceType.boss);
        _onButton = _ => Play(AudioSourceType.click);
    }

    protected override void Awake()
    {
        PlayEvents.OnSoldierBought += _onBought;
        PlayEvents.OnPieceMerged += _onMerge;
        GameEvent.OnCharacterGetAttack += _onHit;
        PlayEvents.OnCoinsChanged += _onCoins;
        PlayEvents.OnGameStateChanged += _onState;
        PlayEvents.OnBossArriving += _onBoss;
        World.UI.ButtonClicked += _onButton;
    }

    protected override void Start() => SoundsManger.Instance.PlayMusic(AudioSourceType.music);

    protected override void OnDestroy()
    {
        PlayEvents.OnSoldierBought -= _onBought;
        PlayEvents.OnPieceMerged -= _onMerge;
        GameEvent.OnCharacterGetAttack -= _onHit;
        PlayEvents.OnCoinsChanged -= _onCoins;
        PlayEvents.OnGameStateChanged -= _onState;
        PlayEvents.OnBossArriving -= _onBoss;
        World.UI.ButtonClicked -= _onButton;
    }

    private void OnHit(Dictionary<string, object> hit)
    {
        // A gain (health given back) is no hit.
        if (hit.GetValueOrDefault("FontType") is FontType.Normal || !Due(ref _lastHit)) return;
        var critical = hit.TryGetValue("FontType", out var font) && font is FontType.CriticalFont;
        Play(critical ? AudioSourceType.critical : AudioSourceType.hit);
    }

    private void OnCoins(long change)
    {
        if (change > 0 && Due(ref _lastCoin)) Play(AudioSourceType.coin);
    }

    private void OnState(GameType state)
    {
        if (state == GameType.GameEnd) Play(GameManager.Instance.mLevelBean?.IsBOSS == 1 ? AudioSourceType.bosswin : AudioSourceType.win);
        else if (state == GameType.GameFailure) Play(AudioSourceType.defeat);
    }

    private bool Due(ref double last)
    {
        var now = World.Time.RealTime;
        if (now - last < BurstGapSeconds) return false;
        last = now;
        return true;
    }

    private static void Play(AudioSourceType type) => SoundsManger.Instance.PlaySound(type);
}
