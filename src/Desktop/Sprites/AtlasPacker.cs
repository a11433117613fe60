namespace Desktop.Sprites;

/// <summary>
/// Places rectangles in a fixed-size page, each as low as the skyline of those placed before lets it (then
/// leftmost); nothing is ever freed (the atlas repacks instead). Page-tall entries take a column, not a row.
/// </summary>
internal sealed class AtlasPacker
{
    private readonly int _width;
    private readonly int _height;

    /// <summary>The skyline from left to right: each segment's start, the height filled below it, its width.</summary>
    private readonly List<(int X, int Top, int Width)> _skyline;

    public AtlasPacker(int width, int height)
    {
        _width = width;
        _height = height;
        _skyline = [(0, 0, width)];
    }

    /// <summary>The area of the rectangles placed so far.</summary>
    public long UsedArea { get; private set; }

    public bool TryAdd(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > _width || h > _height) return false;
        int best = -1, bestTop = int.MaxValue;
        for (var i = 0; i < _skyline.Count; i++)
        {
            var top = TopOver(i, w);
            if (top + h > _height || top >= bestTop) continue;
            best = i;
            bestTop = top;
        }
        if (best < 0) return false;
        x = _skyline[best].X;
        y = bestTop;
        Raise(best, x, w, bestTop + h);
        UsedArea += (long)w * h;
        return true;
    }

    /// <summary>The highest filled point under a rectangle of width <paramref name="w"/> starting at segment <paramref name="index"/>; past the page's edge, never fits.</summary>
    private int TopOver(int index, int w)
    {
        var x = _skyline[index].X;
        if (x + w > _width) return int.MaxValue;
        var top = 0;
        for (var i = index; i < _skyline.Count && _skyline[i].X < x + w; i++) top = Math.Max(top, _skyline[i].Top);
        return top;
    }

    /// <summary>Lifts the skyline to <paramref name="top"/> from x over w, dropping and trimming the segments it covers.</summary>
    private void Raise(int index, int x, int w, int top)
    {
        var right = x + w;
        _skyline.Insert(index, (x, top, w));
        var i = index + 1;
        while (i < _skyline.Count && _skyline[i].X < right)
        {
            var s = _skyline[i];
            var end = s.X + s.Width;
            if (end <= right)
            {
                _skyline.RemoveAt(i);
                continue;
            }
            _skyline[i] = (right, s.Top, end - right);
            break;
        }
        for (var j = _skyline.Count - 1; j > 0; j--)
        {
            if (_skyline[j - 1].Top != _skyline[j].Top) continue;
            _skyline[j - 1] = (_skyline[j - 1].X, _skyline[j - 1].Top, _skyline[j - 1].Width + _skyline[j].Width);
            _skyline.RemoveAt(j);
        }
    }
}
