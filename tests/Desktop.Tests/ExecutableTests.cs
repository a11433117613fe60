using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Desktop;
using Desktop.Drawing;
using Desktop.Window;

namespace Desktop.Tests;

/// <summary>The real executable, started as a player would; frames are checked in its screenshots.</summary>
public class ExecutableTests
{
    [SkippableTheory]
    [InlineData(540, 960)]  // the usual portrait window: no bars
    [InlineData(900, 700)]  // landscape: bars at the sides, the view a full-height 16:9 portrait
    [InlineData(400, 1000)] // taller than the game allows: bars top and bottom
    public void The_last_frame_is_saved_at_the_window_size_with_plain_bars_around_the_view(int width, int height)
    {
        Skip.IfNot(TestDisplay.Available, TestDisplay.SkipReason);
        using var temp = new TempFolder();
        var shot = temp.File("shot.png");
        var result = Executable.Run(["--data-dir", temp.Path, "--frames", "30", "--screenshot", shot, "--window", $"{width}x{height}"]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");

        var pixels = Pixels.LoadPng(shot);
        Assert.Equal((width, height), (pixels.Width, pixels.Height));
        Assert.True(pixels.DistinctColors() > 20, "the frame is (nearly) one flat colour");

        var box = Letterbox.Fit(width, height);
        var bar = RaylibRenderer.BarColor;
        // A wide window's side room may hold the side panels, inside a margin of plain bar.
        var margin = (int)(20f * box.PixelsPerUnit);
        bool InSidePanel(int x) => box.SideWidth >= SidePanels.MinSideWidth
                                   && (x > margin && x < box.ViewX - margin || x > box.ViewX + box.ViewWidth + margin && x < width - margin);
        for (var y = 0; y < height; y += 7)
        for (var x = 0; x < width; x += 7)
        {
            var inView = x >= box.ViewX && x < box.ViewX + box.ViewWidth && y >= box.ViewY && y < box.ViewY + box.ViewHeight;
            if (!inView && !InSidePanel(x)) Assert.True(Pixels.Same(pixels[x, y], bar), $"bar pixel ({x},{y}) is {pixels[x, y]}");
        }
        // A window wider than the game gets bars at both sides rather than a shorter view.
        if ((float)height / width < Letterbox.MinAspect)
        {
            Assert.Equal(height, box.ViewHeight);
            foreach (var x in new[] { 0, width - 1 })
                Assert.True(Pixels.Same(pixels[x, height / 2], bar), $"no side bar at x {x}");
        }
        // The view's own corners are drawn by the game, not left as bar.
        int left = box.ViewX, top = box.ViewY, right = box.ViewX + box.ViewWidth - 1, bottom = box.ViewY + box.ViewHeight - 1;
        foreach (var (x, y) in new[] { (left, top), (right, top), (left, bottom), (right, bottom) })
            Assert.False(Pixels.Same(pixels[x, y], bar), $"view corner ({x},{y}) shows the bar colour");
    }

    [SkippableFact]
    public void A_termination_signal_quits_cleanly_and_the_log_says_so_with_the_start_up_traced()
    {
        Skip.If(OperatingSystem.IsWindows(), "no POSIX signals on Windows");
        Skip.IfNot(TestDisplay.Available, TestDisplay.SkipReason);
        using var temp = new TempFolder();
        var log = temp.File("log.txt");
        var automation = temp.File("where.json");
        using var process = Executable.Start(["--data-dir", temp.Path, "--window", "540x960", "--automation", automation, "--trace-startup"]);
        // Some frames after the main screen, so that the figures at quit count them.
        Assert.True(GameSays.WaitUntil(() => GameSays.True(automation, "mainScreen"), process, 60), "the game quit or showed no main screen");
        var shown = GameSays.Frame(automation);
        Assert.True(GameSays.WaitUntil(() => GameSays.Frame(automation) > shown + 6, process, 30), "the game quit or drew no more frames");

        Executable.SendTerminate(process);
        var result = Executable.Collect(process, 30);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = File.ReadAllLines(log);
        Assert.Contains(lines, l => l.Contains("SIGTERM received"));
        // Idle frames count too (another test's window may take the focus, which pauses the game and idles it).
        var lostFocus = lines.Any(l => l.Contains("window lost the focus"));
        Assert.True(lines.Any(l => l.Contains("frames: update") || lostFocus && l.Contains("no frames drawn")),
            "no frame figures at quit; the log:\n" + string.Join("\n", lines));
        // Each phase of the start-up on a line of its own, in the order they ended, the last one the main screen.
        var phases = lines.Where(l => l.Contains("startup trace:")).ToList();
        Assert.Contains(phases, l => l.Contains("window opened"));
        Assert.Contains("main screen up", phases[^1]);
        Assert.All(lines, l => Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (INFO |WARN |ERROR) "), l));
    }

    [Theory]
    [InlineData("--bogus", 2, "unknown option")]
    [InlineData("--frames=zero", 2, "--frames")]
    [InlineData("--help", 0, "--screenshot PATH")]
    public void The_command_line_is_checked_before_anything_opens(string arg, int exitCode, string text)
    {
        var result = Executable.Run([arg]);
        Assert.Equal(exitCode, result.ExitCode);
        Assert.Contains(text, result.Output + result.Errors);
        Assert.Contains("Usage:", result.Output + result.Errors);
    }

    [Fact]
    public void The_version_option_prints_the_version_the_build_is_given_in_one_place()
    {
        var props = XDocument.Load(Path.Combine(RepositoryRoot(), "Directory.Build.props"));
        var version = props.Descendants("Version").Single().Value;
        var result = Executable.Run(["--version"]);
        Assert.Equal(0, result.ExitCode);
        Assert.Equal($"Merge Defense {version}", result.Output.Trim());
    }

    private static string RepositoryRoot([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "..", "..");

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_one_clear_line_and_exit_1()
    {
        using var temp = new TempFolder();
        var blocker = temp.File("a-file");
        File.WriteAllText(blocker, "");
        var result = Executable.Run(["--data-dir", Path.Combine(blocker, "data")]);
        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("cannot be created or written", line);
    }

    [SkippableFact]
    public void Without_any_display_it_says_so_instead_of_crashing()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only X11 and Wayland sessions name their display in the environment");
        using var temp = new TempFolder();
        var result = Executable.Run(["--data-dir", temp.Path], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(1, result.ExitCode);
        Assert.Equal(DisplayCheck.NoDisplayMessage, result.Errors.Trim());
    }
}
