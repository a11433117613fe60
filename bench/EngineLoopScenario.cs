/*
 * Loads the engine's per-frame work with many small behaviours: Setup lays them out in a grid, and
 * each then runs an endless tween and an endless routine, so none finishes during the measured
 * frames.
 */
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>2,000 behaviours, each with a looping tween and a routine waiting game seconds, on one canvas.</summary>
public sealed class EngineLoopScenario : IScenario
{
    private const int Count = 2000;

    public string Name => "engine-loop";

    public HeadlessHost Setup()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var canvas = new GameObject(world, "Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < Count; i++)
        {
            var go = new GameObject(world, "Bob" + i, canvas.Transform);
            go.AddComponent<Image>().Color = new Color(i % 7 / 7f, 0.5f, 0.8f);
            // Integer division fills 50 rows of 40: i = 41 is column 1, row 1, at (-475, -670).
            go.Transform.AnchoredPosition = new Vector2(i % 40 * 25 - 500, i / 40 * 30 - 700);
            go.AddComponent<Bobber>();
        }
        return host;
    }

    private sealed class Bobber : Behaviour
    {
        private int _ticks;

        protected override void Start()
        {
            // Swings between the position Setup assigned and 20 units above it; -1 loops keep it
            // going.
            Transform.MoveAnchored(Transform.AnchoredPosition + new Vector2(0, 20), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            StartRoutine(Tick());
        }

        private IEnumerator<Wait> Tick()
        {
            while (true)
            {
                // The wait is renewed about four times a game second.
                yield return Wait.ForSeconds(0.25f);
                _ticks++;
            }
        }

        protected override void Update()
        {
            if (_ticks > 1_000_000) _ticks = 0;
        }
    }
}
