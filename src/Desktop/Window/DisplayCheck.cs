using System.Runtime.InteropServices;

namespace Desktop.Window;

/// <summary>
/// Opening a window where there is no display crashes inside the window library, so look first:
/// is a display named at all, and (on X11) does it answer?
/// </summary>
internal static unsafe class DisplayCheck
{
    public const string NoDisplayMessage = "no display: run it in a desktop session, or under xvfb-run";

    /// <summary>Null when a window can be tried, else the one line that says why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11)) return string.IsNullOrEmpty(wayland) ? NoDisplayMessage : null;
        return X11Answers() ? null : $"cannot open display '{x11}': run it in a desktop session, or under xvfb-run";
    }

    private static bool X11Answers()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return true; // cannot tell; let the window library try
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
                return true;
            var display = ((delegate* unmanaged<nint, nint>)open)(0);
            if (display == 0) return false;
            ((delegate* unmanaged<nint, int>)close)(display);
            return true;
        }
        finally { NativeLibrary.Free(lib); }
    }
}
