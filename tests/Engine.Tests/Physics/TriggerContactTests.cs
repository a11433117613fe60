/*
 * Checks when two box colliders are in contact and which objects hear Enter, Stay or Exit. The
 * tests place boxes 100 wide, change one thing between steps, and compare what TriggerLog wrote to
 * the shared journal, order included. Host.Step just brings the boxes into contact; StepAndTake
 * steps too and returns the entries of that step alone. The Contacts sets can be read between two
 * steps, before the handlers hear of a change.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class TriggerContactTests : PhysicsTest
{
    /// <summary>
    /// Boxes 100 wide overlap while their x differ by less than 100: at 60 they share 40, at 100
    /// nothing. The repeated 40 shows that Stay needs no movement, and going from 200 to 100 shows
    /// that touching edges start no new contact.
    /// </summary>
    [Fact]
    public void A_contact_enters_once_stays_every_step_and_exits_when_the_boxes_part()
    {
        var mover = Box("mover", 300f, trigger: true, body: true);
        var still = Box("still", 0f);
        // x of the mover at each step (both boxes 100 wide), and what both sides hear in that step.
        (float X, string[] Heard)[] timeline =
        [
            (300f, []),
            (60f, ["mover:Enter(still)", "still:Enter(mover)"]),
            (40f, ["mover:Stay(still)", "still:Stay(mover)"]),
            (40f, ["mover:Stay(still)", "still:Stay(mover)"]),
            (200f, ["mover:Exit(still)", "still:Exit(mover)"]),
            (100f, []), // edges touching is not overlapping
            (0f, ["mover:Enter(still)", "still:Enter(mover)"]),
        ];

        for (var frame = 0; frame < timeline.Length; frame++)
        {
            MoveTo(mover, timeline[frame].X);
            Assert.True(timeline[frame].Heard.SequenceEqual(StepAndTake()), $"frame {frame}: {string.Join(", ", Journal)}");
        }
        // The timeline ends at x = 0 with the boxes overlapping, so one contact must be left;
        // Other gives the collider opposite to the one passed in.
        Assert.Same(still, Assert.Single(mover.Contacts).Other(mover));
    }

    /// <summary>
    /// The boxes stand at 0 and 20 and overlap in each case, so only the triggers and bodies
    /// decide. The order of the hearers counts as well: the collider's own object, then the object
    /// of its body, then the other side.
    /// </summary>
    [Theory]
    [InlineData("a", "a", "a,b")] // trigger with a body
    [InlineData("a", "b", "a,b")] // the body on the other side is enough
    [InlineData("a", "parent", "a,parent,b")] // the body's object hears it too
    [InlineData("a", "", "")] // no body on either side
    [InlineData("ab", "", "")]
    [InlineData("", "ab", "")] // bodies but no trigger
    [InlineData("a", "shared", "")] // two colliders of one body do not meet
    public void A_contact_needs_a_trigger_and_a_body_and_both_sides_hear_it(string triggers, string bodies, string hearers)
    {
        var parent = new GameObject(World, "parent");
        parent.AddComponent<TriggerLog>();
        // With "parent" only a sits under this body; with "shared" both boxes do, and then the
        // trigger on a must ignore b.
        if (bodies is "parent" or "shared") parent.AddComponent<Rigidbody2D>();
        Box("a", 0f, trigger: triggers.Contains('a'), body: bodies is "a" or "ab", parent: bodies is "parent" or "shared" ? parent : null);
        Box("b", 20f, trigger: triggers.Contains('b'), body: bodies is "b" or "ab", parent: bodies == "shared" ? parent : null);

        // Keeps the part before the colon, the name of the hearer. No entries join to "", which
        // matches the rows that expect silence.
        var heard = StepAndTake().Select(e => e.Split(':')[0]);

        Assert.Equal(hearers, string.Join(",", heard));
    }

    [Fact]
    public void A_copy_of_a_template_carries_its_trigger_and_meets_on_its_own()
    {
        var template = World.BuildTemplate(() => Box("range", 0f, trigger: true, body: true).GameObject);
        // Set on the template after it is built, so the copy meets the target at 500 only if the
        // offset is copied with the trigger flag; without it the box would stay at 0.
        template.GetComponent<BoxCollider2D>()!.Offset = new Vector2(500f, 0f);
        Box("target", 500f);

        var copy = GameObject.Instantiate(template);

        Assert.True(copy.GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.Equal(["range(Clone):Enter(target)", "target:Enter(range(Clone))"], StepAndTake()); // the template itself stays out
    }

    [Theory]
    [InlineData("b", "disable", "a:Exit(b),b:Exit(a)")] // b's object is still active: its handlers hear it
    [InlineData("b", "deactivate", "a:Exit(b)")]
    [InlineData("a", "deactivate", "b:Exit(a)")]
    public void A_collider_switched_off_leaves_every_contact_set_and_the_live_side_hears_the_exit(string who, string how, string exits)
    {
        var a = Box("a", 0f, trigger: true, body: true);
        var b = Box("b", 20f);
        var target = who == "a" ? a : b;
        Host.Step();

        Switch(target, how, on: false);
        // Both sets are emptied by the switch itself, before a step runs; the Exit is delivered in
        // the next step, and just once.
        Assert.Empty(a.Contacts);
        Assert.Empty(b.Contacts);
        Assert.Equal(exits, string.Join(",", StepAndTake()));
        Assert.Empty(StepAndTake());

        // The overlap was there all along, but the old contact has ended, so this is a new one:
        // Enter, not Stay.
        Switch(target, how, on: true);
        Assert.Equal(["a:Enter(b)", "b:Enter(a)"], StepAndTake());
    }

    private static void Switch(BoxCollider2D box, string how, bool on)
    {
        if (how == "disable") box.Enabled = on;
        else box.GameObject.SetActive(on);
    }

    [Fact]
    public void A_destroyed_object_stays_in_contact_until_the_end_of_its_frame_then_the_other_side_hears_the_exit()
    {
        var a = Box("a", 0f, trigger: true, body: true);
        var b = Box("b", 20f);
        Host.Step();

        // Destroy takes effect at the end of the frame: the next step still reports Stay to both
        // sides and then empties the set. The Exit follows one step later and reaches only a,
        // since b is gone.
        GameObject.Destroy(b.GameObject);
        Assert.Equal(["a:Stay(b)", "b:Stay(a)"], StepAndTake());
        Assert.Empty(a.Contacts);
        Assert.Equal(["a:Exit(b)"], StepAndTake());
        Assert.Empty(StepAndTake());
    }

    [Fact]
    public void Layers_are_read_every_step_so_an_object_moved_to_a_layer_that_does_not_meet_exits()
    {
        // Both layer pairs are set here so that the test does not depend on the default table.
        World.Layers.SetCollision(8, 9, true);
        World.Layers.SetCollision(10, 9, false);
        var a = Box("a", 0f, trigger: true, body: true, layer: 8);
        Box("b", 20f, layer: 9);
        Host.Step();

        a.GameObject.Layer = 10;
        Assert.Equal(["a:Exit(b)", "b:Exit(a)"], StepAndTake());
        Assert.Empty(StepAndTake());
        a.GameObject.Layer = 8;
        Assert.Equal(["a:Enter(b)", "b:Enter(a)"], StepAndTake());
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear_it()
    {
        var a = Box("a", 0f, trigger: true, body: true);
        a.GameObject.AddComponent<Thrower>();
        Box("b", 20f);

        // b's entry comes after a's, so the exception from the handler on a must be caught for it
        // to appear.
        Assert.Equal(["a:Enter(b)", "b:Enter(a)"], StepAndTake());
        Assert.Contains(Errors, e => e.StartsWith("Thrower.OnTriggerEnter2D on a failed"));
    }

    [Fact]
    public void A_handler_that_switches_the_other_collider_off_ends_the_contact_without_further_notifications_of_it()
    {
        var a = Box("a", 0f, trigger: true, body: true);
        a.GameObject.AddComponent<SwitchOffOther>();
        var b = Box("b", 20f);
        Box("c", -20f);

        // There is no b:Enter(a): a's handler disabled b before b's turn came. In the next step b
        // hears an Exit without having heard an Enter, because its object is still active. The
        // contact with c is untouched.
        Assert.Equal(["a:Enter(c)", "c:Enter(a)", "a:Enter(b)"], StepAndTake());
        Assert.False(b.Enabled);
        Assert.Equal(["a:Exit(b)", "b:Exit(a)", "a:Stay(c)", "c:Stay(a)"], StepAndTake());
    }

    private sealed class Thrower : Behaviour, ITriggerEnter2DHandler
    {
        public void OnTriggerEnter2D(BoxCollider2D other) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Acts on b alone, so that the contact with c can show that the rest of the step goes on.
    /// </summary>
    private sealed class SwitchOffOther : Behaviour, ITriggerEnter2DHandler
    {
        public void OnTriggerEnter2D(BoxCollider2D other)
        {
            if (other.GameObject.Name == "b") other.Enabled = false;
        }
    }
}
