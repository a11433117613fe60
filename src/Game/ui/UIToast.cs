/*
 * A notice takes a free item, or a clone of ui_Toast, is filled in and waits in _noticeItems.
 * Update starts the waiting items in order, moving each clear of open dialogs first. When an
 * item's fade ends it calls OnItemShowEnd, which returns it to _freeItems for reuse.
 */
using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// The toast screen: queues short notices and starts them one after another, a set interval apart, none while the
/// level's banner plays; a toast that would rise over an open dialog's panel starts above it, or below it.
/// </summary>
public sealed class UIToast : UIBase
{
    public UIToastItem? ui_Toast;

    private readonly Queue<UIToastItem> _freeItems = new();
    private readonly Queue<UIToastItem> _noticeItems = new();
    public float timeBetween;

    protected override void Start()
    {
        if (ui_Toast is not null) _freeItems.Enqueue(ui_Toast);
    }

    public void ShowUIToast(string notice) => ShowUIToast(notice, null);

    public void ShowUIToast(string notice, Sprite? icon) => ShowUIToast(notice, Transform.Position, icon);

    public void ShowUIToast(string notice, Vector3 localPos, Sprite? icon = null)
    {
        var item = TakeFreeItem();
        if (item is null) return;
        item.SetToastItem(notice, localPos, icon);
        _noticeItems.Enqueue(item);
    }

    private UIToastItem? TakeFreeItem()
    {
        if (_freeItems.Count > 0) return _freeItems.Dequeue();
        // With no template linked there is nothing to clone, and the caller drops the notice.
        if (ui_Toast is null) return null;
        return GameObject.Instantiate(ui_Toast, Transform);
    }

    public void OnItemShowEnd(UIToastItem item)
    {
        // An item queued twice would be handed to two notices at once, the second overwriting the
        // first.
        if (!_freeItems.Contains(item)) _freeItems.Enqueue(item);
    }

    protected override void Update()
    {
        // Counts down even with nothing waiting, so a notice after a quiet spell starts at the
        // next Update.
        timeBetween -= Time.DeltaTime;
        if (timeBetween > 0f || _noticeItems.Count == 0 || UIManager.Instance.mMain?.IsBannerShowing == true) return;
        var config = GameManager.Instance.GameConfig;
        var item = _noticeItems.Dequeue();
        // Must precede BeginAnimation, which computes the end of the rise from the item's current
        // position.
        KeepClearOfDialogs(item.Transform);
        item.BeginAnimation(config.ToastShowTime);
        timeBetween = config.ToastShowBetween;
    }

    // Room left at the screen's top for the counters.
    private const float TopBar = 160f;
    private const float Gap = 20f;

    /// <summary>
    /// With a screen 1920 high, top is 960 - 160 = 800. A path of -50 to 150 over a panel of -300
    /// to 300 needs up = 300 + 20 + 50 = 370, and 150 + 370 = 520 fits, so the item goes above.
    /// Were the panel's top at 700, up would be 770 and 920 would not fit, so it moves by -300 - 20
    /// - 150 = -470, below.
    /// </summary>
    private void KeepClearOfDialogs(RectTransform item)
    {
        foreach (var panel in OpenDialogPanels())
        {
            // Measured again for each panel, because an earlier one may have moved the item.
            var path = PathY(item);
            if (path.Min >= panel.Max || path.Max <= panel.Min) continue;
            var up = panel.Max + Gap - path.Min;
            var top = World.Screen.Height * 0.5f - TopBar;
            var dy = path.Max + up <= top ? up : panel.Min - Gap - path.Max;
            var p = item.Position;
            item.Position = p with { Y = p.Y + dy };
        }
    }

    /// <summary>Where the item shows over its whole rise, in world units.</summary>
    private static (float Min, float Max) PathY(RectTransform item)
    {
        var r = item.Rect;
        var bottom = item.LocalToWorld(r.Min).Y;
        var top = item.LocalToWorld(r.Max).Y + UIToastItem.RiseDistance;
        return (bottom, top);
    }

    private static IEnumerable<(float Min, float Max)> OpenDialogPanels()
    {
        foreach (var cache in UIManager.Instance.mUIDic.Values)
        {
            if (!cache.IsActive || !cache.IsDialog || cache.UI is null) continue;
            if (cache.UI.Transform.FindDeep("Panel") is not { } panel || !panel.GameObject.ActiveInHierarchy) continue;
            var r = panel.Rect;
            yield return (panel.LocalToWorld(r.Min).Y, panel.LocalToWorld(r.Max).Y);
        }
    }
}
