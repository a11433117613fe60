using System.Globalization;
using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// The player's building: the character the enemies attack. Its health regenerates in game time while a level
/// is played; its level rises with the theme's merges and opens building slots; at no health the level is lost.
/// </summary>
public sealed class CharacterBuilding : CharacterBase
{
    public const int RuinPicture = 99;
    public const string ShakeState = "buildingshake";
    private const float BarSeconds = 0.2f;

    public Image? mIcons;
    public RectTransform? mLevelUpEffect;
    public Text? mHealthText;
    public RectTransform? mFailureEffect;
    public Slider? mExpProgress;
    public Text? mLevelText;
    public ExpManager? mExpAni;

    private BuildingLevelBean? _lastBean;
    private BuildingLevelBean _currentBean = new();
    private BuildingLevelBean? _nextBean;
    private Animator? _iconAni;
    private Tween? _health;
    private Tween? _expAni;
    private Action? _regenerate;

    public override bool isCanBecomeTarget => health > 0f;

    private static SceneDataModel Record => UserInfoManager.Instance.mCurrentSceneData;

    protected override void Awake()
    {
        GameManager.Instance.mCurrentBuilding = this;
        mLevelUpEffect?.GameObject.SetActive(false);
        var rows = BuildingLevelManager.Instance.GetAllData();
        var level = Record.buildingLevel;
        _currentBean = RowAt(rows, level - 1);
        _nextBean = level < rows.Count ? rows[level] : null;
        _lastBean = level > 1 ? RowAt(rows, level - 2) : null;
        health = Record.mCurrentBuildingHealth > 0f ? Record.mCurrentBuildingHealth : _currentBean.Health;
        _MaxHealth = _currentBean.Health;
        mRealHealth = health;
        mPos = Transform;
        BeginHealth();
        UpdateProgress();
        mFailureEffect?.GameObject.SetActive(false);
        UpdateExp();
        _iconAni = mIcons?.GameObject.GetComponent<Animator>();
        if (_iconAni is not null) _iconAni.Enabled = false;
    }

    protected override void Start() => CheckUnlock();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _health?.Kill();
        _expAni?.Kill();
    }

    /// <summary>A merge happened at <paramref name="pos"/> (world space).</summary>
    public void OnMerge(Vector3 pos) => GameEvent.OnMerge?.Invoke(pos);

    /// <summary>One merge's experience has arrived: the bar moves, and the building may rise one level.</summary>
    public void OnMergeAniEnd()
    {
        UpdateExp();
        if (_nextBean is null || Record.mMergeCount < _nextBean.MC) return;
        Record.buildingLevel += 1;
        if (mLevelUpEffect is not null)
        {
            mLevelUpEffect.GameObject.SetActive(true);
            KivEffictManager.instance.PlayEff(mLevelUpEffect.GameObject);
        }
        var rows = BuildingLevelManager.Instance.GetAllData();
        _lastBean = _currentBean;
        _currentBean = RowAt(rows, Record.buildingLevel - 1);
        _nextBean = Record.buildingLevel < rows.Count ? rows[Record.buildingLevel] : null;
        health = _MaxHealth = _currentBean.Health;
        mRealHealth = health;
        UpdateProgress();
        CheckUnlock();
    }

    /// <summary>Back to full health after a defeat.</summary>
    public void Revive()
    {
        var healed = MathF.Truncate(_MaxHealth) - health;
        health = MathF.Truncate(_MaxHealth);
        GetUp();
        ShowGain(healed);
    }

    /// <summary>The health an advert gave back rises over the bar as a gain, as a hit's damage does.</summary>
    private void ShowGain(float healed)
    {
        if (healed < 1f || GameEvent.OnCharacterGetAttack is not { } raise) return;
        // No parent: a number left under the building would go with its scene while the screen still pools it.
        raise(new Dictionary<string, object>(3)
        {
            [DamageUI.EventDataDamageKey] = healed,
            [DamageUI.EventDataLocalPosKey] = (HealthProgress.Exists() ? HealthProgress.Transform : Transform).Position,
            [DamageUI.EventDataFontTypeKey] = FontType.Normal,
        });
    }

    /// <summary>Back to half health when the game steps back a level; the building level stays.</summary>
    public void BackLastLevel()
    {
        health = MathF.Truncate(_MaxHealth / 2f);
        GetUp();
    }

    private void GetUp()
    {
        mRealHealth = health;
        _dead = false;
        UpdateProgress();
        BeginHealth();
        SetUIReset();
    }

    public void SetFailed()
    {
        PlayFailureEffect();
        LoadPicture(RuinPicture);
    }

    public void SetUIReset()
    {
        PlayFailureEffect();
        CheckUnlock();
    }

    /// <summary>(Re)starts the one-second regeneration ticker on game time.</summary>
    public void BeginHealth()
    {
        _health?.Kill();
        _health = World.Tweens.Delay(1f, null, this).SetLoops(-1).OnStepComplete(_regenerate ??= Regenerate);
    }

    private void Regenerate()
    {
        if (health <= 0f || GameManager.Instance.currentGameType != GameType.Gameing) return;
        health = MathF.Min(_MaxHealth, health + _currentBean.HPR);
        mRealHealth = health;
        UpdateProgress();
    }

    public override void Attacked(DamageInfoModel damage)
    {
        if (!_dead && damage.mHitFrom is { mCurrentType: CharacterType.Boss } && _iconAni is not null)
        {
            _iconAni.Enabled = true;
            _iconAni.Play(ShakeState, 0, 0.1f);
        }
        base.Attacked(damage);
    }

    public override void Dead()
    {
        // Two lethal hits in one frame: the first death wins.
        if (_dead) return;
        base.Dead();
        _health?.Kill();
        UpdateProgress();
        SetFailed();
        GameManager.Instance.SetGameState(GameType.GameFailure);
        Log.Error("失败了");
    }

    private void UpdateProgress()
    {
        _healthAniamtion?.Kill();
        if (HealthProgress is not null)
            _healthAniamtion = HealthProgress.TweenValue(_MaxHealth > 0f ? health / _MaxHealth : 0f, BarSeconds).SetRealTime();
        if (mHealthText is null) return;
        var max = NumberExt.FormatKM(_MaxHealth);
        mHealthText.Value = health <= 0f ? "0/" + max + " HP" : NumberExt.FormatKM(health) + "/" + max + " HP";
    }

    private void UpdateExp()
    {
        _expAni?.Kill();
        if (mExpProgress is null) return;
        var bar = mExpProgress;
        if (_nextBean is not null)
        {
            var merges = Record.mMergeCount;
            var target = _lastBean is not null
                ? (float)(merges - _currentBean.MC) / (_nextBean.MC - _currentBean.MC)
                : (float)merges / _nextBean.MC;
            _expAni = bar.TweenValue(Math.Min(target, bar.MaxValue), BarSeconds).SetRealTime().OnComplete(() =>
            {
                if (bar.Value >= 1f) bar.Value = 0f;
                SetLevelLabel(Record.buildingLevel);
            });
        }
        else if (bar.Value < 1f)
            _expAni = bar.TweenValue(1f, BarSeconds).SetRealTime().OnComplete(() => SetLevelLabel(Record.buildingLevel + 1));
    }

    private void SetLevelLabel(int level)
    {
        if (mLevelText is not null) mLevelText.Value = string.Format(CultureInfo.InvariantCulture, "Lv{0}", level);
    }

    /// <summary>The picture of the current level, and the first building slots of the board that its level opens.</summary>
    private void CheckUnlock()
    {
        LoadPicture(_currentBean.id);
        var slots = GameManager.Instance.mBoard?.mBuildingBoardItems;
        if (slots is null) return;
        for (var i = 0; i < Math.Min(_currentBean.Slot, slots.Count); i++) slots[i].GameObject.SetActive(true);
    }

    private void LoadPicture(int id)
    {
        if (mIcons is null) return;
        var key = string.Format(CultureInfo.InvariantCulture, "{0}[{1}]", AddressPathConfig.BuildingTexturePath, id);
        var icons = mIcons;
        AssetLoadManager.LoadAssetAsync<Sprite>(key, sprite =>
        {
            if (!icons.Exists()) return;
            if (sprite is null)
            {
                Log.Error($"{key}: no building picture");
                return;
            }
            icons.Sprite = sprite;
            icons.Enabled = true;
        });
    }

    private void PlayFailureEffect()
    {
        if (mFailureEffect is null) return;
        mFailureEffect.GameObject.SetActive(true);
        KivEffictManager.instance.PlayEff(mFailureEffect.GameObject);
    }

    // A table shorter than the saved level plays the last row rather than failing.
    private static BuildingLevelBean RowAt(List<BuildingLevelBean> rows, int index) =>
        rows.Count == 0 ? new BuildingLevelBean() : rows[Math.Clamp(index, 0, rows.Count - 1)];
}
