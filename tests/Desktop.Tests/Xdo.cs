using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Real X input through xdotool: clicks with press and release in separate frames, keys, focus changes.</summary>
internal static class Xdo
{
    public static bool Missing { get; } = !File.Exists("/usr/bin/xdotool") && !File.Exists("/usr/local/bin/xdotool");

    /// <summary>The game's window, once it has one.</summary>
    public static string WindowOf(int pid)
    {
        for (var attempt = 0; attempt < 300; attempt++)
        {
            var found = Run("search", "--pid", pid.ToString(), "--name", "Merge Defense").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0) return found[^1];
            Thread.Sleep(50);
        }
        throw new InvalidOperationException($"no window for process {pid}; windows named so: {Run("search", "--name", "Merge Defense").ReplaceLineEndings(" ")}");
    }

    public static void Click(string window, int x, int y)
    {
        Run("mousemove", "--window", window, x.ToString(), y.ToString());
        Run("mousedown", "1");
        Thread.Sleep(100);
        Run("mouseup", "1");
        Thread.Sleep(100);
    }

    public static void Key(string window, string key) => Run("key", "--window", window, key);

    public static void Focus(string window) => Run("windowfocus", window);

    /// <summary>Gives the focus to the root window: the game's window loses it, as when the player switches away.</summary>
    public static void Blur(string window)
    {
        Focus(window);
        Run("windowfocus", RootWindow());
    }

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
