namespace Engine;

/// <summary>
/// Sprites by atlas: a key "atlas[name]" gives the sprite "name" of the atlas registered as "atlas".
/// </summary>
public sealed class SpriteCatalog
{
    private readonly Dictionary<string, Func<string, Sprite?>> _atlases = new();

    public void RegisterAtlas(string atlasKey, Func<string, Sprite?> sprites) => _atlases[atlasKey] = sprites;

    public void RegisterAtlas(string atlasKey, IReadOnlyDictionary<string, Sprite> sprites) =>
        _atlases[atlasKey] = name => sprites.GetValueOrDefault(name);

    /// <summary>The sprite for "atlas[name]", or null when the atlas or the name is unknown.</summary>
    public Sprite? Find(string key)
    {
        var open = key.LastIndexOf('[');
        if (open <= 0 || !key.EndsWith(']')) return null;
        return Find(key[..open], key[(open + 1)..^1]);
    }

    /// <summary>The sprite <paramref name="name"/> of <paramref name="atlas"/>, or null when either is unknown.</summary>
    public Sprite? Find(string atlas, string name) => _atlases.TryGetValue(atlas, out var sprites) ? sprites(name) : null;

    /// <summary>A provider for the loader, for keys under one atlas.</summary>
    public object? Provide(string key, Type type) => type.IsAssignableFrom(typeof(Sprite)) ? Find(key) : null;
}
