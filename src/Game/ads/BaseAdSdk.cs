namespace KivBaseCore;

/// <summary>
/// The advert service: rewarded videos, interstitials and banners behind one contract. Callers reach it through
/// <see cref="AdSdkManager.instance"/>. A show request takes four outcome callbacks, each may be absent:
/// <c>onNotAvailable</c> (nothing ready, called at once), <c>onShowSuccess</c> (reward earned or interstitial
/// watched: pay here), <c>onShowFail</c> (the advert could not be displayed) and <c>onAdClose</c> (the advert
/// closed; the flag tells whether the reward was earned). The base grants nothing and shows nothing.
/// </summary>
public class BaseAdSdk : BaseBehaviour
{
    /// <summary>The advert back end finished initialising.</summary>
    public bool isInit;

    /// <summary>An advert is on screen.</summary>
    public bool isOnShowAds;

    /// <summary>A banner was shown at least once.</summary>
    public bool bannerShowed;

    public string adsId = "";

    /// <summary>Game-clock time of the last rewarded video that paid its reward.</summary>
    public float lastRewardAdTime;

    /// <summary>Game-clock time of the last advert that ended; the interstitial cool-down counts from it.</summary>
    public float lastInsAdTime;

    /// <summary>The game clock: scaled seconds since start, standing still while the time scale is 0.</summary>
    protected float Now => (float)World.Time.Time;

    public virtual void Init()
    {
    }

    public virtual bool IsRewardedVideoAvailable() => true;

    public virtual void ShowRewardedVideo(Action? onNotAvailable, Action? onShowSuccess, Action? onShowFail, Action<bool>? onAdClose)
    {
    }

    public virtual void LoadInterstitial(Action? onLoadFail)
    {
    }

    public virtual bool IsInterstitialReady() => false;

    public virtual void ShowInterstitial(Action? onNotAvailable, Action? onShowSuccess, Action? onShowFail, Action<bool>? onAdClose)
    {
    }

    public virtual void LoadBanner(AdBannerPosition pos)
    {
    }

    public virtual void ShowBanner()
    {
    }

    public virtual void HideBanner()
    {
    }
}
