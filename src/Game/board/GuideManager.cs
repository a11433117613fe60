using Engine;
using KivBaseCore;

/// <summary>
/// The tutorial screen: every frame of play it picks the next first step a new player has not done yet (buy,
/// move onto the building, buy again, merge, tap the goblin), pauses the game and shows the pointing hand; when
/// the step's action is done it records the step in the account for good and lets the game go on. The board
/// places the hand and shows the step's notice.
/// </summary>
public sealed class GuideManager : UIBase
{
    /// <summary>The hand's tap, for the buy steps and the goblin.</summary>
    public const string TapState = "Guide";

    /// <summary>The hand's press-and-drag, for the move and the merge.</summary>
    public const string DragState = "Guide2";

    // The goblin step begins while the goblin passes the middle of the battlefield.
    private const float GoblinMiddleReach = 3f;

    // Where the goblin stood at the end of the last frame (null while none is out): at a low frame rate and twice
    // the speed it steps over the middle's width in one frame, so a crossing between two frames counts as well.
    private float? _lastGoblinX;

    public Animator? ui_GuideAni;

    private GuideType _currentType;
    private bool _isOnGuide;
    private Action<GuideType>? _onGuideBegin;
    private Action<GuideType>? _onGuideEnd;

    /// <summary>The step showing; <see cref="GuideType.None"/> while none does.</summary>
    public GuideType mCurrentType => _currentType;

    /// <summary>A step is showing.</summary>
    public bool isOnGuide => _isOnGuide;

    private static List<int> DoneSteps => UserInfoManager.Instance.mUserData.mGuideStep;

    private static bool IsDone(GuideType step) => DoneSteps.Contains((int)step);

    protected override void Awake()
    {
        base.Awake();
        GameEvent.OnGuideBegin += _onGuideBegin = OnGuideBegin;
        GameEvent.OnGuideEnd += _onGuideEnd = OnGuideEnd;
        ui_GuideAni?.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        GameEvent.OnGuideBegin -= _onGuideBegin;
        GameEvent.OnGuideEnd -= _onGuideEnd;
    }

    protected override void Update()
    {
        var goblinX = GoblinX();
        if (GameManager.Instance.currentGameType == GameType.Gameing && !_isOnGuide && NextStep(goblinX) is var step and not GuideType.None)
            GameEvent.OnGuideBegin?.Invoke(step);
        _lastGoblinX = goblinX;
    }

    private static float? GoblinX()
    {
        var offers = GameManager.Instance.mSceneAdCtrl;
        return offers.Exists() && offers.isShowGoblin && offers.mGoblinRect is { } goblin ? goblin.AnchoredPosition.X : null;
    }

    /// <summary>At the middle, or past it since the last frame.</summary>
    private bool GoblinAtTheMiddle(float x) =>
        MathF.Abs(x) < GoblinMiddleReach || _lastGoblinX is { } last && MathF.Sign(last) != MathF.Sign(x);

    /// <summary>The step to begin in this frame, tested in the steps' order; None when no step is due.</summary>
    private GuideType NextStep(float? goblinX)
    {
        var board = GameManager.Instance.mBoard;
        if (!board.Exists()) return GuideType.None;
        var canBuy = board.mBuyBtn.Exists() && board.mBuyBtn.CheckIsCanBuy();
        var bought = UserInfoManager.Instance.mCurrentSceneData.buyLevel;
        // A buy step only ends at its own buy: once that buy is behind (bought while another step showed),
        // showing the step would pause the game for good, so it is passed over like a move already made.
        if (!IsDone(GuideType.FirstBuy) && canBuy && bought < 1) return GuideType.FirstBuy;
        var pieces = board.mItemDatas;
        if (!IsDone(GuideType.FirstMove))
        {
            if (pieces.Count == 0) return GuideType.None;
            if (!IsOnBuildingSlotZero(pieces[0])) return GuideType.FirstMove;
        }
        if (!IsDone(GuideType.SecondBuy) && canBuy && bought < 2) return GuideType.SecondBuy;
        if (!IsDone(GuideType.Merge) && UserInfoManager.Instance.mCurrentSceneData.mMaxLevel <= 1 && pieces.Count == 2)
            return GuideType.Merge;
        if (!IsDone(GuideType.Goblin) && goblinX is { } x && GoblinAtTheMiddle(x)) return GuideType.Goblin;
        return GuideType.None;
    }

    private static bool IsOnBuildingSlotZero(MergeItemData piece) =>
        piece.mPositionType == (int)MergeItemType.Building && piece.mPosition == 0;

    private void OnGuideBegin(GuideType type)
    {
        var state = GameManager.Instance.currentGameType;
        if (type == GuideType.None || IsDone(type)) return;
        if (state != GameType.None && (_isOnGuide || state != GameType.Gameing)) return;
        GameManager.Instance.SetGameState(GameType.GamePause);
        _isOnGuide = true;
        _currentType = type;
        if (ui_GuideAni is null) return;
        ui_GuideAni.GameObject.SetActive(true);
        ui_GuideAni.Play(type is GuideType.FirstMove or GuideType.Merge ? DragState : TapState, 0, 0.1f);
    }

    private void OnGuideEnd(GuideType type)
    {
        if (type != _currentType)
        {
            UtilsLog.LogError("引导记录不匹配！！！");
            return;
        }
        _isOnGuide = false;
        DoneSteps.Add((int)type);
        GameManager.Instance.SetGameState(GameType.Gameing);
        ui_GuideAni?.GameObject.SetActive(false);
        _currentType = GuideType.None;
    }
}
