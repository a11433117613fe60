/*
 * Checks that UIEvent calls its listeners in the order they were added, tolerates changes to the
 * list during a call, and goes on after a listener throws.
 */
namespace Engine.Tests.UI;

public sealed class UIEventTests : UITest
{
    [Fact]
    public void Listeners_run_in_order_and_may_change_the_list_while_it_runs()
    {
        var e = new UIEvent();
        var calls = new List<string>();
        // Declared before it has a value because "first" needs to name it. The lambda reads the
        // variable when it runs, by which time it is set; "self" relies on the same thing.
        Action? second = null;
        Action first = () => { calls.Add("first"); e.RemoveListener(second!); e.AddListener(() => calls.Add("late")); };
        second = () => calls.Add("second");
        Action self = null!;
        self = () => { calls.Add("self"); e.RemoveListener(self); };
        e.AddListener(self);
        e.AddListener(first);
        e.AddListener(second);

        e.Invoke();
        Assert.Equal(["self", "first"], calls); // removed before its turn: not called; added meanwhile: next time

        calls.Clear();
        // Left in place, "first" would add another "late" listener on each call and the count
        // below would no longer be 1.
        e.RemoveListener(first);
        e.Invoke();
        Assert.Equal(["late"], calls);
        Assert.Equal(1, e.ListenerCount);

        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(["late"], calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        var e = new UIEvent<int>();
        var got = new List<int>();
        // The throwing listener is added first, so the value reaches the second one only if the
        // exception is caught in between.
        e.AddListener(_ => throw new InvalidOperationException("boom"));
        e.AddListener(got.Add);

        e.Invoke(7);

        Assert.Equal([7], got);
        Assert.Single(Errors, m => m.Contains("boom"));
    }
}
