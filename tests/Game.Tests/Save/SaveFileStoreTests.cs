/*
 * Exercises the save file from the account object to the bytes on disk and back. Save writes a
 * temporary file and then puts it in the place of the old save, so a failure at any point before
 * that leaves the old save readable. Load takes plain or ciphered text, fills in what is missing,
 * corrects impossible numbers with a logged line, and moves a file it cannot use aside so that a
 * new account can start. Stores are made afresh for nearly every call, which means that state
 * passes between them only through the folder.
 */
using System.Diagnostics;
using System.Reflection;
using KivBaseCore;

namespace Game.Tests.Save;

public sealed class SaveFileStoreTests : IDisposable
{
    private static readonly DateTime _now = new(2026, 12, 23, 8, 30, 0);

    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();
    private readonly List<string> _info = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Problems go to one list and plain information to the other, so a test can demand that
    /// nothing went wrong while a notice was still given. An empty key means no cipher.
    /// </summary>
    private SaveFileStore Store(string key = "") => new(() => _now, _log.Add, key, _info.Add);

    private string SavePath => SaveFileStore.PathIn(_folder.Path);

    [Fact]
    public void SavedAccountReadsBackFieldForField()
    {
        UserInfoModel account = SaveFixtures.FullAccount();
        var fresh = UserInfoModel.CreateNew(0, 1);
        // Guards the fixture. A field left at its default would compare equal even if saving lost
        // it, so a field added to SceneDataModel fails here until FullAccount sets it. The values
        // are compared as JSON because two lists are equal by reference only.
        foreach (FieldInfo field in typeof(SceneDataModel).GetFields())
            Assert.NotEqual(JsonUtil.ToJson(field.GetValue(fresh.dataInfo[0])), JsonUtil.ToJson(field.GetValue(account.dataInfo[0])));

        Assert.True(Store().Save(_folder.Path, account));
        SaveLoadResult loaded = Store().Load(_folder.Path);

        Assert.Null(loaded.Error);
        SaveFixtures.AssertSame(account, loaded.Account);
        Assert.Empty(_log);
        // The save and the load together report the location once.
        Assert.Equal(["数据存储位置信息：" + SavePath], _info);
    }

    [Fact]
    public void FileHoldsTheFieldsInDeclaredOrderWithVectorsAsObjects()
    {
        UserInfoModel account = UserInfoModel.CreateNew(themeId: 2, firstLevelId: 1);
        // Level is left out and still appears as 1 in the text below, since a new character starts
        // at that level.
        account.dataInfo[0].mCharactersInfo.Add(new CharacterDataModel { Position = 2, PositionType = 1 });
        account.dataInfo[0].mBossTresures.Add(new BossTresureModel { level = 3, moneyValue = 12.5f, pos = new(1.5f, -2f, 0f) });

        Store().Save(_folder.Path, account);

        // The full text is compared because field names and their order are the file format:
        // renaming a field would make existing saves lose its value without an error.
        Assert.Equal(
            "{\"currentVersion\":\"\",\"isFirstLoad\":0,\"mCurrentIdx\":0,\"mDiamond\":0,\"mGuideStep\":[],\"dataInfo\":[" +
            "{\"mThemeId\":2,\"money\":10000,\"leveleId\":1,\"buildingLevel\":1,\"buyLevel\":0,\"mCurrentBuildingHealth\":0," +
            "\"mMergeCount\":0,\"mMaxLevel\":1,\"mCharactersInfo\":[{\"Level\":1,\"Position\":2,\"PositionType\":1}]," +
            "\"mBossTresures\":[{\"level\":3,\"moneyValue\":12.5,\"pos\":{\"x\":1.5,\"y\":-2,\"z\":0}}]}]}",
            File.ReadAllText(SavePath));
    }

    [Fact]
    public void MissingMembersKeepNewRecordDefaults()
    {
        // Leaves out nearly everything and gives an explicit null for one string, which has to
        // become an empty string so that callers need no null check.
        File.WriteAllText(SavePath, "{\"dataInfo\":[{\"mThemeId\":4,\"mCharactersInfo\":[{\"Position\":1}]}],\"currentVersion\":null}");

        UserInfoModel account = Store().Load(_folder.Path).Account!;

        Assert.Equal("", account.currentVersion);
        Assert.Empty(account.mGuideStep);
        SceneDataModel record = account.dataInfo[0];
        // Only the 4 comes from the file; the other values are those of a new record.
        Assert.Equal((4, 10000L, 1, 1, 1), (record.mThemeId, record.money, record.leveleId, record.buildingLevel, record.mMaxLevel));
        Assert.Equal(1, record.mCharactersInfo[0].Level);
        Assert.Empty(record.mBossTresures);
    }

    [Fact]
    public void CipheredFileFromAnIndependentAesLoadsToTheSameAccount()
    {
        const string openssl = "/usr/bin/openssl";
        if (!File.Exists(openssl))
            return; // the known-answer case below still pins the cipher

        UserInfoModel account = SaveFixtures.FullAccount();
        string plainFile = _folder.File("plain.json");
        File.WriteAllText(plainFile, JsonUtil.ToJson(account));
        // The -K option takes the raw key in hexadecimal, so the 32 bytes become 64 digits.
        string keyHex = Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(SaveFixtures.Key));
        // -K skips the derivation of a key from a password, and -A keeps the Base64 on a single
        // line.
        var run = Process.Start(new ProcessStartInfo(openssl, ["enc", "-aes-256-ecb", "-K", keyHex, "-nosalt", "-base64", "-A", "-in", plainFile])
        {
            RedirectStandardOutput = true,
        })!;
        // Read before waiting: a process that fills the pipe would stop, and WaitForExit would
        // then never return.
        string ciphered = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        Assert.Equal(0, run.ExitCode);

        File.WriteAllText(SavePath, ciphered);
        SaveLoadResult loaded = Store(SaveFixtures.Key).Load(_folder.Path);

        Assert.Null(loaded.Error);
        SaveFixtures.AssertSame(account, loaded.Account);
    }

    [Fact]
    public void KnownCipheredSaveLoads()
    {
        // {"mDiamond":7,"mGuideStep":[1,2],"dataInfo":[{"mThemeId":2,"money":123456789012,"leveleId":5}]}
        // ciphered once with openssl enc -aes-256-ecb under SaveFixtures.Key.
        File.WriteAllText(SavePath,
            "Zc0jKMM57lQVDNB3joc74n/wab8dfhFcKuXuXohjZduB2O86BUshQtcijpRvYhygouVGtjs48nVeQK1Ofm26ABg3qw/gRa/N0hqg6Vy31m1UllnhmQHC3Jumg9d4W8Jm");

        // Members absent from the ciphered text, such as mMergeCount, take defaults as they do in
        // a plain file.
        UserInfoModel account = Store(SaveFixtures.Key).Load(_folder.Path).Account!;

        Assert.Equal(7, account.mDiamond);
        Assert.Equal(new[] { 1, 2 }, account.mGuideStep);
        Assert.Equal((2, 123456789012L, 5), (account.dataInfo[0].mThemeId, account.dataInfo[0].money, account.dataInfo[0].leveleId));
    }

    [Fact]
    public void PlainSaveLoadsWhileAKeyIsSet()
    {
        // Written by a store without a key and read by one that has it, so a save made before a
        // key was set is not lost.
        Store().Save(_folder.Path, SaveFixtures.FullAccount());

        SaveLoadResult loaded = Store(SaveFixtures.Key).Load(_folder.Path);

        SaveFixtures.AssertSame(SaveFixtures.FullAccount(), loaded.Account);
    }

    /// <summary>
    /// Each row has a name for the failure message, the file's content and a part of the line
    /// expected in the log. No backup exists in these tests, so the load has nothing to fall back
    /// on. The two rows without a theme record are valid JSON and are still refused, since an
    /// account needs at least one record.
    /// </summary>
    public static TheoryData<string, string, string> UnusableFiles => new()
    {
        { "truncated", "{\"isFirstLoad\":1,\"dataInfo\":[{\"mThemeId\":1,\"mon", "line 1" },
        { "garbage", "\u0001\u0002 not a save at all", "no cipher key is set" },
        { "empty", "", "not a valid account" },
        { "wrong type", "{\"dataInfo\":[{\"money\":\"lots\"}]}", "$.dataInfo[0].money" },
        { "no theme record", "{\"isFirstLoad\":1,\"dataInfo\":[]}", "no theme record" },
        { "null theme record", "{\"dataInfo\":null}", "no theme record" },
        { "array", "[]", "not a valid account" },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void UnusableFileIsKeptAsideAndANewAccountStarts(string kind, string content, string cause)
    {
        File.WriteAllText(SavePath, content);

        SaveLoadResult loaded = Store().Load(_folder.Path);

        Assert.Null(loaded.Account);
        // The suffix is the store's clock as year, month, day, then hours, minutes and seconds.
        string aside = SavePath + ".broken-20261223-083000";
        Assert.Equal(aside, loaded.KeptAsidePath);
        Assert.Equal(content, File.ReadAllText(aside));
        // Moved, not copied: a broken file left in place would be found again at the next start.
        Assert.False(File.Exists(SavePath), kind);
        string line = Assert.Single(_log);
        Assert.Contains(SavePath, line);
        Assert.Contains(cause, line);

        // The new account saves over nothing and the broken file stays.
        Assert.True(Store().Save(_folder.Path, UserInfoModel.CreateNew(1, 1)));
        Assert.NotNull(Store().Load(_folder.Path).Account);
        Assert.True(File.Exists(aside));
    }

    [Fact]
    public void SecondBrokenFileInTheSameSecondGetsItsOwnName()
    {
        File.WriteAllText(SavePath, "first");
        Store().Load(_folder.Path);
        File.WriteAllText(SavePath, "second");

        SaveLoadResult loaded = Store().Load(_folder.Path);

        // The name made from the clock is taken, so a counter starting at 2 is added and the first
        // file is not overwritten.
        Assert.Equal(SavePath + ".broken-20261223-083000-2", loaded.KeptAsidePath);
        Assert.Equal("first", File.ReadAllText(SavePath + ".broken-20261223-083000"));
    }

    [Fact]
    public void CrashBetweenWritingAndRenamingLeavesTheOldSave()
    {
        UserInfoModel old = SaveFixtures.FullAccount();
        Store().Save(_folder.Path, old);
        UserInfoModel newer = SaveFixtures.FullAccount();
        // Makes the two accounts differ, so the load below shows which of them is on disk.
        newer.dataInfo[0].money = 1;

        SaveFileStore crashing = Store();
        // The hook runs once the temporary file is written and before it replaces the save. Save
        // does not catch this exception, so the temporary file stays behind as it would after a
        // real crash.
        crashing.BeforeReplace = _ => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(() => crashing.Save(_folder.Path, newer));

        Assert.Single(TempFiles());
        SaveFixtures.AssertSame(old, Store().Load(_folder.Path).Account);

        // The next save goes through despite the stale temporary file, which the next start sweeps away.
        Assert.True(Store().Save(_folder.Path, newer));
        // A leftover must neither block the next save nor be taken for it.
        Assert.Equal(1, Store().Load(_folder.Path).Account!.dataInfo[0].money);
        Engine.AtomicFile.DeleteLeftovers(_folder.Path);
        Assert.Empty(TempFiles());
    }

    private string[] TempFiles() => Directory.GetFiles(_folder.Path, SaveFileStore.FileName + ".*" + SaveFileStore.TempSuffix);

    [Fact]
    public void FailedWriteReportsAndKeepsTheOldSave()
    {
        Store().Save(_folder.Path, SaveFixtures.FullAccount());
        // Drops anything the first save logged, so the lines checked below come from the failing
        // saves.
        _log.Clear();

        // A disk that fills up under the write.
        SaveFileStore failing = Store();
        // An IOException, unlike the simulated crash, is caught by Save: it returns false, logs
        // the message and removes its temporary file.
        failing.BeforeReplace = _ => throw new IOException("No space left on device");
        Assert.False(failing.Save(_folder.Path, UserInfoModel.CreateNew(1, 1)));
        Assert.Contains(_log, l => l.Contains(SavePath) && l.Contains("No space left") && l.Contains("previous save is kept"));

        // Over the size the next start would read back: refused before a byte is written.
        UserInfoModel huge = SaveFixtures.FullAccount();
        // This one string has as many bytes as the limit allows for the whole file, so the rest of
        // the JSON takes the text over it.
        huge.currentVersion = new string('v', Engine.DataFileReader.MaxBytes);
        Assert.False(Store().Save(_folder.Path, huge));

        Assert.Contains(_log, l => l.Contains(SavePath) && l.Contains("above the limit") && l.Contains("previous save is kept"));
        SaveFixtures.AssertSame(SaveFixtures.FullAccount(), Store().Load(_folder.Path).Account);
        // Neither of the two refused saves leaves a temporary file.
        Assert.Empty(TempFiles());
    }

    [Fact]
    public void NoFileGivesNoAccountAndNoError()
    {
        SaveLoadResult loaded = Store().Load(_folder.Path);

        // Compared by value with a result that has only a null account, so an error or a path set
        // by mistake would fail. This is how a first start is told from a broken save.
        Assert.Equal(new SaveLoadResult(null), loaded);
        Assert.Empty(_log);
    }

    [Fact]
    public void CurrentIndexOutsideTheRecordsPointsAtTheLastOne()
    {
        // Two records allow the indexes 0 and 1, so 5 becomes 1.
        File.WriteAllText(SavePath, "{\"mCurrentIdx\":5,\"dataInfo\":[{\"mThemeId\":1},{\"mThemeId\":2}]}");

        UserInfoModel account = Store().Load(_folder.Path).Account!;

        Assert.Equal(1, account.mCurrentIdx);
        Assert.Contains(_log, l => l.Contains("mCurrentIdx 5"));
    }

    /// <summary>
    /// Each row puts one bad member into the record and gives the name and value that the log line
    /// must show. JSON has no literal for NaN or infinity, so they are written as strings, which
    /// the reader accepts for a float.
    /// </summary>
    [Theory]
    [InlineData("\"leveleId\":-3", "leveleId -3")]
    [InlineData("\"leveleId\":0", "leveleId 0")]
    [InlineData("\"mMergeCount\":-2", "mMergeCount -2")]
    [InlineData("\"mCurrentBuildingHealth\":\"NaN\"", "mCurrentBuildingHealth NaN")]
    [InlineData("\"mCurrentBuildingHealth\":\"-Infinity\"", "mCurrentBuildingHealth -Infinity")]
    public void ImpossibleNumbersAreCorrectedWithOneLineAndTheRestKept(string member, string named)
    {
        // The bad member goes into the second record to check the index in the message. The
        // neighbouring values are not defaults, so replacing the whole record instead of one
        // number would show.
        File.WriteAllText(SavePath, "{\"mDiamond\":4,\"dataInfo\":[{\"mThemeId\":1},{\"mThemeId\":2,\"money\":77,\"buildingLevel\":3," + member + "}]}");

        UserInfoModel account = Store().Load(_folder.Path).Account!;

        SceneDataModel record = account.dataInfo[1];
        // Holds for each row: the corrected number gets its lowest usable value, level 1 or
        // otherwise 0, and the two members missing from the file have the same values by default.
        Assert.Equal((1, 0, 0f), (record.leveleId, record.mMergeCount, record.mCurrentBuildingHealth));
        Assert.Equal((77L, 3, 2, 4), (record.money, record.buildingLevel, record.mThemeId, account.mDiamond));
        string line = Assert.Single(_log);
        Assert.Contains("dataInfo[1]." + named, line);
    }

    /// <summary>
    /// A type of its own, so that Assert.Throws cannot mistake a real failure for the staged one.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
