using Engine;

namespace Desktop;

/// <summary>
/// Sprites rasterised into the atlas, by sprite reference (and a grey copy on demand). Each is painted
/// at no less than one texel per window pixel at its native size, and again, larger, when it is drawn
/// bigger than its texels allow; a window that shrinks to less than half starts the cache afresh.
/// Glyph shapes are painted in the UI font.
/// </summary>
internal sealed class SpriteCache(SpriteAtlas atlas, GlyphFields? glyphs = null) : IDisposable
{
    /// <summary>Beyond this many pages, an atlas filled mostly with outgrown entries is rebuilt.</summary>
    private const int MaxPages = 6;

    private readonly Dictionary<Sprite, Entry> _colour = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, Entry> _grey = new(ReferenceEqualityComparer.Instance);
    private float _basis;
    private long _liveTexels;

    private sealed class Entry
    {
        public AtlasRegion Region;
        public float TexelsPerUnit;
        public long Texels;
    }

    public int Count => _colour.Count + _grey.Count;

    /// <summary>Called once a frame with the window's pixels per canvas unit.</summary>
    public void BeginFrame(float pixelsPerUnit)
    {
        if (_basis <= 0f) _basis = pixelsPerUnit;
        else if (pixelsPerUnit < _basis * 0.5f || MostlyOutgrown())
        {
            Clear();
            _basis = pixelsPerUnit;
        }
        // A window grown by a fifth re-paints what it draws; smaller steps (dragging the corner) do not.
        else if (pixelsPerUnit > _basis * 1.2f) _basis = pixelsPerUnit;
    }

    /// <summary>
    /// The sprite's texels, painted with at least <paramref name="texelsPerUnit"/> texels per sprite unit.
    /// </summary>
    public AtlasRegion Get(Sprite sprite, bool grey, float texelsPerUnit)
    {
        var map = grey ? _grey : _colour;
        var wanted = Quantise(texelsPerUnit);
        if (map.TryGetValue(sprite, out var entry) && entry.TexelsPerUnit >= wanted * 0.999f) return entry.Region;

        var maxScale = SpriteAtlas.MaxEntrySide / MathF.Max(sprite.Size.X, sprite.Size.Y);
        if (entry is not null && entry.TexelsPerUnit >= maxScale) return entry.Region;
        var scale = MathF.Min(wanted, maxScale);
        var width = Math.Clamp((int)MathF.Ceiling(sprite.Size.X * scale), 1, SpriteAtlas.MaxEntrySide);
        var height = Math.Clamp((int)MathF.Ceiling(sprite.Size.Y * scale), 1, SpriteAtlas.MaxEntrySide);
        var texels = SpriteRasterizer.Rasterize(sprite.Art, sprite.Size, width, height, grey, glyphs);
        if (entry is not null) _liveTexels -= entry.Texels;
        entry ??= new Entry();
        entry.Region = atlas.Add(texels, width, height);
        entry.TexelsPerUnit = scale;
        entry.Texels = (long)width * height;
        _liveTexels += entry.Texels;
        map[sprite] = entry;
        return entry.Region;
    }

    /// <summary>Native resolution for this window, or a step of 2^(1/2) above it, so growth re-paints rarely.</summary>
    private float Quantise(float texelsPerUnit)
    {
        var basis = MathF.Max(_basis, 1e-3f);
        if (texelsPerUnit <= basis) return basis;
        var steps = MathF.Ceiling(2f * MathF.Log2(texelsPerUnit / basis) - 1e-3f);
        return basis * MathF.Pow(2f, steps * 0.5f);
    }

    private bool MostlyOutgrown() =>
        atlas.PageCount > MaxPages && _liveTexels < (long)atlas.PageCount * SpriteAtlas.PageSize * SpriteAtlas.PageSize / 2;

    public void Clear()
    {
        _liveTexels = 0;
        _colour.Clear();
        _grey.Clear();
        atlas.Clear();
    }

    public void Dispose()
    {
        _colour.Clear();
        _grey.Clear();
    }
}
