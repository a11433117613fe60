/*
 * Checks ray casts, box overlaps and collider bounds against positions worked out by hand. Boxes
 * are 100 x 100 around their position unless resized, so one at x 0 spans -50 to 50. Results
 * depend on the layer mask and on whether a box is enabled.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class QueryTests : PhysicsTest
{
    /// <summary>
    /// A mask has one bit per layer, so this one matches boxes whose Layer is 8.
    /// </summary>
    private const int Eight = 1 << 8;
    private const int Nine = 1 << 9;

    [Theory]
    [InlineData(-300f, 1f, 1000f, Eight, "near", 250f)] // first box met along the ray
    [InlineData(-300f, 1f, 1000f, Nine, "middle", 450f)] // a box off the mask is passed through
    [InlineData(-300f, 1f, 200f, Eight, null, 0f)] // too short
    [InlineData(900f, -1f, 1000f, Eight, "far", 350f)] // the other way round
    [InlineData(0f, 1f, 1000f, Eight, "near", 0f)] // starting inside a box hits it at once
    [InlineData(200f, 0f, 20f, Eight | Nine, "middle", 0f)] // no direction: a test of the origin point
    [InlineData(100f, 0f, 20f, Eight | Nine, null, 0f)] // ... which here lies between two boxes
    [InlineData(200f, 0f, 20f, Eight, null, 0f)] // ... or in a box off the mask
    public void A_ray_cast_finds_the_nearest_box_on_its_mask(float x, float dirX, float distance, int mask, string? expected, float at)
    {
        Box("near", 0f, layer: 8);
        Box("middle", 200f, layer: 9);
        Box("far", 500f, layer: 8);
        // Covers x 50 to 150. The point test at x 100 would find it if disabled boxes counted.
        Box("off", 100f, layer: 8).Enabled = false;

        var hit = Physics.Raycast(new Vector2(x, 10f), new Vector2(dirX, 0f), distance, mask);

        Assert.Equal(expected, hit.Collider?.GameObject.Name);
        if (expected is null) return;
        Assert.Equal(at, hit.Distance, 3);
        // For the first case, -300 + 1 * 250 = -50, the left edge of the near box.
        Assert.Equal(new Vector2(x + dirX * at, 10f), hit.Point);
    }

    [Fact]
    public void Ray_cast_all_gives_every_box_on_the_mask_nearest_first()
    {
        Box("far", 500f, layer: 8);
        Box("near", 0f, layer: 8);
        Box("middle", 200f, layer: 9);
        // Starts with a leftover entry, which the query must clear rather than append to.
        var hits = new List<RaycastHit2D> { default };

        // The direction has length 2, yet the expected distances are 250 and 750 in world units,
        // so its length must not scale them.
        var count = Physics.RaycastAll(new Vector2(-300f, 0f), new Vector2(2f, 0f), 1000f, Eight, hits);

        Assert.Equal(2, count);
        Assert.Equal(["near", "far"], hits.Select(h => h.Collider!.GameObject.Name));
        Assert.Equal([250f, 750f], hits.Select(h => h.Distance));
    }

    [Fact]
    public void An_overlap_box_lists_the_enabled_boxes_on_its_mask_that_it_overlaps()
    {
        Box("in", 0f, layer: 8);
        Box("corner", 140f, 140f, layer: 8);
        Box("touching", 200f, layer: 8); // its left edge is the query's right edge
        Box("other layer", 0f, layer: 9);
        Box("off", 0f, layer: 8).GameObject.SetActive(false);
        var results = new List<BoxCollider2D> { Box("stale", 5000f) };

        // The query spans -50 to 150 on both axes. The corner box starts at 90 and overlaps, while
        // the touching box starts at 150 and shares only an edge, which doesn't count.
        var count = Physics.OverlapBox(new Vector2(50f, 50f), new Vector2(200f, 200f), Eight, results);

        Assert.Equal(2, count);
        Assert.Equal(["in", "corner"], results.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Bounds_are_the_world_box_around_the_rect_with_offset_scale_and_the_parents_turn()
    {
        var parent = new GameObject(World, "parent");
        parent.Transform.AnchoredPosition = new Vector2(100f, 100f);
        var box = Box("box", 30f, parent: parent);
        box.Transform.Size = new Vector2(100f, 50f);
        box.Offset = new Vector2(10f, 0f);
        (float Scale, float Turn, Vector2 Center, Vector2 Size)[] cases =
        [
            (1f, 0f, new(140f, 100f), new(100f, 50f)),
            (2f, 0f, new(180f, 100f), new(200f, 100f)),
            (2f, 90f, new(100f, 180f), new(100f, 200f)),
            (1f, 45f, new(100f + 40f * MathF.Sqrt(0.5f), 100f + 40f * MathF.Sqrt(0.5f)), new Vector2(150f * MathF.Sqrt(0.5f))),
        ];

        foreach (var (scale, turn, center, size) in cases)
        {
            // Scale and turn are both set on each pass, so no case inherits from the one before.
            // With scale 2 the centre is 100 + 2 * (30 + 10) = 180. A quarter turn swings that
            // distance of 80 onto y and swaps the 200 x 100 size.
            parent.Transform.LocalScale = new Vector3(scale, scale, 1f);
            parent.Transform.Rotation = turn;
            var bounds = box.Bounds;
            Assert.True(Vector2.Distance(center, bounds.Center) < 1e-3f, $"scale {scale}, turn {turn}: centre {bounds.Center}");
            Assert.True(Vector2.Distance(size, bounds.Size) < 1e-3f, $"scale {scale}, turn {turn}: size {bounds.Size}");
        }
    }
}
