using System.Runtime;
using Engine;
using Desktop.Host;
using Desktop.Text;
using Desktop.Window;

namespace Desktop;

internal static class Program
{
    private const string JitProfileFile = "startup.jitprofile";

    private static int Main(string[] args)
    {
        var trace = new StartupTrace();
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"MergeDefense: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        var dataFolder = DataFolder.Resolve(GameBootstrap.GameName, options.DataDir);
        var problem = DataFolder.EnsureWritable(dataFolder);
        if (problem is not null)
        {
            Console.Error.WriteLine($"data folder {dataFolder} cannot be created or written: {problem}");
            return 1;
        }

        // Each start records the methods it compiled; the next one compiles them ahead on other cores.
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(JitProfileFile);

        using var log = LogFile.Open(Path.Combine(dataFolder, "log.txt"));
        SaveWritePause.InstallFromEnvironment();
        options = WithSettings(options, GameBootstrap.LoadSettings(dataFolder));
        trace.Mark("command line, data folder, log and settings");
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
