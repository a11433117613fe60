using KivBaseCore;

namespace Bench;

/// <summary>Forgets what an earlier game scenario of this process left in the game's static services and event hub.</summary>
public static class FreshGame
{
    public static void Reset()
    {
        GameEvent.Clear();
        KivEffictManager.Depose();
        DamageManager.Depose();
        BufferPool.Depose();
        AnalyticsSdkManager.Depose();
    }
}
