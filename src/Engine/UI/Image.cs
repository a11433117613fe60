using System.Numerics;


namespace Engine;

/// <summary>Shows a sprite stretched over its rect, or a solid rect when it has none.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;

    /// <summary>Draws in greys (the grey material).</summary>
    public bool Grey;

    /// <summary>Sizes the rect to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null) Transform.Size = Sprite.Size;
    }

    internal override void Emit(DrawList list, in Matrix3x2 transform, float alpha) => EmitQuad(list, transform, alpha, Sprite, Grey);
}
