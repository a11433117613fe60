/*
 * Reads the frame back from the window, encodes it as PNG in memory and writes it to a path,
 * creating the folder if needed. Encoding failures and the caught file errors are logged and
 * returned as false; other exceptions pass through.
 */
using Raylib_cs;
using Engine;

namespace Desktop.Drawing;

/// <summary>Writes what has been drawn this frame (call before EndDrawing) to a PNG file.</summary>
internal static unsafe class ScreenCapture
{
    public static bool SavePng(string path)
    {
        // Quads still queued in the batch are not in the framebuffer yet; without this flush they
        // would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0)
            {
                Log.Error($"screenshot {path}: the frame could not be encoded as PNG");
                return false;
            }
            // Nested so that the native PNG buffer and then the image are freed, even when writing
            // throws.
            try
            {
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                using var file = File.Create(path);
                file.Write(new ReadOnlySpan<byte>(png, size));
            }
            finally { Raylib.MemFree(png); }
            Log.Info($"screenshot {image.Width}x{image.Height} written to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"screenshot {path}: cannot be written: {e.Message}");
            return false;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
