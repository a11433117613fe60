using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Rewards.RewardPlay;

namespace Game.Tests.Rewards;

/// <summary>The failure dialog after the building falls: revive by video, or back one level.</summary>
public sealed class FailureDialogTests : IDisposable
{
    private readonly ContentFixture _content = QuietLevels();
    private readonly TestGame _game;
    private readonly ScriptedAdverts _ads;

    public FailureDialogTests()
    {
        _game = new TestGame(_content.Root);
        _game.RunUntil(_game.Playing, what: "the first level");
        _ads = ScriptedAdverts.Install();
    }

    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    private static CharacterBuilding Building => GameManager.Instance.mCurrentBuilding!;

    private FailureUI Fail()
    {
        Building.health = 0f;
        Building.Dead();
        _game.WaitFor(UIType.FailureUI);
        return Screen<FailureUI>(UIType.FailureUI)!;
    }

    /// <summary>Records what the events file holds at the moment the dialog is switched off.</summary>
    private sealed class CloseProbe : Behaviour
    {
        public Func<List<string>>? Read;
        public List<string>? EventsAtClose;

        protected override void OnDisable() => EventsAtClose ??= Read?.Invoke();
    }

    [Fact]
    public void ARevivingVideoClosesTheDialogBeforeTheReviveIsReportedAndPlayGoesOnAtFullHealth()
    {
        var dialog = Fail();
        Assert.Equal(0f, _game.World.Time.TimeScale);
        Assert.Equal(GameType.GamePause, GameManager.Instance.currentGameType);
        var probe = dialog.GameObject.AddComponent<CloseProbe>();
        probe.Read = _game.Events;

        _game.Press(dialog, dialog.ui_ReVive);

        Assert.DoesNotContain(probe.EventsAtClose!, e => e.StartsWith("Fail_AD_Revive", StringComparison.Ordinal));
        Assert.Equal($"Fail_AD_Revive {{Level_Id=1, Role_Id=1, HP_Boss=0}}", _game.Events()[^1]);
        Assert.Equal(GameType.Gameing, GameManager.Instance.currentGameType);
        Assert.Equal(GameManager.Instance.GameConfig.Timescale, _game.World.Time.TimeScale);
        Assert.Equal(Building.mMaxHealth, Building.health);
    }

    [Theory]
    [InlineData(VideoOutcome.ClosedEarly)]
    [InlineData(VideoOutcome.NotAvailable)]
    public void AVideoThatDoesNotPayLeavesTheDialogOpenWithReviveEnabledAgain(VideoOutcome outcome)
    {
        var dialog = Fail();
        _ads.Video = outcome;

        _game.Press(dialog, dialog.ui_ReVive);
        _game.Host.RunFor(0.5f);

        Assert.True(Shows(UIType.FailureUI));
        Assert.True(dialog.ui_ReVive!.Interactable);
        Assert.Equal(0f, Building.health);
        Assert.Equal(1, _ads.VideoRequests);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void GoingBackStepsBackOneLevelButNeverBelowTheFirstAndLeavesTheBuildingAtHalfHealth(int level, int back)
    {
        SetLevel(level);
        var dialog = Fail();

        _game.Press(dialog, dialog.ui_Back);
        _game.WaitClosed(UIType.FailureUI);

        Assert.Equal(back, UserInfoManager.Instance.levelId);
        Assert.Equal(MathF.Truncate(Building.mMaxHealth / 2f), Building.health);
        Assert.Equal(GameType.Gameing, GameManager.Instance.currentGameType);
        Assert.Equal($"Fail_Back {{Level_Id={level}, Role_Id=1, HP_Boss=0}}", _game.Events().Last(e => e.StartsWith("Fail_", StringComparison.Ordinal)));
    }
}
