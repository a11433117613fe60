using KivBaseCore;

/// <summary>The dragon's offer: watch a video and the building is back at full health.</summary>
public sealed class GetHealthUI : VideoOfferDialog
{
    protected override void Paid()
    {
        Acted();
        GameManager.Instance.mCurrentBuilding?.Revive();
        SDKManager.Instance.LogEventGame_AD_BtnClick_Blood(AnalyticsText.Level);
        Close();
    }
}
