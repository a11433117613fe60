using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Tells what stands at a path from its metadata alone. On Linux the file type comes from the system
/// (statx); elsewhere only links and folders can be told, and everything else counts as a regular file.
/// </summary>
public static unsafe class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;

    // A C library older than statx: fall back to what the framework can tell.
    private static bool _statxAvailable = true;

    /// <param name="followLinks">true: what a link points at (a dangling link is <see cref="FileKind.Missing"/>); false: the link itself</param>
    public static FileKind Of(string path, bool followLinks)
    {
        if (OperatingSystem.IsLinux() && _statxAvailable)
        {
            try { return OfLinux(path, followLinks); }
            catch (EntryPointNotFoundException) { _statxAvailable = false; }
        }
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget is not null) return FileKind.Link;
        if (Directory.Exists(path)) return FileKind.Folder;
        return File.Exists(path) ? FileKind.RegularFile : FileKind.Missing;
    }

    /// <summary>How a message names a kind: "a named pipe (FIFO)".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "nothing",
        FileKind.RegularFile => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a symbolic link",
        FileKind.NamedPipe => "a named pipe (FIFO)",
        FileKind.Device => "a device",
        _ => "a socket",
    };

    private static FileKind OfLinux(string path, bool followLinks)
    {
        var buffer = stackalloc byte[StatxSize];
        if (statx(AtCurrentFolder, path, followLinks ? 0 : AtNoFollow, StatxType, buffer) != 0)
            return FileKind.Missing; // no such path, or a part of it is not a folder
        var mode = *(ushort*)(buffer + StatxModeOffset);
        return (mode & 0xF000) switch
        {
            0x8000 => FileKind.RegularFile,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.Link,
            0x1000 => FileKind.NamedPipe,
            0x2000 or 0x6000 => FileKind.Device,
            _ => FileKind.Socket,
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* buffer);
}
