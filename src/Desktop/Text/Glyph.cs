namespace Desktop.Text;

/// <summary>One character of a loaded font: where it sits in the atlas and how it is placed, in font pixels.</summary>
internal readonly record struct Glyph(float OffsetX, float OffsetY, float Advance, float AtlasX, float AtlasY, float Width, float Height);
