/*
 * Holds physics to zero managed allocation per step while trigger contacts begin and end and
 * queries run. Forty movers swing across a row of still boxes, with Swing moving them and issuing
 * queries and Counter tallying notifications. After a warm-up, the bytes allocated over 120 steps
 * must be zero.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class PhysicsAllocationTests : EngineTest
{
    [Fact]
    public void Contacts_coming_and_going_and_queries_allocate_nothing_per_step_once_warmed()
    {
        // The tallies are static, shared by the forty movers, and would otherwise carry over from
        // an earlier run in the same process.
        Counter.Enters = Counter.Stays = 0;
        for (var i = 0; i < 40; i++)
        {
            var still = new GameObject(World, "still" + i).AddComponent<BoxCollider2D>();
            still.Transform.AnchoredPosition = new Vector2(i * 150f, 0f);
            var mover = new GameObject(World, "mover" + i);
            mover.AddComponent<Rigidbody2D>();
            mover.AddComponent<Counter>();
            mover.AddComponent<BoxCollider2D>().IsTrigger = true;
            mover.AddComponent<Swing>().Phase = i;
        }

        Host.Step(240);
        var enters = Counter.Enters;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // More enters than movers within the measured steps means that contacts were renewed, not
        // merely held.
        Assert.True(Counter.Enters - enters > 40, $"only {Counter.Enters - enters} enters");
        Assert.True(Counter.Stays > 0);
        Assert.Equal(0, allocated);
    }

    /// <summary>Walks along x, in and out of the still boxes, and runs the queries a fighter would.</summary>
    private sealed class Swing : Behaviour
    {
        /// <summary>
        /// Reused from frame to frame, so the queries have lists to fill without creating new ones.
        /// </summary>
        private readonly List<BoxCollider2D> _around = new();
        private readonly List<RaycastHit2D> _hits = new();
        public int Phase;

        protected internal override void Update()
        {
            // Swings 200 to either side of the mover's own still box, far enough to reach the
            // neighbours 150 away. Adding Phase inside the sine keeps the movers out of step.
            var x = Phase * 150f + 200f * MathF.Sin((float)Time.Time * 3f + Phase);
            Transform.AnchoredPosition = new Vector2(x, 0f);
            World.Physics2D.OverlapBox(new Vector2(x, 0f), new Vector2(300f, 100f), ~0, _around);
            World.Physics2D.RaycastAll(new Vector2(x, 0f), Vector2.Zero, 20f, ~0, _hits);
            World.Physics2D.Raycast(new Vector2(x, 0f), Vector2.UnitX, 500f, ~0);
        }
    }

    private sealed class Counter : Behaviour, ITriggerEnter2DHandler, ITriggerStay2DHandler, ITriggerExit2DHandler
    {
        public static int Enters;
        public static int Stays;
        public void OnTriggerEnter2D(BoxCollider2D other) => Enters++;
        public void OnTriggerStay2D(BoxCollider2D other) => Stays++;
        public void OnTriggerExit2D(BoxCollider2D other) { }
    }
}
