/*
 * Plays games and then compares the tracker's counts with what the statistics file holds.
 * PlayStatsTracker listens to the game while it runs and its counts are written on loss of focus
 * or on quitting; a PlayStatsFile built by the test reads them back. Tests that need an existing
 * file write it before Start.
 */
using Engine;
using Game.Tests.Fixtures;
using Game.Tests.Levels;
using KivBaseCore;

namespace Game.Tests.Stats;

/// <summary>The statistics: counted from a level played out, kept in their own file, and a broken file survived.</summary>
public sealed class PlayStatsTests
{
    private static string StatsPath(TestGame game) => Path.Combine(game.DataFolder, PlayStatsFile.FileName);

    [Fact]
    public void AScriptedLevelIsCountedAndWrittenToItsOwnFileWhenTheFocusIsLost()
    {
        var level = new ScriptedLevel();
        using var game = level.Game;
        // Taken before the level is played, so the counted play time must be at least the real
        // time that passes from here on.
        var started = game.World.Time.RealTime;

        level.Play();
        var stats = PlayStatsTracker.Instance.Stats;

        Assert.Equal((1, 0), (stats.levelsWon, stats.levelsLost));
        Assert.Equal((level.Enemies, 0), (stats.enemiesDefeated, stats.bossesDefeated));
        // One bought soldier and one merge are enough to bring the highest level to 2.
        Assert.Equal((1, 1, 2), (stats.soldiersBought, stats.merges, stats.highestSoldierLevel));
        Assert.Equal((level.Dropped, level.Price), (stats.coinsEarned, stats.coinsSpent));
        Assert.Equal(0, stats.advertsWatched);
        Assert.True(stats.playSeconds >= game.World.Time.RealTime - started, $"{stats.playSeconds} s of play");

        game.World.NotifyFocus(false);
        // A second PlayStatsFile reads from disk, so the comparison cannot be met by the tracker's
        // counts in memory. Comparing the JSON covers each serialised field at once.
        var saved = new PlayStatsFile(game.DataFolder, () => GlobalState.FixedNow, _ => { }).Load();
        Assert.Equal(JsonUtil.ToJson(stats), JsonUtil.ToJson(saved));
        // The statistics must stay out of the account save, which the same loss of focus has
        // written.
        Assert.DoesNotContain(nameof(PlayStats.playSeconds), File.ReadAllText(SaveFileStore.PathIn(game.DataFolder)));
    }

    [Fact]
    public void AWatchedAdvertAndAFallenBuildingAreCountedAndTheCountsGoOnAcrossARestart()
    {
        using var game = new TestGame(start: false);
        game.UseEditorAdverts();
        game.Start();
        game.RunUntil(game.Playing, what: "level 1");
        AdSdkManager.instance.ShowRewardedVideo(null, null, null, null);
        GameManager.Instance.SetGameState(GameType.GameFailure);
        game.World.NotifyQuit();

        // Removes the tracker to imitate a restart, and the step lets the destruction take effect.
        // The next access to Instance then has to load the counts from the file written on
        // quitting.
        GameObject.Destroy(PlayStatsTracker.Instance.GameObject);
        game.Host.Step();
        var again = PlayStatsTracker.Instance.Stats;

        Assert.Equal((1, 1), (again.levelsLost, again.advertsWatched));
    }

    [Fact]
    public void ACountAtItsLimitStaysThereInsteadOfWrappingToBelowZero()
    {
        using var game = new TestGame(start: false);
        // Both counts start at int.MaxValue, where one more would wrap to -2147483648. A negative
        // count makes a file broken on the next load, so the test also checks that none was set
        // aside.
        File.WriteAllText(StatsPath(game), "{\"merges\": 2147483647, \"levelsLost\": 2147483647}");
        game.Start();
        game.RunUntil(game.Playing, what: "level 1");

        // Raises the merge event directly, so the tracker counts it without any soldiers being
        // merged.
        GameEvent.OnMerge?.Invoke(System.Numerics.Vector3.Zero);
        GameManager.Instance.SetGameState(GameType.GameFailure);
        game.World.NotifyQuit();

        var counted = new PlayStatsFile(game.DataFolder, () => GlobalState.FixedNow, _ => { }).Load();
        Assert.Equal((int.MaxValue, int.MaxValue), (counted.merges, counted.levelsLost));
        Assert.Empty(Directory.GetFiles(game.DataFolder, PlayStatsFile.FileName + ".broken-*"));
    }

    /// <summary>
    /// The rows are a cut-off object, a bare null, an array, a text where a number belongs, a
    /// negative count and a time that is not a number. The null and the array are valid JSON, so a
    /// successful parse is not enough to accept a file.
    /// </summary>
    [Theory]
    [InlineData("{\"merges\": 4,")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"levelsWon\": \"many\"}")]
    [InlineData("{\"merges\": -3}")]
    [InlineData("{\"playSeconds\": \"NaN\"}")]
    public void ABrokenFileIsKeptAsideWithOneLineAndTheCountingStartsAnew(string broken)
    {
        using var game = new TestGame(start: false);
        File.WriteAllText(StatsPath(game), broken);
        game.Start();
        game.RunUntil(game.Playing, what: "level 1");

        // A merge after the failed load shows that counting goes on from zero: the new file must
        // hold 1, not a value from the old one.
        GameEvent.OnMerge?.Invoke(System.Numerics.Vector3.Zero);
        game.World.NotifyQuit();

        var aside = Assert.Single(Directory.GetFiles(game.DataFolder, PlayStatsFile.FileName + ".broken-*"));
        // The file set aside must keep its old text unchanged, so nothing the player had is lost.
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.Single(game.Errors, e => e.Contains(PlayStatsFile.FileName, StringComparison.Ordinal));
        var counted = new PlayStatsFile(game.DataFolder, () => GlobalState.FixedNow, _ => { }).Load();
        Assert.Equal(1, counted.merges);
        Assert.Equal(0, counted.levelsWon);
    }
}
