/*
 * Drives the coin and diamond overlay of a running game and checks what flies, when it lands and
 * what is paid. Most tests raise the game's own event through Send, while one kills an enemy to go
 * through the real path. They read the balance first, run the game until Flying is empty, then
 * compare the balance again. Time is measured on the game's clock, which the flights follow.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Game.Tests.Levels;
using KivBaseCore;

namespace Game.Tests.Rewards;

public sealed class CoinFlightTests : IDisposable
{
    private readonly TestGame _game = new();

    /// <summary>
    /// The tests compare balances before and after, so the first-launch coins must be in before a
    /// test reads its starting balance.
    /// </summary>
    public CoinFlightTests()
    {
        _game.RunUntil(_game.Playing, what: "the first level");
        _game.Host.Step(2); // the first-launch coins are in
    }

    public void Dispose() => _game.Dispose();

    private static CoineAndDiamondFlyUI Overlay => UIManager.Instance.mUICoinFly!;

    private static long Coins => UserInfoManager.Instance.money;

    private static List<CoineAndDiamondItem> Flying() =>
        Overlay.GameObject.GetComponentsInChildren<CoineAndDiamondItem>().Where(i => i.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Includes the icons that have landed and been switched off. The test that uses it only
    /// compares two readings, so the one subtracted does not affect its result.
    /// </summary>
    private static int Icons => Overlay.GameObject.GetComponentsInChildren<CoineAndDiamondItem>(includeInactive: true).Count - 1;

    /// <summary>
    /// The handler gets an untyped list, so the order here is the contract: amount, coins or
    /// diamonds, origin, burst size. The amount stays boxed as the caller's own type, which lets
    /// the tests send an int, a float or a double.
    /// </summary>
    private static void Send(object amount, bool coins, Vector3 origin, bool big) =>
        GameEvent.OnGetCoinOrDiamondKey?.Invoke(new List<object> { amount, coins, origin, big });

    [Fact]
    public void AnEnemyWorth30Pays30OnceWhenItsFirstCoinLands1Point4GameSecondsAfterItsDeath()
    {
        var enemy = UIManager.Instance.mMain!.CurrentLevel!.mEnemies[0];
        enemy.mCoineCount = 30;
        var before = Coins;
        var paid = new List<double>();
        // One entry is added per change of the balance, so the list gives both the time of the
        // payment and how many payments there were.
        GameEvent.OnUserCoinChanged += _ => paid.Add(_game.World.Time.Time);
        var diedAt = _game.World.Time.Time;

        LevelPlay.Kill(enemy);
        Assert.InRange(Flying().Count, 4, 9);
        _game.RunUntil(() => paid.Count > 0, what: "the first coin to land");
        Assert.Equal(1.4, paid[0] - diedAt, 0.05);
        // Waiting for the remaining coins matters: if they paid too, the count below would be more
        // than 1.
        _game.RunUntil(() => Flying().Count == 0, what: "every coin to land");

        Assert.Equal((before + 30, 1), (Coins, paid.Count));
    }

    /// <summary>
    /// The last two rows look alike but box a float and a double; both must pay 99, not 100.
    /// 12,500,000 is below 2^24, so the float holds it exactly.
    /// </summary>
    [Theory]
    [InlineData(175.0f, 175)]
    [InlineData(12500000.0f, 12500000)]
    [InlineData(99.9f, 99)]
    [InlineData(99.9, 99)]
    public void AFractionalAmountPaysItsWholePart(object amount, long expected)
    {
        var before = Coins;
        Send(amount, true, Vector3.Zero, big: true);
        Assert.InRange(Flying().Count, 15, 20);
        _game.RunUntil(() => Flying().Count == 0, what: "the burst to land");
        Assert.Equal(before + expected, Coins);
    }

    [Fact]
    public void ADiamondFliesOneIconToTheCoinCounterAndAddsToTheDiamonds()
    {
        var (coins, diamonds) = (Coins, UserInfoManager.Instance.mUserData.mDiamond);
        Send(5, false, new Vector3(0f, 300f, 0f), big: true);
        // The icon is kept in a variable because Flying no longer lists it after landing. Its
        // transform still holds the place where it came down, which is compared with the counter
        // below.
        var icon = Assert.Single(Flying());
        var counter = Overlay.ui_CoinArea!.ui_Icon!.Transform.Position;

        _game.RunUntil(() => !icon.GameObject.ActiveSelf, what: "the diamond to land");
        Assert.Equal((coins, diamonds + 5), (Coins, UserInfoManager.Instance.mUserData.mDiamond));
        Assert.True(Vector3.Distance(counter, icon.Transform.Position) < 1f, $"landed at {icon.Transform.Position}, counter at {counter}");
    }

    [Fact]
    public void AtTimeScaleZeroIconsHangStillAndNothingIsPaidUntilTheClockRunsAgain()
    {
        var before = Coins;
        Send(40, true, Vector3.Zero, big: false);
        _game.Host.Step(3);
        var flying = Flying();
        var at = flying.Select(i => i.Transform.LocalPosition).ToList();

        _game.World.Time.TimeScale = 0f;
        // The host keeps stepping while the game's clock stands still. Three seconds is longer
        // than the 1.4 a coin needs to pay, so a flight that ignored the time scale would land
        // here.
        _game.Host.RunFor(3f);
        Assert.Equal(at, flying.Select(i => i.Transform.LocalPosition));
        Assert.Equal(before, Coins);

        _game.World.Time.TimeScale = 1f;
        _game.RunUntil(() => Flying().Count == 0, what: "the burst to land");
        Assert.Equal(before + 40, Coins);
    }

    [Fact]
    public void LandedIconsFlyAgainAndAMessageOfTheWrongShapeIsDropped()
    {
        UtilsLog.isDebug = true;
        // Two bursts at once leave at least 30 icons: more than any one burst needs.
        Send(1, true, Vector3.Zero, big: true);
        Send(1, true, Vector3.Zero, big: true);
        _game.RunUntil(() => Flying().Count == 0, what: "the first bursts to land");
        var made = Icons;

        Send(1, true, Vector3.Zero, big: true);
        // A big burst needs at most 20 icons and at least 30 lie idle, so an unchanged count shows
        // that they were reused.
        Assert.Equal(made, Icons);

        var before = Coins;
        // This list has three entries instead of four, lacking the burst size. The burst of 1 sent
        // above is still in the air, so a final gain of exactly 1 shows that the 10 was not paid.
        GameEvent.OnGetCoinOrDiamondKey?.Invoke(new List<object> { 10, true, Vector3.Zero });
        Assert.Contains(_game.Errors, e => e.Contains("参数不正确"));
        _game.RunUntil(() => Flying().Count == 0, what: "the second burst to land");
        Assert.Equal(before + 1, Coins);
    }
}
