/*
 * Spoils one content file at a time and checks how the game or the table reader answers. Cases
 * pairs a file with a Mutation and the expected Outcome; the first test applies it to a private
 * copy of the content, starts the whole game on that copy and compares the messages, the screen
 * and the file afterwards. The second test skips the game and feeds cut tables straight to
 * TableReader.Read, which makes it cheap enough to cover the long tables too.
 */
using System.Text;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Hostile;

/// <summary>
/// The real game started on content with one spoiled table or tuning record: the start-up ends on the error
/// screen with one message naming the file and the place, and the file is left as it was.
/// </summary>
public sealed class HostileContentTests
{
    public enum Outcome
    {
        /// <summary>One start-up problem naming the file; the error screen instead of play.</summary>
        StartupError,
        /// <summary>Nothing to say: the game plays.</summary>
        Plays,
    }

    private static readonly string Tuning = AddressPathConfig.GlobaleConfig;
    private const string Tables = ContentFixture.Tables;

    private static readonly string[] AllTables =
        ["BuildingLevel", "EnemiesData", "Level", "Money", "Sheet1", "SkillData", "SoldierData", "StoneEconomy"];

    /// <summary>
    /// Reads the content file that lies beside the test assembly; mutations are worked out from
    /// these bytes, but applied to the fixture's copy.
    /// </summary>
    private static byte[] Shipped(string key) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", key));

    /// <summary>
    /// Collects the cases from three sources: cuts of the short files, structural damage to all of
    /// them, and single members given a bad value. A byte order mark is the one change made to
    /// every file that must do no harm.
    /// </summary>
    public static TheoryData<string, Mutation, Outcome> Cases()
    {
        var data = new TheoryData<string, Mutation, Outcome>();
        // Every tenth byte of the two short tables and the tuning record; the longer tables are cut in the reader test below.
        foreach (var key in new[] { Tables + "Money.txt", Tables + "Sheet1.txt", Tuning })
        foreach (var m in Mutations.Truncations(Shipped(key)))
            data.Add(key, m, Outcome.StartupError);
        foreach (var key in AllTables.Select(t => Tables + t + ".txt").Append(Tuning))
        {
            foreach (var m in Mutations.Structural(Shipped(key))) data.Add(key, m, Outcome.StartupError);
            data.Add(key, Mutations.ByteOrderMark(Shipped(key)), Outcome.Plays);
        }
        data.Add(Tables + "Level.txt", Mutations.Member("Rate", "\"fast\""), Outcome.StartupError);
        // 1e39 is a well-formed number but above the largest float, about 3.4e38, so it must be
        // refused and not become infinity.
        data.Add(Tables + "Level.txt", Mutations.Member("Rate", "1e39"), Outcome.StartupError);
        data.Add(Tables + "Level.txt", Mutations.Member("ATTRate", "\"NaN\""), Outcome.StartupError);
        // Far outside the range of int and long, so it cannot be held as an integer id.
        data.Add(Tables + "Level.txt", Mutations.Member("id", "1e30"), Outcome.StartupError);
        // Values in range of their type play on; their sense is the content check's business.
        data.Add(Tables + "Level.txt", Mutations.Member("Rate", "-1"), Outcome.Plays);
        data.Add(Tables + "Money.txt", Mutations.Member("Value", "-100"), Outcome.Plays);
        data.Add(Tables + "Money.txt", Mutations.Member("Weight", "-5"), Outcome.Plays);
        data.Add(Tables + "BuildingLevel.txt", Mutations.Member("Health", "-10"), Outcome.Plays);
        data.Add(Tuning, Mutations.Member("Timescale", "\"fast\""), Outcome.StartupError);
        data.Add(Tuning, Mutations.Member("Timescale", "1e39"), Outcome.StartupError);
        data.Add(Tuning, Mutations.Member("Timescale", "\"NaN\""), Outcome.StartupError);
        // The tuning record is held to ranges as well as types: a negative or huge Timescale is
        // refused at start-up, whereas a table's Rate of -1 plays.
        data.Add(Tuning, Mutations.Member("Timescale", "-2"), Outcome.StartupError);
        data.Add(Tuning, Mutations.Member("Timescale", "1e6"), Outcome.StartupError);
        data.Add(Tuning, Mutations.Member("FirstLauncherMoney", "-1000"), Outcome.StartupError);
        data.Add(Tuning, Mutations.Member("WaitForNextLevelTime", "-5"), Outcome.StartupError);
        data.Add(Tuning, Mutations.Member("ChessboardScale", "0"), Outcome.StartupError);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASpoiledContentFileEndsOnOneMessageNamingIt(string key, Mutation mutation, Outcome outcome)
    {
        using var content = new ContentFixture().WithAllShipped();
        var path = content.PathOf(key);
        mutation.Spoil(path);
        // Taken after the spoiling, so the comparison at the end is with the spoiled file: the
        // game may neither repair nor rewrite it.
        var spoiled = Snapshot.Of(path);
        using var game = new TestGame(content.Root, start: false);
        // The hold covers the start and the run, and is released before the file is compared with
        // its snapshot.
        using (mutation.HoldAt(path))
        {
            game.Start();
            if (outcome == Outcome.Plays)
            {
                game.RunUntil(game.Playing, what: "play");
                // Some seconds of play give an error that shows up after loading the time to
                // appear.
                game.Host.RunFor(3f);
            }
            else game.Host.RunFor(1f);
        }

        var problems = game.Errors.ToList();
        if (outcome == Outcome.Plays) Assert.Empty(problems);
        else
        {
            var message = Assert.Single(StartupProblems.Messages);
            Assert.StartsWith(key + ": ", message);
            // The same single message must be the game's only error, so one spoiled file does not
            // set off a string of further ones.
            Assert.Equal(message, Assert.Single(problems));
            Assert.False(game.LauncherFinished());
            Assert.Contains(game.World.Roots, r => r.Name == "StartupError");
        }
        spoiled.AssertAt(path);
    }

    [Fact]
    public void EveryTableCutAtAnyTenthByteIsRefusedWithItsNameAndPlace()
    {
        var read = typeof(TableReader).GetMethod(nameof(TableReader.Read))!;
        foreach (var table in AllTables)
        {
            var key = Tables + table + ".txt";
            // The row type is found by name, table name plus Bean, in the assembly of LevelBean; a
            // table without such a class fails here. Read is generic, hence the reflection.
            var rows = read.MakeGenericMethod(typeof(LevelBean).Assembly.GetType(table + "Bean")!);
            var good = Shipped(key);
            foreach (var cut in Mutations.CutLengths(good))
            {
                // A cut can fall inside a multi-byte character; the decoder then puts in a
                // replacement character and does not throw, so the refusal has to come from the
                // reader.
                var text = Encoding.UTF8.GetString(good[..cut]);
                var e = Assert.Throws<TableException>(() =>
                {
                    // Invoke wraps what the reader throws. The inner exception is thrown on,
                    // because Assert.Throws accepts just the exact type TableException.
                    try { rows.Invoke(null, [key, text, false]); }
                    catch (System.Reflection.TargetInvocationException t) { throw t.InnerException!; }
                });
                // The message must start with the file and give both line and byte, so that
                // whoever edits the table can find the break.
                Assert.Matches($"^{key}: .* at line \\d+, byte \\d+", e.Message);
            }
        }
    }
}
