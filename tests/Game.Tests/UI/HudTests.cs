/*
 * Checks what the main screen shows on a new account in its first level: the starting coins, the
 * coin counter and the strip of level numbers. Tests change UserInfoManager directly and read the
 * texts without running a frame, so a display that lagged behind would fail.
 */
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.UI;

public sealed class HudTests : IDisposable
{
    private readonly TestGame _game = new();

    public HudTests() => _game.RunUntil(_game.Playing, what: "the first level");

    public void Dispose() => _game.Dispose();

    private static MainUI Main => UIManager.Instance.mMain!;

    [Fact]
    public void ANewAccountGetsItsFirstLaunchCoinsOnce()
    {
        // Further frames run first, so a second grant would show up in the balance.
        _game.Host.Step(2);
        var expected = 10000 + GameManager.Instance.GameConfig.FirstLauncherMoney;
        Assert.Equal(expected, UserInfoManager.Instance.money);
        Assert.Equal(1, UserInfoManager.Instance.mUserData.isFirstLoad);
        Assert.Equal(GameType.Gameing, GameManager.Instance.currentGameType);
    }

    [Theory]
    [InlineData(12345, "12.3K")]
    [InlineData(999, "999")]
    public void TheCoinCounterShowsTheShortFormatAtOnce(long coins, string shown)
    {
        var counter = Main.GameObject.GetComponentInChildren<MainCoinArea>()!;
        // Starts one coin short, so the shown text must come from the change made by AddMoney.
        UserInfoManager.Instance.SetMoney(coins - 1);
        UserInfoManager.Instance.AddMoney(1);

        Assert.Equal(shown, counter.ui_AmountText!.Value);
    }

    [Theory]
    [InlineData(1, new[] { "hidden", "1", "2", "3", "4" })]
    [InlineData(5, new[] { "4", "5", "6", "7", "8" })]
    [InlineData(9, new[] { "8", "9", "boss", "11", "12" })]
    public void TheLevelStripShowsThePreviousCurrentAndNextLevels(int level, string[] cells)
    {
        // NextLevel takes a number of levels to move, not a target: from level 1, reaching 9 means
        // 8.
        UserInfoManager.Instance.NextLevel(level - UserInfoManager.Instance.levelId);
        Main.UpdateLevelInfo();

        // The strip runs from one level before the current to three after; level 1 has none before
        // it, so that cell is hidden. An active icon means a boss, as for level 10.
        var shown = Main.mItems.Select(c => !c.GameObject.ActiveSelf ? "hidden"
            : c.ui_Icon!.GameObject.ActiveSelf ? "boss" : c.ui_Level!.Value).ToArray();
        Assert.Equal(cells, shown);
    }
}
