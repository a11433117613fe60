namespace Desktop.Host;

/// <summary>The F3 frame-time overlay: shown or not, its figures refreshed four times a second so they can be read.</summary>
internal sealed class FrameOverlay
{
    private const double RefreshSeconds = 0.25;

    private double _age = RefreshSeconds;
    private string _text = "";

    public bool Shown { get; private set; }

    public void Toggle() => Shown = !Shown;

    /// <summary>The text to draw this frame, or null when hidden.</summary>
    public string? Text(FrameStats stats, int fps, double realSeconds)
    {
        _age += realSeconds;
        if (!Shown) return null;
        if (_age >= RefreshSeconds)
        {
            _text = stats.Overlay(fps);
            _age = 0.0;
        }
        return _text;
    }
}
