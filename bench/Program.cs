using Bench;
using Bench.Drawn;

// Frame-cost benchmark: each scenario runs a fixed number of frames after a warm-up and prints
// "<scenario>: median <x> ms, p99 <y> ms, <z> B/frame". Headless by default; "--drawn" plays them in a window.
var scenarios = new IScenario[] { new EngineLoopScenario(), new LevelPlayScenario(), new CrowdedFightScenario(), new FullLevelScenario(), new PhysicsScenario(), new DeepLayoutScenario() };
var drawn = args.Contains("--drawn");
var only = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
var chosen = scenarios.Where(s => only is null || s.Name == only).ToArray();
if (chosen.Length == 0)
{
    Console.Error.WriteLine($"no scenario '{only}'; the scenarios: {string.Join(", ", scenarios.Select(s => s.Name))}");
    return 2;
}
if (drawn) return DrawnMeter.Run(chosen);
foreach (var scenario in chosen) Console.WriteLine(FrameMeter.Run(scenario).ToString());
return 0;
