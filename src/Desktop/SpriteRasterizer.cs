/*
 * Turns a drawing into bytes by measuring, at each texel centre, the signed distance to a shape's
 * edge and turning that into coverage. Rasterize owns one float buffer, zeroed and so transparent,
 * and hands it to Paint shape by shape; later shapes blend over earlier ones, so their order
 * matters. ToBytes converts to 8 bits only once everything is blended, so rounding does not build
 * up across layers.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Paints a vector drawing into RGBA8 texels with premultiplied alpha, anti-aliased over one texel.
/// Row 0 is the top of the sprite. An outline lies inside the shape's edge.
/// </summary>
internal static class SpriteRasterizer
{
    private const int ParallelArea = 256 * 256;

    public static byte[] Rasterize(VectorArt art, Vector2 size, int width, int height, bool grey)
    {
        if (width <= 0 || height <= 0 || size.X <= 0f || size.Y <= 0f) throw new ArgumentOutOfRangeException(nameof(size));
        var buffer = new float[width * height * 4];
        var texels = new Vector2(width / size.X, height / size.Y);
        foreach (var shape in art.Shapes) Paint(shape, buffer, width, height, texels);
        return ToBytes(buffer, grey);
    }

    private static void Paint(Shape shape, float[] buffer, int width, int height, Vector2 texels)
    {
        var distance = new ShapeDistance(shape);
        if (distance.IsEmpty) return;
        var b = distance.Bounds;
        // The extra texel on each side leaves room for the soft edge, which reaches half a texel
        // beyond the shape; x1 and y1 are exclusive.
        var x0 = Math.Max(0, (int)MathF.Floor(b.X * texels.X) - 1);
        var x1 = Math.Min(width, (int)MathF.Ceiling((b.X + b.Width) * texels.X) + 1);
        var y0 = Math.Max(0, (int)MathF.Floor(b.Y * texels.Y) - 1);
        var y1 = Math.Min(height, (int)MathF.Ceiling((b.Y + b.Height) * texels.Y) + 1);
        if (x0 >= x1 || y0 >= y1) return;

        // Size of one texel in sprite units, averaged over both axes: 2 texels per unit on each
        // gives 0.5.
        var pixel = 2f / (texels.X + texels.Y);
        var outlined = shape.OutlineWidth > 0f && shape.Outline.A > 0f;
        var outline = Premultiply(shape.Outline);
        var gradientBottom = b.Y;
        var gradientHeight = b.Height;

        void Row(int ty)
        {
            var py = (ty + 0.5f) / texels.Y;
            var fillColor = shape.Gradient && gradientHeight > 0f
                ? Color.Lerp(shape.FillBottom, shape.Fill, Math.Clamp((py - gradientBottom) / gradientHeight, 0f, 1f))
                : shape.Fill;
            var fill = Premultiply(fillColor);
            // Sprite y points up while row 0 is the top, so ty 0 lands in the last row.
            var row = (height - 1 - ty) * width;
            for (var tx = x0; tx < x1; tx++)
            {
                var d = distance.At(new Vector2((tx + 0.5f) / texels.X, py));
                var cover = Coverage(d, pixel);
                if (cover <= 0f) continue;
                // Adding the outline width moves the edge inwards. With pixel 1 and width 2, d =
                // -1 is all outline and d = -3 all fill.
                var src = outlined
                    ? fill * Coverage(d + shape.OutlineWidth, pixel) + outline * (cover - Coverage(d + shape.OutlineWidth, pixel))
                    : fill * cover;
                var i = (row + tx) * 4;
                var keep = 1f - src.W;
                buffer[i] = src.X + buffer[i] * keep;
                buffer[i + 1] = src.Y + buffer[i + 1] * keep;
                buffer[i + 2] = src.Z + buffer[i + 2] * keep;
                buffer[i + 3] = src.W + buffer[i + 3] * keep;
            }
        }

        // Rows may run at once because each writes only its own part of the buffer; the loop ends
        // before the next shape starts.
        if ((x1 - x0) * (y1 - y0) >= ParallelArea) Parallel.For(y0, y1, Row);
        else for (var ty = y0; ty < y1; ty++) Row(ty);
    }

    /// <summary>
    /// Half at the edge, 1 from half a texel inside, 0 from half a texel outside.
    /// </summary>
    private static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    private static Vector4 Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private static byte[] ToBytes(float[] buffer, bool grey)
    {
        var bytes = new byte[buffer.Length];
        for (var i = 0; i < buffer.Length; i += 4)
        {
            float r = buffer[i], g = buffer[i + 1], b = buffer[i + 2];
            // The weights sum to 1, so premultiplied grey never exceeds alpha.
            if (grey) r = g = b = 0.299f * r + 0.587f * g + 0.114f * b;
            bytes[i] = ToByte(r);
            bytes[i + 1] = ToByte(g);
            bytes[i + 2] = ToByte(b);
            bytes[i + 3] = ToByte(buffer[i + 3]);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
