using Bench;
using Bench.Drawn;

// Frame-cost benchmark: each scenario warms the process until its frame cost settles, then a fresh copy of it is
// measured over a fixed number of frames: "<scenario>: median <x> ms, p99 <y> ms, <z> B/frame", then what those
// frames held. Headless by default; "--drawn" plays them in a window.
var scenarios = new Func<IScenario>[]
{
    () => new EngineLoopScenario(), () => new LevelPlayScenario(), () => new CrowdedFightScenario(),
    () => new FullLevelScenario(), () => new PhysicsScenario(), () => new DeepLayoutScenario(),
};
var drawn = args.Contains("--drawn");
var only = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
var chosen = scenarios.Where(make => only is null || make().Name == only).ToArray();
if (chosen.Length == 0)
{
    Console.Error.WriteLine($"no scenario '{only}'; the scenarios: {string.Join(", ", scenarios.Select(make => make().Name))}");
    return 2;
}
if (drawn) return DrawnMeter.Run(chosen);
foreach (var make in chosen) Console.WriteLine(FrameMeter.Run(make));
return 0;
