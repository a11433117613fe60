/*
 * Builds ValueTweens and adds them to a TweenRunner, which starts them on its next pass. Value and
 * Delay take a fixed start and an optional target. The RectTransform methods use the runner of the
 * transform's own world and make the transform the target, so destroying it ends the tween.
 * KillTweens matches that same target, so a move is stopped through its RectTransform, not its
 * GameObject.
 */
using System.Numerics;

namespace Engine;

/// <summary>The tweens the game makes: values, delays, moves and scales.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Does not clamp t, so progress beyond 1 carries past b: from 0 to 10, 1.1 gives 11.
    /// </summary>
    internal static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => Vector2.Lerp(a, b, t);
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => Vector3.Lerp(a, b, t);

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="set"/> each frame.</summary>
    public static Tween Value(this TweenRunner runner, float from, float to, float duration, Action<float> set, EngineObject? target = null) =>
        runner.Add(new ValueTween<float>(target, from, to, duration, LerpFloat, set));

    /// <summary>A tween that drives nothing: a delay with a completion.</summary>
    public static Tween Delay(this TweenRunner runner, float seconds, Action? completed = null, EngineObject? target = null)
    {
        // The setter discards its value; only the duration and the completion matter. If the
        // target is destroyed first, the completion is not called.
        var tween = runner.Add(new ValueTween<float>(target, 0f, 1f, seconds, LerpFloat, static _ => { }));
        // A tween holds one completion, so calling OnComplete on the returned tween replaces this
        // one.
        if (completed is not null) tween.OnComplete(completed);
        return tween.SetEase(Ease.Linear);
    }

    /// <summary>
    /// The start is read when the tween begins, so a position set after this call but before that
    /// pass counts.
    /// </summary>
    public static Tween MoveLocal(this RectTransform t, Vector3 to, float duration) =>
        t.World.Tweens.Add(new ValueTween<Vector3>(t, () => t.LocalPosition, to, duration, LerpVector3, v => t.LocalPosition = v));

    public static Tween MoveAnchored(this RectTransform t, Vector2 to, float duration) =>
        t.World.Tweens.Add(new ValueTween<Vector2>(t, () => t.AnchoredPosition, to, duration, LerpVector2, v => t.AnchoredPosition = v));

    public static Tween ScaleTo(this RectTransform t, Vector3 to, float duration) =>
        t.World.Tweens.Add(new ValueTween<Vector3>(t, () => t.LocalScale, to, duration, LerpVector3, v => t.LocalScale = v));

    public static Tween ScaleTo(this RectTransform t, float to, float duration) => t.ScaleTo(new Vector3(to, to, to), duration);

    /// <summary>Kills the tweens whose target is this object or component.</summary>
    public static int KillTweens(this EngineObject target, bool complete = false) =>
        target switch
        {
            GameObject go => go.World.Tweens.Kill(go, complete),
            Component c => c.World.Tweens.Kill(c, complete),
            _ => 0,
        };
}
