using System.Globalization;
using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>The always-open screen of floating damage numbers: one per hit event, from a pool that grows to the most shown at once.</summary>
public sealed class DamageUI : UIBase
{
    public const string EventDataLocalPosKey = "localPos";
    public const string EventDataDamageKey = "damage";
    public const string EventDataParentKey = "parent";
    public const string EventDataFontTypeKey = "FontType";

    /// <summary>The template number; its parent holds every number.</summary>
    public DamageItem? mDefaultItem;

    private readonly List<DamageItem> _onUseItems = new();
    private readonly List<DamageItem> _freeItems = new();

    /// <summary>Numbers on show now.</summary>
    public int OnShowCount => _onUseItems.Count;

    /// <summary>Numbers hidden and ready for reuse.</summary>
    public int FreeCount => _freeItems.Count;

    protected override void Awake()
    {
        base.Awake();
        GameEvent.OnCharacterGetAttack += OnCharacterGetAttack;
    }

    protected override void OnDestroy() => GameEvent.OnCharacterGetAttack -= OnCharacterGetAttack;

    // A gain shown while an advert covers the screen (the building healed by the advert's reward) waits for it to close.
    private readonly Queue<Dictionary<string, object>> _heldGains = new();

    protected override void Update()
    {
        while (_heldGains.Count > 0 && !AdvertCover.OnScreen) Show(_heldGains.Dequeue());
    }

    private void OnCharacterGetAttack(Dictionary<string, object> data)
    {
        if (data?.GetValueOrDefault(EventDataFontTypeKey) is FontType.Normal && AdvertCover.OnScreen) _heldGains.Enqueue(data);
        else Show(data!);
    }

    private void Show(Dictionary<string, object> data)
    {
        if (data is null || !data.TryGetValue(EventDataDamageKey, out var damageValue)
            || !data.TryGetValue(EventDataLocalPosKey, out var posValue) || posValue is not Vector3 worldPos) return;
        var pos = UIManager.Instance.GetLocalPosFromRoot(worldPos);
        var damage = ToFloat(damageValue);
        var parent = data.GetValueOrDefault(EventDataParentKey) as RectTransform;
        var t = data.GetValueOrDefault(EventDataFontTypeKey) is FontType type ? type : FontType.Blood;
        getFreeItem()?.ShowDamageItem(pos, damage, parent, t);
    }

    /// <summary>The value as a float, as its text would parse back; numbers convert without going through text.</summary>
    private static float ToFloat(object value) =>
        value is IConvertible number and not string
            ? number.ToSingle(CultureInfo.CurrentCulture)
            : float.TryParse(value.ToString(), NumberStyles.Float, CultureInfo.CurrentCulture, out var parsed) ? parsed : 0f;

    private DamageItem? getFreeItem()
    {
        if (mDefaultItem is null)
        {
            Log.Error($"{nameof(DamageUI)}.{nameof(mDefaultItem)}: the screen has no template number; hits show nothing");
            return null;
        }
        DamageItem item;
        if (_freeItems.Count == 0)
        {
            item = GameObject.Instantiate(mDefaultItem, mDefaultItem.Transform.Parent);
            item.InitParent(this);
        }
        else
        {
            item = _freeItems[0];
            _freeItems.RemoveAt(0);
        }
        item.Transform.LocalScale = mDefaultItem.Transform.LocalScale;
        item.Transform.Rotation = mDefaultItem.Transform.Rotation;
        item.GameObject.SetActive(true);
        _onUseItems.Add(item);
        return item;
    }

    public void OnDamageItemShowEnd(DamageItem item)
    {
        _onUseItems.Remove(item);
        _freeItems.Add(item);
    }
}
