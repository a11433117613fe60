namespace Desktop.Sprites;

/// <summary>A picture's place in an atlas texture: (U0, V0) is its top-left corner.</summary>
internal readonly record struct AtlasRegion(uint TextureId, float U0, float V0, float U1, float V1);
