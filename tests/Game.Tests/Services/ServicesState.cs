using Engine;
using KivBaseCore;

namespace Game.Tests.Services;

/// <summary>Puts the services' static state back to how a fresh run starts.</summary>
public static class ServicesState
{
    public const int StartSeed = 12345;

    public static void Reset()
    {
        RandomUtil.isSetSeed = false;
        SharedRandom.Seed(StartSeed);
        Clock.Set(null);
        UtilsLog.isDebug = false;
        UtilsLog.Sink = null!;
        BufferPool.ClearAll();
        BufferPool.Depose();
    }
}
