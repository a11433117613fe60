/// <summary>The game's switchable logger; silent unless <see cref="isDebug"/> is on.</summary>
public static class UtilsLog
{
    private const string Prefix = "[APP]:";

    public static bool isDebug;

    /// <summary>Where lines go; the host replaces it to route them into its own log.</summary>
    public static Action<UtilsLogLevel, string> Sink
    {
        get => _sink;
        set => _sink = value ?? ConsoleSink;
    }

    private static Action<UtilsLogLevel, string> _sink = ConsoleSink;

    public static void Log(string msg) => Write(UtilsLogLevel.Log, msg);

    public static void LogWarning(string msg) => Write(UtilsLogLevel.Warning, msg);

    public static void LogError(string msg) => Write(UtilsLogLevel.Error, msg);

    /// <summary>Writes plain lines to standard output, warnings and errors to standard error.</summary>
    public static void ConsoleSink(UtilsLogLevel level, string line)
    {
        if (level == UtilsLogLevel.Log) Console.Out.WriteLine(line);
        else Console.Error.WriteLine(line);
    }

    private static void Write(UtilsLogLevel level, string msg)
    {
        if (!isDebug) return;
        Sink(level, Prefix + msg);
    }
}
