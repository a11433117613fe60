using Engine;

namespace Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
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

        using var log = LogFile.Open(Path.Combine(dataFolder, "log.txt"));
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Log.Error(noDisplay);
            return 1;
        }
        if (options.ScreenshotPath is not null) options = options with { ScreenshotPath = Path.GetFullPath(options.ScreenshotPath) };
        try
        {
            return new DesktopHost(options, dataFolder).Run();
        }
        catch (Exception e)
        {
            Log.Error($"the game stopped on an error: {e}");
            return 1;
        }
    }
}
