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
}
