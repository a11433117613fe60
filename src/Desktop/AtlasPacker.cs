namespace Desktop;

/// <summary>Places rectangles on shelves in a fixed-size page; nothing is ever freed (the page is rebuilt instead).</summary>
internal sealed class AtlasPacker(int width, int height)
{
    private readonly List<Shelf> _shelves = new();
    private int _nextShelfY;

    private sealed class Shelf(int y, int height)
    {
        public readonly int Y = y;
        public readonly int Height = height;
        public int X;
    }

    public bool TryAdd(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > width || h > height) return false;
        Shelf? best = null;
        foreach (var shelf in _shelves)
            if (shelf.Height >= h && shelf.X + w <= width && (best is null || shelf.Height < best.Height)) best = shelf;
        // A much taller shelf wastes its height; open a fitting one while there is room.
        if ((best is null || best.Height > h * 2) && _nextShelfY + h <= height)
        {
            best = new Shelf(_nextShelfY, h);
            _shelves.Add(best);
            _nextShelfY += h;
        }
        if (best is null) return false;
        x = best.X;
        y = best.Y;
        best.X += w;
        return true;
    }
}
