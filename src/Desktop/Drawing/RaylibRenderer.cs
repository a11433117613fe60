using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Engine;
using Desktop.Sprites;
using Desktop.Text;
using Desktop.Window;

namespace Desktop.Drawing;

/// <summary>
/// Executes a frame's draw list in the window: canvas space mapped into the letterboxed view, sprites
/// from the atlas, solid rects from its white patch, texts glyph by glyph, all with premultiplied alpha.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    public static readonly Raylib_cs.Color BarColor = new(12, 12, 16, 255);

    /// <summary>No text is drawn smaller than this, in window pixels, however small the window.</summary>
    public const float MinTextPixels = 9f;
    private static readonly Raylib_cs.Color ViewColor = new(0, 0, 0, 255);

    private readonly SpriteAtlas _atlas = new();
    private readonly SpriteCache _sprites;
    private readonly TextDrawer _text;
    private readonly List<(Sprite Sprite, bool Grey, float TexelsPerUnit)> _wanted = [];

    public RaylibRenderer(GlyphFont font)
    {
        _sprites = new SpriteCache(_atlas, new GlyphFields(font));
        _text = new TextDrawer(font);
    }

    public int SpriteCount => _sprites.Count;

    public int AtlasPages => _atlas.PageCount;

    /// <summary>Draws inside BeginDrawing/EndDrawing.</summary>
    public void Draw(DrawList list, Letterbox box)
    {
        Raylib.ClearBackground(BarColor);
        if (box.IsEmpty) return;
        _sprites.BeginFrame(box.PixelsPerUnit);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginScissorMode(box.ViewX, box.ViewY, box.ViewWidth, box.ViewHeight);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        var view = box.CanvasToWindow;
        PaintAhead(list, view);
        var white = _atlas.White;
        var minFontSize = MinTextPixels / box.PixelsPerUnit;
        Quads.Draw(white, view, new RectF(-Letterbox.CanvasWidth * 0.5f, -box.CanvasHeight * 0.5f, Letterbox.CanvasWidth, box.CanvasHeight), ViewColor);
        var besideView = false;
        foreach (ref readonly var command in list.Items)
        {
            // The side panels' canvases come last: the cut changes at most a few times a frame.
            if (command.BesideView != besideView)
            {
                besideView = command.BesideView;
                Raylib.EndScissorMode();
                if (besideView) Raylib.BeginScissorMode(0, 0, box.WindowWidth, box.WindowHeight);
                else Raylib.BeginScissorMode(box.ViewX, box.ViewY, box.ViewWidth, box.ViewHeight);
            }
            var toWindow = command.Transform * view;
            switch (command.Kind)
            {
                case DrawKind.Sprite when command.Sprite is { } sprite:
                    DrawSprite(command, sprite, toWindow);
                    break;
                case DrawKind.Sprite:
                case DrawKind.Rect:
                    Quads.Draw(white, toWindow, command.Rect, Quads.Premultiplied(command.Color));
                    break;
                case DrawKind.Text:
                    _text.Draw(command, toWindow, minFontSize);
                    break;
            }
        }

        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    /// <summary>Lines of text on a dark panel at the view's top-left corner, in window pixels.</summary>
    public void DrawOverlay(string text, Letterbox box, float fontPixels = 16f)
    {
        // Local space is y up; flip it onto the window's y-down pixels.
        var toWindow = new Matrix3x2(1f, 0f, 0f, -1f, box.ViewX + 6f, box.ViewY + 6f);
        var size = TextLayout.Measure(_text.Metrics, text, fontPixels);
        var panel = new RectF(-4f, -size.Y - 4f, size.X + 8f, size.Y + 8f);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Quads.Draw(_atlas.White, toWindow, panel, Quads.Premultiplied(new Engine.Color(0f, 0f, 0f, 0.7f)));
        _text.Draw(new DrawCommand
        {
            Kind = DrawKind.Text,
            Rect = new RectF(0f, -size.Y, size.X, size.Y),
            Text = text,
            FontSize = fontPixels,
            Align = TextAlign.UpperLeft,
            Color = Engine.Color.White,
        }, toWindow);
        Raylib.EndBlendMode();
    }

    /// <summary>A message in the middle of the view (start-up failures), wrapped to its width.</summary>
    public void DrawMessage(string message, Letterbox box)
    {
        if (box.IsEmpty) return;
        const float size = 34f;
        var width = Letterbox.CanvasWidth - 120f;
        var wrapped = TextWrapping.Wrap(message, size, width, new FontTextMeasurer(_text.Metrics));
        var view = box.CanvasToWindow;
        Raylib.BeginScissorMode(box.ViewX, box.ViewY, box.ViewWidth, box.ViewHeight);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Quads.Draw(_atlas.White, view, new RectF(-Letterbox.CanvasWidth * 0.5f, -box.CanvasHeight * 0.5f, Letterbox.CanvasWidth, box.CanvasHeight),
            Quads.Premultiplied(new Engine.Color(0.12f, 0.05f, 0.05f, 0.92f)));
        _text.Draw(new DrawCommand
        {
            Kind = DrawKind.Text,
            Rect = new RectF(-width * 0.5f, -box.CanvasHeight * 0.5f, width, box.CanvasHeight),
            Text = wrapped,
            FontSize = size,
            Align = TextAlign.MiddleCenter,
            Color = Engine.Color.White,
        }, view);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    /// <summary>The sprites this frame draws, as the sprite cache will be asked for them, painted ahead together where many are new.</summary>
    private void PaintAhead(DrawList list, in Matrix3x2 view)
    {
        if (!_sprites.ExpectsNewSprites) return;
        SpritesOf(list, view, _wanted);
        _sprites.PaintAhead(CollectionsMarshal.AsSpan(_wanted));
    }

    /// <summary>Sprites painted ahead for this window, before its first frame.</summary>
    public void Adopt(PaintedSprites painted) => _sprites.Adopt(painted);

    /// <summary>Each sprite <paramref name="list"/> draws through <paramref name="view"/>, with the texels per unit it needs.</summary>
    public static void SpritesOf(DrawList list, in Matrix3x2 view, List<(Sprite Sprite, bool Grey, float TexelsPerUnit)> into)
    {
        into.Clear();
        foreach (ref readonly var command in list.Items)
            if (command.Kind == DrawKind.Sprite && command.Sprite is { } sprite && HasArea(sprite))
                into.Add((sprite, command.Grey, TexelsPerUnit(command, sprite, command.Transform * view)));
    }

    private void DrawSprite(in DrawCommand command, Sprite sprite, in Matrix3x2 toWindow)
    {
        if (!HasArea(sprite)) return;
        var region = _sprites.Get(sprite, command.Grey, TexelsPerUnit(command, sprite, toWindow));
        Quads.Draw(region, toWindow, command.Rect, Quads.Premultiplied(command.Color));
    }

    private static bool HasArea(Sprite sprite) => sprite.Size.X > 0f && sprite.Size.Y > 0f;

    /// <summary>Texels per sprite unit needed so that one texel covers at most one window pixel.</summary>
    private static float TexelsPerUnit(in DrawCommand command, Sprite sprite, in Matrix3x2 toWindow)
    {
        var alongX = new Vector2(toWindow.M11, toWindow.M12).Length() * MathF.Abs(command.Rect.Width) / sprite.Size.X;
        var alongY = new Vector2(toWindow.M21, toWindow.M22).Length() * MathF.Abs(command.Rect.Height) / sprite.Size.Y;
        return MathF.Max(alongX, alongY);
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _atlas.Dispose();
    }
}
