using System.Numerics;
using Engine;
using Desktop.Drawing;

namespace Desktop.Text;

/// <summary>
/// Draws text commands glyph by glyph as quads through the command's transform, so rotated, scaled and
/// mirrored texts come out right; an outline is the text drawn in a ring of offsets underneath.
/// </summary>
internal sealed class TextDrawer(GlyphFont font)
{
    public IGlyphMetrics Metrics => font;

    /// <summary>
    /// Draws the command's text; a font size below <paramref name="minFontSize"/> (in the command's units) is raised
    /// to it, so that a small window never shrinks text past reading.
    /// </summary>
    public void Draw(in DrawCommand command, in Matrix3x2 toWindow, float minFontSize = 0f)
    {
        var text = command.Text;
        if (string.IsNullOrEmpty(text) || !(command.FontSize > 0f)) return;
        var size = MathF.Max(command.FontSize, minFontSize);
        if (command.OutlineWidth > 0f && command.OutlineColor.A > 0f)
        {
            var outline = Quads.Premultiplied(command.OutlineColor);
            var radius = command.OutlineWidth;
            var radiusPixels = radius * MathF.Sqrt(MathF.Abs(toWindow.GetDeterminant()));
            // Copies about two pixels apart round the ring: smooth enough, and few enough for many labels.
            var ring = Math.Clamp((int)MathF.Ceiling(MathF.Tau * radiusPixels / 2.5f), 8, 16);
            for (var k = 0; k < ring; k++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * k / ring);
                DrawRun(command, text, size, toWindow, new Vector2(cos, sin) * radius, outline);
            }
            if (radiusPixels > 3f)
                for (var k = 0; k < 8; k++)
                {
                    var (sin, cos) = MathF.SinCos(MathF.Tau * (k + 0.5f) / 8f);
                    DrawRun(command, text, size, toWindow, new Vector2(cos, sin) * radius * 0.5f, outline);
                }
        }
        DrawRun(command, text, size, toWindow, Vector2.Zero, Quads.Premultiplied(command.Color));
    }

    private void DrawRun(in DrawCommand command, string text, float size, in Matrix3x2 toWindow, Vector2 offset, Raylib_cs.Color color)
    {
        var scale = size / font.BaseSize;
        var pad = (float)font.Padding;
        var texture = font.Texture;
        float invW = 1f / texture.Width, invH = 1f / texture.Height;
        var top = TextPlacement.BlockTop(command.Rect, command.Align, TextLayout.BlockHeight(TextLayout.LineCount(text), size)) + offset.Y;
        var position = 0;
        while (TextLayout.NextLine(text, ref position, out var start, out var end))
        {
            var x = TextPlacement.LineLeft(command.Rect, command.Align, TextLayout.LineWidth(font, text, start, end, size)) + offset.X;
            var i = start;
            while (i < end)
            {
                var cp = TextLayout.NextCodepoint(text, ref i);
                if (cp == '\r') continue;
                ref readonly var g = ref font.Get(cp);
                if (g.Width > 0f && cp != ' ')
                {
                    var quad = new RectF(x + (g.OffsetX - pad) * scale, top - (g.OffsetY + g.Height + pad) * scale,
                        (g.Width + 2f * pad) * scale, (g.Height + 2f * pad) * scale);
                    Quads.Draw(texture.Id, toWindow, quad,
                        (g.AtlasX - pad) * invW, (g.AtlasY - pad) * invH,
                        (g.AtlasX + g.Width + pad) * invW, (g.AtlasY + g.Height + pad) * invH, color);
                }
                x += g.Advance * scale;
            }
            top -= size * TextLayout.LineSpacing;
        }
    }
}
