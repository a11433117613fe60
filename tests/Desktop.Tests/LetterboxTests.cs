using System.Numerics;
using Desktop;

namespace Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]    // 16:9 portrait fills the window
    [InlineData(300, 400, 0, 0, 300, 400)]    // exactly 4:3
    [InlineData(500, 1200, 0, 0, 500, 1200)]  // exactly 2.4
    [InlineData(1000, 700, 237, 0, 525, 700)] // landscape: bars at the sides
    [InlineData(400, 1000, 0, 20, 400, 960)]  // taller than 2.4: bars top and bottom
    public void The_view_keeps_its_shape_inside_the_window(int w, int h, int x, int y, int vw, int vh)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y, vw, vh), (box.ViewX, box.ViewY, box.ViewWidth, box.ViewHeight));
        Assert.InRange(box.Aspect, Letterbox.MinAspect, Letterbox.MaxAspect);
        Assert.Equal(1080f * box.Aspect, box.CanvasHeight, 3);
    }

    [Fact]
    public void The_mouse_maps_to_screen_units_with_y_up_and_clamps_outside_the_view()
    {
        var portrait = Letterbox.Fit(540, 960);
        AssertNear(new Vector2(0f, 1920f), portrait.WindowToScreen(new Vector2(0f, 0f)));
        AssertNear(new Vector2(1080f, 0f), portrait.WindowToScreen(new Vector2(540f, 960f)));
        AssertNear(new Vector2(270f, 1440f), portrait.WindowToScreen(new Vector2(135f, 240f)));

        var wide = Letterbox.Fit(1000, 700); // view x from 237 to 762
        AssertNear(new Vector2(0f, wide.CanvasHeight / 2f), wide.WindowToScreen(new Vector2(10f, 350f)));
        AssertNear(new Vector2(1080f, wide.CanvasHeight / 2f), wide.WindowToScreen(new Vector2(990f, 350f)));

        var tall = Letterbox.Fit(400, 1000); // view y from 20 to 980
        AssertNear(new Vector2(540f, tall.CanvasHeight), tall.WindowToScreen(new Vector2(200f, 0f)));
        AssertNear(new Vector2(540f, 0f), tall.WindowToScreen(new Vector2(200f, 999f)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 700)]
    [InlineData(400, 1000)]
    public void Canvas_and_mouse_mappings_agree(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        var toWindow = box.CanvasToWindow;
        // The canvas's top-left corner is the view's top-left pixel.
        AssertNear(new Vector2(box.ViewX, box.ViewY), Vector2.Transform(new Vector2(-540f, box.CanvasHeight / 2f), toWindow));
        foreach (var canvas in new[] { Vector2.Zero, new Vector2(-300f, 500f), new Vector2(400f, -box.CanvasHeight / 2f) })
        {
            var window = Vector2.Transform(canvas, toWindow);
            AssertNear(canvas + new Vector2(540f, box.CanvasHeight / 2f), box.WindowToScreen(window));
        }
    }

    [Fact]
    public void A_minimised_window_has_no_view()
    {
        Assert.True(Letterbox.Fit(0, 0).IsEmpty);
        Assert.Equal(Vector2.Zero, Letterbox.Fit(0, 0).WindowToScreen(new Vector2(5f, 5f)));
    }

    [Theory]
    [InlineData(0, 540, 960)]
    [InlineData(1080, 540, 960)]
    [InlineData(1024, 520, 924)]
    [InlineData(768, 376, 668)]
    public void The_first_window_fits_the_monitor(int monitorHeight, int w, int h) =>
        Assert.Equal((w, h), WindowSizing.Fit(monitorHeight));

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
