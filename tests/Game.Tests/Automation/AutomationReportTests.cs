/*
 * Checks the automation report against the running board by acting on the places it names. Report
 * takes a snapshot as JSON, Slot picks a slot from it by name, and Middle turns an element's
 * rectangle into the screen point that the host taps or drags. A snapshot does not follow the
 * game, so each test takes a new one after acting.
 */
using System.Buffers;
using System.Numerics;
using System.Text.Json;
using Engine;
using Game.Tests.Board;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Automation;

/// <summary>
/// The report a script reads to find what it clicks: every place it names must be where a press there lands.
/// The places are asked for in canvas space here, so the test presses their middles through the screen mapping.
/// </summary>
public sealed class AutomationReportTests : IDisposable
{
    /// <summary>
    /// One level 2 piece on chess slot 3; the other slots start empty, and StartWith's default
    /// coins pay for the purchases.
    /// </summary>
    private readonly TestGame _game = BoardPlay.StartWith([BoardPlay.Saved(2, 3)]);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBuyButtonAndTheSlotsItReportsAreWhereClicksAndDragsLand()
    {
        var report = Report();
        Assert.True(report.GetProperty("mainScreen").GetBoolean());
        Assert.Equal(2, Slot(report, "chess3").GetProperty("level").GetInt32());
        // An empty slot is still listed, with level 0.
        Assert.Equal(0, Slot(report, "chess0").GetProperty("level").GetInt32());
        Assert.True(report.GetProperty("buy").GetProperty("enabled").GetBoolean());

        _game.Host.Tap(Middle(report.GetProperty("buy")));
        _game.Host.RunFor(0.6f);
        report = Report();
        // The bought piece is level 1 and lands on chess0, which was empty.
        Assert.Equal(1, Slot(report, "chess0").GetProperty("level").GetInt32());

        _game.Drag(Middle(Slot(report, "chess3")), Middle(Slot(report, "building0")));
        report = Report();
        Assert.Equal(2, Slot(report, "building0").GetProperty("level").GetInt32());
        Assert.Equal(0, Slot(report, "chess3").GetProperty("level").GetInt32());
    }

    [Fact]
    public void WhileAPieceIsHeldEachSlotReportsTheOutlineDrawnOnItAndADropInsideItsCornerLands()
    {
        // The outline property is present but null while nothing is held; GetProperty would throw
        // if it were missing.
        Assert.Equal(JsonValueKind.Null, Slot(Report(), "building0").GetProperty("outline").ValueKind);
        _game.Host.Press(Middle(Slot(Report(), "chess3")));
        _game.Host.Step(2);
        var outline = Slot(Report(), "building0").GetProperty("outline");
        // Unlit because the pointer is still over chess3; the outline lights once the held piece
        // is moved over it below.
        Assert.Equal(("Open", false), (outline.GetProperty("name").GetString(), outline.GetProperty("lit").GetBoolean()));
        Assert.Equal(JsonValueKind.Null, Slot(Report(), "chess3").GetProperty("outline").ValueKind);

        // Just inside the outline's corner, as a player aiming at its edge would.
        var corner = _game.World.UI.WorldToScreen(new Vector2(outline.GetProperty("x").GetSingle() + 3f, outline.GetProperty("y").GetSingle() + 3f));
        _game.Host.MoveTo(corner);
        _game.Host.Step(2);
        Assert.True(Slot(Report(), "building0").GetProperty("outline").GetProperty("lit").GetBoolean());
        _game.Host.Release(corner);
        _game.Host.RunFor(0.6f);

        Assert.Equal(2, Slot(Report(), "building0").GetProperty("level").GetInt32());
        Assert.Equal(JsonValueKind.Null, Slot(Report(), "building0").GetProperty("outline").ValueKind);
    }

    [Fact]
    public void AnOpenScreenListsItsButtonsAndAClickOnOneReachesIt()
    {
        _game.Host.PressKey(Key.F1);
        // Lets the panel finish opening, since the report is expected to give opening as false
        // before its button is tapped.
        _game.Host.RunFor(0.6f);
        var panel = Assert.Single(Report().GetProperty("screens").EnumerateArray(), s => s.GetProperty("name").GetString() == nameof(UIType.DebugUI));
        Assert.False(panel.GetProperty("opening").GetBoolean());
        var autoOn = panel.GetProperty("buttons").EnumerateArray().Single(b => b.GetProperty("name").GetString() == "Begin");
        // Read before the tap, so that the true afterwards can be put down to the button.
        Assert.False(Report().GetProperty("autoMerge").GetBoolean());

        _game.Host.Tap(Middle(autoOn));

        Assert.True(Report().GetProperty("autoMerge").GetBoolean());
    }

    [Fact]
    public void AutoMergeSwitchedOnAtStartMergesWithNoHandOnTheBoard()
    {
        AutoMergeAlways.Install(_game.World);
        // Two level 1 purchases merge into a level 2, which merges with the saved level 2 into the
        // level 3 looked for below.
        _game.ClickBuy();
        _game.ClickBuy();
        _game.Host.RunFor(3f);

        Assert.True(Report().GetProperty("autoMerge").GetBoolean());
        Assert.Contains(GameManager.Instance.mBoard!.mItemDatas, p => p.mLevel == 3);
    }

    /// <summary>The report as the desktop writes it, with canvas space for places.</summary>
    private JsonElement Report()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer is disposed before the buffer is parsed, because disposing flushes what it
        // still holds.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            // WriteFields adds properties to an object the caller has opened and closes
            // afterwards. The identity function leaves rectangles in canvas space, as Middle
            // expects.
            AutomationReport.WriteFields(json, _game.World, rect => rect);
            json.WriteEndObject();
        }
        // Clone gives an element that does not depend on the lifetime of the parsed document.
        return JsonDocument.Parse(buffer.WrittenMemory).RootElement.Clone();
    }

    /// <summary>
    /// Single makes a missing or doubled slot name fail the test here.
    /// </summary>
    private static JsonElement Slot(JsonElement report, string name) =>
        report.GetProperty("slots").EnumerateArray().Single(s => s.GetProperty("name").GetString() == name);

    /// <summary>
    /// Takes the centre in canvas space, then maps it to the screen: x 100 with w 40 gives 120
    /// before mapping. It serves slots and buttons alike, since both carry x, y, w and h.
    /// </summary>
    private Vector2 Middle(JsonElement element) => _game.World.UI.WorldToScreen(new Vector2(
        element.GetProperty("x").GetSingle() + element.GetProperty("w").GetSingle() / 2f,
        element.GetProperty("y").GetSingle() + element.GetProperty("h").GetSingle() / 2f));
}
