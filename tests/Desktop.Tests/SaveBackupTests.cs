/*
 * Starts the game as a child process on a temporary folder and judges the recovery from what it
 * leaves there: exit code, log, saved account and set-aside file. The test writes one unparsable
 * save and two valid backups, lets 60 frames run, then reads the folder back through
 * SaveFileStore.
 */
using KivBaseCore;

namespace Desktop.Tests;

/// <summary>The real executable on a data folder whose save was spoiled, with earlier saves kept beside it.</summary>
public class SaveBackupTests
{
    [SkippableFact]
    public void A_spoiled_save_with_two_good_backups_beside_it_loads_the_newest_backup()
    {
        Skip.IfNot(TestDisplay.Available, TestDisplay.SkipReason);
        using var temp = new TempFolder();
        // The JSON stops in the middle of an object, so parsing must fail. Its tail, "money":5, is
        // looked for again at the end to prove the spoiled text was kept aside unchanged.
        File.WriteAllText(SaveFileStore.PathIn(temp.Path), "{\"isFirstLoad\":1,\"dataInfo\":[{\"mThemeId\":1,\"money\":5");
        File.WriteAllText(SaveFileStore.BackupPathIn(temp.Path, 1), Account(level: 6, coins: 4321));
        File.WriteAllText(SaveFileStore.BackupPathIn(temp.Path, 2), Account(level: 5, coins: 1234));

        var result = Executable.Run(["--data-dir", temp.Path, "--frames", "60", "--window", "540x960"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var line = Assert.Single(File.ReadAllLines(temp.File("log.txt")), l => l.Contains("restored from"));
        Assert.Contains($"{SaveFileStore.PathIn(temp.Path)}: not a valid account", line);
        Assert.Contains("restored from UserData.backup1", line);
        // The game played on from the newest backup and saved that account at quit.
        var saved = new SaveFileStore(() => DateTime.MinValue).Load(temp.Path).Account!.dataInfo[^1];
        Assert.Equal((6, 4321L), (saved.leveleId, saved.money));
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "UserData.broken-*"));
        Assert.EndsWith("\"money\":5", File.ReadAllText(aside));
    }

    /// <summary>
    /// Level and coins differ between the two backups, so the final (6, 4321) can come from backup
    /// 1 but not from backup 2.
    /// </summary>
    private static string Account(int level, long coins)
    {
        var account = UserInfoModel.CreateNew(themeId: 1, firstLevelId: 1);
        account.isFirstLoad = 1;
        account.dataInfo[0].leveleId = level;
        account.dataInfo[0].money = coins;
        return JsonUtil.ToJson(account);
    }
}
