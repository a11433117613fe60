using Engine;
using KivBaseCore;

namespace Game.Tests.Fixtures;

/// <summary>
/// Marks every tutorial step done as soon as the account has loaded, long before the first level is played, so that
/// tests that are not about the tutorial play on a board it does not pause. Goes once it has done so.
/// </summary>
public sealed class TutorialDone : BaseBehaviour
{
    public static void Install(World world)
    {
        var go = new GameObject(world, nameof(TutorialDone));
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<TutorialDone>();
    }

    protected override void Update()
    {
        // The field, not the property: asking for the service would create the account before its time.
        var account = UserInfoManager.instance;
        if (!account.Exists() || account.GameObject.World != World || !account.isInit) return;
        var done = account.mUserData.mGuideStep;
        foreach (var step in Enum.GetValues<GuideType>())
            if (step != GuideType.None && !done.Contains((int)step)) done.Add((int)step);
        GameObject.Destroy(GameObject);
    }
}
