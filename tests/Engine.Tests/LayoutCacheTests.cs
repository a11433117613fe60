/*
 * Checks lazily cached layout against layout worked out afresh. The theory runs one named entry of
 * ChangeTable on the tree from Build, with Describe reading all its nodes before and after.
 * Rebuild then copies only the settable values into new nodes, and the two descriptions must match
 * as text, digit for digit. Because that comparison trusts whatever values the setters stored, a
 * separate fact checks the world position setter against its target. Another drives a real canvas
 * through a change of screen shape with known sizes.
 */
using System.Globalization;
using System.Numerics;

namespace Engine.Tests;

/// <summary>
/// The cached layout must always equal a layout computed from scratch. Each case reads the whole tree
/// (so every cache is warm), changes it, and compares every node with a fresh copy built from the
/// resulting values alone.
/// </summary>
public class LayoutCacheTests : EngineTest
{
    // root (a screen-sized canvas)
    //  └ panel (stretched, 40 margin)
    //     └ frame (top-right corner, turned)
    //        └ strip (stretched across, scaled)
    //           └ slot (stretched, raised in z)
    //              ├ leaf
    //              └ twin
    // other (a second root, moved, turned and scaled: somewhere to move subtrees)
    private sealed class Tree
    {
        /// <summary>
        /// Build fills these once. They keep pointing at the same nodes after a change moves a
        /// subtree, so Strip may by then hang under Other or be a root.
        /// </summary>
        public required RectTransform Root, Panel, Frame, Strip, Slot, Leaf, Twin, Other;
    }

    /// <summary>
    /// Hands out only the names, and the test looks the action up again by name. The body runs on
    /// each read, after the static table below it has been initialised.
    /// </summary>
    public static TheoryData<string> Changes => new(ChangeTable.Keys);

    /// <summary>
    /// A new entry becomes a test case by itself. It has to alter at least one value that Describe
    /// prints, or the test's inequality check fails.
    /// </summary>
    private static readonly Dictionary<string, Action<Tree>> ChangeTable = new()
    {
        ["the root is resized"] = t => t.Root.SizeDelta = new Vector2(1080f, 2340f),
        ["the root moves"] = t => t.Root.AnchoredPosition = new Vector2(15f, -25f),
        ["an ancestor is scaled"] = t => t.Panel.LocalScale = new Vector3(0.5f, 0.8f, 1f),
        ["an ancestor turns"] = t => t.Frame.Rotation = 45f,
        ["an ancestor's pivot changes"] = t => t.Frame.Pivot = Vector2.Zero,
        ["an ancestor's size is set"] = t => t.Frame.Size = new Vector2(500f, 120f),
        ["an ancestor is raised in z"] = t => t.Frame.LocalPosition += new Vector3(0f, 0f, 3f),
        ["an anchored ancestor is stretched"] = t => t.Frame.StretchToParent(),
        ["a stretched node's anchors change"] = t =>
        {
            t.Strip.AnchorMin = new Vector2(0.2f, 0.1f);
            t.Strip.AnchorMax = new Vector2(0.9f, 0.6f);
        },
        ["a stretched node's offsets change"] = t =>
        {
            t.Slot.OffsetMin = new Vector2(10f, 5f);
            t.Slot.OffsetMax = new Vector2(-4f, -12f);
        },
        // The read of the twin cleans the chain above it while the leaf stays dirty.
        ["an ancestor moves, a sibling is read, the ancestor turns"] = t =>
        {
            t.Panel.AnchoredPosition = new Vector2(7f, 7f);
            _ = t.Twin.Position;
            // The turn has to reach both the twin, which has just been read and is clean again,
            // and the leaf, which nobody has read since the first move.
            t.Panel.Rotation = 20f;
        },
        ["a child's world position is set after its parent moved"] = t =>
        {
            // Leaves the slot's world matrix out of date, so the next line can only convert its
            // world target to a local position after that matrix is refreshed.
            t.Slot.AnchoredPosition = new Vector2(-30f, 12f);
            t.Leaf.Position = new Vector3(100f, 200f, 0f);
        },
        ["a subtree moves keeping its world placement, then its new parent turns"] = t =>
        {
            // Called without the flag, SetParent rewrites the local values to hold the world
            // placement. The turn that follows must then reach nodes that were cached under the
            // old parent.
            t.Strip.SetParent(t.Other);
            t.Other.Rotation = 75f;
        },
        ["a subtree moves keeping its local values"] = t => t.Strip.SetParent(t.Other, worldPositionStays: false),
        ["a subtree goes to the root, then its old parent moves"] = t =>
        {
            // A null parent makes the strip a root of its own, so the test has to collect the
            // roots again. Moving the old parent afterwards must no longer affect it.
            t.Strip.SetParent(null, worldPositionStays: false);
            t.Frame.AnchoredPosition += new Vector2(50f, 0f);
        },
        ["a subtree comes back under a parent that turned while it was away"] = t =>
        {
            t.Strip.SetParent(t.Other, worldPositionStays: false);
            // Fills the leaf's cache with a placement under the other root, which must not survive
            // the return to the frame.
            _ = t.Leaf.Position;
            t.Frame.Rotation = 30f;
            t.Strip.SetParent(t.Frame, worldPositionStays: false);
        },
        ["a read subtree is copied under another parent"] = t => GameObject.Instantiate(t.Strip.GameObject, t.Other),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_read_reaches_every_descendant(string change)
    {
        var tree = Build();
        var roots = new List<RectTransform> { tree.Root, tree.Other };
        // This read is what warms the caches. Without it the change would meet nodes never laid
        // out, and a missing invalidation would go unnoticed.
        var before = Describe(roots);

        ChangeTable[change](tree);

        // Collected again because a change may add a root. The list is a snapshot, which matters
        // below, where Rebuild adds more roots to the same world.
        roots = World.Roots.Select(r => r.Transform).ToList();
        var after = Describe(roots);
        // Guards against a change that does nothing, which would make the final comparison pass
        // without testing anything.
        Assert.NotEqual(before, after);
        var fresh = roots.Select(r => Rebuild(r, null)).ToList();
        Assert.Equal(Describe(fresh), after);
    }

    [Fact]
    public void The_world_position_setter_lands_on_its_target_after_the_parent_moved()
    {
        var tree = Build();
        tree.Frame.AnchoredPosition += new Vector2(-70f, 30f);
        tree.Strip.Rotation = -15f;

        // The slot already stands at z 2 and no scale touches z, so the leaf needs a local z of 2
        // to land at 4.
        tree.Leaf.Position = new Vector3(100f, 200f, 4f);

        var p = tree.Leaf.Position;
        Assert.True(Vector2.Distance(new Vector2(100f, 200f), new Vector2(p.X, p.Y)) < 1e-3f, $"got {p}");
        Assert.Equal(4f, p.Z, 4);
    }

    [Fact]
    public void A_new_screen_shape_reaches_stretched_descendants_that_were_drawn()
    {
        var canvas = new GameObject(World, "canvas");
        canvas.AddComponent<Canvas>();
        var panel = new GameObject(World, "panel", canvas.Transform).Transform;
        panel.StretchToParent();
        var fill = new GameObject(World, "fill", panel).Transform;
        fill.StretchToParent();
        // Takes 80 off the parent's size on each axis: a 1080 x 1920 canvas gives the 1000 x 1840
        // asserted after the first step.
        fill.SizeDelta = new Vector2(-80f, -80f);
        fill.GameObject.AddComponent<Image>();
        Host.Step();
        Assert.Equal(new Vector2(1000f, 1840f), World.DrawList[0].Rect.Size);

        // The aspect is height over width, and the width stays 1080. The height becomes 2160, less
        // 80 is 2080.
        World.Screen.SetAspect(2f);
        Host.Step();

        Assert.Equal(new Vector2(1000f, 2080f), World.DrawList[0].Rect.Size);
        // Half of 1000 x 2080, since the canvas is centred on the world origin. This checks the
        // matrix as well as the size.
        Assert.Equal(new Vector2(500f, 1040f), fill.LocalToWorld(fill.Rect.Max));
    }

    private Tree Build()
    {
        var root = Node("root", null);
        root.SizeDelta = new Vector2(1080f, 1920f);
        var panel = Node("panel", root);
        panel.StretchToParent();
        panel.SizeDelta = new Vector2(-80f, -80f);
        var frame = Node("frame", panel);
        // Both anchors meet at the parent's top-right corner, so nothing stretches and SizeDelta
        // is the plain size, 300 x 200.
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = Vector2.One;
        frame.SizeDelta = new Vector2(300f, 200f);
        frame.AnchoredPosition = new Vector2(-20f, -30f);
        frame.Rotation = 10f;
        var strip = Node("strip", frame);
        // Stretched in x only. The width is 300 - 20 = 280, while the height is the 50 from
        // SizeDelta because both y anchors are equal.
        strip.AnchorMin = new Vector2(0f, 0.5f);
        strip.AnchorMax = new Vector2(1f, 0.5f);
        strip.SizeDelta = new Vector2(-20f, 50f);
        strip.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var slot = Node("slot", strip);
        slot.StretchToParent();
        slot.LocalPosition = new Vector3(3f, 4f, 2f);
        var leaf = Node("leaf", slot);
        leaf.SizeDelta = new Vector2(40f, 40f);
        leaf.AnchoredPosition = new Vector2(5f, -6f);
        var twin = Node("twin", slot);
        twin.AnchorMin = twin.AnchorMax = Vector2.Zero;
        var other = Node("other", null);
        other.AnchoredPosition = new Vector2(200f, -300f);
        other.Rotation = 30f;
        other.LocalScale = new Vector3(2f, 2f, 1f);
        return new Tree { Root = root, Panel = panel, Frame = frame, Strip = strip, Slot = slot, Leaf = leaf, Twin = twin, Other = other };
    }

    private RectTransform Node(string name, RectTransform? parent) => new GameObject(World, name, parent).Transform;

    /// <summary>A new tree with the same values, each node set before its children exist, so nothing was read early.</summary>
    private RectTransform Rebuild(RectTransform source, RectTransform? parent)
    {
        var t = Node(source.Name, parent);
        t.AnchorMin = source.AnchorMin;
        t.AnchorMax = source.AnchorMax;
        t.Pivot = source.Pivot;
        t.SizeDelta = source.SizeDelta;
        // Through the local position only for z; the anchored position is then set exactly.
        t.LocalPosition = source.LocalPosition;
        t.AnchoredPosition = source.AnchoredPosition;
        t.LocalScale = source.LocalScale;
        t.Rotation = source.Rotation;
        // Children are added in sibling order once this node is complete, so Describe lists both
        // trees in the same order.
        for (var i = 0; i < source.ChildCount; i++) Rebuild(source.GetChild(i), t);
        return t;
    }

    /// <summary>Every node's laid-out values, one line each, in exact (round-trip) figures.</summary>
    private static List<string> Describe(IEnumerable<RectTransform> roots)
    {
        var lines = new List<string>();
        void Add(RectTransform t, string path)
        {
            // Changes only this call's copy of the path, so siblings start from the same prefix.
            // Names along the path tie a differing line to its node.
            path += "/" + t.Name;
            // The invariant culture keeps the text independent of the machine. The probe point
            // goes through WorldToLocal, so a stale inverse matrix shows up too.
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"{path}: rect {t.Rect} local {t.LocalPosition} world {t.Position} matrix {t.LocalToWorldMatrix} " +
                $"turn {t.WorldRotation} scale {t.LossyScale} probe {t.WorldToLocal(new Vector2(37f, -11f))}"));
            for (var i = 0; i < t.ChildCount; i++) Add(t.GetChild(i), path);
        }
        foreach (var root in roots) Add(root, "");
        return lines;
    }
}
