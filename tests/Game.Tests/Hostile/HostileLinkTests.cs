/*
 * Each case plants one symbolic link in a fresh data folder, then starts the game, plays, changes
 * a preference, drops focus and quits, so that the game has cause to write. The link leads into a
 * second temporary folder, whose file and listing are compared afterwards. The save must still
 * load, and the errors logged must fit the name planted.
 */
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Hostile;

/// <summary>
/// Links planted in the data folder under the names the game writes, pointing at a file of the player's elsewhere:
/// the game plays, saves and quits, and that file is never truncated, overwritten or appended to.
/// </summary>
public sealed class HostileLinkTests
{
    public static TheoryData<string> PlantedNames() => new()
    {
        SaveFileStore.FileName + ".tmp", PlayStatsFile.FileName + ".tmp", "preferences.json.tmp",
        "analytics/events.jsonl", "analytics/attribution.jsonl", "analytics",
    };

    [Theory]
    [MemberData(nameof(PlantedNames))]
    public void APlantedLinkIsNeverWrittenThrough(string name)
    {
        using var game = new TestGame(start: false);
        var outside = Directory.CreateTempSubdirectory("md-outside-").FullName;
        try
        {
            var victim = Path.Combine(outside, "notes.txt");
            File.WriteAllText(victim, "the player's own file");
            var planted = Path.Combine(game.DataFolder, name);
            // Makes the real analytics folder for the names inside it; for the others the parent
            // already exists and the call changes nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(planted)!);
            if (name == "analytics") Directory.CreateSymbolicLink(planted, outside);
            else File.CreateSymbolicLink(planted, victim);

            game.Start();
            game.RunUntil(game.Playing, what: "play");
            game.World.Platform.Preferences.SetInt("Key_Sound", 0);
            game.World.NotifyFocus(false);
            game.World.NotifyQuit();

            Assert.Equal("the player's own file", File.ReadAllText(victim));
            // With the whole folder linked, a write would add a file beside the victim and leave
            // its text intact, so the listing is checked too.
            Assert.Equal(["notes.txt"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
            Assert.NotNull(new SaveFileStore(() => GlobalState.FixedNow).Load(game.DataFolder).Account);
            var problems = game.Errors.Where(e => !e.StartsWith("数据存储位置信息", StringComparison.Ordinal)).ToList();
            // Links at analytics names must be reported, and by no other error; links at the
            // temporary names must pass without one.
            if (name.StartsWith("analytics", StringComparison.Ordinal))
            {
                Assert.NotEmpty(problems);
                Assert.All(problems, p => Assert.Contains("symbolic link, which is never written to", p));
            }
            else Assert.Empty(problems);
        }
        finally { Directory.Delete(outside, recursive: true); }
    }
}
