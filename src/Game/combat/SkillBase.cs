using Engine;
using KivBaseCore;

/// <summary>
/// One skill of a character: its cooldown in game time, and the delivery of a hit as a melee blow after
/// the attacker's wind-up, a projectile launched after it, or a damage-over-time carrier.
/// </summary>
public sealed class SkillBase : BaseBehaviour
{
    private SkillDataBean? _SkillInfo;
    private CharacterBase? _mParent;
    private bool _isCanAttack = true;
    private Wait _seconds;
    private Tween? _delay;
    // Hits between the start of the swing and their blow or launch, with the projectile held for each once it has
    // come: both go back if this skill goes first.
    private readonly List<(DamageInfoModel Record, SkillBankItemBase? Item)> _pending = new();

    public SkillDataBean mskillInfo => _SkillInfo!;

    public CharacterBase? mParent => _mParent;

    public bool isCanAttack => _isCanAttack;

    protected override void Start() => _mParent?.mSkillManager?.OnSkillCanAttack(this);

    public void Init(SkillDataBean skill, CharacterBase parent)
    {
        _SkillInfo = skill;
        _mParent = parent;
        _isCanAttack = true;
        _seconds = Wait.ForSeconds(skill.cd);
        StartRoutine(CoolDown());
    }

    private IEnumerator<Wait> CoolDown()
    {
        while (true)
        {
            // The state is read before the wait only: a wait once begun runs out, game time permitting.
            if (GameManager.Instance.currentGameType != GameType.Gameing || _isCanAttack)
            {
                yield return Wait.NextFrame;
                continue;
            }
            yield return _seconds;
            _isCanAttack = true;
            _mParent?.mSkillManager?.OnSkillCanAttack(this);
            yield return Wait.NextFrame;
        }
    }

    public void Attack(DamageInfoModel damageInfo)
    {
        _isCanAttack = false;
        var skill = mskillInfo;
        var attacker = damageInfo.mHitFrom;
        _pending.Add((damageInfo, null));
        if (skill.isRange == 1)
        {
            var wait = WindUp(attacker, skill);
            SkillsBankManager.Instance.GetFreeItem(skill, item =>
            {
                if (this.Exists() && Hold(damageInfo, item)) _delay = World.Tweens.Delay(wait, () => Launch(item, damageInfo), this);
                else if (item is not null) SkillsBankManager.Instance.RecircleItem(item);
            });
        }
        else if (skill.isSuper == 1 && skill.isIntoxication == 1)
            SkillsBankManager.Instance.GetFreeItem(skill, item => Launch(item, damageInfo));
        else _delay = World.Tweens.Delay(WindUp(attacker, skill), () => Strike(damageInfo), this);
    }

    /// <summary>How long the attacker swings before the blow lands or the projectile leaves: its super or its plain wind-up.</summary>
    private static float WindUp(CharacterBase? attacker, SkillDataBean skill) =>
        attacker is null ? 0f : skill.isSuper == 1 ? attacker.mSuperShowSkillTime : attacker.mShowSkillTime;

    /// <summary>A dead enemy's pending attacks are dropped; a soldier's never are.</summary>
    private static bool AttackerCanStrike(CharacterBase? attacker) =>
        attacker.Exists() && !(attacker.mCurrentType is CharacterType.Enemy or CharacterType.Boss && attacker.health <= 0f);

    /// <summary>Keeps <paramref name="item"/> with its pending record; false when the record is no longer pending.</summary>
    private bool Hold(DamageInfoModel record, SkillBankItemBase? item)
    {
        var i = IndexOf(record);
        if (i < 0) return false;
        _pending[i] = (record, item);
        return true;
    }

    private bool Release(DamageInfoModel record)
    {
        var i = IndexOf(record);
        if (i < 0) return false;
        _pending.RemoveAt(i);
        return true;
    }

    private int IndexOf(DamageInfoModel record)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Record == record) return i;
        }
        return -1;
    }

    private void Launch(SkillBankItemBase? item, DamageInfoModel record)
    {
        if (!Release(record))
        {
            // This skill has gone and handed the record back already.
            if (item is not null) SkillsBankManager.Instance.RecircleItem(item);
            return;
        }
        if (item is null)
        {
            DamageManager.instance.ReturnUnlanded(record);
            return;
        }
        if (AttackerCanStrike(record.mHitFrom))
        {
            item.GameObject.SetActive(true);
            item.InitWithData(record);
            return;
        }
        DamageManager.instance.ReturnUnlanded(record);
        SkillsBankManager.Instance.RecircleItem(item);
    }

    private void Strike(DamageInfoModel record)
    {
        Release(record);
        if (!AttackerCanStrike(record.mHitFrom) || record.mDes is not { } target)
        {
            DamageManager.instance.ReturnUnlanded(record);
            return;
        }
        // The target is not asked again: a blow on its way lands even on one that has died meanwhile.
        if (target.mCurrentType != CharacterType.Building) target.AttackedBefore(record);
        target.Attacked(record);
    }

    protected override void OnDestroy()
    {
        _delay?.Kill();
        foreach (var (record, item) in _pending)
        {
            DamageManager.instance.ReturnUnlanded(record);
            if (item is not null) SkillsBankManager.Instance.RecircleItem(item);
        }
        _pending.Clear();
    }
}
