using System.Numerics;

namespace Engine;

/// <summary>Something a canvas draws in hierarchy order: an image or a text.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;

    /// <summary>Takes pointer events (the topmost one under the pointer gets them).</summary>
    public bool RaycastTarget = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal abstract void Emit(DrawList list, in Matrix3x2 transform, float alpha);

    /// <summary>Adds this graphic's rect as a sprite, or as a solid rect when there is no sprite.</summary>
    private protected void EmitQuad(DrawList list, in Matrix3x2 transform, float alpha, Sprite? sprite, bool grey)
    {
        var color = Color.WithAlpha(Color.A * alpha);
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
