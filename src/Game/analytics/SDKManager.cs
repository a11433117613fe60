namespace KivBaseCore;

/// <summary>
/// The event catalogue: one method per analytics event, filling in its name and parameter keys, and the start of
/// analytics and adverts. An absent parameter is sent as empty text. Every event is offered, also those that no
/// code sends, so that controls can be bound to them.
/// </summary>
public sealed class SDKManager : SingleBehaviour<SDKManager>
{
    // Analytics first: the advert service reports its steps through this catalogue.
    protected override void Start()
    {
        AnalyticsSdkManager.instance.InitData();
        AdSdkManager.instance.Init();
    }

    /// <summary>Sends one event; a failure is logged and the event is lost, the game goes on.</summary>
    public void BaseLogEvent(string EventName, IReadOnlyDictionary<string, string>? info)
    {
        try
        {
            AnalyticsSdkManager.instance.LogEvent(EventName, info);
        }
        catch (Exception e)
        {
            UtilsLog.LogError("埋点统计失败" + e.Message);
        }
    }

    public void LogEventGuide_BtnClick_Buy1() => Send("Guide_BtnClick_Buy1");

    public void LogEventGuide_Drag() => Send("Guide_Drag");

    public void LogEventGuide_BtnClick_Buy2() => Send("Guide_BtnClick_Buy2");

    public void LogEventGuide_Merge() => Send("Guide_Merge");

    public void LogEventGuide_FiveClicks() => Send("Guide_FiveClicks");

    public void LogEventGame_BtnClick_Buy(string? Level_Id, string? Count_Buy) =>
        Send("Game_BtnClick_Buy", ("Level_Id", Level_Id), ("Count_Buy", Count_Buy));

    public void LogEventGame_Merge(string? Level_Id, string? Role_Id) =>
        Send("Game_Merge", ("Level_Id", Level_Id), ("Role_Id", Role_Id));

    public void LogEventGame_AD_BtnClick_Buy(string? Level_Id) => Send("Game_AD_BtnClick_Buy", ("Level_Id", Level_Id));

    public void LogEventGame_BtnClick_Bag(string? Level_Id) => Send("Game_BtnClick_Bag", ("Level_Id", Level_Id));

    public void LogEventGame_Exit_Bag(string? Level_Id) => Send("Game_Exit_Bag", ("Level_Id", Level_Id));

    public void LogEventGame_AD_BtnClick_Blood(string? Level_Id) => Send("Game_AD_BtnClick_Blood", ("Level_Id", Level_Id));

    public void LogEventGame_BtnClick_Dragon(string? Level_Id, string? Role_Id) =>
        Send("Game_BtnClick_Dragon", ("Level_Id", Level_Id), ("Role_Id", Role_Id));

    public void LogEventGame_Dragon_Window(string? Level_Id, string? Role_Id, string? Role_Get_ID) =>
        Send("Game_Dragon_Window", ("Level_Id", Level_Id), ("Role_Id", Role_Id), ("Role_Get_ID", Role_Get_ID));

    public void LogEventGame_Dragon_Close(string? Level_Id, string? Role_Id, string? Role_Get_ID) =>
        Send("Game_Dragon_Close", ("Level_Id", Level_Id), ("Role_Id", Role_Id), ("Role_Get_ID", Role_Get_ID));

    public void LogEventGame_AD_Dragon_Get(string? Level_Id, string? Role_Id, string? Role_Get_ID) =>
        Send("Game_AD_Dragon_Get", ("Level_Id", Level_Id), ("Role_Id", Role_Id), ("Role_Get_ID", Role_Get_ID));

    public void LogEventGame_BtnClick_Goblin(string? Level_Id, string? Role_Id) =>
        Send("Game_BtnClick_Goblin", ("Level_Id", Level_Id), ("Role_Id", Role_Id));

    public void LogEventGame_Goblin_Window(string? Level_Id, string? Role_Id, string? Goblin_Cash) =>
        Send("Game_Goblin_Window", ("Level_Id", Level_Id), ("Role_Id", Role_Id), ("Goblin_Cash", Goblin_Cash));

    public void LogEventGame_Goblin_Close(string? Level_Id, string? Role_Id, string? Goblin_Cash) =>
        Send("Game_Goblin_Close", ("Level_Id", Level_Id), ("Role_Id", Role_Id), ("Goblin_Cash", Goblin_Cash));

    public void LogEventGame_AD_Goblin_Get(string? Level_Id, string? Role_Id, string? Goblin_Cash) =>
        Send("Game_AD_Goblin_Get", ("Level_Id", Level_Id), ("Role_Id", Role_Id), ("Goblin_Cash", Goblin_Cash));

    public void LogEventEnd_Show(string? Level_Id) => Send("End_Show", ("Level_Id", Level_Id));

    public void LogEventEnd_OK(string? Level_Id, string? Role_Id, string? Cash_Buy, string? Cash_Remain) =>
        Send("End_OK", ("Level_Id", Level_Id), ("Role_Id", Role_Id), ("Cash_Buy", Cash_Buy), ("Cash_Remain", Cash_Remain));

    public void LogEventEnd_AD_Double(string? Level_Id, string? Role_Id, string? Cash_Buy, string? Cash_Remain) =>
        Send("End_AD_Double", ("Level_Id", Level_Id), ("Role_Id", Role_Id), ("Cash_Buy", Cash_Buy), ("Cash_Remain", Cash_Remain));

    public void LogEventLevel_Enter(string? Level_Id) => Send("Level_Enter", ("Level_Id", Level_Id));

    public void LogEventLevel_Finish(string? Level_Id) => Send("Level_Finish", ("Level_Id", Level_Id));

    public void LogEventFail_Show(string? Level_Id, string? Role_Id) =>
        Send("Fail_Show", ("Level_Id", Level_Id), ("Role_Id", Role_Id));

    public void LogEventFail_AD_Revive(string? Level_Id, string? Role_Id, string? HP_Boss) =>
        Send("Fail_AD_Revive", ("Level_Id", Level_Id), ("Role_Id", Role_Id), ("HP_Boss", HP_Boss));

    public void LogEventFail_Back(string? Level_Id, string? Role_Id, string? HP_Boss) =>
        Send("Fail_Back", ("Level_Id", Level_Id), ("Role_Id", Role_Id), ("HP_Boss", HP_Boss));

    public void LogEventGameInst_ShowChance() => Send("GameInst_ShowChance");

    public void LogEventGameInst_ShowWindow() => Send("GameInst_ShowWindow");

    public void LogEventGameInst_ShowSuccess() => Send("GameInst_ShowSuccess");

    public void LogEventGameInst_ShowFail(string? Reason) => Send("GameInst_ShowFail", ("Reason", Reason));

    public void LogEventGameInst_Click() => Send("GameInst_Click");

    public void LogEventRewardVideo_ShowChance() => Send("RewardVideo_ShowChance");

    public void LogEventRewardVideo_ShowSuccess() => Send("RewardVideo_ShowSuccess");

    public void LogEventRewardVideo_ShowFail(string? Reason) => Send("RewardVideo_ShowFail", ("Reason", Reason));

    public void LogEventRewardVideo_Click() => Send("RewardVideo_Click");

    /// <summary>The keys in the order given; an event without parameters goes out with an empty map.</summary>
    private void Send(string eventName, params ReadOnlySpan<(string Key, string? Value)> parameters)
    {
        var info = new OrderedDictionary<string, string>(parameters.Length);
        foreach (var (key, value) in parameters) info.Add(key, value ?? "");
        BaseLogEvent(eventName, info);
    }
}
