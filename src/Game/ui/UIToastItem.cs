/*
 * UIToast fills an item with SetToastItem, which leaves it invisible while it waits its turn, and
 * later calls BeginAnimation to show it. The end of the fade hands the item back through
 * OnItemShowEnd, so each showing must start by setting everything the last one changed.
 */
using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>One toast line: rises on game time and fades out on real time, then goes back to the pool.</summary>
public sealed class UIToastItem : UIViewBase
{
    public const float RiseDistance = 100f;

    public Image? ui_Icon;
    public Text? ui_Notices;
    [NotSerialized] public NoticeItem mitem = new();
    [NotSerialized] public CanvasGroup? mCanvasGroup;

    protected override void Awake()
    {
        // Links the ui_ fields that SetToastItem uses.
        base.Awake();
        mCanvasGroup = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    public void SetToastItem(string notice, Vector3 localPos, Sprite? icon)
    {
        mitem.mNotice = notice;
        mitem.mIcon = icon;
        mitem.mLocalPos = localPos;
        Transform.LocalPosition = localPos;
        if (ui_Icon is not null)
        {
            // A reused item may still show the last notice's icon, so it is hidden when there is
            // none.
            ui_Icon.GameObject.SetActive(icon is not null);
            if (icon is not null)
            {
                ui_Icon.Sprite = icon;
                ui_Icon.SetNativeSize();
            }
        }
        if (ui_Notices is not null) ui_Notices.Value = notice;
        mCanvasGroup!.Alpha = 0f;
    }

    public void BeginAnimation(float showTime)
    {
        mCanvasGroup!.Alpha = 1f;
        // The target is relative to where the item stands now, so any repositioning has to be done
        // before this call.
        var target = Transform.AnchoredPosition + new Vector2(0f, RiseDistance);
        Transform.MoveAnchored(target, showTime).SetEase(Ease.OutQuart);
        // Real time lets the fade finish, and the item return to the pool, even while game time
        // stands still.
        mCanvasGroup.Fade(0f, showTime).SetEase(Ease.InQuart).SetRealTime()
            .OnComplete(() => UIManager.Instance.mNoticeUI?.OnItemShowEnd(this));
    }
}
