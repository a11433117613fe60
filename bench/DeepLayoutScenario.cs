using System.Numerics;
using Engine;

namespace Bench;

/// <summary>
/// A tree eight levels deep under one canvas (4,532 nodes, 2,304 leaf images). Each frame one node near the
/// root slides on a tween and two more turn by direct sets, then every leaf's world position is read, as
/// game code reading its pieces and the draw list do.
/// </summary>
public sealed class DeepLayoutScenario : IScenario
{
    private static readonly int[] FanOut = [4, 4, 3, 3, 2, 2, 2, 2];

    public string Name => "deep-layout";

    public HeadlessHost Setup()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var canvas = new GameObject(world, "Canvas");
        canvas.AddComponent<Canvas>();
        var leaves = new List<RectTransform>();
        Grow(world, canvas.Transform, 0, leaves);
        var top = canvas.Transform.GetChild(0);
        top.MoveAnchored(top.AnchoredPosition + new Vector2(0f, 40f), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var spinner = canvas.AddComponent<Spinner>();
        spinner.Targets = [canvas.Transform.GetChild(1).GetChild(0), canvas.Transform.GetChild(2).GetChild(3)];
        canvas.AddComponent<LeafReader>().Leaves = leaves.ToArray();
        return host;
    }

    // Inner nodes alternate between stretched over their parent with a margin and anchored in a corner,
    // so both the size chain and the anchor reference feed every leaf.
    private static void Grow(World world, RectTransform parent, int depth, List<RectTransform> leaves)
    {
        for (var i = 0; i < FanOut[depth]; i++)
        {
            var t = new GameObject(world, "Node", parent).Transform;
            if ((depth + i) % 2 == 0)
            {
                t.AnchorMin = Vector2.Zero;
                t.AnchorMax = Vector2.One;
                t.SizeDelta = new Vector2(-8f, -8f);
            }
            else
            {
                t.AnchorMin = t.AnchorMax = new Vector2(i % 2, (i + 1) % 2);
                t.SizeDelta = new Vector2(120f - depth * 10f, 90f - depth * 8f);
            }
            t.AnchoredPosition = new Vector2(i * 6f, -i * 4f);
            t.Rotation = depth == 3 ? 5f : 0f;
            if (depth + 1 == FanOut.Length)
            {
                t.GameObject.AddComponent<Image>().Color = new Color(i / 2f, 0.4f, 0.7f);
                leaves.Add(t);
            }
            else Grow(world, t, depth + 1, leaves);
        }
    }

    private sealed class Spinner : Behaviour
    {
        public RectTransform[] Targets = [];

        protected override void Update()
        {
            foreach (var t in Targets) t.Rotation = (t.Rotation + 1.5f) % 360f;
        }
    }

    private sealed class LeafReader : Behaviour
    {
        public RectTransform[] Leaves = [];

        // Kept so the reads cannot be optimised away.
        public Vector3 Sum { get; private set; }

        protected override void LateUpdate()
        {
            var sum = Vector3.Zero;
            foreach (var leaf in Leaves) sum += leaf.Position;
            Sum = sum;
        }
    }
}
