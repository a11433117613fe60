using System.Numerics;

namespace Engine;

/// <summary>A picture or a plain colour stretched over its rect (a backdrop, the dimming mask).</summary>
public sealed class RawImage : Graphic
{
    public Sprite? Texture;

    internal override void Emit(DrawList list, in Matrix3x2 transform, float alpha)
    {
        var color = Color.WithAlpha(Color.A * alpha);
        if (color.A <= 0f) return;
        list.Add(new DrawCommand
        {
            Kind = Texture is null ? DrawKind.Rect : DrawKind.Sprite,
            Transform = transform,
            Rect = Transform.Rect,
            Color = color,
            Sprite = Texture,
        });
    }
}
