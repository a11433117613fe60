using System.Numerics;

namespace Engine;

/// <summary>
/// One filled (and optionally outlined) shape of a vector drawing, in the sprite's box (origin lower
/// left, y up). A gradient runs from <see cref="Fill"/> at the top to <see cref="FillBottom"/> at the bottom.
/// An outline lies inside the shape's edge; a glyph's shape is its letter grown by the outline width, so
/// the outline rings the letter.
/// </summary>
public sealed record Shape
{
    public ShapeKind Kind { get; init; }
    public RectF Bounds { get; init; }
    public float CornerRadius { get; init; }
    public Color Fill { get; init; } = Color.White;
    public Color FillBottom { get; init; } = Color.White;
    public bool Gradient { get; init; }
    public Color Outline { get; init; } = Color.Clear;
    public float OutlineWidth { get; init; }
    public IReadOnlyList<Vector2> Points { get; init; } = [];
    public float LineWidth { get; init; } = 1f;

    /// <summary>The character a glyph shape draws.</summary>
    public int Codepoint { get; init; }

    /// <summary>The font size a glyph shape is drawn at, in the sprite's units (a line of text is this tall).</summary>
    public float FontSize { get; init; }
}
