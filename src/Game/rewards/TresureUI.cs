using System.Globalization;
using Engine;
using KivBaseCore;

/// <summary>
/// A boss's chest opened: collect its value, or watch a video for twice the value. The chest leaves the theme
/// record when the dialog closes.
/// </summary>
public sealed class TresureUI : RewardDialog
{
    public Button? ui_Back;
    public Button? ui_Get;
    public Text? ui_Money;
    public Image? ui_Icon;

    private Action? _closeAction;
    private BossTresureModel? _info;

    /// <summary>
    /// True while an open treasure dialog holds <paramref name="info"/>: its chest has no button meanwhile, not even in
    /// a scene built while the dialog shows (a theme's last level ends under it), as the chest goes when it closes.
    /// </summary>
    public static bool Holds(BossTresureModel info) =>
        UIManager.Instance.IsOpen(UIType.TresureUI) && UIManager.Instance.GetUI(UIType.TresureUI)?.UI is TresureUI dialog && dialog._info == info;

    public override void OnOpen(UIType _type, object? userData)
    {
        base.OnOpen(_type, userData);
        var list = userData as IList<object>;
        _info = list is { Count: > 0 } ? list[0] as BossTresureModel : null;
        _closeAction = list is { Count: > 1 } ? list[1] as Action : null;
        SDKManager.Instance.LogEventEnd_Show(AnalyticsText.Level);
        Pause();
        if (_info is not null && ui_Money is not null) ui_Money.Value = NumberExt.FormatKM(_info.moneyValue);
        if (ui_Get is not null) ui_Get.Interactable = true;
        ShowLater(ui_Back);
    }

    public override void OnButtonClick(Button item)
    {
        base.OnButtonClick(item);
        if (item == ui_Back) Collect();
        else if (item == ui_Get) AskDouble();
    }

    public override void OnClose()
    {
        base.OnClose();
        _closeAction?.Invoke();
        if (_info is not null) UserInfoManager.Instance.mCurrentSceneData.mBossTresures.Remove(_info);
        Resume();
    }

    private void Collect()
    {
        if (_info is not null)
        {
            SDKManager.Instance.LogEventEnd_OK(AnalyticsText.Level, AnalyticsText.Role, CashText(_info.moneyValue), RemainText);
            FlyCoins(_info.moneyValue, _info.pos, bigBurst: true);
        }
        Close();
    }

    private void AskDouble()
    {
        if (ui_Get is not null) ui_Get.Interactable = false;
        // Without a video the button stays off; the plain value can still be collected.
        AdSdkManager.instance.ShowRewardedVideo(null, OnDoubled, null, null);
    }

    private void OnDoubled()
    {
        // Collected while the video played: this opening has paid already.
        if (IsClosing) return;
        if (_info is not null)
        {
            var doubled = 2f * _info.moneyValue;
            SDKManager.Instance.LogEventEnd_AD_Double(AnalyticsText.Level, AnalyticsText.Role, CashText(doubled), RemainText);
            FlyCoins(doubled, _info.pos, bigBurst: true);
        }
        Close();
    }

    private static string CashText(float amount) => amount.ToString(CultureInfo.InvariantCulture);

    private static string RemainText => UserInfoManager.Instance.money.ToString(CultureInfo.InvariantCulture);
}
