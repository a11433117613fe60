using Engine;
using KivBaseCore;

/// <summary>The coin counter of the main screen.</summary>
public sealed class MainCoinArea : UIViewBase
{
    public Text? ui_AmountText;
    public Image? ui_Icon;

    protected override void Awake()
    {
        base.Awake();
        GameEvent.OnUserCoinChanged += OnCoinChanged;
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => GameEvent.OnUserCoinChanged -= OnCoinChanged;

    // The balance is read rather than taken from the event, so every change shows the same figure.
    private void OnCoinChanged(double _) => Refresh();

    private void Refresh()
    {
        if (ui_AmountText is not null) ui_AmountText.Value = NumberExt.FormatKM((float)UserInfoManager.Instance.money);
    }
}
