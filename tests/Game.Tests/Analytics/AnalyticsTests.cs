/*
 * Sends events through the SDKManager catalogue and reads back the lines its two back ends write
 * under the data folder's analytics directory. The constructor writes settings.json with both keys
 * and loads it before each test; Started then fetches the catalogue and steps one frame, and from
 * there on events are kept. Tests compare the two files through AnalyticsLine, and judge failures
 * by the error lines the test game has captured.
 */
using System.Reflection;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Analytics;

/// <summary>The event catalogue and its two back ends, which keep every event as a line of a file in the data folder.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private const string ApiKey = "K7K7R7F1G4Z7A9A3C8UX";
    private const string DevKey = "p3Lq8Zr2Xc5Vb7Nm1Kj4Hg";
    private const string Events = EventAnalyticsManager.FileName;
    private const string Attribution = AttributionAnalyticsManager.FileName;

    private readonly TestGame _game = new(start: false);

    public AnalyticsTests()
    {
        // With two dollar signs, single braces are literal JSON and double braces insert the keys.
        // The file has to exist before LoadSettings reads the folder.
        File.WriteAllText(Path.Combine(_game.DataFolder, "settings.json"),
            $$"""{ "debugLog": true, "analyticsApiKey": "{{ApiKey}}", "attributionDevKey": "{{DevKey}}" }""");
        GameBootstrap.LoadSettings(_game.DataFolder);
        _game.World.Platform.UseDataFolder(_game.DataFolder);
    }

    private SDKManager Catalogue => SDKManager.Instance;

    private string Folder => _game.DataFolder;

    public void Dispose() => _game.Dispose();

    /// <summary>The catalogue object starts analytics on its first frame.</summary>
    private SDKManager Started()
    {
        // The read is for its effect: the catalogue has to exist before the step, so that the step
        // is its first frame. Reading it without a step leaves analytics off, as the early-event
        // test shows.
        _ = Catalogue;
        _game.Host.Step();
        return Catalogue;
    }

    [Fact]
    public void EachEventIsOneLineInBothFilesWithTimeBackEndNameAndParametersInOrder()
    {
        var sdk = Started();
        sdk.LogEventGame_BtnClick_Buy("12", null);
        sdk.LogEventEnd_OK("3", "4", "500", "1200");
        sdk.LogEventGuide_Drag();

        var events = AnalyticsLine.Read(Folder, Events);
        var attribution = AnalyticsLine.Read(Folder, Attribution);
        // An absent parameter is empty text; a name-only event has no parameters in one file and an empty map in the other.
        Assert.Equal(["Game_BtnClick_Buy {Level_Id=12, Count_Buy=}", "End_OK {Level_Id=3, Role_Id=4, Cash_Buy=500, Cash_Remain=1200}", "Guide_Drag"],
            events.Select(l => l.Event));
        Assert.Equal(["Game_BtnClick_Buy {Level_Id=12, Count_Buy=}", "End_OK {Level_Id=3, Role_Id=4, Cash_Buy=500, Cash_Remain=1200}", "Guide_Drag {}"],
            attribution.Select(l => l.Event));
        Assert.All(events, l => Assert.Equal("event-analytics", l.BackEnd));
        Assert.All(attribution, l => Assert.Equal("attribution", l.BackEnd));
        // The clock stands at FixedNow, so times can be compared for equality instead of within a
        // tolerance.
        Assert.All(events.Concat(attribution), l => Assert.Equal(new DateTimeOffset(GlobalState.FixedNow), l.Time));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void TheKeysReachNeitherTheFilesNorTheLog()
    {
        var sdk = Started();
        sdk.LogEventLevel_Enter("1");
        sdk.LogEventRewardVideo_ShowFail("no fill");

        var written = File.ReadAllText(Path.Combine(Folder, "analytics", Events)) + File.ReadAllText(Path.Combine(Folder, "analytics", Attribution));
        // Shows that the events did reach the files; without this and the next check, the key
        // search below would also pass on empty text.
        Assert.Contains("no fill", written);
        Assert.NotEmpty(_game.Lines);
        foreach (var text in _game.Lines.Select(l => l.Line).Append(written))
        {
            Assert.DoesNotContain(ApiKey, text);
            Assert.DoesNotContain(DevKey, text);
        }
    }

    [Fact]
    public void AnEventBeforeStartUpIsLostWithOneErrorLine()
    {
        Catalogue.LogEventLevel_Enter("1");

        var error = Assert.Single(_game.Errors);
        Assert.StartsWith("[APP]:埋点统计失败", error);
        Assert.False(Directory.Exists(Path.Combine(Folder, "analytics")));

        Started().LogEventLevel_Enter("2");
        Assert.Equal(["Level_Enter {Level_Id=2}"], AnalyticsLine.Events(Folder, Events));
        // Still the one error from before: the event sent after start-up added none.
        Assert.Single(_game.Errors);
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLoggedOnceAndTheGameGoesOn()
    {
        // A file holding the folder's name keeps the analytics directory from being created, so
        // writes to both back ends fail.
        var blocker = Path.Combine(Folder, "analytics");
        File.WriteAllText(blocker, "a file where the folder should be");
        var sdk = Started();
        // Three events to two back ends make six failed writes, yet one error line per file is
        // expected.
        for (var i = 0; i < 3; i++) sdk.LogEventLevel_Enter("1");

        Assert.Collection(_game.Errors,
            e => Assert.Contains(Path.Combine("analytics", Events), e),
            e => Assert.Contains(Path.Combine("analytics", Attribution), e));

        // With the blocker gone the next event is written without a restart. The three failed ones
        // are not replayed, so Level_Finish stands alone in the file.
        File.Delete(blocker);
        sdk.LogEventLevel_Finish("1");
        Assert.Equal(["Level_Finish {Level_Id=1}"], AnalyticsLine.Events(Folder, Events));
        Assert.Equal(2, _game.Errors.Count());
    }

    [Fact]
    public void EveryCatalogueMethodSendsTheEventOfItsNameWithItsParametersAsKeysInOrder()
    {
        var sdk = Started();
        // DeclaredOnly leaves out inherited methods. Reflection's order does not matter, since the
        // calls and the expected lines come from the same loop.
        var methods = typeof(SDKManager).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.Name.StartsWith("LogEvent", StringComparison.Ordinal)).ToList();
        var expected = new List<string>();
        foreach (var method in methods)
        {
            var parameters = method.GetParameters();
            // Each argument is its own position, so swapped parameters show up: Level_Id and
            // Count_Buy must come out as {Level_Id=v0, Count_Buy=v1}.
            method.Invoke(sdk, parameters.Select(p => (object)("v" + p.Position)).ToArray());
            expected.Add(method.Name["LogEvent".Length..] + " {" + string.Join(", ", parameters.Select(p => p.Name + "=v" + p.Position)) + "}");
        }

        // Keeps the loop from passing on too few methods; adding or removing a LogEvent method
        // means changing this count.
        Assert.Equal(36, methods.Count);
        // The attribution file is compared because it writes {} for an event without parameters,
        // which is what the expected text builds; the other file leaves the braces out.
        Assert.Equal(expected, AnalyticsLine.Events(Folder, Attribution));
    }
}
