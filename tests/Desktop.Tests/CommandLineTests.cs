/*
 * CommandLine.Parse returns either options or an error text, and these tests fix both sides:
 * accepted spellings and their values, the frame count after which the game quits, and the
 * arguments it refuses.
 */
using Desktop;
using Desktop.Host;

namespace Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_in_either_form()
    {
        // Mixes "--name value" with "--name=value", and switches that take no value.
        var (options, error) = CommandLine.Parse(["--data-dir", "saves", "--window=640x480", "--frames", "30", "--screenshot=out/shot.png",
            "--automation", "where.json", "--auto-merge", "--debug", "--trace-startup"]);
        Assert.Null(error);
        Assert.Equal(new DesktopOptions
        {
            DataDir = "saves", WindowWidth = 640, WindowHeight = 480, Frames = 30, ScreenshotPath = "out/shot.png",
            AutomationPath = "where.json", AutoMerge = true, Debug = true, TraceStartup = true,
        }, options);
        // An explicit frame count decides when to quit, even with a screenshot asked for; the
        // default count applies only when none is given.
        Assert.Equal(30, options!.QuitAfterFrames);
    }

    [Fact]
    public void No_options_run_until_closed_and_a_screenshot_alone_quits_after_the_default_frames()
    {
        // Null means no limit: the game runs until it is closed.
        Assert.Null(CommandLine.Parse([]).Options!.QuitAfterFrames);
        Assert.Equal(DesktopOptions.DefaultScreenshotFrames, CommandLine.Parse(["--screenshot", "a.png"]).Options!.QuitAfterFrames);
        Assert.True(CommandLine.Parse(["--help"]).Options!.Help);
        Assert.True(CommandLine.Parse(["--version"]).Options!.Version);
    }

    /// <summary>
    /// The cases cover unknown names, stray words, missing or blank values, numbers that are zero,
    /// negative or not numeric, window sizes that are incomplete or out of range, and switches
    /// given a value they do not take.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--window", "640")]
    [InlineData("--window", "640x")]
    [InlineData("--window", "0x480")]
    [InlineData("--window", "99999x480")]
    [InlineData("--window", "-640x480")]
    [InlineData("--data-dir", " ")]
    [InlineData("--screenshot=")]
    [InlineData("--help=yes")]
    [InlineData("--auto-merge=on")]
    [InlineData("--trace-startup=1")]
    [InlineData("--version=2")]
    [InlineData("--automation")]
    [InlineData("--automation=")]
    public void Bad_arguments_are_refused_with_a_reason(params string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        // A refusal yields no options at all, so a caller cannot go on with half-read settings.
        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
