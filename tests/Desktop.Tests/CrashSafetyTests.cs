using System.Diagnostics;
using System.Globalization;
using KivBaseCore;
using Desktop.Host;

namespace Desktop.Tests;

/// <summary>
/// The real executable, playing with auto-merge on from the start, killed with SIGKILL at seeded random moments, some
/// of them inside a save (widened by the save-pause hook). Every next start must find the last complete save. It waits
/// on what the game says (its automation file, the save on disk), not on fixed times.
/// </summary>
public class CrashSafetyTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Kills in a normal run; MERGE_DEFENSE_KILLS raises it (the README's command runs 50).</summary>
    private const int DefaultKills = 12;
    private const int DefaultSeed = 20261223;
    private const int SavePauseMs = 40;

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
            var automation = temp.File("where.json");
            using var game = StartPlaying(temp, automation, where);
            try
            {
                var window = Xdo.WindowOf(game.Id);
                Thread.Sleep(random.Next(200, 1500));
                switch (random.Next(3))
                {
                    case 0: // a plain crash in play
                        break;
                    case 1: // a crash inside a save: the write takes at least twice the pause
                        TakeFocus(window, automation, game, where);
                        Thread.Sleep(random.Next(0, 3 * SavePauseMs));
                        break;
                    default: // a save that completes, then a crash later
                        TakeFocusUntilSaved(window, automation, save, game, where);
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

    /// <summary>
    /// The game started and playing with auto-merge on, as its automation file says. An X server under heavy load
    /// now and then refuses the window library's display connection right after the game's own display check
    /// succeeded, and the library then crashes before the game can say anything; such a start is tried once more.
    /// </summary>
    private Process StartPlaying(TempFolder temp, string automation, string where)
    {
        for (var attempt = 0; ; attempt++)
        {
            File.Delete(automation);
            var game = Executable.Start(["--data-dir", temp.Path, "--window", "540x960", "--auto-merge", "--automation", automation],
                env => env[SaveWritePause.Variable] = SavePauseMs.ToString(CultureInfo.InvariantCulture));
            if (GameSays.WaitUntil(() => GameSays.True(automation, "autoMerge"), game, 30))
                return game;
            Assert.True(game.HasExited, $"{where}: the game did not say it plays with auto-merge on within 30 s");
            var said = game.StandardOutput.ReadToEnd() + game.StandardError.ReadToEnd();
            var code = game.ExitCode;
            game.Dispose();
            if (attempt == 0 && said.Contains("Failed to open display", StringComparison.Ordinal))
            {
                output.WriteLine($"{where}: the X server refused the window's display connection; started again");
                continue;
            }
            var log = temp.File("log.txt");
            Assert.Fail($"{where}: the game quit by itself (exit {code}) before it played; its log ends: "
                        + string.Join(" | ", File.Exists(log) ? File.ReadLines(log).TakeLast(6) : []) + "; its output ends: " + said[^Math.Min(said.Length, 400)..]);
        }
    }

    /// <summary>
    /// Gives the window the focus until the game says it has it, then takes the focus away, as a player switching to
    /// another window does. Two focus changes within one of the game's frames would pass unnoticed, and a window
    /// another test opens on the same display takes the focus, so the first change is waited for.
    /// </summary>
    private static void TakeFocus(string window, string automation, Process game, string where)
    {
        for (var attempt = 0; !GameSays.True(automation, "focused"); attempt++)
        {
            Assert.True(attempt < 5, $"{where}: the game's window did not get the focus");
            Xdo.Focus(window);
            GameSays.WaitUntil(() => GameSays.True(automation, "focused"), game, 1);
            Assert.False(game.HasExited, $"{where}: the game quit by itself");
        }
        Xdo.FocusRoot();
    }

    /// <summary>Takes the focus away until the game has saved; a focus change that another window's opening undid is made again.</summary>
    private static void TakeFocusUntilSaved(string window, string automation, string save, Process game, string where)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var before = File.GetLastWriteTimeUtc(save);
            TakeFocus(window, automation, game, where);
            if (GameSays.WaitUntil(() => File.GetLastWriteTimeUtc(save) != before && !File.Exists(save + SaveFileStore.TempSuffix), game, 5)) return;
            Assert.False(game.HasExited, $"{where}: the game quit by itself before it saved");
        }
        Assert.Fail($"{where}: three times the focus went away and the game did not save");
    }
}
