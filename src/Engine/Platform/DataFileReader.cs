using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Reads a whole data file (a save, a table, settings) as UTF-8 within a size limit, so that a hostile
/// file gives one clear cause instead of a hang, a huge allocation or characters silently replaced.
/// Only a regular file is opened: a named pipe would wait for a writer for ever, a device never ends.
/// </summary>
public static class DataFileReader
{
    /// <summary>
    /// 4 MiB: two hundred times the largest shipped table and far above any save play can make,
    /// yet read and parsed in milliseconds; a larger file is refused before it is read.
    /// </summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>True when something (a file, a folder, a link, a pipe) stands at <paramref name="path"/>.</summary>
    public static bool IsThere(string path) => FileKinds.Of(path, followLinks: false) != FileKind.Missing;

    /// <summary>The file's text without a byte-order mark; throws <see cref="DataFileException"/> with the cause.</summary>
    public static string Read(string path, int maxBytes = MaxBytes)
    {
        byte[] bytes = ReadBytes(path, maxBytes);
        int start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        try
        {
            return _strictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            throw new DataFileException($"is not valid UTF-8 text (at byte {start + Math.Max(0, e.Index) + 1})");
        }
    }

    /// <summary>The file's bytes; throws <see cref="DataFileException"/> when it is not a regular file, too large or unreadable.</summary>
    public static byte[] ReadBytes(string path, int maxBytes = MaxBytes)
    {
        var kind = FileKinds.Of(path, followLinks: true);
        if (kind == FileKind.Folder) throw new DataFileException("is a folder, not a file");
        if (kind is not (FileKind.RegularFile or FileKind.Missing))
            throw new DataFileException($"is {FileKinds.Describe(kind)}, not a regular file, and is not read");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.CanSeek && stream.Length > maxBytes) throw TooLarge(stream.Length, maxBytes);
            // Read at most one byte past the limit: a file that grows stops there.
            var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (buffer.Length > maxBytes) throw TooLarge(buffer.Length, maxBytes);
            }
            return buffer.ToArray();
        }
        catch (Exception e) when (e is IOException and not DataFileException or UnauthorizedAccessException)
        {
            throw new DataFileException("cannot be read: " + e.Message);
        }
    }

    /// <summary>Why a file of <paramref name="length"/> bytes is refused.</summary>
    public static DataFileException TooLarge(long length, int maxBytes) =>
        new(string.Create(CultureInfo.InvariantCulture, $"is {length:N0} bytes or more, above the limit of {maxBytes:N0} bytes for a data file"));
}
