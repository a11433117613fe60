/*
 * Covers the two halves of remembering a window: ClampTo fits a stored WindowPlacement to a set of
 * monitors, and WindowMemory writes and reads it through a PreferenceStore. The clamping cases are
 * plain int arrays, turned into placements by the Placement helper. The storage tests use a
 * preferences file in a temporary folder.
 */
using Engine;
using Desktop.Window;

namespace Desktop.Tests;

/// <summary>The window's remembered place: kept in the preferences across starts, and put back within the monitors there are then.</summary>
public class WindowPlacementTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the cases name a desk by key. Each area is x, y,
    /// width, height, and the second monitor starts at x 1280, where the first ends.
    /// </summary>
    private static readonly Dictionary<string, MonitorArea[]> Desks = new()
    {
        ["wide"] = [new(0, 0, 2560, 1440)],
        ["small"] = [new(0, 0, 1280, 1024)],
        ["small and one right of it"] = [new(0, 0, 1280, 1024), new(1280, 0, 1920, 1080)],
        ["none known"] = [],
    };

    // x, y, width, height, full screen (1) of the remembered place and of the place it gets.
    [Theory]
    [InlineData("on a monitor that holds it: as it was", "wide", new[] { 200, 100, 540, 960, 0 }, new[] { 200, 100, 540, 960, 0 })]
    [InlineData("full screen stays full screen", "small and one right of it", new[] { 200, 100, 540, 960, 1 }, new[] { 200, 64, 540, 960, 1 })]
    [InlineData("its monitor is gone: centred on the first, shrunk with its shape kept", "small", new[] { 3000, 200, 1080, 1920, 0 }, new[] { 361, 32, 558, 992, 0 })]
    [InlineData("half off the smaller monitor: pulled in and shrunk", "small", new[] { 1000, 300, 720, 1280, 0 }, new[] { 722, 32, 558, 992, 0 })]
    [InlineData("its centre on the second monitor: stays there", "small and one right of it", new[] { 2000, 50, 540, 960, 0 }, new[] { 2000, 50, 540, 960, 0 })]
    [InlineData("above the top: the title bar comes back on", "small", new[] { 100, -400, 400, 700, 0 }, new[] { 100, 32, 400, 700, 0 })]
    [InlineData("no monitor known: as it was", "none known", new[] { 5, 5, 400, 700, 0 }, new[] { 5, 5, 400, 700, 0 })]
    public void A_remembered_place_is_clamped_to_the_monitors_of_this_start(string why, string desk, int[] remembered, int[] expected)
    {
        // The expected numbers keep 32 units free at the top, leaving 992 of the small monitor's
        // 1024. A 1080 x 1920 window shrinks by 992 / 1920 to 558 x 992 and is centred at (1280 -
        // 558) / 2 = 361. The 720 x 1280 one shrinks to the same size but still overlaps the
        // monitor, so it is pulled to its right edge, 1280 - 558 = 722. A 960-high window that
        // already fits just moves up to 1024 - 960 = 64.
        var placed = Placement(remembered).ClampTo(Desks[desk]);
        Assert.True(Placement(expected) == placed, $"{why}: expected {Placement(expected)}, got {placed}");
    }

    private static WindowPlacement Placement(int[] v) => new(v[0], v[1], v[2], v[3], v[4] == 1);

    [Fact]
    public void The_place_written_at_quit_is_read_back_by_the_next_start_and_nothing_stored_reads_as_none()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        Assert.Null(WindowMemory.Read(new PreferenceStore(path)));

        // Writer and reader get separate stores, so the place has to pass through the file. The
        // negative x is valid: a monitor can lie left of the first one.
        WindowMemory.Write(new PreferenceStore(path), new WindowPlacement(-1200, 40, 600, 1000, true));

        Assert.Equal(new WindowPlacement(-1200, 40, 600, 1000, true), WindowMemory.Read(new PreferenceStore(path)));
    }

    [Fact]
    public void A_stored_size_no_window_can_have_is_reported_and_ignored()
    {
        using var folder = new TempFolder();
        var path = folder.File("preferences.json");
        File.WriteAllText(path, """{"Key_WindowWidth": 0, "Key_WindowHeight": 900}""");
        var errors = new List<string>();
        // The sink is static, so it must be reset even when the assertion throws, or later tests
        // would log into this list.
        Log.Sink = (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        try
        {
            Assert.Null(WindowMemory.Read(new PreferenceStore(path)));
        }
        finally { Log.ResetSink(); }
        Assert.Contains(errors, e => e.Contains("Key_WindowWidth", StringComparison.Ordinal));
    }
}
