using System.Globalization;
using Engine;

/// <summary>Colours the tables write as text: three numbers 0 to 255 for red, green and blue, split at ','.</summary>
public static class RgbText
{
    /// <summary>Fully opaque, each part divided by 255; false, and <paramref name="color"/> unusable, unless there are exactly three numbers.</summary>
    public static bool TryParse(string[] parts, out Color color)
    {
        color = default;
        if (parts.Length != 3) return false;
        Span<float> rgb = stackalloc float[3];
        for (var i = 0; i < 3; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out rgb[i])) return false;
        color = new Color(rgb[0] / 255f, rgb[1] / 255f, rgb[2] / 255f, 1f);
        return true;
    }
}
