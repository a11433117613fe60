/// <summary>The game's switchable logger; silent unless <see cref="isDebug"/> is on.</summary>
public static class UtilsLog
{
    private const string Prefix = "[APP]:";

    public static bool isDebug;

    /// <summary>Where lines go; the host replaces it to route them into its own log.</summary>
    public static Action<UtilsLogLevel, string> Sink
    {
        get => _sink;
        set => _sink = value ?? EngineSink;
    }

    private static Action<UtilsLogLevel, string> _sink = EngineSink;

    public static void Log(string msg) => Write(UtilsLogLevel.Log, msg);

    public static void LogWarning(string msg) => Write(UtilsLogLevel.Warning, msg);

    public static void LogError(string msg) => Write(UtilsLogLevel.Error, msg);

    /// <summary>Writes into the engine's log at the matching level.</summary>
    public static void EngineSink(UtilsLogLevel level, string line)
    {
        switch (level)
        {
            case UtilsLogLevel.Log: Engine.Log.Info(line); break;
            case UtilsLogLevel.Warning: Engine.Log.Warning(line); break;
            default: Engine.Log.Error(line); break;
        }
    }

    private static void Write(UtilsLogLevel level, string msg)
    {
        if (!isDebug) return;
        Sink(level, Prefix + msg);
    }
}
