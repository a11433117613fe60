using Engine;

/// <summary>Plays a named animation of a skeletal figure and holds the animation names all characters share.</summary>
public static class SkeletonAnimationMager
{
    public const string SkeletonWalkName = "walk";
    public const string SkeletonIdleName = "idle";
    public const string SkeletonAttackName = "attack";
    public const string SkeletonDeathName = "death";
    public const string SkeletonSuperAttackName = "super";
    public const string SkeletonBreathName = "breath";

    /// <summary>
    /// Sets <paramref name="name"/> on track 0 at <paramref name="speed"/>; <paramref name="OnCompleted"/> runs at
    /// each completion. An inactive figure plays nothing and calls nothing.
    /// </summary>
    public static void PlaySkeletonAnimation(SkeletonFigure? obj, float speed, string name, bool isLoop = false,
        Action? OnCompleted = null, Action? OnFailure = null)
    {
        if (obj.Exists() && !obj.GameObject.ActiveInHierarchy) return;
        if (!obj.Exists() || obj.Data is null || obj.Data.IndexOf(name) < 0)
        {
            Log.Error("未找到动画：" + name + " obj:" + (obj.Exists() ? obj.GameObject.Name : "(none)"));
            OnFailure?.Invoke();
            return;
        }
        obj.TimeScale = speed;
        obj.SetAnimation(name, isLoop, OnCompleted);
    }
}
