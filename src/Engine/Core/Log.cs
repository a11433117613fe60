namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. The host decides where lines go (console, file, test capture).</summary>
public static class Log
{
    private static readonly Action<LogLevel, string> ConsoleSink = (level, message) =>
    {
        // Logging never throws: output sent to a full device is lost, the program goes on.
        try
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(message);
            else Console.Error.WriteLine(message);
        }
        catch (IOException) { }
    };

    public static Action<LogLevel, string> Sink { get; set; } = ConsoleSink;

    public static void Info(string message) => Sink(LogLevel.Info, message);
    public static void Warning(string message) => Sink(LogLevel.Warning, message);
    public static void Error(string message) => Sink(LogLevel.Error, message);

    public static void ResetSink() => Sink = ConsoleSink;

    /// <summary>A text from outside (a setting, a path) fit for one log line: quoted, control characters escaped.</summary>
    public static string Quote(string text)
    {
        var quoted = new System.Text.StringBuilder(text.Length + 2).Append('"');
        foreach (var c in text)
        {
            if (char.IsControl(c) || c == '"' || c == '\\') quoted.Append(c is '"' or '\\' ? "\\" + c : $"\\u{(int)c:x4}");
            else quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }
}
