using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Sprites;

/// <summary>
/// Texture pages that sprites are packed into, so that most of a frame draws from one texture.
/// Each entry is surrounded by copies of its edge texels, so bilinear filtering never reads a neighbour.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int Padding = 2;
    private const int PageBytes = PageSize * PageSize * 4;

    /// <summary>The largest side an entry can have.</summary>
    public const int MaxEntrySide = PageSize - 2 * Padding;

    private readonly List<(Texture2D Texture, AtlasPacker Packer)> _pages = new();

    public int PageCount => _pages.Count;

    /// <summary>Texels placed on the pages since they were last packed afresh, padding included.</summary>
    public long UsedTexels { get; private set; }

    /// <summary>A solid white patch: solid rects draw from it without switching texture.</summary>
    public AtlasRegion White { get; private set; }

    public SpriteAtlas() => AddWhite();

    /// <summary>Uploads premultiplied RGBA texels (row 0 at the top) and returns where they went.</summary>
    public AtlasRegion Add(byte[] rgba, int width, int height)
    {
        if (width > MaxEntrySide || height > MaxEntrySide) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} does not fit a page");
        var (page, x, y) = Place(width + 2 * Padding, height + 2 * Padding);
        var texture = _pages[page].Texture;
        Raylib.UpdateTextureRec(texture, new Rectangle(x, y, width + 2 * Padding, height + 2 * Padding), Extrude(rgba, width, height));
        return RegionAt(texture, x, y, width, height);
    }

    /// <summary>
    /// Packs <paramref name="keep"/> afresh, tallest first, from the first page on, copying their texels from where
    /// they are; everything else is dropped, and pages left empty are unloaded. Returns the new places, in order.
    /// </summary>
    public unsafe AtlasRegion[] Repack(IReadOnlyList<AtlasRegion> keep)
    {
        // Snapshots of the pages first: a region may land where another one still waits to be read.
        var snapshots = new Dictionary<uint, Image>();
        foreach (var page in _pages) snapshots[page.Texture.Id] = Raylib.LoadImageFromTexture(page.Texture);
        try
        {
            for (var p = 0; p < _pages.Count; p++) _pages[p] = (_pages[p].Texture, new AtlasPacker(PageSize, PageSize));
            UsedTexels = 0;
            var moved = new AtlasRegion[keep.Count];
            var targets = new (int Page, int X, int Y)[keep.Count];
            foreach (var i in Enumerable.Range(0, keep.Count).OrderByDescending(i => keep[i].V1 - keep[i].V0))
            {
                var (_, _, w, h) = PaddedRect(keep[i]);
                targets[i] = Place(w, h);
                moved[i] = RegionAt(_pages[targets[i].Page].Texture, targets[i].X, targets[i].Y, w - 2 * Padding, h - 2 * Padding);
            }
            // Each page is put together in memory and uploaded whole: one upload costs far less than one per entry.
            var page = (byte*)NativeMemory.AllocZeroed(PageBytes);
            try
            {
                for (var p = 0; p < _pages.Count; p++)
                {
                    if (_pages[p].Packer.UsedArea == 0) continue;
                    if (p > 0) NativeMemory.Clear(page, PageBytes);
                    for (var i = 0; i < keep.Count; i++)
                        if (targets[i].Page == p) CopyRect(snapshots[keep[i].TextureId], PaddedRect(keep[i]), page, targets[i].X, targets[i].Y);
                    Raylib.UpdateTexture(_pages[p].Texture, page);
                }
            }
            finally { NativeMemory.Free(page); }
            for (var p = _pages.Count - 1; p > 0 && _pages[p].Packer.UsedArea == 0; p--)
            {
                Raylib.UnloadTexture(_pages[p].Texture);
                _pages.RemoveAt(p);
            }
            AddWhite();
            return moved;
        }
        finally
        {
            foreach (var image in snapshots.Values) Raylib.UnloadImage(image);
        }
    }

    /// <summary>Drops every page (entries handed out before are no longer valid).</summary>
    public void Clear()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
        UsedTexels = 0;
        AddWhite();
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
    }

    private void AddWhite()
    {
        const int side = 4;
        var white = new byte[side * side * 4];
        Array.Fill(white, (byte)255);
        var r = Add(white, side, side);
        // Sample the middle of the patch only, so filtering can never reach its edge.
        float u = (r.U0 + r.U1) * 0.5f, v = (r.V0 + r.V1) * 0.5f;
        White = r with { U0 = u, U1 = u, V0 = v, V1 = v };
    }

    private (Texture2D Texture, AtlasPacker Packer) NewPage()
    {
        var texture = NewBlankTexture();
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var page = (texture, new AtlasPacker(PageSize, PageSize));
        _pages.Add(page);
        return page;
    }

    /// <summary>Room for a padded entry on the first page that has it, or on a new page.</summary>
    private (int Page, int X, int Y) Place(int paddedW, int paddedH)
    {
        UsedTexels += (long)paddedW * paddedH;
        for (var p = 0; p < _pages.Count; p++)
            if (_pages[p].Packer.TryAdd(paddedW, paddedH, out var x, out var y)) return (p, x, y);
        NewPage().Packer.TryAdd(paddedW, paddedH, out var nx, out var ny);
        return (_pages.Count - 1, nx, ny);
    }

    private static AtlasRegion RegionAt(Texture2D page, int x, int y, int width, int height)
    {
        const float inv = 1f / PageSize;
        return new AtlasRegion(page.Id, (x + Padding) * inv, (y + Padding) * inv, (x + Padding + width) * inv, (y + Padding + height) * inv);
    }

    /// <summary>The texel rect of a region with its padding (its coordinates are exact: the page side is a power of two).</summary>
    private static (int X, int Y, int W, int H) PaddedRect(in AtlasRegion r)
    {
        int x0 = (int)MathF.Round(r.U0 * PageSize), y0 = (int)MathF.Round(r.V0 * PageSize);
        int x1 = (int)MathF.Round(r.U1 * PageSize), y1 = (int)MathF.Round(r.V1 * PageSize);
        return (x0 - Padding, y0 - Padding, x1 - x0 + 2 * Padding, y1 - y0 + 2 * Padding);
    }

    private static unsafe void CopyRect(Image from, (int X, int Y, int W, int H) rect, byte* page, int x, int y)
    {
        var source = (byte*)from.Data;
        for (var row = 0; row < rect.H; row++)
            Buffer.MemoryCopy(source + ((rect.Y + row) * PageSize + rect.X) * 4, page + ((y + row) * PageSize + x) * 4, rect.W * 4, rect.W * 4);
    }

    /// <summary>A page of transparent black.</summary>
    private static unsafe Texture2D NewBlankTexture()
    {
        // Zeroed memory from the allocator costs nothing to fill, unlike an image filled with a colour.
        var blank = NativeMemory.AllocZeroed(PageBytes);
        try
        {
            return Raylib.LoadTextureFromImage(new Image
            {
                Data = blank, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        finally { NativeMemory.Free(blank); }
    }

    /// <summary>The texels with <see cref="Padding"/> copies of the edge texels all round.</summary>
    internal static byte[] Extrude(byte[] rgba, int width, int height)
    {
        int pw = width + 2 * Padding, ph = height + 2 * Padding;
        var padded = new byte[pw * ph * 4];
        for (var y = 0; y < ph; y++)
        {
            var src = Math.Clamp(y - Padding, 0, height - 1) * width * 4;
            var dst = y * pw * 4;
            Buffer.BlockCopy(rgba, src, padded, dst + Padding * 4, width * 4);
            for (var i = 0; i < Padding; i++)
            {
                Buffer.BlockCopy(rgba, src, padded, dst + i * 4, 4);
                Buffer.BlockCopy(rgba, src + (width - 1) * 4, padded, dst + (Padding + width + i) * 4, 4);
            }
        }
        return padded;
    }
}
