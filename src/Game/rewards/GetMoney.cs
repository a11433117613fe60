/*
 * Offers coins worth a multiple of the current soldier price: Offer writes the amount to the label
 * and Paid sends it off as a coin flight before closing. The logged events carry the label's text,
 * so the label has to be set before they are sent.
 */
using Engine;
using KivBaseCore;

/// <summary>The goblin's offer: watch a video for the next soldier's price times <c>RewardMoneyValue</c> in coins.</summary>
public sealed class GetMoney : VideoOfferDialog
{
    /// <summary>What the amount shows when there is no price to multiply.</summary>
    public const string NoAmount = "{0}";

    public Text? ui_Money;
    public Image? ui_Icon;

    /// <summary>
    /// Worked out anew at each read, and null when there is no price, since a null operand makes
    /// the product null.
    /// </summary>
    private static float? Amount => SoldierPrice.Current * GameManager.Instance.GameConfig.RewardMoneyValue;

    private string Cash => ui_Money?.Value ?? "";

    protected override void Offer()
    {
        var steps = UserInfoManager.Instance.mUserData.mGuideStep;
        // Offer can run many times, so the check keeps the goblin step in the list only once.
        if (!steps.Contains((int)GuideType.Goblin)) steps.Add((int)GuideType.Goblin);
        base.Offer();
        if (ui_Money is not null) ui_Money.Value = Amount is { } amount ? NumberExt.FormatKM(amount) : NoAmount;
        SDKManager.Instance.LogEventGame_Goblin_Window(AnalyticsText.Level, AnalyticsText.Role, Cash);
    }

    public override void OnClose()
    {
        SDKManager.Instance.LogEventGame_Goblin_Close(AnalyticsText.Level, AnalyticsText.Role, Cash);
        base.OnClose();
    }

    protected override void Paid()
    {
        if (Amount is { } amount)
        {
            SDKManager.Instance.LogEventGame_AD_Goblin_Get(AnalyticsText.Level, AnalyticsText.Role, Cash);
            FlyCoins(amount, OriginOf(ui_Icon), bigBurst: true);
        }
        Close();
    }
}
