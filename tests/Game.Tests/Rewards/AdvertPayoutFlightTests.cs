/*
 * Checks when a rewarded advert's payout becomes visible, using the simulated advert network so
 * that an advert really covers the screen. Both tests start an account with StartAt, open a reward
 * dialog, and let Watch press its video button and sit out the countdown. They then assert that
 * nothing shows yet, close the advert by hand and step two frames to see the effect. Flying and
 * Gains read the live overlays, so they work only once the game is running.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Rewards.RewardPlay;

namespace Game.Tests.Rewards;

/// <summary>What an advert pays is seen once the advert has closed: coins fly to the counter, health given back rises over the building.</summary>
public sealed class AdvertPayoutFlightTests : IDisposable
{
    /// <summary>
    /// The price table has one row, so the next soldier costs 350 whatever the shipped tables say,
    /// and the goblin's payout can be worked out from it.
    /// </summary>
    private readonly ContentFixture _content = QuietLevels()
        .With(ContentFixture.Tables + "StoneEconomy.txt", """[{"id":1,"Cost":350.0,"Level":1}]""");

    private readonly TestGame _game;

    public AdvertPayoutFlightTests() => _game = new TestGame(_content.Root, start: false);

    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// An icon counts only while it and its parents are active, so landed icons kept under the
    /// overlay are left out.
    /// </summary>
    private static int Flying() =>
        (UIManager.Instance.GetUI(UIType.CoineAndDiamondFlyUI)!.UI as CoineAndDiamondFlyUI)!.GameObject
            .GetComponentsInChildren<CoineAndDiamondItem>().Count(i => i.GameObject.ActiveInHierarchy);

    private static List<DamageItem> Gains() =>
        (UIManager.Instance.GetUI(UIType.DamageUI)!.UI as DamageUI)!.GameObject.GetComponentsInChildren<DamageItem>()
            .Where(i => i.GameObject.ActiveInHierarchy && i.mAmountText!.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Waits for play first and then for a loaded advert, so the dialog's video button has
    /// something to show when Watch presses it.
    /// </summary>
    private MediationAdManager StartAt(int level)
    {
        var account = UserInfoModel.CreateNew(1, level);
        account.isFirstLoad = 1;
        _game.Start(account);
        _game.RunUntil(_game.Playing, what: "level " + level);
        _game.RunUntil(() => AdSdkManager.instance.IsRewardedVideoAvailable(), what: "a rewarded advert to load");
        return Assert.IsType<MediationAdManager>(AdSdkManager.instance);
    }

    /// <summary>Presses the dialog's video button and runs the advert's countdown to its end, the advert still showing.</summary>
    private void Watch(VideoOfferDialog dialog, SimulatedAdNetwork network)
    {
        _game.Press(dialog, dialog.ui_Get);
        // The pattern is false while no advert is on screen, so this one wait covers both its
        // appearance and its countdown. The two seconds after it give a payout that comes too
        // early time to show.
        _game.RunUntil(() => network.Screen is { Remaining: 0f }, what: "the advert's countdown to end");
        _game.Host.RunFor(2f);
    }

    [Fact]
    public void TheDragonsHealthRisesOverTheBuildingOnceTheAdvertHasClosed()
    {
        var network = StartAt(5).Network;
        var building = GameManager.Instance.mCurrentBuilding!;
        building.health = building.mMaxHealth * 0.5f;
        // Worked out before the advert refills the health: with a maximum of 300 the building
        // stands at 150 and the gain is 150.
        var healed = MathF.Truncate(building.mMaxHealth) - building.health;

        UIManager.Instance.ShowUI<GetHealthUI>(UIType.GetHealthUI, null, null);
        _game.WaitFor(UIType.GetHealthUI);
        Watch(Screen<GetHealthUI>(UIType.GetHealthUI)!, network);
        // The health itself is already full under the advert; only the rising number is held back
        // until the close.
        Assert.Equal(building.mMaxHealth, building.health);
        Assert.Empty(Gains());

        network.Screen!.Close();
        _game.Host.Step(2);
        var gain = Assert.Single(Gains());
        Assert.Equal("+ " + NumberExt.FormatKM(healed), gain.mAmountText!.Value);
    }

    [Fact]
    public void TheGoblinsCoinsWaitWhileTheAdvertCoversTheScreenThenFlyAndPayOnLanding()
    {
        var network = StartAt(16).Network;
        var before = UserInfoManager.Instance.money;

        UIManager.Instance.ShowUI<GetMoney>(UIType.GetMoney, null, null);
        _game.WaitFor(UIType.GetMoney);
        Watch(Screen<GetMoney>(UIType.GetMoney)!, network);

        // Earned, and the dialog gone, but nothing flies under the advert and nothing is paid unseen.
        Assert.False(UIManager.Instance.IsOpen(UIType.GetMoney));
        Assert.Equal(0, Flying());
        Assert.Equal(before, UserInfoManager.Instance.money);

        network.Screen!.Close();
        _game.Host.Step(2);
        // The coins are in the air but the counter has not moved, because the payment comes with
        // the landing and not with the launch.
        Assert.InRange(Flying(), 15, 20);
        Assert.Equal(before, UserInfoManager.Instance.money);
        // The goblin pays the tuning's multiple of the next price (350 here).
        var paid = (long)(350 * GameManager.Instance.GameConfig.RewardMoneyValue);
        // The cast drops any fraction, and the condition needs the exact sum: a factor of 2 gives
        // 700, and a payout of any other size would not end the wait.
        _game.RunUntil(() => UserInfoManager.Instance.money == before + paid, 2f, "the coins to land");
    }
}
