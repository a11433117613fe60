using Bench;

// Headless frame-cost benchmark: each scenario runs a fixed number of frames after a warm-up and prints
// "<scenario>: median <x> ms, p99 <y> ms, <z> B/frame".
var scenarios = new IScenario[] { new EngineLoopScenario(), new LevelPlayScenario(), new CrowdedFightScenario(), new FullLevelScenario(), new PhysicsScenario(), new DeepLayoutScenario() };
var only = args.Length > 0 ? args[0] : null;
foreach (var scenario in scenarios)
{
    if (only is not null && scenario.Name != only) continue;
    Console.WriteLine(FrameMeter.Run(scenario).ToString());
}
