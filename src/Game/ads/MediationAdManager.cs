using Engine;

namespace KivBaseCore;

/// <summary>
/// The advert service over the ad network: keeps an interstitial and a rewarded advert loaded, retries failed
/// loads after 2, 4, 8 … 64 real seconds (back to 2 after a success), turns the network's events into the four
/// outcome callbacks of a request, stamps the game clock when an advert ends and reports each step to analytics.
/// The SDK key and the unit ids come from the settings and are never logged.
/// </summary>
public sealed class MediationAdManager : BaseAdSdk
{
    public const int MaxRetryExponent = 6;
    public const float BannerRetrySeconds = 60f;
    public const int MaxBannerRetries = 4;

    public Action? onRewardVideoShowSuccess;
    public Action? onRewardVideoShowFail;
    public Action? onInterstitialVideoLoadFail;
    public Action? onInterstitialVideoShowSuccess;
    public Action? onInterstitialVideoShowFail;
    public Action<bool>? OnAdClose;
    public bool bannerLoaded;
    public int bannerLoadRetryCount;
    public bool isAdShowSuccess;
    public string adInUnitId = "";
    public int retryAttempt;
    public string adReUnitId = "";
    public int RewardretryAttempt;
    public bool bannerCanShow;
    public string bannerAdUnitId = "";

    private string _sdkKey = "";

    /// <summary>The ad network this service talks to.</summary>
    public SimulatedAdNetwork Network { get; private set; } = null!;

    /// <summary>Real seconds before the next load after <paramref name="attempt"/> failures in a row: 2, 4, 8 … 64.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryExponent, attempt));

    protected override void Awake()
    {
        var settings = GameBootstrap.Settings;
        _sdkKey = settings.AdSdkKey;
        adInUnitId = settings.AdInterstitialUnitId;
        adReUnitId = settings.AdRewardedUnitId;
        bannerAdUnitId = settings.AdBannerUnitId;
        Network = new SimulatedAdNetwork(World, settings.AdCountdown, settings.AdLoadFailure);
    }

    public override void Init()
    {
        Network.Initialized += () => isInit = true;
        Network.SetSdkKey(_sdkKey);
        Network.InitializeSdk();

        var interstitial = Network.Interstitial;
        interstitial.Loaded += _ => retryAttempt = 0;
        interstitial.LoadFailed += OnInterstitialLoadFailed;
        interstitial.Hidden += _ => OnInterstitialHidden();
        interstitial.DisplayFailed += OnInterstitialDisplayFailed;
        interstitial.Clicked += _ => SDKManager.Instance.LogEventGameInst_Click();
        LoadInterstitialAd();

        var rewarded = Network.Rewarded;
        rewarded.Loaded += _ => RewardretryAttempt = 0;
        rewarded.LoadFailed += OnRewardedLoadFailed;
        rewarded.RewardReceived += _ => OnRewardedReward();
        rewarded.Hidden += _ => OnRewardedHidden();
        rewarded.DisplayFailed += OnRewardedDisplayFailed;
        rewarded.Clicked += _ => SDKManager.Instance.LogEventRewardVideo_Click();
        LoadRewardedAd();

        // Banners are never clicked, expanded or collapsed on this network; only their loads matter.
        Network.Banner.Loaded += _ => OnBannerLoaded();
        Network.Banner.LoadFailed += (_, _) => OnBannerLoadFailed();
    }

    public override bool IsRewardedVideoAvailable() => Network.IsRewardedAdReady(adReUnitId);

    public override void ShowRewardedVideo(Action? onNotAvailable, Action? onShowSuccess, Action? onShowFail, Action<bool>? onAdClose)
    {
        onRewardVideoShowSuccess = onShowSuccess;
        onRewardVideoShowFail = onShowFail;
        OnAdClose = onAdClose;
        isAdShowSuccess = false;
        if (!Network.IsRewardedAdReady(adReUnitId))
        {
            onNotAvailable?.Invoke();
            return;
        }
        // The dialog that asked restores the time scale when it returns the game to play.
        World.Time.TimeScale = 0f;
        SoundsManger.Instance.PauseAllSoundIniOS(true);
        Network.ShowRewardedAd(adReUnitId);
        isOnShowAds = true;
        SDKManager.Instance.LogEventRewardVideo_ShowChance();
    }

    public override void LoadInterstitial(Action? onLoadFail)
    {
        onInterstitialVideoLoadFail = onLoadFail;
        LoadInterstitialAd();
    }

    public override bool IsInterstitialReady() => Network.IsInterstitialReady(adInUnitId);

    public override void ShowInterstitial(Action? onNotAvailable, Action? onShowSuccess, Action? onShowFail, Action<bool>? onAdClose)
    {
        onInterstitialVideoShowSuccess = onShowSuccess;
        onInterstitialVideoShowFail = onShowFail;
        OnAdClose = onAdClose;
        isAdShowSuccess = false;
        if (!Network.IsInterstitialReady(adInUnitId))
        {
            UtilsLog.Log("Interstitial ad not ready");
            onNotAvailable?.Invoke();
            return;
        }
        Network.ShowInterstitial(adInUnitId);
        isOnShowAds = true;
    }

    public override void LoadBanner(AdBannerPosition pos)
    {
        bannerLoadRetryCount++;
        Network.CreateBanner(bannerAdUnitId, pos);
        Network.SetBannerBackgroundColor(bannerAdUnitId, Color.White);
    }

    public override void ShowBanner()
    {
        bannerCanShow = true;
        if (!bannerLoaded) return;
        Network.ShowBanner(bannerAdUnitId);
        bannerShowed = true;
    }

    public override void HideBanner()
    {
        bannerCanShow = false;
        Network.HideBanner(bannerAdUnitId);
    }

    private void LoadInterstitialAd() => Network.LoadInterstitial(adInUnitId);

    private void LoadRewardedAd() => Network.LoadRewardedAd(adReUnitId);

    private void OnInterstitialLoadFailed(string unitId, string description)
    {
        TakeOnce(ref onInterstitialVideoLoadFail)?.Invoke();
        SDKManager.Instance.LogEventGameInst_ShowFail(description);
        retryAttempt++;
        RetryLater(RetryDelay(retryAttempt), LoadInterstitialAd);
    }

    private void OnInterstitialHidden()
    {
        SDKManager.Instance.LogEventGameInst_ShowSuccess();
        lastInsAdTime = Now;
        isAdShowSuccess = true;
        // Cleared here too, as the field promises: nothing is on screen any more.
        isOnShowAds = false;
        PlayEvents.OnAdvertWatched?.Invoke();
        TakeOnce(ref onInterstitialVideoShowSuccess)?.Invoke();
        LoadInterstitialAd();
    }

    private void OnInterstitialDisplayFailed(string unitId, string description)
    {
        SDKManager.Instance.LogEventGameInst_ShowFail(description);
        TakeOnce(ref onInterstitialVideoShowFail)?.Invoke();
        lastInsAdTime = Now;
        SoundsManger.Instance.PauseAllSoundIniOS(false);
        isOnShowAds = false;
        LoadInterstitialAd();
    }

    private void OnRewardedLoadFailed(string unitId, string description)
    {
        RewardretryAttempt++;
        SDKManager.Instance.LogEventRewardVideo_ShowFail(description);
        RetryLater(RetryDelay(RewardretryAttempt), LoadRewardedAd);
    }

    private void OnRewardedReward()
    {
        UtilsLog.Log("onRewardedVideoAdRewarded--->");
        lastRewardAdTime = lastInsAdTime = Now;
        PlayEvents.OnAdvertWatched?.Invoke();
        TakeOnce(ref onRewardVideoShowSuccess)?.Invoke();
        isAdShowSuccess = true;
        SDKManager.Instance.LogEventRewardVideo_ShowSuccess();
    }

    private void OnRewardedHidden()
    {
        UtilsLog.LogError("onRewardedVideoAdClosed--------------->");
        UtilsLog.LogError("isShowSuccess:" + isAdShowSuccess);
        // The close callback is kept: a later request replaces it.
        OnAdClose?.Invoke(isAdShowSuccess);
        SoundsManger.Instance.PauseAllSoundIniOS(false);
        isOnShowAds = false;
        isAdShowSuccess = false;
        LoadRewardedAd();
    }

    private void OnRewardedDisplayFailed(string unitId, string description)
    {
        SDKManager.Instance.LogEventRewardVideo_ShowFail(description);
        TakeOnce(ref onRewardVideoShowFail)?.Invoke();
        SoundsManger.Instance.PauseAllSoundIniOS(false);
        isOnShowAds = false;
        LoadRewardedAd();
    }

    private void OnBannerLoaded()
    {
        UtilsLog.Log("banner ad load success");
        bannerLoaded = true;
        if (bannerCanShow) ShowBanner();
        else HideBanner();
    }

    private void OnBannerLoadFailed()
    {
        bannerLoaded = false;
        if (bannerLoadRetryCount <= MaxBannerRetries) TimerCore.StartTimmer(BannerRetrySeconds, _ => LoadBanner(AdBannerPosition.BOTTOM), null);
    }

    /// <summary>Loads again after <paramref name="seconds"/> of real time, on this object, so the wait goes on while the game stands still.</summary>
    private void RetryLater(float seconds, Action load) => StartRoutine(WaitThen(seconds, load));

    private static IEnumerator<Wait> WaitThen(float seconds, Action load)
    {
        yield return Wait.ForRealSeconds(seconds);
        load();
    }

    /// <summary>A pending callback, cleared so that it runs once.</summary>
    private static Action? TakeOnce(ref Action? pending)
    {
        var callback = pending;
        pending = null;
        return callback;
    }
}
