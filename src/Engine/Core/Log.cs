namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. The host decides where lines go (console, file, test capture).</summary>
public static class Log
{
    private static readonly Action<LogLevel, string> ConsoleSink = (level, message) =>
    {
        if (level == LogLevel.Info) Console.Out.WriteLine(message);
        else Console.Error.WriteLine(message);
    };

    public static Action<LogLevel, string> Sink { get; set; } = ConsoleSink;

    public static void Info(string message) => Sink(LogLevel.Info, message);
    public static void Warning(string message) => Sink(LogLevel.Warning, message);
    public static void Error(string message) => Sink(LogLevel.Error, message);

    public static void ResetSink() => Sink = ConsoleSink;
}
