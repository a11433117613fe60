using Engine;

namespace Game.Tests.Fixtures;

/// <summary>The game's own reset for a new game, and the tests' wiring on top of it. The one reset all tests use.</summary>
public static class GlobalState
{
    /// <summary>The wall clock every test sees, so that nothing depends on the day the suite runs.</summary>
    public static readonly DateTime FixedNow = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);

    public static void Reset()
    {
        GameStaticState.Reset();
        Clock.Set(static () => FixedNow);
        Log.ResetSink();
        UtilsLog.Sink = null!;
    }
}
