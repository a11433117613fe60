using System.Text.Json.Nodes;
using System.Linq.Expressions;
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
        // Twenty levels are some twenty minutes of play, adverts watched: two games side by side, each on a fresh load of the engine,
        // the game and the players (the game's services are static), as two processes of the report would play them.
        var runs = new[] { 0, 1 }.AsParallel().Select(_ => PlayFresh(Policy.Adverts, seed: 7, minutes: 20)).ToArray();

        Assert.True(runs[0].Highest > 20, $"reached level {runs[0].Highest}");
        Assert.Equal(runs[0].Rows.Take(20), runs[1].Rows.Take(20));
    }

    /// <summary>One run on assemblies of its own; its level rows as text, so that nothing of the fresh load outlives it.</summary>
    private static (int Highest, List<string> Rows) PlayFresh(Policy policy, int seed, double minutes)
    {
        using var fresh = new FreshGameAssemblies();
        var level = fresh.Twin(typeof(LogLevel));
        var sink = typeof(Action<,>).MakeGenericType(level, typeof(string));
        var quiet = Expression.Lambda(sink, Expression.Empty(), Expression.Parameter(level), Expression.Parameter(typeof(string))).Compile();
        fresh.Twin(typeof(Log)).GetProperty(nameof(Log.Sink))!.SetValue(null, quiet);

        var settingsType = fresh.Twin(typeof(RunSettings));
        var settings = Activator.CreateInstance(settingsType, Enum.ToObject(fresh.Twin(typeof(Policy)), policy), seed)!;
        settingsType.GetProperty(nameof(RunSettings.PlayMinutes))!.SetValue(settings, minutes);
        var run = fresh.Twin(typeof(GameRun)).GetMethod(nameof(GameRun.Play), [settingsType])!.Invoke(null, [settings])!;
        var rows = (System.Collections.IEnumerable)run.GetType().GetProperty(nameof(RunResult.Rows))!.GetValue(run)!;
        return ((int)run.GetType().GetProperty(nameof(RunResult.HighestLevel))!.GetValue(run)!, rows.Cast<object>().Select(r => r.ToString()!).ToList());
    }

    [Fact]
    public void TheSimplePlayerWinsTheFirstThreeLevelsOfTheShippedTables()
    {
        var run = Play(new RunSettings(Policy.Simple, Seed: 1) { StopAfterLevel = 3, PlayMinutes = 10 });

        Assert.False(run.Stuck, run.Ending);
        Assert.Equal([1, 2, 3], run.Rows.Where(r => r.Won).Select(r => r.Level).Take(3));
        // A new player should need a few minutes for these, not half an hour.
        Assert.True(run.PlayMinutes < 5, run.Ending);
        // And is never left watching an empty road: the next enemy walks into view within seconds.
        Assert.All(run.Rows.Take(3), r => Assert.InRange(r.EmptyRoadSeconds, 0.1, 10));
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
        // Each step back replays level 1 with the board the defeat left, and wins it (the last may be cut by the run's end).
        var comeback = run.Rows.Single(r => r.Level == 1);
        Assert.InRange(comeback.Comebacks, wall.Tries - 1, wall.Tries);
        Assert.Equal(0, comeback.ComebacksLost);
        // Ten game minutes without a new level, at the tuning's time scale of 2.
        Assert.InRange(run.GameMinutes, 10, 12);
    }

    /// <summary>The shipped content with a level table of its first three levels, the second's enemies with a million times the health and striking a hundred times as hard.</summary>
    private static ContentFixture UnwinnableLevelTwo()
    {
        var content = new ContentFixture().WithAllShipped();
        var path = content.PathOf(ContentFixture.Tables + "Level.txt");
        var rows = JsonNode.Parse(File.ReadAllText(path))!.AsArray().Take(3).Select(r => r!.DeepClone()).ToList();
        rows[1]!["Rate"] = rows[1]!["Rate"]!.GetValue<double>() * 1e6;
        rows[1]!["ATTRate"] = rows[1]!["ATTRate"]!.GetValue<double>() * 100;
        return content.With(ContentFixture.Tables + "Level.txt", new JsonArray([.. rows]).ToJsonString());
    }
}
