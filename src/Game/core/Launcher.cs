using Engine;

namespace KivBaseCore;

/// <summary>The first scene's start-up: brings the services up in a fixed order and waits for what the first level needs.</summary>
public sealed class Launcher : BaseBehaviour
{
    /// <summary>True once the last step has run.</summary>
    public bool isFinished;

    protected override void Awake() => StartRoutine(nameof(CheckAllAssetsLoad), CheckAllAssetsLoad());

    private IEnumerator<Wait> CheckAllAssetsLoad()
    {
        DataManager.InitAllData();
        _ = KivEffictManager.instance;
        // A broken table or tuning file stops the start-up with its message on screen instead of waiting for ever.
        while (!LevelManager.Instance.isLoadSuccess)
        {
            if (StartupProblems.Any) { StartupErrorScreen.Show(World); yield break; }
            yield return Wait.NextFrame;
        }
        while (!UserInfoManager.Instance.isInit) yield return Wait.NextFrame;
        while (!SkillDataManager.Instance.isLoadSuccess || !MoneyManager.Instance.isLoadSuccess)
        {
            if (StartupProblems.Any) { StartupErrorScreen.Show(World); yield break; }
            yield return Wait.NextFrame;
        }
        var ui = UIManager.Instance;
        ui.ShowUI<MainUI>(UIType.MainUI, null, null);
        ui.ShowUI<UIBase>(UIType.GuideUI, null, null);
        ui.ShowUI<UIBase>(UIType.CoineAndDiamondFlyUI, null, null);
        ui.ShowUI<UIBase>(UIType.DamageUI, null, null);
        while (ui.mMain is null) yield return Wait.NextFrame;
        if (StartupProblems.Any) { StartupErrorScreen.Show(World); yield break; }
        GameManager.Instance.SetGameState(GameType.None, true);
        isFinished = true;
    }
}
