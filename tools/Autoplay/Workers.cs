using System.Diagnostics;
using System.Globalization;

namespace Autoplay;

/// <summary>
/// Plays every policy and seed in a process of its own, as many at once as there are cores: the game's services
/// are static, so two games cannot share a process.
/// </summary>
public static class Workers
{
    public static List<RunResult> PlayAll(Options options, string runsFolder)
    {
        var jobs = options.Policies.SelectMany(p => options.Seeds.Select(s => (Policy: p, Seed: s))).ToList();
        var failures = new List<string>();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            var (code, errors) = RunWorker(job.Policy, job.Seed, options.Minutes, options.Content, runsFolder);
            if (code != 0) lock (failures) failures.Add($"{Options.NameOf(job.Policy)} seed {job.Seed}: exit code {code}: {errors.Trim()}");
        });
        if (failures.Count > 0) throw new InvalidOperationException("runs failed:\n" + string.Join("\n", failures));
        return jobs.Select(j => ReportCsv.ReadRun(runsFolder, j.Policy, j.Seed)).ToList();
    }

    private static (int Code, string Errors) RunWorker(Policy policy, int seed, double minutes, string? content, string runsFolder)
    {
        var start = new ProcessStartInfo { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        // The tool's own launcher beside its assembly; without one (run as a dll), the dotnet host with the assembly.
        var assembly = typeof(Workers).Assembly.Location;
        var launcher = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        if (File.Exists(launcher))
        {
            start.FileName = launcher;
        }
        else
        {
            var self = Environment.ProcessPath;
            start.FileName = self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
            start.ArgumentList.Add(assembly);
        }
        string[] args = ["--worker", "--policies", Options.NameOf(policy), "--seeds", seed.ToString(CultureInfo.InvariantCulture),
            "--minutes", minutes.ToString(CultureInfo.InvariantCulture), "--out", runsFolder, .. content is null ? [] : new[] { "--content", content }];
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors.Result);
    }
}
