/*
 * Tests how the table managers load their JSON files and answer lookups and weighted picks. Most
 * tests call StartWith, which writes a content folder, builds a game on it and starts the
 * bootstrap; the tables are then loaded by stepping the host, so a test must step before it reads
 * a manager. Broken tables are expected to end on the error screen, while empty or missing ones
 * count as loaded.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Data;

public sealed class TableServiceTests : IDisposable
{
    private readonly ContentFixture _content = new();
    /// <summary>
    /// Stays null in a test that makes its own game, which is why Dispose allows for that.
    /// </summary>
    private TestGame? _game;

    public void Dispose()
    {
        // The game goes first, since its content root is the folder deleted next.
        _game?.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Returns with the tables still unread; the caller has to step the host.
    /// </summary>
    private TestGame StartWith(Action<ContentFixture> write)
    {
        write(_content);
        _game = new TestGame(_content.Root, start: false);
        GameBootstrap.Start(_game.World, _game.DataFolder, _game.Content);
        return _game;
    }

    [Fact]
    public void TheRealTablesLoadInALaterFrame()
    {
        using var game = new TestGame(start: false);
        GameBootstrap.Start(game.World, game.DataFolder, game.Content);

        // Right after the start the load is under way but not done; the single step below
        // completes it.
        Assert.False(LevelManager.Instance.isLoadSuccess);
        Assert.True(LevelManager.Instance.isOnLoad);
        Assert.Equal("LevelBean", LevelManager.Instance.pathName);
        game.Host.Step();

        Assert.True(LevelManager.Instance.isLoadSuccess);
        Assert.Equal(50, LevelManager.Instance.GetAllData().Count);
        // The argument is a row index, not an id: row 0 holds the level with id 1.
        Assert.Equal(1, LevelManager.Instance.GetDataBuyId(0).id);
        Assert.NotEmpty(SoldierDataManager.Instance.GetAllData());
        // Repeated calls hand out the same list, so a caller that changed it would change it for
        // others too.
        Assert.Same(LevelManager.Instance.GetAllData(), LevelManager.Instance.GetAllData());
    }

    [Theory]
    [InlineData("[]", 0)]
    [InlineData("""[{"id":3}]""", 1)]
    public void AnEmptyArrayOrMissingMembersLoadQuietly(string text, int rows)
    {
        StartWith(c => c.WithMinimalTables().With(ContentFixture.Tables + "BuildingLevel.txt", text));
        _game!.Host.Step();

        var manager = BuildingLevelManager.Instance;
        Assert.True(manager.isLoadSuccess);
        Assert.Equal(rows, manager.GetAllData().Count);
        // The row gives just an id, so Health keeps the default 0.
        if (rows == 1) Assert.Equal(0, manager.GetDataBuyId(0).Health);
        Assert.False(StartupProblems.Any);
    }

    [Fact]
    public void AMissingTableIsEmptyButLoaded()
    {
        // The minimal set has no stone economy file, which makes that table the missing one.
        StartWith(c => c.WithMinimalTables());
        _game!.Host.Step();

        Assert.True(StoneEconomyManager.Instance.isLoadSuccess);
        Assert.Empty(StoneEconomyManager.Instance.GetAllData());
    }

    [Theory]
    [InlineData("SkillData.txt", "[{\"ID\": 1,\n oops}]", "line 2")]
    [InlineData("Level.txt", "[null]", "row 0 is null")]
    [InlineData("EnemiesData.txt", "[{\"id\":1},null]", "row 1 is null")]
    [InlineData("Money.txt", "null", "holds null")]
    public void ABrokenTableStopsTheStartUpOnTheErrorScreenNamingTheFileAndPlace(string file, string text, string place)
    {
        // The order matters: With overwrites, so the broken text must come after the minimal
        // tables, which already include Level, SkillData and Money.
        StartWith(c => c.WithMinimalTables().With(ContentFixture.Tables + file, text));
        _game!.Host.Step(5);

        var problem = Assert.Single(StartupProblems.Messages);
        Assert.Contains("Assets/UIKit/Res/JsonText/" + file, problem);
        Assert.Contains(place, problem);
        Assert.False(_game.World.FindObjectOfType<Launcher>()!.isFinished);
        var shown = _game.World.Roots.Single(r => r.Name == "StartupError").GetComponentInChildren<Text>()!.Value;
        // The screen may break the message in the middle of the file name, so line breaks are
        // taken out before the search.
        Assert.Contains(file, shown.Replace("\n", ""));
    }

    [Fact]
    public void LookupsByIdTakeTheFirstMatchOrNone()
    {
        // Both tables repeat an id with different names, so the name returned tells which row was
        // taken.
        StartWith(c => c.WithMinimalTables()
            .With(ContentFixture.Tables + "EnemiesData.txt", """[{"id":7,"name":"first"},{"id":7,"name":"second"}]""")
            .With(ContentFixture.Tables + "SkillData.txt", """[{"ID":4,"name":"a"},{"ID":4,"name":"b"}]"""));
        _game!.Host.Step();

        Assert.Equal("first", EnemiesDataManager.Instance.GetDataWithId(7)?.name);
        Assert.Null(EnemiesDataManager.Instance.GetDataWithId(8));
        Assert.Equal("a", SkillDataManager.Instance.GetSkillDataWithID(4)?.name);
        Assert.Null(SkillDataManager.Instance.GetSkillDataWithID(5));
    }


    [Fact]
    public void WeightedPickFollowsTheRunningTotals()
    {
        // The running totals are 5, 5 and 20. Row 2 adds nothing to the total, so no draw can fall
        // to it, and rows 1 and 3 share the draws 5 to 15.
        StartWith(c => c.WithMinimalTables().With(ContentFixture.Tables + "Money.txt",
            """[{"id":1,"Weight":5},{"id":2},{"id":3,"Weight":15}]"""));
        _game!.Host.Step();

        var counts = new Dictionary<int, int>();
        // One draw for each of 2000 fixed seeds: the expected counts are 500 and 1500, and the
        // ranges below allow 100 either way.
        for (var seed = 0; seed < 2000; seed++)
        {
            SharedRandom.Seed(seed);
            MoneyManager.Instance.GetRandomItem(out var row);
            Assert.NotNull(row);
            counts[row.id] = counts.GetValueOrDefault(row.id) + 1;
        }
        Assert.False(counts.ContainsKey(2)); // a row without a weight is never picked
        Assert.InRange(counts[1], 400, 600); // 5 of 20
        Assert.InRange(counts[3], 1400, 1600); // 15 of 20
    }

    [Theory]
    [InlineData("""[{"id":1,"Weight":0},{"id":2,"Weight":0}]""", null)]
    [InlineData("""[{"id":9,"Weight":7}]""", 9)]
    [InlineData("[]", null)]
    public void AWeightedPickOfNoWeightOrNoRowsGivesNoneAndOfOneRowGivesThatRow(string rows, int? expected)
    {
        StartWith(c => c.WithMinimalTables().With(ContentFixture.Tables + "Money.txt", rows));
        _game!.Host.Step();

        // Several seeds are tried because the outcome must not depend on the draw.
        for (var seed = 0; seed < 20; seed++)
        {
            SharedRandom.Seed(seed);
            MoneyManager.Instance.GetRandomItem(out var row);
            // With no row picked, row?.id is null and matches the null in the test data.
            Assert.Equal(expected, row?.id);
        }
    }
}
