using Engine;
using KivBaseCore;

/// <summary>
/// The boss chests of the scene: one button per chest recorded in the theme, standing where its boss died.
/// It sits at the main screen's origin with unit scale, so a chest's position is also where its coins fly from.
/// </summary>
public sealed class TursureManager : BaseBehaviour
{
    public Button? mDefaultItem;

    private Action<BossTresureModel>? _onBossDead;

    protected override void Awake()
    {
        mDefaultItem?.GameObject.SetActive(false);
        GameManager.Instance.MCurrentTursureManager = this;
        GameEvent.OnBossDead += _onBossDead = OnBossDead;
        foreach (var info in UserInfoManager.Instance.mCurrentSceneData.mBossTresures) CreatItem(info);
    }

    protected override void OnDestroy() => GameEvent.OnBossDead -= _onBossDead;

    private void OnBossDead(BossTresureModel info)
    {
        UserInfoManager.Instance.mCurrentSceneData.mBossTresures.Add(info);
        CreatItem(info);
    }

    public void CreatItem(BossTresureModel info)
    {
        if (mDefaultItem is null)
        {
            Log.Error($"{nameof(TursureManager)}: {nameof(mDefaultItem)} is not set; the chest of level {info.level} has no button");
            return;
        }
        var item = GameObject.Instantiate(mDefaultItem.GameObject, Transform).GetComponent<Button>()!;
        item.Transform.LocalPosition = info.pos;
        item.OnClick.AddListener(() => OnButtonItemEvent(info, item));
        item.GameObject.SetActive(true);
    }

    public void OnButtonItemEvent(BossTresureModel info, Button item)
    {
        Action close = () => GameManager.Instance.SetGameState(GameType.Gameing);
        UIManager.Instance.ShowUI<TresureUI>(UIType.TresureUI, new List<object> { info, close }, null);
        GameObject.Destroy(item.GameObject);
    }
}
