/*
 * Works on real files: accounts are told apart by their coins, so reading the coins of the save
 * and of backups 1 to 3 shows which save ended up where. Saving first shifts the backups and keeps
 * the save being replaced, then writes the new one; loading a spoiled save sets it aside and tries
 * the backups from the newest on. A failure to keep a backup is logged but does not fail the save.
 */
using KivBaseCore;

namespace Game.Tests.Save;

/// <summary>The three earlier saves kept beside the save, and a spoiled save restored from the newest that reads.</summary>
public sealed class SaveBackupTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A new store for each call, so nothing is remembered between saves and loads except what is
    /// on disk. The fixed clock makes the name of a file set aside predictable.
    /// </summary>
    private SaveFileStore Store() => new(() => new DateTime(2026, 12, 25, 9, 0, 0), _log.Add);

    private string SavePath => SaveFileStore.PathIn(_folder.Path);

    private string Backup(int n) => SaveFileStore.BackupPathIn(_folder.Path, n);

    private static UserInfoModel AccountWith(long coins)
    {
        var account = UserInfoModel.CreateNew(1, 1);
        account.dataInfo[0].money = coins;
        return account;
    }

    private static long CoinsIn(string path) => JsonUtil.FromJson<UserInfoModel>(File.ReadAllText(path)).dataInfo[0].money;

    private void SaveCoins(params long[] coins)
    {
        foreach (var c in coins) Assert.True(Store().Save(_folder.Path, AccountWith(c)));
    }

    [Fact]
    public void EachSaveKeepsTheOneItReplacesAsTheNewestOfThreeAndAnUnchangedSaveMovesNothing()
    {
        SaveCoins(1);
        Assert.False(File.Exists(Backup(1)), "the first save replaced nothing");

        // After 5 the backups are 4, 3, 2 and the 1 has dropped out. Were the two repeats kept as
        // well, they would read 5, 5, 4.
        SaveCoins(2, 3, 4, 5, 5, 5);

        Assert.Equal(5, CoinsIn(SavePath));
        Assert.Equal([4L, 3L, 2L], new[] { 1, 2, 3 }.Select(n => CoinsIn(Backup(n))));
        Assert.False(File.Exists(SaveFileStore.BackupPathIn(_folder.Path, 4)));
        Assert.Empty(_log);
    }

    [Fact]
    public void ASaveSpoiledSinceItWasWrittenIsNotKeptAsABackup()
    {
        SaveCoins(1, 2);
        // At this point backup 1 holds 1 coin and the save held 2. Cutting the save short loses
        // the 2, and pushing the remains in would move the good backup down for a file that cannot
        // be read.
        File.WriteAllText(SavePath, "{\"dataInfo\":[{\"mThemeId\":1,\"mon");

        SaveCoins(3);

        Assert.Equal(1, CoinsIn(Backup(1)));
        Assert.False(File.Exists(Backup(2)));
    }

    /// <summary>
    /// The word "good" is swapped for a real account, with 20 coins in the first backup and 30 in
    /// the second, so the coins tell which one was used. Other text is written as it is; an empty
    /// string makes an empty file, unlike null.
    /// </summary>
    public static TheoryData<string, string?, string?, long?, string> Spoiled => new()
    {
        // what backup1 and backup2 hold (null: no file), the coins of the account loaded (null: a new account), the line
        { "both good", "good", "good", 20, "restored from UserData.backup1" },
        { "newest spoiled", "{\"dataInfo\":[]}", "good", 30, "restored from UserData.backup2 (UserData.backup1 holds no theme record" },
        { "newest missing", null, "good", 30, "restored from UserData.backup2" },
        { "none reads", "garbage", "", null, "no backup reads (UserData.backup1 not a valid account" },
        { "none there", null, null, null, "kept as UserData.broken-20261225-090000 and a new account starts" },
    };

    [Theory]
    [MemberData(nameof(Spoiled))]
    public void ASpoiledSaveIsRestoredFromTheNewestBackupThatReads(string kind, string? newest, string? second, long? coins, string line)
    {
        string Good(long c) => JsonUtil.ToJson(AccountWith(c));
        File.WriteAllText(SavePath, "\u0001 spoiled on purpose");
        if (newest is not null) File.WriteAllText(Backup(1), newest == "good" ? Good(20) : newest);
        if (second is not null) File.WriteAllText(Backup(2), second == "good" ? Good(30) : second);

        SaveLoadResult loaded = Store().Load(_folder.Path);

        // Without an account the left side is null as well, so this one check serves the rows that
        // end in a new account.
        Assert.Equal(coins, loaded.Account?.dataInfo[0].money);
        string logged = Assert.Single(_log);
        Assert.StartsWith(SavePath + ": ", logged);
        Assert.Contains(line, logged);
        // The spoiled text is kept byte for byte, even when a backup takes over.
        Assert.Equal("\u0001 spoiled on purpose", File.ReadAllText(loaded.KeptAsidePath!));
        if (coins is null)
        {
            Assert.Null(loaded.RestoredFrom);
            Assert.False(File.Exists(SavePath), kind);
            return;
        }
        // The backup is the save again at once, so a crash before the next save still finds it; the backups stay.
        Assert.Equal(File.ReadAllText(loaded.RestoredFrom!), File.ReadAllText(SavePath));
        Assert.Equal(coins, CoinsIn(SavePath));

        // The next save does not push the copy it replaces in as another backup.
        var backupsBefore = BackupTexts();
        // The save now equals the backup it came from. The store is new and knows nothing of the
        // restore, so it has to find that out from the files.
        SaveCoins(99);
        Assert.Equal(backupsBefore, BackupTexts());
    }

    /// <summary>
    /// A missing backup counts as null, so one that appears or vanishes shows up as a difference
    /// too.
    /// </summary>
    private string?[] BackupTexts() => [.. new[] { 1, 2, 3 }.Select(n => File.Exists(Backup(n)) ? File.ReadAllText(Backup(n)) : null)];

    [Fact]
    public void BackupsNeverWriteThroughALinkAndABackupThatCannotBeKeptDoesNotStopTheSave()
    {
        string victim = _folder.File("outside.txt");
        File.WriteAllText(victim, "the player's own file");
        SaveCoins(1);
        // Writing to the backup's path would follow the link and overwrite the file outside.
        File.CreateSymbolicLink(Backup(1), victim);
        // A folder in the second slot blocks the shift out of the first one.
        Directory.CreateDirectory(Backup(2));

        SaveCoins(2);

        Assert.Equal("the player's own file", File.ReadAllText(victim));
        Assert.Equal(2, CoinsIn(SavePath));
        Assert.Contains(_log, l => l.Contains("UserData.backup") && l.Contains("could not be kept as a backup") && l.Contains("saving goes on"));

        Directory.Delete(Backup(2));
        _log.Clear();
        // With the slot free the shift works again: the link itself moves to backup 2, without
        // being followed, and the save with 2 coins becomes a plain file in backup 1.
        SaveCoins(3);

        Assert.Equal("the player's own file", File.ReadAllText(victim));
        Assert.Equal(2, CoinsIn(Backup(1)));
        Assert.NotNull(new FileInfo(Backup(2)).LinkTarget);
        Assert.Empty(_log);
    }
}
