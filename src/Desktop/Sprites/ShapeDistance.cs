using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Desktop.Text;

namespace Desktop.Sprites;

/// <summary>Signed distance from a point to a shape's edge, in the sprite's units: negative inside.</summary>
internal readonly struct ShapeDistance
{
    private readonly ShapeKind _kind;
    private readonly Vector2 _centre;
    private readonly Vector2 _half;
    private readonly float _radius;
    private readonly Vector2[] _points;
    private readonly GlyphField? _glyph;
    private readonly Vector2 _glyphOrigin;
    private readonly float _glyphScale;

    /// <summary>A glyph shape needs <paramref name="glyphs"/>; without them it is empty.</summary>
    public ShapeDistance(Shape shape, GlyphFields? glyphs = null)
    {
        _kind = shape.Kind;
        _points = [.. shape.Points];
        var b = shape.Bounds;
        _centre = b.Center;
        _half = new Vector2(MathF.Abs(b.Width), MathF.Abs(b.Height)) * 0.5f;
        _radius = _kind switch
        {
            ShapeKind.Rect => Math.Clamp(shape.CornerRadius, 0f, MathF.Min(_half.X, _half.Y)),
            ShapeKind.Line => MathF.Max(shape.LineWidth, 0f) * 0.5f,
            ShapeKind.Glyph => MathF.Max(shape.OutlineWidth, 0f),
            _ => 0f,
        };
        if (_kind == ShapeKind.Glyph && glyphs is not null && shape.FontSize > 0f)
            (_glyph, _glyphOrigin, _glyphScale) = PlaceGlyph(shape, glyphs, _radius);
        Bounds = _kind switch
        {
            ShapeKind.Polygon => PointBounds(_points, 0f),
            ShapeKind.Line => PointBounds(_points, _radius),
            _ => RectF.FromMinMax(_centre - _half, _centre + _half),
        };
    }

    /// <summary>The area the shape can cover.</summary>
    public RectF Bounds { get; }

    public bool IsEmpty => _kind switch
    {
        ShapeKind.Glyph => _glyph is null,
        ShapeKind.Polygon => _points.Length < 3,
        ShapeKind.Line => _points.Length == 0 || _radius <= 0f,
        _ => _half.X <= 0f || _half.Y <= 0f,
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(Vector2 p) => At(p, out _);

    /// <summary>
    /// The distance (negative inside) and, in <paramref name="safe"/>, a distance the edge is surely no
    /// nearer than, so a painter can step over texels that are wholly inside or outside.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(Vector2 p, out float safe)
    {
        float d;
        switch (_kind)
        {
            case ShapeKind.Rect: d = RoundedBox(p - _centre, _half, _radius); break;
            case ShapeKind.Ellipse:
                d = Ellipse(p - _centre, _half, out safe);
                return d;
            case ShapeKind.Polygon: d = Fan(p, _points); break;
            case ShapeKind.Glyph:
                // The field is in font pixels, y down from the glyph's top-left corner; the letter grows by the outline.
                var texel = (p - _glyphOrigin) / _glyphScale;
                d = _glyph!.At(texel.X, -texel.Y) * _glyphScale - _radius;
                // Interpolation bends the field a little: stay a texel short of the edge.
                safe = MathF.Max(0f, MathF.Abs(d) - _glyphScale);
                return d;
            default: d = Polyline(p, _points) - _radius; break;
        }
        safe = MathF.Abs(d);
        return d;
    }

    /// <summary>
    /// The glyph's field and where its top-left corner lands: laid out as a one-line label centred in the
    /// bounds, exactly as the text drawer places it.
    /// </summary>
    private static (GlyphField?, Vector2, float) PlaceGlyph(Shape shape, GlyphFields glyphs, float grow)
    {
        var font = glyphs.Font;
        ref readonly var g = ref font.Get(shape.Codepoint);
        var scale = shape.FontSize / font.BaseSize;
        var field = glyphs.Get(shape.Codepoint, (int)MathF.Ceiling(grow / scale) + 2);
        var b = shape.Bounds;
        var left = TextPlacement.LineLeft(b, TextAlign.MiddleCenter, g.Advance * scale);
        var top = TextPlacement.BlockTop(b, TextAlign.MiddleCenter, TextLayout.BlockHeight(1, shape.FontSize));
        return (field, new Vector2(left + g.OffsetX * scale, top - g.OffsetY * scale), scale);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float RoundedBox(Vector2 p, Vector2 half, float r)
    {
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Ellipse(Vector2 p, Vector2 r, out float safe)
    {
        if (MathF.Abs(r.X - r.Y) < 1e-4f)
        {
            var d = p.Length() - r.X;
            safe = MathF.Abs(d);
            return d;
        }
        // A close approximation; exact enough for the one-texel edge and outline bands. The scaled
        // radius changes no faster than distance over the smaller radius, which bounds how near the edge is.
        var k0 = (p / r).Length();
        var k1 = (p / (r * r)).Length();
        safe = MathF.Abs(k0 - 1f) * MathF.Min(r.X, r.Y);
        return k1 < 1e-6f ? -MathF.Min(r.X, r.Y) : k0 * (k0 - 1f) / k1;
    }

    /// <summary>Inside is the union of the fan's triangles from the first point; the edge is the outline.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Fan(Vector2 p, Vector2[] pts)
    {
        var inside = false;
        for (var i = 1; i + 1 < pts.Length && !inside; i++) inside = InTriangle(p, pts[0], pts[i], pts[i + 1]);
        var d = float.MaxValue;
        for (var i = 0; i < pts.Length; i++) d = MathF.Min(d, Segment(p, pts[i], pts[(i + 1) % pts.Length]));
        return inside ? -d : d;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Polyline(Vector2 p, Vector2[] pts)
    {
        if (pts.Length == 1) return Vector2.Distance(p, pts[0]);
        var d = float.MaxValue;
        for (var i = 0; i + 1 < pts.Length; i++) d = MathF.Min(d, Segment(p, pts[i], pts[i + 1]));
        return d;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        var hasNeg = d1 < 0f || d2 < 0f || d3 < 0f;
        var hasPos = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(hasNeg && hasPos);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static RectF PointBounds(Vector2[] pts, float grow)
    {
        if (pts.Length == 0) return default;
        Vector2 min = pts[0], max = pts[0];
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min - new Vector2(grow), max + new Vector2(grow));
    }
}
