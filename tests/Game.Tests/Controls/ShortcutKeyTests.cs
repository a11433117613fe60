/*
 * Checks that the shortcut keys obey the same limits as a click on the matching button: B buys, M
 * mutes, Escape closes the top dialog. The tests put something in the key's way, such as a full
 * board, an open dialog, the pause or the debug panel, then press it and look at coins, pieces,
 * switches or open screens. Key runs one frame; effects that take longer get further steps or a
 * wait. Counts to compare with are read after the surroundings are set up and before the key goes
 * down.
 */
using Engine;
using Game.Tests.Fixtures;
using Game.Tests.Guide;
using Game.Tests.Rewards;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;
using static Game.Tests.Controls.ControlsPlay;

namespace Game.Tests.Controls;

/// <summary>The keyboard's shortcuts for buying, muting and closing dialogs, each doing what the player's click would.</summary>
public sealed class ShortcutKeyTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    public enum Around { Nothing, FullBoard, OpenDialog, Paused }

    [Theory]
    [InlineData(Around.Nothing, true)]
    [InlineData(Around.FullBoard, false)]
    [InlineData(Around.OpenDialog, false)]
    [InlineData(Around.Paused, false)]
    public void BBuysASoldierByTheBuyButtonsOwnRulesAndOnlyWhereAClickWouldReachIt(Around around, bool buys)
    {
        // Twelve pieces fill the board, with levels alternating by slot: slot 0 gets 1, slot 1
        // gets 2, slot 2 gets 1 again.
        var pieces = around == Around.FullBoard ? Enumerable.Range(0, 12).Select(i => Saved(1 + i % 2, i)) : [];
        var game = _game = StartWith(pieces);
        // Row 0 is the price of the first purchase, which is the one made here.
        var price = StoneEconomyManager.Instance.GetAllData()[0];
        if (around == Around.OpenDialog)
        {
            UIManager.Instance.ShowUI<GetMoney>(UIType.GetMoney, null, null);
            game.WaitFor(UIType.GetMoney);
            game.Host.Step();
        }
        if (around == Around.Paused) game.Key(Engine.Key.Space);
        // Read after the dialog or the pause is in place, so that only the key press can make a
        // difference.
        var coins = UserInfoManager.Instance.money;
        var pieceCount = TheBoard.mItemDatas.Count;

        game.Key(Engine.Key.B);
        game.Host.Step();

        Assert.Equal(buys ? coins - (long)price.Cost : coins, UserInfoManager.Instance.money);
        Assert.Equal(buys ? pieceCount + 1 : pieceCount, TheBoard.mItemDatas.Count);
        // The purchase counter moves only with a real purchase; a refused one must not make the
        // next soldier dearer.
        Assert.Equal(buys ? 1 : 0, ThemeRecord.buyLevel);
        // The button's own click reports itself; a full board's click does too, as a mouse click would.
        var clicked = buys || around == Around.FullBoard;
        Assert.Equal(clicked, game.Events().Any(e => e.StartsWith("Game_BtnClick_Buy", StringComparison.Ordinal)));
    }

    [Fact]
    public void BTakesTheTutorialsFirstBuyStepAsTheButtonsClickDoes()
    {
        var game = _game = GuidePlay.StartTutorial();
        Assert.Equal(GuideType.FirstBuy, GuidePlay.Showing);

        game.Key(Engine.Key.B);
        game.Host.Step();

        // One piece on the board and the step among those done: the key has to move the tutorial
        // on as well as buy.
        Assert.Single(TheBoard.mItemDatas);
        Assert.Contains((int)GuideType.FirstBuy, GuidePlay.Done);
    }

    [Fact]
    public void MMutesSoundAndMusicAndGivesBackTheSwitchesAsTheyWere()
    {
        var game = _game = StartWith([]);
        var sounds = SoundsManger.Instance;
        // Music is off beforehand, so that giving back the old switches can be told from simply
        // turning both on.
        sounds.EnableMusic = false;

        game.Key(Engine.Key.M);
        Assert.Equal((false, false), (sounds.EnableSound, sounds.EnableMusic));
        game.Key(Engine.Key.M);
        // Sound returns and music stays off, as it was before the first press.
        Assert.Equal((true, false), (sounds.EnableSound, sounds.EnableMusic));

        // Now both are off through the switches and not through M, so there is no earlier mix to
        // give back, and the key turns both on.
        sounds.EnableSound = false;
        game.Key(Engine.Key.M);
        Assert.Equal((true, true), (sounds.EnableSound, sounds.EnableMusic));
    }

    [Fact]
    public void EscapeClosesTheTopmostDialogOnceItsBackButtonShowsAndLeavesItToTheDebugPanelWhileThatIsOpen()
    {
        var game = _game = StartWith([]);
        UIManager.Instance.ShowUI<GetMoney>(UIType.GetMoney, null, null);
        game.WaitFor(UIType.GetMoney);
        // Opened second and therefore on top: Escape must take this one first and leave GetMoney
        // open.
        UIManager.Instance.ShowUI<GetHealthUI>(UIType.GetHealthUI, null, null);
        game.WaitFor(UIType.GetHealthUI);

        // The back buttons wait 1.5 s, so the player looks at the offer first: Escape waits too.
        game.Key(Engine.Key.Escape);
        game.Host.RunFor(0.5f);
        Assert.True(UIManager.Instance.IsOpen(UIType.GetHealthUI));

        // Waits the whole delay again on top of the half second, so the back button is sure to
        // show.
        game.Host.RunFor(RewardDialog.BackButtonDelay);
        game.Key(Engine.Key.Escape);
        game.WaitClosed(UIType.GetHealthUI);
        game.Host.Step(); // the dialog left open takes its pause back
        Assert.True(UIManager.Instance.IsOpen(UIType.GetMoney));
        // Closing one dialog must not set the game running while another is still open.
        Assert.Equal(GameType.GamePause, State);

        DebugPanelOpener.Open();
        game.Host.Step(3);
        game.Key(Engine.Key.Escape);
        game.Host.RunFor(0.5f);
        // The same key that closed a dialog before must leave this one alone while the debug panel
        // is open.
        Assert.True(UIManager.Instance.IsOpen(UIType.GetMoney));

        // Closed from code, so the next Escape has only the dialog left to act on.
        UIManager.Instance.CloseUI(UIType.DebugUI);
        game.Key(Engine.Key.Escape);
        game.WaitClosed(UIType.GetMoney);
        // With the last dialog gone the level runs again.
        Assert.Equal(GameType.Gameing, State);

        // The statistics screen's close button has no delay.
        game.Key(Engine.Key.S);
        game.WaitFor(UIType.StatsUI);
        game.Key(Engine.Key.Escape);
        game.WaitClosed(UIType.StatsUI);
    }
}
