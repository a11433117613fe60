using KivBaseCore;

namespace Game.Tests.Rewards;

/// <summary>What a scripted rewarded video does when it is asked for.</summary>
public enum VideoOutcome { Paid, ClosedEarly, NotAvailable }

/// <summary>An advert service whose every answer the test chooses, in place of the simulated network.</summary>
public sealed class ScriptedAdverts : BaseAdSdk
{
    public VideoOutcome Video = VideoOutcome.Paid;
    public bool InterstitialReady;
    public int VideoRequests;

    /// <summary>Puts a scripted service behind the locator.</summary>
    public static ScriptedAdverts Install()
    {
        _ = AdSdkManager.instance;
        var ads = AdSdkManager.rootObj!.AddComponent<ScriptedAdverts>();
        AdSdkManager._adSdk = ads;
        return ads;
    }

    public override bool IsInterstitialReady() => InterstitialReady;

    public override void ShowInterstitial(Action? onNotAvailable, Action? onShowSuccess, Action? onShowFail, Action<bool>? onAdClose)
    {
        lastInsAdTime = Now;
        onShowSuccess?.Invoke();
    }

    public override void ShowRewardedVideo(Action? onNotAvailable, Action? onShowSuccess, Action? onShowFail, Action<bool>? onAdClose)
    {
        VideoRequests++;
        switch (Video)
        {
            case VideoOutcome.Paid:
                lastInsAdTime = Now;
                onShowSuccess?.Invoke();
                onAdClose?.Invoke(true);
                break;
            case VideoOutcome.ClosedEarly:
                onAdClose?.Invoke(false);
                break;
            default:
                onNotAvailable?.Invoke();
                break;
        }
    }
}
