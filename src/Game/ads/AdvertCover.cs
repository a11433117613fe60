namespace KivBaseCore;

/// <summary>Whether a shown advert covers the whole screen now, so that what play shows meanwhile would go unseen.</summary>
public static class AdvertCover
{
    public static bool OnScreen => AdSdkManager._adSdk is MediationAdManager { Network.Screen: not null };
}
