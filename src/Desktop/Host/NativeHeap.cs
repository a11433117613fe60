using System.Runtime.InteropServices;
using Engine;

namespace Desktop.Host;

/// <summary>
/// Hands the C heap's free pages back to the system. Start-up frees large native buffers (the font's raster,
/// blank atlas pages) that the C allocator would otherwise keep resident for the whole game.
/// </summary>
internal static partial class NativeHeap
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has no such call: the memory just stays with the process.
            Log.Info($"memory: libc has no malloc_trim ({e.Message}); the native heap is not trimmed");
        }
    }
}
