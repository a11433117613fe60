using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>The toast screen: queues short notices and starts them one after another, a set interval apart.</summary>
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
        if (ui_Toast is null) return null;
        return GameObject.Instantiate(ui_Toast, Transform);
    }

    public void OnItemShowEnd(UIToastItem item)
    {
        if (!_freeItems.Contains(item)) _freeItems.Enqueue(item);
    }

    protected override void Update()
    {
        timeBetween -= Time.DeltaTime;
        if (timeBetween > 0f || _noticeItems.Count == 0) return;
        var config = GameManager.Instance.GameConfig;
        _noticeItems.Dequeue().BeginAnimation(config.ToastShowTime);
        timeBetween = config.ToastShowBetween;
    }
}
