using System.Numerics;
using Desktop;
using Desktop.Window;

namespace Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]    // exactly 16:9 fills the window
    [InlineData(500, 1200, 0, 0, 500, 1200)]  // exactly 2.4
    [InlineData(1080, 1900, 6, 0, 1068, 1900)] // a little wider than 16:9: thin side bars, never a shorter canvas
    [InlineData(900, 700, 253, 0, 393, 700)]  // landscape: side bars, the view rounded inwards to stay 16:9 or taller
    [InlineData(300, 400, 37, 0, 225, 400)]   // 4:3 would squeeze the battlefield: side bars
    [InlineData(400, 1000, 0, 20, 400, 960)]  // taller than 2.4: bars top and bottom
    public void The_view_keeps_its_shape_inside_the_window(int w, int h, int x, int y, int vw, int vh)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y, vw, vh), (box.ViewX, box.ViewY, box.ViewWidth, box.ViewHeight));
        Assert.InRange(box.Aspect, Letterbox.MinAspect, Letterbox.MaxAspect);
        Assert.InRange((float)box.ViewHeight / box.ViewWidth, Letterbox.MinAspect - 1e-5f, Letterbox.MaxAspect + 1e-5f);
        Assert.Equal(1080f * box.Aspect, box.CanvasHeight, 3);
    }

    // Window pixel → screen units (origin lower left, y up, 1080 wide) at the three shapes; off the view clamps to its edge,
    // or to the window's in the side room of a wide window.
    public static TheoryData<string, int, int, float, float, float, float, bool> MouseCases => new()
    {
        { "exact", 540, 960, 0f, 0f, 0f, 1920f, true },
        { "exact", 540, 960, 135f, 240f, 270f, 1440f, true },
        { "exact", 540, 960, 540f, 960f, 1080f, 0f, false },
        // 900 x 700: the view is 393 px wide from x 253, so 1080 / 393 units a pixel and 1923.66 units tall.
        { "wide", 900, 700, 253f, 0f, 0f, 1923.664f, true },
        { "wide", 900, 700, 449.5f, 350f, 540f, 961.832f, true },
        { "wide", 900, 700, 645f, 699f, 1077.252f, 2.748f, true },
        // The bars are the game's side room (695.27 units each): a pointer there lands beside the view, not on its edge.
        { "wide", 900, 700, 10f, 350f, -667.786f, 961.832f, false },   // on the left bar
        { "wide", 900, 700, 890f, 100f, 1750.534f, 1648.855f, false }, // on the right bar
        // 400 x 1000: the view is 960 px tall from y 20, 2.7 units a pixel, 2592 units tall.
        { "tall", 400, 1000, 200f, 20f, 540f, 2592f, true },
        { "tall", 400, 1000, 100f, 500f, 270f, 1296f, true },
        { "tall", 400, 1000, 200f, 5f, 540f, 2592f, false },    // on the top bar
        { "tall", 400, 1000, 200f, 999f, 540f, 0f, false },     // on the bottom bar
    };

    [Theory]
    [MemberData(nameof(MouseCases))]
    public void The_mouse_maps_to_screen_units_through_the_letterbox(string shape, int w, int h, float wx, float wy, float sx, float sy, bool onView)
    {
        var box = Letterbox.Fit(w, h);
        var window = new Vector2(wx, wy);
        AssertNear(new Vector2(sx, sy), box.WindowToScreen(window), shape);
        Assert.Equal(onView, box.Contains(window));
    }

    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(400, 1000, 0f)]
    [InlineData(900, 700, 695.267f)]
    [InlineData(1000, 600, 1060.772f)]
    public void A_wide_windows_bars_are_the_games_side_room(int w, int h, float side)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(side, box.SideWidth, 0.1f);
        var screen = new Engine.ScreenInfo();
        box.ApplyTo(screen);
        Assert.Equal(side, screen.SideWidth, 0.1f);
        Assert.Equal(box.CanvasHeight, screen.Height, 0.01f);
        // The window's own edges are the side room's.
        AssertNear(new Vector2(-side, box.CanvasHeight * 0.5f), box.WindowToScreen(new Vector2(-50f, h * 0.5f)), "left edge");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(1000, 700)]
    [InlineData(1080, 1900)]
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
        // A rect in window pixels (as the automation file reports it): its middle is where a click meets the rect's middle.
        var rect = box.CanvasToWindowRect(new Engine.RectF(-300f, 200f, 400f, 100f));
        AssertNear(new Vector2(440f, 250f + box.CanvasHeight / 2f), box.WindowToScreen(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f)));
        Assert.Equal(400f * box.PixelsPerUnit, rect.Width, 3);
    }

    // The interface scale: below 1 the fitted view shrinks about the window's middle; above 1 it never leaves the window.
    [Theory]
    [InlineData(540, 960, 0.75f, 67, 120, 405, 720, 0.75f)]
    [InlineData(540, 960, 1.5f, 0, 0, 540, 960, 1f)]     // the fit fills the window: no room to grow
    [InlineData(1920, 1080, 0.75f, 732, 135, 455, 810, 0.75f)]
    [InlineData(1920, 1080, 2f, 656, 0, 607, 1080, 1f)]  // full screen: the fit already reaches top and bottom
    [InlineData(400, 1000, 0.8f, 40, 116, 320, 768, 0.8f)]
    public void The_interface_scale_shrinks_the_view_and_never_lets_it_leave_the_window(int w, int h, float scale, int x, int y, int vw, int vh, float shown)
    {
        var box = Letterbox.Fit(w, h, scale);
        Assert.Equal((x, y, vw, vh), (box.ViewX, box.ViewY, box.ViewWidth, box.ViewHeight));
        Assert.Equal(shown, box.Scale, 3);
        Assert.InRange((float)box.ViewHeight / box.ViewWidth, Letterbox.MinAspect - 1e-5f, Letterbox.MaxAspect + 1e-5f);

        var screen = new Engine.ScreenInfo();
        screen.SetInterfaceScale(scale);
        box.ApplyTo(screen);
        Assert.Equal(shown, screen.ViewScale, 3);
        Assert.Equal(box.SideWidth, screen.SideWidth, 0.01f);

        // The mouse maps through the same smaller view: its corners are the screen's, the bars beyond it hover nothing.
        AssertNear(new Vector2(0f, box.CanvasHeight), box.WindowToScreen(new Vector2(x, y)), "top left");
        AssertNear(new Vector2(540f, box.CanvasHeight / 2f), box.WindowToScreen(new Vector2(x + vw / 2f, y + vh / 2f)), "middle");
        Assert.True(box.Contains(new Vector2(x, y)));
        Assert.False(box.Contains(new Vector2(x - 1f, y - 1f)));
        AssertNear(new Vector2(0f, box.CanvasHeight), box.WindowToScreen(new Vector2(x, 0f)), "above the view clamps to its top");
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

    private static void AssertNear(Vector2 expected, Vector2 actual, string what = "")
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{what} expected {expected}, got {actual}");
    }
}
