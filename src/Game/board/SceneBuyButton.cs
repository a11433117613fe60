using System.Globalization;
using Engine;
using KivBaseCore;

/// <summary>
/// The board's buy button: enabled while the price can be paid, disabled while it cannot, and sometimes, when the
/// player is short of coins, an advert button that gives the soldier for watching a rewarded advert.
/// </summary>
public sealed class SceneBuyButton : BaseBehaviour
{
    public const string EnabledSprite = "home_button_buy";
    public const string DisabledSprite = "home_button_buy2";
    public const string AdvertSprite = "home_button_buyAD";

    private Image? _icon;
    private Text? _text;
    private Button? _button;
    private bool _isAdBtn;
    public int mRate = 30;
    public RectTransform? mFirstNoticePos;
    public RectTransform? mSecondNoticePos;
    public RectTransform? mFirstNoticeHandPos;
    public RectTransform? mSecondNoticeHandPos;

    private Action<double>? _onCoinChanged;
    private string _wantedSprite = "";

    /// <summary>The button offers the advert.</summary>
    public bool IsAdBtn => _isAdBtn;

    private static StoneEconomyBean? Price => GameManager.Instance.mBoard?.CurrentPrice;

    private static string LevelId => UserInfoManager.Instance.levelId.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        GameEvent.OnUserCoinChanged += _onCoinChanged = OnCoinChanged;
        _icon = GameObject.GetComponent<Image>();
        _text = GameObject.GetComponentInChildren<Text>(includeInactive: true);
        _button = GameObject.GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
        OnCoinChanged(0);
    }

    protected override void OnDestroy() => GameEvent.OnUserCoinChanged -= _onCoinChanged;

    /// <summary>A price exists and the coins cover it.</summary>
    public bool CheckIsCanBuy() => Price is { } price && price.Cost <= UserInfoManager.Instance.money;

    // The balance passed is not used: the account is read, as the price row may have moved since.
    private void OnCoinChanged(double _)
    {
        if (CheckIsCanBuy()) SetEnabled();
        else if (Price is not null && _isAdBtn) SetAdvert();
        else SetDisabled();
    }

    private void OnClick()
    {
        if (_isAdBtn)
        {
            ClickAdvert();
            return;
        }
        var board = GameManager.Instance.mBoard;
        board?.CreatChessItem();
        SDKManager.Instance.LogEventGame_BtnClick_Buy(LevelId, UserInfoManager.Instance.mCurrentSceneData.buyLevel.ToString(CultureInfo.InvariantCulture));
        CheckAdBtn();
    }

    private void ClickAdvert()
    {
        var game = GameManager.Instance;
        game.SetGameState(GameType.GamePause);
        SetInteractable(false);
        AdSdkManager.instance.ShowRewardedVideo(
            onNotAvailable: Resume,
            onShowSuccess: () =>
            {
                game.SetGameState(GameType.Gameing);
                game.mBoard?.CreatAdItem();
                SDKManager.Instance.LogEventGame_AD_BtnClick_Buy(LevelId);
                CheckAdBtn();
                SetInteractable(true);
            },
            onShowFail: Resume,
            onAdClose: _ => Resume());
    }

    private void Resume()
    {
        GameManager.Instance.SetGameState(GameType.Gameing);
        SetInteractable(true);
    }

    /// <summary>After a click: an unaffordable price turns the button into the advert with a chance of mRate percent once the theme has reached level 4.</summary>
    private void CheckAdBtn()
    {
        if (Price is not { } price) SetDisabled();
        else if (price.Cost > UserInfoManager.Instance.money)
        {
            _isAdBtn = UserInfoManager.Instance.mCurrentSceneData.mMaxLevel > 3 && RandomUtil.RandomFromRange(0, 100) < mRate;
            if (_isAdBtn) SetAdvert();
            else SetDisabled();
        }
        else SetEnabled();
    }

    private void SetEnabled()
    {
        _isAdBtn = false;
        Show(EnabledSprite, priceShown: true, interactable: true);
    }

    private void SetDisabled()
    {
        _isAdBtn = false;
        Show(DisabledSprite, priceShown: true, interactable: false);
    }

    private void SetAdvert() => Show(AdvertSprite, priceShown: false, interactable: true);

    private void Show(string sprite, bool priceShown, bool interactable)
    {
        _text?.GameObject.SetActive(priceShown);
        SetInteractable(interactable);
        // A later state may ask for another picture before the last one has loaded; the last one asked for shows.
        _wantedSprite = sprite;
        if (_icon is null || _icon.Sprite?.Name == sprite) return;
        var icon = _icon;
        var key = AddressPathConfig.MainTexturePath + "[" + sprite + "]";
        AssetLoadManager.LoadAssetAsync<Sprite>(key, loaded =>
        {
            if (loaded is null) Log.Error($"{key}: no picture for the buy button");
            else if (icon.Exists() && sprite == _wantedSprite) icon.Sprite = loaded;
        });
    }

    private void SetInteractable(bool interactable)
    {
        if (_button is not null) _button.Interactable = interactable;
    }
}
