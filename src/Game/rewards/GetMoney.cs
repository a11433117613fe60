using Engine;
using KivBaseCore;

/// <summary>The goblin's offer: watch a video for the next soldier's price times <c>RewardMoneyValue</c> in coins.</summary>
public sealed class GetMoney : RewardDialog
{
    /// <summary>What the amount shows when there is no price to multiply.</summary>
    public const string NoAmount = "{0}";

    public Button? ui_Back;
    public Button? ui_Get;
    public Text? ui_Money;
    public Image? ui_Icon;

    private Action? _closeAction;

    private static float? Amount => SoldierPrice.Current * GameManager.Instance.GameConfig.RewardMoneyValue;

    private string Cash => ui_Money?.Value ?? "";

    public override void OnOpen(UIType _type, object? userData)
    {
        base.OnOpen(_type, userData);
        _closeAction = userData as Action;
        var steps = UserInfoManager.Instance.mUserData.mGuideStep;
        if (!steps.Contains((int)GuideType.Goblin)) steps.Add((int)GuideType.Goblin);
        Pause();
        if (ui_Money is not null) ui_Money.Value = Amount is { } amount ? NumberExt.FormatKM(amount) : NoAmount;
        SDKManager.Instance.LogEventGame_Goblin_Window(AnalyticsText.Level, AnalyticsText.Role, Cash);
        if (ui_Get is not null) ui_Get.Interactable = true;
        ShowLater(ui_Back);
    }

    public override void OnButtonClick(Button item)
    {
        base.OnButtonClick(item);
        if (item == ui_Back) Close();
        else if (item == ui_Get) AskVideo();
    }

    public override void OnClose()
    {
        SDKManager.Instance.LogEventGame_Goblin_Close(AnalyticsText.Level, AnalyticsText.Role, Cash);
        base.OnClose();
        _closeAction?.Invoke();
        Resume();
    }

    private void AskVideo()
    {
        if (ui_Get is not null) ui_Get.Interactable = false;
        AdSdkManager.instance.ShowRewardedVideo(Close, Pay, Close, _ => Close());
    }

    private void Pay()
    {
        if (Amount is { } amount)
        {
            SDKManager.Instance.LogEventGame_AD_Goblin_Get(AnalyticsText.Level, AnalyticsText.Role, Cash);
            FlyCoins(amount, OriginOf(ui_Icon), bigBurst: true);
        }
        Close();
    }
}
