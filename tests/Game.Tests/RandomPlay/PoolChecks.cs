using Engine;
using KivBaseCore;

namespace Game.Tests.RandomPlay;

/// <summary>
/// The projectile bank and the effect pool give back what they hand out: a projectile handed out and not flying is
/// waiting for its thrower's wind-up, which is over within <see cref="LongestWindUp"/> game seconds; an effect out of
/// the pool shows until it ends, then goes back. A projectile ends with the level it was handed out in, and neither
/// pool grows without bound.
/// </summary>
public sealed class PoolChecks
{
    /// <summary>Characters' wind-ups are at most 10 game seconds; a little more is allowed.</summary>
    private const float LongestWindUp = 12f;

    /// <summary>
    /// How long a level's projectile may last into the next level's play: one left in the air finds its target gone
    /// on its first step, or flies on to an old target's last place without a hit. (A boomerang flying back to its
    /// thrower is left out: its thrower is still there.)
    /// </summary>
    private const float LongestLeftover = 1f;

    /// <summary>An effect may be handed out in one frame and played in the next.</summary>
    private const float EffectGrace = 1f;

    /// <summary>Far above what the busiest board keeps in flight at once.</summary>
    public const int MostProjectiles = 400;

    public const int MostEffects = 400;

    private readonly Dictionary<SkillBankItemBase, float> _waiting = new();
    private readonly Dictionary<KivEffictAutoDestory, float> _effects = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<KivEffictAutoDestory> _free = new(ReferenceEqualityComparer.Instance);
    private List<SkillBankItemBase> _items = [];
    private readonly Dictionary<SkillBankItemBase, LevelBase?> _handedOutIn = new();
    private readonly Dictionary<SkillBankItemBase, (DamageInfoModel?, CharacterBase?)> _shots = new();
    private LevelBase? _level;
    private float _levelPlayed;

    /// <summary>
    /// A projectile's wait, looked at every frame: it can be handed out, fly, come back and be handed out again
    /// within half a second, and each handing out has its own wind-up. A projectile also belongs to the level it was
    /// handed out in: a few seconds into the next one's play it is gone.
    /// </summary>
    public string? EveryFrame(float gameSeconds)
    {
        var level = UIManager.Instance.mMain?.CurrentLevel;
        if (level != _level) (_level, _levelPlayed) = (level, 0f);
        if (GameManager.Instance.currentGameType == GameType.Gameing) _levelPlayed += gameSeconds;
        foreach (var item in _items)
        {
            if (!item.Exists() || !item.isOnUse)
            {
                _waiting.Remove(item);
                _handedOutIn.Remove(item);
                _shots.Remove(item);
                continue;
            }
            // Back to the bank and out again within one frame shows as a new shot: a new record, aimed anew.
            var shot = (item.mDamage, item.mDamage?.mDes);
            if (!_handedOutIn.TryGetValue(item, out var handedIn) || shot.mDamage is not null && _shots.GetValueOrDefault(item) != shot)
                _handedOutIn[item] = handedIn = level;
            if (shot.mDamage is not null) _shots[item] = shot;
            if (handedIn != level && _levelPlayed > LongestLeftover && item is not SkillBoomerang && !FlyingToAnOldTarget(item, level))
                return $"a {item.GameObject.Name} projectile handed out in an earlier level is still in use {_levelPlayed:0.0} game seconds into this one " +
                       $"({(item.IsOnMove ? "flying" : "not flying")}, aimed at {(item.mDamage?.mDes is { } t ? $"{t.Name}{(level.Exists() && level.mEnemies.Contains(t) ? " of this level" : "")}" : "nobody")})";
            if (item.IsOnMove)
            {
                _waiting.Remove(item);
                continue;
            }
            var waited = _waiting[item] = _waiting.GetValueOrDefault(item) + gameSeconds;
            if (waited > LongestWindUp) return $"a {item.GameObject.Name} projectile was handed out {waited:0.0} game seconds ago and has neither flown nor come back";
        }
        return null;
    }

    /// <summary>
    /// Still on its way to a target of an earlier level, which it cannot hurt (a burning area has struck and holds no
    /// target): allowed as long as a flight may take.
    /// </summary>
    private bool FlyingToAnOldTarget(SkillBankItemBase item, LevelBase? level) =>
        item.IsOnMove && item.mDamage?.mDes is { } target && !(level.Exists() && level.mEnemies.Contains(target))
        && _levelPlayed < LongestWindUp;

    /// <summary>The pools' sizes and the effects, looked at now and then; <paramref name="realSeconds"/> since the last look.</summary>
    public string? NowAndThen(float realSeconds)
    {
        _items = SkillsBankManager.Instance.Exists() ? Combat.BankCount.Items : [];
        if (_items.Count > MostProjectiles) return $"the projectile bank holds {_items.Count} objects";
        foreach (var gone in _waiting.Keys.Where(i => !i.Exists()).ToList()) _waiting.Remove(gone);
        foreach (var gone in _handedOutIn.Keys.Where(i => !i.Exists()).ToList()) _handedOutIn.Remove(gone);
        foreach (var gone in _shots.Keys.Where(i => !i.Exists()).ToList()) _shots.Remove(gone);
        return Effects(realSeconds);
    }

    private string? Effects(float realSeconds)
    {
        var pool = KivEffictManager.instance;
        _free.Clear();
        foreach (var list in pool.mCanUseEffictsPool.Values) _free.UnionWith(list);
        // A reused effect is in neither list while it is out: the ones seen once are remembered.
        foreach (var list in pool.mOnUseEffictsPool.Values)
            foreach (var effect in list) _effects.TryAdd(effect, 0f);
        foreach (var effect in _free) _effects.TryAdd(effect, 0f);
        foreach (var effect in _effects.Keys.ToList())
        {
            if (!effect.Exists())
            {
                _effects.Remove(effect);
                continue;
            }
            var idle = _free.Contains(effect) || effect.GameObject.ActiveInHierarchy ? 0f : _effects[effect] + realSeconds;
            _effects[effect] = idle;
            if (idle > EffectGrace) return $"effect {effect.GameObject.Name} was handed out and neither shows nor came back for {idle:0.0} s";
        }
        if (_effects.Count > MostEffects) return $"the effect pool holds {_effects.Count} effects";
        return null;
    }
}
