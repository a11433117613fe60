using System.Numerics;

namespace Engine;

/// <summary>A small drawing made of shapes, painted in order; the renderer rasterises it once and caches it.</summary>
public sealed class VectorArt
{
    private readonly List<Shape> _shapes = new();

    public IReadOnlyList<Shape> Shapes => _shapes;

    public VectorArt Add(Shape shape)
    {
        _shapes.Add(shape);
        return this;
    }

    public VectorArt Rect(RectF bounds, Color fill, float cornerRadius = 0f, Color? outline = null, float outlineWidth = 0f) =>
        Add(new Shape { Kind = ShapeKind.Rect, Bounds = bounds, Fill = fill, FillBottom = fill, CornerRadius = cornerRadius, Outline = outline ?? Color.Clear, OutlineWidth = outlineWidth });

    public VectorArt GradientRect(RectF bounds, Color top, Color bottom, float cornerRadius = 0f, Color? outline = null, float outlineWidth = 0f) =>
        Add(new Shape { Kind = ShapeKind.Rect, Bounds = bounds, Fill = top, FillBottom = bottom, Gradient = true, CornerRadius = cornerRadius, Outline = outline ?? Color.Clear, OutlineWidth = outlineWidth });

    public VectorArt Ellipse(RectF bounds, Color fill, Color? outline = null, float outlineWidth = 0f) =>
        Add(new Shape { Kind = ShapeKind.Ellipse, Bounds = bounds, Fill = fill, FillBottom = fill, Outline = outline ?? Color.Clear, OutlineWidth = outlineWidth });

    public VectorArt Circle(Vector2 centre, float radius, Color fill, Color? outline = null, float outlineWidth = 0f) =>
        Ellipse(new RectF(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f), fill, outline, outlineWidth);

    /// <summary>A convex or concave polygon (drawn as a fan from its first point: keep it star-shaped around that point).</summary>
    public VectorArt Polygon(Color fill, params Vector2[] points) =>
        Add(new Shape { Kind = ShapeKind.Polygon, Points = points, Fill = fill, FillBottom = fill });

    /// <summary>
    /// The character <paramref name="codepoint"/> in the host's font, <paramref name="fontSize"/> tall, centred in
    /// <paramref name="bounds"/> as a label centres its text; a gradient runs from <paramref name="top"/> to
    /// <paramref name="bottom"/> over the bounds, and the outline rings the letter.
    /// </summary>
    public VectorArt Glyph(RectF bounds, int codepoint, float fontSize, Color top, Color bottom, Color? outline = null, float outlineWidth = 0f) =>
        Add(new Shape
        {
            Kind = ShapeKind.Glyph, Bounds = bounds, Codepoint = codepoint, FontSize = fontSize, Fill = top, FillBottom = bottom,
            Gradient = top != bottom, Outline = outline ?? Color.Clear, OutlineWidth = outlineWidth,
        });

    public VectorArt Line(Color color, float width, params Vector2[] points) =>
        Add(new Shape { Kind = ShapeKind.Line, Points = points, Fill = color, FillBottom = color, LineWidth = width });
}
