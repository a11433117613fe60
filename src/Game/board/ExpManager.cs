using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// Sends one experience orb from every merge to the building. The orbs land on this spawner's own origin
/// and wait, hidden, to fly again.
/// </summary>
public sealed class ExpManager : BaseBehaviour
{
    public const float DefaultFlyTime = 0.5f;

    public ExpItem? ui_DefaultItem;
    public float mflyTime = DefaultFlyTime;
    private readonly Queue<ExpItem> _cacheItems = new();

    /// <summary>Orbs that have landed and wait to fly again.</summary>
    public int IdleCount => _cacheItems.Count;

    protected override void Awake() => ui_DefaultItem?.GameObject.SetActive(false);

    protected override void Start() => GameEvent.OnMerge += OnMerge;

    protected override void OnDestroy() => GameEvent.OnMerge -= OnMerge;

    public void OnItemHidden(ExpItem item)
    {
        if (!_cacheItems.Contains(item)) _cacheItems.Enqueue(item);
    }

    private void OnMerge(object worldPos)
    {
        if (worldPos is not Vector3 pos)
        {
            Log.Error($"{nameof(ExpManager)}: a merge came with {worldPos?.GetType().Name ?? "nothing"} instead of a world position; no orb flies");
            return;
        }
        var item = TakeItem();
        if (item is null) return;
        item.Transform.LocalPosition = UIManager.Instance.GetLocalPosFromParent(pos, item.Transform.Parent!);
        item.BeginToFly();
    }

    private ExpItem? TakeItem()
    {
        if (_cacheItems.Count > 0) return _cacheItems.Dequeue();
        if (ui_DefaultItem is null)
        {
            Log.Error($"{nameof(ExpManager)}.{nameof(ui_DefaultItem)}: the spawner has no orb template; merges show no orb and the building gains no experience");
            return null;
        }
        return GameObject.Instantiate(ui_DefaultItem, ui_DefaultItem.Transform.Parent);
    }
}
