/*
 * Runs the player's account through whole games to check when it is saved, what a reload brings
 * back and how coin changes behave at their limits. Most tests take a running game from
 * StartedGame and then act on the UserInfoManager and GameManager singletons. Tests that need a
 * prepared save build a TestGame with start: false, put the file or the model in place and start
 * it afterwards, because the account is read during start-up. The last theory checks the
 * saturating addition by itself, without a game.
 */
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Save;

public sealed class UserInfoManagerTests
{
    /// <summary>
    /// Returns only when the launcher is done, the config is loaded and isFirstLoad has become 1.
    /// Until that flag is set the first-launch coins are still to come, so a test reading the
    /// balance earlier would see it change under its feet. The caller owns the game and must
    /// dispose of it.
    /// </summary>
    private static TestGame StartedGame()
    {
        var game = new TestGame(withTutorial: true);
        game.RunUntil(() => game.LauncherFinished() && GameManager.Instance.IsConfigLoaded && UserInfoManager.Instance.isFirstLoad == 1,
            what: "the start-up");
        return game;
    }

    [Fact]
    public void ANewAccountStartsAtTheFirstLevelRowAndWritesNothingUntilTheFocusIsLostThenSaysWhereAtInformationLevel()
    {
        using var game = StartedGame();
        var user = UserInfoManager.Instance;

        Assert.Equal(10000 + GameManager.Instance.GameConfig.FirstLauncherMoney, user.money);
        Assert.Equal(1, user.mUserData.isFirstLoad);
        Assert.Equal(1, user.levelId);
        Assert.Equal(1, user.buildingLevel);
        // The theme is looked up with 0 although levelId is 1, so the expected row is the one at
        // the id below the level number.
        Assert.Equal(LevelManager.Instance.GetDataBuyId(0).Theme, user.mCurrentSceneData.mThemeId);
        Assert.Empty(user.mCurrentSceneData.mCharactersInfo);
        Assert.Empty(user.mUserData.mGuideStep);
        Assert.False(File.Exists(user.dataStoragePath));

        // Gaining the focus must leave the disk alone; the file may appear only after the loss of
        // focus two lines on.
        game.World.NotifyFocus(true);
        Assert.False(File.Exists(user.dataStoragePath));
        game.World.NotifyFocus(false);
        Assert.True(File.Exists(user.dataStoragePath));
        // Where the save went is news, not an error.
        Assert.Equal((Engine.LogLevel.Info, "数据存储位置信息：" + user.dataStoragePath),
            Assert.Single(game.Lines, l => l.Line.StartsWith("数据存储位置信息", StringComparison.Ordinal)));
    }

    [Fact]
    public void AWonLevelIsASavePoint()
    {
        using var game = StartedGame();
        var path = SaveFileStore.PathIn(game.DataFolder);
        Assert.False(File.Exists(path));

        // The file was just shown to be absent and no focus change or quit happens here, so only
        // this call can have written it.
        GameManager.Instance.NextLevel(true);

        var saved = JsonUtil.FromJson<UserInfoModel>(File.ReadAllText(path));
        Assert.Equal(2, saved.dataInfo[^1].leveleId);
    }

    [Fact]
    public void QuittingSavesAndTheNextRunLoadsTheSameAccount()
    {
        // Both values are declared outside the using block because the second run needs them after
        // the first game has been disposed of.
        string folder;
        long expected;
        using (var game = StartedGame())
        {
            // The extra 250 coins make the balance differ from a new account's, so a second run
            // that failed to load could not pass by chance.
            UserInfoManager.Instance.AddMoney(250);
            expected = UserInfoManager.Instance.money;
            UserInfoManager.Instance.NextLevel(1);
            game.World.NotifyQuit();
            folder = game.DataFolder;
            // The save is copied out while the first game is still alive, so the second run does
            // not depend on what disposal leaves in the folder. The name in the temp folder is
            // fixed, hence overwrite for a copy left by an earlier run.
            File.Copy(SaveFileStore.PathIn(folder), Path.Combine(Path.GetTempPath(), "md-quit-save"), overwrite: true);
        }

        using var next = new TestGame(start: false);
        // Has to come before Start, which reads the save. Without overwrite the copy throws if the
        // new folder already holds one.
        File.Copy(Path.Combine(Path.GetTempPath(), "md-quit-save"), SaveFileStore.PathIn(next.DataFolder));
        next.Start();
        next.RunUntil(next.LauncherFinished);

        Assert.Equal(expected, UserInfoManager.Instance.money); // no second first-launch gift
        Assert.Equal(2, UserInfoManager.Instance.levelId);
    }

    /// <summary>
    /// The price must be covered in full: 400 against 500 fails, keeps the 400 and raises no event,
    /// while 500 against 500 succeeds and leaves exactly 0.
    /// </summary>
    [Theory]
    [InlineData(400, 500, false, 400)]
    [InlineData(500, 500, true, 0)]
    public void UseMoneyPaysOnlyWhatTheBalanceCovers(long balance, long price, bool paid, long left)
    {
        using var game = StartedGame();
        var user = UserInfoManager.Instance;
        user.SetMoney(balance);
        var events = new List<double>();
        // Subscribed after SetMoney, so only what UseMoney raises can land in the list.
        GameEvent.OnUserCoinChanged += events.Add;
        string? outcome = null;

        user.UseMoney(price, () => outcome = "success", () => outcome = "failure");

        Assert.Equal(paid ? "success" : "failure", outcome);
        Assert.Equal(left, user.money);
        Assert.Equal(paid ? [left] : [], events);
    }

    [Fact]
    public void GainsRaiseTheirEventsWithTheNewTotals()
    {
        using var game = StartedGame();
        var user = UserInfoManager.Instance;
        var coins = new List<double>();
        var diamonds = new List<int>();
        GameEvent.OnUserCoinChanged += coins.Add;
        GameEvent.OnUserDiamondChanged += diamonds.Add;

        var before = user.money;
        // A negative amount goes through the same path as a gain and raises one event with the
        // lowered total. The diamonds start at 0, so adding 3 and then 2 reports the totals 3 and
        // 5, not the amounts.
        user.AddMoney(-100);
        user.AddDiamond(3);
        user.AddDiamond(2);

        Assert.Equal([before - 100.0], coins);
        Assert.Equal([3, 5], diamonds);
    }

    [Fact]
    public void AGarbageSaveIsKeptAsideAndANewAccountStarts()
    {
        using var game = new TestGame(start: false);
        // The JSON breaks off inside the dataInfo array, as a half-written file would, and is in
        // place before Start reads it.
        File.WriteAllText(SaveFileStore.PathIn(game.DataFolder), "{\"isFirstLoad\": 1, \"dataInfo\": [");
        game.Start();
        game.RunUntil(() => game.LauncherFinished() && UserInfoManager.Instance.isFirstLoad == 1);

        // A brand-new account, first-launch gift included.
        Assert.Equal(10000 + GameManager.Instance.GameConfig.FirstLauncherMoney, UserInfoManager.Instance.money);
        Assert.Equal(1, UserInfoManager.Instance.levelId);
        Assert.Single(Directory.GetFiles(game.DataFolder, "UserData.broken-*"));
        Assert.Contains(game.Errors, line => line.Contains("UserData"));
    }

    [Fact]
    public void ABalanceNearTheTopStopsThereWithOneLineInsteadOfWrappingRound()
    {
        using var game = new TestGame(start: false);
        var saved = UserInfoModel.CreateNew(1, 1);
        // Only 5 coins of room are left, so the first-launch gift runs past long.MaxValue during
        // start-up and the sum has to stop at the top.
        saved.dataInfo[0].money = long.MaxValue - 5; // and isFirstLoad 0: the first-launch coins are still to come
        game.Start(saved);
        game.RunUntil(() => game.LauncherFinished() && UserInfoManager.Instance.isFirstLoad == 1, what: "the start-up");

        Assert.Equal(long.MaxValue, UserInfoManager.Instance.money);
        Assert.Single(game.Errors, e => e.Contains("pass the limit"));
        // Saves and reads the top value back, since a number this large would lose digits if the
        // JSON passed through a double.
        UserInfoManager.Instance.SaveUserInfo();
        var reread = JsonUtil.FromJson<UserInfoModel>(File.ReadAllText(SaveFileStore.PathIn(game.DataFolder)));
        Assert.Equal(long.MaxValue, reread.dataInfo[0].money);
    }

    /// <summary>
    /// The third row has operands of opposite sign, which cannot overflow, so the exact sum -1 is
    /// expected and not a limit.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1L, long.MaxValue)]
    [InlineData(long.MinValue, -1L, long.MinValue)]
    [InlineData(long.MaxValue, long.MinValue, -1L)]
    [InlineData(5L, -7L, -2L)]
    public void CoinSumsSaturate(long a, long b, long sum) => Assert.Equal(sum, SaturatingMath.Add(a, b));
}
