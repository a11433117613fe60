using Engine;
using KivBaseCore;

/// <summary>A counter of the main screen: an amount in the short number format beside its icon, refreshed whenever its event says it changed.</summary>
public abstract class CounterArea : UIViewBase
{
    public Text? ui_AmountText;
    public Image? ui_Icon;

    protected override void Awake()
    {
        base.Awake();
        Listen(true);
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => Listen(false);

    /// <summary>The amount now. It is read rather than taken from the event, so every change shows the same figure.</summary>
    protected abstract float Amount { get; }

    /// <summary>Adds (or takes off) the handler of the event that says the amount changed.</summary>
    protected abstract void Listen(bool on);

    protected void Refresh()
    {
        if (ui_AmountText is not null) ui_AmountText.Value = NumberExt.FormatKM(Amount);
    }
}
