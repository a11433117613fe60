using Engine;
using KivBaseCore;

/// <summary>The dragon's offer: watch a video and the building is back at full health.</summary>
public sealed class GetHealthUI : RewardDialog
{
    public Button? ui_Back;
    public Button? ui_Get;

    private Action? _closeAction;

    public override void OnOpen(UIType _type, object? userData)
    {
        base.OnOpen(_type, userData);
        Pause();
        _closeAction = userData as Action;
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
        base.OnClose();
        _closeAction?.Invoke();
        Resume();
    }

    private void AskVideo()
    {
        if (ui_Get is not null) ui_Get.Interactable = false;
        AdSdkManager.instance.ShowRewardedVideo(Close, OnHealed, Close, _ => Close());
    }

    private void OnHealed()
    {
        GameManager.Instance.mCurrentBuilding?.Revive();
        SDKManager.Instance.LogEventGame_AD_BtnClick_Blood(AnalyticsText.Level);
        Close();
    }
}
