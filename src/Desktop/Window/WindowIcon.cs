using Raylib_cs;
using Desktop.Sprites;

namespace Desktop.Window;

/// <summary>
/// The game's icon painted from its vector art: the window's icon here, and the pixels of the icon file the Windows
/// executable carries (written from the same art, so the two never differ).
/// </summary>
internal static class WindowIcon
{
    /// <summary>Window managers scale the icon down for title bars and task switchers.</summary>
    private const int WindowSize = 64;

    /// <summary>The icon as <paramref name="size"/> x <paramref name="size"/> RGBA texels, top row first, alpha not premultiplied.</summary>
    public static byte[] Pixels(int size)
    {
        var icon = IconArt.Icon;
        var texels = SpriteRasterizer.Rasterize(icon.Art, icon.Size, size, size, grey: false);
        for (var i = 0; i < texels.Length; i += 4)
        {
            var a = texels[i + 3];
            if (a is 0 or 255) continue;
            for (var c = i; c < i + 3; c++) texels[c] = (byte)Math.Min(255, (texels[c] * 255 + a / 2) / a);
        }
        return texels;
    }

    /// <summary>Gives the open window its icon (the window library copies the texels).</summary>
    public static unsafe void Apply()
    {
        var texels = Pixels(WindowSize);
        fixed (byte* data = texels)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = data, Width = WindowSize, Height = WindowSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
