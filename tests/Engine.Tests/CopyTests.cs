/*
 * Checks what GameObject.Instantiate copies, what it shares with the original and when the copy
 * comes to life. Piece and Stats hold fields of many kinds, so the tests can tell copied values,
 * remapped references and untouched defaults apart. EnemyCounter and the shared Journal show which
 * notifications have run by the time the call returns. Templates from World.BuildTemplate serve as
 * inert originals.
 */
using System.Numerics;

namespace Engine.Tests;

public class CopyTests : EngineTest
{
    [Fact]
    public void Serialized_fields_are_copied_and_the_rest_start_at_their_defaults()
    {
        // The values set here all differ from the initializers in Piece, so a copied field can be
        // told from one that started afresh.
        var original = new GameObject(World, "piece").AddComponent<Piece>();
        original.Level = 4;
        original.SetKind("archer");
        original.SetCache(99);
        original.Scratch = 42;
        original.Lookup["x"] = 1;
        original.Callback = () => { };
        original.Tint = new Color(1f, 0f, 0f);

        var copy = GameObject.Instantiate(original);

        Assert.NotSame(original, copy);
        Assert.Equal(4, copy.Level);
        Assert.Equal("archer", copy.Kind);
        Assert.Equal(new Color(1f, 0f, 0f), copy.Tint);
        // Cache is private without [Serialized], so the 99 stays behind and the initializer's 7
        // shows. Scratch is public but marked [NotSerialized], so it shows 3 instead of 42.
        Assert.Equal(7, copy.Cache);
        Assert.Equal(3, copy.Scratch);
        // The dictionary and the delegate are public and unmarked, yet they are not carried over:
        // their types are not among those copied.
        Assert.Empty(copy.Lookup);
        Assert.Null(copy.Callback);
    }

    [Fact]
    public void References_inside_the_copy_are_remapped_and_those_outside_are_kept()
    {
        var outside = new GameObject(World, "outside");
        var root = new GameObject(World, "root");
        var piece = root.AddComponent<Piece>();
        var childGo = new GameObject(World, "child", root.Transform);
        var childPiece = childGo.AddComponent<Piece>();
        // The fields point at the child inside the copied tree, at an object outside it and at the
        // root itself, so a reference has to be judged by whether its target is being copied too.
        piece.Inside = childGo;
        piece.Outside = outside;
        piece.Peer = childPiece;
        piece.Anchor = childGo.Transform;
        piece.Self = root;
        piece.Slots = [childGo, outside, null];
        piece.Peers = [childPiece, piece];
        piece.Stats = new Stats { Hp = 10, Drops = [1, 2], Link = childGo };
        piece.Stats.SetArmor(5);
        piece.History = [new Stats { Hp = 1, Link = outside }];
        // Parent and child pieces now refer to each other. Whichever is filled in first needs the
        // other's copy to exist already.
        childPiece.Peer = piece;

        var copyRoot = GameObject.Instantiate(root);
        var copy = copyRoot.GetComponent<Piece>()!;
        var copyChild = copyRoot.Transform.Find("child")!.GameObject;
        var copyChildPiece = copyChild.GetComponent<Piece>()!;

        Assert.NotSame(childGo, copyChild);
        Assert.Same(copyChild, copy.Inside);
        Assert.Same(outside, copy.Outside);
        Assert.Same(copyChildPiece, copy.Peer);
        Assert.Same(copyChild.Transform, copy.Anchor);
        Assert.Same(copyRoot, copy.Self);
        Assert.Same(copy, copyChildPiece.Peer);

        Assert.NotSame(piece.Slots, copy.Slots);
        // The list is new but keeps its length and order: the inner entry is remapped, the outer
        // one shared and the null kept in its place.
        Assert.Equal([copyChild, outside, null], copy.Slots);
        Assert.NotSame(piece.Peers, copy.Peers);
        Assert.Equal([copyChildPiece, copy], copy.Peers);

        // Plain serializable classes are copied deeply, their references remapped too.
        Assert.NotSame(piece.Stats, copy.Stats);
        Assert.Equal(10, copy.Stats.Hp);
        Assert.Equal(5, copy.Stats.Armor);
        Assert.NotSame(piece.Stats.Drops, copy.Stats.Drops);
        Assert.Equal([1, 2], copy.Stats.Drops);
        Assert.Same(copyChild, copy.Stats.Link);
        Assert.NotSame(piece.History[0], copy.History[0]);
        Assert.Same(outside, copy.History[0].Link);

        // The original is untouched by changes to the copy.
        copy.Stats.Drops.Add(3);
        copy.Slots.Clear();
        Assert.Equal([1, 2], piece.Stats.Drops);
        Assert.Equal(3, piece.Slots.Count);
    }

    [Fact]
    public void Every_active_component_of_the_copy_is_created_inside_the_copy_call()
    {
        // Five recorders sit below the root: three plain ones, one on an inactive object and one
        // that is disabled. The last two show how the active and enabled flags act separately.
        var template = World.BuildTemplate(() =>
        {
            var root = new GameObject(World, "level");
            root.AddComponent<EnemyCounter>();
            for (var i = 0; i < 3; i++) new GameObject(World, $"enemy{i}", root.Transform).AddComponent<Recorder>();
            var hidden = new GameObject(World, "hidden", root.Transform);
            hidden.AddComponent<Recorder>();
            hidden.SetActive(false);
            new GameObject(World, "off", root.Transform).AddComponent<Recorder>().Enabled = false;
            return root;
        });
        // A template is inert: nothing in it was created.
        Assert.Empty(Journal);
        // Still the initial -1. Had Awake run, the field would hold a count of zero or more.
        Assert.Equal(-1, template.GetComponent<EnemyCounter>()!.CountedInAwake);

        var copy = GameObject.Instantiate(template);

        // Counted when created, before the copy is handed back.
        Assert.Equal(3, copy.GetComponent<EnemyCounter>()!.CountedInAwake);
        // A disabled component on an active object gets Awake but no OnEnable, and one on an
        // inactive object gets neither. The children keep their plain names, as only the root of a
        // copy gains "(Clone)".
        Assert.Equal(
            ["enemy0.Awake", "enemy0.OnEnable", "enemy1.Awake", "enemy1.OnEnable", "enemy2.Awake", "enemy2.OnEnable", "off.Awake"],
            Journal);
        var hiddenCopy = copy.Transform.Find("hidden")!.GameObject;
        Assert.False(hiddenCopy.ActiveSelf);
        Assert.False(hiddenCopy.ActiveInHierarchy);
        Assert.False(copy.Transform.Find("off")!.GameObject.GetComponent<Recorder>()!.Enabled);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Contains(copy, World.Roots);

        Journal.Clear();
        Host.Step();
        // Start waits for the next frame, and only for components that are both enabled and on an
        // active object.
        Assert.Contains("enemy0.Start", Journal);
        Assert.DoesNotContain("hidden.Start", Journal);
        Assert.DoesNotContain("off.Start", Journal);
    }

    [Fact]
    public void A_copy_made_while_building_a_template_stays_inert()
    {
        var part = World.BuildTemplate(() =>
        {
            var go = new GameObject(World, "part");
            go.AddComponent<Recorder>();
            return go;
        });

        var whole = World.BuildTemplate(() =>
        {
            var root = new GameObject(World, "whole");
            // The copy is made while the outer template is still being built, so it must not wake
            // up, although instantiating a finished template normally wakes the copy.
            GameObject.Instantiate(part).Transform.SetParent(root.Transform, false);
            return root;
        });

        Assert.Empty(Journal);
        Assert.DoesNotContain(whole, World.Roots);
        Assert.Empty(World.FindObjectsOfType<Recorder>());

        GameObject.Instantiate(whole);
        // The nested part got its "(Clone)" when it was copied into the template. Copying the
        // whole adds the suffix to the root only, so it does not appear twice here.
        Assert.Equal(["part(Clone).Awake", "part(Clone).OnEnable"], Journal);
    }

    [Fact]
    public void The_copy_carries_the_layout_layer_and_active_flag_of_the_original()
    {
        var parent = new GameObject(World, "parent");
        parent.Transform.SizeDelta = new Vector2(400f, 200f);
        var original = new GameObject(World, "box") { Layer = 5 };
        var t = original.Transform;
        t.AnchorMin = new Vector2(0f, 0f);
        t.AnchorMax = new Vector2(1f, 0f);
        t.Pivot = new Vector2(0.5f, 0f);
        t.SizeDelta = new Vector2(-20f, 30f);
        t.AnchoredPosition = new Vector2(3f, 4f);
        t.LocalScale = new Vector3(2f, 2f, 1f);
        t.Rotation = 45f;

        var copy = GameObject.Instantiate(original, parent.Transform);

        Assert.Equal("box(Clone)", copy.Name);
        Assert.Equal(5, copy.Layer);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        var c = copy.Transform;
        Assert.Equal(t.AnchorMin, c.AnchorMin);
        Assert.Equal(t.AnchorMax, c.AnchorMax);
        Assert.Equal(t.Pivot, c.Pivot);
        Assert.Equal(t.SizeDelta, c.SizeDelta);
        Assert.Equal(t.AnchoredPosition, c.AnchoredPosition);
        Assert.Equal(t.LocalScale, c.LocalScale);
        Assert.Equal(t.Rotation, c.Rotation);
        // Laid out against its new parent.
        Assert.Equal(new Vector2(380f, 30f), c.Rect.Size);

        original.SetActive(false);
        Assert.False(GameObject.Instantiate(original).ActiveSelf);
    }

    [Fact]
    public void Copying_a_component_hands_back_the_same_component_on_the_copy()
    {
        var go = new GameObject(World, "two");
        go.AddComponent<Recorder>();
        // The piece is not the first component added, so the copy has to return the matching
        // component and not merely the first.
        var second = go.AddComponent<Piece>();
        second.Level = 2;

        var copy = GameObject.Instantiate(second);

        Assert.NotSame(second, copy);
        // Copying a component copies the whole object it sits on.
        Assert.NotSame(go, copy.GameObject);
        Assert.Equal(2, copy.Level);
    }

    /// <summary>
    /// A plain class rather than a component: its contents are copied by value into a new instance,
    /// including the private field marked [Serialized].
    /// </summary>
    [Serializable]
    public sealed class Stats
    {
        public int Hp;
        [Serialized] private int _armor;
        public List<int> Drops = new();
        public GameObject? Link;

        public int Armor => _armor;

        public void SetArmor(int armor) => _armor = armor;
    }

    /// <summary>
    /// Covers the rules for fields: public ones are copied, private ones only with [Serialized],
    /// and [NotSerialized] keeps a public one out. Changing an initializer here changes the
    /// defaults the first test expects.
    /// </summary>
    public sealed class Piece : Behaviour
    {
        public int Level;
        public Color Tint = Color.White;
        [Serialized] private string _kind = "";
        private int _cache = 7;
        [NotSerialized] public int Scratch = 3;
        public Dictionary<string, int> Lookup = new();
        public Action? Callback;
        public GameObject? Inside;
        public GameObject? Outside;
        public GameObject? Self;
        public Piece? Peer;
        public RectTransform? Anchor;
        public List<GameObject?> Slots = new();
        public Piece[] Peers = [];
        public Stats Stats = new();
        public List<Stats> History = new();

        public string Kind => _kind;
        public int Cache => _cache;

        public void SetKind(string kind) => _kind = kind;
        public void SetCache(int cache) => _cache = cache;
    }

    private sealed class EnemyCounter : Behaviour
    {
        /// <summary>
        /// Not serialized, so a copy starts at -1 and takes its own count.
        /// </summary>
        [NotSerialized] public int CountedInAwake = -1;

        protected override void Awake() => CountedInAwake = GameObject.GetComponentsInChildren<Recorder>().Count(r => r.Enabled);
    }
}
