/*
 * Checks how RectTransform turns anchors, pivot, size delta and anchored position into a rect and
 * a local position, and how these combine through parents into world space. Layout is tested in a
 * parent of 400 x 200, world conversion under turned, scaled and mirrored parents. The last tests
 * cover the hierarchy itself: changing parents, sibling order, activity and the refusal of cycles.
 * Results that pass through a rotation are compared with AssertNear, since they carry rounding
 * errors.
 */
using System.Numerics;

namespace Engine.Tests;

/// <summary>
/// The expected rows follow from two sums per axis. Size is the anchor span times the parent's
/// size, plus the size delta; the rect starts at minus pivot times size. The local position is the
/// point between the anchors chosen by the child's pivot, measured from the parent's pivot, plus
/// the anchored position. In the fifth row the width is 1 * 400 + 0 = 400 and x is 0 - 200 + 5 =
/// -195.
/// </summary>
public class RectTransformTests : EngineTest
{
    // A 400 x 200 parent; the child's rect (in its own space) and its local position (in the parent's).
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, RectF, Vector2> Layouts => new()
    {
        // parent pivot, anchor min, anchor max, pivot, size delta, anchored position -> rect, local position
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100f, 50f), new(0f, 0f), new(-50f, -25f, 100f, 50f), new(0f, 0f) },
        { new(0.5f, 0.5f), new(0f, 0f), new(0f, 0f), new(0f, 0f), new(100f, 50f), new(10f, 20f), new(0f, 0f, 100f, 50f), new(-190f, -80f) },
        { new(0.5f, 0.5f), new(1f, 1f), new(1f, 1f), new(1f, 1f), new(100f, 50f), new(-10f, -10f), new(-100f, -50f, 100f, 50f), new(190f, 90f) },
        { new(0.5f, 0.5f), new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(-20f, -40f), new(0f, 0f), new(-190f, -80f, 380f, 160f), new(0f, 0f) },
        { new(0.5f, 0.5f), new(0f, 0.5f), new(1f, 0.5f), new(0f, 0.5f), new(0f, 30f), new(5f, 0f), new(0f, -15f, 400f, 30f), new(-195f, 0f) },
        { new(0.5f, 0.5f), new(0f, 0f), new(1f, 1f), new(1f, 0f), new(0f, 0f), new(0f, 0f), new(-400f, 0f, 400f, 200f), new(200f, -100f) },
        { new(0f, 0f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100f, 50f), new(0f, 0f), new(-50f, -25f, 100f, 50f), new(200f, 100f) },
        { new(1f, 1f), new(0f, 0f), new(0f, 0f), new(0f, 0f), new(10f, 10f), new(0f, 0f), new(0f, 0f, 10f, 10f), new(-400f, -200f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_lay_out_the_rect_and_the_local_position(
        Vector2 parentPivot, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored,
        RectF expectedRect, Vector2 expectedLocal)
    {
        var parent = new GameObject(World, "parent").Transform;
        parent.SizeDelta = new Vector2(400f, 200f);
        parent.Pivot = parentPivot;
        var child = new GameObject(World, "child", parent).Transform;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;

        Assert.Equal(expectedRect, child.Rect);
        Assert.Equal(new Vector3(expectedLocal, 0f), child.LocalPosition);
    }

    [Fact]
    public void Anchored_children_follow_their_parent_when_it_is_resized()
    {
        var parent = new GameObject(World, "parent").Transform;
        parent.SizeDelta = new Vector2(400f, 200f);
        var corner = new GameObject(World, "corner", parent).Transform;
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new Vector2(-10f, -10f);
        var fill = new GameObject(World, "fill", parent).Transform;
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = new Vector2(-20f, -20f);

        // The anchored position and size delta stay as set, and the rest follows from the new
        // size: the corner is at 300 - 10 = 290 and 150 - 10 = 140, the fill measures 600 - 20 by
        // 300 - 20.
        parent.SizeDelta = new Vector2(600f, 300f);

        Assert.Equal(new Vector3(290f, 140f, 0f), corner.LocalPosition);
        Assert.Equal(new Vector2(-10f, -10f), corner.AnchoredPosition);
        Assert.Equal(new Vector2(580f, 280f), fill.Rect.Size);
    }

    [Fact]
    public void Local_and_anchored_positions_agree_under_stretched_anchors()
    {
        var parent = new GameObject(World, "parent").Transform;
        parent.SizeDelta = new Vector2(400f, 200f);
        var child = new GameObject(World, "child", parent).Transform;
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.Pivot = Vector2.Zero;

        child.LocalPosition = new Vector3(30f, 40f, 2f);
        // Measured from the lower-left corner of the parent, where the stretched anchors put the pivot.
        Assert.Equal(new Vector2(230f, 140f), child.AnchoredPosition);
        // The z of 2 has no counterpart in the 2D anchored position, so setting either one must
        // leave it alone.
        Assert.Equal(new Vector3(30f, 40f, 2f), child.LocalPosition);

        child.AnchoredPosition += new Vector2(5f, -5f);
        Assert.Equal(new Vector3(35f, 35f, 2f), child.LocalPosition);

        // Under stretched anchors the size is not the size delta: to get 50 x 60 in this parent
        // the delta must become 50 - 400 = -350 and 60 - 200 = -140.
        child.Size = new Vector2(50f, 60f);
        Assert.Equal(new Vector2(50f, 60f), child.Rect.Size);
    }

    [Fact]
    public void World_positions_go_through_scaled_and_rotated_parents()
    {
        var grand = new GameObject(World, "grand").Transform;
        grand.AnchoredPosition = new Vector2(100f, 50f);
        grand.LocalScale = new Vector3(2f, 2f, 1f);
        var parent = new GameObject(World, "parent", grand).Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Rotation = 90f;
        var child = new GameObject(World, "child", parent).Transform;
        child.LocalPosition = new Vector3(5f, 0f, 0f);

        // (5,0) turns to (0,5) in the parent, moves to (10,5), doubles to (20,10), moves to (120,60).
        AssertNear(new Vector2(120f, 60f), Flat(child.Position));
        // The point (1,0) of the child is (6,0) in the parent's space; it turns to (0,6), moves to
        // (10,6), doubles to (20,12) and ends at (120,62). One unit along the child's x is
        // therefore two units up in the world.
        AssertNear(new Vector2(120f, 62f), child.LocalToWorld(new Vector2(1f, 0f)));
        Assert.Equal(90f, child.WorldRotation, 3);
        Assert.Equal(new Vector3(2f, 2f, 1f), child.LossyScale);

        child.Position = new Vector3(100f, 70f, 0f);
        AssertNear(new Vector2(100f, 70f), Flat(child.Position));
        // (100,70) is (0,20) from the grandparent, (0,10) unscaled, (-10,10) from the parent, (10,10) unturned.
        AssertNear(new Vector2(10f, 10f), Flat(child.LocalPosition));
    }

    /// <summary>
    /// The rows mix turns, uneven scales, a mirrored axis and pivots off the centre. No scale is 0,
    /// since that would flatten an axis and leave no way back from world to local.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(90f, 2f, 2f, 0f, 0f)]
    [InlineData(-30f, 0.5f, 3f, 1f, 0.25f)]
    [InlineData(180f, -1f, 1f, 0.3f, 0.9f)]
    public void World_to_local_undoes_local_to_world(float rotation, float scaleX, float scaleY, float pivotX, float pivotY)
    {
        var parent = new GameObject(World, "parent").Transform;
        parent.AnchoredPosition = new Vector2(-120f, 340f);
        parent.Rotation = rotation;
        parent.LocalScale = new Vector3(scaleX, scaleY, 1f);
        parent.Pivot = new Vector2(pivotX, pivotY);
        var child = new GameObject(World, "child", parent).Transform;
        child.AnchorMin = new Vector2(0.2f, 0.7f);
        child.AnchorMax = new Vector2(0.6f, 0.7f);
        // Pivot and scale are the parent's with x and y swapped, so a mix-up of the axes would not
        // cancel out. The anchors stretch along x only, from 0.2 to 0.6.
        child.Pivot = new Vector2(pivotY, pivotX);
        child.AnchoredPosition = new Vector2(17f, -8f);
        child.Rotation = rotation / 2f + 10f;
        child.LocalScale = new Vector3(scaleY, scaleX, 1f);

        foreach (var p in new[] { Vector2.Zero, new Vector2(13f, -7f), new Vector2(-250f, 90f) })
        {
            // Both orders are tried, each starting from the plain numbers, so an error in one
            // direction can't hide behind the other.
            AssertNear(p, child.WorldToLocal(child.LocalToWorld(p)));
            AssertNear(p, child.LocalToWorld(child.WorldToLocal(p)));
        }
        // Setting the world position needs the inverse of the parent's transform, including its
        // uneven or mirrored scale.
        child.Position = new Vector3(44f, -55f, 0f);
        AssertNear(new Vector2(44f, -55f), Flat(child.Position));
    }

    [Fact]
    public void Set_parent_keeps_the_world_placement_or_the_local_values_as_asked()
    {
        var parent = new GameObject(World, "parent").Transform;
        parent.AnchoredPosition = new Vector2(100f, 100f);
        parent.Rotation = 90f;
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        RectTransform MakeMover(string name)
        {
            var t = new GameObject(World, name).Transform;
            t.AnchoredPosition = new Vector2(300f, -200f);
            t.Rotation = 30f;
            t.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            return t;
        }

        var kept = MakeMover("kept");
        // A point 10 units off the origin also moves when rotation or scale is wrong, which the
        // position alone would not show.
        var before = kept.LocalToWorld(new Vector2(10f, 0f));
        // Keeps the world placement by default, so the local values must change: rotation to 30 -
        // 90 = -60, scale to 1.5 / 2 = 0.75, and position to (-150,-100), which is (200,-300) from
        // the parent, turned back and halved.
        kept.SetParent(parent);
        AssertNear(new Vector2(300f, -200f), Flat(kept.Position));
        AssertNear(before, kept.LocalToWorld(new Vector2(10f, 0f)));
        Assert.Equal(30f, kept.WorldRotation, 3);
        Assert.Equal(1.5f, kept.LossyScale.X, 4);

        var local = MakeMover("local");
        local.SetParent(parent, worldPositionStays: false);
        Assert.Equal(new Vector2(300f, -200f), local.AnchoredPosition);
        Assert.Equal(30f, local.Rotation);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), local.LocalScale);
        // The kept numbers are now read in the parent's space: (300,-200) doubles to (600,-400),
        // turns to (400,600) and moves to (500,700).
        AssertNear(parent.LocalToWorld(new Vector2(300f, -200f)), Flat(local.Position));

        // With no parent the object becomes a root. The world placement is kept again, so it stays
        // where the parent had put it.
        local.SetParent(null);
        Assert.Contains(local.GameObject, World.Roots);
        AssertNear(parent.LocalToWorld(new Vector2(300f, -200f)), Flat(local.Position));
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_a_new_child_comes_last()
    {
        var parent = new GameObject(World, "parent").Transform;
        var a = new GameObject(World, "a", parent).Transform;
        var b = new GameObject(World, "b", parent).Transform;
        var c = new GameObject(World, "c", parent).Transform;
        // Reads the names in child order, so "cab" means that c comes first.
        string Order() => string.Concat(Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name));

        c.SetAsFirstSibling();
        Assert.Equal("cab", Order());
        a.SetAsLastSibling();
        Assert.Equal("cba", Order());
        b.SetSiblingIndex(0);
        Assert.Equal("bca", Order());
        Assert.Equal(2, a.GetSiblingIndex());

        var d = new GameObject(World, "d").Transform;
        d.SetParent(parent);
        Assert.Equal("bcad", Order());

        // Read while d is still a child, so this is another root; d then takes index 0 and pushes
        // it to 1. Roots are ordered like siblings.
        var first = World.Roots[0];
        d.SetParent(null);
        d.SetAsFirstSibling();
        Assert.Same(d.GameObject, World.Roots[0]);
        Assert.Equal(1, first.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Moving_under_an_inactive_parent_deactivates_and_back_reactivates()
    {
        var hidden = new GameObject(World, "hidden");
        hidden.SetActive(false);
        var a = Make("a");
        // Drops the entries from creating a, so that only the two changes of parent are left.
        // Being reactivated must not bring a second Awake or Start.
        Journal.Clear();

        a.Transform.SetParent(hidden.Transform);
        Assert.False(a.GameObject.ActiveInHierarchy);
        a.Transform.SetParent(null);
        Assert.True(a.GameObject.ActiveInHierarchy);

        Assert.Equal(["a.OnDisable", "a.OnEnable"], Journal);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var top = new GameObject(World, "top").Transform;
        var mid = new GameObject(World, "mid", top).Transform;
        var low = new GameObject(World, "low", mid).Transform;

        // Either call would close a loop in the hierarchy, through a descendant or through the
        // object itself. The refusal must leave the existing links as they were.
        Assert.Throws<InvalidOperationException>(() => top.SetParent(low));
        Assert.Throws<InvalidOperationException>(() => top.SetParent(top));
        Assert.Same(top, mid.Parent);
    }

    /// <summary>
    /// Drops z, because AssertNear compares in the plane.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The tolerance bounds the distance between the points, not each axis. A NaN fails as well,
    /// since no comparison with it is true.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
