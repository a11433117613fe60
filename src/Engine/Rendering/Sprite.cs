using System.Numerics;

namespace Engine;

/// <summary>A picture: a vector drawing with its native size in canvas units.</summary>
public sealed class Sprite(string name, Vector2 size, VectorArt art) : IAsset
{
    public string Name { get; } = name;

    public Vector2 Size { get; } = size;

    public VectorArt Art { get; } = art;

    public override string ToString() => $"Sprite {Name} {Size.X}x{Size.Y}";
}
