using System.Numerics;
using Engine;

namespace KivBaseCore;

/// <summary>
/// A screen: links its ui_ fields, routes its buttons' clicks, slides its "content" child in when it
/// opens and out when it closes (on real time), and keeps the stack of open screens.
/// A screen acts once per opening: once its close has begun, none of its buttons answers, by pointer or key.
/// </summary>
public abstract class UIBase : BaseBehaviour
{
    private const float SlideSeconds = 0.2f;

    public static readonly List<UIBase> UIQueues = new();

    public RectTransform rectTransform = null!;
    public Tween? tweener;
    public UIType mType;

    private RectTransform? _contenView;
    private Tween? _slideOut;
    // Made on the first close: it switches every button under the screen off while the screen closes.
    private CanvasGroup? _buttons;

    /// <summary>From the moment the screen's close begins until it opens again.</summary>
    public bool IsClosing { get; private set; }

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
        SetClosing(false);
        PushOnTop(this);
        PlayEvents.OnScreenOpened?.Invoke(this);
        _contenView = Transform.Find("content");
        if (_contenView is null) return;
        _contenView.AnchoredPosition = new Vector2(0f, -World.Screen.Height);
        tweener = _contenView.MoveAnchored(Vector2.Zero, ReducedMotion.Slide(World, SlideSeconds)).SetEase(Ease.Linear).SetRealTime();
    }

    public virtual void OnClose()
    {
        // Closed at once by the manager, perhaps in the middle of a slide: the slide has nothing left to close.
        SetClosing(true);
        _slideOut?.Kill();
        _slideOut = null;
        TakeOff(this);
        PlayEvents.OnScreenClosed?.Invoke(this);
    }

    /// <summary>Slides the screen out and closes it; a second call while it closes does nothing.</summary>
    public virtual void Close()
    {
        if (IsClosing) return;
        SetClosing(true);
        var content = Transform.Find("content");
        if (content is null)
        {
            UIManager.Instance.CloseUI(mType);
            return;
        }
        var type = mType;
        _slideOut = content.MoveAnchored(new Vector2(0f, -World.Screen.Height), ReducedMotion.Slide(World, SlideSeconds)).SetEase(Ease.Linear).SetRealTime()
            .OnComplete(() =>
            {
                _slideOut = null;
                UIManager.Instance.CloseUI(type);
            });
    }

    public virtual void OnButtonClick(Button item) { }

    private void SetClosing(bool closing)
    {
        IsClosing = closing;
        if (closing) _buttons ??= GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        if (_buttons is not null) _buttons.Interactable = !closing;
    }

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
