using Bench;

// Headless frame-cost benchmark: each scenario warms the process until its frame cost settles, then a fresh copy
// of it is measured over a fixed number of frames: "<scenario>: median <x> ms, p99 <y> ms, <z> B/frame", then
// what those frames held.
var scenarios = new Func<IScenario>[]
{
    () => new EngineLoopScenario(), () => new LevelPlayScenario(), () => new CrowdedFightScenario(),
    () => new FullLevelScenario(), () => new PhysicsScenario(), () => new DeepLayoutScenario(),
};
var only = args.Length > 0 ? args[0] : null;
var chosen = scenarios.Where(make => only is null || make().Name == only).ToArray();
if (chosen.Length == 0)
{
    Console.Error.WriteLine($"no scenario '{only}'; the scenarios: {string.Join(", ", scenarios.Select(make => make().Name))}");
    return 2;
}
foreach (var make in chosen) Console.WriteLine(FrameMeter.Run(make).ToString());
return 0;
