using Engine;
using KivBaseCore;

/// <summary>
/// A fighter on the battlefield: soldier, enemy, boss or the building. Holds its table row, its health
/// scaled by the level, its skeletal figure, and the death sequence that counts the kill.
/// </summary>
public abstract class CharacterBase : BaseBehaviour
{
    public int mId;
    public int mCoineCount;
    public CharacterType mCurrentType;
    public int mLevel = 1;
    public Slider? HealthProgress;
    public SkeletonFigure? mSkeletonAnimation;
    public float mRealHealth;
    public float health;
    public RectTransform? mPos;

    // The table row is shared with the table; a copy of the character must not clone it.
    [NotSerialized] public EnemiesDataBean? mInfo;

    protected float _MaxHealth;
    private string _currentAnimationName = "";
    private Tween? _progressHiddenAni;
    public float mProgressHiddenTime = 0.5f;
    private bool _dead;
    private Action? _hideHealthProgress;

    public virtual float mMaxHealth => _MaxHealth;

    public bool isDeaded => health <= 0f;

    public virtual bool isCanBecomeTarget => mRealHealth > 0f;

    /// <summary>True once <see cref="Dead"/> has run.</summary>
    public bool IsDying => _dead;

    public string CurrentAnimationName => _currentAnimationName;

    protected override void Awake()
    {
        InitData();
        if (mCurrentType != CharacterType.Building) HiddenHealthProgressUI();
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
        var rate = GameManager.Instance.mLevelBean?.Rate ?? 1f;
        var h = MathF.Truncate(mInfo.health * rate);
        mRealHealth = h;
        health = h;
        _MaxHealth = h;
        if (mCurrentType == CharacterType.Boss) UIManager.Instance.mMain?.ui_BossComing?.ShowBossComingUI(this);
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
                    // The treasure controller is not in the scene yet; the main screen's space stands in for it.
                    pos = UIManager.Instance.GetLocalPosFromRoot(Transform.Position),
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

    public virtual void PlayIdleAnimation()
    {
        if (_currentAnimationName == SkeletonAnimationMager.SkeletonIdleName) return;
        Play(SkeletonAnimationMager.SkeletonIdleName, true);
    }

    public virtual void PlayWalkAnimation() => Play(SkeletonAnimationMager.SkeletonWalkName, true);

    public virtual void PlayAttackAnimation(float speed = 1f) =>
        Play(SkeletonAnimationMager.SkeletonAttackName, false, speed, PlayIdleAnimation);

    public virtual void PlayDeadAnimation()
    {
        if (_currentAnimationName == SkeletonAnimationMager.SkeletonDeathName) return;
        HealthProgress?.GameObject.SetActive(false);
        // Without a death animation the kill still has to count, or the level could never end.
        Play(SkeletonAnimationMager.SkeletonDeathName, false, 1f, OnDeathEnded, OnDeathEnded);
    }

    private void OnDeathEnded()
    {
        if (!this.Exists()) return;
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
