/*
 * Checks the amount two coin dialogs show, what they pay and which events they report. The content
 * fixture fixes both the price and the factors, so the expected sums are plain products. Start
 * brings up a level 16 account and installs scripted adverts, then each test opens its dialog,
 * presses a button and compares the balance once the coins have had time to land.
 */
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Rewards.RewardPlay;

namespace Game.Tests.Rewards;

/// <summary>The goblin's and the interstitial's coins: the next soldier's price (350 here) times the tuning's factor.</summary>
public sealed class CoinOfferTests : IDisposable
{
    /// <summary>
    /// The two factors that matter here are the last ones: 350 × 0.5 = 175 for the interstitial and
    /// 350 × 2.0 = 700 for the goblin. The tests' literals depend on them.
    /// </summary>
    private const string Tuning = """
        {"WaitForNextLevelTime":2.0,"FirstLauncherMoney":1000,"DistanceToJudgeAttack":20.0,"ChessboardScale":1.4,
         "BuildingboardScale":1.2,"Timescale":2.0,"ToastShowBetween":0.2,"ToastShowTime":3.0,
         "InterstitialRewardValue":0.5,"RewardMoneyValue":2.0}
        """;

    private readonly ContentFixture _content = QuietLevels()
        .With(ContentFixture.Tables + "StoneEconomy.txt", """[{"id":1,"Cost":350.0,"Level":1}]""")
        .With(AddressPathConfig.GlobaleConfig, Tuning);

    private readonly TestGame _game;

    public CoinOfferTests() => _game = new TestGame(_content.Root, start: false);

    /// <summary>
    /// The game is disposed before the content it was started on.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    /// <summary>Starts at level 16 with <paramref name="bought"/> soldiers bought: 1 buys out the one-row price table.</summary>
    private void Start(int bought)
    {
        var account = UserInfoModel.CreateNew(1, 16);
        account.isFirstLoad = 1;
        account.dataInfo[0].buyLevel = bought;
        _game.Start(account);
        _game.RunUntil(_game.Playing, what: "level 16");
        // Installed before any dialog opens, so the adverts the tests ask for need no countdown or
        // closing by hand.
        ScriptedAdverts.Install();
    }

    private long Money => UserInfoManager.Instance.money;

    /// <summary>
    /// With no soldier bought the price row applies and 700 is shown and paid. With one bought
    /// there is no next price, so the label keeps its raw "{0}" and the balance must stay the same.
    /// </summary>
    [Theory]
    [InlineData(0, "700", 700)]
    [InlineData(1, "{0}", 0)]
    public void TheGoblinOffersThePriceTimesItsFactorAndWithNothingLeftToBuyShowsThePlaceholderAndPaysNothing(int bought, string shown, long paid)
    {
        Start(bought);
        var before = Money;
        UIManager.Instance.ShowUI<GetMoney>(UIType.GetMoney, null, null);
        _game.WaitFor(UIType.GetMoney);
        var dialog = Screen<GetMoney>(UIType.GetMoney)!;
        Assert.Equal(shown, dialog.ui_Money!.Value);
        // Opening the dialog is enough to record the goblin's guide step; this holds before any
        // button is pressed and with nothing on offer.
        Assert.Contains((int)GuideType.Goblin, UserInfoManager.Instance.mUserData.mGuideStep);

        _game.Press(dialog, dialog.ui_Get);
        _game.WaitClosed(UIType.GetMoney);
        // A fixed wait serves both rows, since the row that pays nothing has no change of balance
        // to wait for.
        _game.Host.RunFor(2f);

        Assert.Equal(before + paid, Money);
        var cash = $"{{Level_Id=16, Role_Id=1, Goblin_Cash={shown}}}";
        // The events must come in this order. Without a price the window and its close are still
        // reported, with Goblin_Cash={0}, but no advert reward is.
        var expected = paid > 0
            ? new[] { "Game_Goblin_Window " + cash, "Game_AD_Goblin_Get " + cash, "Game_Goblin_Close " + cash }
            : ["Game_Goblin_Window " + cash, "Game_Goblin_Close " + cash];
        Assert.Equal(expected, _game.Events().Where(e => e.StartsWith("Game_", StringComparison.Ordinal) && e.Contains("Goblin", StringComparison.Ordinal)));
    }

    [Fact]
    public void AWatchedInterstitialPaysThePriceTimesItsFactorAndLetsTheNextPromptComeAgain()
    {
        Start(0);
        var before = Money;
        var promptClosed = false;
        Action onClose = () => promptClosed = true;
        UIManager.Instance.ShowUI<GameInstUI>(UIType.GameInstUI, onClose, null);
        _game.WaitFor(UIType.GameInstUI);
        var dialog = Screen<GameInstUI>(UIType.GameInstUI)!;
        Assert.Equal("175", dialog.ui_Money!.Value);

        // In this dialog it is the back button that leads to the interstitial and its coins, so
        // the test calls its click handler directly.
        dialog.OnButtonClick(dialog.ui_Back!);
        _game.WaitClosed(UIType.GameInstUI);
        // Ends at the first change of any size; the exact sum is checked after it.
        _game.RunUntil(() => Money != before, what: "the coins to land");

        Assert.Equal(before + 175, Money);
        Assert.True(promptClosed);
        Assert.Equal(GameType.Gameing, GameManager.Instance.currentGameType);
        Assert.Contains("GameInst_ShowWindow", _game.Events());
    }
}
