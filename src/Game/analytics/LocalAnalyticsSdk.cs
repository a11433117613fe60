using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Engine;

namespace KivBaseCore;

/// <summary>
/// What stands in for an analytics SDK on this machine: each event becomes one JSON line (time, back end, name,
/// parameters in order) appended to a file in the data folder's "analytics" folder; nothing leaves the machine.
/// A line is written and flushed before the call returns, so a killed process loses nothing. A file that cannot be
/// written is reported once; its events are dropped until it can be written again, and the game goes on.
/// </summary>
public sealed class LocalAnalyticsSdk
{
    public const string FolderName = "analytics";
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffzzz";

    private static readonly JsonWriterOptions _jsonOptions = new() { Encoder = MinimalJsonEncoder.Instance };

    private readonly string _backEnd;
    private readonly string _dataFolder;
    private readonly string _path;
    private readonly ArrayBufferWriter<byte> _line = new();
    private bool _failureReported;

    public LocalAnalyticsSdk(string backEnd, string dataFolder, string fileName)
    {
        _backEnd = backEnd;
        _dataFolder = dataFolder;
        _path = Path.Combine(dataFolder, FolderName, fileName);
    }

    /// <summary>Starts with the key of <paramref name="keySetting"/>. The key is never written anywhere.</summary>
    public void Start(string keySetting, string key)
    {
        // Only an SDK that reports to a server needs the key; the local file does not.
        if (key.Length == 0) UtilsLog.LogWarning($"{keySetting} is not set");
    }

    /// <summary>An event by name alone: its line has no parameters.</summary>
    public void LogEvent(string name) => Append(name, null);

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) => Append(name, parameters);

    private void Append(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        FormatLine(name, parameters);
        try
        {
            // Without a data folder the path would land in the working directory.
            if (_dataFolder.Length == 0) throw new IOException("no data folder is set");
            var folder = Path.GetDirectoryName(_path)!;
            RefuseSpecial(folder);
            Directory.CreateDirectory(folder);
            RefuseSpecial(_path);
            using var file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(_line.WrittenSpan);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failureReported) return;
            _failureReported = true;
            Log.Error($"{_path}: the {_backEnd} events cannot be written ({e.Message}); they are dropped while it stays so");
        }
    }

    /// <summary>
    /// A link planted in the data folder is never written through (it could point at any file of the player's),
    /// and a named pipe would hold the game until something reads it.
    /// </summary>
    private static void RefuseSpecial(string path)
    {
        if (FileKinds.Of(path, followLinks: false) is var kind and not (FileKind.Missing or FileKind.RegularFile or FileKind.Folder))
            throw new IOException($"{Path.GetFileName(path)} is {FileKinds.Describe(kind)}, which is never written to");
    }

    private void FormatLine(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        _line.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(_line, _jsonOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.LocalNow.ToString(TimeFormat, CultureInfo.InvariantCulture));
            json.WriteString("backEnd", _backEnd);
            json.WriteString("name", name);
            if (parameters is not null)
            {
                json.WriteStartObject("parameters");
                foreach (var (key, value) in parameters) json.WriteString(key, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        _line.Write("\n"u8);
    }
}
