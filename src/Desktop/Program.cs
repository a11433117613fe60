using Engine;
using Desktop.Host;
using Desktop.Text;
using Desktop.Window;

namespace Desktop;

internal static class Program
{
    /// <summary>Exit code of a start on a data folder another running game holds.</summary>
    public const int FolderInUseExitCode = 3;

    private static int Main(string[] args)
    {
        var trace = new StartupTrace();
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            Log.Error($"MergeDefense: {error}");
            Log.Error(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Log.Info(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            Log.Info($"{GameWindow.Title} {GameVersion.Text}");
            return 0;
        }

        var dataFolder = DataFolder.Resolve(GameBootstrap.GameName, options.DataDir);
        var taken = DataFolderLock.Take(dataFolder);
        if (taken.InUse)
        {
            // Not a file of the folder is touched: the log, the settings and the save are the other game's.
            var inUse = $"data folder {dataFolder} is in use by another running game; one game per data folder";
            Log.Error(inUse);
            FolderInUseWindow.Show(dataFolder, options);
            return FolderInUseExitCode;
        }
        using var folderLock = taken.Lock;
        var problem = taken.Problem ?? DataFolder.EnsureWritable(dataFolder);
        if (problem is not null)
        {
            Log.Error($"data folder {dataFolder} cannot be created or written: {problem}");
            return 1;
        }
        // Only this process writes here now: what a killed run left half-written goes.
        AtomicFile.DeleteLeftovers(dataFolder);
        trace.Mark("command line, data folder taken");

        using var log = LogFile.Open(Path.Combine(dataFolder, "log.txt"));
        StartupProfile.Start(dataFolder);
        SaveWritePause.InstallFromEnvironment();
        trace.Mark("log and start-up profile");
        options = WithSettings(options, GameBootstrap.LoadSettings(dataFolder));
        trace.Mark("settings read");
        // The font is rasterised on a worker while the window opens.
        var font = BackgroundFont.Start(options.FontPath);
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Log.Error(noDisplay);
            return 1;
        }
        trace.Mark("font worker started, display checked");
        if (options.ScreenshotPath is not null) options = options with { ScreenshotPath = Path.GetFullPath(options.ScreenshotPath) };
        try
        {
            return new DesktopHost(options, dataFolder, font, trace).Run();
        }
        catch (Exception e)
        {
            Log.Error($"the game stopped on an error: {e}");
            return 1;
        }
    }

    /// <summary>The settings file fills in what the command line left open.</summary>
    private static DesktopOptions WithSettings(DesktopOptions options, GameSettings settings)
    {
        // The settings reader has already reported and cleared a size that breaks the rule.
        if (options.WindowWidth is null && settings.TryGetWindowSize(out var w, out var h))
            options = options with { WindowWidth = w, WindowHeight = h };
        return settings.FontPath.Length > 0 ? options with { FontPath = settings.FontPath } : options;
    }
}
