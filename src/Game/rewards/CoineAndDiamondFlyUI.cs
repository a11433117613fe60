using System.Collections;
using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// The always-open overlay that turns each coin-flight message into a burst of icons curving to the coin
/// counter; the whole amount is paid when the burst's first icon lands. A reward earned while an advert covers
/// the screen waits for the advert to close, so that its coins are seen flying instead of landing unseen.
/// </summary>
public sealed class CoineAndDiamondFlyUI : UIBase
{
    public MainCoinArea? ui_CoinArea;
    public MianDiamondArea? ui_MianDiamondArea;
    public CoineAndDiamondItem? ui_DefaultItem;
    private readonly Queue<CoineAndDiamondItem> _cacheItems = new();
    [UnusedLink] public Button? ui_Setting;

    private Action<bool, float>? _payout;
    private readonly Queue<object> _held = new();

    /// <summary>Icons that have landed and wait to fly again.</summary>
    public int IdleCount => _cacheItems.Count;

    protected override void Start()
    {
        _payout = OnAnimationEndCallBack;
        GameEvent.OnGetCoinOrDiamondKey += OnGetCoinOrDiamondInfo;
    }

    protected override void OnDestroy() => GameEvent.OnGetCoinOrDiamondKey -= OnGetCoinOrDiamondInfo;

    public override void OnShow(bool show)
    {
        base.OnShow(show);
        ui_DefaultItem?.GameObject.SetActive(false);
    }

    public void OnItemHidden(CoineAndDiamondItem item)
    {
        if (!_cacheItems.Contains(item)) _cacheItems.Enqueue(item);
    }

    protected override void Update()
    {
        while (_held.Count > 0 && !AdvertCover.OnScreen) Fly(_held.Dequeue());
    }

    private void OnGetCoinOrDiamondInfo(object argument)
    {
        if (AdvertCover.OnScreen) _held.Enqueue(argument);
        else Fly(argument);
    }

    private void Fly(object argument)
    {
        if (argument is not IList { Count: 4 } message || !TryReadWhole(message[0], out var amount)
            || message[1] is not bool isCoin || message[2] is not Vector3 origin || message[3] is not bool big)
        {
            UtilsLog.LogError("参数不正确");
            return;
        }
        var n = big ? RandomUtil.RandomFromRange(15, 21) : RandomUtil.RandomFromRange(4, 10);
        if (!isCoin)
        {
            var diamond = GetFreeItem();
            if (diamond is null) return;
            diamond.Transform.LocalPosition = Transform.InverseTransformPoint(origin);
            diamond.BeginToFly(amount, false, _payout);
            return;
        }
        for (var i = 0; i < n; i++)
        {
            var item = GetFreeItem();
            if (item is null) return;
            var dx = RandomUtil.RandomFromRange(-100, 100);
            var dy = RandomUtil.RandomFromRange(-50, 100);
            item.Transform.LocalPosition = new Vector3(origin.X + dx, origin.Y + dy, origin.Z);
            // Only the first icon pays; the others land without effect.
            item.BeginToFly(amount, true, i == 0 ? _payout : null);
        }
    }

    /// <summary>A boxed number read as a whole number, truncated toward zero.</summary>
    private static bool TryReadWhole(object? value, out float amount)
    {
        amount = 0f;
        if (value is not IConvertible number || number.GetTypeCode() is < TypeCode.SByte or > TypeCode.Decimal) return false;
        amount = (float)Math.Truncate(number.ToDouble(null));
        return true;
    }

    private CoineAndDiamondItem? GetFreeItem()
    {
        if (_cacheItems.Count > 0) return _cacheItems.Dequeue();
        if (ui_DefaultItem is null)
        {
            Log.Error($"{nameof(CoineAndDiamondFlyUI)}.{nameof(ui_DefaultItem)}: the overlay has no icon template; won coins cannot fly");
            return null;
        }
        var item = GameObject.Instantiate(ui_DefaultItem, ui_DefaultItem.Transform.Parent);
        item.mParent = this;
        return item;
    }

    private void OnAnimationEndCallBack(bool isCoin, float amount)
    {
        if (isCoin) UserInfoManager.Instance.AddMoney((long)amount);
        else UserInfoManager.Instance.AddDiamond((int)amount);
    }
}
