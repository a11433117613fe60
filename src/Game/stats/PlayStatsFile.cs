using System.Text.Json;

namespace KivBaseCore;

/// <summary>
/// Reads and writes "stats.json" in the data folder, apart from the save. Writing is atomic, like the save's;
/// a file that cannot be used is kept aside under a dated name with one error line, and counting starts anew.
/// </summary>
public sealed class PlayStatsFile(string dataFolder, Func<DateTime> localNow, Action<string> logError)
{
    public const string FileName = "stats.json";

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    public PlayStats Load()
    {
        if (!Engine.DataFileReader.IsThere(FilePath)) return new PlayStats();
        string? cause;
        try
        {
            var stats = JsonUtil.FromJson<PlayStats>(Engine.DataFileReader.Read(FilePath));
            cause = stats.Problem();
            if (cause is null) return stats;
        }
        catch (JsonException e)
        {
            cause = "not valid statistics" + (e.LineNumber is long line ? $" at line {line + 1}, byte {(e.BytePositionInLine ?? 0) + 1}" : "")
                + (string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" (member {e.Path})");
        }
        catch (Engine.DataFileException e)
        {
            cause = e.Message;
        }
        KeepAside(cause);
        return new PlayStats();
    }

    /// <summary>Writes the record; on failure logs one line, keeps the old file and returns false.</summary>
    public bool Save(PlayStats stats)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            Engine.AtomicFile.WriteAllText(FilePath, JsonUtil.ToJson(stats));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logError($"{FilePath}: the statistics could not be written ({e.Message}); the previous file is kept");
            return false;
        }
    }

    private void KeepAside(string cause)
    {
        var aside = AsideFile.PathFor(FilePath, localNow());
        try
        {
            // A folder in its place is moved aside too, or the statistics could never be written.
            if (Directory.Exists(FilePath)) Directory.Move(FilePath, aside);
            else File.Move(FilePath, aside);
            logError($"{FilePath}: {cause}; kept as {Path.GetFileName(aside)} and the statistics start anew");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logError($"{FilePath}: {cause}; it could not be moved aside ({e.Message}) and the statistics start anew");
        }
    }
}
