/*
 * Copies a Raylib image out of native memory into a managed array, so that tests can still compare
 * its colours after the image is unloaded. LoadPng goes through From, which makes the copy.
 */
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>An RGBA picture read into managed memory; (0, 0) is the top-left pixel.</summary>
internal sealed class Pixels
{
    private readonly Raylib_cs.Color[] _colors;

    private Pixels(int width, int height, Raylib_cs.Color[] colors)
    {
        Width = width;
        Height = height;
        _colors = colors;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Rows lie end to end, so except on the last row an x of Width reads the next row's first
    /// pixel instead of throwing.
    /// </summary>
    public Raylib_cs.Color this[int x, int y] => _colors[y * Width + x];

    public static unsafe Pixels From(Raylib_cs.Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        // ToArray copies before the finally block frees the native colours; the image itself stays
        // the caller's to unload.
        try { return new Pixels(image.Width, image.Height, new ReadOnlySpan<Raylib_cs.Color>(colors, image.Width * image.Height).ToArray()); }
        finally { Raylib.UnloadImageColors(colors); }
    }

    public static Pixels LoadPng(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) throw new InvalidDataException($"{path} is not a readable image");
        try { return From(image); }
        finally { Raylib.UnloadImage(image); }
    }

    public static bool Same(Raylib_cs.Color a, Raylib_cs.Color b, int tolerance = 0) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>
    /// Looks only at every step-th pixel both ways, so a colour between samples is missed; step
    /// must be positive.
    /// </summary>
    public int DistinctColors(int step = 4)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < Height; y += step)
        for (var x = 0; x < Width; x += step)
        {
            var c = this[x, y];
            seen.Add((c.R, c.G, c.B));
        }
        return seen.Count;
    }
}
