using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// The display render tests draw on: the session's own, or a virtual one started for this test run.
/// With neither, render tests skip with <see cref="SkipReason"/>.
/// </summary>
internal static class TestDisplay
{
    private static readonly Lazy<(string? Display, string? SkipReason)> State = new(Find);
    private static Process? _server;

    /// <summary>The X display to give child processes, or null to leave their environment as it is.</summary>
    public static string? StartedDisplay => State.Value.Display;

    public static string? SkipReason => State.Value.SkipReason;

    public static bool Available => SkipReason is null;

    private static (string?, string?) Find()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return (null, null);
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return (null, null);
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
            return (null, "no display: DISPLAY and WAYLAND_DISPLAY are unset and neither Xvfb nor xvfb-run is installed");
        return StartServer(xvfb);
    }

    private static (string?, string?) StartServer(string xvfb)
    {
        // -displayfd picks a free display number and writes it to our stdout.
        var info = new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var server = Process.Start(info);
        if (server is null) return (null, "no display, and Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            return (null, "no display, and Xvfb did not report a display number");
        }
        _server = server;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { _server.Kill(); } catch (InvalidOperationException) { }
        };
        var display = ":" + line.Result.Trim();
        // The window library reads the process's native environment, which .NET does not write to.
        setenv("DISPLAY", display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", display);
        return (display, null);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
