using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>
/// The picture fonts of the damage numbers: for each font one sprite per character a number can hold,
/// the UI font's glyph with a gradient and a dark outline. Sprites are named font + "_" + character.
/// </summary>
public static class PictureFontArt
{
    /// <summary>Digits, signs, both decimal separators and the suffixes of the short number format.</summary>
    public const string Characters = "0123456789-+.,KMBP";

    private const float GlyphSize = 64f;
    // Thick and nearly black, so that a number stays readable on the pale sky even while it fades in and out.
    public const float BloodOutline = 10f;
    public const float CriticalOutline = 12f;

    /// <summary>Registers both fonts as sprite sets of <paramref name="world"/>, sized by its text measurer.</summary>
    public static void Register(World world)
    {
        var measurer = world.TextMeasurer;
        world.Sprites.RegisterAtlas(FontManager.names[(int)FontType.Blood],
            Build(FontManager.names[(int)FontType.Blood], Hex("#FF6B5A"), Hex("#C4121C"), Hex("#2A0202"), BloodOutline, measurer));
        world.Sprites.RegisterAtlas(FontManager.names[(int)FontType.CriticalFont],
            Build(FontManager.names[(int)FontType.CriticalFont], Hex("#FFF59A"), Hex("#FF8A12"), Hex("#3E1000"), CriticalOutline, measurer));
    }

    private static IReadOnlyDictionary<string, Sprite> Build(string font, Color top, Color bottom, Color outline, float outlineWidth, ITextMeasurer measurer)
    {
        var sprites = new Dictionary<string, Sprite>();
        foreach (var c in Characters)
        {
            var advance = measurer.Measure(c.ToString(), GlyphSize).X;
            // The outline may reach into the side bearings: half of it on each side keeps the digits close.
            var size = new Vector2(advance + outlineWidth, GlyphSize + 2f * outlineWidth);
            var name = font + "_" + c;
            sprites[name] = new Sprite(name, size, new VectorArt().Glyph(Box(0, 0, size.X, size.Y), c, GlyphSize, top, bottom, outline, outlineWidth));
        }
        return sprites;
    }
}
