using System.Numerics;
using Engine;

/// <summary>
/// The offers' crossings, as animator states of the figures' holders: the goblin walks in along the front of the
/// battlefield from the right, just past the middle, turns short of the building's bars and soldiers and walks back
/// out; the dragon flies across the sky, bobbing. Both pass the middle (x 0) about halfway.
/// </summary>
public static class OfferClips
{
    /// <summary>Where the crossings start and end, either side of the middle: just off a 1080-wide screen.</summary>
    public const float Reach = 700f;

    public const float GoblinY = 64f;

    /// <summary>Where the goblin turns back: past the middle, so that its tutorial step can begin, and clear of the building.</summary>
    public const float GoblinTurn = -8f;
    public const float DragonY = 560f;

    /// <summary>Game seconds of a whole goblin crossing.</summary>
    public const float GoblinSeconds = 20f;

    public const float DragonSeconds = 16f;

    public static readonly AnimationClip Goblin = new(SceneAdManager.GoblinState, GoblinSeconds, false, (t, u) =>
    {
        var back = u > 0.5f;
        var way = back ? 2f * u - 1f : 1f - 2f * u;
        t.AnchoredPosition = new Vector2(GoblinTurn + (Reach - GoblinTurn) * way, GoblinY);
        // The figure (the holder's first child) faces left; on the way back it faces right.
        if (t.ChildCount == 0) return;
        var figure = t.GetChild(0);
        var scale = figure.LocalScale;
        figure.LocalScale = scale with { X = MathF.Abs(scale.X) * (back ? -1f : 1f) };
    });

    public static readonly AnimationClip Dragon = new(SceneAdManager.DragonState, DragonSeconds, false, (t, u) =>
        t.AnchoredPosition = new Vector2(-Reach + 2f * Reach * u, DragonY + 40f * MathF.Sin(u * MathF.Tau * 3f)));
}
