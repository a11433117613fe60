using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// One flying coin or diamond: a curve from where it was won to the coin counter's icon over 1.4 s of game
/// time, so it hangs still while the game is paused. Driven by its own update rather than a tween so that
/// a burst costs no allocation once the pool is large enough.
/// </summary>
public sealed class CoineAndDiamondItem : BaseBehaviour
{
    private const float FlightSeconds = 1.4f;
    private const string CoinPicture = "[img_jinbi]";
    private const string DiamondPicture = "[img_zuanshi]";

    public Image? mTypeImge;
    public CoineAndDiamondFlyUI? mParent;
    private float _amount;
    private bool _isCoine;
    [NotSerialized] public Action<bool, float>? endCallBack;

    private Vector3 _p0, _p1, _p2;
    private float _elapsed;
    private bool _flying;
    private bool? _pictureIsCoin;

    public void BeginToFly(float count, bool isCoine, Action<bool, float>? EndCallBack)
    {
        _amount = count;
        _isCoine = isCoine;
        endCallBack = EndCallBack;
        LoadPicture();
        GameObject.SetActive(true);
        StartFlight();
    }

    private void LoadPicture()
    {
        // An icon keeps its picture between flights; it is loaded again only when the kind changes.
        if (mTypeImge is null || _pictureIsCoin == _isCoine) return;
        _pictureIsCoin = _isCoine;
        AssetLoadManager.LoadSpriteAsync(mTypeImge, AddressPathConfig.MainTexturePath + (_isCoine ? CoinPicture : DiamondPicture));
    }

    private void StartFlight()
    {
        _p0 = Transform.LocalPosition;
        var a = RandomUtil.RandomFromRange(-150, 150);
        var b = RandomUtil.RandomFromRange(-50, 300);
        _p1 = _p0 + new Vector3(a, b, 0f);
        var icon = mParent?.ui_CoinArea?.ui_Icon;
        _p2 = icon is not null && mParent is not null ? mParent.Transform.InverseTransformPoint(icon.Transform.Position) : _p0;
        _elapsed = 0f;
        _flying = true;
    }

    protected override void Update()
    {
        if (!_flying) return;
        _elapsed += Time.DeltaTime;
        var t = EaseFunctions.Evaluate(Ease.OutQuad, Math.Min(_elapsed / FlightSeconds, 1f));
        var u = 1f - t;
        Transform.LocalPosition = u * u * _p0 + 2f * u * t * _p1 + t * t * _p2;
        if (_elapsed >= FlightSeconds) Land();
    }

    private void Land()
    {
        _flying = false;
        var callback = endCallBack;
        endCallBack = null;
        callback?.Invoke(_isCoine, _amount);
        GameObject.SetActive(false);
        mParent?.OnItemHidden(this);
    }
}
