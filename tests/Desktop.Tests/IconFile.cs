using System.Buffers.Binary;

namespace Desktop.Tests;

/// <summary>
/// A Windows icon file of square 32-bit images (each a bottom-up BGRA bitmap with its one-bit mask), and the reading
/// back of one: enough for the executable's icon, which is written from the game's icon art.
/// </summary>
internal static class IconFile
{
    private const int HeaderBytes = 6, EntryBytes = 16, BitmapHeaderBytes = 40;

    /// <param name="images">per size, its RGBA texels, top row first, alpha not premultiplied</param>
    public static byte[] Write(IReadOnlyList<(int Size, byte[] Rgba)> images)
    {
        var bitmaps = images.Select(i => Bitmap(i.Size, i.Rgba)).ToArray();
        var file = new byte[HeaderBytes + EntryBytes * images.Count + bitmaps.Sum(b => b.Length)];
        var s = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(s[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(s[4..], (ushort)images.Count);
        var offset = HeaderBytes + EntryBytes * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var e = s[(HeaderBytes + EntryBytes * i)..];
            e[0] = e[1] = (byte)(images[i].Size % 256); // 0 stands for 256
            BinaryPrimitives.WriteUInt16LittleEndian(e[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(e[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(e[8..], bitmaps[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(e[12..], offset);
            bitmaps[i].CopyTo(s[offset..]);
            offset += bitmaps[i].Length;
        }
        return file;
    }

    /// <summary>Every image of a file <see cref="Write"/> made, as RGBA texels, top row first.</summary>
    public static List<(int Size, byte[] Rgba)> Read(byte[] file)
    {
        var s = file.AsSpan();
        var images = new List<(int, byte[])>();
        for (var i = 0; i < BinaryPrimitives.ReadUInt16LittleEndian(s[4..]); i++)
        {
            var e = s[(HeaderBytes + EntryBytes * i)..];
            var size = e[0] == 0 ? 256 : e[0];
            var pixels = s[(BinaryPrimitives.ReadInt32LittleEndian(e[12..]) + BitmapHeaderBytes)..];
            var rgba = new byte[size * size * 4];
            for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var from = ((size - 1 - y) * size + x) * 4;
                var to = (y * size + x) * 4;
                (rgba[to], rgba[to + 1], rgba[to + 2], rgba[to + 3]) = (pixels[from + 2], pixels[from + 1], pixels[from], pixels[from + 3]);
            }
            images.Add((size, rgba));
        }
        return images;
    }

    private static byte[] Bitmap(int size, byte[] rgba)
    {
        var maskRow = (size + 31) / 32 * 4;
        var bitmap = new byte[BitmapHeaderBytes + size * size * 4 + maskRow * size];
        var s = bitmap.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(s, BitmapHeaderBytes);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], size);
        BinaryPrimitives.WriteInt32LittleEndian(s[8..], size * 2); // the colours and the mask, stacked
        BinaryPrimitives.WriteUInt16LittleEndian(s[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(s[20..], size * size * 4 + maskRow * size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var from = (y * size + x) * 4;
            var to = BitmapHeaderBytes + ((size - 1 - y) * size + x) * 4;
            (s[to], s[to + 1], s[to + 2], s[to + 3]) = (rgba[from + 2], rgba[from + 1], rgba[from], rgba[from + 3]);
        }
        // The mask stays all zero: the alpha channel alone says what is transparent.
        return bitmap;
    }
}
