using Engine;
using KivBaseCore;

namespace Game.Tests.RandomPlay;

/// <summary>
/// The tutorial's goblin step, for a run with the tutorial: once the other steps are behind, a goblin that crosses the
/// middle while the game is in play begins the step in the next frame, whatever the frame rate and the speed. The
/// tutorial picks its step from where the goblin stood after the last two frames, so that is what is looked at here.
/// </summary>
public sealed class GoblinStepCheck
{
    private float? _x;
    private float? _previousX;
    private bool _wasDue;

    /// <summary>Call after every frame; <paramref name="paused"/> is the player's pause, under which nothing runs.</summary>
    public string? Problem(bool paused)
    {
        var offers = GameManager.Instance.mSceneAdCtrl;
        var x = offers.Exists() && offers.isShowGoblin && offers.mGoblinRect is { } goblin ? goblin.AnchoredPosition.X : (float?)null;
        var crossed = _x is { } last && _previousX is { } earlier && (MathF.Abs(last) < 3f || MathF.Sign(last) != MathF.Sign(earlier));
        var problem = crossed && _wasDue && x is not null && !paused && GameManager.Instance.currentGameType == GameType.Gameing
            ? $"the goblin crossed the middle ({_previousX:0.00} to {_x:0.00}) in play and its tutorial step did not begin"
            : null;
        (_previousX, _x) = (_x, x);
        _wasDue = !paused && StepDue();
        return problem;
    }

    /// <summary>In play with no step showing, and the goblin's the only step left: the others done, or passed over for good.</summary>
    private static bool StepDue()
    {
        var guide = UIManager.Instance.mGuide;
        var done = UserInfoManager.Instance.mUserData.mGuideStep;
        var record = UserInfoManager.Instance.mCurrentSceneData;
        return guide.Exists() && !guide.isOnGuide && GameManager.Instance.currentGameType == GameType.Gameing
               && !done.Contains((int)GuideType.Goblin) && done.Contains((int)GuideType.FirstMove)
               && (record.buyLevel >= 2 || done.Contains((int)GuideType.FirstBuy) && done.Contains((int)GuideType.SecondBuy))
               && (record.mMaxLevel > 1 || done.Contains((int)GuideType.Merge));
    }
}
