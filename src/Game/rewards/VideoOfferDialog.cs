using Engine;
using KivBaseCore;

/// <summary>
/// An offer paid by a rewarded video: the get button asks for the video once, the back button declines, and any
/// outcome closes the dialog; the close action given as user data runs when it closes.
/// </summary>
public abstract class VideoOfferDialog : RewardDialog
{
    public Button? ui_Back;
    public Button? ui_Get;

    private Action? _closeAction;

    public override void OnOpen(UIType _type, object? userData)
    {
        base.OnOpen(_type, userData);
        _closeAction = userData as Action;
        Offer();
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

    /// <summary>What the offer does as it opens; at the least it holds the game paused.</summary>
    protected virtual void Offer() => Pause();

    /// <summary>The video was watched: give the reward, then close.</summary>
    protected abstract void Paid();

    private void AskVideo()
    {
        if (ui_Get is not null) ui_Get.Interactable = false;
        AdSdkManager.instance.ShowRewardedVideo(Close, Paid, Close, _ => Close());
    }
}
