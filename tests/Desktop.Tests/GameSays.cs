using System.Diagnostics;
using System.Text.Json;

namespace Desktop.Tests;

/// <summary>What the running game says in its automation file (--automation), for tests that wait on it.</summary>
internal static class GameSays
{
    /// <summary>Whether the file says true for <paramref name="key"/>; false while it is not written yet.</summary>
    public static bool True(string automation, string key) =>
        Read(automation) is { } report && report.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.True;

    /// <summary>The frame the file was last written at, 0 before it is.</summary>
    public static long Frame(string automation) =>
        Read(automation) is { } report && report.TryGetProperty("frame", out var frame) ? frame.GetInt64() : 0;

    /// <summary>True once <paramref name="condition"/> holds; false if <paramref name="game"/> quits or <paramref name="seconds"/> pass first.</summary>
    public static bool WaitUntil(Func<bool> condition, Process game, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            if (game.HasExited) return false;
            if (condition()) return true;
            Thread.Sleep(20);
        }
        return false;
    }

    private static JsonElement? Read(string automation)
    {
        // The game replaces the file by a rename: a reader meets the old whole file or the new one.
        if (!File.Exists(automation)) return null;
        using var report = JsonDocument.Parse(File.ReadAllBytes(automation));
        return report.RootElement.Clone();
    }
}
