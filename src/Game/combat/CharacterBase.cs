using Engine;
using KivBaseCore;

/// <summary>
/// A fighter on the battlefield: soldier, enemy, boss or the building. Holds its table row, its health
/// scaled by the level and its predicted health, its health bar and skeletal figure; takes hits, shows
/// them, and dies once, dropping coins or a treasure.
/// </summary>
public abstract class CharacterBase : BaseBehaviour, ITriggerEnter2DHandler, ITriggerStay2DHandler
{
    public int mId;
    public int mCoineCount;
    public CharacterType mCurrentType;
    public int mLevel = 1;
    public Slider? HealthProgress;
    public SkeletonFigure? mSkeletonAnimation;
    public BoxCollider2D? mAttactRange;
    public SkillManager? mSkillManager;
    public float mRealHealth;
    public float health;
    public RectTransform? mSkillBeginPos;
    public RectTransform? mSuperSkillBeginPos;
    public float mShowSkillTime;
    public float mSuperShowSkillTime;
    public RectTransform? mSupperSkillEffect;
    public float mSupperSkillEffectTime;
    public RectTransform? mHitViewShowPos;
    public RectTransform? mHitEffectPos;
    public List<float> mContinuousDamageTime = new();
    public List<float> mContinuousDamageRate = new();
    public RectTransform? mPos;

    protected float _MaxHealth;

    // The table row is shared with the table; a copy of the character must not clone it.
    [NotSerialized] public EnemiesDataBean? mInfo;

    protected Tween? _healthAniamtion;
    protected bool _isOnAttack;
    private string _currentAnimationName = "";
    private Tween? _progressHiddenAni;
    public float mProgressHiddenTime = 0.5f;
    protected bool _dead;

    private Action? _hideHealthProgress;
    private Action? _playIdle;
    private Action? _deathEnded;

    public virtual float mMaxHealth => _MaxHealth;

    public bool isDeaded => health <= 0f;

    public virtual bool isCanBecomeTarget => mRealHealth > 0f;

    /// <summary>True once <see cref="Dead"/> has run.</summary>
    public bool IsDying => _dead;

    /// <summary>Game time at which the death animation ended and the character was put away; -1 before.</summary>
    public double DeathEndedAt { get; private set; } = -1;

    public string CurrentAnimationName => _currentAnimationName;

    /// <summary>No trigger event reaches a character before its data is loaded: the range is off until its first frame.</summary>
    protected override void Awake()
    {
        if (mAttactRange is not null) mAttactRange.Enabled = false;
        if (GameObject.GetComponent<Rigidbody2D>() is { } body) body.NeverSleep = true;
        InitData();
        if (mSupperSkillEffect is not null) mSupperSkillEffect.GameObject.SetActive(false);
        if (mCurrentType != CharacterType.Building) HiddenHealthProgressUI();
    }

    protected override void Start()
    {
        if (mAttactRange is not null) mAttactRange.Enabled = true;
    }

    protected override void OnDestroy()
    {
        _healthAniamtion?.Kill();
        StopAllRoutines();
    }

    /// <summary>Back in the pool: the next level meets it as a new character.</summary>
    protected override void ResetForReuse()
    {
        mInfo = null;
        _MaxHealth = 0f;
        _healthAniamtion = null;
        _progressHiddenAni = null;
        _isOnAttack = false;
        _currentAnimationName = "";
        _dead = false;
        DeathEndedAt = -1;
    }

    public virtual void InitData()
    {
        mPos = Transform;
        if (mCurrentType == CharacterType.Building) return;
        mInfo = EnemiesDataManager.Instance.GetDataWithId(mId);
        if (mInfo is null)
        {
            Log.Error($"查找不到id：{mId}");
            return;
        }
        InitSkills(mInfo.skill);
        var h = HealthInLevel(mInfo);
        mRealHealth = h;
        health = h;
        _MaxHealth = h;
        if (mCurrentType == CharacterType.Boss) UIManager.Instance.mMain?.ui_BossComing?.ShowBossComingUI(this);
    }

    /// <summary>A character's full health in the level being played: its base health times the level's rate, truncated.</summary>
    public static float HealthInLevel(EnemiesDataBean info) => MathF.Truncate(info.health * (GameManager.Instance.mLevelBean?.Rate ?? 1f));

    private void InitSkills(string ids)
    {
        var rows = SkillDataManager.Instance.SkillsOf(ids);
        if (mSkillManager is null)
        {
            var holder = new GameObject(World, "Skills", Transform);
            mSkillManager = holder.AddComponent<SkillManager>();
        }
        mSkillManager.InitDataSource(rows, this);
    }

    public virtual void ShowHealthProgressUI()
    {
        if (health < 0f || HealthProgress is null || mCurrentType == CharacterType.Building) return;
        HealthProgress.GameObject.SetActive(true);
        // The bar stays up for a while after the latest hit, not the first.
        _progressHiddenAni?.Kill();
        _progressHiddenAni = World.Tweens.Delay(mProgressHiddenTime, _hideHealthProgress ??= HiddenHealthProgressUI, this);
    }

    public virtual void HiddenHealthProgressUI() => HealthProgress?.GameObject.SetActive(false);

    /// <summary>A hit has been launched at this character: its predicted health drops at once.</summary>
    public void AttackedBefore(DamageInfoModel damage) => mRealHealth -= damage.Damage;

    /// <summary>A hit lands: health drops, the number and the bar show it, and the building shows where it was struck.</summary>
    public virtual void Attacked(DamageInfoModel damage)
    {
        ShowHealthProgressUI();
        health -= damage.Damage;
        // Read before the record goes back to its pool, which clears it.
        var skill = damage.skillInfo;
        var from = damage.mHitFrom;
        OnGetAttackUIChange(damage);
        if (health <= 0f)
        {
            Dead();
            return;
        }
        if (mCurrentType == CharacterType.Building) PlayBuildingHitEffect(skill, from);
    }

    private void PlayBuildingHitEffect(SkillDataBean? skill, CharacterBase? from)
    {
        if (skill is null) return;
        EffctType type;
        RectTransform? at;
        if (skill.isRange != 1)
        {
            type = EffctType.Stone;
            at = from.Exists() && from.mHitEffectPos.Exists() ? from.mHitEffectPos : mPos;
        }
        else if (skill.isSuper == 1)
        {
            type = EffctType.effect_shibing_pgdiaoshitou;
            at = mPos;
        }
        else return;
        var point = (at ?? Transform).Position;
        KivEffictManager.instance.GetEffectByName(type, effect => KivEffictManager.instance.PlayEffAt(effect, point), UIManager.Instance.mMain?.Transform, 50);
    }

    /// <summary>Shows the hit (number and bar), clamps health at 0, and hands the record back: the one return of a landed hit's record.</summary>
    public virtual void OnGetAttackUIChange(DamageInfoModel damage)
    {
        try
        {
            if (mCurrentType != CharacterType.Building && GameEvent.OnCharacterGetAttack is { } raise)
            {
                raise(new Dictionary<string, object>(4)
                {
                    ["damage"] = damage.Damage,
                    ["localPos"] = (mHitViewShowPos.Exists() ? mHitViewShowPos : Transform).Position,
                    ["parent"] = Transform,
                    ["FontType"] = damage.isCritical ? FontType.CriticalFont : FontType.Blood,
                });
            }
            if (HealthProgress.Exists())
            {
                _healthAniamtion?.Kill();
                _healthAniamtion = HealthProgress.TweenValue(_MaxHealth > 0f ? health / _MaxHealth : 0f, 0.2f).SetRealTime();
            }
            if (health <= 0f)
            {
                _healthAniamtion?.Kill();
                if (HealthProgress.Exists()) _healthAniamtion = HealthProgress.TweenValue(0f, 0.2f).SetRealTime();
                health = 0f;
            }
        }
        catch (Exception e)
        {
            // The display may fail; the record must still go back.
            Log.Error($"{GameObject.Name}: showing a hit failed: {e.Message}");
            if (health <= 0f) health = 0f;
        }
        finally
        {
            DamageManager.instance.OnItemHitCallBack(damage);
        }
    }

    /// <summary>Runs once: an enemy drops its coins, a boss its treasure, then the death animation plays.</summary>
    public virtual void Dead()
    {
        if (_dead) return;
        _dead = true;
        switch (mCurrentType)
        {
            case CharacterType.Boss:
                var treasure = new BossTresureModel
                {
                    level = UserInfoManager.Instance.levelId,
                    pos = TreasurePosition(),
                    moneyValue = mCoineCount,
                };
                GameEvent.OnBossDead?.Invoke(treasure);
                PlayDeadAnimation();
                break;
            case CharacterType.Enemy:
                GameEvent.OnGetCoinOrDiamondKey?.Invoke(new List<object>
                {
                    mCoineCount, true, UIManager.Instance.GetLocalPosFromRoot(Transform.Position), false,
                });
                PlayDeadAnimation();
                break;
        }
    }

    /// <summary>Where the chest stands: in the treasure controller's space, or the main screen's when the scene has none.</summary>
    private System.Numerics.Vector3 TreasurePosition()
    {
        var treasures = GameManager.Instance.MCurrentTursureManager;
        return treasures.Exists() ? treasures.Transform.InverseTransformPoint(Transform.Position) : UIManager.Instance.GetLocalPosFromRoot(Transform.Position);
    }

    /// <summary>The player picks a soldier up: it stops fighting and idles off the fighting layer.</summary>
    public virtual void OnDrag()
    {
        if (mCurrentType != CharacterType.Soldier) return;
        StopAllRoutines();
        _isOnAttack = false;
        GameObject.Layer = LayerInfo.Default;
        PlayIdleAnimation();
    }

    /// <summary>The player drops a soldier: on a building slot it may fight again, elsewhere it idles.</summary>
    public virtual void OnEndDrag(bool isCanAtack)
    {
        if (isCanAtack)
        {
            GameObject.Layer = LayerInfo.Soldiers;
            return;
        }
        GameObject.Layer = LayerInfo.Default;
        PlayIdleAnimation();
    }

    public virtual void BeginAttack() => _isOnAttack = true;

    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (GameManager.Instance.currentGameType == GameType.Gameing) OnTriggerItemEnter(other);
    }

    public void OnTriggerStay2D(BoxCollider2D other)
    {
        if (GameManager.Instance.currentGameType == GameType.Gameing) OnTriggerItemStay(other);
    }

    public virtual void OnTriggerItemEnter(BoxCollider2D other) { }

    public virtual void OnTriggerItemStay(BoxCollider2D other) { }

    public virtual void PlayIdleAnimation()
    {
        if (_currentAnimationName == SkeletonAnimationMager.SkeletonIdleName) return;
        Play(SkeletonAnimationMager.SkeletonIdleName, true);
    }

    public virtual void PlayWalkAnimation() => Play(SkeletonAnimationMager.SkeletonWalkName, true);

    public virtual void PlayAttackAnimation(float speed = 1f) =>
        Play(SkeletonAnimationMager.SkeletonAttackName, false, speed, _playIdle ??= PlayIdleAnimation);

    public virtual void PlaySuperAttackAniamtion(float speed = 1f)
    {
        if (mSupperSkillEffect is not null) World.Tweens.Delay(mSupperSkillEffectTime, ShowSuperSkillEffect, this);
        Play(SkeletonAnimationMager.SkeletonSuperAttackName, false, speed, EndSuperAttack);
    }

    private void ShowSuperSkillEffect()
    {
        if (!this.Exists() || !GameObject.ActiveInHierarchy || !mSupperSkillEffect.Exists()) return;
        mSupperSkillEffect.GameObject.SetActive(true);
        KivEffictManager.instance.PlayEff(mSupperSkillEffect.GameObject);
    }

    private void EndSuperAttack()
    {
        if (!this.Exists() || !GameObject.ActiveInHierarchy) return;
        mSupperSkillEffect?.GameObject.SetActive(false);
        PlayIdleAnimation();
    }

    public virtual void PlayDeadAnimation()
    {
        if (_currentAnimationName == SkeletonAnimationMager.SkeletonDeathName) return;
        HealthProgress?.GameObject.SetActive(false);
        _deathEnded ??= OnDeathEnded;
        // Without a death animation the kill still has to count, or the level could never end.
        Play(SkeletonAnimationMager.SkeletonDeathName, false, 1f, _deathEnded, _deathEnded);
    }

    private void OnDeathEnded()
    {
        if (!this.Exists()) return;
        DeathEndedAt = Time.Time;
        GameEvent.OnEnemyIsDead?.Invoke(this);
        DestoryItem();
    }

    /// <summary>Hides the character; it stays in its level object until that goes.</summary>
    public virtual void DestoryItem() => GameObject.SetActive(false);

    private void Play(string name, bool loop, float speed = 1f, Action? completed = null, Action? failed = null)
    {
        _currentAnimationName = name;
        SkeletonAnimationMager.PlaySkeletonAnimation(mSkeletonAnimation, speed, name, loop, completed, failed);
    }
}
