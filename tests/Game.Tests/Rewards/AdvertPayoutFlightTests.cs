using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Rewards.RewardPlay;

namespace Game.Tests.Rewards;

/// <summary>Coins won by watching an advert fly to the counter where the player sees them, once the advert has closed.</summary>
public sealed class AdvertPayoutFlightTests : IDisposable
{
    private readonly ContentFixture _content = QuietLevels()
        .With(ContentFixture.Tables + "StoneEconomy.txt", """[{"id":1,"Cost":350.0,"Level":1}]""");

    private readonly TestGame _game;

    public AdvertPayoutFlightTests() => _game = new TestGame(_content.Root, start: false);

    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    private static int Flying() =>
        (UIManager.Instance.GetUI(UIType.CoineAndDiamondFlyUI)!.UI as CoineAndDiamondFlyUI)!.GameObject
            .GetComponentsInChildren<CoineAndDiamondItem>().Count(i => i.GameObject.ActiveInHierarchy);

    [Fact]
    public void TheGoblinsCoinsWaitWhileTheAdvertCoversTheScreenThenFlyAndPayOnLanding()
    {
        var account = UserInfoModel.CreateNew(1, 16);
        account.isFirstLoad = 1;
        _game.Start(account);
        _game.RunUntil(_game.Playing, what: "level 16");
        _game.RunUntil(() => AdSdkManager.instance.IsRewardedVideoAvailable(), what: "a rewarded advert to load");
        var network = Assert.IsType<MediationAdManager>(AdSdkManager.instance).Network;
        var before = UserInfoManager.Instance.money;

        UIManager.Instance.ShowUI<GetMoney>(UIType.GetMoney, null, null);
        _game.WaitFor(UIType.GetMoney);
        var dialog = Screen<GetMoney>(UIType.GetMoney)!;
        _game.Press(dialog, dialog.ui_Get);
        _game.RunUntil(() => network.Screen is { Remaining: 0f }, what: "the advert's countdown to end");
        _game.Host.RunFor(2f);

        // Earned, and the dialog gone, but nothing flies under the advert and nothing is paid unseen.
        Assert.False(UIManager.Instance.IsOpen(UIType.GetMoney));
        Assert.Equal(0, Flying());
        Assert.Equal(before, UserInfoManager.Instance.money);

        network.Screen!.Close();
        _game.Host.Step(2);
        Assert.InRange(Flying(), 15, 20);
        Assert.Equal(before, UserInfoManager.Instance.money);
        // The goblin pays the price (350) times the tuning's factor.
        var paid = (long)(350 * GameManager.Instance.GameConfig.RewardMoneyValue);
        _game.RunUntil(() => UserInfoManager.Instance.money == before + paid, 2f, "the coins to land");
    }
}
