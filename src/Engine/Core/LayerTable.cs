namespace Engine;

/// <summary>Layer names by number, and which layers meet in the physics.</summary>
public sealed class LayerTable
{
    public const int Count = 32;

    private readonly string?[] _names = new string?[Count];
    private readonly uint[] _collides = new uint[Count];

    public LayerTable()
    {
        _names[0] = "Default";
        Array.Fill(_collides, uint.MaxValue);
    }

    public void Define(int layer, string name) => _names[layer] = name;

    /// <summary>The layer's number, or -1 for an unknown name.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    public void SetCollision(int a, int b, bool collide)
    {
        if (collide) { _collides[a] |= 1u << b; _collides[b] |= 1u << a; }
        else { _collides[a] &= ~(1u << b); _collides[b] &= ~(1u << a); }
    }

    public bool Collide(int a, int b) => (_collides[a] & (1u << b)) != 0;

    public static int MaskOf(int layer) => 1 << layer;
}
