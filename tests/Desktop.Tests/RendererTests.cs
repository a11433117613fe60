/*
 * Each test builds draw commands in canvas units, has the shared fixture render them on its window
 * thread, and checks colours at chosen pixels of the copy that comes back. ToPixel turns a canvas
 * point into the pixel to look at, and Bytes turns an engine colour into the one expected there.
 * Every test must first skip when the fixture gives a reason: without a display no render thread
 * runs, and Render would wait forever.
 */
using System.Numerics;
using Desktop;
using Engine;
using Color = Engine.Color;

namespace Desktop.Tests;

/// <summary>Draw lists rendered by the real renderer into a small target, read back pixel by pixel.</summary>
[Collection(RenderCollection.Name)]
public class RendererTests(RenderFixture fixture)
{
    // 216 x 384 pixels: 0.2 pixels per canvas unit, canvas 1080 x 1920.
    private const int Width = 216;
    /// <summary>
    /// 384 / 216 is exactly 16:9, so the view fills the target without bars; ToPixel's fixed 0.2
    /// scale and centred origin depend on that.
    /// </summary>
    private const int Height = 384;

    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Color Yellow = new(1f, 1f, 0f);

    /// <summary>Four quadrants of the sprite's own y-up box: red top-left, blue top-right, green and yellow below.</summary>
    private static readonly Sprite Quadrants = new("quadrants", new Vector2(100f, 100f), new VectorArt()
        .Rect(new RectF(0f, 50f, 50f, 50f), Red).Rect(new RectF(50f, 50f, 50f, 50f), Blue)
        .Rect(new RectF(0f, 0f, 50f, 50f), Green).Rect(new RectF(50f, 0f, 50f, 50f), Yellow));

    /// <summary>
    /// White, so that the colour seen in the picture comes from the command's tint alone.
    /// </summary>
    private static readonly Sprite WhiteBox = new("white", new Vector2(10f, 10f), new VectorArt().Rect(new RectF(0f, 0f, 10f, 10f), Color.White));

    /// <summary>
    /// The canvas has its origin in the middle with y up, pixels start at the top left with y down:
    /// (-125, 125) becomes (108 - 25, 192 - 25) = (83, 167).
    /// </summary>
    private static (int X, int Y) ToPixel(Vector2 canvas) =>
        ((int)(Width / 2f + canvas.X * 0.2f), (int)(Height / 2f - canvas.Y * 0.2f));

    private static Raylib_cs.Color Bytes(Color c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);

    private static DrawCommand Solid(Color color, RectF rect) =>
        new() { Kind = DrawKind.Rect, Transform = Matrix3x2.Identity, Rect = rect, Color = color };

    private static readonly RectF FullCanvas = new(-540f, -960f, 1080f, 1920f);

    /// <summary>
    /// The mirrored cases turn the winding of the corners around. In the last one the order
    /// matters: the uneven stretch comes first, then the turn, then the move.
    /// </summary>
    public static TheoryData<string, Matrix3x2> Transforms => new()
    {
        { "identity", Matrix3x2.Identity },
        { "mirrored left-right", Matrix3x2.CreateScale(-1f, 1f) },
        { "mirrored top-bottom", Matrix3x2.CreateScale(1f, -1f) },
        { "quarter turn", Matrix3x2.CreateRotation(MathF.PI / 2f) },
        { "stretched, turned and moved", Matrix3x2.CreateScale(0.6f, 1.4f) * Matrix3x2.CreateRotation(0.5f) * Matrix3x2.CreateTranslation(120f, -300f) },
    };

    [SkippableTheory]
    [MemberData(nameof(Transforms))]
    public void Each_part_of_a_sprite_lands_where_its_transform_puts_it(string name, Matrix3x2 transform)
    {
        Skip.If(fixture.SkipReason is not null, fixture.SkipReason);
        var rect = new RectF(-250f, -250f, 500f, 500f);
        var pixels = fixture.Render(Width, Height, new DrawCommand
        {
            Kind = DrawKind.Sprite, Transform = transform, Rect = rect, Color = Color.White, Sprite = Quadrants,
        });
        // The rect spans -250 to 250, so these points are the middles of the four quadrants, far
        // from edges where colours mix.
        var quadrants = new (Vector2 Local, Color Color)[]
        {
            (new(-125f, 125f), Red), (new(125f, 125f), Blue), (new(-125f, -125f), Green), (new(125f, -125f), Yellow),
        };
        foreach (var (local, color) in quadrants)
        {
            var (x, y) = ToPixel(Vector2.Transform(local, transform));
            Assert.True(Pixels.Same(pixels[x, y], Bytes(color), 40), $"{name}: {local} should be {color}, pixel ({x},{y}) is {pixels[x, y]}");
        }
    }

    /// <summary>
    /// Red covers the upper half through a plain rect, green the lower half through a tinted
    /// sprite, so both ways of drawing are tested for blending. Half of 255 over half of 255 gives
    /// about 128 in each of the two channels.
    /// </summary>
    [SkippableFact]
    public void Translucent_colours_blend_over_what_is_below()
    {
        Skip.If(fixture.SkipReason is not null, fixture.SkipReason);
        var pixels = fixture.Render(Width, Height,
            Solid(Blue, FullCanvas),
            Solid(Red.WithAlpha(0.5f), new RectF(-540f, 0f, 1080f, 960f)),
            new DrawCommand { Kind = DrawKind.Sprite, Transform = Matrix3x2.Identity, Rect = new RectF(-540f, -960f, 1080f, 960f), Color = Green.WithAlpha(0.5f), Sprite = WhiteBox });
        Assert.True(Pixels.Same(pixels[Width / 2, Height / 4], new Raylib_cs.Color(128, 0, 128, 255), 4), $"red over blue is {pixels[Width / 2, Height / 4]}");
        Assert.True(Pixels.Same(pixels[Width / 2, Height * 3 / 4], new Raylib_cs.Color(0, 128, 128, 255), 4), $"tinted sprite over blue is {pixels[Width / 2, Height * 3 / 4]}");
    }

    [SkippableFact]
    public void The_grey_material_draws_in_greys()
    {
        Skip.If(fixture.SkipReason is not null, fixture.SkipReason);
        var pixels = fixture.Render(Width, Height, new DrawCommand
        {
            Kind = DrawKind.Sprite, Transform = Matrix3x2.Identity, Rect = new RectF(-250f, -250f, 500f, 500f), Color = Color.White, Sprite = Quadrants, Grey = true,
        });
        // The middle of the red quadrant: a colour far from grey, so equal channels can only come
        // from the grey material.
        var c = pixels[ToPixel(new Vector2(-125f, 125f)).X, ToPixel(new Vector2(-125f, 125f)).Y];
        // The range 51 to 109 also rules out black and a channel left at 255.
        Assert.True(c.R == c.G && c.G == c.B && c.R is > 50 and < 110, $"grey red is {c}");
    }

    [SkippableTheory]
    [InlineData(TextAlign.UpperLeft)]
    [InlineData(TextAlign.LowerRight)]
    public void Text_sits_where_its_alignment_says_with_its_outline(TextAlign align)
    {
        Skip.If(fixture.SkipReason is not null, fixture.SkipReason);
        var pixels = fixture.Render(Width, Height, new DrawCommand
        {
            Kind = DrawKind.Text, Transform = Matrix3x2.Identity, Rect = FullCanvas, Text = "HHH", FontSize = 200f, Align = align,
            Color = Color.White, OutlineColor = Red, OutlineWidth = 12f,
        });
        // White is counted inside and outside the expected corner, so text that is misplaced or
        // spills over fails as surely as text that is missing.
        int white = 0, red = 0, whiteElsewhere = 0;
        var upperLeft = align == TextAlign.UpperLeft;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var c = pixels[x, y];
            // The corner is half the width and a quarter of the height: x below 108 and y below 96
            // for the upper left, x from 108 and y from 288 for the lower right.
            var inCorner = upperLeft ? x < Width / 2 && y < Height / 4 : x >= Width / 2 && y >= Height * 3 / 4;
            // The thresholds leave out the blended pixels at glyph edges, which count neither as
            // text nor as outline.
            if (c is { R: > 200, G: > 200, B: > 200 }) { if (inCorner) white++; else whiteElsewhere++; }
            if (c is { R: > 200, G: < 60, B: < 60 } && inCorner) red++;
        }
        Assert.True(white > 100, $"only {white} white text pixels in the expected corner");
        Assert.True(red > 30, $"only {red} outline pixels");
        Assert.Equal(0, whiteElsewhere);
    }

    /// <summary>At 1000 x 600 the health label was 5 pixels tall: a text is never drawn under the renderer's minimum.</summary>
    [SkippableFact]
    public void Text_designed_smaller_than_the_minimum_is_drawn_at_it()
    {
        Skip.If(fixture.SkipReason is not null, fixture.SkipReason);
        // 0.2 pixels a unit: a 20-unit text would be 4 pixels tall.
        var pixels = fixture.Render(Width, Height, new DrawCommand
        {
            Kind = DrawKind.Text, Transform = Matrix3x2.Identity, Rect = FullCanvas, Text = "HH", FontSize = 20f, Align = TextAlign.MiddleCenter,
            Color = Color.White,
        });
        // The upright strokes of an H light every row they cross, so the number of rows with a
        // bright pixel is the height of the capitals.
        var rows = Enumerable.Range(0, Height).Count(y => Enumerable.Range(0, Width).Any(x => pixels[x, y] is { R: > 160, G: > 160, B: > 160 }));
        // A capital is about 0.7 of the size.
        Assert.InRange(rows, (int)(Desktop.Drawing.RaylibRenderer.MinTextPixels * 0.6f), 14);
    }

    [SkippableFact]
    public void Only_commands_marked_beside_the_view_reach_into_a_wide_windows_bars()
    {
        Skip.If(fixture.SkipReason is not null, fixture.SkipReason);
        // 600 x 216: the view is 121 pixels wide from x 239; the rest are bars, 0.112 pixels a unit.
        var across = new RectF(-3000f, -100f, 6000f, 200f);
        // Both rects run past the window's edges, so only clipping can keep one out of the bars.
        // They lie at different heights, red around row 108 and blue around rows 131 to 152, so
        // neither hides the other.
        var pixels = fixture.Render(600, 216,
            Solid(Red, across),
            Solid(Blue, across) with { Rect = new RectF(-3000f, -400f, 6000f, 200f), BesideView = true });
        Assert.True(Pixels.Same(pixels[300, 108], Bytes(Red), 8), "red inside the view");
        // Column 50 lies in the left bar on a row the red rect covers; seeing the bar's colour
        // there proves the cut.
        Assert.True(Pixels.Same(pixels[50, 108], Desktop.Drawing.RaylibRenderer.BarColor, 8), "red cut at the view's edge");
        Assert.True(Pixels.Same(pixels[50, 140], Bytes(Blue), 8), "blue beside the view");
        Assert.True(Pixels.Same(pixels[550, 140], Bytes(Blue), 8), "blue on the right too");
    }
}
