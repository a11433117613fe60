using System.Numerics;


namespace Engine;

/// <summary>A picture or a plain colour stretched over its rect (a backdrop, the dimming mask).</summary>
public sealed class RawImage : Graphic
{
    public Sprite? Texture;

    internal override void Emit(DrawList list, in Matrix3x2 transform, float alpha) => EmitQuad(list, transform, alpha, Texture, grey: false);
}
