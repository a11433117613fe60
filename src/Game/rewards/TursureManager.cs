using System.Numerics;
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
        foreach (var info in UserInfoManager.Instance.mCurrentSceneData.mBossTresures)
            if (!TresureUI.Holds(info)) CreatItem(info);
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
        info.pos = OnScreen(info.pos, item.Transform.Rect);
        item.Transform.LocalPosition = info.pos;
        item.OnClick.AddListener(() => OnButtonItemEvent(info, item));
        item.GameObject.SetActive(true);
    }

    /// <summary>
    /// A boss felled as it walks in stands at the screen's edge, and its chest would hang half outside it: the
    /// chest is moved just inside, and the record with it, so that its coins fly from where it is drawn.
    /// </summary>
    private Vector3 OnScreen(Vector3 pos, RectF chest)
    {
        if (Transform.Parent is not { } screen) return pos;
        var area = screen.Rect;
        var origin = Transform.LocalPosition;
        var x = Math.Clamp(pos.X, area.X - origin.X - chest.X, area.Max.X - origin.X - chest.X - chest.Width);
        var y = Math.Clamp(pos.Y, area.Y - origin.Y - chest.Y, area.Max.Y - origin.Y - chest.Y - chest.Height);
        return new Vector3(x, y, pos.Z);
    }

    public void OnButtonItemEvent(BossTresureModel info, Button item)
    {
        Action close = () => GameManager.Instance.SetGameState(GameType.Gameing);
        UIManager.Instance.ShowUI<TresureUI>(UIType.TresureUI, new List<object> { info, close }, null);
        GameObject.Destroy(item.GameObject);
    }
}
