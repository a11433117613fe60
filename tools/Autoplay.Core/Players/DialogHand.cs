using Engine;
using KivBaseCore;

namespace Autoplay;

/// <summary>
/// Answers the dialogs a player meets, once each has been on screen long enough to be read: the new soldier's
/// reveal is closed; the advert player takes every offer (revive, double, coins, health, the interstitial),
/// the others decline (back a level, collect, no thanks). An advert on screen is closed once its countdown is over.
/// </summary>
public sealed class DialogHand(World world, Policy policy)
{
    private const double ReadSeconds = 1.0;

    private static readonly UIType[] Dialogs =
        [UIType.NewSkinUI, UIType.FailureUI, UIType.TresureUI, UIType.GetMoney, UIType.GetHealthUI, UIType.GameInstUI];

    private readonly Dictionary<UIType, double> _openSince = new();

    private bool TakesAdverts => policy == Policy.Adverts;

    /// <summary>True while some dialog is open, whether or not it is ready to be answered.</summary>
    public bool AnyOpen { get; private set; }

    /// <summary>A tap on the chosen button of an open dialog, or null.</summary>
    public Gesture? Answer()
    {
        AnyOpen = false;
        if (AdSdkManager._adSdk is MediationAdManager { Network.Screen: { } advert })
        {
            AnyOpen = true;
            return advert.Remaining <= 0 && Ready(advert.ui_CloseBtn) is { } close ? Gesture.Tap(ScreenPoints.Of(world, close.Transform)) : null;
        }
        var now = world.Time.RealTime;
        foreach (var type in Dialogs)
        {
            if (!UIManager.Instance.IsOpen(type) || UIManager.Instance.GetUI(type)?.UI is not { } ui || !ui.GameObject.ActiveInHierarchy)
            {
                _openSince.Remove(type);
                continue;
            }
            AnyOpen = true;
            if (!_openSince.TryGetValue(type, out var since)) _openSince[type] = since = now;
            if (now - since < ReadSeconds) continue;
            if (Choose(ui) is { } button) return Gesture.Tap(ScreenPoints.Of(world, button.Transform));
        }
        return null;
    }

    private Button? Choose(UIBase ui) => ui switch
    {
        NewSkinUI d => Ready(d.ui_Back),
        FailureUI d => (TakesAdverts ? Ready(d.ui_ReVive) : null) ?? Ready(d.ui_Back),
        TresureUI d => (TakesAdverts ? Ready(d.ui_Get) : null) ?? Ready(d.ui_Back),
        GetMoney d => (TakesAdverts ? Ready(d.ui_Get) : null) ?? Ready(d.ui_Back),
        GetHealthUI d => (TakesAdverts ? Ready(d.ui_Get) : null) ?? Ready(d.ui_Back),
        // Its one button watches the advert; only the advert player's game offers it.
        GameInstUI d => Ready(d.ui_Back),
        _ => null,
    };

    private static Button? Ready(Button? button) => button is not null && button.GameObject.ActiveInHierarchy && button.IsInteractable() ? button : null;
}
