namespace KivBaseCore;

/// <summary>The advert service without an advert network: every request is granted at once.</summary>
public sealed class EditorAdSDK : BaseAdSdk
{
    // A rewarded video is always available already in the base.
    public override bool IsInterstitialReady() => true;

    public override void ShowInterstitial(Action? onNotAvailable, Action? onShowSuccess, Action? onShowFail, Action<bool>? onAdClose)
    {
        PlayEvents.OnAdvertWatched?.Invoke();
        onShowSuccess?.Invoke();
        onAdClose?.Invoke(true);
        lastInsAdTime = Now;
    }

    public override void ShowRewardedVideo(Action? onNotAvailable, Action? onShowSuccess, Action? onShowFail, Action<bool>? onAdClose)
    {
        PlayEvents.OnAdvertWatched?.Invoke();
        onShowSuccess?.Invoke();
        onAdClose?.Invoke(true);
        lastRewardAdTime = Now;
        lastInsAdTime = Now;
    }
}
