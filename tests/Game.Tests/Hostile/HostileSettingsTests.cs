using System.Text;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Hostile;

/// <summary>
/// The real game started on a spoiled settings or preferences file: one line naming it, the defaults in its
/// place, play goes on, and the file is left as it was.
/// </summary>
public sealed class HostileSettingsTests
{
    public enum Outcome
    {
        /// <summary>One line naming the file; every value takes its default.</summary>
        Defaults,
        /// <summary>One line naming the file and the value; that value takes its default, the others are read.</summary>
        ValueDefaulted,
        /// <summary>Nothing to say: the file is read as written.</summary>
        Loaded,
    }

    private const string Preferences = "preferences.json";

    // Editor adverts and sound off: both differ from the defaults, so the test sees whether the file was read.
    private static readonly byte[] GoodSettings = Encoding.UTF8.GetBytes(
        GameSettingsFile.DefaultText().Replace("\"adMode\": \"\"", "\"adMode\": \"editor\"").Replace("\"adCountdownSeconds\": \"\"", "\"adCountdownSeconds\": \"3\""));

    private static readonly byte[] GoodPreferences = Encoding.UTF8.GetBytes("{\n  \"Key_Shake\": 1,\n  \"Key_Sound\": 0,\n  \"Key_Music\": 0\n}");

    public static TheoryData<string, Mutation, Outcome> Cases()
    {
        var data = new TheoryData<string, Mutation, Outcome>();
        foreach (var (file, good) in new[] { (GameSettingsFile.FileName, GoodSettings), (Preferences, GoodPreferences) })
        {
            foreach (var m in Mutations.Truncations(good)) data.Add(file, m, Outcome.Defaults);
            foreach (var m in Mutations.Structural(good)) data.Add(file, m, Outcome.Defaults);
            data.Add(file, Mutations.ByteOrderMark(good), Outcome.Loaded);
        }
        data.Add(GameSettingsFile.FileName, Mutations.Member("adMode", "7"), Outcome.Defaults);
        data.Add(GameSettingsFile.FileName, Mutations.Member("debugLog", "\"yes\""), Outcome.Defaults);
        data.Add(GameSettingsFile.FileName, Mutations.Member("adCountdownSeconds", "1e39"), Outcome.Defaults);
        data.Add(GameSettingsFile.FileName, Mutations.Member("adCountdownSeconds", "\"NaN\""), Outcome.ValueDefaulted);
        data.Add(GameSettingsFile.FileName, Mutations.Member("adCountdownSeconds", "\"-3\""), Outcome.ValueDefaulted);
        data.Add(GameSettingsFile.FileName, Mutations.Member("adCountdownSeconds", "\"1e39\""), Outcome.ValueDefaulted);
        data.Add(Preferences, Mutations.Member("Key_Shake", "\"on\""), Outcome.ValueDefaulted);
        data.Add(Preferences, Mutations.Member("Key_Shake", "1e39"), Outcome.ValueDefaulted);
        data.Add(Preferences, Mutations.Member("Key_Shake", "-1"), Outcome.Loaded);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASpoiledSettingsFileGivesOneLineNamingItAndTheGamePlays(string file, Mutation mutation, Outcome outcome)
    {
        using var game = new TestGame(start: false);
        var path = Path.Combine(game.DataFolder, file);
        File.WriteAllBytes(Path.Combine(game.DataFolder, GameSettingsFile.FileName), GoodSettings);
        File.WriteAllBytes(Path.Combine(game.DataFolder, Preferences), GoodPreferences);
        mutation.Spoil(path);
        var spoiled = Snapshot.Of(path);
        using (mutation.HoldAt(path))
        {
            game.Start();
            game.RunUntil(game.Playing, what: "play");
            game.Host.RunFor(2f);
        }

        var settingsRead = GameBootstrap.Settings.UseEditorAds;
        var soundRead = !SoundsManger.Instance.EnableSound;
        var problems = game.Errors.ToList();
        if (outcome == Outcome.Loaded) Assert.Empty(problems);
        else Assert.Contains(path, Assert.Single(problems));

        var fileRead = file == Preferences ? soundRead : settingsRead;
        Assert.Equal(outcome != Outcome.Defaults, fileRead);
        Assert.True(file == Preferences ? settingsRead : soundRead, "the other file was not read");
        spoiled.AssertAt(path);
    }
}
