/*
 * Shapes are blended one after another into a shared float buffer, and only the finished picture
 * is rounded to bytes, so overlapping soft edges lose no precision in between. For each shape a
 * painter works out the texels within reach, then turns the signed distance at each texel centre
 * (negative inside) into coverage and blends the colour over what is there. Shapes must keep their
 * order, since later ones cover earlier ones; only the rows within one shape, and those of the
 * final conversion, run in parallel.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Desktop.Text;

namespace Desktop.Sprites;

/// <summary>
/// Paints a vector drawing into RGBA8 texels with premultiplied alpha, anti-aliased over one texel.
/// Row 0 is the top of the sprite. An outline lies inside the shape's edge. Glyph shapes are painted
/// from <c>glyphs</c>; without them they are left out.
/// </summary>
internal static class SpriteRasterizer
{
    /// <summary>
    /// Texel count from which rows are spread over the cores, for one shape's reach as well as for
    /// the final conversion.
    /// </summary>
    private const int ParallelArea = 256 * 256;

    public static byte[] Rasterize(VectorArt art, Vector2 size, int width, int height, bool grey, GlyphFields? glyphs = null)
    {
        if (width <= 0 || height <= 0 || size.X <= 0f || size.Y <= 0f) throw new ArgumentOutOfRangeException(nameof(size));
        var buffer = new float[width * height * 4];
        var texels = new Vector2(width / size.X, height / size.Y);
        foreach (var shape in art.Shapes) Paint(shape, buffer, width, height, texels, glyphs);
        return ToBytes(buffer, width, height, grey);
    }

    /// <summary>
    /// Each row writes only its own stretch of the buffer, so parallel rows need no lock on it.
    /// </summary>
    private static void Paint(Shape shape, float[] buffer, int width, int height, Vector2 texels, GlyphFields? glyphs)
    {
        var painter = new ShapePainter(shape, buffer, width, height, texels, glyphs);
        if (painter.IsEmpty) return;
        if (painter.Area >= ParallelArea) Parallel.For(painter.FirstRow, painter.EndRow, painter.PaintRow);
        else for (var ty = painter.FirstRow; ty < painter.EndRow; ty++) painter.PaintRow(ty);
    }

    /// <summary>One shape painted over the texels it can reach, a row at a time (rows may run in parallel).</summary>
    private sealed class ShapePainter
    {
        private readonly Shape _shape;
        private readonly ShapeDistance _distance;
        private readonly float[] _buffer;
        private readonly int _width;
        private readonly int _height;
        private readonly Vector2 _texels;
        private readonly int _x0, _x1;
        /// <summary>
        /// One texel's size in sprite units, averaged over both axes: at 2 texels per unit each
        /// way, 2 / (2 + 2) = 0.5.
        /// </summary>
        private readonly float _pixel;
        private readonly bool _outlined;
        private readonly Vector4 _outline;
        private readonly RectF _bounds;

        public ShapePainter(Shape shape, float[] buffer, int width, int height, Vector2 texels, GlyphFields? glyphs)
        {
            _shape = shape;
            _distance = new ShapeDistance(shape, glyphs);
            _buffer = buffer;
            _width = width;
            _height = height;
            _texels = texels;
            IsEmpty = _distance.IsEmpty;
            var b = _bounds = _distance.Bounds;
            // The extra texel on each side keeps the soft edge, which spills half a texel past the
            // bounds; clamping keeps the buffer indices valid.
            _x0 = Math.Max(0, (int)MathF.Floor(b.X * texels.X) - 1);
            _x1 = Math.Min(width, (int)MathF.Ceiling((b.X + b.Width) * texels.X) + 1);
            FirstRow = Math.Max(0, (int)MathF.Floor(b.Y * texels.Y) - 1);
            EndRow = Math.Min(height, (int)MathF.Ceiling((b.Y + b.Height) * texels.Y) + 1);
            IsEmpty |= _x0 >= _x1 || FirstRow >= EndRow;
            _pixel = 2f / (texels.X + texels.Y);
            _outlined = shape.OutlineWidth > 0f && shape.Outline.A > 0f;
            _outline = Premultiply(shape.Outline);
        }

        public bool IsEmpty { get; }

        /// <summary>Rows counted from the bottom of the sprite.</summary>
        public int FirstRow { get; }

        public int EndRow { get; }

        public long Area => (long)(_x1 - _x0) * (EndRow - FirstRow);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void PaintRow(int ty)
        {
            var shape = _shape;
            var py = (ty + 0.5f) / _texels.Y;
            // Blended before premultiplying, from FillBottom at the lower bound to Fill at the
            // upper; a flat shape skips this, as it would divide by zero.
            var fillColor = shape.Gradient && _bounds.Height > 0f
                ? Color.Lerp(shape.FillBottom, shape.Fill, Math.Clamp((py - _bounds.Y) / _bounds.Height, 0f, 1f))
                : shape.Fill;
            var fill = Premultiply(fillColor);
            var outlineWidth = shape.OutlineWidth;
            // Flips the row, since ty counts upwards: of 64 rows, ty 0 lands in row 63.
            var row = (_height - 1 - ty) * _width;
            var buffer = _buffer;
            // The colour already changes at the outline's inner edge, so a run of equal texels
            // must stop that much sooner.
            var inset = _outlined ? outlineWidth : 0f;
            for (var tx = _x0; tx < _x1; tx++)
            {
                var d = _distance.At(new Vector2((tx + 0.5f) / _texels.X, py), out var safe);
                var cover = Coverage(d, _pixel);
                // With safe 10, a pixel of 0.5 and 2 texels per unit, the skip is 18; the loop's
                // own step makes it 19, stopping one pixel short of the edge.
                if (cover <= 0f)
                {
                    // Outside: step over the texels the edge cannot reach.
                    tx += Math.Max(0, (int)((safe - _pixel) * _texels.X) - 1);
                    continue;
                }
                Vector4 src;
                var run = 0;
                if (_outlined)
                {
                    // Coverage of the shape shrunk by the outline; the outline gets the rest, so
                    // both shares add up to cover and leave no seam.
                    var inner = Coverage(d + outlineWidth, _pixel);
                    src = fill * inner + _outline * (cover - inner);
                }
                else src = fill * cover;
                // Deep inside: the same colour for the texels the edge (and outline) cannot reach.
                if (d < -(_pixel + inset)) run = Math.Max(0, (int)((safe - _pixel - inset) * _texels.X) - 1);
                var end = Math.Min(_x1, tx + 1 + run);
                // Premultiplied "over" blending: a source alpha of 0.25 keeps 0.75 of what lies
                // beneath.
                var keep = 1f - src.W;
                for (var x = tx; x < end; x++)
                {
                    var i = (row + x) * 4;
                    buffer[i] = src.X + buffer[i] * keep;
                    buffer[i + 1] = src.Y + buffer[i + 1] * keep;
                    buffer[i + 2] = src.Z + buffer[i + 2] * keep;
                    buffer[i + 3] = src.W + buffer[i + 3] * keep;
                }
                // The loop's increment then lands on end.
                tx = end - 1;
            }
        }
    }

    /// <summary>
    /// Falls linearly across one texel: 1 at half a pixel inside, 0.5 on the edge, 0 at half a
    /// pixel outside.
    /// </summary>
    private static float Coverage(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    private static Vector4 Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    private static byte[] ToBytes(float[] buffer, int width, int height, bool grey)
    {
        var bytes = new byte[buffer.Length];
        void Row(int y)
        {
            var end = (y + 1) * width * 4;
            for (var i = y * width * 4; i < end; i += 4)
            {
                float r = buffer[i], g = buffer[i + 1], b = buffer[i + 2];
                // The weights add up to 1, so grey stays within alpha and the texel remains
                // validly premultiplied.
                if (grey) r = g = b = 0.299f * r + 0.587f * g + 0.114f * b;
                bytes[i] = ToByte(r);
                bytes[i + 1] = ToByte(g);
                bytes[i + 2] = ToByte(b);
                bytes[i + 3] = ToByte(buffer[i + 3]);
            }
        }
        if ((long)width * height >= ParallelArea) Parallel.For(0, height, Row);
        else for (var y = 0; y < height; y++) Row(y);
        return bytes;
    }

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 gives 128, and 1 gives 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
