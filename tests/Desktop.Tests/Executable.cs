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

    /// <param name="shellRedirect">a shell redirection of the game's own streams, e.g. "2>/dev/full"; what it redirects is not collected</param>
    public static Process Start(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, string? shellRedirect = null)
    {
        var info = new ProcessStartInfo(shellRedirect is null ? DotnetHost() : "/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        if (shellRedirect is not null)
        {
            foreach (var a in new[] { "-c", $"exec \"$0\" \"$@\" {shellRedirect}", DotnetHost() }) info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add(AssemblyPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (TestDisplay.StartedDisplay is { } display) info.Environment["DISPLAY"] = display;
        environment?.Invoke(info.Environment);
        return Process.Start(info) ?? throw new InvalidOperationException("the executable did not start");
    }

    public static Result Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, int timeoutSeconds = 90,
        string? shellRedirect = null)
    {
        using var process = Start(args, environment, shellRedirect);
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

    /// <summary>Waits until the game's log holds <paramref name="text"/>; fails if the game quits or 30 s pass first.</summary>
    public static void WaitForLog(string log, string text, Process game, string where)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (game.HasExited)
                Assert.Fail($"{where}: the game quit by itself (exit {game.ExitCode}): {game.StandardError.ReadToEnd().Trim()} | log: {ReadShared(log).Trim()}");
            if (ReadShared(log).Contains(text)) return;
            Thread.Sleep(50);
        }
        Assert.Fail($"{where}: no \"{text}\" in the log within 30 s");
    }

    /// <summary>The log as far as the running game has written it; empty while there is none.</summary>
    public static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException) { return ""; }
    }

    /// <summary>Asks the process to terminate, as a service manager or a logout would.</summary>
    public static void SendTerminate(Process process) => Signal(process, 15);

    /// <summary>Stops the process where it is (SIGSTOP, Linux's number) or lets it go on (SIGCONT): what it holds, it keeps.</summary>
    public static void Freeze(Process process, bool frozen) => Signal(process, frozen ? 19 : 18);

    private static void Signal(Process process, int signal)
    {
        if (kill(process.Id, signal) != 0) throw new InvalidOperationException($"kill failed: errno {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
