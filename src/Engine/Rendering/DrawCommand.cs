using System.Numerics;

namespace Engine;

/// <summary>One thing to draw: a rect in an element's local space, placed on the canvas by <see cref="Transform"/>.</summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Maps the element's local space to canvas space (origin at the centre, y up).</summary>
    public Matrix3x2 Transform;

    public RectF Rect;

    /// <summary>Tint (sprites) or fill (rects, texts), alpha included.</summary>
    public Color Color;

    public Sprite? Sprite;

    /// <summary>Drawn in greys (the grey material).</summary>
    public bool Grey;

    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public Color OutlineColor;
    public float OutlineWidth;

    /// <summary>Drawn by a canvas that may reach past the view into the side room; everything else is cut at the view's edge.</summary>
    public bool BesideView;
}
