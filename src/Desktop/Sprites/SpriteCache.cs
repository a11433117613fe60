using Engine;
using Desktop.Host;
using Desktop.Text;

namespace Desktop.Sprites;

/// <summary>
/// Sprites rasterised into the atlas, by sprite reference (and a grey copy on demand). Each is painted
/// at no less than one texel per window pixel at its native size, and again, larger, when it is drawn
/// bigger than its texels allow; a window that shrinks to less than half starts the cache afresh.
/// Every scene or level load brings sprites of its own, so entries not drawn for a while are let go: when
/// they hold much of the atlas, the entries still drawn are packed afresh and the rest forgotten.
/// Glyph shapes are painted in the UI font.
/// </summary>
internal sealed class SpriteCache(SpriteAtlas atlas, GlyphFields? glyphs = null) : IDisposable
{
    /// <summary>Frames without being drawn after which an entry counts as no longer in use (5 s at 60 fps).</summary>
    internal const int UnusedAfterFrames = 300;

    /// <summary>How often the atlas's waste is looked at.</summary>
    internal const int CheckEveryFrames = 60;

    private const long PageTexels = (long)SpriteAtlas.PageSize * SpriteAtlas.PageSize;

    private readonly Dictionary<Sprite, Entry> _colour = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, Entry> _grey = new(ReferenceEqualityComparer.Instance);
    private float _basis;
    private int _frame;
    private long _usedAfterRepack;
    private int _paintedInFrame;

    private sealed class Entry
    {
        public AtlasRegion Region;
        public float TexelsPerUnit;
        public long PaddedTexels;
        public int LastDrawn;
    }

    public int Count => _colour.Count + _grey.Count;

    /// <summary>Called once a frame, before any drawing, with the window's pixels per canvas unit.</summary>
    public void BeginFrame(float pixelsPerUnit)
    {
        _frame++;
        if (_basis <= 0f) _basis = pixelsPerUnit;
        else if (pixelsPerUnit < _basis * 0.5f)
        {
            Clear();
            _basis = pixelsPerUnit;
        }
        else if (_frame % CheckEveryFrames == 0 && Wasteful()) Repack();
        // A window grown by a fifth re-paints what it draws; smaller steps (dragging the corner) do not.
        else if (pixelsPerUnit > _basis * 1.2f) _basis = pixelsPerUnit;
    }

    /// <summary>
    /// The sprite's texels, painted with at least <paramref name="texelsPerUnit"/> texels per sprite unit.
    /// </summary>
    public AtlasRegion Get(Sprite sprite, bool grey, float texelsPerUnit)
    {
        var map = grey ? _grey : _colour;
        if (map.TryGetValue(sprite, out var entry)) entry.LastDrawn = _frame;
        if (Needed(sprite, grey, texelsPerUnit, _basis, entry) is not { } paint) return entry!.Region;
        _paintedInFrame++;
        return Store(paint, paint.Paint(glyphs));
    }

    /// <summary>
    /// Whether the next frame's sprites are worth looking over for ones to paint ahead: the frame before painted
    /// some (new sprites come in bursts: a level, a theme, a window grown), or it is the first since a fresh start.
    /// In steady play neither holds and the frame costs no look-up more.
    /// </summary>
    public bool ExpectsNewSprites => _paintedInFrame > 0 || Count == 0;

    /// <summary>
    /// Paints the sprites a frame will ask for (each with the texels per unit it will be drawn at) that are not in the
    /// atlas yet, on every core at once, and adds them: the frames of a burst of new sprites then wait for the
    /// slowest painting instead of their sum. Nothing is made when nothing is missing.
    /// </summary>
    public void PaintAhead(ReadOnlySpan<(Sprite Sprite, bool Grey, float TexelsPerUnit)> wanted)
    {
        List<SpritePaint>? paints = null;
        _paintedInFrame = 0;
        foreach (var (sprite, grey, texelsPerUnit) in wanted)
        {
            (grey ? _grey : _colour).TryGetValue(sprite, out var entry);
            if (Needed(sprite, grey, texelsPerUnit, _basis, entry) is { } paint) SpritePaint.AddOrWiden(paints ??= [], paint);
        }
        // A few are painted where they are drawn; threads would cost more than they save.
        if (paints is null || paints.Count < MinPaintsAhead) return;
        _paintedInFrame = paints.Count;
        var texels = SpritePaint.PaintAll(paints, glyphs);
        for (var i = 0; i < paints.Count; i++) Store(paints[i], texels[i]);
    }

    /// <summary>
    /// Paints, before there is a window or a cache, the sprites a first frame drawn at <paramref name="basis"/> window
    /// pixels per canvas unit will ask for; sprites with glyph shapes are left to the window (they need the font on
    /// the card). Any thread.
    /// </summary>
    public static PaintedSprites PaintFresh(ReadOnlySpan<(Sprite Sprite, bool Grey, float TexelsPerUnit)> wanted, float basis)
    {
        var paints = new List<SpritePaint>();
        foreach (var (sprite, grey, texelsPerUnit) in wanted)
            if (!SpritePaint.HasGlyphs(sprite) && Needed(sprite, grey, texelsPerUnit, basis, null) is { } paint) SpritePaint.AddOrWiden(paints, paint);
        return new PaintedSprites(basis, paints, SpritePaint.PaintAll(paints, glyphs: null));
    }

    /// <summary>Takes in sprites painted ahead for this window (before the first frame).</summary>
    public void Adopt(PaintedSprites painted)
    {
        if (_basis <= 0f) _basis = painted.Basis;
        for (var i = 0; i < painted.Paints.Count; i++) Store(painted.Paints[i], painted.Texels[i]);
    }

    private const int MinPaintsAhead = 4;

    /// <summary>What to paint so that the sprite has the texels asked for, or null when its entry has them already (or as many as it can).</summary>
    private static SpritePaint? Needed(Sprite sprite, bool grey, float texelsPerUnit, float basis, Entry? entry)
    {
        var wanted = Quantise(basis, texelsPerUnit);
        if (entry is not null && entry.TexelsPerUnit >= wanted * 0.999f) return null;
        var maxScale = SpriteAtlas.MaxEntrySide / MathF.Max(sprite.Size.X, sprite.Size.Y);
        if (entry is not null && entry.TexelsPerUnit >= maxScale) return null;
        var scale = MathF.Min(wanted, maxScale);
        var width = Math.Clamp((int)MathF.Ceiling(sprite.Size.X * scale), 1, SpriteAtlas.MaxEntrySide);
        var height = Math.Clamp((int)MathF.Ceiling(sprite.Size.Y * scale), 1, SpriteAtlas.MaxEntrySide);
        return new SpritePaint(sprite, grey, width, height, scale);
    }

    private AtlasRegion Store(SpritePaint paint, byte[] texels)
    {
        var map = paint.Grey ? _grey : _colour;
        if (!map.TryGetValue(paint.Sprite, out var entry)) map[paint.Sprite] = entry = new Entry();
        entry.Region = atlas.Add(texels, paint.Width, paint.Height);
        entry.TexelsPerUnit = paint.Scale;
        entry.PaddedTexels = (long)(paint.Width + 2 * SpriteAtlas.Padding) * (paint.Height + 2 * SpriteAtlas.Padding);
        entry.LastDrawn = _frame;
        return entry.Region;
    }

    /// <summary>Native resolution for this window, or a step of 2^(1/2) above it, so growth re-paints rarely.</summary>
    private static float Quantise(float basis, float texelsPerUnit)
    {
        basis = MathF.Max(basis, 1e-3f);
        if (texelsPerUnit <= basis) return basis;
        var steps = MathF.Ceiling(2f * MathF.Log2(texelsPerUnit / basis) - 1e-3f);
        return basis * MathF.Pow(2f, steps * 0.5f);
    }

    /// <summary>
    /// The entries in use would fit on fewer pages than there are, or they hold under 60 % of a page that is
    /// 80 % full (so a new page would soon be opened for sprites while stale ones fill the old).
    /// </summary>
    private bool Wasteful()
    {
        // Nothing new since the last repack: it would pack the same entries the same way.
        if (atlas.UsedTexels == _usedAfterRepack) return false;
        var inUse = 0L;
        foreach (var e in _colour.Values) if (InUse(e)) inUse += e.PaddedTexels;
        foreach (var e in _grey.Values) if (InUse(e)) inUse += e.PaddedTexels;
        var pages = atlas.PageCount;
        // Packing never fills a page whole; leave it a quarter to spare.
        if (pages > 1 && inUse * 5 / 4 <= (pages - 1) * PageTexels) return true;
        return atlas.UsedTexels * 5 > pages * PageTexels * 4 && inUse * 5 < atlas.UsedTexels * 3;
    }

    private bool InUse(Entry e) => _frame - e.LastDrawn <= UnusedAfterFrames;

    /// <summary>Keeps the entries in use, packed afresh, and forgets the rest.</summary>
    private void Repack()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var before = Count;
        var kept = new List<(Dictionary<Sprite, Entry> Map, Sprite Sprite, Entry Entry)>();
        foreach (var map in (ReadOnlySpan<Dictionary<Sprite, Entry>>)[_colour, _grey])
        {
            foreach (var (sprite, e) in map)
                if (InUse(e)) kept.Add((map, sprite, e));
            map.Clear();
        }
        var moved = atlas.Repack(kept.ConvertAll(k => k.Entry.Region));
        for (var i = 0; i < kept.Count; i++)
        {
            kept[i].Entry.Region = moved[i];
            kept[i].Map[kept[i].Sprite] = kept[i].Entry;
        }
        _usedAfterRepack = atlas.UsedTexels;
        Log.Info($"sprite atlas: {kept.Count} sprites in use packed afresh onto {atlas.PageCount} page(s), {before - kept.Count} unused let go ({System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0.0} ms)");
        NativeHeap.Trim();
    }

    public void Clear()
    {
        _usedAfterRepack = 0;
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
