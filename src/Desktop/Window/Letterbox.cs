using System.Numerics;
using Engine;

namespace Desktop.Window;

/// <summary>
/// Where the game view sits in the window. The view keeps its shape (height / width) within
/// [<see cref="MinAspect"/>, <see cref="MaxAspect"/>]; outside that range the rest of the window is
/// plain bars. Window pixels have their origin at the top left, y down.
/// </summary>
/// <remarks>
/// The shortest shape is 16:9, the widest phone shape the scenes are laid out for: anything shorter
/// squeezes the battlefield between the HUD and the board, so a wider window gets side bars instead.
/// An interface scale below 1 draws the view smaller than its fit, with bars all round. The fitted view already
/// reaches the window on two sides (its shape is held to the range above), so a scale above 1 has no room to grow:
/// the view never leaves the window, and <see cref="Scale"/> tells the share it is really shown at.
/// </remarks>
internal readonly record struct Letterbox(int WindowWidth, int WindowHeight, int ViewX, int ViewY, int ViewWidth, int ViewHeight, float Scale = 1f)
{
    public const float MinAspect = 16f / 9f;
    public const float MaxAspect = 2.4f;
    public const float CanvasWidth = 1080f;

    // Float noise in an exact fit (1080 / (16/9) = 607.99997) must not cost a pixel.
    private const float Slack = 1e-3f;

    /// <summary>The view fitted into the window, then drawn at <paramref name="scale"/> of that size as far as the window holds it.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, float scale = 1f)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(Math.Max(windowWidth, 0), Math.Max(windowHeight, 0), 0, 0, 0, 0);
        var (fitWidth, fitHeight) = Shape(windowWidth, windowHeight);
        var shown = float.IsFinite(scale) && scale > 0f ? Math.Min(scale, 1f) : 1f;
        var (viewWidth, viewHeight) = shown < 1f
            ? Shape(Math.Max(1, (int)MathF.Floor(fitWidth * shown + Slack)), Math.Max(1, (int)MathF.Floor(fitHeight * shown + Slack)))
            : (fitWidth, fitHeight);
        return new Letterbox(windowWidth, windowHeight,
            (windowWidth - viewWidth) / 2, (windowHeight - viewHeight) / 2, viewWidth, viewHeight, shown);
    }

    /// <summary>The largest view of an allowed shape inside <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    private static (int Width, int Height) Shape(int width, int height)
    {
        var aspect = (float)height / width;
        // Rounding towards the inside keeps the view's pixels in the range, so the canvas and the mouse
        // mapping, both scaled by the view's width, agree to the pixel.
        if (aspect < MinAspect) return (Math.Max(1, (int)MathF.Floor(height / MinAspect + Slack)), height);
        if (aspect > MaxAspect) return (width, Math.Max(1, (int)MathF.Floor(width * MaxAspect + Slack)));
        return (width, height);
    }

    public bool IsEmpty => ViewWidth <= 0 || ViewHeight <= 0;

    /// <summary>Gives the game the view's shape, the room beside it and the share of its fitted size it is shown at.</summary>
    public void ApplyTo(ScreenInfo screen)
    {
        screen.SetAspect(Aspect);
        screen.SetSideWidth(SideWidth);
        screen.SetViewScale(Scale);
    }

    /// <summary>The view's shape; the clamp only absorbs float noise of an exact fit.</summary>
    public float Aspect => IsEmpty ? MinAspect : Math.Clamp((float)ViewHeight / ViewWidth, MinAspect, MaxAspect);

    public float CanvasHeight => CanvasWidth * Aspect;

    /// <summary>The room beside the view on each side, in canvas units: the bars of a window wider than the view.</summary>
    public float SideWidth => IsEmpty ? 0f : ViewX / PixelsPerUnit;

    /// <summary>Window pixels per canvas unit.</summary>
    public float PixelsPerUnit => ViewWidth / CanvasWidth;

    /// <summary>Whether a window position lies on the view rather than on a bar.</summary>
    public bool Contains(Vector2 window) =>
        window.X >= ViewX && window.X < ViewX + ViewWidth && window.Y >= ViewY && window.Y < ViewY + ViewHeight;

    /// <summary>
    /// A window position (a mouse position) in screen units: origin at the lower left of the view,
    /// y up, 1080 wide; positions outside the view clamp to its edge, or to the window's in the side room.
    /// </summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        if (IsEmpty) return Vector2.Zero;
        var unitsPerPixel = CanvasWidth / ViewWidth;
        var x = (window.X - ViewX) * unitsPerPixel;
        var y = (ViewY + ViewHeight - window.Y) * unitsPerPixel;
        var side = SideWidth;
        return new Vector2(Math.Clamp(x, -side, CanvasWidth + side), Math.Clamp(y, 0f, CanvasHeight));
    }

    /// <summary>A canvas rect (y up) as window pixels: the top-left corner, the width and the height.</summary>
    public Engine.RectF CanvasToWindowRect(Engine.RectF canvas)
    {
        var s = PixelsPerUnit;
        var topLeft = Vector2.Transform(new Vector2(canvas.X, canvas.Y + canvas.Height), CanvasToWindow);
        return new Engine.RectF(topLeft.X, topLeft.Y, canvas.Width * s, canvas.Height * s);
    }

    /// <summary>Canvas space (origin at the view's centre, y up) to window pixels.</summary>
    public Matrix3x2 CanvasToWindow
    {
        get
        {
            var s = PixelsPerUnit;
            return new Matrix3x2(s, 0f, 0f, -s, ViewX + ViewWidth * 0.5f, ViewY + ViewHeight * 0.5f);
        }
    }
}
