/*
 * Follows a boss's chest from the kill to the coins landing, on two quiet levels that belong to
 * different themes. Start runs the game to play and installs scripted adverts, BossDies raises the
 * boss event and steps one frame, and Open taps the chest and waits for its dialog. The tests then
 * compare three things that must agree: the records in the scene's data, the buttons under the
 * treasure manager, and the player's money. Money is paid only when the coins land, after the
 * dialog has closed, so tests note the balance first and wait for it to change.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Rewards.RewardPlay;

namespace Game.Tests.Rewards;

/// <summary>Boss chests: a button where the boss fell, kept in the theme record until its dialog closes.</summary>
public sealed class TreasureTests : IDisposable
{
    // The second level is the first of theme 2.
    private readonly ContentFixture _content = QuietLevels(2, level => level);
    private readonly TestGame _game;

    public TreasureTests()
    {
        // Not started yet, so that a test can hand Start a saved account.
        _game = new TestGame(_content.Root, start: false);
    }

    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    private ScriptedAdverts Start(UserInfoModel? account = null)
    {
        if (account is null) _game.Start();
        else _game.Start(account);
        _game.RunUntil(_game.Playing, what: "the first level");
        return ScriptedAdverts.Install();
    }

    /// <summary>
    /// Looked up on each use, because a new scene brings a new manager.
    /// </summary>
    private static TursureManager Treasures => GameManager.Instance.MCurrentTursureManager!;

    private static List<BossTresureModel> Records => UserInfoManager.Instance.mCurrentSceneData.mBossTresures;

    /// <summary>
    /// The manager's children also include the default item, and possibly hidden or destroyed
    /// buttons, so these are filtered out to leave the chests a player could tap.
    /// </summary>
    private static List<Button> Chests() =>
        Enumerable.Range(0, Treasures.Transform.ChildCount).Select(i => Treasures.Transform.GetChild(i).GameObject.GetComponent<Button>()!)
            .Where(b => b != Treasures.mDefaultItem && b.GameObject.ActiveSelf && !b.IsDestroyed).ToList();

    /// <summary>A boss falls; a frame later its chest is drawn and can be tapped.</summary>
    private BossTresureModel BossDies(float coins, Vector3 at)
    {
        // The same object is handed to the event and returned, so a test can see changes the game
        // makes to it, such as a corrected position.
        var info = new BossTresureModel { level = UserInfoManager.Instance.levelId, moneyValue = coins, pos = at };
        GameEvent.OnBossDead!(info);
        _game.Host.Step();
        return info;
    }

    private TresureUI Open(Button chest)
    {
        _game.TapOn(chest.Transform);
        _game.WaitFor(UIType.TresureUI);
        return Screen<TresureUI>(UIType.TresureUI)!;
    }

    [Theory]
    [InlineData(false, 500, "End_OK")]
    [InlineData(true, 1000, "End_AD_Double")]
    public void ACollectedChestPaysItsValueAndADoubledOneTwiceItsValueOnceTheCoinsLand(bool doubled, long paid, string reported)
    {
        Start();
        BossDies(500f, new Vector3(120, 300, 0));
        var dialog = Open(Chests().Single());
        // Read while the dialog is open and before anything is paid, so the difference at the end
        // is this chest's payout alone.
        var before = UserInfoManager.Instance.money;
        Assert.Equal("500", dialog.ui_Money!.Value);
        Assert.Equal(GameType.GamePause, GameManager.Instance.currentGameType);

        _game.Press(dialog, doubled ? dialog.ui_Get : dialog.ui_Back);
        _game.WaitClosed(UIType.TresureUI);
        _game.RunUntil(() => UserInfoManager.Instance.money != before, what: "the coins to land");

        Assert.Equal(before + paid, UserInfoManager.Instance.money);
        Assert.Empty(Records);
        Assert.Empty(Chests());
        Assert.Equal(GameType.Gameing, GameManager.Instance.currentGameType);
        // The event carries the balance from before the payout: the coins have not landed when it
        // is written.
        var remain = before.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(["End_Show {Level_Id=1}", $"{reported} {{Level_Id=1, Role_Id=1, Cash_Buy={paid}, Cash_Remain={remain}}}"],
            _game.Events().Where(e => e.StartsWith("End_", StringComparison.Ordinal)));
    }

    /// <summary>The double's video pays after the plain value was collected: one opening pays once.</summary>
    [Fact]
    public void ADoubleThatPaysAfterTheChestWasCollectedPaysNothingMore()
    {
        var ads = Start();
        ads.Video = VideoOutcome.Held;
        BossDies(500f, new Vector3(120, 300, 0));
        var dialog = Open(Chests().Single());
        _game.Host.RunFor(RewardDialog.BackButtonDelay + 0.1f);
        var before = UserInfoManager.Instance.money;

        // The held video leaves the dialog open, so the plain value can be collected next. PayHeld
        // then delivers the reward while the dialog is still closing.
        _game.Press(dialog, dialog.ui_Get);
        _game.Press(dialog, dialog.ui_Back);
        ads.PayHeld();
        _game.WaitClosed(UIType.TresureUI);
        _game.RunUntil(() => UserInfoManager.Instance.money != before, what: "the coins to land");
        // Leaves time for a second payout to land; without it an extra 1000 could arrive after the
        // check.
        _game.Host.RunFor(2f);

        Assert.Equal(before + 500, UserInfoManager.Instance.money);
        Assert.DoesNotContain(_game.Events(), e => e.StartsWith("End_AD_Double", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAVideoTheDoubleButtonStaysOffAndThePlainValueCanStillBeCollected()
    {
        Start().Video = VideoOutcome.NotAvailable;
        BossDies(300f, Vector3.Zero);
        var dialog = Open(Chests().Single());

        // The video is refused at once, so the dialog must stay, with only the double button
        // switched off.
        _game.Press(dialog, dialog.ui_Get);
        _game.Host.RunFor(0.5f);

        Assert.True(Shows(UIType.TresureUI));
        Assert.False(dialog.ui_Get!.Interactable);
        Assert.True(dialog.ui_Back!.IsInteractable());
    }

    [Fact]
    public void TwoBossesLeaveTwoChestsEachOpeningItsOwnDialog()
    {
        Start();
        var first = BossDies(200f, new Vector3(-100, 60, 0));
        var second = BossDies(700f, new Vector3(150, 80, 0));
        Assert.Equal([first, second], Records);
        var chests = Chests();
        Assert.Equal([first.pos, second.pos], chests.Select(c => c.Transform.LocalPosition));

        // The later chest is opened first, so a dialog that took the oldest record would show 200
        // here.
        var dialog = Open(chests[1]);
        Assert.Equal("700", dialog.ui_Money!.Value);
        _game.Press(dialog, dialog.ui_Back);
        _game.WaitClosed(UIType.TresureUI);
        // Only the opened chest's record goes; the other must survive to be opened below.
        Assert.Equal([first], Records);

        dialog = Open(Chests().Single());
        Assert.Equal("200", dialog.ui_Money!.Value);
    }

    /// <summary>The level after a theme's last one is in a new scene, built while the chest's dialog still shows.</summary>
    [Fact]
    public void AChestOpenedAsTheThemesLastLevelEndsPaysOnceAndLeavesNoButtonInTheNextScene()
    {
        Start();
        BossDies(500f, new Vector3(120, 300, 0));
        // Loops over a copy, so that a death may change mEnemies without breaking the loop.
        foreach (var enemy in UIManager.Instance.mMain!.CurrentLevel!.mEnemies.ToArray())
        {
            enemy.health = 0f;
            enemy.Dead();
        }
        _game.RunUntil(() => GameManager.Instance.currentGameType == GameType.GameEnd, what: "the level's end");
        var dialog = Open(Chests().Single());
        // Kept to tell when the manager has been replaced; the dialog opened from the old scene
        // stays up meanwhile.
        var firstScene = Treasures;
        _game.RunUntil(() => Treasures != firstScene && UIManager.Instance.mMain.CurrentScene?.mThemeid == 2, what: "theme 2's scene");
        var before = UserInfoManager.Instance.money;

        _game.Host.RunFor(RewardDialog.BackButtonDelay);
        // A real tap, where Press would call the dialog directly, so the button must still be
        // reachable over the new scene.
        _game.TapOn(dialog.ui_Back!.Transform);
        _game.WaitClosed(UIType.TresureUI);
        _game.RunUntil(() => UserInfoManager.Instance.money != before, what: "the coins to land");

        Assert.Equal(before + 500, UserInfoManager.Instance.money);
        Assert.Empty(Records);
        Assert.Empty(Chests());
        Assert.Single(_game.Events(), e => e.StartsWith("End_OK", StringComparison.Ordinal));
    }

    [Fact]
    public void AChestInTheSaveIsBackAtItsPlaceAfterARestart()
    {
        var account = UserInfoModel.CreateNew(1, 1);
        account.isFirstLoad = 1;
        // Left by the first boss, at level 10; the player stepped back since.
        account.dataInfo[0].mBossTresures.Add(new BossTresureModel { level = 10, moneyValue = 450f, pos = new Vector3(-210, 75, 0) });

        // The chest has to be in the account before the start, since the scene draws its buttons
        // from these records. Its level, 10, differs from the current one and must not hide it.
        Start(account);

        var chest = Chests().Single();
        Assert.Equal(new Vector3(-210, 75, 0), chest.Transform.LocalPosition);
        Assert.Equal("450", Open(chest).ui_Money!.Value);
    }

    [Fact]
    public void TheChestsSpaceIsTheMainScreensSoAChestStandsWhereItsCoinsFlyFrom()
    {
        Start();
        var at = new Vector3(80, -30, 0);
        BossDies(100f, at);

        var chest = Chests().Single();
        // Converts the chest's world position back to the main screen's space; getting the boss's
        // own point shows that the two spaces coincide.
        Assert.Equal(at, UIManager.Instance.GetLocalPosFromRoot(chest.Transform.Position));
    }

    /// <summary>
    /// Bosses too far right, too far left, and off both sideways and downwards.
    /// </summary>
    [Theory]
    [InlineData(510f, 40f)]
    [InlineData(-700f, 40f)]
    [InlineData(900f, -2000f)]
    public void ABossFellingAtTheEdgeLeavesItsChestWhollyOnTheScreenAndItsCoinsFlyFromThere(float x, float y)
    {
        Start();
        var info = BossDies(800f, new Vector3(x, y, 0));

        var chest = Chests().Single();
        var screen = Treasures.Transform.Parent!.Rect;
        var bounds = chest.Transform.Rect;
        var at = chest.Transform.LocalPosition;
        // The rectangle's X is its left edge relative to the chest's position. For a chest 100
        // wide with X at -50 on a screen from -540 to 540, the left edge may lie between -540 and
        // 440, which puts the chest between -490 and 490.
        Assert.InRange(at.X + bounds.X, screen.X, screen.Max.X - bounds.Width);
        Assert.InRange(at.Y + bounds.Y, screen.Y, screen.Max.Y - bounds.Height);
        // The moved position must be written back to the boss's info and the saved record, or the
        // coins and a restart would use the point off the screen.
        Assert.Equal(at, info.pos);
        Assert.Equal(at, Records.Single().pos);
    }
}
