namespace Engine;

/// <summary>The wall clock. Game and engine code read dates through it so that tests can set them.</summary>
public static class Clock
{
#pragma warning disable RS0030 // the clock is the one place allowed to read the system time
    private static readonly Func<DateTime> SystemLocalNow = () => DateTime.Now;
#pragma warning restore RS0030

    private static Func<DateTime> _localNow = SystemLocalNow;

    /// <summary>Local date and time now.</summary>
    public static DateTime LocalNow => _localNow();

    /// <summary>Replaces the clock (tests); null restores the system clock.</summary>
    public static void Set(Func<DateTime>? localNow) => _localNow = localNow ?? SystemLocalNow;
}
