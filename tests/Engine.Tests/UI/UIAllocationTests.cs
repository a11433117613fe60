/*
 * Guards the per-frame cost of pointer handling: with 500 targets on screen, hovering and holding
 * a press must not allocate any managed memory once warmed up.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class UIAllocationTests : UITest
{
    [Fact]
    public void Idle_pointer_handling_over_500_raycast_targets_allocates_nothing()
    {
        for (var i = 0; i < 500; i++)
        {
            // A grid of 20 columns and 25 rows. The cells are 40 wide with steps of 45 and 60, so
            // none overlap and the pointer is over cell 0 alone.
            var image = MakeImage($"cell{i}", Canvas, new Vector2(-450f + i % 20 * 45f, -800f + i / 20 * 60f), new Vector2(40f, 40f));
            if (i % 10 == 0) image.GameObject.AddComponent<Button>();
        }
        // The pointer rests on the bottom-most target, so every hit-test walks the whole list.
        var bottom = Screen(new Vector2(-450f, -800f));
        var over = 0;

        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Host.Step();
                if (World.UI.IsPointerOverUI()) over++;
            }
        }

        // The warm-up goes through hover, press and release before measuring, so that one-time
        // costs such as compiling methods and growing buffers are not counted.
        World.Input.SetPointer(false, bottom);
        Frames(30);
        Host.Press(bottom); // a held, stationary press hit-tests every frame
        Frames(30);
        World.Input.SetPointer(false, bottom);
        Frames(30);

        // This counter covers the current thread only, so work on other threads does not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        Host.Press(bottom);
        Frames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // 3 x 30 warm-up frames plus 2 x 100 measured ones: the pointer was over a target in each
        // frame, so the hit-tests really ran.
        Assert.Equal(290, over);
    }
}
