using System.Runtime.InteropServices;

namespace Game.Tests.Hostile;

/// <summary>Makes a named pipe (FIFO): a file name whose opening waits until the other end is opened too.</summary>
internal static class NamedPipe
{
    public static void Make(string path)
    {
        if (mkfifo(path, 0b110_100_100) != 0) throw new IOException($"mkfifo {path}: errno {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
