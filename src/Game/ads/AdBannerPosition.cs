namespace KivBaseCore;

/// <summary>Where a banner advert sits on the screen.</summary>
public enum AdBannerPosition
{
    BOTTOM = 0,
    TOP = 1,
}
