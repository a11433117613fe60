using Bench;
using Bench.Drawn;

// Frame-cost benchmark: each scenario warms the process until its frame cost settles, then a fresh copy of it is
// measured over a fixed number of frames: "<scenario>: median <x> ms, p99 <y> ms, <z> B/frame", then what those
// frames held. Headless by default; "--drawn" plays them in a window. "level-turnover" (not in the sequence) makes a
// thousand level changes and fails when they grow resident memory past its band.
var scenarios = new Func<IScenario>[]
{
    () => new EngineLoopScenario(), () => new LevelPlayScenario(), () => new CrowdedFightScenario(),
    () => new FullLevelScenario(), () => new PhysicsScenario(), () => new DeepLayoutScenario(),
};
var drawn = args.Contains("--drawn");
var only = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal));
if (only == LevelTurnover.Name)
{
    if (drawn) return DrawnMeter.RunTurnover() ? 0 : 1;
    // As the executable's frame loop does after each frame.
    var pacer = new Desktop.Host.YoungGenerationPacer();
    return LevelTurnover.Run(host =>
    {
        host.Step();
        pacer.Tick();
    }) ? 0 : 1;
}
var chosen = scenarios.Where(make => only is null || make().Name == only).ToArray();
if (chosen.Length == 0)
{
    Console.Error.WriteLine($"no scenario '{only}'; the scenarios: {string.Join(", ", scenarios.Select(make => make().Name))}, {LevelTurnover.Name}");
    return 2;
}
if (drawn) return DrawnMeter.Run(chosen);
foreach (var make in chosen) Console.WriteLine(FrameMeter.Run(make));
return 0;
