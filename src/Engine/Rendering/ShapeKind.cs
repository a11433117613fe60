namespace Engine;

public enum ShapeKind : byte
{
    Rect,
    Ellipse,
    Polygon,
    Line,
    /// <summary>One character of the host's font (<see cref="Shape.Codepoint"/> at <see cref="Shape.FontSize"/>), centred in the bounds.</summary>
    Glyph,
}
