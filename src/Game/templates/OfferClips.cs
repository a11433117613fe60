using System.Numerics;
using Engine;

/// <summary>
/// The offers' crossings, as animator states of the figures' holders: the goblin walks along the front of the
/// battlefield from right to left, the dragon flies across the sky, bobbing. Both pass the middle (x 0) halfway.
/// </summary>
public static class OfferClips
{
    /// <summary>Where the crossings start and end, either side of the middle: just off a 1080-wide screen.</summary>
    public const float Reach = 700f;

    public const float GoblinY = 120f;
    public const float DragonY = 560f;

    /// <summary>Game seconds of a whole goblin crossing.</summary>
    public const float GoblinSeconds = 20f;

    public const float DragonSeconds = 16f;

    public static readonly AnimationClip Goblin = new(SceneAdManager.GoblinState, GoblinSeconds, false, (t, u) =>
        t.AnchoredPosition = new Vector2(Reach - 2f * Reach * u, GoblinY));

    public static readonly AnimationClip Dragon = new(SceneAdManager.DragonState, DragonSeconds, false, (t, u) =>
        t.AnchoredPosition = new Vector2(-Reach + 2f * Reach * u, DragonY + 40f * MathF.Sin(u * MathF.Tau * 3f)));
}
