using Engine;
using KivBaseCore;

/// <summary>
/// After the building falls: revive it by watching a video, or go back one level. The revive button is
/// disabled while its advert is asked for and enabled again when the advert does not pay.
/// </summary>
public sealed class FailureUI : RewardDialog
{
    public const string HpBoss = "0";

    public Button? ui_ReVive;
    public Button? ui_Back;

    public override void OnShow(bool show)
    {
        base.OnShow(show);
        if (!show) return;
        Pause();
        SDKManager.Instance.LogEventFail_Show(AnalyticsText.Level, AnalyticsText.Role);
        SetReviveInteractable(true);
    }

    public override void OnButtonClick(Button item)
    {
        base.OnButtonClick(item);
        if (item == ui_Back) GoBack();
        else if (item == ui_ReVive) AskRevive();
    }

    public override void OnClose()
    {
        base.OnClose();
        Resume();
    }

    private void GoBack()
    {
        SDKManager.Instance.LogEventFail_Back(AnalyticsText.Level, AnalyticsText.Role, HpBoss);
        Acted();
        GameManager.Instance.LastLevel();
        Close();
    }

    private void AskRevive()
    {
        SetReviveInteractable(false);
        AdSdkManager.instance.ShowRewardedVideo(StayOpen, OnRevived, StayOpen, _ => StayOpen());
    }

    private void OnRevived()
    {
        // Gone back a level while the video played: this opening has acted already.
        if (IsClosing) return;
        // Revive closes this dialog at once; the event is reported after that.
        Acted();
        GameManager.Instance.Revive();
        SetReviveInteractable(true);
        SDKManager.Instance.LogEventFail_AD_Revive(AnalyticsText.Level, AnalyticsText.Role, HpBoss);
        Close();
    }

    private void StayOpen() => SetReviveInteractable(true);

    private void SetReviveInteractable(bool interactable)
    {
        if (ui_ReVive is not null) ui_ReVive.Interactable = interactable;
    }
}
