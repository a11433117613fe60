using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Texture pages that sprites are packed into, so that most of a frame draws from one texture.
/// Each entry is surrounded by copies of its edge texels, so bilinear filtering never reads a neighbour.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int Padding = 2;

    /// <summary>The largest side an entry can have.</summary>
    public const int MaxEntrySide = PageSize - 2 * Padding;

    private readonly List<(Texture2D Texture, AtlasPacker Packer)> _pages = new();

    public int PageCount => _pages.Count;

    /// <summary>A solid white patch: solid rects draw from it without switching texture.</summary>
    public AtlasRegion White { get; private set; }

    public SpriteAtlas() => AddWhite();

    /// <summary>Uploads premultiplied RGBA texels (row 0 at the top) and returns where they went.</summary>
    public AtlasRegion Add(byte[] rgba, int width, int height)
    {
        if (width > MaxEntrySide || height > MaxEntrySide) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} does not fit a page");
        int paddedW = width + 2 * Padding, paddedH = height + 2 * Padding;
        Texture2D texture = default;
        int x = 0, y = 0;
        var placed = false;
        foreach (var page in _pages)
        {
            if (!page.Packer.TryAdd(paddedW, paddedH, out x, out y)) continue;
            texture = page.Texture;
            placed = true;
            break;
        }
        if (!placed)
        {
            var page = NewPage();
            page.Packer.TryAdd(paddedW, paddedH, out x, out y);
            texture = page.Texture;
        }
        Raylib.UpdateTextureRec(texture, new Rectangle(x, y, paddedW, paddedH), Extrude(rgba, width, height));
        const float inv = 1f / PageSize;
        return new AtlasRegion(texture.Id, (x + Padding) * inv, (y + Padding) * inv, (x + Padding + width) * inv, (y + Padding + height) * inv);
    }

    /// <summary>Drops every page (entries handed out before are no longer valid).</summary>
    public void Clear()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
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

    /// <summary>A page of transparent black.</summary>
    private static unsafe Texture2D NewBlankTexture()
    {
        // Zeroed memory from the allocator costs nothing to fill, unlike an image filled with a colour.
        const int bytes = PageSize * PageSize * 4;
        var blank = NativeMemory.AllocZeroed(bytes);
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
