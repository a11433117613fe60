using Engine;
using KivBaseCore;

/// <summary>
/// Melee damage over time: stays put and hurts its target once per entry of the attacker's tick list,
/// each tick its own secondary hit. The launch record itself never lands.
/// </summary>
public sealed class SkillMelleConTinuousDamage : SkillBankItemBase
{
    public CharacterBase? mHitFrom;
    public CharacterBase? mDes;
    private int _curentContinuousIdx;

    public override void BeginFire()
    {
        _isOnMove = true;
        mHitFrom = _from;
        mDes = _target;
        StartRoutine(Ticks());
    }

    private IEnumerator<Wait> Ticks()
    {
        _curentContinuousIdx = 0;
        var launch = _damageInfo;
        var times = mHitFrom?.mContinuousDamageTime;
        while (times is not null && _curentContinuousIdx < times.Count)
        {
            while (!IsGameing) yield return Wait.NextFrame;
            if (!mHitFrom.Exists())
            {
                OnFireEnd();
                yield break;
            }
            yield return Wait.ForSeconds(times[_curentContinuousIdx]);
            while (!IsGameing) yield return Wait.NextFrame;
            if (!mHitFrom.Exists())
            {
                OnFireEnd();
                yield break;
            }
            var rates = mHitFrom.mContinuousDamageRate;
            var rate = _curentContinuousIdx < rates.Count ? rates[_curentContinuousIdx] : 1f;
            var tick = DamageManager.instance.GetDamageItem(mHitFrom, mDes, launch?.skillInfo, true, rate);
            _curentContinuousIdx++;
            // A target that has gone takes the tick all the same; only its record matters then.
            if (mDes.Exists()) mDes.Attacked(tick);
            else DamageManager.instance.OnItemHitCallBack(tick);
        }
        OnFireEnd();
    }

    /// <summary>Ends the ticking; the launch record, which only lowered predicted health, goes back.</summary>
    public override void OnFireEnd()
    {
        StopAllRoutines();
        _curentContinuousIdx = 0;
        PutBack();
    }
}
