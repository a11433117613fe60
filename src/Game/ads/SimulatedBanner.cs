using Engine;

namespace KivBaseCore;

/// <summary>A banner the simulated network has created. Banners are kept but never drawn.</summary>
public sealed class SimulatedBanner(AdBannerPosition position)
{
    public AdBannerPosition Position { get; } = position;

    public Color BackgroundColor { get; set; } = Color.White;

    public bool Visible { get; set; }
}
