using System.Globalization;
using Autoplay;
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.Balance;

/// <summary>The auto-player on the game: one seed plays one game, the early levels stay winnable, and a wall is reported.</summary>
public sealed class AutoplayTests : IDisposable
{
    public void Dispose() => GlobalState.Reset();

    /// <summary>One run on fresh services, as a process of its own would play it.</summary>
    private static RunResult Play(RunSettings settings)
    {
        GlobalState.Reset();
        Log.Sink = static (_, _) => { };
        return GameRun.Play(settings);
    }

    [Fact]
    public void OneSeedPlaysTheSameFirstTwentyLevelsTwice()
    {
        // Twenty levels are some eighteen minutes of play: two worker processes side by side (the game's services
        // are static, one game to a process), as the report plays its runs.
        var options = new Options { Policies = [Policy.Adverts], Seeds = [7], Minutes = 18 };
        var folders = new[] { NewFolder(), NewFolder() };
        try
        {
            var runs = folders.AsParallel().Select(folder => Workers.PlayAll(options with { Out = folder }, folder).Single()).ToArray();

            Assert.True(runs[0].HighestLevel > 20, runs[0].Ending);
            Assert.Equal(runs[0].Rows.Take(20), runs[1].Rows.Take(20));
        }
        finally
        {
            foreach (var folder in folders) Directory.Delete(folder, recursive: true);
        }
    }

    private static string NewFolder() => Directory.CreateTempSubdirectory("autoplay-test-").FullName;

    [Fact]
    public void TheSimplePlayerWinsTheFirstThreeLevelsOfTheShippedTables()
    {
        var run = Play(new RunSettings(Policy.Simple, Seed: 1) { StopAfterLevel = 3, PlayMinutes = 10 });

        Assert.False(run.Stuck, run.Ending);
        Assert.Equal([1, 2, 3], run.Rows.Where(r => r.Won).Select(r => r.Level).Take(3));
        // A new player should need a few minutes for these, not half an hour.
        Assert.True(run.PlayMinutes < 5, run.Ending);
    }

    [Fact]
    public void ALevelNobodyCanWinIsReportedAsWhereTheRunGotStuck()
    {
        using var content = UnwinnableLevelTwo();

        var run = Play(new RunSettings(Policy.Simple, Seed: 1) { PlayMinutes = 30, Content = new ContentFolder(content.Root) });

        Assert.True(run.Stuck, run.Ending);
        Assert.Equal(2, run.HighestLevel);
        Assert.Contains("stuck at level 2", run.Ending);
        var wall = run.Rows.Single(r => r.Level == 2);
        Assert.Equal((false, LevelSummary.StuckNote), (wall.Won, wall.Note));
        Assert.True(wall.Tries > 1, $"{wall.Tries} tries: the player should step back and come again");
        // Ten game minutes without a new level, at the tuning's time scale of 2.
        Assert.InRange(run.GameMinutes, 10, 12);
    }

    /// <summary>The shipped content with a level table whose second level's enemies have a million times the health and strike a hundred times as hard.</summary>
    private static ContentFixture UnwinnableLevelTwo()
    {
        var content = new ContentFixture();
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
            content.WithShipped(Path.GetRelativePath(shipped, file).Replace('\\', '/'));
        var rows = string.Join(",", Enumerable.Range(1, 3).Select(i => string.Format(CultureInfo.InvariantCulture,
            """{{"id":{0},"name":"Level{0}","Theme":1,"Rate":{1},"ATTRate":{2},"IsBOSS":0,"BossName":""}}""",
            i, i == 2 ? 1e6 : 1, i == 2 ? 100 : 1)));
        return content.With(ContentFixture.Tables + "Level.txt", "[" + rows + "]");
    }
}
