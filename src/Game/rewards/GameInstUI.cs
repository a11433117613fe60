using Engine;
using KivBaseCore;

/// <summary>
/// The interstitial prompt: its one button shows an interstitial advert, and watching it pays the next soldier's
/// price times <c>InterstitialRewardValue</c> in coins, the amount it shows.
/// </summary>
public sealed class GameInstUI : RewardDialog
{
    public Button? ui_Back;

    /// <summary>The coins the advert pays, so that the player knows before watching.</summary>
    public Text? ui_Money;

    private Action? _onClose;

    private static float? Amount => SoldierPrice.Current * GameManager.Instance.GameConfig.InterstitialRewardValue;

    public override void OnOpen(UIType _type, object? userData)
    {
        base.OnOpen(_type, userData);
        _onClose = userData as Action;
        if (ui_Money is not null) ui_Money.Value = Amount is { } amount ? NumberExt.FormatKM(amount) : GetMoney.NoAmount;
        Pause();
        SDKManager.Instance.LogEventGameInst_ShowWindow();
    }

    public override void OnButtonClick(Button item)
    {
        base.OnButtonClick(item);
        if (item == ui_Back) AdSdkManager.instance.ShowInterstitial(Close, Pay, Close, null);
    }

    public override void OnClose()
    {
        base.OnClose();
        _onClose?.Invoke();
        Resume();
    }

    private void Pay()
    {
        // The advert service has reported the watched interstitial already.
        if (Amount is { } amount) FlyCoins(amount, OriginOf(ui_Back), bigBurst: false);
        Close();
    }
}
