namespace Engine;

/// <summary>A text file loaded by key.</summary>
public sealed class TextAsset(string key, string text) : IAsset
{
    public string Key { get; } = key;
    public string Text { get; } = text;
}
