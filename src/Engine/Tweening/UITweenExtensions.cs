namespace Engine;

/// <summary>Tweens of the interface: fades and bar values. Each starts from the value it finds when it starts.</summary>
public static class UITweenExtensions
{
    public static Tween Fade(this Graphic g, float toAlpha, float duration) =>
        g.World.Tweens.Add(new ValueTween<float>(g, () => g.Alpha, toAlpha, duration, TweenExtensions.LerpFloat, v => g.Alpha = v));

    public static Tween Fade(this CanvasGroup g, float toAlpha, float duration) =>
        g.World.Tweens.Add(new ValueTween<float>(g, () => g.Alpha, toAlpha, duration, TweenExtensions.LerpFloat, v => g.Alpha = v));

    /// <summary>Drives the slider's value (its change event fires as it goes).</summary>
    public static Tween TweenValue(this Slider s, float to, float duration) =>
        s.World.Tweens.Add(new ValueTween<float>(s, () => s.Value, to, duration, TweenExtensions.LerpFloat, v => s.Value = v));
}
