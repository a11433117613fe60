using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Real X focus changes through xdotool, as when the player switches to another window and back.</summary>
internal static class Xdo
{
    public static bool Missing { get; } = !File.Exists("/usr/bin/xdotool") && !File.Exists("/usr/local/bin/xdotool");

    /// <summary>The game's window, once it has one (both conditions: xdotool's search otherwise takes either).</summary>
    public static string WindowOf(int pid)
    {
        for (var attempt = 0; attempt < 300; attempt++)
        {
            var found = Run("search", "--all", "--pid", pid.ToString(), "--name", "Merge Defense").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0) return found[^1];
            Thread.Sleep(50);
        }
        throw new InvalidOperationException($"no window for process {pid}; windows named so: {Run("search", "--name", "Merge Defense").ReplaceLineEndings(" ")}");
    }

    public static void Focus(string window) => Run("windowfocus", window);

    /// <summary>Gives the focus to the root window: the game's window loses it, as when the player switches away.</summary>
    public static void FocusRoot() => Run("windowfocus", RootWindow());

    private static string RootWindow() => Run("search", "--maxdepth", "0", "--name", "").Trim().Split('\n')[0];

    private static string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (TestDisplay.StartedDisplay is { } display) info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
