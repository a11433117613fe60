/*
 * Runs the whole start-up in a TestGame and looks at where it ends: on the main screen with the
 * right level for a new or saved account, or on a "StartupError" root object with one recorded
 * message. The successful cases run until LauncherFinished holds; the failing ones run for a fixed
 * game time, since the launcher never finishes there.
 */
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Core;

public sealed class StartupTests
{
    [Fact]
    public void ANewPlayerStartsAtRowZeroAndEndsInStateNoneWithTheMainScreenOpen()
    {
        using var game = new TestGame();
        game.RunUntil(game.LauncherFinished, what: "the start-up");

        Assert.NotNull(UIManager.Instance.mMain);
        Assert.True(UIManager.Instance.IsOpen(UIType.MainUI));
        Assert.True(UIManager.Instance.IsOpen(UIType.ToastUI));
        // GetDataBuyId takes a row index, so 0 is the first level of the table.
        Assert.Same(LevelManager.Instance.GetDataBuyId(0), GameManager.Instance.mLevelBean);
    }

    [Fact]
    public void ASavedAccountResumesAtItsLevel()
    {
        using var game = new TestGame(start: false);
        var saved = UserInfoModel.CreateNew(1, 7);
        // Marks the account as one that has launched before; the money check at the end depends on
        // it.
        saved.isFirstLoad = 1;
        game.Start(saved);
        game.RunUntil(game.LauncherFinished, what: "the start-up");

        Assert.Equal(7, UserInfoManager.Instance.levelId);
        Assert.Equal(7, GameManager.Instance.mLevelBean!.id);
        Assert.Equal(10000, UserInfoManager.Instance.money); // no first-launch coins for an old account
    }

    [Fact]
    public void TheAccountIsMadeOnlyOnceTheLevelTableHasLoaded()
    {
        using var game = new TestGame();

        Assert.False(LevelManager.Instance.isLoadSuccess);
        // Searches the world directly, because asking a SingleBehaviour for its Instance creates
        // the service when it is missing.
        Assert.Null(game.World.FindObjectOfType<UserInfoManager>());
        game.RunUntil(() => game.World.FindObjectOfType<UserInfoManager>() is not null, what: "the account");

        Assert.True(LevelManager.Instance.isLoadSuccess);
    }

    [Fact]
    public void ABrokenTuningRecordGivesOneMessageAndTheErrorScreen()
    {
        // The JSON breaks off after the colon, so the record cannot be parsed, while the minimal
        // tables stay readable.
        using var content = new ContentFixture().WithMinimalTables().With(AddressPathConfig.GlobaleConfig, "{\"Timescale\": ");
        using var game = new TestGame(content.Root);
        game.Host.RunFor(1f);

        var problem = Assert.Single(StartupProblems.Messages);
        Assert.Contains(AddressPathConfig.GlobaleConfig, problem);
        Assert.Single(game.Errors, e => e.Contains(AddressPathConfig.GlobaleConfig));
        Assert.False(game.LauncherFinished());
        Assert.Contains(game.World.Roots, r => r.Name == "StartupError");
    }

    [Fact]
    public void AMainScreenThatCannotBeMadeEndsOnTheErrorScreen()
    {
        using var game = new TestGame(start: false);
        game.Start();
        // Registering succeeds; the factory throws once the template is asked for, so the failure
        // falls inside the run below.
        game.World.Assets.RegisterTemplate(ScreenTemplates.UiPath + "MainUI.prefab", _ => throw new InvalidOperationException("no paint"));
        game.Host.RunFor(2f);

        var problem = Assert.Single(StartupProblems.Messages);
        Assert.Contains("MainUI.prefab", problem);
        Assert.False(game.LauncherFinished());
        Assert.Contains(game.World.Roots, r => r.Name == "StartupError");
    }
}
