/*
 * Works the debug panel over a running first level. The constructor opens it with F1 and waits for
 * it to load and fade in, so every test begins with a usable _panel. Most tests fill a text field,
 * pass a button straight to OnButtonClick and then read the account, the level or the board from
 * the game's singletons. The fade test uses keys and a tap, because it is about the timing of the
 * panel itself.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Rewards.RewardPlay;

namespace Game.Tests.UI;

public sealed class DebugPanelTests : IDisposable
{
    private readonly TestGame _game = new();
    private DebugUI _panel = null!;

    public DebugPanelTests()
    {
        _game.RunUntil(_game.Playing, what: "the first level");
        _game.Host.PressKey(Key.F1);
        _game.RunUntil(() => UIManager.Instance.GetUI(UIType.DebugUI)?.isLoaded == true, what: "the debug panel");
        _panel = (DebugUI)UIManager.Instance.GetUI(UIType.DebugUI)!.UI!;
        // Outlasts the fade, so the panel stands at full alpha when a test starts.
        _game.Host.RunFor(0.6f);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Text that is no number adds nothing, and a minus sign takes money away. 4000000000 is beyond
    /// the range of an int, so the field has to be read as a long.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("abc", 0)]
    [InlineData("5000", 5000)]
    [InlineData("-300", -300)]
    [InlineData("4000000000", 4000000000L)]
    public void TheAddButtonAddsWhatTheFieldReads(string text, long added)
    {
        var before = UserInfoManager.Instance.money;
        _panel.ui_MoneyText!.Text = text;

        _panel.OnButtonClick(_panel.ui_AddMoneyBtn!);

        Assert.Equal(before + added, UserInfoManager.Instance.money);
    }

    /// <summary>A balance below zero would be corrected by the next start, so the save would not load back as the account was.</summary>
    [Fact]
    public void TakingAwayMoreThanTheBalanceStopsAtZero()
    {
        // With a balance of 10000 the field reads -11000, which would leave -1000 without the stop
        // at zero.
        _panel.ui_MoneyText!.Text = (-UserInfoManager.Instance.money - 1000).ToString(System.Globalization.CultureInfo.InvariantCulture);

        _panel.OnButtonClick(_panel.ui_AddMoneyBtn!);

        Assert.Equal(0, UserInfoManager.Instance.money);
    }

    [Fact]
    public void EscapeFadesThePanelOutAndInOnRealTimeSoItStillGoesOverTheDefeatItsFailCaused()
    {
        var bg = _panel.ui_Bg!;
        Assert.Equal(1f, bg.Alpha, 0.01f);

        _game.Host.PressKey(Key.Escape);
        _game.Host.RunFor(0.25f);
        var halfway = bg.Alpha;
        Assert.InRange(halfway, 0.05f, 0.95f);
        // Pressed in the middle of the fade-out, so the fade has to turn round. The frame after it
        // checks that the panel was not switched off by the fade it replaced.
        _game.Host.PressKey(Key.Escape);
        _game.Host.Step();
        Assert.True(bg.GameObject.ActiveSelf);
        _game.Host.RunFor(0.6f);
        Assert.Equal(1f, bg.Alpha, 0.01f);

        _game.TapOn(_panel.ui_FailBtn!.Transform);
        _game.WaitFor(UIType.FailureUI);
        // Game time stands still under the defeat screen. A fade counted in game time would never
        // end, and the panel would stay active.
        Assert.Equal(0f, _game.World.Time.TimeScale);
        _game.Host.PressKey(Key.Escape);
        _game.Host.RunFor(0.6f);

        Assert.False(bg.GameObject.ActiveSelf);
        Assert.True(Shows(UIType.FailureUI));
    }

    [Fact]
    public void KillAllEndsTheLevelThroughEachEnemysDeath()
    {
        // Taken before the kill, because the count is compared with KillCount only after the level
        // has ended.
        var enemies = UIManager.Instance.mMain!.CurrentLevel!.mEnemies;
        _panel.OnButtonClick(_panel.ui_KillAllBtn!);

        // The death animation has begun by the time the click returns, while the level's end comes
        // only later.
        Assert.All(enemies, e => Assert.Equal("death", e.CurrentAnimationName));
        _game.RunUntil(() => GameManager.Instance.currentGameType == GameType.GameEnd, what: "the level's end");
        Assert.Equal(enemies.Count, GameManager.Instance.KillCount);
    }

    [Theory]
    [InlineData(nameof(DebugUI.ui_FailBtn), GameType.GameFailure, 1)]
    [InlineData(nameof(DebugUI.ui_NextBtn), GameType.None, 2)]
    public void FailAndNextMoveTheLevelOn(string button, GameType state, int level)
    {
        // Attribute arguments must be constants, so each case names the field and the button is
        // read from it by reflection.
        _panel.OnButtonClick((Button)typeof(DebugUI).GetField(button)!.GetValue(_panel)!);

        Assert.Equal(state, GameManager.Instance.currentGameType);
        Assert.Equal(level, UserInfoManager.Instance.levelId);
    }

    [Theory]
    [InlineData("", 1, false)]
    [InlineData("0", 1, false)]
    [InlineData("-3", 1, false)]
    [InlineData("12", 12, true)]
    public void SetLevelPlaysTheNamedLevelFromItsStart(string text, int level, bool loads)
    {
        _panel.ui_LevelText!.Text = text;

        _panel.OnButtonClick(_panel.ui_SetLevelBtn!);

        Assert.Equal(level, UserInfoManager.Instance.levelId);
        // A refused text leaves the first level running, so there is no new level to wait for.
        if (!loads) return;
        _game.RunUntil(_game.Playing, what: "the set level");
        Assert.Equal(level, GameManager.Instance.mLevelBean!.id);
        Assert.Equal(0, GameManager.Instance.KillCount);
    }

    [Fact]
    public void AddSoldierPutsEachPieceALevelHigherOnTheOpenBuildingSlotsFirstAndSaysWhenTheBoardIsFull()
    {
        var board = GameManager.Instance.mBoard!;
        // If the board had 12 slots, open would be 13: the first click puts level 1 on the
        // building slot, and the next twelve put levels 2 to 13 on the board in slot order.
        var open = board.mChessBoardItems.Count + 1; // building level 1 opens one building slot
        for (var i = 0; i < open; i++) _panel.OnButtonClick(_panel.ui_SoldierBtn!);

        Assert.Equal(1, board.mBuildingBoardItems[0].mCurrentData!.mLevel);
        Assert.Equal(Enumerable.Range(2, open - 1), board.mChessBoardItems.Select(s => s.mCurrentData!.mLevel));
        // One click more than there are slots: the number of pieces must stay the same and the
        // message must appear.
        _panel.OnButtonClick(_panel.ui_SoldierBtn!);
        _game.Host.Step(3);
        Assert.Equal(open, board.mItemDatas.Count);
        Assert.Contains(_game.World.FindObjectsOfType<Text>(), t => t.Value == "The board is full");
    }
}
