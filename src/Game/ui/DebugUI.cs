using Engine;
using KivBaseCore;

/// <summary>
/// The testing panel: switches auto-merge, adds (or takes away, down to zero) coins, sets the level, raises a toast, puts a soldier on the board, kills the level's enemies,
/// fails or skips the level. Escape fades it in and out, on real time, so it still answers when a defeat has stopped the game.
/// </summary>
public sealed class DebugUI : UIBase
{
    private const float FadeSeconds = 0.5f;

    public Button? ui_Begin;
    public Button? ui_End;
    public InputField? ui_MoneyText;
    public Button? ui_AddMoneyBtn;
    public InputField? ui_LevelText;
    public Button? ui_SetLevelBtn;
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
        _fade = ui_Bg.Fade(1f, FadeSeconds).SetRealTime();
    }

    private void Hide()
    {
        _isOnShow = false;
        if (ui_Bg is null) return;
        _fade?.Kill();
        var bg = ui_Bg;
        _fade = bg.Fade(0f, FadeSeconds).SetRealTime().OnComplete(() => bg.GameObject.SetActive(false));
    }

    public override void OnButtonClick(Button item)
    {
        base.OnButtonClick(item);
        if (item == ui_Begin) GameManager.Instance.mBoard?.BeginAutoMerge();
        else if (item == ui_End) GameManager.Instance.mBoard?.EndAutoMerge();
        else if (item == ui_AddMoneyBtn) AddMoney();
        else if (item == ui_SetLevelBtn) SetLevel();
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

    /// <summary>A piece one level above the board's highest (up to the last level) on the first free open slot, building slots first.</summary>
    private static void AddSoldier()
    {
        var board = GameManager.Instance.mBoard;
        if (!board.Exists()) return;
        var level = Math.Min(board.mMaxLevel, board.mItemDatas.Select(p => p.mLevel).DefaultIfEmpty(0).Max() + 1);
        foreach (var type in (ReadOnlySpan<MergeItemType>)[MergeItemType.Building, MergeItemType.ChessBoard])
        {
            var slots = board.SlotsOf(type);
            var free = slots.FindIndex(s => s.GameObject.ActiveInHierarchy && s.mCurrentData is null);
            if (free < 0) continue;
            board.PutPiece(type, free, level);
            return;
        }
        UIManager.Instance.ShowNotice("The board is full");
    }

    private void AddMoney()
    {
        var text = ui_MoneyText?.Text;
        if (string.IsNullOrEmpty(text) || !long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var coins)) return;
        // Taking away stops at zero: a negative balance is one the save corrects on the next start, so the account would not load back as it was.
        UserInfoManager.Instance.AddMoney(Math.Max(coins, -UserInfoManager.Instance.money));
    }

    /// <summary>Plays the level the field names (1 or more) from its start: "Next" from the level before it.</summary>
    private void SetLevel()
    {
        if (!int.TryParse(ui_LevelText?.Text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var level) || level < 1) return;
        UserInfoManager.Instance.NextLevel(level - 1 - UserInfoManager.Instance.levelId);
        GameManager.Instance.NextLevel(true);
    }
}
