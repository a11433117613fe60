using System.Numerics;

namespace Desktop.Text;

/// <summary>
/// Signed distance to one glyph's edge (negative inside), in font pixels, on a grid over the glyph's
/// atlas rect grown by a margin. Made from the coverage with an exact Euclidean distance transform in
/// which partly covered texels place the edge inside them; a hard edge between a full and an empty texel
/// reads half a texel further out than it is, a fraction of a canvas unit at the fonts' raster size.
/// </summary>
internal sealed class GlyphField
{
    private const float Far = 1e20f;

    private readonly float[] _distance;
    private readonly int _width;
    private readonly int _height;

    /// <summary>Distances reach at least this far outside the glyph, in font pixels.</summary>
    public int Margin { get; }

    private GlyphField(float[] distance, int width, int height, int margin)
    {
        _distance = distance;
        _width = width;
        _height = height;
        Margin = margin;
    }

    /// <summary>The field of <paramref name="glyph"/>, or null when the glyph has no texels (a space).</summary>
    public static GlyphField? Build(IGlyphCoverage font, in Glyph glyph, int margin)
    {
        int gw = (int)MathF.Ceiling(glyph.Width), gh = (int)MathF.Ceiling(glyph.Height);
        if (gw <= 0 || gh <= 0) return null;
        int ax = (int)glyph.AtlasX, ay = (int)glyph.AtlasY;
        int w = gw + 2 * margin, h = gh + 2 * margin;
        var outer = new float[w * h];
        var inner = new float[w * h];
        Array.Fill(outer, Far);
        for (var y = 0; y < gh; y++)
        for (var x = 0; x < gw; x++)
        {
            var a = font.Coverage(ax + x, ay + y);
            if (a <= 0f) continue;
            var i = (y + margin) * w + x + margin;
            if (a >= 1f)
            {
                outer[i] = 0f;
                inner[i] = Far;
                continue;
            }
            var d = 0.5f - a;
            outer[i] = d > 0f ? d * d : 0f;
            inner[i] = d < 0f ? d * d : 0f;
        }
        Transform2D(outer, w, h);
        Transform2D(inner, w, h);
        var field = new float[w * h];
        for (var i = 0; i < field.Length; i++) field[i] = MathF.Sqrt(outer[i]) - MathF.Sqrt(inner[i]);
        return new GlyphField(field, w, h, margin);
    }

    /// <summary>
    /// The distance at (<paramref name="u"/>, <paramref name="v"/>) in font pixels from the glyph rect's top-left
    /// corner (v down); beyond the grid, the border's distance plus the way out to it.
    /// </summary>
    public float At(float u, float v)
    {
        var gx = u + Margin - 0.5f;
        var gy = v + Margin - 0.5f;
        var cx = Math.Clamp(gx, 0f, _width - 1);
        var cy = Math.Clamp(gy, 0f, _height - 1);
        int x0 = (int)cx, y0 = (int)cy;
        int x1 = Math.Min(x0 + 1, _width - 1), y1 = Math.Min(y0 + 1, _height - 1);
        float fx = cx - x0, fy = cy - y0;
        var top = float.Lerp(_distance[y0 * _width + x0], _distance[y0 * _width + x1], fx);
        var bottom = float.Lerp(_distance[y1 * _width + x0], _distance[y1 * _width + x1], fx);
        return float.Lerp(top, bottom, fy) + new Vector2(gx - cx, gy - cy).Length();
    }

    /// <summary>Squared distances to the nearest zero, columns then rows (Felzenszwalb and Huttenlocher).</summary>
    private static void Transform2D(float[] grid, int width, int height)
    {
        var n = Math.Max(width, height);
        var f = new float[n];
        var z = new float[n + 1];
        var v = new int[n];
        for (var x = 0; x < width; x++) Transform1D(grid, x, width, height, f, v, z);
        for (var y = 0; y < height; y++) Transform1D(grid, y * width, 1, width, f, v, z);
    }

    /// <summary>The lower envelope of the parabolas rooted at each cell, sampled back into the cells.</summary>
    private static void Transform1D(float[] grid, int offset, int stride, int length, float[] f, int[] v, float[] z)
    {
        for (var q = 0; q < length; q++) f[q] = grid[offset + q * stride];
        var k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (var q = 1; q < length; q++)
        {
            // z[0] is far below any crossing, so k never runs below 0.
            var r = v[k];
            var s = (f[q] + q * q - f[r] - r * r) / (2f * (q - r));
            while (s <= z[k])
            {
                r = v[--k];
                s = (f[q] + q * q - f[r] - r * r) / (2f * (q - r));
            }
            v[++k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (var q = 0; q < length; q++)
        {
            while (z[k + 1] < q) k++;
            var r = v[k];
            grid[offset + q * stride] = f[r] + (q - r) * (q - r);
        }
    }
}
