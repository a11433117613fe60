/*
 * Checks that asset loads and template instantiations complete in a later frame, in request order,
 * and that a failed one completes with null. The constructor registers a text provider and a piece
 * template with the world's loader, and Load writes a completion into _delivered as "text@frame",
 * so one list shows both order and timing. A test queues its requests, steps the host and compares
 * the list.
 */
namespace Engine.Tests;

public class AssetLoaderTests : EngineTest
{
    private readonly List<string> _delivered = new();

    public AssetLoaderTests()
    {
        // The text is whatever follows the five characters of "text/", so "text/a" loads as "a".
        Provide("text/", key => new TextAsset(key, key[5..]));
        World.Assets.RegisterTemplate("tpl/piece", world =>
        {
            var go = new GameObject(world, "piece");
            go.AddComponent<Recorder>();
            return go;
        });
    }

    private void Provide(string prefix, Func<string, object?> provide) => World.Assets.RegisterProvider(prefix, (key, _) => provide(key));

    /// <summary>
    /// The frame number is read when the completion runs, not when the request is made. A null
    /// asset is written as "null", so a failure keeps its place in the order.
    /// </summary>
    private void Load(string key) =>
        World.Assets.LoadAsset<TextAsset>(key, t => _delivered.Add($"{t?.Text ?? "null"}@{World.Time.FrameCount}"));

    [Fact]
    public void Completions_come_in_a_later_frame_in_request_order()
    {
        // Moves the world to frame 1, so the requests below are made there and must complete in
        // frame 2.
        Host.Step();
        Load("text/a");
        World.Assets.Instantiate("tpl/piece", go => _delivered.Add($"{go?.Name}@{World.Time.FrameCount}"));
        Load("missing/key");
        Load("text/b");
        Assert.Empty(_delivered);

        Host.Step();

        Assert.Equal(["a@2", "piece(Clone)@2", "null@2", "b@2"], _delivered);
    }

    [Fact]
    public void A_request_made_during_a_frame_waits_for_a_later_frame()
    {
        World.Assets.LoadAsset<TextAsset>("text/first", _ =>
        {
            _delivered.Add($"first@{World.Time.FrameCount}");
            Load("text/from completion");
        });
        World.RunNextFrame(() => Load("text/from frame start"));
        new GameObject(World, "loader").AddComponent<LoadsInFirstUpdate>().Load = () => Load("text/from update");

        Host.Step(3);

        // The order shows the stages within frame 2: the load asked for by the RunNextFrame
        // callback was queued before the one from the completion, and the one from Update came
        // last.
        Assert.Equal(["first@1", "from frame start@2", "from completion@2", "from update@2"], _delivered);
    }

    [Fact]
    public void Failures_complete_with_nothing_and_a_broken_provider_or_builder_is_logged()
    {
        Provide("broken/", _ => throw new InvalidDataException("bad file"));
        World.Assets.RegisterTemplate("tpl/broken", _ => throw new InvalidDataException("bad template"));
        var instances = new List<GameObject?>();

        Load("nobody/knows");
        Load("broken/x");
        World.Assets.Instantiate("tpl/unknown", instances.Add);
        World.Assets.Instantiate("tpl/broken", instances.Add);
        World.Assets.LoadAsset<Sprite>("text/wrong type", s => _delivered.Add(s is null ? "null" : "sprite"));
        Host.Step();

        Assert.Equal(["null@1", "null@1", "null"], _delivered);
        Assert.Equal([null, null], instances);
        // Only the throwing provider and the throwing template are logged. An unknown key, an
        // unknown template and an asset of the wrong type give null without an error.
        Assert.Equal(2, Errors.Count);
        Assert.Contains(Errors, e => e.Contains("broken/x") && e.Contains("bad file"));
        Assert.Contains(Errors, e => e.Contains("tpl/broken") && e.Contains("bad template"));
    }

    [Fact]
    public void Each_instance_is_a_fresh_live_copy_of_a_template_built_once()
    {
        var builds = 0;
        World.Assets.RegisterTemplate("tpl/counted", world =>
        {
            builds++;
            var go = new GameObject(world, "counted");
            go.AddComponent<Recorder>();
            return go;
        });
        var instances = new List<GameObject?>();
        var awakeBeforeCompletion = new List<bool>();
        void Completed(GameObject? go)
        {
            awakeBeforeCompletion.Add(Journal.Contains("counted(Clone).Awake"));
            instances.Add(go);
        }

        World.Assets.Instantiate("tpl/counted", Completed);
        World.Assets.Instantiate("tpl/counted", Completed);
        Host.Step();

        Assert.Equal(1, builds);
        Assert.Equal([true, true], awakeBeforeCompletion);
        Assert.NotSame(instances[0], instances[1]);
        Assert.All(instances, go => Assert.True(go!.ActiveInHierarchy && World.Roots.Contains(go)));
        var template = World.Assets.GetTemplate("tpl/counted")!;
        Assert.False(template.ActiveInHierarchy);
        Assert.DoesNotContain(template, World.Roots);
        // One recorder per instance; the template holds a third, which the search must leave out.
        Assert.Equal(2, World.FindObjectsOfType<Recorder>().Count);
    }

    [Fact]
    public void The_longest_matching_prefix_answers()
    {
        // Both "text/" and "text/special/" match the first key below; the shorter one would have
        // delivered "special/x".
        Provide("text/special/", key => new TextAsset(key, "special"));

        Load("text/special/x");
        Load("text/plain");
        Host.Step();

        Assert.Equal(["special@1", "plain@1"], _delivered);
    }

    private sealed class LoadsInFirstUpdate : Behaviour
    {
        public Action? Load;

        protected internal override void Update()
        {
            Load?.Invoke();
            // Cleared after the first call, so stepping three frames still makes a single request.
            Load = null;
        }
    }
}
