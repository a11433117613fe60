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
        var f = "F" + precise;
        if (value < 1e3f) return value.ToString("F0");
        if (value < 1e6f) return (value / 1e3f).ToString(f) + "K";
        if (value < 1e9f) return (value / 1e6f).ToString(f) + "M";
        if (value < 1e12f) return (value / 1e9f).ToString(f) + "B";
        return (value / 1e12f).ToString(f) + "P";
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
