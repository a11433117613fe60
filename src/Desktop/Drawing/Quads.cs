using System.Numerics;
using Raylib_cs;
using Engine;
using Desktop.Sprites;

namespace Desktop.Drawing;

/// <summary>Textured quads through a full affine transform, queued into the window library's batch.</summary>
internal static class Quads
{
    /// <summary>
    /// Draws <paramref name="local"/> (y up) mapped by <paramref name="toWindow"/>, showing the texture
    /// region whose top-left is (u0, v0). Mirrored transforms are fine: face culling is off while drawing.
    /// </summary>
    public static void Draw(uint texture, in Matrix3x2 toWindow, RectF local, float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        var tl = Vector2.Transform(new Vector2(local.X, local.Y + local.Height), toWindow);
        var bl = Vector2.Transform(new Vector2(local.X, local.Y), toWindow);
        var br = Vector2.Transform(new Vector2(local.X + local.Width, local.Y), toWindow);
        var tr = tl + (br - bl);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    public static void Draw(in AtlasRegion region, in Matrix3x2 toWindow, RectF local, Raylib_cs.Color color) =>
        Draw(region.TextureId, toWindow, local, region.U0, region.V0, region.U1, region.V1, color);

    /// <summary>A colour for the premultiplied-alpha blend everything is drawn with.</summary>
    public static Raylib_cs.Color Premultiplied(Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
