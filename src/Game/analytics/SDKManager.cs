namespace KivBaseCore;

/// <summary>The front to analytics and adverts.</summary>
// Empty until the analytics service and its event catalogue arrive with the reward dialogs; events go nowhere until then.
public sealed class SDKManager : SingleBehaviour<SDKManager>
{
    public void LogEventLevel_Enter(string level) { }

    public void LogEventLevel_Finish(string level) { }

    // The board's buy button.
    public void LogEventGame_BtnClick_Buy(string? Level_Id, string? Count_Buy) { }

    public void LogEventGame_AD_BtnClick_Buy(string? Level_Id) { }

    // Adverts: the service starts on this object's first frame; its events are reported below.
    protected override void Start() => AdSdkManager.instance.Init();

    public void LogEventGameInst_ShowSuccess() { }

    public void LogEventGameInst_ShowFail(string? Reason) { }

    public void LogEventGameInst_Click() { }

    public void LogEventRewardVideo_ShowChance() { }

    public void LogEventRewardVideo_ShowSuccess() { }

    public void LogEventRewardVideo_ShowFail(string? Reason) { }

    public void LogEventRewardVideo_Click() { }
}
