using Engine;
using KivBaseCore;

/// <summary>
/// Puts the advert offers in front of the player during play: the interstitial prompt from level 6 after its
/// cool-down, the goblin (tapped enough times it offers coins) every <see cref="mGoblinTime"/> game seconds from
/// level 16, and the dragon (tapped, it offers full health) from level 5 whenever the building is low.
/// At most one offer starts in a frame: the prompt first, then the goblin, then the dragon; none while a tutorial step or a dialog shows.
/// </summary>
public sealed class SceneAdManager : BaseBehaviour
{
    public const string GoblinState = "goblin";
    public const string DragonState = "dragon";
    public const string GoblinWalk = "walk";
    public const string GoblinClick = "Click";
    public const string DragonFlight = "flight";
    public const int InterstitialLevel = 6;
    public const int GoblinLevel = 16;
    public const int DragonLevel = 5;

    private const string GoblinWatcher = "GoblinWatcher";
    private const string DragonWatcher = "DragonWatcher";

    private bool _isOnShowUI;
    public float mInstTime = 30f;
    public Animator? mDragon;
    public Animator? mGoblingon;
    public Image? mGoblinGuideNotice;
    public RectTransform? mGoblinHandPos;
    private bool _isShowGoblin;
    public float mGoblinTime = 60f;
    private float _currentGoblinTime;
    private bool _isShowDragonH;
    public float mDragonHealth = 0.2f;
    public RectTransform? mGoblinRect;
    private AnimatorStateInfo _Dragonstate;
    private AnimatorStateInfo _Goblinstate;
    public int mMaxGoblinTapCount = 5;
    private int _goblinTapCount;
    // What each tap on the goblin shows.
    public GoblinTapFeedback? mGoblinTaps;

    public bool isShowGoblin => _isShowGoblin;

    private float Now => (float)World.Time.Time;

    private static int Level => UserInfoManager.Instance.levelId;

    protected override void Awake()
    {
        GameManager.Instance.mSceneAdCtrl = this;
        mGoblingon?.GameObject.SetActive(false);
        mDragon?.GameObject.SetActive(false);
        _currentGoblinTime = Now;
        mGoblinRect = mGoblingon?.Transform;
        mGoblinGuideNotice?.GameObject.SetActive(false);
        // The figures' tap buttons, as the scene binds them.
        mGoblingon?.GetComponent<Button>()?.OnClick.AddListener(MoneyBtn);
        mDragon?.GetComponent<Button>()?.OnClick.AddListener(HealthBtn);
    }

    protected override void Update()
    {
        // Offers wait while a tutorial step shows: one opened over it would put the game back in play, under the
        // step's hand, as it closed. They wait for a dialog still loading too, which does not hold the game yet.
        if (IsGuiding || GameManager.Instance.currentGameType != GameType.Gameing || UIManager.Instance.IsDialogOpen()) return;
        // Nothing comes out over the level's banner; it is gone within three seconds.
        if (UIManager.Instance.mMain?.IsBannerShowing == true) return;
        var ads = AdSdkManager.instance;
        // The prompt waits while a piece is held: a dialog opening under the finger would break the drag. Its
        // cool-down is as much play at either speed: the speed switch plays faster, it does not offer more adverts.
        if (Level >= InterstitialLevel && !_isOnShowUI && Now - ads.lastInsAdTime > mInstTime * World.Time.SpeedFactor
            && ads.IsInterstitialReady() && !IsHoldingPiece)
        {
            _isOnShowUI = true;
            Action onClose = () => _isOnShowUI = false;
            UIManager.Instance.ShowUI<GameInstUI>(UIType.GameInstUI, onClose, null);
            return;
        }
        if (Level >= GoblinLevel && !_isShowGoblin && Now - _currentGoblinTime > mGoblinTime)
        {
            _isShowGoblin = true;
            SendOut(mGoblingon, GoblinState, GoblinWalk, GoblinWatcher, WatchGoblin());
            return;
        }
        var building = GameManager.Instance.mCurrentBuilding;
        if (Level >= DragonLevel && !_isShowDragonH && building.Exists() && building.health / building.mMaxHealth < mDragonHealth)
        {
            _isShowDragonH = true;
            SendOut(mDragon, DragonState, DragonFlight, DragonWatcher, WatchDragon());
        }
    }

    private void SendOut(Animator? figure, string state, string animation, string watcher, IEnumerator<Wait> watch)
    {
        if (figure is null) return;
        figure.GameObject.SetActive(true);
        figure.Play(state, 0, 0.1f);
        SkeletonAnimationMager.PlaySkeletonAnimation(SkeletonOf(figure), 1f, animation, isLoop: true);
        StopRoutine(watcher);
        StartRoutine(watcher, watch);
    }

    private static SkeletonFigure? SkeletonOf(Animator? figure) => figure?.GetComponentInChildren<SkeletonFigure>();

    private IEnumerator<Wait> WatchGoblin()
    {
        while (!Crossed(mGoblingon, GoblinState, ref _Goblinstate)) yield return Wait.NextFrame;
        mGoblingon?.GameObject.SetActive(false);
        GoblinReset();
    }

    private IEnumerator<Wait> WatchDragon()
    {
        while (!Crossed(mDragon, DragonState, ref _Dragonstate)) yield return Wait.NextFrame;
        mDragon?.GameObject.SetActive(false);
        DragonReset();
    }

    /// <summary>Samples <paramref name="figure"/> into <paramref name="last"/>; true once the last sample ends its crossing.</summary>
    private static bool Crossed(Animator? figure, string state, ref AnimatorStateInfo last)
    {
        if (figure.Exists()) last = figure.GetCurrentStateInfo();
        return last.IsName(state) && last.NormalizedTime >= 1f;
    }

    /// <summary>A tap on the goblin; the last of <see cref="mMaxGoblinTapCount"/> taps opens its coin offer.</summary>
    public void MoneyBtn()
    {
        _goblinTapCount++;
        mGoblinTaps?.Show(_goblinTapCount, mMaxGoblinTapCount);
        if (_goblinTapCount == 1)
            SDKManager.Instance.LogEventGame_BtnClick_Goblin(AnalyticsText.Level, AnalyticsText.Role);
        var skeleton = SkeletonOf(mGoblingon);
        SkeletonAnimationMager.PlaySkeletonAnimation(skeleton, 1f, GoblinClick, isLoop: false,
            () => SkeletonAnimationMager.PlaySkeletonAnimation(skeleton, 1f, GoblinWalk, isLoop: true));
        if (_goblinTapCount < mMaxGoblinTapCount) return;
        mGoblingon?.GameObject.SetActive(false);
        if (IsGuiding) GameEvent.OnGuideEnd?.Invoke(GuideType.Goblin);
        Action reset = GoblinReset;
        UIManager.Instance.ShowUI<GetMoney>(UIType.GetMoney, reset, null);
    }

    /// <summary>A tap on the dragon opens its health offer.</summary>
    public void HealthBtn()
    {
        mDragon?.GameObject.SetActive(false);
        Action reset = DragonReset;
        UIManager.Instance.ShowUI<GetHealthUI>(UIType.GetHealthUI, reset, null);
        SDKManager.Instance.LogEventGame_BtnClick_Bag(AnalyticsText.Level);
    }

    private void GoblinReset()
    {
        _isShowGoblin = false;
        _currentGoblinTime = Now;
        _goblinTapCount = 0;
        StopRoutine(GoblinWatcher);
    }

    private void DragonReset()
    {
        SDKManager.Instance.LogEventGame_Exit_Bag(AnalyticsText.Level);
        _isShowDragonH = false;
        StopRoutine(DragonWatcher);
    }

    /// <summary>The goblin step of the tutorial begins: the goblin stops where it stands under its notice.</summary>
    public void OnGuide()
    {
        if (mGoblingon is not null) mGoblingon.Enabled = false;
        mGoblinGuideNotice?.GameObject.SetActive(true);
    }

    public void OnGuideEnd()
    {
        if (mGoblingon is not null) mGoblingon.Enabled = true;
        mGoblinGuideNotice?.GameObject.SetActive(false);
    }

    private static bool IsHoldingPiece => GameManager.Instance.mBoard is { IsOnDrag: true };

    private static bool IsGuiding => UIManager.Instance.mGuide?.isOnGuide == true;
}
