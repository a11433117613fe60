using Engine;

namespace KivBaseCore;

/// <summary>The first scene's start-up: brings the services up in a fixed order and waits for what the first level needs.</summary>
public sealed class Launcher : BaseBehaviour
{
    /// <summary>True once the last step has run.</summary>
    public bool isFinished;

    protected override void Awake() => StartRoutine(nameof(CheckAllAssetsLoad), EndOnProblems(CheckAllAssetsLoad()));

    private IEnumerator<Wait> CheckAllAssetsLoad()
    {
        DataManager.InitAllData();
        _ = KivEffictManager.instance;
        // Every wait gives up once a problem is reported, so a broken file ends on the error screen, not in a wait for ever.
        while (!LevelManager.Instance.isLoadSuccess)
        {
            if (StartupProblems.Any) yield break;
            yield return Wait.NextFrame;
        }
        // The account is held to the tables' limits before anything shows it.
        while (!UserInfoManager.Instance.isInit || !AccountLimits.TablesLoaded)
        {
            if (StartupProblems.Any) yield break;
            yield return Wait.NextFrame;
        }
        AccountLimits.Apply(UserInfoManager.Instance.mUserData, Log.Error);
        while (!SkillDataManager.Instance.isLoadSuccess || !MoneyManager.Instance.isLoadSuccess)
        {
            if (StartupProblems.Any) yield break;
            yield return Wait.NextFrame;
        }
        var bank = SkillsBankManager.Instance;
        bank.InitSkills();
        var ui = UIManager.Instance;
        ui.ShowUI<MainUI>(UIType.MainUI, null, null);
        ui.ShowUI<UIBase>(UIType.GuideUI, null, null);
        ui.ShowUI<UIBase>(UIType.CoineAndDiamondFlyUI, null, null);
        ui.ShowUI<UIBase>(UIType.DamageUI, null, null);
        while (ui.mMain is null)
        {
            if (ui.GetUI(UIType.MainUI)!.isLoadFailed)
                StartupProblems.Report($"{ui.GetUI(UIType.MainUI)!.Key}: the main screen could not be made (the log says why)");
            if (StartupProblems.Any) yield break;
            yield return Wait.NextFrame;
        }
        bank.InitParent();
        // A template that fails counts as done, so this wait ends.
        while (!bank.isLoadEnd)
        {
            if (StartupProblems.Any) yield break;
            yield return Wait.NextFrame;
        }
        if (StartupProblems.Any) yield break;
        GameManager.Instance.SetGameState(GameType.None, true);
        isFinished = true;
    }

    /// <summary>Runs the steps; a step that throws is a start-up problem, and any problem ends on the error screen.</summary>
    private IEnumerator<Wait> EndOnProblems(IEnumerator<Wait> steps)
    {
        while (true)
        {
            bool more;
            try
            {
                more = steps.MoveNext();
            }
            catch (Exception e)
            {
                StartupProblems.Report($"start-up step failed: {e.GetType().Name}: {e.Message}");
                more = false;
            }
            if (!more) break;
            yield return steps.Current;
        }
        if (!isFinished && StartupProblems.Any) StartupErrorScreen.Show(World);
    }
}
