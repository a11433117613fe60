using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// A white glyph atlas with every mipmap level down to 1x1, one after another, as premultiplied
/// grey-and-alpha texels (drawn as RGBA with the grey in all three colours). Each level is the 2x2
/// average of the one above, rounded as the graphics driver's own mipmap generation rounds.
/// </summary>
internal sealed class FontMipmaps
{
    public const PixelFormat Format = PixelFormat.UncompressedGrayAlpha;

    public const int BytesPerTexel = 2;

    private FontMipmaps(int width, int height, int levels, byte[] texels)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Texels = texels;
    }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    public byte[] Texels { get; }

    /// <summary>From one coverage byte per texel, row by row.</summary>
    public static FontMipmaps FromCoverage(ReadOnlySpan<byte> coverage, int width, int height)
    {
        if (width <= 0 || height <= 0 || coverage.Length < width * height)
            throw new ArgumentOutOfRangeException(nameof(coverage), $"{coverage.Length} bytes for a {width}x{height} atlas");
        var sizes = LevelSizes(width, height);
        var total = 0L;
        foreach (var (w, h) in sizes) total += BytesPerTexel * w * h;
        var texels = GC.AllocateUninitializedArray<byte>(checked((int)total));

        // White premultiplied by its coverage is the coverage in both channels, so one plane is enough.
        var plane = coverage[..(width * height)];
        var offset = 0;
        for (var level = 0; level < sizes.Count; level++)
        {
            var (w, h) = sizes[level];
            if (level > 0) plane = Half(plane, sizes[level - 1].W, sizes[level - 1].H, w, h);
            Spread(plane, texels.AsSpan(offset, BytesPerTexel * w * h));
            offset += BytesPerTexel * w * h;
        }
        return new FontMipmaps(width, height, sizes.Count, texels);
    }

    /// <summary>Halved (never below 1) until both sides are 1: the chain a texture needs to be complete.</summary>
    internal static List<(int W, int H)> LevelSizes(int width, int height)
    {
        var sizes = new List<(int W, int H)> { (width, height) };
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            sizes.Add((width, height));
        }
        return sizes;
    }

    private static byte[] Half(ReadOnlySpan<byte> src, int width, int height, int halfWidth, int halfHeight)
    {
        var dst = new byte[halfWidth * halfHeight];
        for (var y = 0; y < halfHeight; y++)
        {
            var row0 = Math.Min(2 * y, height - 1) * width;
            var row1 = Math.Min(2 * y + 1, height - 1) * width;
            var dstRow = y * halfWidth;
            for (var x = 0; x < halfWidth; x++)
            {
                // The driver filters the pair in each row, then the two rows, rounding each step.
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                dst[dstRow + x] = (byte)((((src[row0 + x0] + src[row0 + x1] + 1) >> 1) + ((src[row1 + x0] + src[row1 + x1] + 1) >> 1) + 1) >> 1);
            }
        }
        return dst;
    }

    private static void Spread(ReadOnlySpan<byte> plane, Span<byte> greyAlpha)
    {
        var texels = MemoryMarshal.Cast<byte, ushort>(greyAlpha);
        for (var i = 0; i < plane.Length; i++) texels[i] = (ushort)(plane[i] * 0x0101);
    }
}
