using Engine;
using Desktop.Text;

namespace Desktop.Sprites;

/// <summary>A sprite to paint at a size: what the cache asks the rasteriser for.</summary>
internal readonly record struct SpritePaint(Sprite Sprite, bool Grey, int Width, int Height, float Scale)
{
    public byte[] Paint(GlyphFields? glyphs) => SpriteRasterizer.Rasterize(Sprite.Art, Sprite.Size, Width, Height, Grey, glyphs);

    /// <summary>The texels of each, painted on every core at once.</summary>
    public static byte[][] PaintAll(List<SpritePaint> paints, GlyphFields? glyphs)
    {
        var texels = new byte[paints.Count][];
        Parallel.For(0, paints.Count, i => texels[i] = paints[i].Paint(glyphs));
        return texels;
    }

    /// <summary>Adds <paramref name="paint"/>, or makes the one of the same sprite as large as both ask.</summary>
    public static void AddOrWiden(List<SpritePaint> paints, SpritePaint paint)
    {
        for (var i = 0; i < paints.Count; i++)
        {
            if (!ReferenceEquals(paints[i].Sprite, paint.Sprite) || paints[i].Grey != paint.Grey) continue;
            if (paint.Scale > paints[i].Scale) paints[i] = paint;
            return;
        }
        paints.Add(paint);
    }

    public static bool HasGlyphs(Sprite sprite)
    {
        foreach (var shape in sprite.Art.Shapes)
            if (shape.Kind == ShapeKind.Glyph) return true;
        return false;
    }
}
