/*
 * Checks when destruction takes effect and what a destroyed object still answers. Destroy only
 * marks its target; the end of the frame reached by Host.Step carries it out, so the tests call
 * Destroy, step, and then look at Exists and the Journal. The small behaviours at the end
 * misbehave or destroy something else in OnDestroy, to exercise that final pass.
 */
using System.Numerics;

namespace Engine.Tests;

public class DestructionTests : EngineTest
{
    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var parent = Make("p");
        var child = Make("c", parent.GameObject);
        GameObject.Destroy(parent.GameObject);

        // Until the end of the frame everything is still there and still answers.
        Assert.True(parent.GameObject.Exists());
        Assert.Same(child, child.GameObject.GetComponent<Recorder>());
        Assert.Equal(2, World.FindObjectsOfType<Recorder>().Count);
        Journal.Clear();

        Host.Step();

        // The journal was emptied after the Destroy call, so this Update proves that a doomed
        // object still takes part in its last frame.
        Assert.Contains("p.Update", Journal);
        Assert.Contains("c.OnDestroy", Journal);
        Assert.Contains("p.OnDestroy", Journal);
        Assert.False(parent.GameObject.Exists());
        Assert.False(child.GameObject.Exists());
        Assert.False(child.Exists());
        Assert.False(child.Transform.Exists());
        Assert.DoesNotContain(parent.GameObject, World.Roots);
        Assert.Empty(World.FindObjectsOfType<Recorder>());
    }

    [Fact]
    public void A_destroyed_object_answers_no_longer_exists_and_nothing_on_it_throws()
    {
        var doomed = Make("d");
        var live = new GameObject(World, "live");
        GameObject.Destroy(doomed.GameObject);
        Host.Step();
        // Emptied so that the check below proves none of the following calls causes a
        // notification.
        Journal.Clear();

        var go = doomed.GameObject;
        go.SetActive(false);
        go.SetActive(true);
        GameObject.Destroy(go);
        GameObject.Destroy(doomed);
        GameObject.Destroy(go, 1f);
        Assert.Null(go.GetComponent<Recorder>());
        _ = go.Transform.Position;
        go.Transform.SetParent(live.Transform);
        // The destroyed object is refused as a child, so the live parent stays empty.
        Assert.Equal(0, live.Transform.ChildCount);
        go.Transform.SetParent(null);
        go.Transform.SetAsFirstSibling();
        // Forever has no end of its own, so the routine can only be done because a destroyed
        // behaviour does not run it.
        var routine = doomed.StartRoutine(Forever());
        doomed.Transform.MoveLocal(Vector3.One, 1f);
        Host.Step(3);

        Assert.False(go.Exists());
        Assert.False(go.ActiveInHierarchy);
        Assert.True(routine.IsDone);
        Assert.Empty(Journal);
        // It does not come back into the scene through its transform.
        Assert.DoesNotContain(go, World.Roots);
    }

    [Fact]
    public void Destroying_a_component_removes_only_that_component()
    {
        var a = Make("a");
        GameObject.Destroy(a);
        Host.Step();

        // The object was made and destroyed before the first step, and still gets its full frame,
        // from Start to LateUpdate, before OnDisable and OnDestroy.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], Journal);
        Assert.False(a.Exists());
        Assert.True(a.GameObject.Exists());
        Assert.Null(a.GameObject.GetComponent<Recorder>());
    }

    [Fact]
    public void A_throwing_on_destroy_still_destroys_and_stops_the_routines()
    {
        var go = new GameObject(World, "a");
        var bad = go.AddComponent<ThrowsOnDestroy>();
        var routine = bad.StartRoutine(Forever());
        GameObject.Destroy(bad);
        Host.Step();

        // The exception ends up as one logged error and does not escape from Host.Step, and the
        // rest of the destruction goes on.
        Assert.Single(Errors);
        Assert.False(bad.Exists());
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void An_object_that_never_became_active_is_destroyed_without_notifications()
    {
        var go = new GameObject(World, "a");
        // Must come before the recorder is added: adding a component to an active object wakes it
        // at once and would write to the journal.
        go.SetActive(false);
        go.AddComponent<Recorder>();
        GameObject.Destroy(go);
        Host.Step();

        Assert.Empty(Journal);
        Assert.False(go.Exists());
    }

    [Fact]
    public void On_destroy_that_destroys_another_object_takes_it_in_the_same_frame()
    {
        var other = Make("other");
        // Its OnDestroy calls Destroy during the end-of-frame pass, so the pass has to take in
        // targets that are added while it runs.
        var chain = new GameObject(World, "chain").AddComponent<DestroysOnDestroy>();
        chain.Other = other.GameObject;
        GameObject.Destroy(chain.GameObject);
        Host.Step();

        Assert.False(chain.Exists());
        Assert.False(other.Exists());
    }

    [Fact]
    public void A_delayed_destroy_counts_game_time_and_stands_still_at_time_scale_zero()
    {
        var a = Make("a");
        GameObject.Destroy(a.GameObject, 1f);

        Host.RunFor(0.5f);
        Assert.True(a.Exists());

        World.Time.TimeScale = 0f;
        Host.RunFor(5f);
        Assert.True(a.Exists());

        World.Time.TimeScale = 1f;
        // Game time is now about 0.5 + 0 + 0.45 = 0.95 s, just short of the delay of 1 s. The next
        // 0.1 s goes past it.
        Host.RunFor(0.45f);
        Assert.True(a.Exists());
        Host.RunFor(0.1f);
        Assert.False(a.Exists());
        Assert.Equal("a.OnDestroy", Journal[^1]);
    }

    [Fact]
    public void Unloading_the_scene_destroys_every_root_but_the_survivors()
    {
        var scene = Make("scene");
        var keeper = Make("keeper");
        var keptChild = Make("kept child", keeper.GameObject);
        // Asked for on the child, but it is the root that survives, and the child with it.
        GameObject.DontDestroyOnLoad(keptChild.GameObject);

        World.UnloadScene();
        Host.Step();

        Assert.False(scene.Exists());
        Assert.True(keeper.Exists());
        Assert.True(keptChild.Exists());
    }

    private static IEnumerator<Wait> Forever()
    {
        while (true) yield return Wait.NextFrame;
    }

    private sealed class ThrowsOnDestroy : Behaviour
    {
        protected override void OnDestroy() => throw new InvalidOperationException("broken on purpose");
    }

    private sealed class DestroysOnDestroy : Behaviour
    {
        public GameObject? Other;

        protected override void OnDestroy() => GameObject.Destroy(Other);
    }
}
