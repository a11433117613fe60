using System.Text;
using System.Text.Json;

namespace KivBaseCore;

/// <summary>
/// Reads and writes the account file "UserData" in the data folder. Reading accepts plain
/// or ciphered JSON; a file that cannot be used is moved aside under a dated name and the newest
/// of the three earlier saves kept beside it that reads takes its place (a new account starts only
/// when none does). Writing is atomic: the text goes to a temporary file in the same folder, is
/// flushed to disk and then renamed over the old file, which first becomes the newest backup.
/// </summary>
public sealed class SaveFileStore
{
    public const string FileName = "UserData";
    /// <summary>How many earlier saves are kept beside the save, newest first.</summary>
    public const int BackupCount = 3;
    /// <summary>How a temporary file of a save ends: "UserData.&lt;random&gt;.tmp".</summary>
    public const string TempSuffix = Engine.AtomicFile.TempSuffix;

    private readonly Func<DateTime> _localNow;
    private readonly Action<string> _logError;
    private readonly Action<string> _logInfo;
    private readonly string? _cipherKey;

    /// <param name="localNow">the local wall clock, for the names of files moved aside</param>
    /// <param name="logError">where error lines go</param>
    /// <param name="cipherKey">key for ciphered saves; null reads <see cref="EncryptManager.key"/></param>
    /// <param name="logInfo">where information lines go (where each save is written)</param>
    public SaveFileStore(Func<DateTime> localNow, Action<string>? logError = null, string? cipherKey = null, Action<string>? logInfo = null)
    {
        _localNow = localNow;
        _logError = logError ?? (_ => { });
        _logInfo = logInfo ?? (_ => { });
        _cipherKey = cipherKey;
    }

    /// <summary>Runs after the temporary file is on disk and before the rename; lets tests simulate a crash there.</summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>
    /// A test hook, null in play: run halfway through writing the temporary file and again before the rename.
    /// The desktop sets it from MERGE_DEFENSE_TEST_SAVE_PAUSE_MS so that a test's kill can land inside a save.
    /// </summary>
    public static Action? WritePause { get; set; }

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>Where the <paramref name="n"/>th newest backup lies (1 to <see cref="BackupCount"/>): "UserData.backup1".</summary>
    public static string BackupPathIn(string dataFolder, int n) => Path.Combine(dataFolder, $"{FileName}.backup{n}");

    public SaveLoadResult Load(string dataFolder)
    {
        string path = PathIn(dataFolder);
        if (!Engine.DataFileReader.IsThere(path))
            return new SaveLoadResult(null);

        var (account, _, problem) = ReadAccount(path);
        return account is not null ? new SaveLoadResult(Normalised(account)) : KeepAsideAndRestore(dataFolder, path, problem!);
    }

    /// <summary>
    /// Writes the account; on failure logs one line, keeps the old file and returns false. The save it replaces, when it
    /// is a good one and not already kept, first becomes the newest backup, the oldest of the three dropped.
    /// </summary>
    public bool Save(string dataFolder, UserInfoModel account)
    {
        string path = PathIn(dataFolder);
        string json = JsonUtil.ToJson(account);
        _logInfo("数据存储位置信息：" + path);

        try
        {
            Directory.CreateDirectory(dataFolder);
            KeepBackup(dataFolder, path, json);
            Action? pause = WritePause;
            Engine.AtomicFile.WriteAllText(path, json, pause is null ? BeforeReplace : p => { pause(); BeforeReplace?.Invoke(p); }, pause);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logError($"{path}: the save could not be written ({e.Message}); the previous save is kept");
            return false;
        }
    }

    /// <summary>
    /// Keeps the save about to be replaced as backup 1, moving the older ones down. Nothing moves when that save is
    /// unreadable, the same as the new one or already a backup (so that saving again without play, or right after a
    /// restore, does not push out an older, different save). A backup that cannot be kept costs one line, not the save.
    /// </summary>
    private void KeepBackup(string dataFolder, string path, string json)
    {
        if (!Engine.DataFileReader.IsThere(path)) return;
        var (account, previous, _) = ReadAccount(path);
        if (account is null || previous == json) return;
        for (int n = 1; n <= BackupCount; n++)
        {
            string backup = BackupPathIn(dataFolder, n);
            if (Engine.DataFileReader.IsThere(backup) && TryReadText(backup) == previous) return;
        }
        string newest = BackupPathIn(dataFolder, 1);

        try
        {
            // Renames move a link itself, never what it points at.
            for (int n = BackupCount; n > 1; n--)
            {
                string older = BackupPathIn(dataFolder, n - 1);
                if (Engine.DataFileReader.IsThere(older)) File.Move(older, BackupPathIn(dataFolder, n), overwrite: true);
            }
            Engine.AtomicFile.WriteAllText(newest, previous!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logError($"{newest}: the previous save could not be kept as a backup ({e.Message}); saving goes on");
        }
    }

    /// <summary>The account in a file, with its text, not yet normalised; or why the file cannot be used.</summary>
    private (UserInfoModel? Account, string? Text, string? Problem) ReadAccount(string path)
    {
        string text;
        try
        {
            text = Engine.DataFileReader.Read(path);
        }
        catch (Engine.DataFileException e)
        {
            return (null, null, e.Message);
        }

        string key = _cipherKey ?? EncryptManager.key;
        string json = TryDecipher(text, key) ?? text;
        UserInfoModel account;
        try
        {
            account = JsonUtil.FromJson<UserInfoModel>(json);
        }
        catch (JsonException e)
        {
            return (null, text, DescribeParseError(e, json, key));
        }
        return account.dataInfo is { Count: > 0 } records && records[^1] != null
            ? (account, text, null)
            : (null, text, "holds no theme record (dataInfo is empty)");
    }

    private static string? TryReadText(string path)
    {
        try { return Engine.DataFileReader.Read(path); }
        catch (Engine.DataFileException) { return null; }
    }

    private static string? TryDecipher(string text, string key)
    {
        if (key.Length == 0)
            return null;
        try
        {
            string plain = EncryptManager.Decipher(text.Trim(), key);
            return plain.Length == 0 ? null : plain;
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            // Not ciphered (or not under this key): read it as plain JSON.
            return null;
        }
    }

    private static string DescribeParseError(JsonException e, string json, string key)
    {
        string where = e.LineNumber is long line
            ? $" at line {line + 1}, byte {(e.BytePositionInLine ?? 0) + 1}"
            : "";
        string member = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" (member {e.Path})";
        string hint = json.TrimStart().StartsWith('{') ? ""
            : key.Length == 0 ? "; it may be ciphered, and no cipher key is set"
            : "; it is not plain JSON and does not decipher with the configured key";
        return $"not a valid account{where}{member}{hint}";
    }

    /// <summary>Fills holes a hand-edited or old file may have and corrects numbers no play can produce.</summary>
    private UserInfoModel Normalised(UserInfoModel account)
    {
        account.mGuideStep ??= new();
        account.dataInfo ??= new();
        if (account.mDiamond < 0)
        {
            _logError($"{FileName}: mDiamond {account.mDiamond} is negative; using 0");
            account.mDiamond = 0;
        }
        account.dataInfo.RemoveAll(record => record == null);
        for (int i = 0; i < account.dataInfo.Count; i++)
        {
            SceneDataModel record = account.dataInfo[i];
            record.mCharactersInfo ??= new();
            record.mCharactersInfo.RemoveAll(c => c == null);
            record.mBossTresures ??= new();
            record.mBossTresures.RemoveAll(t => t == null);
            CorrectNumbers(record, $"dataInfo[{i}]");
        }

        // Saving writes the current (last) record back at mCurrentIdx; keep the two in step.
        int last = account.dataInfo.Count - 1;
        if (account.mCurrentIdx < 0 || account.mCurrentIdx > last)
        {
            _logError($"{FileName}: mCurrentIdx {account.mCurrentIdx} is outside dataInfo (0..{last}); using {last}");
            account.mCurrentIdx = last;
        }
        return account;
    }

    /// <summary>Numbers that no play can produce are put back to the nearest sound value; the rest of the record stays.</summary>
    private void CorrectNumbers(SceneDataModel record, string where)
    {
        record.leveleId = AtLeast(record.leveleId, 1, where + ".leveleId");
        record.buildingLevel = AtLeast(record.buildingLevel, 1, where + ".buildingLevel");
        record.mMaxLevel = AtLeast(record.mMaxLevel, 1, where + ".mMaxLevel");
        record.buyLevel = AtLeast(record.buyLevel, 0, where + ".buyLevel");
        record.mMergeCount = AtLeast(record.mMergeCount, 0, where + ".mMergeCount");
        if (record.money < 0)
        {
            _logError($"{FileName}: {where}.money {record.money} is negative; using 0");
            record.money = 0;
        }
        if (!(record.mCurrentBuildingHealth >= 0 && float.IsFinite(record.mCurrentBuildingHealth)))
        {
            _logError($"{FileName}: {where}.mCurrentBuildingHealth {record.mCurrentBuildingHealth} is not a finite health of 0 or more; using 0 (full health)");
            record.mCurrentBuildingHealth = 0;
        }
        for (int i = record.mBossTresures.Count - 1; i >= 0; i--)
        {
            BossTresureModel chest = record.mBossTresures[i];
            if (chest.moneyValue >= 0 && float.IsFinite(chest.moneyValue) && IsFinite(chest.pos))
                continue;
            _logError($"{FileName}: {where}.mBossTresures[{i}] holds {chest.moneyValue} coins at {chest.pos}, not a finite amount of 0 or more at a finite place; the chest is dropped");
            record.mBossTresures.RemoveAt(i);
        }
    }

    private int AtLeast(int value, int least, string where)
    {
        if (value >= least) return value;
        _logError($"{FileName}: {where} {value} is below {least}; using {least}");
        return least;
    }

    private static bool IsFinite(System.Numerics.Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Moves the unusable save aside and takes the newest backup that reads, copied back as the save so that a crash
    /// before the next save cannot lose it; one line names both files. Only when none reads does a new account start.
    /// </summary>
    private SaveLoadResult KeepAsideAndRestore(string dataFolder, string path, string cause)
    {
        string? aside = AsidePath(path);
        string kept;
        try
        {
            // A folder in the save's place is moved aside too, or no save could ever be written.
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            kept = $"kept as {Path.GetFileName(aside)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            kept = $"it could not be moved aside ({e.Message})";
            aside = null;
        }

        var skipped = new List<string>();
        for (int n = 1; n <= BackupCount; n++)
        {
            string backup = BackupPathIn(dataFolder, n);
            if (!Engine.DataFileReader.IsThere(backup)) continue;
            var (account, text, problem) = ReadAccount(backup);
            if (account is null)
            {
                skipped.Add($"{Path.GetFileName(backup)} {problem}");
                continue;
            }
            string also = skipped.Count == 0 ? "" : $" ({string.Join("; ", skipped)})";
            _logError($"{path}: {cause}; {kept}; restored from {Path.GetFileName(backup)}{also}");
            // Over a file that could not be moved aside the copy is not written: that file stays until the next save.
            if (aside is not null) TryRestoreFile(path, text!);
            return new SaveLoadResult(Normalised(account), cause, aside, backup);
        }

        string none = skipped.Count == 0 ? "" : $"; no backup reads ({string.Join("; ", skipped)})";
        _logError($"{path}: {cause}; {kept}{none} and a new account starts");
        return new SaveLoadResult(null, cause, aside);
    }

    private void TryRestoreFile(string path, string text)
    {
        try
        {
            Engine.AtomicFile.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logError($"{path}: the restored backup could not be written back ({e.Message}); the next save writes it");
        }
    }

    private string AsidePath(string path) => AsideFile.PathFor(path, _localNow());
}
