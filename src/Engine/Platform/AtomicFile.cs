using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Writes a file so that a crash mid-write leaves the previous version whole: the text goes to a temporary file of
/// its own beside it, made afresh (never an existing file or a link planted under that name), and is renamed over
/// the old file, which replaces a link there rather than writing through it.
/// </summary>
public static class AtomicFile
{
    /// <summary>Every temporary file ends so: "UserData.3f9c0a1b2c4d.tmp".</summary>
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <param name="beforeReplace">runs once the new text is on disk, just before the rename (tests simulate a crash there)</param>
    /// <param name="midWrite">runs when half the text is on disk (tests widen the window in which a crash meets a write)</param>
    /// <param name="maxBytes">the most the reader takes back: a larger text is refused before anything is written</param>
    /// <exception cref="DataFileException">the text is larger than <paramref name="maxBytes"/></exception>
    public static void WriteAllText(string path, string text, Action<string>? beforeReplace = null, Action? midWrite = null,
        int maxBytes = DataFileReader.MaxBytes)
    {
        var bytes = Utf8NoBom.GetBytes(text);
        if (bytes.Length > maxBytes)
            throw new DataFileException(string.Create(CultureInfo.InvariantCulture,
                $"would be {bytes.Length:N0} bytes, above the limit of {maxBytes:N0} bytes within which it is read back"));
        var temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var half = midWrite is null ? bytes.Length : bytes.Length / 2;
                stream.Write(bytes, 0, half);
                if (midWrite is not null)
                {
                    stream.Flush(flushToDisk: true);
                    midWrite();
                    stream.Write(bytes, half, bytes.Length - half);
                }
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke(path);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not leave an empty temporary file behind.
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files a killed run left in <paramref name="folder"/>. Only for a folder this process
    /// alone writes: another writer's temporary file would vanish under it.
    /// </summary>
    public static void DeleteLeftovers(string folder)
    {
        try
        {
            foreach (var temp in Directory.EnumerateFileSystemEntries(folder, "*" + TempSuffix))
                if (FileKinds.Of(temp, followLinks: false) != FileKind.Folder) TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>A name no other write uses: the file's name, a random part and the suffix.</summary>
    private static string TempPathFor(string path) => $"{path}.{Guid.NewGuid().ToString("N")[..12]}{TempSuffix}";

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
