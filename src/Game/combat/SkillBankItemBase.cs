using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// A pooled projectile: takes a hit record, starts at the attacker's launch point, and applies the hit
/// on arrival with an impact effect before going back to the bank.
/// </summary>
public class SkillBankItemBase : BaseBehaviour
{
    public bool isOnUse;
    protected bool _isOnMove;
    protected DamageInfoModel? _damageInfo;

    // Who threw it at whom, taken at launch: the record is cleared once its hit is shown.
    protected CharacterBase? _from;
    protected CharacterBase? _target;

    private Vector3 _effectPoint;
    private Action<GameObject>? _showEffect;

    public DamageInfoModel? mDamage => _damageInfo;

    public bool IsOnMove => _isOnMove;

    protected static bool IsGameing => GameManager.Instance.currentGameType == GameType.Gameing;

    public virtual void InitWithData(DamageInfoModel damage)
    {
        if (_isOnMove) return;
        _damageInfo = damage;
        _from = damage.mHitFrom;
        _target = damage.mDes;
        if (!_from.Exists())
        {
            OnFireEnd();
            return;
        }
        var skill = damage.skillInfo;
        var super = skill?.isSuper == 1;
        if (!(super && skill!.isIntoxication == 1))
        {
            var point = super ? _from.mSuperSkillBeginPos : _from.mSkillBeginPos;
            Transform.LocalPosition = UIManager.Instance.GetLocalPosFromRoot((point.Exists() ? point : _from.Transform).Position);
        }
        BeginFire();
    }

    public virtual void BeginFire() => _isOnMove = true;

    /// <summary>The flight is over: the hit lands on a target still there and active, else its record goes back.</summary>
    public virtual void OnFireEnd()
    {
        _isOnMove = false;
        if (_damageInfo is { } record && _target.Exists() && _target.GameObject.ActiveInHierarchy)
        {
            _damageInfo = null;
            _target.Attacked(record);
        }
        PutBack();
    }

    /// <summary>Ends the flight and goes back to the bank; a record still held never landed and goes back to its pool.</summary>
    protected void PutBack()
    {
        _isOnMove = false;
        if (_damageInfo is { } record) DamageManager.instance.ReturnUnlanded(record);
        _damageInfo = null;
        SkillsBankManager.Instance.RecircleItem(this);
    }

    /// <summary>The impact effect of the thrower's side, at the target.</summary>
    public virtual void PlayEffect()
    {
        var type = _from?.mCurrentType switch
        {
            CharacterType.Enemy or CharacterType.Boss => EffctType.Stone,
            CharacterType.Soldier or CharacterType.Hero => EffctType.effect_shouji_jianxue2,
            _ => (EffctType?)null,
        };
        if (type is null || !_target.Exists()) return;
        RequestEffect(type.Value, UIManager.Instance.mMain?.Transform, 50);
    }

    /// <summary>Asks the effect pool for an effect shown at the target's present world position.</summary>
    protected void RequestEffect(EffctType type, RectTransform? parent, int order)
    {
        if (!_target.Exists()) return;
        _effectPoint = _target.Transform.Position;
        KivEffictManager.instance.GetEffectByName(type, _showEffect ??= ShowEffect, parent, order);
    }

    private void ShowEffect(GameObject effect) => KivEffictManager.instance.PlayEffAt(effect, _effectPoint);

    /// <summary>The target's position in the main screen's space.</summary>
    protected static Vector3 LocalPosOf(CharacterBase character) => UIManager.Instance.GetLocalPosFromRoot(character.Transform.Position);

    protected static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length == 0f ? to : from + gap / length * step;
    }
}
