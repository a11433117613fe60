using System.Globalization;
using Engine;

namespace Desktop.Host;

/// <summary>
/// The engine's log to the console and to a file (made anew at start), one time-stamped line per message. Logging
/// never throws: a console stream or the file that cannot be written (a full disk, output sent to a full device) is
/// dropped from then on, with one attempt to say so on what is left, and the game plays and saves on.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly Lock _lock = new();
    private readonly LogSink _output;
    private readonly LogSink _errors;
    private readonly LogSink _file;

    internal LogFile(string path, TextWriter? file, TextWriter output, TextWriter errors)
    {
        Path = path;
        _file = new LogSink($"log file {path}", file, owned: true);
        _output = new LogSink("standard output", output, owned: false);
        _errors = new LogSink("standard error", errors, owned: false);
        Log.Sink = Write;
    }

    public string Path { get; }

    /// <summary>Makes the file anew and makes it the log's sink; without it the log goes to the console only.</summary>
    public static LogFile Open(string path)
    {
        StreamWriter? file = null;
        string? problem = null;
        try
        {
            // A link planted under the log's name is removed, not written through; the file is made afresh.
            if (DataFileReader.IsThere(path)) File.Delete(path);
            file = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        var log = new LogFile(path, file, Console.Out, Console.Error);
        if (problem is not null) log.Write(LogLevel.Error, $"log file {path} cannot be written ({problem}); logging to the console only");
        return log;
    }

    private void Write(LogLevel level, string message)
    {
        lock (_lock) Emit(level, message, noteFailures: true);
    }

    private void Emit(LogLevel level, string message, bool noteFailures)
    {
        var console = level == LogLevel.Info ? _output : _errors;
        var consoleFailure = console.Put(message);
        var fileFailure = _file.IsOpen ? _file.Put(FileLine(level, message)) : null;
        if (!noteFailures) return;
        // One attempt to say so where the log still goes; a failure while saying it is not said again.
        if (consoleFailure is not null) Emit(LogLevel.Error, $"{console.Name} cannot be written ({consoleFailure}); the log goes on without it", false);
        if (fileFailure is not null) Emit(LogLevel.Error, $"{_file.Name} cannot be written ({fileFailure}); the log goes on without it", false);
    }

    private static string FileLine(LogLevel level, string message)
    {
        var tag = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        var stamp = Clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        // One line per message: a stack trace stays on its line.
        return $"{stamp} {tag} {message.ReplaceLineEndings(" | ")}";
    }

    public void Dispose()
    {
        Log.ResetSink();
        lock (_lock) _file.Close();
    }
}
