using KivBaseCore;

namespace Game.Tests.Rewards;

/// <summary>What a scripted rewarded video does when it is asked for.</summary>
public enum VideoOutcome { Paid, ClosedEarly, NotAvailable, Held }

/// <summary>An advert service whose every answer the test chooses, in place of the simulated network.</summary>
public sealed class ScriptedAdverts : BaseAdSdk
{
    public VideoOutcome Video = VideoOutcome.Paid;
    public bool InterstitialReady;
    public int VideoRequests;

    // A held video: its reward and close, for the test to deliver while the advert would still be counting down.
    private (Action? Paid, Action<bool>? Closed) _held;

    /// <summary>Puts a scripted service behind the locator.</summary>
    public static ScriptedAdverts Install()
    {
        _ = AdSdkManager.instance;
        var ads = AdSdkManager.rootObj!.AddComponent<ScriptedAdverts>();
        AdSdkManager._adSdk = ads;
        return ads;
    }

    /// <summary>Ends a held video: it pays, then closes.</summary>
    public void PayHeld()
    {
        var (paid, closed) = _held;
        _held = default;
        paid?.Invoke();
        closed?.Invoke(true);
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
            case VideoOutcome.Held:
                _held = (onShowSuccess, onAdClose);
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
