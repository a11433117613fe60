namespace Desktop.Window;

/// <summary>
/// Where the window was: the position and size of its drawing area while windowed, and whether it was full screen
/// (borderless at its monitor's size). Restored on the next start within the monitors that exist then.
/// </summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const int MinWidth = 180;
    public const int MinHeight = 240;

    /// <summary>Room kept above the drawing area on its monitor for the title bar.</summary>
    public const int TitleBar = 32;

    /// <summary>
    /// The placement moved onto the monitor that holds the window's centre (the one it overlaps most, else the first),
    /// shrunk to fit it with its shape kept (a window on no monitor is centred on the first). No monitors: as it is.
    /// </summary>
    /// <param name="titleBar">room kept above the drawing area; a size the player asked for may take the whole monitor</param>
    public WindowPlacement ClampTo(IReadOnlyList<MonitorArea> monitors, int titleBar = TitleBar)
    {
        if (monitors.Count == 0) return this;
        var monitor = MonitorOf(monitors, out var onAny);
        var roomHeight = Math.Max(MinHeight, monitor.Height - titleBar);
        var scale = Math.Min(1.0, Math.Min(monitor.Width / (double)Width, roomHeight / (double)Height));
        var width = Math.Clamp((int)Math.Floor(Width * scale), MinWidth, Math.Max(MinWidth, monitor.Width));
        var height = Math.Clamp((int)Math.Floor(Height * scale), MinHeight, roomHeight);
        if (!onAny)
            return this with { X = monitor.X + (monitor.Width - width) / 2, Y = monitor.Y + titleBar + (roomHeight - height) / 2, Width = width, Height = height };
        var x = Math.Clamp(X, monitor.X, Math.Max(monitor.X, monitor.X + monitor.Width - width));
        var y = Math.Clamp(Y, monitor.Y + titleBar, Math.Max(monitor.Y + titleBar, monitor.Y + monitor.Height - height));
        return this with { X = x, Y = y, Width = width, Height = height };
    }

    private MonitorArea MonitorOf(IReadOnlyList<MonitorArea> monitors, out bool onAny)
    {
        onAny = true;
        foreach (var m in monitors)
            if (m.Contains(X + Width / 2, Y + Height / 2)) return m;
        var best = monitors[0];
        var bestOverlap = 0L;
        foreach (var m in monitors)
        {
            var overlap = m.Overlap(X, Y, Width, Height);
            if (overlap > bestOverlap) (best, bestOverlap) = (m, overlap);
        }
        onAny = bestOverlap > 0;
        return best;
    }
}
