using System.Numerics;

namespace Engine;

/// <summary>Something a canvas draws in hierarchy order: an image or a text.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;

    /// <summary>Takes pointer events (the topmost one under the pointer gets them).</summary>
    public bool RaycastTarget = true;

    /// <summary>
    /// A colour laid over <see cref="Color"/> when drawing (a button's state tint); white unless a button
    /// drives it, and never copied, so game code owns <see cref="Color"/> alone.
    /// </summary>
    public Color Tint { get; internal set; } = Color.White;

    protected internal override void ResetForReuse() => Tint = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal abstract void Emit(DrawList list, in Matrix3x2 transform, float alpha);

    /// <summary>The colour to draw with: <see cref="Color"/> under the tint, faded by the groups above.</summary>
    private protected Color DrawColor(float alpha)
    {
        var color = Color * Tint;
        return color.WithAlpha(color.A * alpha);
    }

    /// <summary>Adds this graphic's rect as a sprite, or as a solid rect when there is no sprite.</summary>
    private protected void EmitQuad(DrawList list, in Matrix3x2 transform, float alpha, Sprite? sprite, bool grey)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        list.Add(new DrawCommand
        {
            Kind = sprite is null ? DrawKind.Rect : DrawKind.Sprite,
            Transform = transform,
            Rect = Transform.Rect,
            Color = color,
            Sprite = sprite,
            Grey = grey,
        });
    }
}
