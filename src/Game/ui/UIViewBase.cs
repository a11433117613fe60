using Engine;

namespace KivBaseCore;

/// <summary>A view inside a screen: links its ui_ fields and routes its buttons' clicks to one call.</summary>
public abstract class UIViewBase : BaseBehaviour
{
    public RectTransform rectTransform = null!;

    protected override void Awake()
    {
        rectTransform = Transform;
        AutoLinkUtil.AutoLinkUIProperties(this, "ui_");
        ScreenButtons.RouteClicks(GameObject, OnButtonClick);
    }

    public virtual void OnButtonClick(Button item) { }
}
