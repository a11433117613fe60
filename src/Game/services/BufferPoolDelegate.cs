using Engine;

/// <summary>Makes new objects for the pool when it has none free for a key.</summary>
public interface BufferPoolDelegate
{
    /// <summary>Produces a new object for <paramref name="key"/> and hands it to <paramref name="callBack"/>, possibly in a later frame.</summary>
    void GetData(string key, Action<GameObject?> callBack);
}
