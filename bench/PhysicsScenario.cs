/*
 * Measures trigger contacts and overlap queries under steady movement. Setup lays out rows of
 * still boxes and gives each row twenty movers, which Walker slides across them by setting
 * positions from game time. Contacts come back to Walker through its trigger handlers, while one
 * Searcher queries the movers' layer every frame.
 */
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>200 moving trigger boxes with bodies among 200 still boxes, and a few overlap queries a frame.</summary>
public sealed class PhysicsScenario : IScenario
{
    private const int Count = 200;
    private const int Moving = 8;
    private const int Still = 9;

    public string Name => "physics";

    public HeadlessHost Setup()
    {
        var host = new HeadlessHost();
        var world = host.World;
        // With both layers closed to themselves, only mover-against-still pairs remain: 200 x 200
        // candidates.
        world.Layers.SetCollision(Moving, Moving, false);
        world.Layers.SetCollision(Still, Still, false);
        var canvas = new GameObject(world, "Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < Count; i++)
        {
            var still = new GameObject(world, "Still" + i, canvas.Transform) { Layer = Still };
            // Ten rows of twenty, 50 apart; a mover 60 wide spans the 10-unit gaps between boxes
            // 40 wide.
            still.Transform.AnchoredPosition = new Vector2(i % 20 * 50 - 500, i / 20 * 150 - 700);
            still.Transform.SizeDelta = new Vector2(40f, 40f);
            still.AddComponent<BoxCollider2D>();

            var mover = new GameObject(world, "Mover" + i, canvas.Transform) { Layer = Moving };
            mover.Transform.SizeDelta = new Vector2(60f, 60f);
            mover.AddComponent<Rigidbody2D>().NeverSleep = true;
            mover.AddComponent<BoxCollider2D>().IsTrigger = true;
            mover.AddComponent<Walker>().Lane = i;
        }
        new GameObject(world, "Searcher", canvas.Transform).AddComponent<Searcher>();
        return host;
    }

    /// <summary>Walks its lane to and fro, through the still boxes, and counts what it touches.</summary>
    private sealed class Walker : Behaviour, ITriggerEnter2DHandler, ITriggerStay2DHandler
    {
        public int Lane;
        private int _touches;

        public void OnTriggerEnter2D(BoxCollider2D other) => _touches++;

        public void OnTriggerStay2D(BoxCollider2D other) => _touches++;

        protected override void Update()
        {
            var t = (float)Time.Time;
            // The position is computed from time, not accumulated, so it cannot drift; the lane's
            // phase spreads out movers sharing a row.
            var x = 500f * MathF.Sin(t * 1.5f + Lane * 0.37f);
            // Lane 47 falls in row 2, so it bobs within 30 units of y = -400.
            Transform.AnchoredPosition = new Vector2(x, Lane / 20 * 150 - 700 + 30f * MathF.Sin(t + Lane));
            if (_touches > 1_000_000) _touches = 0;
        }
    }

    /// <summary>The queries of a few fighters looking for targets every frame.</summary>
    private sealed class Searcher : Behaviour
    {
        private readonly List<BoxCollider2D> _around = new();

        protected override void Update()
        {
            // Eight areas step diagonally over the rows: the first spans y -700 to -500, around
            // the rows at -700 and -550. One list serves all the queries.
            for (var i = 0; i < 8; i++)
                World.Physics2D.OverlapBox(new Vector2(i * 120 - 480, i * 150 - 600), new Vector2(300f, 200f), LayerTable.MaskOf(Moving), _around);
        }
    }
}
