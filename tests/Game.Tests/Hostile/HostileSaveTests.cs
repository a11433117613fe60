using System.Numerics;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Hostile;

/// <summary>The real game started on a spoiled save file: one line naming it, and play goes on.</summary>
public sealed class HostileSaveTests
{
    public enum Outcome
    {
        /// <summary>The file is moved aside under its dated name and a new account plays.</summary>
        KeptAside,
        /// <summary>The account plays with the impossible number put right; the file stays as it is.</summary>
        Corrected,
        /// <summary>Nothing to say: the account plays as saved.</summary>
        Loaded,
    }

    private static readonly byte[] Good = System.Text.Encoding.UTF8.GetBytes(JsonUtil.ToJson(GoodAccount()));

    /// <summary>A player a few levels in: pieces on the board and the building, a boss chest waiting.</summary>
    private static UserInfoModel GoodAccount()
    {
        var account = UserInfoModel.CreateNew(themeId: 1, firstLevelId: 4);
        account.isFirstLoad = 1;
        account.mDiamond = 3;
        account.mGuideStep.AddRange([1, 2, 3, 4, 5]);
        var record = account.dataInfo[0];
        record.money = 4321;
        record.buildingLevel = 2;
        record.buyLevel = 5;
        record.mMergeCount = 7;
        record.mMaxLevel = 3;
        record.mCurrentBuildingHealth = 80f;
        record.mCharactersInfo.Add(new CharacterDataModel { Level = 2, Position = 0, PositionType = 0 });
        record.mCharactersInfo.Add(new CharacterDataModel { Level = 3, Position = 0, PositionType = 1 });
        record.mBossTresures.Add(new BossTresureModel { level = 10, moneyValue = 120f, pos = new Vector3(100f, 200f, 0f) });
        return account;
    }

    public static TheoryData<Mutation, Outcome> Cases()
    {
        var data = new TheoryData<Mutation, Outcome>();
        foreach (var m in Mutations.Truncations(Good)) data.Add(m, Outcome.KeptAside);
        foreach (var m in Mutations.Structural(Good)) data.Add(m, Outcome.KeptAside);
        data.Add(Mutations.ByteOrderMark(Good), Outcome.Loaded);
        // Wrong types and numbers no field can hold: the account cannot be read.
        data.Add(Mutations.Member("money", "\"lots\""), Outcome.KeptAside);
        data.Add(Mutations.Member("dataInfo", "{}"), Outcome.KeptAside);
        data.Add(Mutations.Member("mGuideStep", "7"), Outcome.KeptAside);
        data.Add(Mutations.Member("money", "1e30"), Outcome.KeptAside);
        data.Add(Mutations.Member("leveleId", "NaN", "leveleId = NaN (a bare word)"), Outcome.KeptAside);
        // Numbers no play can produce: put right, one line each.
        data.Add(Mutations.Member("leveleId", "-3"), Outcome.Corrected);
        data.Add(Mutations.Member("buildingLevel", "-5"), Outcome.Corrected);
        data.Add(Mutations.Member("mMaxLevel", "0"), Outcome.Corrected);
        data.Add(Mutations.Member("buyLevel", "-1"), Outcome.Corrected);
        data.Add(Mutations.Member("mMergeCount", "-1"), Outcome.Corrected);
        data.Add(Mutations.Member("money", "-100"), Outcome.Corrected);
        data.Add(Mutations.Member("mDiamond", "-5"), Outcome.Corrected);
        data.Add(Mutations.Member("mCurrentBuildingHealth", "\"NaN\""), Outcome.Corrected);
        data.Add(Mutations.Member("mCurrentBuildingHealth", "1e39"), Outcome.Corrected);
        data.Add(Mutations.Member("mCurrentBuildingHealth", "-50"), Outcome.Corrected);
        data.Add(Mutations.Member("mCurrentIdx", "99"), Outcome.Corrected);
        data.Add(Mutations.Member("moneyValue", "\"NaN\"", "a chest's coins = NaN"), Outcome.Corrected);
        data.Add(Mutations.Member("moneyValue", "-1e39", "a chest's coins = -1e39"), Outcome.Corrected);
        data.Add(Mutations.Member("x", "\"Infinity\"", "a chest's x = Infinity"), Outcome.Corrected);
        data.Add(Mutations.Member("Level", "2147483647", "a piece's level = 2147483647"), Outcome.Corrected);
        data.Add(Mutations.Member("Position", "-1", "a piece's position = -1"), Outcome.Corrected);
        // Past what the tables allow: held to it, one line each.
        data.Add(Mutations.Member("leveleId", "1000000000"), Outcome.Corrected);
        data.Add(Mutations.Member("buildingLevel", "1000000"), Outcome.Corrected);
        data.Add(Mutations.Member("buyLevel", "2000000000"), Outcome.Corrected);
        data.Add(Mutations.Member("mMaxLevel", "2147483647"), Outcome.Corrected);
        data.Add(Mutations.Member("mMergeCount", "2147483647"), Outcome.Corrected);
        data.Add(Mutations.Member("mThemeId", "999"), Outcome.Corrected);
        data.Add(Mutations.Member("mBossTresures", Chests(5000), "5,000 boss chests"), Outcome.Corrected);
        data.Add(Mutations.Member("level", "7", "a chest from level 7, which has no boss"), Outcome.Corrected);
        // Large but playable: past the last level the game picks levels at random; balances stop at their limit.
        data.Add(Mutations.Member("leveleId", "9999"), Outcome.Loaded);
        data.Add(Mutations.Member("money", "9223372036854775807"), Outcome.Loaded);
        data.Add(Mutations.Member("mGuideStep", "[2147483647,-1]"), Outcome.Loaded);
        // Legal as they stand in JSON text, so written back as they are: escaped, they would pass the read limit.
        data.Add(Mutations.Member("currentVersion", "\"" + new string('\u007f', 800_000) + "\"", "currentVersion = 800 KB of DEL"), Outcome.Loaded);
        return data;
    }

    /// <summary>Boss chests from every level up to <paramref name="count"/>, as a JSON array.</summary>
    private static string Chests(int count) =>
        "[" + string.Join(",", Enumerable.Range(1, count).Select(level => $"{{\"level\":{level},\"moneyValue\":10,\"pos\":{{\"x\":0,\"y\":0,\"z\":0}}}}")) + "]";

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASpoiledSaveGivesOneLineNamingItAndTheGamePlays(Mutation mutation, Outcome outcome)
    {
        using var game = new TestGame(start: false);
        var path = SaveFileStore.PathIn(game.DataFolder);
        File.WriteAllBytes(path, Good);
        mutation.Spoil(path);
        var spoiled = Snapshot.Of(path);
        int levelRead, diamondsRead;
        using (mutation.HoldAt(path))
        {
            game.Start();
            game.RunUntil(game.Playing, what: "play on the account");
            levelRead = UserInfoManager.Instance.levelId;
            diamondsRead = UserInfoManager.Instance.mUserData.mDiamond;
            game.Host.RunFor(3f);
        }

        var problems = game.Errors.Where(e => !PlayLines.Any(e.StartsWith)).ToList();
        if (outcome == Outcome.Loaded) Assert.Empty(problems);
        else Assert.Contains(SaveFileStore.FileName, Assert.Single(problems));

        var aside = path + ".broken-" + GlobalState.FixedNow.ToString("yyyyMMdd-HHmmss");
        if (outcome == Outcome.KeptAside)
        {
            Assert.Contains(path, problems[0]);
            Assert.False(File.Exists(path) || Directory.Exists(path), "the spoiled save is still in the save's place");
            spoiled.AssertAt(aside);
            Assert.Equal((1, 0), (levelRead, diamondsRead));
        }
        else
        {
            spoiled.AssertAt(path);
            Assert.False(File.Exists(aside), "a usable save was moved aside");
            Assert.True(levelRead != 1 || diamondsRead != 0, "a usable save was read as a new account");
        }

        // Whatever was read, the account the game holds now saves and loads back without a word.
        game.World.NotifyQuit();
        Assert.DoesNotContain(game.Errors, e => e.Contains("could not be written"));
        var log = new List<string>();
        var reloaded = new SaveFileStore(() => GlobalState.FixedNow, log.Add).Load(game.DataFolder);
        Assert.NotNull(reloaded.Account);
        Assert.Empty(log);
    }

    /// <summary>
    /// Error lines the game logs in play: that the building fell (an account at level 2147483647 meets
    /// strong enemies), and that coins stop at the largest balance.
    /// </summary>
    private static readonly string[] PlayLines = ["失败了", SaveFileStore.FileName + ": coins "];
}
