using System.Text;

namespace Engine;

/// <summary>Writes a file so that a crash mid-write leaves the previous version whole.</summary>
public static class AtomicFile
{
    /// <summary>The new text goes to the path with this suffix first.</summary>
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <param name="beforeReplace">runs once the new text is on disk, just before the rename (tests simulate a crash there)</param>
    /// <param name="midWrite">runs when half the text is on disk (tests widen the window in which a crash meets a write)</param>
    public static void WriteAllText(string path, string text, Action<string>? beforeReplace = null, Action? midWrite = null)
    {
        var temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Utf8NoBom.GetBytes(text);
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
}
