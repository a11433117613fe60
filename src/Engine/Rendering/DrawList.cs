namespace Engine;

/// <summary>What a frame draws, back to front. Reused frame after frame, so building it allocates nothing.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[512];

    public int Count { get; private set; }

    /// <summary>The canvas this list was made for (canvas units).</summary>
    public float CanvasWidth { get; internal set; }

    public float CanvasHeight { get; internal set; }

    public ref readonly DrawCommand this[int index] => ref _items[index];

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = command;
    }

    internal void AddRange(DrawList other, bool besideView)
    {
        foreach (ref readonly var c in other.Items)
        {
            Add(c);
            _items[Count - 1].BesideView = besideView;
        }
    }
}
