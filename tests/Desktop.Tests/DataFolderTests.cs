/*
 * Runs the built game as a separate process on a temporary data folder and judges it from outside:
 * by exit code, standard error, log.txt and the files it leaves. Games given --frames quit by
 * themselves and go through Executable.Run, which collects their output. Where a test needs a game
 * that is still running, it uses Executable.Start, waits for "startup:" in the log, and kills and
 * awaits the process in a finally block. Files are planted before the start, since what the game
 * does on meeting them is what is tested.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Desktop.Host;
using KivBaseCore;

namespace Desktop.Tests;

/// <summary>The real executable on a data folder that is in use, full, or holds what it should not.</summary>
public class DataFolderTests
{
    private static readonly string[] Window = ["--window", "540x960"];

    [SkippableFact]
    public void A_second_game_on_a_folder_in_use_says_so_and_leaves_every_file_alone_and_a_killed_holder_blocks_nothing()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal");
        Skip.IfNot(TestDisplay.Available, TestDisplay.SkipReason);
        using var temp = new TempFolder();
        using var first = Executable.Start(["--data-dir", temp.Path, .. Window]);
        try
        {
            // The wait must come before the freeze: a game stopped too early might not hold the
            // folder yet, and the second one would then be let in.
            Executable.WaitForLog(temp.File("log.txt"), "startup:", first, "the first game");
            // Stopped, the first game writes nothing meanwhile and keeps its lock: any change is the second's.
            Executable.Freeze(first, true);
            // The listing holds name, length and write time in ticks, so even a rewrite with the
            // same content makes the two strings differ. Folders are entered with length -1,
            // because FileInfo.Length throws on a directory.
            var before = Listing(temp.Path);
            var second = Executable.Run(["--data-dir", temp.Path, "--frames", "30", .. Window], timeoutSeconds: 30);
            var after = Listing(temp.Path);
            // Resumed before the asserts, so that HasExited below speaks of a game that was free
            // to run on. If the second run throws first, the kill in the finally block still
            // works, as SIGKILL also ends a stopped process.
            Executable.Freeze(first, false);

            Assert.Equal(Program.FolderInUseExitCode, second.ExitCode);
            // Exactly one non-empty line is accepted, so a stack trace after the message fails the
            // test.
            var line = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("is in use by another running game", line);
            Assert.Equal(before, after);
            Assert.False(first.HasExited, "the first game stopped");
        }
        finally
        {
            first.Kill();
            // Kill only sends the signal. Without this wait the next game could start while the
            // old process still holds its lock.
            first.WaitForExit();
        }

        // The system let the lock go with the killed process.
        var next = Executable.Run(["--data-dir", temp.Path, "--frames", "30", .. Window]);
        Assert.True(next.ExitCode == 0, $"exit {next.ExitCode}: {next.Errors}");
    }

    [SkippableTheory]
    [InlineData("2>/dev/full", "standard error")]
    [InlineData(">/dev/full", "standard output")]
    public void Output_that_cannot_be_written_is_dropped_and_the_game_plays_and_saves(string redirect, string stream)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "/dev/full is a Linux device");
        Skip.IfNot(TestDisplay.Available, TestDisplay.SkipReason);
        using var temp = new TempFolder();
        // An error line at start, so that the error stream is written too.
        File.WriteAllText(temp.File("settings.json"), "{\"noSuchSetting\": \"\"}");

        var result = Executable.Run(["--data-dir", temp.Path, "--frames", "90", .. Window], shellRedirect: redirect);

        // The stream sent to /dev/full is not collected, so in the "2>/dev/full" case the failure
        // message has no error text to show.
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        // The folder held just settings.json before the run, so a loaded Account shows that this
        // game wrote a save.
        Assert.NotNull(new SaveFileStore(() => DateTime.MinValue).Load(temp.Path).Account);
        var log = File.ReadAllLines(temp.File("log.txt"));
        // One line for the whole run: a warning repeated for each failed write would fail here.
        Assert.Single(log, l => l.Contains($"{stream} cannot be written"));
        Assert.Contains(log, l => l.Contains("frames: update"));
    }

    [SkippableFact]
    public void Pipes_devices_and_links_in_the_folder_are_never_opened_or_followed()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "named pipes and the devices used here are Linux's");
        Skip.IfNot(TestDisplay.Available, TestDisplay.SkipReason);
        using var temp = new TempFolder();
        using var outside = new TempFolder();
        var victim = outside.File("notes.txt");
        File.WriteAllText(victim, "the player's own file");
        // Opening a named pipe for reading blocks until a writer comes, and none does here. A game
        // that opens one of these therefore hangs, and Run throws after its 60 seconds.
        foreach (var name in new[] { SaveFileStore.FileName, "settings.json", "preferences.json", "stats.json", StartupProfile.FileName, "font.ttf" })
            MakeFifo(temp.File(name));
        // A write through any of these links would land in notes.txt, outside the data folder,
        // where the comparison after the loop finds it.
        foreach (var name in new[] { "log.txt", ".write-test", "startup.jitprofile", "stats.json.tmp", DataFolderLockName })
            File.CreateSymbolicLink(temp.File(name), victim);
        var fontFolder = Directory.CreateDirectory(outside.File("fonts")).FullName;

        // Before, each of these hung the start for good (only SIGKILL ended it) or read until memory ran out.
        foreach (var font in new[] { temp.File("font.ttf"), "/dev/zero", fontFolder })
        {
            var result = Executable.Run(["--data-dir", temp.Path, "--frames", "30", .. Window],
                env => env["MERGE_DEFENSE_FONT_PATH"] = font, timeoutSeconds: 60);
            Assert.True(result.ExitCode == 0, $"font {font}: exit {result.ExitCode}: {result.Errors}");
            // log.txt began as a link to notes.txt. Had the game left the link in place, this read
            // would return the player's text and the next assert would fail.
            var log = File.ReadAllText(temp.File("log.txt"));
            Assert.Contains(font == fontFolder ? "is a folder" : font == "/dev/zero" ? "is a device" : "is a named pipe", log);
            // File.Exists is false for a folder, so a check built on it alone would report the
            // wrong cause for the third font.
            Assert.DoesNotContain("does not exist", log);
        }

        Assert.Equal("the player's own file", File.ReadAllText(victim));
        // The folder's full content is compared, so a file created beside the link target is
        // caught too; "fonts" is the folder made above for the third font.
        Assert.Equal(["fonts", "notes.txt"], Directory.GetFileSystemEntries(outside.Path).Select(Path.GetFileName).Order());
        // The save's own name was a pipe at the start, so a loaded Account also shows that saving
        // got past it.
        Assert.NotNull(new SaveFileStore(() => DateTime.MinValue).Load(temp.Path).Account);
    }

    [SkippableFact]
    public void The_start_up_profile_is_gone_while_the_game_runs_so_a_crash_in_its_replay_cannot_repeat()
    {
        Skip.If(OperatingSystem.IsWindows(), "SIGKILL is a POSIX signal");
        Skip.IfNot(TestDisplay.Available, TestDisplay.SkipReason);
        using var temp = new TempFolder();
        var profile = temp.File(StartupProfile.FileName);
        // A profile another build recorded, and one of this build that is not a profile at all.
        File.WriteAllBytes(temp.File("startup.jitprofile"), [1, 2, 3]);
        File.WriteAllBytes(profile, new byte[4096]);

        var clean = Executable.Run(["--data-dir", temp.Path, "--frames", "60", .. Window]);
        Assert.True(clean.ExitCode == 0, $"exit {clean.ExitCode}: {clean.Errors}");
        Assert.False(File.Exists(temp.File("startup.jitprofile")), "another build's profile was kept");
        Assert.True(File.Exists(profile), "a clean quit recorded no profile");
        var startup = File.ReadAllLines(temp.File("log.txt")).Single(l => l.Contains("startup: "));
        // The 9 is the length of "startup: ", so the slice begins at the figure and Split cuts it
        // at the next space: "startup: 850 x" gives 850.
        Assert.InRange(int.Parse(startup[(startup.IndexOf("startup: ") + 9)..].Split(' ')[0]), 1, 120_000);

        File.Delete(temp.File("log.txt")); // so that the wait below reads this start's log
        // Started without --frames, so the game is still running when the folder is checked.
        using var game = Executable.Start(["--data-dir", temp.Path, .. Window]);
        try
        {
            Executable.WaitForLog(temp.File("log.txt"), "startup:", game, "the second start");
            // The check has to follow the log line: by then start-up is over, and a missing file
            // means that a game killed from here on leaves nothing to replay.
            Assert.False(File.Exists(profile), "the profile being replayed is still there for the next start to meet");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    [SkippableFact]
    public void A_window_size_larger_than_the_monitor_is_shrunk_to_it_with_its_shape()
    {
        Skip.IfNot(TestDisplay.Available, TestDisplay.SkipReason);
        using var temp = new TempFolder();
        var shot = temp.File("shot.png");

        var result = Executable.Run(["--data-dir", temp.Path, "--frames", "20", "--screenshot", shot, "--window", "2400x3000"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var pixels = Pixels.LoadPng(shot);
        // The size in the log must equal the size of the saved frame, so the message cannot just
        // repeat an intended size.
        Assert.Contains($"2400x3000 does not fit the monitor; opened at {pixels.Width}x{pixels.Height}", File.ReadAllText(temp.File("log.txt")));
        Assert.InRange(pixels.Height, 500, 2999);
        // 2400 / 3000 is 0.8. The margin allows for whole pixels: at a height of 500, a width of
        // 399 or 401 gives 0.798 or 0.802.
        Assert.InRange(pixels.Width / (double)pixels.Height, 0.79, 0.81);
    }

    private const string DataFolderLockName = Engine.DataFolderLock.FileName;

    /// <summary>Names, sizes and times of everything in the folder (the lock file is only listed: it is held).</summary>
    private static string Listing(string folder) => string.Join("\n", Directory
        .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
        .Order()
        .Select(p => new FileInfo(p))
        .Select(f => $"{f.FullName} {(f.Attributes.HasFlag(FileAttributes.Directory) ? -1 : f.Length)} {f.LastWriteTimeUtc.Ticks}"));

    private static void MakeFifo(string path)
    {
        // C# has no octal literals, so the mode is written in binary groups of three: 110 100 100
        // is octal 644, read and write for the owner and read for the others.
        if (mkfifo(path, 0b110_100_100) != 0) throw new IOException($"mkfifo {path}: errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>
    /// SetLastError makes the runtime keep errno right after the call; without it
    /// GetLastPInvokeError would not report this call's error.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
