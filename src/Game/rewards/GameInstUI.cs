using Engine;
using KivBaseCore;

/// <summary>
/// The interstitial prompt: its one button shows an interstitial advert, and watching it pays the next soldier's
/// price times <c>InterstitialRewardValue</c> in coins.
/// </summary>
public sealed class GameInstUI : RewardDialog
{
    public Button? ui_Back;

    private Action? _onClose;

    public override void OnOpen(UIType _type, object? userData)
    {
        base.OnOpen(_type, userData);
        _onClose = userData as Action;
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
        if (SoldierPrice.Current is { } price)
            FlyCoins(price * GameManager.Instance.GameConfig.InterstitialRewardValue, OriginOf(ui_Back), bigBurst: false);
        Close();
    }
}
