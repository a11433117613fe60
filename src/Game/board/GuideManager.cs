using Engine;
using KivBaseCore;

/// <summary>
/// The tutorial screen's state as the rest of the game reads it: which step shows, and the begin and end of a
/// step on its side (the pause, the record of done steps). Choosing the steps and the hand's look come with the tutorial.
/// </summary>
public sealed class GuideManager : UIBase
{
    public Animator? ui_GuideAni;

    private GuideType _currentType;
    private bool _isOnGuide;
    private Action<GuideType>? _onGuideBegin;
    private Action<GuideType>? _onGuideEnd;

    public GuideType mCurrentType => _currentType;

    public bool isOnGuide => _isOnGuide;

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

    private static List<int> DoneSteps => UserInfoManager.Instance.mUserData.mGuideStep;

    private void OnGuideBegin(GuideType type)
    {
        var state = GameManager.Instance.currentGameType;
        if (type == GuideType.None || DoneSteps.Contains((int)type)) return;
        if (state != GameType.None && (_isOnGuide || state != GameType.Gameing)) return;
        GameManager.Instance.SetGameState(GameType.GamePause);
        _isOnGuide = true;
        _currentType = type;
        if (ui_GuideAni is null) return;
        ui_GuideAni.GameObject.SetActive(true);
        ui_GuideAni.Play(type is GuideType.FirstMove or GuideType.Merge ? "Guide2" : "Guide", 0, 0.1f);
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
