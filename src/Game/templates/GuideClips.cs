using System.Numerics;
using Engine;

/// <summary>
/// The tutorial hand's animator states, posing the hand's picture (the animator's first child) about the point
/// it points at: a tap, and a press held while the board sweeps the hand along, let go at the end of the sweep.
/// </summary>
public static class GuideClips
{
    /// <summary>How far the fingertip lifts off the point between presses.</summary>
    private const float Lift = 26f;

    private const float PressedScale = 0.9f;

    /// <summary>One tap, again and again.</summary>
    public static AnimationClip Tap(float lean) => new(GuideManager.TapState, 0.8f, true, (t, u) =>
        Pose(t, lean, 0.5f + 0.5f * MathF.Cos(u * MathF.Tau), 1f));

    /// <summary>
    /// One sweep of the board's hand (one second, the board's sweep time). The state starts a tenth in, as the sweep
    /// starts: the hand fades in pressing at the sweep's start, stays pressed, lifts once it has arrived and fades
    /// away while the sweep ends, so it is not seen jumping back.
    /// </summary>
    public static AnimationClip PressAndDrag(float lean) => new(GuideManager.DragState, 1f, true, (t, u) =>
    {
        var (lifted, alpha) = u switch
        {
            < 0.1f => (1f, 0f),
            < 0.15f => (1f - (u - 0.1f) / 0.05f, (u - 0.1f) / 0.05f),
            < 0.8f => (0f, 1f),
            < 0.9f => ((u - 0.8f) / 0.1f, 1f),
            _ => (1f, 1f - (u - 0.9f) / 0.1f),
        };
        Pose(t, lean, lifted, alpha);
    });

    /// <summary><paramref name="lifted"/> 0 is pressed on the point, 1 lifted off it, back along the finger.</summary>
    private static void Pose(RectTransform t, float lean, float lifted, float alpha)
    {
        if (t.ChildCount == 0) return;
        var hand = t.GetChild(0);
        var angle = lean * MathF.PI / 180f;
        var up = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        hand.AnchoredPosition = -up * (Lift * lifted);
        var scale = PressedScale + (1f - PressedScale) * lifted;
        hand.LocalScale = new Vector3(scale, scale, 1f);
        if (hand.GameObject.GetComponent<Image>() is { } image) image.Color = Color.White.WithAlpha(alpha);
    }
}
