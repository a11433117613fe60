using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>Runs the built game executable as a player would start it, and collects what it did.</summary>
internal static class Executable
{
    private const string AssemblyFile = "MergeDefense.dll";

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// The built executable: next to the tests (a referenced executable is copied with its runtime
    /// files), else in the desktop project's own output for this configuration.
    /// </summary>
    public static string AssemblyPath { get; } = Find();

    private static string Find()
    {
        var here = AppContext.BaseDirectory;
        var local = Path.Combine(here, AssemblyFile);
        if (File.Exists(local) && File.Exists(Path.ChangeExtension(local, ".runtimeconfig.json"))) return local;

        var configuration = new DirectoryInfo(here).Parent?.Name ?? "Debug";
        for (var dir = new DirectoryInfo(here); dir is not null; dir = dir.Parent)
        {
            var bin = Path.Combine(dir.FullName, "src", "Desktop", "bin");
            if (!Directory.Exists(bin)) continue;
            var preferred = Directory.GetFiles(bin, AssemblyFile, SearchOption.AllDirectories)
                .OrderByDescending(p => p.Contains($"{Path.DirectorySeparatorChar}{configuration}{Path.DirectorySeparatorChar}"))
                .ThenByDescending(File.GetLastWriteTimeUtc)
                .FirstOrDefault();
            if (preferred is not null) return preferred;
        }
        throw new FileNotFoundException($"{AssemblyFile} was not found next to the tests or under src/Desktop/bin; build the solution first");
    }

    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return self;
        return "dotnet";
    }

    public static Process Start(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        info.ArgumentList.Add(AssemblyPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (TestDisplay.StartedDisplay is { } display) info.Environment["DISPLAY"] = display;
        environment?.Invoke(info.Environment);
        return Process.Start(info) ?? throw new InvalidOperationException("the executable did not start");
    }

    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, int timeoutSeconds = 90)
    {
        using var process = Start(args, environment);
        return Collect(process, timeoutSeconds);
    }

    public static Result Collect(Process process, int timeoutSeconds = 90)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the executable did not quit within {timeoutSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Asks the process to terminate, as a service manager or a logout would.</summary>
    public static void SendTerminate(Process process)
    {
        if (kill(process.Id, 15) != 0) throw new InvalidOperationException($"kill failed: errno {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
