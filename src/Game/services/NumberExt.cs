/// <summary>Short number texts (12.3K) and clock texts.</summary>
public static class NumberExt
{
    // The double overload's top limit is the single-precision 10^12, as the counters have always shown.
    private const double DoubleTrillion = 1e12f;

    /// <summary>Whole numbers: plain up to 999, then K, M and B with <paramref name="precise"/> decimals.</summary>
    public static string FormatKM(int value, int precise = 1) => FormatWhole(value, precise);

    /// <summary>The whole part of <paramref name="value"/>, formatted as a whole number with 1 decimal.</summary>
    public static string FormatKM(float value)
    {
        // Through a long, so that values past the int range keep their size instead of saturating.
        return FormatWhole((long)MathF.Truncate(value), 1);
    }

    public static string FormatKM(float value, int precise = 2)
    {
        Span<char> text = stackalloc char[MaxKMLength];
        return new string(text[..WriteKM(value, precise, text)]);
    }

    /// <summary>The longest text <see cref="FormatKM(float, int)"/> writes with up to 9 decimals.</summary>
    public const int MaxKMLength = 64;

    /// <summary>
    /// Writes what <see cref="FormatKM(float, int)"/> returns into <paramref name="destination"/> (at least
    /// <see cref="MaxKMLength"/> long) and gives its length: for texts shown every hit, without allocating.
    /// </summary>
    public static int WriteKM(float value, int precise, Span<char> destination)
    {
        var (scaled, suffix) = value switch
        {
            < 1e3f => (value, '\0'),
            < 1e6f => (value / 1e3f, 'K'),
            < 1e9f => (value / 1e6f, 'M'),
            < 1e12f => (value / 1e9f, 'B'),
            _ => (value / 1e12f, 'P'),
        };
        Span<char> decimals = stackalloc char[12];
        decimals[0] = 'F';
        precise.TryFormat(decimals[1..], out var digits);
        ReadOnlySpan<char> format = suffix == '\0' ? "F0" : decimals[..(digits + 1)];
        if (!scaled.TryFormat(destination, out var written, format))
            throw new ArgumentException($"{destination.Length} characters are too few for {value}", nameof(destination));
        if (suffix == '\0') return written;
        destination[written] = suffix;
        return written + 1;
    }

    public static string FormatKM(double value, int precise = 2)
    {
        var f = "F" + precise;
        if (value < 1e3) return value.ToString(f);
        if (value < 1e6) return (value / 1e3).ToString(f) + "K";
        if (value < 1e9) return (value / 1e6).ToString(f) + "M";
        if (value < DoubleTrillion) return (value / 1e9).ToString(f) + "B";
        return (value / DoubleTrillion).ToString(f) + "P";
    }

    /// <summary>"hh:mm:ss", each part at least two digits.</summary>
    public static string FormatHHMMSS(int seconds)
        => string.Format("{0:00}:{1:00}:{2:00}", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    /// <summary>"mm:ss"; the minutes may grow past two digits.</summary>
    public static string FormatMMSS(int seconds)
        => string.Format("{0:00}:{1:00}", seconds / 60, seconds % 60);

    private static string FormatWhole(long value, int precise)
    {
        if (value <= 999) return value.ToString();
        var f = "F" + precise;
        if (value <= 999_999) return (value / 1e3f).ToString(f) + "K";
        // Compared as a float: 999,999,999 rounds up to 10^9 and already reads as B.
        if ((float)value < 1e9f) return (value / 1e6f).ToString(f) + "M";
        return (value / 1e9f).ToString(f) + "B";
    }
}
