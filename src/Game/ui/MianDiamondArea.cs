using Engine;
using KivBaseCore;

/// <summary>The diamond counter of the main screen.</summary>
public sealed class MianDiamondArea : UIViewBase
{
    public Text? ui_AmountText;
    public Image? ui_Icon;

    protected override void Awake()
    {
        base.Awake();
        GameEvent.OnUserDiamondChanged += OnDiamondChanged;
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => GameEvent.OnUserDiamondChanged -= OnDiamondChanged;

    private void OnDiamondChanged(int _) => Refresh();

    private void Refresh()
    {
        if (ui_AmountText is not null) ui_AmountText.Value = NumberExt.FormatKM((float)UserInfoManager.Instance.mUserData.mDiamond);
    }
}
