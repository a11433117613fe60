using Engine;
using KivBaseCore;

/// <summary>
/// The testing panel: adds coins, raises a toast, puts a soldier on the building, kills the level's enemies, fails or skips the level (and, once
/// the board has it, switches auto-merge). Escape fades it in and out.
/// </summary>
public sealed class DebugUI : UIBase
{
    private const float FadeSeconds = 0.5f;

    public Button? ui_Begin;
    public Button? ui_End;
    public InputField? ui_MoneyText;
    public Button? ui_AddMoneyBtn;
    public CanvasGroup? ui_Bg;
    public Button? ui_ToastBtn;
    public Button? ui_KillAllBtn;
    public Button? ui_FailBtn;
    public Button? ui_NextBtn;
    public Button? ui_SoldierBtn;

    private bool _isOnShow;
    private Tween? _fade;

    protected override void Awake()
    {
        base.Awake();
        Hide();
    }

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.Escape)) return;
        if (_isOnShow) Hide();
        else Show();
    }

    public void Show()
    {
        if (_isOnShow || ui_Bg is null) return;
        _isOnShow = true;
        _fade?.Kill();
        ui_Bg.GameObject.SetActive(true);
        _fade = ui_Bg.Fade(1f, FadeSeconds);
    }

    private void Hide()
    {
        _isOnShow = false;
        if (ui_Bg is null) return;
        _fade?.Kill();
        var bg = ui_Bg;
        _fade = bg.Fade(0f, FadeSeconds).OnComplete(() => bg.GameObject.SetActive(false));
    }

    public override void OnButtonClick(Button item)
    {
        base.OnButtonClick(item);
        if (item == ui_AddMoneyBtn) AddMoney();
        else if (item == ui_ToastBtn) UIManager.Instance.ShowNotice("Hold the wall!");
        else if (item == ui_KillAllBtn) KillAll();
        else if (item == ui_FailBtn) GameManager.Instance.SetGameState(GameType.GameFailure);
        else if (item == ui_NextBtn) GameManager.Instance.NextLevel(true);
        else if (item == ui_SoldierBtn) AddSoldier();
    }

    /// <summary>Every enemy of the level still standing dies as if struck down.</summary>
    private static void KillAll()
    {
        var level = UIManager.Instance.mMain?.CurrentLevel;
        if (!level.Exists()) return;
        foreach (var enemy in level.mEnemies.ToArray())
        {
            if (!enemy.Exists() || !enemy.GameObject.ActiveInHierarchy || enemy.IsDying) continue;
            enemy.health = 0f;
            enemy.mRealHealth = 0f;
            enemy.Dead();
        }
    }

    /// <summary>Until the board lets the player place them: a soldier on the first free building slot, each one two levels above the last.</summary>
    private static void AddSoldier()
    {
        var building = GameManager.Instance.mCurrentBuilding;
        if (!building.Exists()) return;
        for (var i = 0; i < BuildingTemplate.Slots; i++)
        {
            var slot = SoldierPlacement.BuildingSlot(building, i);
            if (slot is null || slot.ChildCount > 0) continue;
            SoldierPlacement.PlaceOnBuildingSlot(1 + 2 * i, slot);
            return;
        }
        UIManager.Instance.ShowNotice("Every building slot holds a soldier");
    }

    private void AddMoney()
    {
        var text = ui_MoneyText?.Text;
        if (string.IsNullOrEmpty(text) || !long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var coins)) return;
        UserInfoManager.Instance.AddMoney(coins);
    }
}
