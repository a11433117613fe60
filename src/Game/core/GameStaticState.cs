using Engine;
using KivBaseCore;

/// <summary>
/// Everything a game keeps in static fields, put back to how a new process finds it, so that the next world
/// starts a new game exactly as the first one started. Tests, the bench and the balance runs call it between
/// games. The host's own wiring (the log's sink, the wall clock, the save's test pause) is the host's and stays.
/// </summary>
public static class GameStaticState
{
    public static void Reset()
    {
        ForgetServices();
        GameEvent.Clear();
        PlayEvents.Clear();
        UIBase.UIQueues.Clear();
        BufferPool.ClearAll();
        StartupProblems.Clear();
        DamageRows.ClearReports();
        GameBootstrap.Settings = new GameSettings();
        EncryptManager.key = "";
        UtilsLog.isDebug = false;
        RandomUtil.isSetSeed = false;
        SharedRandom.Reset();
        World.ForgetCurrent();
    }

    // Each would find its old world's object stale anyway; forgetting them lets that world go.
    private static void ForgetServices()
    {
        BufferPool.Depose();
        DamageManager.Depose();
        KivEffictManager.Depose();
        AnalyticsSdkManager.Depose();
        AdSdkManager.Clear();
        DataManager.Clear();
        GameManager.Forget();
        UIManager.Forget();
        UserInfoManager.Forget();
        SDKManager.Forget();
        SkillsBankManager.Forget();
        SoundsManger.Forget();
        PlayerPause.Forget();
        PlayStatsTracker.Forget();
        BuildingLevelManager.Forget();
        EnemiesDataManager.Forget();
        LevelManager.Forget();
        MoneyManager.Forget();
        Sheet1Manager.Forget();
        SkillDataManager.Forget();
        SoldierDataManager.Forget();
        StoneEconomyManager.Forget();
    }
}
