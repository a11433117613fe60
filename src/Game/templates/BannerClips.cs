using System.Numerics;
using Engine;

/// <summary>The main screen's announcement animations: the level banner, the boss warning and the boss bar's entrance.</summary>
public static class BannerClips
{
    /// <summary>Pops in, holds, fades out: the "Level n" banner.</summary>
    public static readonly AnimationClip Begin = new("Begin", 2.2f, false, (root, t) =>
    {
        root.LocalScale = Vector3.One * PopScale(t / 0.2f);
        SetAlpha(root, t < 0.75f ? 1f : 1f - (t - 0.75f) / 0.25f);
    });

    /// <summary>Throbs three times, then fades out: the boss warning.</summary>
    public static readonly AnimationClip BossWarning = new("Boss_warning", 2.6f, false, (root, t) =>
    {
        var throb = 1f + 0.08f * MathF.Abs(MathF.Sin(t * MathF.PI * 6f));
        root.LocalScale = Vector3.One * (PopScale(t / 0.12f) * throb);
        SetAlpha(root, t < 0.8f ? 1f : 1f - (t - 0.8f) / 0.2f);
    });

    /// <summary>Drops in from above: the boss bar.</summary>
    public static readonly AnimationClip Boss = new("Boss", 0.5f, false, (root, t) =>
    {
        var e = EaseFunctions.Evaluate(Ease.OutBack, Math.Clamp(t, 0f, 1f));
        root.LocalScale = new Vector3(1f, Math.Max(0.01f, e), 1f);
        SetAlpha(root, Math.Clamp(t * 3f, 0f, 1f));
    });

    private static float PopScale(float u) => u >= 1f ? 1f : 0.4f + 0.6f * EaseFunctions.Evaluate(Ease.OutBack, Math.Clamp(u, 0f, 1f));

    private static void SetAlpha(RectTransform root, float alpha)
    {
        if (root.GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = Math.Clamp(alpha, 0f, 1f);
    }
}
