namespace Engine;

/// <summary>
/// One game per data folder: an exclusive lock on a file in it, held for the life of the process and let go by the
/// system when the process ends, however it ends, so that a killed game never blocks the next one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>What taking the lock came to: the lock, or that another process holds it, or why it cannot be taken.</summary>
    public sealed record Outcome(DataFolderLock? Lock, bool InUse, string? Problem);

    /// <summary>
    /// Takes the lock, creating the folder and the lock file when missing. When another process holds it, nothing
    /// in the folder is changed.
    /// </summary>
    public static Outcome Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var kind = FileKinds.Of(path, followLinks: false);
            if (kind == FileKind.Folder) return new Outcome(null, false, $"{FileName} in it is a folder");
            // A link or a pipe planted under the lock's name is removed, never opened.
            if (kind is not (FileKind.RegularFile or FileKind.Missing)) File.Delete(path);
            return new Outcome(new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)), false, null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new Outcome(null, true, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new Outcome(null, false, e.Message);
        }
    }

    /// <summary>
    /// The framework locks a file opened without sharing (flock on Unix, a share mode on Windows) and reports a
    /// holder as a sharing violation: EWOULDBLOCK (11 on Linux, 35 on macOS), or the Windows sharing and lock errors.
    /// </summary>
    private static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is 11 or 35 or 32 or 33;

    public void Dispose() => _file.Dispose();
}
