namespace Desktop.Window;

/// <summary>The window's first size: portrait 9:16, shorter than the usual size when the monitor is short.</summary>
internal static class WindowSizing
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Room left for a title bar and a task bar.</summary>
    public const int MonitorMargin = 100;

    public static (int Width, int Height) Fit(int monitorHeight)
    {
        if (monitorHeight <= 0 || monitorHeight - MonitorMargin >= DefaultHeight) return (DefaultWidth, DefaultHeight);
        var height = Math.Max(240, monitorHeight - MonitorMargin);
        return ((int)MathF.Round(height * DefaultWidth / (float)DefaultHeight), height);
    }
}
