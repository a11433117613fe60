namespace Desktop.Host;

/// <summary>One place the log goes (a console stream, the log file), dropped for good at its first failure.</summary>
internal sealed class LogSink(string name, TextWriter? writer, bool owned)
{
    private TextWriter? _writer = writer;

    public string Name { get; } = name;

    public bool IsOpen => _writer is not null;

    /// <summary>Writes the line; null when it went out, else why not (and the sink is closed).</summary>
    public string? Put(string line)
    {
        if (_writer is null) return null;
        try
        {
            _writer.WriteLine(line);
            return null;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException)
        {
            Close();
            return e.Message;
        }
    }

    public void Close()
    {
        var writer = _writer;
        _writer = null;
        if (writer is null || !owned) return;
        // A writer that failed still holds what it could not write: letting it go must not throw again.
        try { writer.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }
}
