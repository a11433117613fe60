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
        while (!LevelManager.Instance.isLoadSuccess)
        {
            if (StartupProblems.Any) yield break;
            yield return Wait.NextFrame;
        }
        while (!UserInfoManager.Instance.isInit) yield return Wait.NextFrame;
        while (!SkillDataManager.Instance.isLoadSuccess || !MoneyManager.Instance.isLoadSuccess)
        {
            if (StartupProblems.Any) yield break;
            yield return Wait.NextFrame;
        }
        isFinished = true;
    }
}
