namespace KivBaseCore;

/// <summary>
/// Numbers no play can reach, held to what the tables allow with one line each, as the loader does for numbers below
/// range: a building level past the building table, a soldier level past the soldier table, more purchases than the
/// price table has prices, a theme the level table does not have, boss chests that no boss left.
/// </summary>
public static class AccountLimits
{
    /// <summary>
    /// Levels past the table replay its rows at random, so play can go on past it, but not this far: a week of wins
    /// without a break.
    /// </summary>
    public const int MaxLevel = 9999;

    /// <summary>Far past any play, and far enough from the end of an int that the next merge cannot wrap it round.</summary>
    public const int MaxMergeCount = 1_000_000_000;

    /// <summary>The tables this needs; the account is held to them once they are in.</summary>
    public static bool TablesLoaded =>
        LevelManager.Instance.isLoadSuccess && BuildingLevelManager.Instance.isLoadSuccess
        && SoldierDataManager.Instance.isLoadSuccess && StoneEconomyManager.Instance.isLoadSuccess;

    public static void Apply(UserInfoModel account, Action<string> logError)
    {
        var levels = LevelManager.Instance.GetAllData();
        for (var i = 0; i < account.dataInfo.Count; i++)
        {
            var record = account.dataInfo[i];
            var where = $"{SaveFileStore.FileName}: dataInfo[{i}].";
            int AtMost(int value, int most, string field, string why)
            {
                if (value <= most) return value;
                logError($"{where}{field} {value} is past {why}; using {most}");
                return most;
            }

            record.leveleId = AtMost(record.leveleId, MaxLevel, "leveleId", $"the highest level play can reach ({MaxLevel})");
            if (BuildingLevelManager.Instance.GetAllData().Count is var buildings and > 0)
                record.buildingLevel = AtMost(record.buildingLevel, buildings, "buildingLevel", $"the building table's last level ({buildings})");
            if (SoldierDataManager.Instance.GetAllData().Count is var soldiers and > 0)
                record.mMaxLevel = AtMost(record.mMaxLevel, soldiers, "mMaxLevel", $"the soldier table's last level ({soldiers})");
            if (StoneEconomyManager.Instance.GetAllData().Count is var prices and > 0)
                record.buyLevel = AtMost(record.buyLevel, prices, "buyLevel", $"the purchases the price table has prices for ({prices})");
            record.mMergeCount = AtMost(record.mMergeCount, MaxMergeCount, "mMergeCount", $"any play ({MaxMergeCount:N0} merges)");
            if (levels.Count > 0 && !levels.Exists(row => row.Theme == record.mThemeId))
            {
                logError($"{where}mThemeId {record.mThemeId} is no theme of the level table; using {levels[0].Theme}, the first level's");
                record.mThemeId = levels[0].Theme;
            }
            KeepChestsBossesLeft(record, levels, where, logError);
        }
    }

    /// <summary>Defeats step back a level each: a chest may lie this many levels above the current one.</summary>
    public const int ChestLevelsAhead = 20;

    /// <summary>
    /// A boss leaves one chest in its level: a chest is kept when its level is a boss level of the table, or a level
    /// past the table (whose rows come at random, bosses among them) no higher than the player can have been lately;
    /// one per level.
    /// </summary>
    private static void KeepChestsBossesLeft(SceneDataModel record, List<LevelBean> levels, string where, Action<string> logError)
    {
        var seen = new HashSet<int>();
        var before = record.mBossTresures.Count;
        var highest = Math.Max(record.leveleId, levels.Count) + ChestLevelsAhead;
        record.mBossTresures.RemoveAll(chest =>
            chest.level < 1 || chest.level > highest
            || (chest.level <= levels.Count && levels[chest.level - 1].IsBOSS != 1)
            || !seen.Add(chest.level));
        var dropped = before - record.mBossTresures.Count;
        if (dropped > 0)
            logError($"{where}mBossTresures holds {before} chests, {dropped} of them where no boss can have left one (one per boss level, up to level {highest}); those are dropped");
    }
}
