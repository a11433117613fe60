using Autoplay;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;

namespace Game.Tests.Board;

/// <summary>The buy button on the real scene: prices, what a click spends and places, and its advert state.</summary>
public sealed class BuyTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    private static List<StoneEconomyBean> Prices => StoneEconomyManager.Instance.GetAllData();

    private static long Coins => UserInfoManager.Instance.money;

    private static Button BuyButton => TheBoard.mBuyBtn!.GameObject.GetComponent<Button>()!;

    [Fact]
    public void TheFirstPriceIsTheFirstRowAndTheLabelMovesOnAfterABuy()
    {
        var game = _game = StartWith([]);
        Assert.Equal(NumberExt.FormatKM((int)Prices[0].Cost), TheBoard.mBuyBtnText!.Value);
        var before = Coins;

        game.ClickBuy();

        Assert.Equal(before - (long)Prices[0].Cost, Coins);
        Assert.Equal(1, ThemeRecord.buyLevel);
        Assert.Equal(Prices[0].Level, LevelOn(Chess(0)));
        Assert.Equal(NumberExt.FormatKM((int)Prices[1].Cost), TheBoard.mBuyBtnText!.Value);
    }

    [Fact]
    public void ABalanceOfExactlyThePriceEnablesTheButtonAndBuys()
    {
        var game = _game = StartWith([], maxLevel: 3, coins: (long)new ContentTables(ContentFolder.NextToBinaries()).Prices[0].Cost);
        game.Host.Step(2);
        Assert.True(BuyButton.Interactable);
        Assert.Equal(SceneBuyButton.EnabledSprite, BuyButton.GetComponent<Image>()!.Sprite!.Name);

        game.ClickBuy();
        game.Host.Step(2);

        Assert.Equal(0, Coins);
        Assert.NotNull(Chess(0).mCurrentData);
        Assert.False(BuyButton.Interactable);
        Assert.Equal(SceneBuyButton.DisabledSprite, BuyButton.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void AFullChessBoardBuysNothingAndSpendsNothing()
    {
        var game = _game = StartWith(Enumerable.Range(0, 12).Select(i => Saved(1 + i % 2, i)));
        var before = Coins;

        game.ClickBuy();

        // The click is still reported to analytics, which has no back end yet to show it.
        Assert.Equal(before, Coins);
        Assert.Equal(0, ThemeRecord.buyLevel);
        Assert.Equal(12, TheBoard.mItemDatas.Count);
    }

    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(4, 1, 12)] // 5 % of 90 checks, give or take what a seeded draw does
    public void TheAdvertStateComesOnlyOnceLevelFourIsReachedAtTheButtonsRate(int maxLevel, int least, int most)
    {
        var game = _game = StartWith([], maxLevel: maxLevel, coins: 0);
        var adverts = 0;
        // The first 90 prices place soldiers of levels 1 to 3, which leave the theme's highest level as it is.
        for (var i = 0; i < 90; i++) adverts += BuyWithTheLastCoins(game) ? 1 : 0;

        Assert.InRange(adverts, least, most);
    }

    [Fact]
    public void TheAdvertButtonGivesASoldierWhenTheAdvertRewardsAndThePriceMovesOn()
    {
        var game = _game = StartWith([], maxLevel: 4, coins: 0);
        while (!BuyWithTheLastCoins(game)) { }
        game.Host.Step(2);
        Assert.Equal(SceneBuyButton.AdvertSprite, BuyButton.GetComponent<Image>()!.Sprite!.Name);
        Assert.False(TheBoard.mBuyBtnText!.GameObject.ActiveSelf);
        var bought = ThemeRecord.buyLevel;

        game.ClickBuy();

        Assert.Equal(Prices[bought - 1].Level, LevelOn(Chess(0)));
        Assert.Equal(bought + 1, ThemeRecord.buyLevel);
        Assert.Equal(0, Coins);
        Assert.Equal(GameType.Gameing, GameManager.Instance.currentGameType);
        Assert.True(BuyButton.Interactable);
    }

    /// <summary>
    /// Coins for exactly the next price, a click that spends them all, and the board cleared again; true when the
    /// check after the click turned the button into the advert button.
    /// </summary>
    private static bool BuyWithTheLastCoins(TestGame game)
    {
        UserInfoManager.Instance.AddMoney((long)TheBoard.CurrentPrice!.Cost);
        game.ClickBuy();
        Assert.Equal(0, Coins);
        var advert = TheBoard.mBuyBtn!.IsAdBtn;
        var slot = Chess(0);
        var piece = slot.mCurrentData!;
        slot.SetChangeItemInfo(null);
        TheBoard.OnAutoMergeEnd(piece);
        return advert;
    }
}
