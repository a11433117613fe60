namespace Engine;

/// <summary>Serves text assets from files under a content folder, the key being the relative path.</summary>
public sealed class ContentFolder(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The file for <paramref name="key"/>, or null when the key would leave the folder.</summary>
    public string? PathOf(string key)
    {
        var full = Path.GetFullPath(Path.Combine(Root, key));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The file's text, or null when nothing is at the key; throws <see cref="DataFileException"/> for a file that cannot be used.</summary>
    public string? ReadText(string key)
    {
        var path = PathOf(key);
        return path is not null && DataFileReader.IsThere(path) ? DataFileReader.Read(path) : null;
    }

    /// <summary>A provider for the loader: text assets (or plain strings) by key.</summary>
    public object? Provide(string key, Type type)
    {
        var text = ReadText(key);
        if (text is null) return null;
        if (type == typeof(string)) return text;
        return type.IsAssignableFrom(typeof(TextAsset)) ? new TextAsset(key, text) : null;
    }

    /// <summary>The content folder shipped next to the game's binaries.</summary>
    public static ContentFolder NextToBinaries() => new(Path.Combine(AppContext.BaseDirectory, "content"));
}
