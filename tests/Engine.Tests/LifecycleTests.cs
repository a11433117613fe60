/*
 * Pins down when components receive their notifications and in what order. The tests act through
 * SetActive, Enabled, Destroy and Host.Step, then compare the whole Journal, so a missing, extra
 * or misplaced entry fails. The journal grows until it is cleared, which is why some expected
 * lists repeat earlier entries. The small behaviours at the end cover what a plain recorder can't:
 * spawning inside an update, looking at children from Awake, and throwing.
 */
namespace Engine.Tests;

public class LifecycleTests : EngineTest
{
    [Fact]
    public void A_component_lives_through_its_notifications_in_order()
    {
        var a = Make("a");
        // Created and enabled inside AddComponent, before it returns.
        Assert.Equal(["a.Awake", "a.OnEnable"], Journal);

        // Start waits for the first frame, then runs just before that frame's first Update.
        Host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], Journal);

        Journal.Clear();
        Host.Step();
        Assert.Equal(["a.Update", "a.LateUpdate"], Journal);

        Journal.Clear();
        a.GameObject.SetActive(false);
        // A frame spent inactive adds nothing: in the list below OnDisable is followed directly by
        // OnEnable.
        Host.Step();
        a.GameObject.SetActive(true);
        Host.Step();
        // Start and Awake run once in a lifetime.
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate"], Journal);

        Journal.Clear();
        // Destruction is deferred. The object still gets the coming frame's Update and LateUpdate
        // before it is disabled and destroyed.
        GameObject.Destroy(a.GameObject);
        Host.Step();
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], Journal);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_on_the_next_frame()
    {
        var spawner = new GameObject(World, "spawner").AddComponent<Spawner>();
        // The child appears during the update phase, when this frame's starts are already over. It
        // wakes at once but gets no Start, Update or LateUpdate until the next step.
        Host.Step();
        Assert.Equal(["child.Awake", "child.OnEnable"], Journal);
        Assert.NotNull(spawner.Spawned);

        Host.Step();
        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start", "child.Update", "child.LateUpdate"], Journal);
    }

    [Fact]
    public void An_object_created_inactive_is_created_when_it_first_becomes_active()
    {
        var go = new GameObject(World, "a");
        // Must come before AddComponent, which would otherwise run Awake and OnEnable on the spot.
        go.SetActive(false);
        go.AddComponent<Recorder>();
        Host.Step(3);
        Assert.Empty(Journal);

        go.SetActive(true);
        Assert.Equal(["a.Awake", "a.OnEnable"], Journal);
        Host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], Journal);
    }

    [Fact]
    public void Children_of_an_inactive_parent_wake_with_it_and_sleep_with_it()
    {
        var parent = new GameObject(World, "p");
        parent.SetActive(false);
        parent.AddComponent<Recorder>();
        Make("c", parent);
        var sleeper = Make("s", parent);
        sleeper.GameObject.SetActive(false);
        Assert.Empty(Journal);
        // The child's own flag is on, but an inactive parent is enough to make it inactive in the
        // hierarchy.
        Assert.False(Make("c2", parent).GameObject.ActiveInHierarchy);

        parent.SetActive(true);
        // Parent first, then children in sibling order; a child that is itself inactive stays asleep.
        Assert.Equal(["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable", "c2.Awake", "c2.OnEnable"], Journal);

        Journal.Clear();
        parent.SetActive(false);
        Assert.Equal(["p.OnDisable", "c.OnDisable", "c2.OnDisable"], Journal);
        Assert.False(sleeper.IsActiveAndEnabled);
    }

    [Fact]
    public void A_parent_waking_sees_its_children_already_active()
    {
        var parent = new GameObject(World, "p");
        parent.SetActive(false);
        for (var i = 0; i < 3; i++) Make($"c{i}", parent);
        var counter = parent.AddComponent<ChildCounter>();

        // The parent wakes before its children, so its Awake counts the three recorders before any
        // of them has had its own.
        parent.SetActive(true);

        Assert.Equal(3, counter.CountedInAwake);
    }

    [Fact]
    public void A_disabled_component_on_an_active_object_is_created_but_not_enabled()
    {
        var go = new GameObject(World, "a");
        go.SetActive(false);
        var a = go.AddComponent<Recorder>();
        // Switched off while the object is inactive. Activation then still brings Awake, which
        // depends on the object alone, but holds back OnEnable and Start.
        a.Enabled = false;

        go.SetActive(true);
        Host.Step(2);
        Assert.Equal(["a.Awake"], Journal);

        a.Enabled = true;
        Host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], Journal);

        Journal.Clear();
        a.Enabled = false;
        Host.Step();
        Assert.Equal(["a.OnDisable"], Journal);
    }

    [Fact]
    public void A_failing_awake_is_logged_and_the_rest_of_the_hierarchy_still_wakes()
    {
        var parent = new GameObject(World, "p");
        parent.SetActive(false);
        // Added before the good child, so the exception comes while a sibling is still waiting to
        // wake.
        new GameObject(World, "bad", parent.Transform).AddComponent<FailingAwake>();
        Make("good", parent);

        parent.SetActive(true);
        Host.Step();

        // One error after a further frame also shows that the failed Awake isn't tried again.
        Assert.Single(Errors);
        Assert.Contains("FailingAwake", Errors[0]);
        Assert.Equal(["good.Awake", "good.OnEnable", "good.Start", "good.Update", "good.LateUpdate"], Journal);
    }

    [Fact]
    public void A_frame_runs_input_completions_starts_updates_routines_tweens_late_updates_then_destruction()
    {
        var a = Make("a");
        // Seeing the key in the callback proves that input is read before load completions are
        // delivered.
        World.Assets.LoadAsset<TextAsset>("missing", _ => a.Note(World.Input.GetKeyDown(Key.A) ? "completion(key seen)" : "completion"));
        a.StartRoutine(NoteAfterAFrame(a));
        World.Tweens.Value(0f, 1f, 10f, _ => { }).OnUpdate(() => a.Note("tween"));
        Host.PressKey(Key.A);
        GameObject.Destroy(a.GameObject);
        // Drops the Awake and OnEnable entries from the setup. The destruction requested above is
        // still pending, so the object lives through the full frame.
        Journal.Clear();

        Host.Step();

        Assert.Equal(
            ["a.completion(key seen)", "a.Start", "a.Update", "a.routine", "a.tween", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"],
            Journal);
    }

    private static IEnumerator<Wait> NoteAfterAFrame(Recorder r)
    {
        // Suspends before noting anything, so the entry can't be written inside the StartRoutine
        // call and then lost when the journal is cleared.
        yield return Wait.NextFrame;
        r.Note("routine");
    }

    private sealed class Spawner : Behaviour
    {
        public Recorder? Spawned;

        protected internal override void Update()
        {
            // The null check limits this to one child, however many frames run.
            if (Spawned is null) Spawned = new GameObject(World, "child").AddComponent<Recorder>();
        }
    }

    private sealed class ChildCounter : Behaviour
    {
        public int CountedInAwake;

        protected override void Awake() => CountedInAwake = GameObject.GetComponentsInChildren<Recorder>().Count;
    }

    private sealed class FailingAwake : Behaviour
    {
        protected override void Awake() => throw new InvalidOperationException("broken on purpose");
    }
}
