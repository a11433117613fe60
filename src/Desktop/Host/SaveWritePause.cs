using System.Globalization;
using Engine;
using KivBaseCore;

namespace Desktop.Host;

/// <summary>
/// A test hook: MERGE_DEFENSE_TEST_SAVE_PAUSE_MS makes every save pause that long halfway through writing and
/// again before the rename, so that the crash test's kills land inside saves. Unset, saves run at full speed.
/// </summary>
internal static class SaveWritePause
{
    public const string Variable = "MERGE_DEFENSE_TEST_SAVE_PAUSE_MS";

    public static void InstallFromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(text)) return;
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ms) || ms > 10_000)
        {
            Log.Error($"{Variable} \"{text}\" is not a whole number of milliseconds up to 10000; saves are not slowed");
            return;
        }
        Log.Info($"{Variable}: every save pauses {ms} ms twice (a test hook)");
#pragma warning disable RS0030 // the pause must hold up the save's own thread, whichever thread saves
        SaveFileStore.WritePause = () => Thread.Sleep(ms);
#pragma warning restore RS0030
    }
}
