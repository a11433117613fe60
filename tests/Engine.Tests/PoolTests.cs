/*
 * Checks that a copy taken from World.Pool a second time can't be told from a new one, and that
 * unfit objects are destroyed instead of kept. A copy passes through Take, which hands it out
 * inactive, then SetActive, use and Return, and the pool accepts it only when the frame ends. So
 * the tests step a frame after Return before they look at FreeCount or call Take again. Recorder
 * and TriggerLog write to the shared journal, which shows what a copy hears in each of its lives.
 */
using System.Numerics;
using Engine.Tests.Physics;

namespace Engine.Tests;

public class PoolTests : PhysicsTest
{
    /// <summary>A counter with serialized and run-time state, both of which a reused copy must show as new.</summary>
    private sealed class Counter : Behaviour
    {
        public int Initial = 5;
        public List<int> Marks = new();
        public int Count;
        public int Reused;

        protected override void Awake() => Count = Initial;

        /// <summary>
        /// Clears what the last life left in Count; Awake then fills it from Initial when the copy
        /// is switched on again. In the test Count goes from 42 to 0 and then to 5, which also
        /// needs Initial to be back at 5 by then.
        /// </summary>
        protected internal override void ResetForReuse()
        {
            Count = 0;
            Reused++;
        }
    }

    private GameObject Template()
    {
        // The position, the scale of Part and the inactive Hidden differ from what a plain new
        // object has, so a reset to mere defaults would be noticed.
        var template = World.BuildTemplate(() =>
        {
            var root = new GameObject(World, "Unit");
            root.AddComponent<Recorder>();
            root.AddComponent<Counter>();
            root.Transform.AnchoredPosition = new Vector2(10f, 20f);
            var part = new GameObject(World, "Part", root.Transform);
            part.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            new GameObject(World, "Hidden", root.Transform).SetActive(false);
            return root;
        });
        return template;
    }

    /// <summary>A copy from the pool, switched on, used hard, given back, and a frame stepped so that the pool takes it.</summary>
    private GameObject UseAndReturn(GameObject template)
    {
        var copy = World.Pool.Take(template);
        copy.SetActive(true);
        // This step lets the copy start its life before it is altered. Return is the last call
        // below, so the caller has to step once more before the pool holds the copy.
        Host.Step();
        var counter = copy.GetComponent<Counter>()!;
        // From here on, each change has a matching check in the test: field values, a list's
        // content, layer, placement, child order, an extra child, extra components, a pending
        // tween and a running routine.
        counter.Initial = 99;
        counter.Count = 42;
        counter.Marks.Add(1);
        copy.Layer = 3;
        copy.Transform.AnchoredPosition = new Vector2(500f, 500f);
        var part = copy.Transform.Find("Part")!;
        part.LocalScale = Vector3.One;
        part.SetAsLastSibling();
        copy.Transform.Find("Hidden")!.GameObject.SetActive(true);
        new GameObject(World, "Added", copy.Transform).AddComponent<Recorder>();
        copy.AddComponent<Rigidbody2D>();
        copy.AddComponent<Recorder>();
        // The copy is passed along as the owner of the delay, so the delay has to end with the
        // copy's life; nothing here cancels it.
        World.Tweens.Delay(0.5f, () => Journal.Add("tween fired"), copy);
        copy.GetComponent<Recorder>()!.StartRoutine(Forever());
        World.Pool.Return(copy);
        return copy;
    }

    /// <summary>
    /// Has no end of its own, so "routine" keeps appearing in the journal until something stops it
    /// from outside.
    /// </summary>
    private static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            Journal.Add("routine");
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void A_reused_copy_comes_back_as_a_new_one_would_and_lives_a_new_life()
    {
        var template = Template();
        var used = UseAndReturn(template);
        Assert.True(used.Exists(), "a returned copy stays until the end of the frame");
        // Cleared so that the OnDestroy entries checked below can only come from the step in which
        // the pool takes the copy.
        Journal.Clear();
        Host.Step();
        Assert.False(used.Exists(), "while it waits in the pool it answers as a destroyed one does");
        Assert.Contains("Unit(Clone).OnDestroy", Journal);
        Assert.Contains("Added.OnDestroy", Journal);
        Assert.Equal(1, World.Pool.FreeCount(template));

        Journal.Clear();
        // The pool holds one copy, so the first Take hands that one back and the second must build
        // a new one. The same checks then run on both.
        var again = World.Pool.Take(template);
        var fresh = World.Pool.Take(template);
        Assert.Same(used, again);
        foreach (var copy in new[] { again, fresh })
        {
            Assert.False(copy.ActiveSelf);
            Assert.Equal("Unit(Clone)", copy.Name);
            Assert.Equal(0, copy.Layer);
            Assert.Equal(new Vector2(10f, 20f), copy.Transform.AnchoredPosition);
            // Part was moved behind Hidden and a third child was added, so this checks the order
            // and the removal together.
            Assert.Equal(["Part", "Hidden"], Enumerable.Range(0, copy.Transform.ChildCount).Select(i => copy.Transform.GetChild(i).Name));
            Assert.Equal(new Vector3(2f, 2f, 1f), copy.Transform.Find("Part")!.LocalScale);
            Assert.False(copy.Transform.Find("Hidden")!.GameObject.ActiveSelf);
            Assert.Single(copy.Components.OfType<Recorder>());
            Assert.Null(copy.GetComponent<Rigidbody2D>());
            var counter = copy.GetComponent<Counter>()!;
            Assert.Equal(5, counter.Initial);
            Assert.Empty(counter.Marks);
        }
        Assert.Equal(1, again.GetComponent<Counter>()!.Reused);

        again.SetActive(true);
        Assert.Equal(5, again.GetComponent<Counter>()!.Count);
        Host.Step();
        // One second is longer than the 0.5 s of the old delay, so it would have fired by now if
        // it had survived.
        Host.RunFor(1f);
        // The filter drops LateUpdate too, as it ends in "Update". The other copy was never
        // switched on, so these entries belong to the reused one: a full start, with Awake run
        // again.
        Assert.Equal(["Unit(Clone).Awake", "Unit(Clone).OnEnable", "Unit(Clone).Start"], Journal.Where(j => !j.EndsWith("Update")).ToList());
        Assert.DoesNotContain("routine", Journal);
        Assert.DoesNotContain("tween fired", Journal);
    }

    [Fact]
    public void A_reused_copy_meets_triggers_on_its_restored_layer_with_no_contact_left_from_its_last_life()
    {
        var template = World.BuildTemplate(() =>
        {
            var go = new GameObject(World, "Runner");
            go.AddComponent<TriggerLog>();
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<BoxCollider2D>().IsTrigger = true;
            return go;
        });
        Box("Wall", 0f);
        var copy = World.Pool.Take(template);
        copy.SetActive(true);
        Assert.Contains("Runner(Clone):Enter(Wall)", StepAndTake());
        copy.Layer = 5;
        // With layers 0 and 5 kept apart, a copy still on layer 5 would miss the wall; the Enter
        // below needs the layer back at 0.
        World.Layers.SetCollision(0, 5, false);
        World.Pool.Return(copy);
        Host.Step();

        var again = World.Pool.Take(template);
        Assert.Same(copy, again);
        Assert.Equal(0, again.Layer);
        again.SetActive(true);
        var frame = StepAndTake();
        Assert.Contains("Runner(Clone):Enter(Wall)", frame);
        // A contact kept from the last life would be reported as Stay instead of Enter.
        Assert.DoesNotContain("Runner(Clone):Stay(Wall)", frame);
    }

    [Fact]
    public void What_did_not_come_from_the_pool_or_lost_a_part_is_destroyed_instead()
    {
        var template = Template();
        var plain = GameObject.Instantiate(template);
        World.Pool.Return(plain);
        Host.Step();
        Assert.False(plain.Exists());
        // Exists is false for a copy waiting in the pool as well, so it is the free count that
        // shows this one was not kept.
        Assert.Equal(0, World.Pool.FreeCount(template));

        var broken = World.Pool.Take(template);
        broken.SetActive(true);
        GameObject.Destroy(broken.Transform.Find("Part")!.GameObject);
        // The part is gone only after this step, so the copy is already incomplete when it is
        // returned.
        Host.Step();
        World.Pool.Return(broken);
        Host.Step();
        Assert.True(broken.IsDestroyed);
        Assert.Equal(0, World.Pool.FreeCount(template));
        Assert.NotSame(broken, World.Pool.Take(template));
    }
}
