using System.Numerics;
using Engine;

namespace KivBaseCore;

/// <summary>
/// A screen: links its ui_ fields, routes its buttons' clicks, slides its "content" child in when it
/// opens and out when it closes (on real time), and keeps the stack of open screens.
/// </summary>
public abstract class UIBase : BaseBehaviour
{
    private const float SlideSeconds = 0.2f;

    public static readonly List<UIBase> UIQueues = new();

    public RectTransform rectTransform = null!;
    public Tween? tweener;
    public UIType mType;

    private RectTransform? _contenView;

    protected override void Awake()
    {
        rectTransform = Transform;
        AutoLinkUtil.AutoLinkUIProperties(this, "ui_");
        ScreenButtons.RouteClicks(GameObject, OnButtonClick);
    }

    public virtual void OnShow(bool show) { }

    public virtual void OnOpen(UIType _type, object? userData)
    {
        mType = _type;
        PushOnTop(this);
        _contenView = Transform.Find("content");
        if (_contenView is null) return;
        _contenView.AnchoredPosition = new Vector2(0f, -World.Screen.Height);
        tweener = _contenView.MoveAnchored(Vector2.Zero, SlideSeconds).SetEase(Ease.Linear).SetRealTime();
    }

    public virtual void OnClose() => TakeOff(this);

    public virtual void Close()
    {
        var content = Transform.Find("content");
        if (content is null)
        {
            UIManager.Instance.CloseUI(mType);
            return;
        }
        var type = mType;
        content.MoveAnchored(new Vector2(0f, -World.Screen.Height), SlideSeconds).SetEase(Ease.Linear).SetRealTime()
            .OnComplete(() => UIManager.Instance.CloseUI(type));
    }

    public virtual void OnButtonClick(Button item) { }

    private static void PushOnTop(UIBase screen)
    {
        UIQueues.Remove(screen);
        if (UIQueues.Count > 0) UIQueues[^1].OnShow(false);
        UIQueues.Add(screen);
        screen.OnShow(true);
    }

    private static void TakeOff(UIBase screen)
    {
        screen.OnShow(false);
        UIQueues.Remove(screen);
        if (UIQueues.Count > 0) UIQueues[^1].OnShow(true);
    }
}
