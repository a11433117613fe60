using System.Diagnostics;
using System.Globalization;
using KivBaseCore;
using Desktop.Host;

namespace Desktop.Tests;

/// <summary>
/// The real executable, playing with auto-merge on, killed with SIGKILL at seeded random moments, some of them
/// inside a save (widened by the save-pause hook). Every next start must find the last complete save.
/// </summary>
public class CrashSafetyTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Kills in a normal run; MERGE_DEFENSE_KILLS raises it (the README's command runs 50).</summary>
    private const int DefaultKills = 12;
    private const int DefaultSeed = 20261223;
    private const int SavePauseMs = 40;

    /// <summary>
    /// Milliseconds for the debug panel to come in after the first frame, so that the click meets its button; generous,
    /// since the other test assemblies run beside this one and slow the game's first frames.
    /// </summary>
    private const int PanelSettles = 1000;

    // The debug panel's "Auto on" button in a 540 x 960 window: the panel is centred, the button at (-200, -50) of 1080 x 1920.
    private const int AutoOnX = 170, AutoOnY = 505;

    [SkippableFact]
    public void Killed_at_random_moments_the_game_always_restarts_on_its_last_complete_save()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal");
        Skip.IfNot(TestDisplay.Available, TestDisplay.SkipReason);
        Skip.If(Xdo.Missing, "xdotool is not installed (.ci/run installs it)");
        var kills = int.TryParse(Environment.GetEnvironmentVariable("MERGE_DEFENSE_KILLS"), out var k) ? k : DefaultKills;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("MERGE_DEFENSE_KILL_SEED"), out var s) ? s : DefaultSeed;
        var random = new Random(seed);
        using var temp = new TempFolder();
        var save = SaveFileStore.PathIn(temp.Path);
        File.WriteAllText(save, JsonUtil.ToJson(PlayingAccount()));

        // Saves known complete: the last one is what a start after a kill may fall back to, the earlier ones it must not.
        var complete = new List<string> { File.ReadAllText(save) };
        var insideSave = 0;
        var clock = Stopwatch.StartNew();
        for (var run = 0; run < kills; run++)
        {
            var where = $"seed {seed}, run {run}";
            using var game = Executable.Start(["--data-dir", temp.Path, "--window", "540x960", "--debug"],
                env => env[SaveWritePause.Variable] = SavePauseMs.ToString(CultureInfo.InvariantCulture));
            try
            {
                WaitForLog(temp.File("log.txt"), "startup:", game, where);
                var window = Xdo.WindowOf(game.Id);
                // Twice, in case the first click came before the panel: switching it on again changes nothing.
                Thread.Sleep(PanelSettles);
                Xdo.Click(window, AutoOnX, AutoOnY);
                Thread.Sleep(PanelSettles / 2);
                Xdo.Click(window, AutoOnX, AutoOnY);
                Xdo.Key(window, "Escape"); // the panel fades out; play goes on under it
                Thread.Sleep(random.Next(200, 1500));
                switch (random.Next(3))
                {
                    case 0: // a plain crash in play
                        break;
                    case 1: // a crash inside a save: the write takes at least twice the pause
                        Xdo.Blur(window);
                        Thread.Sleep(random.Next(0, 3 * SavePauseMs));
                        break;
                    default: // a save that completes, then a crash later
                        Xdo.Blur(window);
                        Thread.Sleep(4 * SavePauseMs + 600);
                        complete.Add(File.ReadAllText(save));
                        Xdo.Focus(window);
                        Thread.Sleep(random.Next(50, 600));
                        break;
                }
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
            }

            // A temporary file left behind means the kill landed inside a save.
            if (Directory.GetFiles(temp.Path, SaveFileStore.FileName + ".*" + SaveFileStore.TempSuffix).Length > 0) insideSave++;
            var found = File.ReadAllText(save);
            var log = new List<string>();
            var loaded = new SaveFileStore(() => DateTime.MinValue, log.Add).Load(CopyOf(temp, save));
            Assert.True(loaded.Account is not null && log.Count == 0, $"{where}: the save left by the kill is broken: {string.Join("; ", log)}");
            Assert.True(found == complete[^1] || !complete.Contains(found), $"{where}: the save went back past the last complete save");
            if (found != complete[^1]) complete.Add(found);
        }

        output.WriteLine($"{kills} kills in {clock.Elapsed.TotalSeconds:0.0} s (seed {seed}): {insideSave} inside a save, {complete.Count} distinct complete saves");
        Assert.Empty(Directory.GetFiles(temp.Path, SaveFileStore.FileName + ".broken-*"));
        Assert.True(complete.Count > kills / 4, $"only {complete.Count} distinct saves in {kills} runs: the game did not play or did not save");
        if (kills >= 10) Assert.True(insideSave > 0, "no kill landed inside a save");
        var merges = complete.Max(text => JsonUtil.FromJson<UserInfoModel>(text).dataInfo[^1].mMergeCount);
        output.WriteLine($"most merges in a save: {merges}");
        Assert.True(merges > 0, "auto-merge never merged: the saves show no play");
    }

    /// <summary>A player of level 3 with soldiers on the building and pairs on the board, the tutorial done.</summary>
    private static UserInfoModel PlayingAccount()
    {
        var account = UserInfoModel.CreateNew(themeId: 1, firstLevelId: 3);
        account.isFirstLoad = 1;
        account.mGuideStep.AddRange([1, 2, 3, 4, 5]);
        var record = account.dataInfo[0];
        record.mMaxLevel = 4;
        record.mCharactersInfo.Add(new CharacterDataModel { Level = 4, Position = 0, PositionType = 1 });
        for (var slot = 0; slot < 4; slot++)
            record.mCharactersInfo.Add(new CharacterDataModel { Level = 1 + slot / 2, Position = slot, PositionType = 0 });
        return account;
    }

    private static string CopyOf(TempFolder temp, string save)
    {
        var folder = Directory.CreateDirectory(temp.File("check-" + Guid.NewGuid().ToString("N"))).FullName;
        File.Copy(save, SaveFileStore.PathIn(folder));
        return folder;
    }

    private static void WaitForLog(string log, string text, Process game, string where)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Assert.False(game.HasExited, $"{where}: the game quit by itself");
            if (File.Exists(log) && ReadShared(log).Contains(text)) return;
            Thread.Sleep(50);
        }
        Assert.Fail($"{where}: no \"{text}\" in the log within 30 s");
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
