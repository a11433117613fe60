using System.Globalization;
using System.Numerics;
using Engine;
using Game.Tests.Controls;
using KivBaseCore;
using static Game.Tests.Rewards.RewardPlay;

namespace Game.Tests.Rewards;

/// <summary>
/// A dialog acts once per opening, however fast the hand: keys and clicks in quick succession through the real input.
/// A burst is written one step at a time: E Escape (one frame); C a click on the dialog's back button and G one on its
/// other button (pressed in one frame, released in the next); X a click on the back button released in the frame Escape
/// goes down; '.' a frame with no input.
/// </summary>
public sealed class DialogBurstTests : IDisposable
{
    private readonly QuietBattle _battle = new();
    private readonly List<string> _openings = new();

    public DialogBurstTests()
    {
        PlayEvents.OnScreenOpened += s => Note("open", s);
        PlayEvents.OnDialogActed += s => Note("act", s);
        PlayEvents.OnScreenClosed += s => Note("close", s);
    }

    public void Dispose() => _battle.Dispose();

    private void Note(string what, UIBase screen)
    {
        if (screen is RewardDialog) _openings.Add(what + " " + screen.mType);
    }

    private void Play(string burst, Button back, Button other)
    {
        var host = _battle.Game.Host;
        foreach (var step in burst)
        {
            switch (step)
            {
                case 'E': _battle.Game.Key(Key.Escape); break;
                case 'C': Click(back, escape: false); break;
                case 'G': Click(other, escape: false); break;
                case 'X': Click(back, escape: true); break;
                default: host.Step(); break;
            }
        }
    }

    private void Click(Button button, bool escape)
    {
        var host = _battle.Game.Host;
        var at = _battle.Game.PointOn(button.Transform);
        host.Press(at);
        host.Step();
        host.Release(at);
        if (escape) host.PressKey(Key.Escape);
        host.Step();
    }

    private List<string> EventsOf(string prefix, string except) =>
        _battle.Game.Events().Where(e => e.StartsWith(prefix, StringComparison.Ordinal) && !e.StartsWith(except, StringComparison.Ordinal)).ToList();

    private FailureUI Fail()
    {
        var building = GameManager.Instance.mCurrentBuilding!;
        building.health = 0f;
        building.Dead();
        _battle.Game.WaitFor(UIType.FailureUI);
        _battle.Game.Host.RunFor(RewardDialog.BackButtonDelay + 0.1f);
        return Screen<FailureUI>(UIType.FailureUI)!;
    }

    private TresureUI OpenChest(float coins)
    {
        GameEvent.OnBossDead!(new BossTresureModel { level = UserInfoManager.Instance.levelId, moneyValue = coins, pos = new Vector3(100, 200, 0) });
        _battle.Game.Host.Step();
        var treasures = GameManager.Instance.MCurrentTursureManager!.Transform;
        _battle.Game.TapOn(treasures.GetChild(treasures.ChildCount - 1));
        _battle.Game.WaitFor(UIType.TresureUI);
        // The collect button comes after its delay.
        _battle.Game.Host.RunFor(RewardDialog.BackButtonDelay + 0.1f);
        return Screen<TresureUI>(UIType.TresureUI)!;
    }

    public static TheoryData<string, int, string> DefeatBursts => new()
    {
        { "E.E", 2, "Fail_Back" },
        { "EE", 2, "Fail_Back" },
        { "X", 2, "Fail_Back" },
        { "C.E", 2, "Fail_Back" },
        // A revive closes the dialog at once; the Escape after it has nothing left to close.
        { "G.E", 3, "Fail_AD_Revive" },
    };

    [Theory]
    [MemberData(nameof(DefeatBursts))]
    public void TheDefeatDialogOnLevelThreeActsOnceWhateverTheBurst(string burst, int level, string reported)
    {
        SetLevel(3);
        var dialog = Fail();

        Play(burst, dialog.ui_Back!, dialog.ui_ReVive!);
        _battle.Game.Host.RunFor(0.5f);

        Assert.False(UIManager.Instance.IsOpen(UIType.FailureUI));
        Assert.Equal(level, UserInfoManager.Instance.levelId);
        Assert.Equal([reported], EventsOf("Fail_", "Fail_Show").Select(e => e[..e.IndexOf(' ')]));
        Assert.Equal(["open FailureUI", "act FailureUI", "close FailureUI"], _openings);
    }

    public static TheoryData<string, long, string> ChestBursts => new()
    {
        { "E.E", 500, "End_OK" },
        { "X", 500, "End_OK" },
        { "C.E", 500, "End_OK" },
        // The video pays the double at once and the dialog slides out; the Escape then finds the collect button showing.
        { "G.E", 1000, "End_AD_Double" },
        { "GE", 1000, "End_AD_Double" },
    };

    [Theory]
    [MemberData(nameof(ChestBursts))]
    public void AChestPaysOnceWhateverTheBurst(string burst, long paid, string reported)
    {
        var dialog = OpenChest(500f);
        var before = UserInfoManager.Instance.money;

        Play(burst, dialog.ui_Back!, dialog.ui_Get!);
        _battle.Game.WaitClosed(UIType.TresureUI);
        _battle.Game.RunUntil(() => UserInfoManager.Instance.money != before, what: "the coins to land");
        _battle.Game.Host.RunFor(2f);

        Assert.Equal(before + paid, UserInfoManager.Instance.money);
        Assert.Equal([$"{reported} {{Level_Id=1, Role_Id=1, Cash_Buy={paid}, Cash_Remain={before.ToString(CultureInfo.InvariantCulture)}}}"],
            EventsOf("End_", "End_Show"));
        Assert.Equal(["open TresureUI", "act TresureUI", "close TresureUI"], _openings);
    }
}
