using Engine;
using KivBaseCore;

namespace Game.Tests.Fixtures;

/// <summary>Puts every piece of static state back to how a fresh run starts. The one reset all tests use.</summary>
public static class GlobalState
{
    public const int StartSeed = 12345;

    /// <summary>The wall clock every test sees, so that nothing depends on the day the suite runs.</summary>
    public static readonly DateTime FixedNow = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);

    public static void Reset()
    {
        RandomUtil.isSetSeed = false;
        SharedRandom.Seed(StartSeed);
        Clock.Set(static () => FixedNow);
        Log.ResetSink();
        UtilsLog.isDebug = false;
        UtilsLog.Sink = null!;
        BufferPool.ClearAll();
        BufferPool.Depose();
        KivEffictManager.Depose();
        DamageManager.Depose();
        AnalyticsSdkManager.Depose();
        GameBootstrap.Settings = new GameSettings();
        DamageRows.ClearReports();
        GameEvent.Clear();
        PlayEvents.Clear();
        StartupProblems.Clear();
        EncryptManager.key = "";
        UIBase.UIQueues.Clear();
        SceneSnapshot.BoardPieces = null;
        SceneSnapshot.BuildingHealth = null;
    }
}
