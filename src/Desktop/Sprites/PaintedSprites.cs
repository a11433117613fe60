namespace Desktop.Sprites;

/// <summary>Sprites painted ahead for a window of <see cref="Basis"/> pixels per canvas unit, waiting to go into its atlas.</summary>
internal sealed record PaintedSprites(float Basis, List<SpritePaint> Paints, byte[][] Texels)
{
    public static readonly PaintedSprites None = new(0f, [], []);
}
