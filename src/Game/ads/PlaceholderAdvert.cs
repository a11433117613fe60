using System.Globalization;
using Engine;

namespace KivBaseCore;

/// <summary>
/// The simulated network's advert on screen: a labelled full-screen placeholder above every screen that counts
/// down on real time (so it runs while the game stands still) and closes with its button; tapping the advert
/// itself counts as a click. A rewarded advert earns its reward when the countdown ends; closing before pays nothing.
/// </summary>
public sealed class PlaceholderAdvert : BaseBehaviour
{
    public const string Title = "Advertisement (placeholder)";

    /// <summary>Above every screen, the dialogs and the debug panel included.</summary>
    public const int SortingOrder = 5000;

    public Text? ui_Kind;
    public Text? ui_Countdown;
    public Text? ui_CloseCaption;
    public Button? ui_CloseBtn;

    private bool _rewarded;
    private float _remaining;
    private Action? _onCountdownEnd;
    private Action? _onClick;
    private Action? _onClose;

    /// <summary>Real seconds left on the countdown; 0 once it has ended.</summary>
    public float Remaining => _remaining;

    /// <summary>Shows the advert and starts its countdown of <paramref name="seconds"/> real seconds.</summary>
    public void Open(bool rewarded, float seconds, Action? onCountdownEnd, Action? onClick, Action? onClose)
    {
        _rewarded = rewarded;
        _remaining = Math.Max(0f, seconds);
        _onCountdownEnd = onCountdownEnd;
        _onClick = onClick;
        _onClose = onClose;
        if (ui_Kind is not null) ui_Kind.Value = rewarded ? "Rewarded video" : "Interstitial";
        GameObject.SetActive(true);
        ShowCountdown();
    }

    /// <summary>The close button: hides the advert whether or not the countdown has ended.</summary>
    public void Close()
    {
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        var onClose = _onClose;
        _onCountdownEnd = _onClick = _onClose = null;
        onClose?.Invoke();
    }

    /// <summary>A tap on the advert itself.</summary>
    public void Click() => _onClick?.Invoke();

    protected override void Update()
    {
        if (_remaining <= 0f) return;
        _remaining = Math.Max(0f, _remaining - Time.UnscaledDeltaTime);
        ShowCountdown();
        if (_remaining > 0f) return;
        var ended = _onCountdownEnd;
        _onCountdownEnd = null;
        ended?.Invoke();
    }

    private void ShowCountdown()
    {
        var seconds = ((int)MathF.Ceiling(_remaining)).ToString(CultureInfo.InvariantCulture);
        var running = _remaining > 0f;
        if (ui_Countdown is not null)
            ui_Countdown.Value = _rewarded
                ? running ? $"Reward in {seconds} s" : "Reward earned!"
                : running ? $"Advert ends in {seconds} s" : "Advert over";
        if (ui_CloseCaption is not null) ui_CloseCaption.Value = _rewarded && running ? "Close (no reward)" : "Close";
    }
}
