using System.Globalization;
using Engine;

namespace Desktop.Host;

/// <summary>
/// The engine's log to the console and to a file (emptied at start), one time-stamped line per message.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly Lock _lock = new();
    private readonly StreamWriter? _writer;

    private LogFile(string path)
    {
        Path = path;
        try
        {
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log file {path} cannot be written ({e.Message}); logging to the console only");
        }
        Log.Sink = Write;
    }

    public string Path { get; }

    /// <summary>Opens (truncates) the file and makes it the log's sink.</summary>
    public static LogFile Open(string path) => new(path);

    private void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(message);
            else Console.Error.WriteLine(message);
            if (_writer is null) return;
            var tag = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
            var stamp = Clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            // One line per message: a stack trace stays on its line.
            var oneLine = message.ReplaceLineEndings(" | ");
            try { _writer.WriteLine($"{stamp} {tag} {oneLine}"); }
            catch (IOException) { }
        }
    }

    public void Dispose()
    {
        Log.ResetSink();
        lock (_lock) _writer?.Dispose();
    }
}
